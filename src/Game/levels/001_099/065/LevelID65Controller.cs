using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 65's waking: Zizo jumps up with a start under an exclamation mark, and the level is won.</summary>
public class LevelID65Controller : Component
{
    public LevelID65Zizo? zizoDown;
    public SceneObject? zizoStand;

    /// <summary>The exclamation mark's template.</summary>
    public HitEffect? exMark;

    private bool isStarted;

    public void Complete() => StartSequence(CoComplete());

    public IEnumerator CoComplete()
    {
        // Whatever starts it, the waking runs once.
        if (isStarted) yield break;
        isStarted = true;
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        zizoDown?.SceneObject.SetActive(false);
        zizoStand?.SetActive(true);
        level?.PlaySound("Surprise");
        if (exMark != null)
        {
            var mark = EngineObject.Instantiate(exMark.SceneObject, exMark.Transform.Parent).GetComponent<HitEffect>()!;
            mark.Show(exMark.Transform.Position, 1f, 0f, 0);
        }
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
