/*
 * Shares one set of items among several packing boxes, of which one is on view. Start initialises
 * this box first, so the items report their drops here, and OnDropItem passes each drop to the box
 * at currentBoxIndex, whose own cells decide whether it fits. SwitchBox runs CoSwitchBoxes, which
 * moves that index on, slides the old box out and the new one in, and holds level input off until
 * both slides are done.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Several boxes, one on view at a time, and one set of items: an item is dropped into the box on view and, laid,
/// travels with that box (hidden and shown with it). The arrow buttons slide the next box in; the level is
/// completed when every box is full.
/// </summary>
public class MultiPackingBox : PackingBox
{
    public const float SlideDistance = 10f, SlideTime = 0.2f;

    public List<PackingBox> boxes = new();
    public int currentBoxIndex;

    private PackingBox? OnView => currentBoxIndex >= 0 && currentBoxIndex < boxes.Count ? boxes[currentBoxIndex] : null;

    protected override void Start()
    {
        Init();
        if (boxes.RemoveAll(b => b == null) > 0) SceneDataWarning.Report(this, nameof(boxes), "holds empty entries; they are left out");
        if (boxes.Count == 0) SceneDataWarning.Report(this, nameof(boxes), "is empty; no item can be packed");
        else if (OnView == null)
        {
            SceneDataWarning.Report(this, nameof(currentBoxIndex), $"{currentBoxIndex} is not a box of the {boxes.Count}; the first is on view");
            currentBoxIndex = 0;
        }
        // Init does its work once per box, so it does not matter whether a box's own Start ran
        // earlier.
        foreach (var b in boxes) b.Init();
    }

    public override bool OnDropItem(PackingItem item)
    {
        var box = OnView;
        if (box == null) return false;
        bool placed = box.OnDropItem(item);
        item.Transform.SetParent(placed ? box.Transform : Transform, true);
        return placed;
    }

    /// <summary>
    /// All is true for an empty list, so the count keeps a level without boxes from completing.
    /// </summary>
    public override bool CheckComplete() => boxes.Count > 0 && boxes.All(b => b.CheckComplete());

    public void SwitchBox(int dir) => StartSequence(CoSwitchBoxes(dir));

    public IEnumerator CoSwitchBoxes(int dir)
    {
        var old = OnView;
        if (old == null) yield break;
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        SoundManager.Instance?.PlaySE("Swing", false);
        currentBoxIndex += dir;
        // Wraps at both ends: with three boxes, 2 + 1 gives 3 and becomes 0, while 0 - 1 becomes
        // 2.
        if (currentBoxIndex < 0) currentBoxIndex = boxes.Count - 1;
        else if (currentBoxIndex >= boxes.Count) currentBoxIndex = 0;

        float away = dir == 1 ? SlideDistance : -SlideDistance;
        var t = old.Transform;
        var home = t.LocalPosition;
        if (gc != null) yield return gc.CoTimeAction(SlideTime, f => t.LocalPosition = home + new Vector3(away * Maths.Clamp01(f), 0, 0));
        // Back to its resting place before it is hidden: the next showing reads LocalPosition as
        // the place to slide to.
        t.LocalPosition = home;
        old.SceneObject.SetActive(false);

        var next = OnView!;
        var n = next.Transform;
        var place = n.LocalPosition;
        next.SceneObject.SetActive(true);
        n.LocalPosition = place - new Vector3(away, 0, 0);
        if (gc != null) yield return gc.CoTimeAction(SlideTime, f => n.LocalPosition = place - new Vector3(away * (1f - Maths.Clamp01(f)), 0, 0));
        n.LocalPosition = place;
        level?.SetInputState(true);
    }
}
