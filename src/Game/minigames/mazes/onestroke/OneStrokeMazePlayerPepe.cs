/*
 * Switches between three pose objects, while the sword pictures follow HasSword separately. A
 * strike runs from Attack to EndAttack, which spends the sword and then returns to idle. A find is
 * shown by running CoPlayGetItem as a sequence, which brings the idle pose back by itself.
 */
using System.Collections;
using Platform;
using Quillmarsh;

namespace Morvane;

/// <summary>Pepe in the one-stroke maze: three poses (idle, showing a find, striking) and swords drawn on him.</summary>
public class OneStrokeMazePlayerPepe : OneStrokeMazePlayer
{
    public List<SpriteRenderer> swords = new();
    public SceneObject? pepeIdle;
    public SceneObject? pepeGetItem;
    public SceneObject? pepeAttack;

    public override void SetSword(bool on)
    {
        HasSword = on;
        foreach (var s in swords) s?.SceneObject.SetActive(on);
    }

    /// <summary>
    /// Every step begins in the idle pose, so a find or strike pose still showing does not slide
    /// along with the hero.
    /// </summary>
    public override void StartMove() => SetIdle();

    public override void EndMove() { }

    public override void Attack()
    {
        pepeIdle?.SetActive(false);
        pepeGetItem?.SetActive(false);
        pepeAttack?.SetActive(true);
    }

    public override void EndAttack()
    {
        SetSword(false);
        SetIdle();
    }

    public override void Look(bool isRight)
    {
        base.Look(isRight);
        var q = isRight ? Quaternion.Identity : Quaternion.Euler(0f, 180f, 0f);
        if (pepeIdle != null) pepeIdle.Transform.LocalRotation = q;
        if (pepeAttack != null) pepeAttack.Transform.LocalRotation = q;
    }

    public void SetIdle()
    {
        pepeIdle?.SetActive(true);
        pepeGetItem?.SetActive(false);
        pepeAttack?.SetActive(false);
    }

    /// <summary>
    /// The pose lasts for the given seconds, so this must be started as a sequence; a plain call
    /// only creates the enumerator and changes nothing.
    /// </summary>
    public IEnumerator CoPlayGetItem(float time)
    {
        pepeIdle?.SetActive(false);
        pepeAttack?.SetActive(false);
        pepeGetItem?.SetActive(true);
        yield return new WaitForSeconds(time);
        pepeIdle?.SetActive(true);
        pepeGetItem?.SetActive(false);
    }
}
