/*
 * Shows one of two figures to match HasSword, and swaps them only in SetSword. EndAttack goes
 * through it too, so the brave figure gives way to the cowering one once a strike is over. The
 * movement hooks animate just the unarmed figure, while Look turns both, so the hidden one already
 * has its facing when it is swapped in.
 */
using Platform;
using Quillmarsh;

namespace Morvane;

/// <summary>The king in the one-stroke maze: two figures, a brave one with the sword and a cowering one without.</summary>
public class OneStrokeMazePlayerKing : OneStrokeMazePlayer
{
    public SimpleAnimationController? animAttack;
    public SimpleAnimationController? animCoward;
    public SceneObject? kingAttack;
    public SceneObject? kingCoward;

    public override void SetSword(bool on)
    {
        HasSword = on;
        if (on)
        {
            kingCoward?.SetActive(false);
            kingAttack?.SetActive(true);
            animAttack?.PlayAnimSimple("AttackIdle");
            return;
        }
        // Reset while the figure is still active, before it is hidden below; skipped when it is
        // hidden already, as on a repeated SetSword(false).
        if (kingAttack != null && kingAttack.ActiveSelf) animAttack?.PlayAnimSimple("Default");
        kingCoward?.SetActive(true);
        kingAttack?.SetActive(false);
        animCoward?.PlayDefault();
    }

    public override void StartMove()
    {
        if (!HasSword) animCoward?.PlayAnimSimple("Walk");
    }

    public override void EndMove()
    {
        if (!HasSword) animCoward?.PlayDefault();
    }

    public override void Attack() => animAttack?.PlayAnimSimple("AttackDown");

    public override void EndAttack() => SetSword(false);

    public override void Look(bool isRight)
    {
        base.Look(isRight);
        var front = Quaternion.Identity;
        var back = Quaternion.Euler(0f, 180f, 0f);
        if (kingCoward != null) kingCoward.Transform.LocalRotation = isRight ? front : back;
        // The figures take opposite turns: with isRight true the cowering one gets 0 degrees about
        // Y and the brave one 180.
        if (kingAttack != null) kingAttack.Transform.LocalRotation = isRight ? back : front;
    }
}
