using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 147's sled run: the sled's speed is its power. Passing the last line wins whatever the speed, and the sled
/// shoots off the top of the screen; the family's own failure crashes it.
/// </summary>
public class LevelID147Controller : MathGameController
{
    /// <summary>Where the winning sled leaves the screen.</summary>
    public const float GoneY = 15f;

    /// <summary>How far the slope runs before the first row is made: rows made this much lower than the top wait this
    /// long, so each one still meets the sled at the moment it would have.</summary>
    public float holdBack;

    protected override void Start()
    {
        base.Start();
        currentX = -holdBack;
    }

    public override void SetSpeed(float speed)
    {
        float v = speed >= 5f && speed <= 30f ? 30f : speed;
        base.SetSpeed(v);
    }

    public override bool IsComplete() => FinishedId >= endId;

    public override void Complete()
    {
        if (IsFinished) return;
        IsFinished = true;
        StartSequence(CoComplete());
    }

    public override void Failed()
    {
        if (IsFinished) return;
        StartSequence(CoFailed());
    }

    public IEnumerator CoFailed()
    {
        IsFinished = true;
        var level = CurrentLevel;
        level?.SetInputState(false);
        if (player is LevelID147Player p) p.Crash();
        player?.HideText();
        level?.PlaySEInList("Crash", Vibration.Mode.Nope);
        yield return new WaitForSeconds(0.5f);
        level?.FailAndReloadLevel();
    }

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        float rise = Math.Max(scrollSpeedAdjustmentValue * -Power, 10f);
        var t = player?.Transform;
        while (t != null && t.Position.Y < GoneY)
        {
            var p = t.Position;
            t.Position = new Vector3(p.X, p.Y + rise * Time.DeltaTime, p.Z);
            yield return null;
        }
        player?.SceneObject.SetActive(false);
        level?.Complete();
    }
}
