/*
 * Holds Zizo's state in the fight and passes the outcome to the controller. A button press runs
 * CoAttack, which opens IsAttacking for a moment; the balls read that flag in flight and call
 * Dead, BecomeFrog or Surprise when they arrive.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo facing Echidna: the attack button swings his sword for a quarter of a second; a ball that reaches
/// him unanswered kills him.</summary>
public class LevelID249Zizo : Component
{
    public SpriteButton? button;
    public Zizo? zizo;
    public Color deadColor = Color.White;
    /// <summary>
    /// True from the press until the swing has recovered, about 0.6 seconds (0.1 + 0.25 + 0.25);
    /// presses in between are ignored.
    /// </summary>
    public bool isAction;
    public LevelID249Controller? controller;

    public bool IsAttacking { get; private set; }
    public bool IsDead { get; private set; }

    protected override void Start()
    {
        if (button != null) button.action = OnButtonPressed;
    }

    public void OnButtonPressed()
    {
        if (isAction || IsDead) return;
        StartSequence(CoAttack());
    }

    public IEnumerator CoAttack()
    {
        isAction = true;
        zizo?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.1f);
        GameController.Instance?.level?.PlaySEInList("Swing");
        IsAttacking = true;
        zizo?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.25f);
        IsAttacking = false;
        yield return new WaitForSeconds(0.25f);
        zizo?.PlayDefault();
        isAction = false;
    }

    public void Dead()
    {
        if (IsDead) return;
        IsDead = true;
        // Stops a swing in progress so that it cannot play the default pose over the death; the
        // flag it may have left set is cleared next.
        StopAllSequences();
        IsAttacking = false;
        if (button != null) button.IsInactive = true;
        GameController.Instance?.level?.PlaySEInList("Explosion");
        zizo?.PlayAnimSimple("Dead");
        foreach (var r in SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.Color = deadColor;
        zizo?.dead?.Dead(1f, 0f, false);
        controller?.Failed();
    }

    public void BecomeFrog()
    {
        if (IsDead) return;
        controller?.Complete();
    }

    public void Surprise()
    {
        StopAllSequences();
        IsAttacking = false;
        // The stopped CoAttack can no longer reset this itself, and left true it would block later
        // presses.
        isAction = false;
        zizo?.ShowSweat(true);
        zizo?.PlayAnimSimple("Surprise");
    }
}
