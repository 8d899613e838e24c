/*
 * Runs in rounds, one per crossing. StartCrossing opens a round for one bank, units report their
 * drags through OnStartUnitDrag and OnEndUnitDrag, and a button press starts CoCrossing. That
 * sequence locks input, moves the group, spends the time and lands the walkers, then opens the
 * next round or ends in CoComplete or CoFailed. IsStartSide, the bank the torch is on, decides
 * which places, units and button are in use. IsFinished blocks further presses once the level is
 * decided.
 */
using System.Collections;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>
/// The bridge and the torch: at most two characters from the torch's bank step onto the bridge places and cross
/// together when the side's button is pressed, taking as long as the slowest of them, while the time left counts
/// down half a second per unit. A crossing longer than the time left stops on the bridge and the walkers fall;
/// the whole party across with time left (none counts) completes the level.
/// </summary>
public class CrossingBridgePuzzle : Component
{
    public int StartTime = 15;
    public AnimationNumber? RemainTime;
    public SpriteButton? goButton;
    public SpriteButton? backButton;
    public SceneObject? torch;
    public SceneObject? world;
    public Transform? startPoint;
    public Transform? endPoint;
    public List<Transform> goalPoses = new();
    public SceneObject? magicBarrier;
    public List<CrossingBridgeUnit> units = new();
    public List<CrossingBridgePutPlace> places = new();
    public bool IsStartSide = true;

    /// <summary>The time left, kept here as well so a scene without its counter still plays by the budget.</summary>
    private int remain;

    /// <summary>Set when the crossing has ended the level one way or the other.</summary>
    public bool IsFinished { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>
    /// CoCrossing reads this straight after SetRemain, so with a counter present it relies on
    /// SetNumber having updated value by then.
    /// </summary>
    public int Remaining => RemainTime != null ? RemainTime.value : remain;

    protected override void Start()
    {
        SetRemain(StartTime);
        units = GetComponentsInChildren<CrossingBridgeUnit>();
        // InitGame records each unit's present position as its start position, so it has to run
        // before anything moves the units.
        foreach (var u in units) u.InitGame(this);
        places = GetComponentsInChildren<CrossingBridgePutPlace>();
        if (goButton != null) goButton.action = OnPressGoButton;
        if (backButton != null) backButton.action = OnPressBackButton;
        CheckSceneData();
        // Comes last because it walks the units and places lists filled above.
        StartCrossing(true);
    }

    /// <summary>
    /// Only reports what the scene lacks; play goes on, and the code below handles each of these
    /// gaps with null checks or fallbacks.
    /// </summary>
    private void CheckSceneData()
    {
        if (RemainTime == null) SceneDataWarning.Report(this, nameof(RemainTime), "is empty; the time left is not shown");
        if (goButton == null) SceneDataWarning.Report(this, nameof(goButton), "is empty; nobody can set out");
        if (backButton == null) SceneDataWarning.Report(this, nameof(backButton), "is empty; nobody can come back");
        if (torch == null) SceneDataWarning.Report(this, nameof(torch), "is empty; walkers cross without moving");
        if (startPoint == null || endPoint == null) SceneDataWarning.Report(this, startPoint == null ? nameof(startPoint) : nameof(endPoint), "is empty; the torch stays where it is");
        if (goalPoses.Count == 0) SceneDataWarning.Report(this, nameof(goalPoses), "is empty; arrivals stand at the far end of the bridge");
        if (!places.Exists(p => p.IsStartSide) || !places.Exists(p => !p.IsStartSide))
            SceneDataWarning.Report(this, nameof(places), "lack a side; nobody can step onto the bridge there");
        foreach (var p in places)
            if (p.col == null) SceneDataWarning.Report(p, nameof(p.col), "is empty; nobody can be put there");
    }

    private void SetRemain(int value)
    {
        remain = value;
        RemainTime?.SetNumber(value, false);
    }

    /// <summary>
    /// Empties all the places, shows those of the given bank and lets only the units standing on
    /// that bank be dragged. Both buttons stay hidden until UpdateButton finds someone on a place.
    /// </summary>
    public void StartCrossing(bool isStartSide)
    {
        IsStartSide = isStartSide;
        goButton?.SceneObject.SetActive(false);
        backButton?.SceneObject.SetActive(false);
        foreach (var p in places)
        {
            p.unit = null;
            p.SceneObject.SetActive(p.IsStartSide == isStartSide);
        }
        foreach (var u in units) u.IsInactive = u.IsStartSide != isStartSide;
    }

    public bool IsUnitOnBridge => places.Exists(p => p.IsStartSide == IsStartSide && p.unit != null);

    public void UpdateButton()
    {
        var button = IsStartSide ? goButton : backButton;
        button?.SceneObject.SetActive(IsUnitOnBridge);
    }

    /// <summary>
    /// Lifting a unit frees its place at once, so it can be dropped back there, and the button
    /// disappears if nobody else is waiting.
    /// </summary>
    public void OnStartUnitDrag(CrossingBridgeUnit u)
    {
        var held = places.Find(p => p.IsStartSide == IsStartSide && p.unit == u);
        if (held != null) held.unit = null;
        UpdateButton();
    }

    /// <summary>
    /// Tries the places of the torch's side from nearest to farthest, list order settling ties, and
    /// takes the first free one whose collider touches the unit's box. A drop on an occupied place
    /// can therefore land on its neighbour if the box reaches it. False tells the unit to return to
    /// its bank.
    /// </summary>
    public bool OnEndUnitDrag(CrossingBridgeUnit u)
    {
        var at = u.Transform.Position;
        var box = (u.detectRect ?? u.col)?.Bounds;
        var side = places.Where(p => p.IsStartSide == IsStartSide)
            .Select((p, i) => (p, i, d: (p.Transform.Position - at).SqrMagnitude))
            .OrderBy(x => x.d).ThenBy(x => x.i).Select(x => x.p);
        foreach (var p in side)
        {
            if (p.unit != null || p.col == null || box == null || !p.col.Bounds.Intersects(box.Value)) continue;
            p.unit = u;
            u.Transform.Position = p.Transform.Position;
            GameController.Instance?.SortSprites(u.SceneObject, p.Order);
            UpdateButton();
            SoundManager.Instance?.PlaySE("Switch3");
            return true;
        }
        return false;
    }

    public void OnPressGoButton()
    {
        if (!IsUnitOnBridge || IsFinished) return;
        // Hidden at once so that a second press cannot start another crossing beside this one.
        goButton?.SceneObject.SetActive(false);
        StartSequence(CoCrossing(true));
    }

    public void OnPressBackButton()
    {
        if (!IsUnitOnBridge || IsFinished) return;
        backButton?.SceneObject.SetActive(false);
        StartSequence(CoCrossing(false));
    }

    public bool IsUnitAtGoal(int pos) => units.Exists(u => !u.IsStartSide && u.positionId == pos);

    /// <summary>
    /// Gives the lowest goal index that no far-side unit holds: with 0 and 2 taken, it gives 1. It
    /// falls back to 0 when all are taken or the list is empty.
    /// </summary>
    public int GetFreeGoalPos()
    {
        for (int i = 0; i < goalPoses.Count; i++)
            if (!IsUnitAtGoal(i)) return i;
        return 0;
    }

    public IEnumerator CoCrossing(bool isGo)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("Start");
        int cost = 0;
        var group = new List<CrossingBridgeUnit>();
        foreach (var p in places)
        {
            if (p.IsStartSide != IsStartSide) continue;
            p.SceneObject.SetActive(false);
            if (p.unit == null) continue;
            group.Add(p.unit);
            // Walkers become children of the torch, keeping their world position, so moving the
            // torch carries them along.
            if (torch != null) p.unit.Transform.SetParent(torch.Transform, true);
            cost = Math.Max(cost, p.unit.Time);
        }
        // Without a start or end point the torch's own position serves as the origin, and a
        // missing destination equals the origin, so nothing moves but the time is still spent.
        var from = (isGo ? startPoint : endPoint)?.Position ?? torch?.Transform.Position ?? Vector3.Zero;
        var to = (isGo ? endPoint : startPoint)?.Position ?? from;
        int startTime = Remaining;
        int ticks = 0;
        bool failed = false;
        // A cost equal to the time left still gets across. With 3 left and a cost of 5, the walk
        // ends 3/5 of the way over and lasts 3 units, 1.5 seconds, before the fall.
        if (startTime - cost < 0)
        {
            failed = true;
            to = from + (to - from) * ((float)startTime / cost);
            cost = startTime;
        }
        int walk = cost;
        yield return LevelTime.CoTimeAction(walk * 0.5f, t =>
        {
            t = Maths.Clamp01(t);
            if (torch != null) torch.Transform.Position = from + (to - from) * t;
            // Rounds down to whole units: with a walk of 4, t = 0.6 gives 2.4 and so 2 passed.
            // Comparing with ticks sounds the clock only when that number grows, not on each step.
            int passed = (int)(walk * t);
            SetRemain(startTime - passed);
            if (passed > ticks)
            {
                ticks = passed;
                level?.PlaySEInList("Clock");
            }
        });
        // Sets the exact result, whatever value of t the last step had.
        SetRemain(startTime - cost);
        if (failed)
        {
            Failed(group);
            yield break;
        }
        level?.PlaySEInList("Goal");
        foreach (var u in group)
        {
            if (isGo)
            {
                u.IsStartSide = false;
                if (world != null) u.Transform.SetParent(world.Transform, true);
                // The unit's old positionId is -1 here, so it blocks no slot itself. Storing the
                // index before the next walker is handled keeps two arrivals from getting the same
                // free slot.
                u.positionId = GetFreeGoalPos();
                if (goalPoses.Count > 0) u.myGoalPos = goalPoses[u.positionId].LocalPosition;
                else if (endPoint != null) u.myGoalPos = u.Transform.Parent != null ? u.Transform.Parent.InverseTransformPoint(endPoint.Position) : endPoint.Position;
                // Set after the change of parent, because the goal position is local to the new
                // parent.
                u.Transform.LocalPosition = u.myGoalPos;
                if (u.chara != null) u.chara.Transform.LocalRotation = Quaternion.Identity;
            }
            else
            {
                u.IsStartSide = true;
                // Gives up the goal slot, so that a later arrival can use it.
                u.positionId = -1;
                if (world != null) u.Transform.SetParent(world.Transform, true);
                u.Transform.LocalPosition = u.myStartPos;
                if (u.chara != null) u.chara.Transform.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
            }
            GameController.Instance?.SortSprites(u.SceneObject, 0);
        }
        // Must follow the landing loop: it decides who can be dragged from the IsStartSide values
        // just changed.
        StartCrossing(!isGo);
        int left = Remaining;
        // Tested before the time check below, so the last arrival with exactly 0 left wins, while
        // 0 left with someone still on the start bank fails.
        if (left >= 0 && units.TrueForAll(u => !u.IsStartSide))
        {
            IsFinished = true;
            StartSequence(CoComplete());
            yield break;
        }
        if (left > 0)
        {
            level?.SetInputState(true);
            yield break;
        }
        // Time ran out with everybody on a bank, so there are no walkers to drop and null is
        // passed.
        Failed(null);
    }

    public void Failed(List<CrossingBridgeUnit>? crossingUnits)
    {
        IsFinished = true;
        StartSequence(CoFailed(crossingUnits));
    }

    /// <summary>
    /// Input stays locked up to the reload. The walkers get a full second for their fall, while a
    /// failure without walkers waits half a second.
    /// </summary>
    private IEnumerator CoFailed(List<CrossingBridgeUnit>? crossingUnits)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        if (magicBarrier != null)
        {
            magicBarrier.SetActive(false);
            level?.PlaySEInList("RemoveBarrier");
            yield return new WaitForSeconds(0.1f);
        }
        if (crossingUnits != null)
        {
            foreach (var u in crossingUnits) u.Failed();
            yield return new WaitForSeconds(0.5f);
            yield return new WaitForSeconds(0.5f);
        }
        else yield return new WaitForSeconds(0.5f);
        level?.FailAndReloadLevel();
    }

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        magicBarrier?.SetActive(false);
        foreach (var u in units) u.balloon?.SetActive(false);
        RemainTime?.SceneObject.SetActive(false);
        foreach (var p in places) p.SceneObject.SetActive(false);
        // The party is seen without barrier, balloons and counter for half a second before the
        // torch goes out and the level completes.
        yield return new WaitForSeconds(0.5f);
        torch?.SetActive(false);
        level?.Complete();
    }
}
