using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 28: Zizo dropped on Rivur strikes and is knocked down; Rivur steps up, Vurarazev throws herself in
/// front of Zizo and falls; Rivur laughs, the view slides on and darkens. Then a pinch zooms in on the ring,
/// the camera carried onto it as the view closes in; zoomed almost fully in, the ring shines, Rivur dissolves
/// screaming and Pegasus flies down.
/// </summary>
public class LevelID28Controller : Component
{
    public LevelID28Zizo? zizo;
    public CharacterBase? vurarazev;
    public CharacterBase? rivur;
    public LevelID28ZizoDown? zizoDown;
    public Transform? vurarazevStandPoint;
    public Transform? rivurStandPoint;
    public Vector3 worldMovePosition;
    public SceneObject? world;
    public PinchZoomController? zoomController;
    public FadeCanvas? fade;
    public LevelID28Pegasus? pegasus;
    public List<ParticleSystem> ringParticles = new();
    public SpriteRenderer? overlay;
    public Color overlayTargetColor;
    public Color overlayStartColor;
    public Transform? ring;
    public SceneObject? rivurAttackEffect;
    public SceneObject? deadParticle;
    public Shaker? shaker;
    public bool IsZizoDownTouch { get; set; }

    /// <summary>The message of the closing victory.</summary>
    public const int CompleteMessageId = 98;

    /// <summary>How close to the smallest view the zoom must come for the ring to shine.</summary>
    public const float ZoomDoneT = 0.02f;

    private bool isStoryStarted;
    private bool isRivurAttackStarted;
    private bool isCompleting;
    private Vector3 cameraStart;
    private float cameraStartSize;
    private bool cameraTaken;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (zoomController != null) zoomController.IsActive = false;
        if (Camera.Main is { } cam)
        {
            cameraStart = cam.Transform.Position;
            cameraStartSize = cam.OrthographicSize;
            cameraTaken = true;
        }
    }

    /// <summary>The camera belongs to the game scene, not to this level: leave it as the level found it.</summary>
    protected override void OnDestroy()
    {
        if (!cameraTaken || Camera.Main is not { } cam) return;
        cam.Transform.Position = cameraStart;
        cam.OrthographicSize = cameraStartSize;
    }

    /// <summary>For a scene that starts Zizo's blow from something of its own.</summary>
    public void ZizoAttack() => StartZizoAttack();

    /// <summary>Zizo's blow, once, however many drops or bindings ask for it.</summary>
    public void StartZizoAttack()
    {
        if (isStoryStarted) return;
        isStoryStarted = true;
        StartSequence(CoZizoAttack());
    }

    public IEnumerator CoZizoAttack()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        zizo?.zizo?.ShowShadow(false);
        level?.PlaySEInList("ZizoAttack");
        zizo?.BackToDefaultPosition();
        zizo?.zizo?.anim?.PlayAnim("Attack", () =>
        {
            zizo.SceneObject.SetActive(false);
            zizoDown?.SceneObject.SetActive(true);
        }, false);
        yield return new WaitForSeconds(0.5f);
        rivurAttackEffect?.SetActive(true);
        level?.PlaySEInList("RivurHit");
        yield return new WaitForSeconds(1.5f);
        StartRivurAttack();
    }

    /// <summary>A wait a scene may start of its own: input on until the knocked-down Zizo has been tapped, then
    /// Rivur's attack. This scene leaves the story to the blow, so it is not started here; started anyway, the
    /// attack still plays once.</summary>
    public IEnumerator CoZizoDown()
    {
        CurrentLevel?.SetInputState(true);
        while (!IsZizoDownTouch) yield return null;
        StartRivurAttack();
    }

    /// <summary>Rivur's attack, once, whichever sequence leads to it.</summary>
    private void StartRivurAttack()
    {
        if (isRivurAttackStarted) return;
        isRivurAttackStarted = true;
        StartSequence(CoRivurAttack());
    }

    private static IEnumerator Move(Transform t, Vector3 to, float time)
    {
        var from = t.Position;
        var gc = GameController.Instance;
        if (gc == null) { t.Position = to; yield break; }
        yield return gc.CoTimeAction(time, k => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(k)));
    }

    public IEnumerator CoRivurAttack()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("RivurVoice");
        if (rivur != null && rivurStandPoint != null) yield return Move(rivur.Transform, rivurStandPoint.Position, 1f);
        rivur?.PlayAnimSimple("SwordAttackIdle");
        if (vurarazev != null && vurarazevStandPoint != null) yield return Move(vurarazev.Transform, vurarazevStandPoint.Position, 0.5f);
        vurarazev?.PlayAnimSimple("OpenArms");
        level?.PlaySEInList("OpenArms");
        yield return new WaitForSeconds(1f);
        rivur?.PlayAnimSimple("SwordAttack");
        yield return new WaitForSeconds(0.2f);
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("RivurAttack");
        vurarazev?.dead?.Dead(1f, 0f, true);
        if (deadParticle != null && world != null && vurarazev != null)
        {
            var copy = EngineObject.Instantiate(deadParticle, world.Transform);
            copy.Transform.Position = vurarazev.Transform.Position + new Vector3(0, 1, 0);
            copy.SetActive(true);
        }
        yield return new WaitForSeconds(2f);
        level?.PlaySEInList("Laugh");
        rivur?.PlayAnimSimple("SwordAttackIdle");
        if (overlay != null) overlayStartColor = overlay.Color;
        if (world != null)
        {
            var p = world.Transform.Position;
            yield return Move(world.Transform, new Vector3(worldMovePosition.X, p.Y, p.Z), 0.5f);
        }
        shaker?.StopShaking();
        level?.PlaySEInList("Silence");
        if (overlay != null && GameController.Instance is { } gc)
        {
            var from = overlayStartColor;
            yield return gc.CoTimeAction(0.5f, k => overlay.Color = Color.Lerp(from, overlayTargetColor, Maths.Clamp01(k)));
        }
        StartSequence(CoWaitRingZoom());
    }

    public IEnumerator CoWaitRingZoom()
    {
        var level = CurrentLevel;
        var cam = Camera.Main;
        if (zoomController == null || cam == null || ring == null) yield break;
        // The story has played out: the fingers are the player's again, for the pinch.
        level?.SetInputState(true);
        zoomController.IsActive = true;
        var start = cam.Transform.Position;
        var target = new Vector3(ring.Position.X, ring.Position.Y, start.Z);
        while (true)
        {
            float g = Maths.Clamp01(1f - zoomController.CurrentOrthoT);
            cam.Transform.Position = start + (target - start) * g;
            if (zoomController.CurrentOrthoT <= ZoomDoneT)
            {
                StartSequence(CoComplete());
                yield break;
            }
            yield return null;
        }
    }

    public IEnumerator CoComplete()
    {
        if (isCompleting) yield break;
        isCompleting = true;
        var level = CurrentLevel;
        var gc = GameController.Instance;
        level?.SetInputState(false);
        foreach (var p in ringParticles) p.SceneObject.SetActive(true);
        level?.PlaySEInList("Shining");
        yield return new WaitForSeconds(1f);
        zoomController?.ForceZoomToDefault(0.5f);
        if (Camera.Main is { } cam)
        {
            var from = cam.Transform.Position;
            var to = new Vector3(0, 0, from.Z);
            if (gc != null) yield return gc.CoTimeAction(0.5f, k => cam.Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(k)));
            cam.Transform.Position = to;
        }
        rivur?.dead?.Dead(2f, 0f, true);
        level?.PlaySEInList("Scream");
        yield return new WaitForSeconds(1f);
        if (fade != null) yield return fade.CoFadeOut(1f);
        if (overlay != null) overlay.Color = overlayStartColor;
        foreach (var p in ringParticles) p.SceneObject.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        pegasus?.Show();
        level?.PlaySEInList("Wing");
        if (fade != null) yield return fade.CoFadeIn(1f);
        level?.PlaySEInList("Wing");
        yield return new WaitForSeconds(2f);
        level?.CompleteSpecial(CompleteMessageId, false);
    }
}
