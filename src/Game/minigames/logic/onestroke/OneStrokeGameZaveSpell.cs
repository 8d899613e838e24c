namespace Morvane;

/// <summary>The spell panel of a one-stroke figure: drawn whole, Zave's magic takes the spell and the panel closes.</summary>
public class OneStrokeGameZaveSpell : ZaveSpell
{
    public override void DoAction()
    {
        zave?.OnSpellDrawn(true);
        Close();
    }
}
