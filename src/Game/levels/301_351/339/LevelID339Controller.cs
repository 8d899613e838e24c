/*
 * Drives the level as a chain of sequences that hand over to one another, with the units, the
 * demon and the puzzle calling back through the reference set in Start. ShowTabletPuzzle disables
 * the units and brings up the puzzle; the solved puzzle calls UseSpellOfLightWithTablet, which
 * stops the fight and runs CoSpellOfLight, then CoLightSword, ending in Zizo's catch. Complete
 * starts the ending, where CoPlayCompleteScene and OnPlayDirector alternate until directorIds is
 * used up and the level completes. Big changes of the scene sit between CoFadeOut and CoFadeIn, so
 * keep that order when adding steps.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The fight with the demon Lugran: every attack on it turns the attacker to stone, and waking Zave costs Zizo. With
/// the memory of the tablet, Zave opens the broken tablet; put together, its light drives the demon back, brings the
/// stone figures back and sends a sword of light to Zizo, whose blow ends the demon. A dark aftermath and two scenes
/// close the level.
/// </summary>
public class LevelID339Controller : Component
{
    public LevelID339DemonLugran? lugran;
    public List<LevelID339Unit> units = new();
    public LevelID339Crow? crow;
    public LevelID339Zizo? zizo;
    public LevelID339Vadar? vadar;
    public LevelID339Zave? zave;
    public FadeCanvas? fade;
    public SceneObject? lightSword;
    public SceneObject? lightSwordBody;
    /// <summary>
    /// Not a point but a pair of local heights: X is where the sword starts, Y where it ends.
    /// </summary>
    public Vector2 lightSwordYPosition;
    public SceneObject? darkAuraParticle;
    public SceneObject? celebrumDarkAura;
    public Vignette? volume;
    public ShakeController? shake;
    public Color darkColor = Color.Black;
    public SceneObject? world;
    public float finalAttackWorldScale = 1f;
    public Vector3 finalAttackWorldPos;
    public LevelID339TabletPuzzle? tabletPuzzle;
    public TimelineDirector? director;
    /// <summary>
    /// Position in directorIds, not the scene's own number.
    /// </summary>
    public int directorIndex;
    /// <summary>
    /// Numbers appended to TimelinePath in playing order, so 1 loads
    /// "Timeline/Level_id339_Complete1". At least one is needed, as the first is read without a
    /// range check.
    /// </summary>
    public List<int> directorIds = new() { 1, 2 };

    /// <summary>The dark victory's line.</summary>
    public const int CompleteMessageId = 3054;
    public const string TimelinePath = "Timeline/Level_id339_Complete";
    public const int SpellMusic = 36;

    /// <summary>Once Zave has opened the tablet, and once the ending has begun: each happens only once.</summary>
    public bool IsTabletShown { get; private set; }
    public bool IsCompleteStarted { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Awake()
    {
        // Cleared first because Start may run this method again; a second run must not list a unit
        // twice.
        units.Clear();
        foreach (var u in new LevelID339Unit?[] { zizo, crow, vadar, zave })
            if (u != null) units.Add(u);
    }

    protected override void Start()
    {
        // An empty list means no unit was assigned when Awake ran, so it is gathered once more
        // before the references go out.
        if (units.Count == 0) Awake();
        foreach (var u in units) u.controller = this;
        // The demon's arrow target finds Crow and Vadar through this reference; without it a hit
        // provokes no blow.
        if (lugran != null) lugran.controller = this;
    }

    public void PlayAnimOthers(LevelID339Unit unit, string key)
    {
        foreach (var u in units)
            if (!ReferenceEquals(u, unit)) u.chara?.PlayAnimSimple(key);
    }

    public void UpsetOthers(LevelID339Unit unit)
    {
        foreach (var u in units)
            if (!u.IsInactive && !ReferenceEquals(u, unit) && !u.IsStoned) u.Upset();
    }

    public int NumStoned => units.Count(u => u.IsStoned);

    /// <summary>Zizo turned to stone while Zave still sleeps leaves nobody who could wake her: the fight is lost.</summary>
    public void OnUnitStoned(LevelID339Unit unit)
    {
        // The pattern also returns when zaveOnFloor is null, so the fight is lost only if she
        // exists and is still asleep.
        if (!ReferenceEquals(unit, zizo) || zizo?.zaveOnFloor is not { IsWakeUp: false }) return;
        if (CurrentLevel is { IsFinished: false } level) level.FailAndReloadLevel();
    }

    public void ShowTabletPuzzle()
    {
        if (IsTabletShown) return;
        // Set before the sequence starts, so a second call is dropped even while the first is
        // still fading.
        IsTabletShown = true;
        StartSequence(CoShowTabletPuzzle());
    }

    public IEnumerator CoShowTabletPuzzle()
    {
        foreach (var u in units) u.SetDisable();
        fade?.SetColor(new Color(1, 1, 1, 1));
        CurrentLevel?.PlaySEInList("Aura");
        if (fade != null) yield return fade.CoFadeOut(1f);
        tabletPuzzle?.SceneObject.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
    }

    /// <summary>
    /// The sequence belongs to the controller, not to the puzzle, which is switched off halfway
    /// through it.
    /// </summary>
    public void UseSpellOfLightWithTablet(LevelID339TabletPuzzle puzzle, float delay) => StartSequence(CoUseSpellOfLightWithTablet(puzzle, delay));

    public IEnumerator CoUseSpellOfLightWithTablet(LevelID339TabletPuzzle puzzle, float delay)
    {
        fade?.SetColor(new Color(1, 1, 1, 1));
        yield return new WaitForSeconds(delay);
        if (fade != null) yield return fade.CoFadeOut(1f);
        // Runs before UseSpellOfLight so that no unit or demon action is still going when the
        // spell begins.
        ReadySpellOfLight();
        puzzle.SceneObject.SetActive(false);
        UseSpellOfLight();
        if (fade != null) yield return fade.CoFadeIn(1f);
    }

    public void ReadySpellOfLight()
    {
        // The Zave who casts takes the place of the one on the floor, and is active before the
        // loop below stops her along with the other units.
        zave?.SceneObject.SetActive(true);
        zizo?.zaveOnFloor?.SceneObject.SetActive(false);
        // Cancels a blow already winding up, which could otherwise petrify someone during the
        // spell, and blocks later ones.
        lugran?.StopAction();
        foreach (var u in units) u.StopAction();
    }

    public void UseSpellOfLight()
    {
        SoundManager.Instance?.PlayBGM(SpellMusic);
        CurrentLevel?.SetInputState(false);
        StartSequence(CoSpellOfLight());
    }

    public IEnumerator CoSpellOfLight()
    {
        var gc = GameController.Instance;
        if (darkAuraParticle != null) gc?.StopParticle(darkAuraParticle);
        lugran?.chara?.PlayAnimSimple("Surprise");
        lugran?.SetGlowMaterial();
        yield return null;
        crow?.chara?.PlayAnimSimple("Surprise");
        vadar?.chara?.PlayAnimSimple("Surprise");
        if (zave != null) yield return zave.CoSpellOfLight();
        fade?.SetColor(new Color(1, 1, 1, 1));
        if (fade != null) yield return fade.CoFadeOut(1f);
        // Revived between the two fades, after Zave's own part has run to its end.
        foreach (var u in units) u.Revive();
        zave?.lightOnStick?.SetActive(false);
        lugran?.chara?.PlayAnimSimple("Pain");
        // Started without waiting, so the sword travels while the rest of this sequence goes on to
        // fade back in.
        StartSequence(CoLightSword());
        zizo?.RemoveSword();
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeIn(0.5f);
    }

    public IEnumerator CoLightSword()
    {
        // Zizo's catch lies beyond this check, so the sword object must be assigned for him to
        // receive it.
        if (lightSword == null) yield break;
        lightSword.SetActive(true);
        var t = lightSword.Transform;
        var p = t.LocalPosition;
        var gc = GameController.Instance;
        if (gc != null)
            yield return gc.CoMoveAction(t, new Vector3(p.X, lightSwordYPosition.X, p.Z), new Vector3(p.X, lightSwordYPosition.Y, p.Z), 4f, true);
        gc?.StopParticle(lightSword);
        lightSwordBody?.SetActive(false);
        zizo?.CatchLightSword();
        CurrentLevel?.PlaySEInList("Aura", Vibration.Mode.Nope);
        lugran?.ShowLightEffect();
    }

    public void ZoomToFinalAttack(float time)
    {
        if (world == null || GameController.Instance is not { } gc) return;
        var t = world.Transform;
        // Start values are read once and each step blends from them; reading the current ones
        // inside the callback would compound the change. From scale 1 to 2, f = 0.5 gives 1.5.
        var fromScale = t.LocalScale;
        var fromPos = t.LocalPosition;
        var toScale = Vector3.One * finalAttackWorldScale;
        gc.TimeAction(time, f =>
        {
            f = Maths.Clamp01(f);
            t.LocalScale = Vector3.Lerp(fromScale, toScale, f);
            t.LocalPosition = Vector3.Lerp(fromPos, finalAttackWorldPos, f);
        });
    }

    public void VignetteUpdate(float time) => StartSequence(CoVignetteUpdate(time));

    /// <summary>The screen's edges darken to the full: the vignette's strength runs to 1.</summary>
    public IEnumerator CoVignetteUpdate(float time)
    {
        if (volume == null || GameController.Instance is not { } gc) yield break;
        var v = volume;
        float from = v.Intensity;
        // Covers the remaining distance to 1 from wherever the strength stands: from 0.4, f = 0.5
        // gives 0.4 + 0.6 × 0.5 = 0.7.
        yield return gc.CoTimeAction(time, f => v.Intensity = from + (1f - from) * Maths.Clamp01(f));
    }

    public void Complete()
    {
        if (IsCompleteStarted) return;
        IsCompleteStarted = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        fade?.SetColor(darkColor);
        if (fade != null) yield return fade.CoFadeOut(3f);
        // Hidden only once the fade-out has ended; the fade-in comes from CoPlayCompleteScene.
        world?.SetActive(false);
        directorIndex = 0;
        StartSequence(CoPlayCompleteScene());
    }

    public IEnumerator CoPlayCompleteScene()
    {
        // With no earlier scene to remove, the fade-out is skipped; CoComplete has already done it
        // for the first one.
        if (director != null)
        {
            if (fade != null) yield return fade.CoFadeOut(1f);
            Destroy(director.SceneObject);
            director = null;
        }
        int n = directorIds[directorIndex];
        var template = SceneObject.Engine.Content.Load<SceneObject>(TimelinePath + n);
        var gc = GameController.Instance;
        // If the scene can't be loaded, director stays null and OnPlayDirector is called directly
        // below, so the ending moves on instead of stalling.
        if (template != null && gc != null)
        {
            var copy = Instantiate(template, Transform);
            copy.SetActive(true);
            director = copy.GetComponent<TimelineDirector>();
        }
        if (director != null && gc != null)
        {
            if (n == 1) gc.PlayDirectorWithCallbackTiming(director, OnPlayDirector, 0.8f);
            else gc.PlayDirector(director, OnPlayDirector);
        }
        else OnPlayDirector();
        if (fade != null) yield return fade.CoFadeIn(1f);
    }

    public void OnPlayDirector()
    {
        // With ids 1 and 2, the first call raises the index to 1 and plays scene 2; the second
        // raises it to 2, which equals the count, and completes the level.
        directorIndex++;
        if (directorIndex < directorIds.Count) StartSequence(CoPlayCompleteScene());
        else if (CurrentLevel is { IsFinished: false } level) level.CompleteDark(CompleteMessageId);
    }
}
