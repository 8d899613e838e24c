using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Completes the level once every target object is switched on: input goes off, the listed unit actions start,
/// and after <see cref="waitTime"/> seconds of game time the level completes as usual.
/// </summary>
public class LevelCompleteObserver : Component
{
    public enum Trigger { ActiveAll = 0 }

    public Trigger trigger = Trigger.ActiveAll;
    public List<SceneObject> targets = new();
    public List<TargetAction> CompleteActions = new();
    public bool isComplete;
    public float waitTime;

    protected override void Update()
    {
        if (isComplete || trigger != Trigger.ActiveAll) return;
        // Each target's own switch counts, whatever its parents are.
        foreach (var t in targets)
            if (t == null || !t.ActiveSelf) return;
        isComplete = true;
        GameController.Instance?.level?.SetInputState(false);
        StartSequence(CoComplete());
    }

    private IEnumerator CoComplete()
    {
        foreach (var a in CompleteActions) a.unit?.StartAction(a.id, null);
        if (waitTime > 0f) yield return new WaitForSeconds(waitTime);
        GameController.Instance?.level?.Complete();
    }
}
