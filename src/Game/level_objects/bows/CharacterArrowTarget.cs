namespace Morvane;

/// <summary>An arrow target that is a story character: its death is the character's.</summary>
public class CharacterArrowTarget : ArrowTarget
{
    public Character? character;

    public override void OnArrowHit()
    {
        base.OnArrowHit();
        if (character != null) character.IsDead = IsDead;
    }
}
