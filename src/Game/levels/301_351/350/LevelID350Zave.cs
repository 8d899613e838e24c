/*
 * Detect starts CoMagic only while the bubble is inactive, and CoMagic shows the bubble one second
 * later, after the animation, sound and particle effect.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Zave: a tap makes her blow a magic bubble, unless one is already floating.</summary>
public class LevelID350Zave : Unit
{
    public LevelID350MagicBubble? magicBubble;
    public CharacterBase? chara;
    public SceneObject? magicEffect;

    public LevelID350Zave() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (magicBubble != null && !magicBubble.IsActive) StartSequence(CoMagic());
        return base.Detect();
    }

    private IEnumerator CoMagic()
    {
        // The bubble is shown only after 0.5 + 0.5 s, and until then Detect's own test can still
        // pass, so she stays marked inactive for the whole cast.
        IsInactive = true;
        chara?.PlayAnimSimple("Magic");
        level?.PlaySEInList("Magic");
        yield return new WaitForSeconds(0.5f);
        if (magicEffect != null && magicBubble != null) GameController.Instance?.ShowParticle(magicEffect, magicBubble.startPosition);
        yield return new WaitForSeconds(0.5f);
        level?.PlaySEInList("Bubble");
        magicBubble?.Show();
        chara?.PlayDefault();
        IsInactive = false;
    }
}
