using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Mash, the bag thief of level 291's crossing: a passenger who starts on the far bank and wants the other
/// one. Left with the bag and none of the heroes, he runs to it, takes it and laughs.</summary>
public class LevelID291Mash : RCPUnit
{
    /// <summary>The bag drawn in Mash's hands, hidden until he has taken the real one.</summary>
    public SceneObject? myBag;

    public override void InitGame(RCPController controller)
    {
        base.InitGame(controller);
        IsOtherSide = true;
    }

    public IEnumerator CoStealBag(RCPUnit bag)
    {
        var gc = GameController.Instance;
        var lv = gc?.level;
        lv?.SetInputState(false);
        lv?.PlaySound("Surprise");
        var start = Transform.Position;
        var end = bag.Transform.Position;
        float d = Vector3.Distance(start, end);
        if (d > 0f)
        {
            if (gc != null) yield return gc.CoMoveAction(Transform, start, end, d / 10f, false);
            else Transform.Position = end;
        }
        bag.SceneObject.SetActive(false);
        myBag?.SetActive(true);
        chara?.PlayAnimSimple("Laugh");
        lv?.PlaySEInList("Laugh");
    }
}
