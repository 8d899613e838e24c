/*
 * Plays the monster's reactions to fireballs and touches: a repelled hit only animates, while a
 * core hit runs a death sequence that hands over to the controller's clear sequence.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The stone monster blocking the pass: its armour throws fire back; burnt in its core it crumbles away.</summary>
public class LevelID326Enemy : Component
{
    public BoxCollider2D? col;
    public CharacterBase? chara;
    public LevelID326Controller? controller;

    public bool IsDead { get; private set; }

    public void Attack() => chara?.PlayAnimEndToDefault("Attack");

    public void RepelFire()
    {
        GameController.Instance?.level?.PlaySEInList("RepelFire");
        chara?.PlayAnimEndToDefault("Attack");
    }

    public void Dead()
    {
        if (IsDead) return;
        // Set before the sequence starts, so a second core hit cannot replay the death.
        IsDead = true;
        StartSequence(CoDead());
    }

    /// <summary>
    /// Input goes off and is not restored here; 0.5 s plus the controller's 1 s wait puts
    /// completion about 1.5 s after the start.
    /// </summary>
    public IEnumerator CoDead()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        chara?.PlayAnimSimple("Dead");
        level?.PlaySEInList("FinalAttack");
        chara?.dead?.Dead(2f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("Monster");
        if (controller != null) yield return controller.CoClear(1f);
    }
}
