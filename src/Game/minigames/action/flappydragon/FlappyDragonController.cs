/*
 * Start builds one list of items from the item sets, FixedUpdate moves the scroll target, and
 * Update judges the listed items against the dragon's x. The verdict is kept in the dragon's
 * playerState, which FlappyDragon also reads: while it is Miss the dragon ignores the goal, and
 * after failedTime Update kills it. On reaching the goal FlappyDragon first marks itself dead,
 * then calls Complete, whose sequence flies it to the finish and completes the level.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The flying dragon game: drives the scroll target the camera follows (faster as the dragon's power grows,
/// unless the course only collects), swaps the heights of each item pair at random, and in a judged course
/// watches the items the dragon takes and passes. At the goal the dragon flies off to the finishing point and the
/// level is won.
/// </summary>
public class FlappyDragonController : Component
{
    public const float successTime = 2.0f;
    public const float failedTime = 3.0f;

    public FlappyDragon? dragon;
    public CameraScrollController? scrollController;
    public Transform? scrollTarget;
    public Transform? movableRangeTop;
    public Transform? movableRangeBottom;
    public Transform? goal;
    public Transform? goalFinishTarget;
    public float finishSpeed = 5f;
    public List<FlappyDragonItemSet> itemList = new();
    public bool IsScrollToRight = true;
    public float speedK = 1f;
    public bool IsPowerupType;
    /// <summary>
    /// Start appends the items of each set and sorts the list by x; Update removes an item once it
    /// is judged, so an item counts once.
    /// </summary>
    public List<FlappyDragonPowerupItem> itemsForCheck = new();
    public float itemPassDetectMargin = 2f;
    /// <summary>
    /// Both times are Time.TimeSinceStart readings and mean something only while playerState is
    /// Success or Miss.
    /// </summary>
    public float lastSuccessTime;
    public float lastMissTime;

    /// <summary>
    /// Set on the first Complete and not cleared, so a repeated call cannot start a second ending.
    /// </summary>
    private bool isCompleting;

    protected override void Start()
    {
        if (dragon == null) SceneDataWarning.Report(this, nameof(dragon), "is empty: nobody flies");
        if (scrollTarget == null) SceneDataWarning.Report(this, nameof(scrollTarget), "is empty: the course never moves");
        if (goal == null) SceneDataWarning.Report(this, nameof(goal), "is empty: the course has no end");
        for (int i = 0; i < itemList.Count; i++)
        {
            var set = itemList[i];
            if (set == null) continue;
            // Empty entries must go before the counts below are read, because SwapHeights takes
            // the first item of each group and the sort reads the transform of each item.
            int dropped = set.items1.RemoveAll(x => x == null) + set.items2.RemoveAll(x => x == null);
            if (dropped > 0) SceneDataWarning.Report(this, $"{nameof(itemList)}[{i}]", "holds empty items: they are left out");
            if (set.items1.Count == 0 || set.items2.Count == 0)
                SceneDataWarning.Report(this, $"{nameof(itemList)}[{i}]", "needs an item in each group to swap heights: its heights stay as placed");
            else if (Util.Rand(100) < 50) SwapHeights(set);
            itemsForCheck.AddRange(set.items1);
            itemsForCheck.AddRange(set.items2);
        }
        // A stable sort: items at the same x keep their set order.
        var sorted = itemsForCheck.OrderBy(x => x.Transform.Position.X).ToList();
        itemsForCheck.Clear();
        itemsForCheck.AddRange(sorted);
        if (scrollController != null) scrollController.target = scrollTarget;
    }

    /// <summary>
    /// Both groups must hold an item. The two heights are read before either is written, and a
    /// whole group takes the first item's height of the other: with first items at y 2 and y -1,
    /// all of items1 go to -1 and all of items2 to 2.
    /// </summary>
    public static void SwapHeights(FlappyDragonItemSet set)
    {
        float a = set.items1[0].Transform.Position.Y, b = set.items2[0].Transform.Position.Y;
        foreach (var x in set.items1) SetY(x.Transform, b);
        foreach (var x in set.items2) SetY(x.Transform, a);
    }

    private static void SetY(Transform t, float y)
    {
        var p = t.Position;
        t.Position = new Vector3(p.X, y, p.Z);
    }

    /// <summary>The scroll speed: <see cref="speedK"/>, times ln(power + 1) unless the course only collects.</summary>
    public float ScrollSpeed => IsPowerupType || dragon == null ? speedK : speedK * MathF.Log(Math.Max(dragon.Power, 0) + 1);

    protected override void FixedUpdate()
    {
        var level = GameController.Instance?.level;
        if (level == null || level.disableInput || scrollTarget == null) return;
        // In a judged course power 0 gives ln 1 = 0, so the target stands still; with speedK 1,
        // power 9 gives ln 10, about 2.3 units a second. The sign turns the step for a course that
        // runs left.
        float step = ScrollSpeed * Time.DeltaTime * (IsScrollToRight ? 1f : -1f);
        var p = scrollTarget.LocalPosition;
        scrollTarget.LocalPosition = new Vector3(p.X + step, p.Y, p.Z);
    }

    protected override void Update()
    {
        // A course that only collects is not judged, so nothing here moves its playerState away
        // from Nom.
        if (IsPowerupType || dragon == null) return;
        float now = Time.TimeSinceStart;
        // Success only runs out after successTime and does not stop the judging below, so a miss
        // can follow at once.
        if (dragon.playerState == FlappyDragon.PlayerState.Success)
        {
            if (now - lastSuccessTime >= successTime) dragon.playerState = FlappyDragon.PlayerState.Nom;
        }
        else if (dragon.playerState == FlappyDragon.PlayerState.Miss)
        {
            // A miss is never left: it always ends the flight.
            if (!dragon.IsDead && now - lastMissTime >= failedTime) dragon.Dead(false);
            return;
        }
        float x = dragon.Transform.Position.X;
        // The scan covers the whole list each frame. After a removal the next item slides into the
        // same index, so i steps back to keep it from being skipped.
        for (int i = 0; i < itemsForCheck.Count; i++)
        {
            var item = itemsForCheck[i];
            // A taken item is judged by its flag before its position is looked at, so taking it
            // always counts, even when the dragon is already beyond the margin.
            if (item.IsAquired)
            {
                if (item.IsCorrect) Success(now);
                else Miss(now);
                itemsForCheck.RemoveAt(i--);
                continue;
            }
            float ix = item.Transform.Position.X;
            // With an item at x 10 and a margin of 2, the dragon has passed it beyond 12 when
            // scrolling right, or below 8 when scrolling left.
            bool passed = IsScrollToRight ? x - ix - itemPassDetectMargin > 0f : ix - x - itemPassDetectMargin > 0f;
            if (!passed) continue;
            // Passing the correct item is a miss; passing a wrong one is what the player should
            // do, so it just leaves the list.
            if (item.IsCorrect) Miss(now);
            itemsForCheck.RemoveAt(i--);
        }
    }

    private void Success(float now)
    {
        // A miss outranks a success, even when both are found in one scan.
        if (dragon!.playerState == FlappyDragon.PlayerState.Miss) return;
        dragon.playerState = FlappyDragon.PlayerState.Success;
        lastSuccessTime = now;
    }

    private void Miss(float now)
    {
        // A second miss must not renew lastMissTime, or it would put off the death that failedTime
        // counts towards.
        if (dragon!.playerState == FlappyDragon.PlayerState.Miss) return;
        dragon.playerState = FlappyDragon.PlayerState.Miss;
        lastMissTime = now;
    }

    /// <summary>The dragon has reached the goal; later courses override the ending.</summary>
    public virtual void Complete()
    {
        if (isCompleting) return;
        isCompleting = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var level = GameController.Instance?.level;
        SoundManager.Instance?.StopBGM();
        SoundManager.Instance?.PlaySE("Solved2", false);
        level?.SetInputState(false);
        if (dragon != null)
        {
            var start = dragon.Transform.Position;
            var end = goalFinishTarget != null ? goalFinishTarget.Position : start;
            level?.PlaySEInList("Wing");
            // The flight time is distance over speed: 10 units at speed 5 take 2. With no finish
            // target the distance is 0, and with finishSpeed at 0 or below the time is set to 0;
            // both skip the flight and place the dragon at the end directly.
            float t = finishSpeed > 0f ? Vector3.Distance(start, end) / finishSpeed : 0f;
            // The vanishing is timed to the flight, and false keeps the death animation from
            // playing on a win.
            dragon.HideWithNoiseDead(t, 0f, false);
            var gc = GameController.Instance;
            var tr = dragon.Transform;
            // The transform can be written directly because a dragon marked dead no longer sets
            // its own position or velocity in its Update and FixedUpdate.
            void Place(float v) => tr.Position = Vector3.Lerp(start, end, Maths.Clamp01(v));
            if (gc != null && t > 0f) yield return gc.CoTimeAction(t, Place);
            else Place(1f);
        }
        // Kept until after the flight, so the level is not completed while the dragon is still on
        // its way.
        level?.Complete();
    }
}
