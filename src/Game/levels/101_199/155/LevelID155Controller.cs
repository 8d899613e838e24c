using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 155, the torch stands: when every stand burns, the door opens, the soldiers march in and the level is won.
/// With the easy switch off the stands must be lit in their list order; any other order puts every fire out and the
/// player starts again (the level is never lost).
/// </summary>
public class LevelID155Controller : Component
{
    public List<LevelID155TorchStand> torchStands = new();
    public SimpleAnimationController? doorAnim;
    public SceneObject? soldiers;
    public SceneObject? particle;
    public List<LevelID155TorchStand> firedTorches = new();
    public List<SceneObject> symbols = new();
    public List<SceneObject> emblems = new();
    public Zizo? zizo;

    /// <summary>How far to the right the soldiers start their march in.</summary>
    public static readonly Vector3 MarchFrom = new(10f, 0f, 0f);

    private bool isEnding;

    protected override void Start()
    {
        if (!Config.IsLevel1EasyMode) return;
        foreach (var s in symbols) s.SetActive(false);
        foreach (var e in emblems) e.SetActive(true);
    }

    public void OnFire(LevelID155TorchStand torch)
    {
        if (!firedTorches.Contains(torch)) firedTorches.Add(torch);
        if (torchStands.Any(s => !s.IsFire)) return;
        if (Config.IsLevel1EasyMode || firedTorches.SequenceEqual(torchStands))
        {
            // One ending, however many stands catch fire in the step that lights the last.
            if (isEnding) return;
            isEnding = true;
            StartSequence(CoComplete());
        }
        else StartSequence(CoMiss());
    }

    public IEnumerator CoMiss()
    {
        var level = GameController.Instance?.level;
        level?.ResetDrag();
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        foreach (var s in torchStands) s.RemoveFire();
        firedTorches.Clear();
        level?.PlaySEInList("RemoveFire");
        zizo?.PlayAnimEndToDefault("Surprise");
        zizo?.ShowSweat(0.75f);
        UIManager.Instance?.StartHintButtonBlink();
        level?.SetInputState(true);
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.ResetDrag();
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        particle?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        level?.PlaySound("Door");
        doorAnim?.PlayAnimSimple("Open");
        yield return new WaitForSeconds(2f);
        if (soldiers != null)
        {
            soldiers.SetActive(true);
            var to = soldiers.Transform.Position;
            var from = to + MarchFrom;
            soldiers.Transform.Position = from;
            if (gc != null) yield return gc.CoTimeAction(1f, t => soldiers.Transform.Position = from + (to - from) * Maths.Clamp01(t));
            soldiers.Transform.Position = to;
        }
        level?.Complete();
    }
}
