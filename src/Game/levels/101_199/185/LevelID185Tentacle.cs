/*
 * Runs a tentacle's cut-and-regrow cycle. Dead starts CoDead unless a cycle is already running,
 * and Zizo's target search skips the tentacle while IsDead is set.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A tentacle across the way: cut, it dissolves and grows back three seconds later.</summary>
public class LevelID185Tentacle : Component
{
    public BoxCollider2D? col;
    public NoiseDead? dead;
    public int Order;

    public bool IsDead { get; private set; }

    protected override void Start() => GameController.Instance?.SortSprites(SceneObject, Order);

    public void Dead()
    {
        if (IsDead) return;
        StartSequence(CoDead());
    }

    private IEnumerator CoDead()
    {
        IsDead = true;
        dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(1f);
        dead?.Appear(1f, 0f);
        yield return new WaitForSeconds(1f);
        // Cleared only after the one-second regrowth, so a half-grown tentacle can neither be cut
        // nor petrify.
        IsDead = false;
    }
}
