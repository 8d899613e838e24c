using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A wolf of level 66: dragged onto the yeti it is roared at and scared back to its place.</summary>
public class LevelID66PikeWolf : DragAndDropOrderUnit
{
    public CharacterBase? chara;
    public LevelID66BigYeti? bigYeti;

    public override void EndDrag()
    {
        IsDragging = false;
        if (bigYeti != null && IsIntersects(bigYeti.col))
        {
            StartSequence(CoScared());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoScared()
    {
        level?.SetInputState(false);
        bigYeti?.Attack();
        BackToDefaultPosition();
        yield return new WaitForSeconds(0.5f);
        chara?.PlayAnimSimple("Scared");
        chara?.ShowSweat(1f);
        yield return new WaitForSeconds(0.5f);
        chara?.PlayDefault();
        level?.SetInputState(true);
    }
}
