using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The number-gate run to the dark gate: three seconds in, the view glides to the middle of the road and zooms out
/// to show it whole; every row passed puts the next ones a unit further apart; the dark trails report the run lost
/// once Zizo holds less than the rows allowed. At the gate he walks in and fades, the camera pans to it, and the
/// level ends on its closing picture, the camera's size given back.
/// </summary>
public class LevelID172Controller : DarkTrailRunController
{
    public const float WideOrthoSize = 20f;

    protected override float WideViewSize => WideOrthoSize;

    public Transform? goal;
    public Transform? goalScrollTarget;
    public HitEffect? exMark;
    public float defaultOrthoSize;

    private Camera? camera;
    private Vector3 cameraStart;

    protected override void Start()
    {
        base.Start();
        camera = Camera.Main;
        if (camera != null)
        {
            defaultOrthoSize = camera.OrthographicSize;
            cameraStart = camera.Transform.Position;
        }
        StartSequence(CoStartGame());
    }

    /// <summary>The run is lost: Zizo stops, and his own death sequence reloads the level a second later. That is the
    /// one reload; the sequence adds none of its own.</summary>
    public override IEnumerator CoFailed()
    {
        CurrentLevel?.SetInputState(false);
        player?.SetDisactive();
        yield return new WaitForSeconds(0.5f);
        CurrentLevel?.PlaySEInList("Dead");
        player?.Dead();
    }

    public override IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        CurrentLevel?.SetInputState(false);
        player?.SetDisactive();
        darkTrail?.StopSpawn();

        if (player != null && goal != null)
        {
            var hero = player.Transform;
            var from = hero.Position;
            var to = goal.Position;
            // Not waited for: the walk goes on under the steps below.
            player.StartSequence(LevelTime.CoTimeAction(3f, t => hero.Position = Vector3.Lerp(from, to, Maths.Clamp01(t))));
            player.HideText();
            player.dead?.Dead(3f, 0f, false);
        }
        yield return new WaitForSeconds(0.5f);

        if (exMark != null) exMark.Show(exMark.Transform.Position, 2f, 0f, 0);
        CurrentLevel?.PlaySound("Surprise");
        yield return new WaitForSeconds(1.5f);

        if (cameraTarget != null)
        {
            var from = cameraTarget.Position;
            var to = goalScrollTarget != null ? new Vector3(goalScrollTarget.Position.X, goalScrollTarget.Position.Y, from.Z) : from;
            yield return LevelTime.CoTimeAction(1.5f, t => cameraTarget.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        }
        yield return new WaitForSeconds(1f);

        if (fade != null) yield return fade.CoFadeOut(1f);
        game?.SetActive(false);
        completeScene?.SetActive(true);
        scrollController?.Reset();
        if (camera != null) camera.OrthographicSize = defaultOrthoSize;
        if (fade != null) yield return fade.CoFadeIn(1f);
        CurrentLevel?.CompleteSpecial(88, true);
    }

    // The wide view belongs to this level: leaving it or reloading it mid-run gives the camera back its size and place.
    protected override void OnDestroy()
    {
        if (camera != null && !camera.IsDestroyed)
        {
            camera.OrthographicSize = defaultOrthoSize;
            camera.Transform.Position = cameraStart;
        }
        base.OnDestroy();
    }
}
