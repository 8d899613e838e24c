/*
 * Runs the crow's two reactions: a tap plays a short peck, and an item dropped on it starts the
 * flight and the mushroom's fall side by side. The flags isActing and isGone keep these from
 * upsetting each other.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 31's crow with a mushroom in its beak: a tap only makes it peck; given the pearl it takes it,
/// drops the mushroom and flies away.</summary>
public class LevelID31Crow : Character
{
    public bool isActing;
    public SceneObject? pearl;
    public SceneObject? mashroom;
    public SimpleAnimationController? mashRoomDrop;
    public SceneObject? mashRoomDropped;

    private bool isGone;

    private Level? Lv => level ?? GameController.Instance?.level;

    public override bool Detect()
    {
        // A second tap during a peck is ignored; otherwise the raised position would be taken for
        // home and the crow would climb by 1 each time.
        if (!isActing && !isGone)
        {
            var home = Transform.Position;
            Transform.Position = home + new Vector3(0, 1, 0);
            isActing = true;
            Lv?.PlaySEInList("Bird");
            if (anim != null)
                anim.PlayAnim("Attack", () =>
                {
                    anim.PlayAnim("Default", null, false);
                    // If the pearl arrived during the peck, the flight now owns the position and
                    // must not be pulled back.
                    if (!isGone) Transform.Position = home;
                    isActing = false;
                }, false);
            else
            {
                Transform.Position = home;
                isActing = false;
            }
        }
        return base.Detect();
    }

    public override void OnItemDropped(Unit item)
    {
        if (isGone) return;
        isGone = true;
        IsInactive = true;
        pearl?.SetActive(true);
        mashroom?.SetActive(false);
        StartSequence(CoFlying());
        // Without a falling animation the landed mushroom appears at once, so it can still be
        // collected.
        if (mashRoomDrop == null)
        {
            mashRoomDropped?.SetActive(true);
            return;
        }
        mashRoomDrop.SceneObject.SetActive(true);
        mashRoomDrop.PlayAnim("Drop", () =>
        {
            mashRoomDrop.SceneObject.SetActive(false);
            mashRoomDropped?.SetActive(true);
        }, false);
    }

    public IEnumerator CoFlying()
    {
        Lv?.PlaySEInList("BirdVoice");
        yield return new WaitForSeconds(0.5f);
        // From (-0.5, 1.75) the flight starts at (-0.5, 2.75) and ends at (1.5, 22.75), far above
        // the meadow.
        var start = Transform.Position + new Vector3(0, 1, 0);
        var end = start + new Vector3(2, 20, 0);
        anim?.PlayAnim("Flying", null, false);
        Lv?.PlaySEInList("Bird");
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(2f, t => Transform.Position = Vector3.Lerp(start, end, Maths.Clamp01(t)));
        Transform.Position = end;
    }
}
