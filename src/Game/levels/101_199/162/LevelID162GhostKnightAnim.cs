using Platform;

namespace Morvane;

/// <summary>Sits on the ghost knight's animated figure and passes the events of its attack clip to the knight.</summary>
public class LevelID162GhostKnightAnim : Component
{
    public LevelID162GhostKnight? ghostKnight;

    public void OnAttackStart()
    {
        if (ghostKnight != null) ghostKnight.state = LevelID162GhostKnight.State.Attacking;
    }

    public void OnSwordStabbed() => ghostKnight?.ShowSword();

    public void OnSwordPullOut() => ghostKnight?.HideSword();

    public void OnAttackAnimEnd() => ghostKnight?.SetIdle();
}
