using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 243's closing picture: once it is shown, Echidna slides in from the left with a rumble, laughs,
/// and the level ends in the dark fanfare with the picture's own message.</summary>
public class LevelID243Controller : CompleteImageLevel
{
    public CharacterBase? echidna;

    public override void OnSwitchCompleteScene()
    {
        base.OnSwitchCompleteScene();
        echidna?.SceneObject.SetActive(false);
    }

    public override void OnComplete() => StartSequence(CoComplete2());

    public IEnumerator CoComplete2()
    {
        var level = GameController.Instance?.level;
        if (echidna != null)
        {
            echidna.SceneObject.SetActive(true);
            level?.PlaySEInList("Quake");
            var end = echidna.Transform.Position;
            var start = end - new Vector3(10f, 0, 0);
            echidna.Transform.Position = start;
            var gc = GameController.Instance;
            if (gc != null) yield return gc.CoMoveAction(echidna.Transform, start, end, 2f, false);
            echidna.Transform.Position = end;
            echidna.PlayAnimSimple("Laugh");
        }
        level?.PlaySEInList("Laugh");
        yield return new WaitForSeconds(0.5f);
        level?.CompleteDark(completeSpecialMessageId);
    }
}
