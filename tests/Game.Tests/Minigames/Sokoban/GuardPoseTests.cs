/*
 * Makes one swipe and one undo in a real level scene, then reads the animation state of each
 * living guard.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>The box-pushing boards' guards in the real level scenes.</summary>
public class GuardPoseTests
{
    [Theory]
    [InlineData(36, 'U')]
    [InlineData(306, 'R')]
    public void An_undo_leaves_every_living_guard_in_its_spear_ready_pose(int level, char move)
    {
        using var g = new GameLevel(level);
        var board = g.Get<Morvane.Sokoban>();
        bool AllReady() => g.Host.With(() => board.obstacles.OfType<SokobanEnemy>().Where(e => !e.IsDead)
            .All(e => e.chara!.SceneObject.GetComponent<ClipPlayer>()!.IsStatePlaying("AttackIdle")));
        // All is true for an empty sequence, so a board without guards would pass the final check
        // with nothing tested.
        Assert.NotEmpty(g.Host.With(() => board.obstacles.OfType<SokobanEnemy>().ToList()));
        Level8Tests.Swipe(g, g.Host.With(() => board.Transform.Position), move);
        // Lets the move play out first, so the undo starts from a settled board.
        g.Seconds(0.6f);
        g.Host.With(() => board.Undo());
        g.Seconds(0.5f);
        Assert.True(AllReady());
    }
}
