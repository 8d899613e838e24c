using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 292: Flymen hover by a spore. Vadar's fire alone only makes them dodge; shaken loose by the phone, the spore's
/// powder catches his fire and burns them. Then, as Vadar cheers, threads shoot across and carry him off, and the
/// level ends on the scene of his capture.
/// </summary>
public class LevelID292Controller : CompleteImageLevel
{
    public BoxCollider2D? enemyRect;
    public HitEffect? hitEffect;
    public List<LevelID295Flyman> enemies = new();
    public LevelID292Spore? spore;
    public LevelID292Vadar? vadar;
    public LevelID292Thread? thread;
    public float worldFinalScale = 1.2f;
    public Vector3 worldFinalPos;
    public TimelineDirector? director;

    /// <summary>The message shown over the dark fanfare at the end.</summary>
    public const int CompleteMessageId = 3035;

    private bool isCompleting;

    protected override void Start()
    {
        if (enemyRect == null) SceneDataWarning.Report(this, nameof(enemyRect), "is empty: Vadar has nowhere to attack");
        if (enemies.RemoveAll(e => e == null) > 0) SceneDataWarning.Report(this, nameof(enemies), "holds empty entries: they are left out");
        if (spore == null) SceneDataWarning.Report(this, nameof(spore), "is empty: there is no powder to set alight");
    }

    public override void Complete()
    {
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete2());
    }

    public IEnumerator CoComplete2()
    {
        var gc = GameController.Instance;
        gc?.level?.SetInputState(false);
        vadar?.Surprise();
        if (world != null && gc != null)
        {
            var t = world.Transform;
            yield return gc.CoTimeAction(1f, f =>
            {
                float s = 1f + (worldFinalScale - 1f) * f;
                t.LocalScale = new Vector3(s, s, s);
                t.LocalPosition = worldFinalPos * f;
            });
        }
        if (thread != null)
        {
            thread.SceneObject.SetActive(true);
            thread.Spawn();
        }
        yield return new WaitForSeconds(2f);
        if (fade != null) yield return fade.CoFadeOut(fadeTime);
        world?.SetActive(false);
        completeScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(fadeTime);
        if (director != null && gc != null) yield return gc.CoPlayDirector(director, null);
        gc?.level?.CompleteDark(CompleteMessageId);
    }
}
