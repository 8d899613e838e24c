using Morvane;
using Platform;
using Xunit;
using Board = Game.Tests.Minigames.Sokoban.SokobanTable<Morvane.Chapter0Sokoban>;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>The tutorial chapter's board: a fence raised by floor switches and a goal cell in front of it.</summary>
public class Chapter0SokobanTests
{
    private const float Lowered = 0f, Raised = 2f;

    /// <summary>Every switch of the rows drives one fence; the goal is the top-right cell.</summary>
    private static Board Fenced(string[] rows, bool halfOne, out Chapter0SokobanDoor fence, bool withDoor = true)
    {
        Chapter0SokobanDoor? made = null;
        var t = new Board(rows, b => b.GoalPos = new Vector2Int(rows[0].Length - 1, rows.Length - 1), (root, tb) =>
        {
            if (!withDoor) return;
            var gate = new SceneObject("Gate");
            gate.Transform.SetParent(root.Transform, false);
            gate.Transform.LocalPosition = new Vector3(5, 5, 0);
            made = gate.AddComponent<Chapter0SokobanDoor>();
            made.IsHalfOne = halfOne;
            made.fenceYRange = new Vector2(Lowered, Raised);
            var picture = new SceneObject("Fence");
            picture.Transform.SetParent(gate.Transform, false);
            made.fence = picture;
            tb.Board.door = made;
            foreach (var s in tb.Board.GetComponentsInChildren<SokobanSwitch>(true)) s.switchTarget = made;
        });
        fence = made!;
        return t;
    }

    private static float FenceY(Board t, Chapter0SokobanDoor fence) => t.With(_ => fence.fence!.Transform.LocalPosition.Y);

    [Fact]
    public void The_goal_wins_only_with_the_fence_raised_and_the_hero_then_walks_into_the_gateway()
    {
        using var t = Fenced(new[] { "...", "PBt" }, false, out var fence);
        // Up and right onto the goal while the fence is down: nothing.
        t.Moves("URR");
        Assert.Equal(new Vector2Int(2, 1), t.HeroPos);
        Assert.False(t.Complete);
        Assert.False(t.InputOff);
        // Back down and push the crate onto the switch, then up onto the goal again.
        t.Moves("LLDR");
        Assert.True(t.With(_ => fence.IsOn));
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(Raised, FenceY(t, fence), 3);
        t.Move(Vector2Int.Up);
        t.Move(Vector2Int.Right);
        Assert.True(t.InputOff);
        Assert.Equal(t.With(_ => fence.Transform.Position), t.With(b => b.player!.Transform.Position));
        Assert.False(t.Complete);
        t.F.Host.RunSeconds(1.1f);
        Assert.True(t.Complete);
    }

    [Fact]
    public void A_two_switch_fence_stands_at_a_quarter_with_one_and_is_raised_only_with_both()
    {
        using var t = Fenced(new[] { "t..", "B..", "P.B", "..t" }, true, out var fence);
        // The crate below the hero's column: push the left crate up onto its switch.
        t.Move(Vector2Int.Up);
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(1, t.With(_ => fence.onCount));
        Assert.False(t.With(_ => fence.IsOn));
        Assert.Equal(Lowered + (Raised - Lowered) * 0.25f, FenceY(t, fence), 3);
        // Round to the right crate and push it down onto the other switch.
        t.Moves("RRD");
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(2, t.With(_ => fence.onCount));
        Assert.True(t.With(_ => fence.IsOn));
        Assert.Equal(Raised, FenceY(t, fence), 3);
    }

    [Fact]
    public void A_fence_released_more_often_than_pressed_stays_closed()
    {
        using var t = Fenced(new[] { "P..", "..C" }, true, out var fence);
        t.Do(_ =>
        {
            fence.SetOn(false);
            fence.SetOn(true);
        });
        t.F.Host.RunSeconds(0.3f);
        Assert.False(t.With(_ => fence.IsOn));
        Assert.Equal(Lowered, FenceY(t, fence), 3);
    }

    [Fact]
    public void An_undo_brings_the_switches_and_the_fence_back_with_the_pieces()
    {
        using var t = Fenced(new[] { "...", "PBt" }, false, out var fence);
        t.Move(Vector2Int.Right);
        Assert.True(t.With(_ => fence.IsOn));
        t.Undo();
        Assert.False(t.With(_ => fence.IsOn));
        Assert.Equal(Lowered, FenceY(t, fence), 3);
        var sw = t.SwitchAt(new Vector2Int(2, 0));
        Assert.True(t.With(_ => sw.switchOff!.ActiveSelf && !sw.switchOn!.ActiveSelf));
        // With the fence down the goal does not win, as if the push had never been made.
        t.Moves("URR");
        Assert.False(t.Complete);
    }

    [Fact]
    public void A_board_without_its_fence_warns_and_never_completes()
    {
        using var t = Fenced(new[] { "...", "P.." }, false, out _, withDoor: false);
        Assert.Single(t.Warnings, w => w.Contains("Chapter0Sokoban") && w.Contains("door"));
        t.Moves("URR");
        Assert.False(t.Complete);
    }
}
