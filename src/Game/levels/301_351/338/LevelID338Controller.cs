/*
 * Runs the scripted stages of the fight as timed sequences, with flags that decide which stage may
 * start. Zizo's ordinary blow sends Lugran up and leaves Zizo down, which is what the magic
 * requires. A correct line then calls FinalMagic: it fails if Lugran is still up and can be tried
 * again, or puts him in pain if he is on the ground. Pain closes the ordinary attack and opens the
 * final one, which ends with the demon's appearance and the dark completion.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 338: the party against Lugran, who holds Zave. Shots break on his shield and Zizo's blade only sends
/// him up; with Zizo knocked down and Lugran on the ground, the line through the lit torches and the lantern casts the
/// final magic, and Zizo's next blow ends the fight, until Lugran turns into a demon.</summary>
public class LevelID338Controller : Component
{
    public LevelID338Lugran? lugran;
    public LevelID338Unit? crow;
    public LevelID338Zizo? zizo;
    public LevelID338Vadar? vadar;
    public LevelID338DroppedLantern? droppedLantern;
    public LevelID338LineDrawer? lineDrawer;
    public CharacterBase? demonLugran;
    public SceneObject? lugranPowerEffect, lugranDemonEffect;
    /// <summary>
    /// Rebuilt by Start from the linked heroes, so entries put in beforehand are lost.
    /// </summary>
    public List<LevelID338Unit> units = new();
    public SceneObject? finalMagicEffect;
    public SceneObject? finalMagicEffectFailed;
    public SceneObject? demonLugranDarkAura;
    public TouchScrollController? touchScrollController;
    public PinchZoomController? pinchZoomController;

    /// <summary>The dark victory's line.</summary>
    public const int CompleteMessageId = 3053;

    /// <summary>Set once the magic has struck, and once the final attack has begun: each runs only once.</summary>
    public bool IsMagicDone { get; private set; }
    public bool IsFinalAttack { get; private set; }
    public bool IsMagicRunning { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        units.Clear();
        foreach (var u in new LevelID338Unit?[] { zizo, crow, vadar })
            if (u != null) units.Add(u);
        // A second pass, so the list is complete before the first unit is initialised.
        foreach (var u in units) u.InitGame(this);
    }

    public void PlayAnimAll(string key)
    {
        foreach (var u in units) u.chara?.PlayAnimSimple(key);
    }

    public void FinalMagic()
    {
        // Needs Zizo down, no cast running and none yet successful. A refused call changes
        // nothing.
        if (zizo == null || !zizo.IsDown || IsMagicDone || IsMagicRunning || lugran == null) return;
        // Set before the sequence starts, so a second call is turned away at once.
        IsMagicRunning = true;
        StartSequence(lugran.IsUp ? CoFailedMagic() : CoFinalMagic());
    }

    public void CameraFocusForFinalAttack()
    {
        pinchZoomController?.ForceZoomTo(12f, 1f);
        touchScrollController?.ScrollTo(new Vector3(0, 1, 0), 1f, false);
    }

    /// <summary>
    /// Runs beside its caller. The change takes 2.5 + 0.5 + 1.5 = 4.5 seconds, while the final
    /// attack goes on for 7 more after calling it, so the demon is complete before the level ends.
    /// </summary>
    public void ChangeLugranToDemon() => StartSequence(CoChangeToDemon());

    public void ShowLantern(float x) => droppedLantern?.Show(x);

    public void StartZizoAttack()
    {
        // Refuses while Lugran is in pain, the very state StartFinalAttack demands, so a blow can
        // lead to one of the two attacks but not both.
        if (lugran == null || zizo == null || lugran.IsActing || lugran.IsInPain) return;
        StartSequence(CoZizoAttack());
    }

    public void StartFinalAttack()
    {
        if (IsFinalAttack || lugran is not { IsInPain: true } || zizo == null) return;
        IsFinalAttack = true;
        StartSequence(CoFinalAttack());
    }

    private Vector3 BesideLugran()
    {
        // Uses the ground marker, not Lugran's present position, so Zizo lands on the floor even
        // if Lugran is up: x = 2.1 - 1 = 1.1.
        var p = lugran?.defaultPos?.Position ?? Vector3.Zero;
        return new Vector3(p.X - 1f, p.Y, p.Z);
    }

    private IEnumerator CoZizoAttack()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        // Held until the end of the sequence, so another blow cannot start a second copy.
        lugran!.IsActing = true;
        zizo!.Transform.Position = BesideLugran();
        zizo.PlayAnim("AttackIdle");
        yield return new WaitForSeconds(0.5f);
        zizo.PlayAnim("Attack");
        yield return lugran.CoMoveUp();
        yield return lugran.CoCharge();
        yield return new WaitForSeconds(0.5f);
        lugran.Attack(zizo);
        yield return new WaitForSeconds(0.5f);
        lugran.Laugh();
        // Opens the way for the magic, which FinalMagic refuses until Zizo is down.
        zizo.IsDown = true;
        level?.SetInputState(true);
        lugran.IsActing = false;
    }

    private IEnumerator CoFailedMagic()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        if (finalMagicEffectFailed != null) GameController.Instance?.InstantiateObject(finalMagicEffectFailed);
        level?.PlaySEInList("FinalMagicFailed");
        yield return new WaitForSeconds(1.5f);
        lugran?.Laugh();
        level?.SetInputState(true);
        // IsMagicDone stays false on this path, so clearing this flag lets the player draw the
        // line again.
        IsMagicRunning = false;
    }

    private IEnumerator CoFinalMagic()
    {
        IsMagicDone = true;
        var level = CurrentLevel;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (lineDrawer != null) lineDrawer.IsInactive = true;
        // Lets the drag update that triggered the magic return before the effects begin.
        yield return null;
        level?.PlaySEInList("FinalMagic");
        yield return new WaitForSeconds(0.2f);
        finalMagicEffect?.SetActive(true);
        lugran?.SetPain();
        if (zizo != null)
        {
            // Without the lantern, the line drawer no longer adds Zizo's point to a line.
            zizo.HasLantern = false;
            zizo.WakeUp();
        }
        SoundManager.Instance?.PlayBGM(2);
        level?.SetInputState(true);
        IsMagicRunning = false;
    }

    private IEnumerator CoFinalAttack()
    {
        var level = CurrentLevel;
        foreach (var u in units) u.SetInactive();
        SoundManager.Instance?.StopBGM();
        // Passing true includes particle systems on inactive children.
        if (finalMagicEffect != null)
            foreach (var ps in finalMagicEffect.GetComponentsInChildren<ParticleSystem>(true)) ps.Stop();
        zizo!.Transform.Position = BesideLugran();
        zizo.PlayAnim("AttackIdle");
        yield return new WaitForSeconds(0.5f);
        CameraFocusForFinalAttack();
        zizo.PlayAnim("Attack");
        level?.PlaySEInList("FinalAttack", Vibration.Mode.Nope);
        lugran?.chara?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(1f);
        lugran?.chara?.PlayAnimSimple("KneelDown");
        zizo.chara?.PlayAnimSimple("Idle");
        yield return new WaitForSeconds(1f);
        PlayAnimAll("Win");
        level?.PlaySEInList("Fanfare");
        yield return new WaitForSeconds(2f);
        level?.StopSEInList("Fanfare");
        ChangeLugranToDemon();
        PlayAnimAll("Surprise");
        yield return new WaitForSeconds(3f);
        // Returns Zizo from Lugran's side to his starting place, in local space, before he falls.
        zizo.Transform.LocalPosition = zizo.initialPosition;
        zizo.PlayAnim("Down");
        yield return new WaitForSeconds(2f);
        zizo.chara?.PlayAnimSimple("Surprise2");
        yield return new WaitForSeconds(2f);
        // Skipped if the level has finished some other way during the roughly 11.5 seconds of
        // waits above.
        if (level is { IsFinished: false }) level.CompleteDark(CompleteMessageId);
    }

    private IEnumerator CoChangeToDemon()
    {
        var level = CurrentLevel;
        var gc = GameController.Instance;
        // Hidden first, so Zave does not remain in the arm while Lugran's figure vanishes.
        lugran?.zaveInArm?.SceneObject.SetActive(false);
        if (lugranPowerEffect != null) gc?.InstantiateObject(lugranPowerEffect);
        level?.PlaySEInList("LugranChange", Vibration.Mode.Nope);
        lugran?.chara?.dead?.Dead(4f, 0f, false);
        yield return new WaitForSeconds(2.5f);
        if (lugranDemonEffect != null) gc?.InstantiateObject(lugranDemonEffect);
        if (demonLugran != null)
        {
            // The demon is built inactive, so it is switched on before Appear is called.
            demonLugran.SceneObject.SetActive(true);
            demonLugran.dead?.Appear(2f, 0f);
        }
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("DemonLugran", Vibration.Mode.Nope);
        yield return new WaitForSeconds(1.5f);
        level?.PlaySEInList("Laugh");
        demonLugranDarkAura?.SetActive(true);
    }
}
