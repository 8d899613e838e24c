using Platform;

namespace Morvane;

/// <summary>The tap unit on Zave: a tap on her book opens the magic book; level classes open their spell panel
/// and take the outcome through <see cref="OnSpellDrawn"/>.</summary>
public class ZaveMagic : Unit
{
    public BoxCollider2D? bookCol;
    public MagicBook? magicBook;
    public ZaveSpell? spell;
    public ZaveCore? zave;

    public ZaveMagic() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        CheckOpenBook();
        return base.Detect();
    }

    /// <summary>Called by a spell panel once a spell has been cast.</summary>
    public virtual void OnSpellDrawn(bool isSuccess) { }

    public bool CheckOpenBook()
    {
        if (bookCol == null || magicBook == null || level == null) return false;
        var p = level.TouchPosition();
        if (!bookCol.Bounds.Contains(new Vector3(p.X, p.Y, bookCol.Bounds.Center.Z))) return false;
        magicBook.Show();
        return true;
    }
}
