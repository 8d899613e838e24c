using Platform;

namespace Morvane;

/// <summary>
/// The lizardman under the tree: he swats away every fireball that reaches him. Once enough leaves lie on the
/// ground he hides in them, sweating, his own box switched off; a fire lit in a pile that reaches him then burns him,
/// and the level is won two seconds later.
/// </summary>
public class LevelID189Lizardman : FireballTarget
{
    public Character? chara;
    public ZaveCore? zave;
    public FallingLeavesController? fallingLeavesController;
    public int NumHidingLeaves = 3;
    public bool isInLeaves;

    private bool burning;

    protected override void Update()
    {
        if (isInLeaves || fallingLeavesController == null) return;
        if (fallingLeavesController.NumFallenLeaves < NumHidingLeaves) return;
        isInLeaves = true;
        if (chara?.col != null) chara.col.Enabled = false;
        chara?.sweat?.SetActive(true);
    }

    public override void Hit(Fireball fireball)
    {
        chara?.anim?.PlayAnimEndToDefault("SwingUp");
        GameController.Instance?.level?.PlaySEInList("Extinguish");
        zave?.ShowSweat(0.75f);
        zave?.ShowFace(1, 0.75f);
    }

    /// <summary>Burns him when he hides in the leaves; standing, the fire does not reach him.</summary>
    public void Fire()
    {
        if (!isInLeaves || burning) return;
        var gc = GameController.Instance;
        var level = gc?.level;
        if (level == null || level.IsFinished) return;
        burning = true;
        IsDead = true;
        if (fallingLeavesController != null) fallingLeavesController.IsFinish = true;
        level.SetInputState(false);
        gc!.PlayCompleteSound();
        chara?.sweat?.SetActive(false);
        chara?.anim?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(2f, 0f, true);
        gc.DelayedAction(() =>
        {
            if (SharedEnding.Claim(level)) level.Complete();
        }, 2f);
    }
}
