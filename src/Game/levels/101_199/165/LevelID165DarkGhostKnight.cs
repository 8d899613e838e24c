using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 165's dark ghost knight: an arrow on his shield makes him raise it for <see cref="ShieldUpDuration"/>
/// seconds, which is when his body lies open; an arrow in the body destroys him.
/// </summary>
public class LevelID165DarkGhostKnight : Component
{
    public CharacterBase? chara;
    public float ShieldUpDuration = 1f;
    public bool IsDead { get; set; }
    public float shieldUpTime;
    public MultiTouchBowController? bowController;
    public List<ArrowTarget> arrowTargets = new();

    public void ShieldUp()
    {
        if (IsDead) return;
        chara?.PlayAnimSimple("ShieldUp");
        shieldUpTime = ShieldUpDuration;
    }

    public void Dead()
    {
        IsDead = true;
        StartSequence(CoDead());
    }

    protected override void Update()
    {
        if (IsDead || shieldUpTime <= 0f) return;
        shieldUpTime -= Time.DeltaTime;
        if (shieldUpTime > 0f) return;
        shieldUpTime = 0f;
        chara?.PlayDefault();
    }

    public IEnumerator CoDead()
    {
        var level = GameController.Instance?.level;
        bool ends = SharedEnding.Claim(level);
        level?.SetInputState(false);
        foreach (var t in arrowTargets) if (t != null) t.IsDead = true;
        if (bowController != null) bowController.DisableShoot = true;
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Dead");
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        if (ends) level?.Complete();
    }
}
