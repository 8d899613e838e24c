/*
 * Keeps the alive-or-dead state that PinballAttackArrow works from: the arrow compares its box
 * with col each frame, calls Dead on overlap, and reads IsDead when its line ends to decide the
 * win. Resume leaves a dead enemy's patrol paused.
 */
using Platform;

namespace Morvane;

/// <summary>A patrolling enemy of the trick shot: one touch of the arrow kills it.</summary>
public class PinballAttackEnemy : Component
{
    public CharacterBase? chara;
    public PatrolCharacter? pc;
    public BoxCollider2D? col;
    public bool IsDead { get; private set; }
    public SceneObject? deadEffect;

    protected override void Start()
    {
        col ??= GetComponent<BoxCollider2D>();
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is empty: the arrow can never touch this enemy, so the level cannot be won");
    }

    public void Dead()
    {
        // A repeated call stops here, so the dissolve, the particle and the sound are started
        // once.
        if (IsDead) return;
        IsDead = true;
        if (pc != null) pc.IsPausing = true;
        chara?.dead?.Dead(0.5f, 0f, true);
        if (deadEffect != null) GameController.Instance?.ShowParticle(deadEffect, Transform.Position + new Vector3(0, 2, 0));
        GameController.Instance?.level?.PlaySEInList("Dead");
    }

    public void Pause()
    {
        if (pc != null) pc.IsPausing = true;
    }

    public void Resume()
    {
        if (pc != null && !IsDead) pc.IsPausing = false;
    }
}
