using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 228's number-gate run, seen from far above: the camera glides out to the whole road as the run begins (the
/// run does not wait for it). Lost, Zizo, Zave and the runner they ride with fall together and the level reloads; won,
/// the solving sound plays and a second later the victory shows over the road. Either end comes once.
/// </summary>
public class LevelID228Controller : MathGameController
{
    public Zizo? zizo;
    public ZaveCore? zave;
    public CameraScrollController? scrollController;
    public Transform? cameraTarget;

    public const float WideOrthoSize = 24f;
    public static readonly Vector3 WideViewAt = new(0f, 2f, 0f);

    private Camera? camera;
    private float cameraStartSize;
    private Vector3 cameraStart;

    protected override void Start()
    {
        base.Start();
        camera = Camera.Main;
        if (camera != null)
        {
            cameraStartSize = camera.OrthographicSize;
            cameraStart = camera.Transform.Position;
        }
        StartSequence(CoStartGame());
    }

    public IEnumerator CoStartGame()
    {
        if (scrollController != null && cameraTarget != null) scrollController.target = cameraTarget;
        yield return new WaitForSeconds(0.5f);
        if (cameraTarget == null) yield break;
        var from = cameraTarget.Position;
        var to = new Vector3(WideViewAt.X, WideViewAt.Y, from.Z);
        float size = camera?.OrthographicSize ?? 0f;
        var gc = GameController.Instance;
        if (gc == null) yield break;
        yield return gc.CoTimeAction(2f, t =>
        {
            float f = Maths.Clamp01(t);
            if (cameraTarget != null) cameraTarget.Position = Vector3.Lerp(from, to, f);
            if (camera != null && !camera.IsDestroyed) camera.OrthographicSize = size + (WideOrthoSize - size) * f;
        });
    }

    public override void Failed()
    {
        if (IsFinished) return;
        IsFinished = true;
        player?.SetDisactive();
        StartSequence(CoFailed());
    }

    public IEnumerator CoFailed()
    {
        zizo?.PlayAnimSimple("Dead");
        zave?.PlayAnimSimple("Dead");
        CurrentLevel?.PlaySEInList("Dead", Vibration.Mode.Nope);
        zizo?.dead?.Dead(1f, 0f, false);
        zave?.dead?.Dead(1f, 0f, false);
        if (player?.dead != null && player.dead != zizo?.dead) player.dead.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        // The number goes with the runner it floated over, as it does when he falls on his own.
        player?.HideText();
        CurrentLevel?.FailAndReloadLevel();
    }

    /// <summary>The won run. A run already lost (or won) is not won again.</summary>
    public override void Complete()
    {
        if (IsFinished) return;
        IsFinished = true;
        CurrentLevel?.PlaySound("Solved2");
        GameController.Instance?.DelayedAction(() => CurrentLevel?.CompleteWithUIVictory(), 1f);
    }

    // The wide view belongs to this level: leaving it or reloading it mid-run gives the camera back its size and place.
    protected override void OnDestroy()
    {
        if (camera != null && !camera.IsDestroyed)
        {
            camera.OrthographicSize = cameraStartSize;
            camera.Transform.Position = cameraStart;
        }
        base.OnDestroy();
    }
}
