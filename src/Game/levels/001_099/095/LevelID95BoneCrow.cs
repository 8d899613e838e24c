using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 95's bone crow, watching the ferry from above: it snatches a bag left alone and flies off with it,
/// or flies away when the crossing is done.</summary>
public class LevelID95BoneCrow : Component
{
    public CharacterBase? chara;

    /// <summary>The bag drawn in the crow's claws, hidden until it snatches the real one.</summary>
    public SceneObject? myBag;

    private const float Speed = 20f;

    public IEnumerator CoSnatchBag(RCPUnit bag, LevelID95RCPController controller)
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        gc?.SetSpriteSortingLayer(SceneObject, "Front");
        chara?.PlayAnimSimple("Flying");
        var end = bag.Transform.Position + new Vector3(0, 1.5f, 0);
        level?.PlaySEInList("Wing");
        level?.PlaySEInList("BirdVoice");
        var start = Transform.Position;
        if (gc != null) yield return gc.CoMoveAction(Transform, start, end, Vector3.Distance(start, end) / Speed, false);
        else Transform.Position = end;

        myBag?.SetActive(true);
        bag.SceneObject.SetActive(false);
        controller.Surprise();
        yield return new WaitForSeconds(0.1f);

        var away = end + new Vector3(10f, 15f, 0);
        level?.PlaySEInList("Wing");
        if (gc != null) yield return gc.CoMoveAction(Transform, end, away, Vector3.Distance(end, away) / Speed, false);
        else Transform.Position = away;
        SceneObject.SetActive(false);
    }

    public void Escape() => StartSequence(CoEscape());

    public IEnumerator CoEscape()
    {
        Transform.LocalRotation = Quaternion.Identity;
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.PlaySEInList("Wing");
        level?.PlaySEInList("BirdVoice");
        var start = Transform.Position;
        if (gc != null) yield return gc.CoMoveAction(Transform, start, start + new Vector3(-5f, 10f, 0), 0.5f, false);
        SceneObject.SetActive(false);
    }
}
