using Platform;

namespace Morvane;

/// <summary>Level 114's nut bomb asleep under the leaves: untouchable until every leaf has been shaken down, then it
/// wakes with a start.</summary>
public class LevelID114NutBomb : Character
{
    public FallingLeavesController? leavesController;
    public bool isFound;

    protected override void Start()
    {
        base.Start();
        if (col != null) col.Enabled = false;
        anim?.PlayAnimSimple("Sleeping");
    }

    protected override void Update()
    {
        if (isFound || leavesController == null || !leavesController.IsFinish) return;
        isFound = true;
        anim?.PlayAnimEndToDefault("Surprise");
        if (col != null) col.Enabled = true;
    }
}
