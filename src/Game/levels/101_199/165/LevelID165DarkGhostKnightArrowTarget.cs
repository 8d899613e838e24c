namespace Morvane;

/// <summary>A target on the dark ghost knight: <see cref="Type"/> 0 is his shield (raises it), 1 his body (kills him).</summary>
public class LevelID165DarkGhostKnightArrowTarget : ArrowTarget
{
    public int Type;
    public LevelID165DarkGhostKnight? ghostKnight;

    public override void OnArrowHit()
    {
        base.OnArrowHit();
        if (ghostKnight == null) return;
        if (Type == 1)
        {
            ghostKnight.IsDead = true;
            ghostKnight.StartSequence(ghostKnight.CoDead());
        }
        else if (Type == 0) ghostKnight.ShieldUp();
    }
}
