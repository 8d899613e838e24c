using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The dream monster of level 325: whoever strikes it awake is breathed to sleep. The right item dropped on it
/// puts it to sleep instead, and asleep it can be finished.
/// </summary>
public class LevelID325DreamMash : Unit
{
    public SceneObject? particle;
    public CharacterBase? chara;
    public SceneObject? zzz;
    public LevelID325Player? player;
    public bool IsSleeping { get; private set; }

    private Level? Lv => level ?? GameController.Instance?.level;

    public override void OnItemDropped(Unit item)
    {
        // Asleep already (or finished), it takes nothing more.
        if (IsSleeping || Lv is { IsFinished: true }) return;
        StartSequence(CoSleep());
    }

    public void Breath() => StartSequence(CoBreath());

    public IEnumerator CoBreath()
    {
        var lv = Lv;
        chara?.PlayAnimSimple("Breath");
        lv?.PlaySEInList("Breath");
        if (particle != null) GameController.Instance?.ShowParticle(particle);
        yield return new WaitForSeconds(1.2f);
        chara?.PlayAnimEndToDefault("Laugh");
        lv?.PlaySEInList("Laugh");
    }

    public IEnumerator CoSleep()
    {
        var lv = Lv;
        lv?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (player != null) player.StartSequence(player.CoWakeUp(1f, true));
        yield return null;
        chara?.PlayAnimSimple("Sleep");
        zzz?.SetActive(true);
        lv?.PlaySEInList("Sleep");
        lv?.PlaySEInListLoop("EnemySnoring");
        IsSleeping = true;
    }

    public void Dead()
    {
        var lv = Lv;
        lv?.StopSEInListLoop("EnemySnoring");
        chara?.PlayAnimSimple("Surprise");
        chara?.dead?.Dead(1f, 0f, false);
        zzz?.SetActive(false);
    }
}
