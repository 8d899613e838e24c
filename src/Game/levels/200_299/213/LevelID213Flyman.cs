using Platform;

namespace Morvane;

/// <summary>A flying enemy of level 213 on its patrol; killed once, by the shell or by gas.</summary>
public class LevelID213Flyman : Component
{
    public CharacterBase? chara;
    public PatrolCharacter? pc;
    public BoxCollider2D? col;
    public bool IsDead { get; private set; }
    public SceneObject? deadEffect;

    public void Dead()
    {
        if (IsDead) return;
        IsDead = true;
        chara?.dead?.Dead(0.5f, 0f, false);
        if (deadEffect != null) GameController.Instance?.ShowParticle(deadEffect, Transform.Position + new Vector3(0, 2f, 0));
        GameController.Instance?.level?.PlaySEInList("Dead");
    }

    public void Pause()
    {
        if (pc != null) pc.IsPausing = true;
    }

    public void Resume()
    {
        if (pc != null) pc.IsPausing = false;
    }
}
