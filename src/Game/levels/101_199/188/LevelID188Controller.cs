using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The owl's wood: by day the owl dozes and the bone crow rules the branch; Zave's ice on the sun brings the night
/// at once, and the night ends on the closing picture once the owl has swooped on the crow.
/// </summary>
public class LevelID188Controller : CompleteImageLevel
{
    public LevelID188Hou? hou;
    public CharacterBase? boneCrow;
    public SceneObject? worldDay, worldNight;

    public bool IsNight { get; private set; }

    private bool completing;

    /// <summary>Turns day to night; the night is not undone, so a second call does nothing.</summary>
    public void SetNight()
    {
        if (IsNight) return;
        IsNight = true;
        StartSequence(CoSetNight());
    }

    public IEnumerator CoSetNight()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        hou?.SetNightMode(true);
        worldDay?.SetActive(false);
        worldNight?.SetActive(true);
        level?.SetInputState(true);
    }

    /// <summary>The closing picture runs once, whatever asks for it.</summary>
    public override void Complete()
    {
        if (completing) return;
        var level = GameController.Instance?.level;
        if (level == null || level.IsFinished) return;
        completing = true;
        base.Complete();
    }
}
