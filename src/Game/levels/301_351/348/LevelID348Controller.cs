using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 348, the last battle against the Cerebrum. Zizo charges balls of light for his companions; lit, Crow
/// and Vadar shoot stars into the sky and Zave raises her staff after reading her book. The figure drawn through the
/// moon, the stars, the staff and Zizo's sword, with the stars on their sides of the Cerebrum, begins the end: Zizo's
/// final blow, the closing scenes, and the victory whose Next leads to the ending.</summary>
public class LevelID348Controller : Component
{
    public List<LevelID348Unit> units = new();
    public TouchScrollController? touchScrollController;
    public PinchZoomController? pinchZoomController;
    public ShakeController? shakeController;
    public LevelID348Zizo? zizo;
    public LevelID348Cerebrum? cerebrum;
    public LevelID348Baron? baron;
    public SceneObject? ReceiveLightEffect;
    public Color damageColor = new(1f, 0.45f, 0.45f, 1f);
    public LevelID348LineDrawer? lineDrawer;
    public FadeCanvas? fade;
    public SceneObject? world;
    public LineSnapPoint? moonSnapPoint;
    public MeteorController? meteorController;
    public SceneObject? baronFinal;
    public NoiseDead? root;
    public bool IsKeepLightAfterAction;
    public TimelineDirector? director;
    public int directorIndex;
    public List<int> directorIds;

    /// <summary>The victory's line.</summary>
    public const int CompleteMessageId = 3052;

    public const string TimelinePath = "Timeline/Level_id348_Complete";

    public bool IsFinalState { get; private set; }

    /// <summary>Set by the first drag on Zizo in the final state: the blow is struck once.</summary>
    public bool IsFinalAttack { get; private set; }

    public LevelID348Controller() => directorIds = new List<int> { 1, 2, 4, 3, 5, 6 };

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        units.Clear();
        if (world != null) units.AddRange(world.GetComponentsInChildren<LevelID348Unit>(true));
        foreach (var u in units) u.InitGame(this);
        baron?.InitGame(this);
        if (moonSnapPoint != null) lineDrawer?.AddSnapPoint(moonSnapPoint);
    }

    /// <summary>A meteor's hit: every unit and the Baron take it. Once the end has begun nothing is hurt any more.</summary>
    public void DamageAll()
    {
        if (IsFinalState) return;
        foreach (var u in units) u.Damage();
        baron?.Damage();
    }

    public void PlayAnimOthers(LevelID348Unit unit, string key)
    {
        foreach (var u in units)
            if (!ReferenceEquals(u, unit)) u.chara?.PlayAnimSimple(key);
    }

    /// <summary>The line drawer's word that the figure's points were joined in order: the end begins when every
    /// star shown stands on its side of the Cerebrum.</summary>
    public void OnDrawCorrectLine()
    {
        if (IsFinalState || world == null) return;
        var stars = world.GetComponentsInChildren<LevelID348Star>(false);
        foreach (var s in stars)
            if (!s.IsValidate()) return;
        StartSequence(CoFinalState());
    }

    public void CameraFocusForFinalAttack()
    {
        pinchZoomController?.ForceZoomTo(15f, 1f);
        touchScrollController?.ScrollTo(new Vector3(0, 2, 0), 1f, false);
    }

    public void Complete() => StartSequence(CoComplete());

    public void StartShakeCastle()
    {
        CurrentLevel?.PlaySEInList("Quake");
        shakeController?.StartShake(5f, 0.1f);
    }

    /// <summary>Zizo's drag in the final state.</summary>
    public void StartFinalAttack()
    {
        if (IsFinalAttack || zizo == null) return;
        IsFinalAttack = true;
        StartSequence(CoFinalAttack());
    }

    private IEnumerator CoFinalState()
    {
        IsFinalState = true;
        var level = CurrentLevel;
        SoundManager.Instance?.StopBGM();
        if (meteorController != null) meteorController.IsPausing = true;
        foreach (var u in units) u.SetFinalState();
        // A ball still out would light a companion the end has put away.
        zizo?.lightBall?.Hide();
        if (lineDrawer != null) lineDrawer.IsInactive = true;
        if (baron != null)
        {
            baron.IsInactive = true;
            baron.MoveToCenter(1f);
        }
        yield return null;
        cerebrum?.chara?.PlayAnimSimple("Defeat");
        cerebrum?.SetLightMaterial();
        level?.PlaySEInList("Defeat");
        yield return new WaitForSeconds(2f);
        SoundManager.Instance?.PlayBGM(36);
        yield return new WaitForSeconds(1f);
        zizo?.ReadyFinalAttack();
    }

    private IEnumerator CoFinalAttack()
    {
        var level = CurrentLevel;
        var z = zizo!;
        z.IsInactive = true;
        z.lightEffect?.SetActive(false);
        SoundManager.Instance?.StopBGM();
        if (level != null) z.Transform.SetParent(level.Transform, true);
        CameraFocusForFinalAttack();
        if (z.finalEffect != null)
            foreach (var ps in z.finalEffect.GetComponentsInChildren<ParticleSystem>(true)) ps.Stop();
        level?.PlaySEInList("FinalJump");
        z.chara?.PlayAnimSimple("FinalAttack");
        yield return new WaitForSeconds(2f);
        level?.PlaySEInList("FinalAttack");
        if (z.finalAttackEffect != null) GameController.Instance?.ShowParticle(z.finalAttackEffect);
        yield return new WaitForSeconds(0.2f);
        cerebrum?.Dead();
        root?.Dead(3f, 0f, false);
        yield return new WaitForSeconds(1.6f);
        PlayAnimOthers(z, "Surprise");
        baron?.FinalMove();
        level?.PlaySEInList("Wing");
        StartShakeCastle();
        yield return new WaitForSeconds(2.5f);
        baronFinal?.SetActive(true);
        level?.PlaySEInList("Wing");
        yield return new WaitForSeconds(1.5f);
        SoundManager.Instance?.PlayBGM(36);
        yield return new WaitForSeconds(1f);
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        zizo?.SceneObject.SetActive(false);
        if (fade != null) yield return fade.CoFadeOut(1f);
        world?.SetActive(false);
        if (touchScrollController != null)
        {
            touchScrollController.DisableScroll(true);
            touchScrollController.Reset();
        }
        pinchZoomController?.Reset(true);
        fade?.SetColor(new Color(1f, 1f, 1f, 1f));
        directorIndex = 0;
        StartSequence(CoPlayCompleteScene());
    }

    private IEnumerator CoPlayCompleteScene()
    {
        if (director != null)
        {
            if (fade != null) yield return fade.CoFadeOut(1f);
            Destroy(director.SceneObject);
            director = null;
        }
        int id = directorIds[directorIndex];
        var template = Engine.Current.Content.Load<SceneObject>(TimelinePath + id);
        var gc = GameController.Instance;
        if (template != null)
        {
            var copy = Instantiate(template);
            copy.SetActive(true);
            director = copy.GetComponent<TimelineDirector>();
            if (director != null) BindTracks(director);
        }
        if (director == null || gc == null) OnPlayDirector();
        else if (id == 5) gc.PlayDirectorWithDelay(director, 0.25f, OnPlayDirector);
        else if (id == 2) gc.PlayDirectorWithDelay(director, 1f, OnPlayDirector);
        else gc.PlayDirector(director, OnPlayDirector);
        if (fade != null) yield return fade.CoFadeIn(1f);
    }

    /// <summary>Each track of a closing scene drives the child of its name in this copy of the scene.</summary>
    public static void BindTracks(TimelineDirector d)
    {
        foreach (var name in d.OutputNames.ToArray())
            if (d.SceneObject.Transform.Find(name) is { } t) d.SetBinding(name, t.SceneObject);
    }

    /// <summary>The end of a closing scene: the next one, and after the sixth the victory.</summary>
    public void OnPlayDirector()
    {
        directorIndex++;
        if (directorIndex < directorIds.Count)
        {
            StartSequence(CoPlayCompleteScene());
            return;
        }
        if (CurrentLevel is { IsFinished: false } level) level.CompleteFinal(CompleteMessageId);
    }
}
