using Platform;

namespace Morvane;

/// <summary>A thing in level 167's hall to throw at: the distraction target sends the knight after the noise, any
/// other sets him on Zizo.</summary>
public class LevelID167ArrowTarget : ArrowTarget
{
    public bool IsGoal;
    public LevelID167GhostKnight? ghostKnight;
    public HitEffect? hitEffect;

    public override void OnArrowHit()
    {
        base.OnArrowHit();
        if (hitEffect != null) LevelID167GhostKnight.ShowCopy(hitEffect, hitPoint, 0.5f);
        GameController.Instance?.level?.PlaySEInList("Hit");
        if (ghostKnight == null) return;
        if (IsGoal) ghostKnight.Notice();
        else ghostKnight.Attack();
    }
}
