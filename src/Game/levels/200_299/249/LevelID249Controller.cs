using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The fight with Echidna: two fingers pinch the view in and out until a scripted zoom takes over for the rest of
/// the level; Zizo's death fails the level, and the curse that turns him into a frog ends it.
/// </summary>
public class LevelID249Controller : Component
{
    public Vector2 scaleRange = new(1f, 1f);
    public Vector2 yPosRange;
    public float zoomFactor = 1f;
    public Transform? zoomTarget;
    public float t = 1f;
    public bool isForceZoom;
    public LevelID249Zizo? zizo;
    public CharacterBase? zizoFrog;
    public SceneObject? frogParticle;
    public HitEffect? exclamationMark;
    public LevelID249Echidna? echidna;

    private bool isFinished;

    // The pinch is a per-frame rule: this frame's change of the fingers' distance moves the zoom.
    protected override void Update()
    {
        if (isForceZoom || zoomTarget == null) return;
        var im = InputManager.Instance;
        var level = GameController.Instance?.level;
        if (im == null || level == null || level.disableInput) return;
        t = Maths.Clamp01(t - im.PinchLen() * zoomFactor);
        float s = Maths.Lerp(scaleRange.X, scaleRange.Y, t);
        zoomTarget.LocalScale = new Vector3(s, s, s);
        zoomTarget.LocalPosition = new Vector3(0f, Maths.Lerp(yPosRange.X, yPosRange.Y, t), 0f);
    }

    public void Failed()
    {
        if (isFinished) return;
        isFinished = true;
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.DelayedAction(() => level?.FailAndReloadLevel(), 1f);
    }

    public void ForceZoom(float scale, float y, float time)
    {
        isForceZoom = true;
        StartSequence(CoForceZoom(scale, new Vector3(0f, y, 0f), time));
    }

    public IEnumerator CoForceZoom(float targetScale, Vector3 targetPos, float time)
    {
        var gc = GameController.Instance;
        if (zoomTarget == null || gc == null) yield break;
        var target = zoomTarget;
        float fromScale = target.LocalScale.X;
        var fromPos = target.LocalPosition;
        yield return gc.CoTimeAction(time, r =>
        {
            float u = Maths.Clamp01(r);
            float s = fromScale + (targetScale - fromScale) * u;
            target.LocalScale = new Vector3(s, s, s);
            target.LocalPosition = Vector3.Lerp(fromPos, targetPos, u);
        });
    }

    public void Complete()
    {
        if (isFinished) return;
        isFinished = true;
        StartSequence(CoComplete());
    }

    /// <summary>The curse lands: Zizo is a frog, Echidna flies off laughing, and the level ends in the dark.</summary>
    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        if (frogParticle != null) gc?.ShowParticle(frogParticle);
        zizo?.SceneObject.SetActive(false);
        zizoFrog?.SceneObject.SetActive(true);
        level?.PlaySEInList("Boing", Vibration.Mode.Nope);
        yield return new WaitForSeconds(2f);

        if (exclamationMark != null)
        {
            var mark = EngineObject.Instantiate(exclamationMark.SceneObject, exclamationMark.Transform.Parent).GetComponent<HitEffect>()!;
            mark.Show(exclamationMark.Transform.Position, 1f, 0f, 0);
        }
        SoundManager.Instance?.PlaySE("Surprise", false);
        echidna?.FlyAway();
        yield return new WaitForSeconds(1f);

        zizoFrog?.ShowSweat(true);
        StartSequence(CoForceZoom(1.2f, new Vector3(-5.328f, 1.2f, 0f), 1f));
        yield return new WaitForSeconds(1f);
        level?.CompleteDark(3027);
    }
}
