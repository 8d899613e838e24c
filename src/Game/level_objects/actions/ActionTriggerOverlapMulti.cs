/*
 * Tests one box against a list of target boxes and starts the action paired by position with the
 * target it hits. CheckTrigger runs Detect first, which leaves the hit's position in index;
 * marking isActionEnd and StartAction then read it. Awake prepares the two lists that run parallel
 * to targetUnits.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Fires for the first listed target whose box overlaps the trigger's box; by default target i starts its
/// own action 0. It ignores <see cref="ActionTrigger.IsActive"/>; with <see cref="ActionTrigger.IsOneShot"/>
/// each target fires once.
/// </summary>
public class ActionTriggerOverlapMulti : ActionTrigger
{
    public List<Unit> targetUnits = new();
    public BoxCollider2D? triggerCol;
    public bool isAllActionOnce;
    public List<bool> isActionEnd = new();
    public int index;

    protected override void Awake()
    {
        isActionEnd = new List<bool>(targetUnits.Count);
        for (int i = 0; i < targetUnits.Count; i++) isActionEnd.Add(false);
        // Fills just the missing tail: with 3 targets and 1 listed action, targets 1 and 2 get
        // action 0 and the listed one stays.
        for (int i = actions.Count; i < targetUnits.Count; i++)
            actions.Add(new TargetAction(targetUnits[i], 0));
    }

    public override bool CheckTrigger()
    {
        if (!Detect()) return false;
        isActionEnd[index] = true;
        StartAction();
        GameController.Instance?.PlayVibration(vibrationMode);
        SoundManager.Instance?.PlaySE(sound, false);
        return true;
    }

    public override bool Detect()
    {
        var box = triggerCol != null ? triggerCol : GetComponent<BoxCollider2D>();
        if (box == null) return false;
        var bounds = box.Bounds;
        for (int i = 0; i < targetUnits.Count; i++)
        {
            var target = targetUnits[i];
            var tc = target != null ? target.GetComponent<BoxCollider2D>() : null;
            if (tc == null) continue;
            // A spent target is passed over rather than ending the search, so a later overlapping
            // target can still fire.
            if (IsOneShot && i < isActionEnd.Count && isActionEnd[i]) continue;
            if (!bounds.Intersects(tc.Bounds)) continue;
            index = i;
            return true;
        }
        return false;
    }

    public override void StartAction()
    {
        var invoker = GetComponent<Unit>();
        if (isAllActionOnce)
        {
            // Starts the whole list whichever target was hit; looping over a copy lets an action
            // change the list meanwhile.
            foreach (var a in actions.ToArray()) a.unit?.StartAction(a.id, invoker);
            return;
        }
        if (index >= 0 && index < actions.Count)
            actions[index].unit?.StartAction(actions[index].id, invoker);
    }
}
