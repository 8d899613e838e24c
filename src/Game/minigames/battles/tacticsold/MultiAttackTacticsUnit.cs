using System.Globalization;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A hero of the older tactics board with several charges: after each strike it returns to its place
/// while a charge is left; its label shows the charges while more than one remains.</summary>
public class MultiAttackTacticsUnit : TacticsUnit
{
    public int numAttack;
    public Text? text;

    public override void InitUnit(TacticsBoard owner)
    {
        base.InitUnit(owner);
        UpdateText();
    }

    public void UpdateText()
    {
        if (text == null) return;
        text.Value = "x" + numAttack.ToString(CultureInfo.InvariantCulture);
        text.SceneObject.SetActive(numAttack > 1);
    }

    public override void OnAttackEnd()
    {
        numAttack--;
        if (numAttack < 1) return;
        UpdateText();
        BackToDefaultPosition(true);
        level?.SortSprites(SceneObject, 0);
        IsInactive = false;
        pos = new Vector2Int(-1, -1);
    }
}
