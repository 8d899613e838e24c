using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 285: the door shows a copy of the puzzle behind it. Solved, the puzzle does not open the door the frame's
/// way: the world comes back, the copy takes the solved turns and glows, and copy and door dissolve together before
/// the level completes (with its own victory message in this level).
/// </summary>
public class LevelID285Controller : DoorPuzzleController
{
    public RotationPuzzleInWorld? puzzleInWorld;
    public SpriteRenderer? puzzleInWorldFlash;
    public NoiseDead? puzzleInWorldDead;
    public bool IsLevelID285;

    public const int CompleteMessageId = 3045;
    public const float GlowTime = 1f, DissolveTime = 2f;

    /// <summary>The solved door's sequence has begun: a later report changes nothing.</summary>
    public bool IsCompleting { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>The door's own opening never plays here, so <paramref name="doorTime"/> has no effect.</summary>
    public override void Complete(float doorTime)
    {
        if (IsCompleting || CurrentLevel is { IsFinished: true }) return;
        IsCompleting = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        var gc = GameController.Instance;
        var level = CurrentLevel;
        SoundManager.Instance?.StopBGM();
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        OnSwitchScene();
        puzzleInWorld?.UpdateView();
        if (fade != null) yield return fade.CoFadeIn(0.5f);

        level?.PlaySEInList("Open");
        if (puzzleInWorldFlash != null)
        {
            var flash = puzzleInWorldFlash;
            var full = flash.Color;
            flash.Color = full.WithAlpha(0f);
            flash.SceneObject.SetActive(true);
            Action<float> glow = t => flash.Color = Color.Lerp(full.WithAlpha(0f), full, t);
            if (gc != null) yield return gc.CoTimeAction(GlowTime, glow);
            else glow(1f);
        }

        puzzleInWorld?.SceneObject.SetActive(false);
        gc?.SoundAndVibration("Door", Vibration.Mode.Nope);
        puzzleInWorldDead?.Dead(DissolveTime, 0f, false);
        doorDead?.Dead(DissolveTime, 0f, false);
        yield return new WaitForSeconds(DissolveTime);

        if (IsLevelID285) level?.CompleteSpecial(CompleteMessageId, true);
        else level?.Complete();
    }
}
