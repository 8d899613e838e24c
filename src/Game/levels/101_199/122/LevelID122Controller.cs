/*
 * Decides when the battle is won and plays the ending. Start hands each listed soldier a reference
 * to this controller, through which he finds the monster and the tentacle. After each drop on the
 * monster the soldier calls CheckComplete and, if it is true, Complete, which runs the timed
 * ending once.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 122's battle: once every soldier attacks the monster it dissolves, Vurarazev is freed and prays, and
/// the level is won.</summary>
public class LevelID122Controller : Component
{
    public PinchZoomController? zoomController;
    public TouchScrollController? scrollController;
    public Vurarazev? vurarazevBody;
    public LevelID122Vurarazev? vurarazev;
    public List<LevelID122Soldier> soldiers = new();
    public LevelID122Tentacle? soloTentacle;

    public bool IsComplete { get; private set; }

    protected override void Start()
    {
        foreach (var s in soldiers) if (s != null) s.controller = this;
    }

    public void ScrollTo(Transform target, float time) => scrollController?.ScrollTo(target.Position, time, true);

    /// <summary>
    /// The count test matters because All is true for an empty list, which would win the level with
    /// no soldiers. A null entry blocks victory.
    /// </summary>
    public bool CheckComplete() => soldiers.Count > 0 && soldiers.All(s => s != null && s.type == LevelID122Soldier.Type.Attack);

    /// <summary>Starts the ending once; later calls do nothing.</summary>
    public void Complete()
    {
        if (IsComplete) return;
        IsComplete = true;
        StartSequence(CoComplete());
    }

    /// <summary>
    /// The scroll and zoom take one second, as does the first wait, so the monster begins to die
    /// when the view has arrived. Four such waits put the level's completion about 4 s after the
    /// start.
    /// </summary>
    public IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        if (vurarazev != null) ScrollTo(vurarazev.Transform, 1f);
        zoomController?.ForceZoomToDefault(1f);
        level?.PlaySEInList("Stand");
        yield return new WaitForSeconds(1f);
        level?.PlaySound("Sword4", Vibration.Mode.Nope);
        vurarazev?.Dead();
        yield return new WaitForSeconds(1f);
        SoundManager.Instance?.PlaySE("Solved2", false);
        foreach (var s in soldiers) s?.chara?.PlayAnimSimple("Idle");
        yield return new WaitForSeconds(1f);
        vurarazevBody?.PlayAnimSimple("Pray");
        vurarazevBody?.ShowSweat(false);
        foreach (var s in soldiers) s?.chara?.PlayAnimSimple("Joy");
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
