using Platform;

namespace Morvane;

/// <summary>Level 225's end: Zizo standing on the cliff top wins; the river below fails him through its failure box.</summary>
public class LevelID225Goal : Component
{
    public JumpGamePlayer? player;
    public Transform? goal;

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        if (player == null || goal == null || level == null || level.IsFinished || player.IsGoaled) return;
        if (player.IsJumping || player.Transform.Parent != goal) return;
        player.IsGoaled = true;
        level.SetInputState(false);
        player.chara?.PlayAnimSimple("Win");
        level.Complete();
    }
}
