using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 290's pond: the frog landing in the water instead of on a ladybug or its lily pad loses the level,
/// once.</summary>
public class LevelID290Pond : Component
{
    public JumpGameFrog? frog;
    private bool failed;

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        if (failed || frog == null || level == null || level.IsFinished || frog.IsJumping) return;
        if (frog.Transform.Parent != Transform) return;
        failed = true;
        level.SetInputState(false);
        level.FailAndReloadLevel();
    }
}
