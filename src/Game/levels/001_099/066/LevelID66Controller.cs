using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 66's snowball in play. Once it is big enough the phone's tilt decides where it goes: tipped forward
/// (towards the screen's depth) it falls on the wolves and freezes them, which wins; tipped to the right it rolls
/// over the cliff onto the party, which loses (and shows the hidden coin on the way).
/// </summary>
public class LevelID66Controller : Component
{
    public GyroController? gyro;
    public LevelID66SnowBall? snowball;
    public LevelID66SnowBall? Snowball => snowball;
    public float targetSnowballSize = 9f;
    public SceneObject? fallTargetWolves;
    public SceneObject? rotateTargetWolves;
    public SceneObject? fallTargetPlayers;
    public SceneObject? rotateTargetPlayers;
    public SceneObject? cliffTip;
    public List<SceneObject> wolves = new();
    public List<SceneObject> players = new();
    public AudioClip? quakeSound;
    public AudioClip? freezeSound;
    public ZenthicCoin? zenthicCoin;
    public bool isSnowballSound;

    /// <summary>A tilt reading counts from this much of the phone's weight.</summary>
    public const float TiltOn = 0.5f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void SetSnowball(LevelID66SnowBall s)
    {
        snowball = s;
        isSnowballSound = false;
    }

    public void ResetSnowball() => snowball = null;

    protected override void Update()
    {
        var level = CurrentLevel;
        if (snowball == null || level == null || level.disableInput || snowball.currentSize < targetSnowballSize) return;
        if (!isSnowballSound)
        {
            isSnowballSound = true;
            level.PlaySound("Solved");
        }
        var a = gyro != null ? gyro.Acceleration : Vector3.Zero;
        if (a.Z >= TiltOn && a.X <= a.Z) StartSequence(CoFallToWolves());
        else if (a.X >= TiltOn && a.X > a.Z) StartSequence(CoFallToPlayers());
    }

    private static Vector3 At(SceneObject? marker) => marker != null ? marker.Transform.Position : Vector3.Zero;

    public IEnumerator CoFallToWolves()
    {
        var level = CurrentLevel;
        var ball = snowball;
        var gc = GameController.Instance;
        if (ball == null || level == null || gc == null) yield break;
        level.SetInputState(false);
        level.PlaySound(quakeSound, Vibration.Mode.Nope);
        var start = ball.Transform.Position;
        var fall = At(fallTargetWolves);
        var end = new Vector3(start.X, fall.Y + ball.currentSize * 0.5f, fall.Z);
        yield return gc.CoTimeAction(1f, t => ball.Transform.Position = Vector3.Lerp(start, end, Maths.Clamp01(t)));
        foreach (var w in wolves) w.SetActive(false);
        ball.enemies?.SetActive(true);
        level.PlaySound(freezeSound, Vibration.Mode.Nope);
        yield return CoRoll(gc, ball, At(rotateTargetWolves), null);
        level.PlaySound("Solved2");
        level.Complete();
    }

    public IEnumerator CoFallToPlayers()
    {
        var level = CurrentLevel;
        var ball = snowball;
        var gc = GameController.Instance;
        if (ball == null || level == null || gc == null) yield break;
        level.SetInputState(false);
        level.PlaySound(quakeSound, Vibration.Mode.Nope);
        var start = ball.Transform.Position;
        var fall = At(fallTargetPlayers);
        float tip = At(cliffTip).X;
        float endY = fall.Y + ball.currentSize * 0.5f;
        yield return gc.CoTimeAction(1f, t =>
        {
            float f = Maths.Clamp01(t);
            float x = start.X + (fall.X - start.X) * f;
            // Along the top until past the cliff's edge, then down.
            float y = tip > x ? start.Y : start.Y + (endY - start.Y) * f;
            ball.Transform.Position = new Vector3(x, y, start.Z + (fall.Z - start.Z) * f);
        });
        level.PlaySound(freezeSound, Vibration.Mode.Nope);
        foreach (var p in players) p.SetActive(false);
        ball.players?.SetActive(true);
        bool coin = false;
        yield return CoRoll(gc, ball, At(rotateTargetPlayers), t =>
        {
            if (coin || t < 0.5f) return;
            coin = true;
            // Taken (and written to the profile) before the level starts over.
            zenthicCoin?.ShowAndAquire();
        });
        level.FailAndReloadLevel();
    }

    /// <summary>Two seconds' roll to the target (lifted by the ball's radius), turning a further half turn.</summary>
    private static IEnumerator CoRoll(GameController gc, LevelID66SnowBall ball, Vector3 target, Action<float>? during)
    {
        var start = ball.Transform.Position;
        var end = target + new Vector3(0, ball.currentSize * 0.5f, 0);
        var r0 = ball.Transform.Rotation;
        var r1 = r0 * Quaternion.Euler(0, 0, 180f);
        yield return gc.CoTimeAction(2f, t =>
        {
            float f = Maths.Clamp01(t);
            ball.Transform.Position = Vector3.Lerp(start, end, f);
            ball.Transform.Rotation = Quaternion.Slerp(r0, r1, f);
            during?.Invoke(f);
        });
    }
}
