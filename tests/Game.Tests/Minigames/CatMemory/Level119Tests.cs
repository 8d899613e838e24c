using Game.Tests.Levels;
using Morvane;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.CatMemory;

public class Level119Tests
{
    private static void Play(GameLevel g, string script)
    {
        var output = new StringWriter();
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), output).Run(PlayScript.Parse(script, out _)!);
        Assert.True(result.Ok, output.ToString());
    }

    /// <summary>Waits out the showing and opens the board with a tap on the stand; answers the order shown.</summary>
    private static int[] Open(GameLevel g)
    {
        var c = g.Get<CatMemoryGameController>();
        g.Seconds(5.2f);
        var order = g.Host.With(() => c.Order.ToArray());
        // What the lane showed, place by place, is the order drawn.
        Assert.Equal(order, g.Host.With(() => c.cats.Select(p => p!.MyID).ToArray()));
        g.Tap(g.PointOf("CatMemoryGameMiniStand"));
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => c.game!.SceneObject.ActiveInHierarchy));
        return order;
    }

    private static void Lay(GameLevel g, int id, int slot)
    {
        var game = g.Get<CatMemoryGame>();
        var from = g.Host.With(() => game.pieces.First(p => p!.id == id)!.Transform.Position);
        var to = g.Host.With(() => game.slots[slot]!.Transform.Position);
        g.Drag(from, to);
    }

    [Fact]
    public void Level_119_is_won_by_laying_the_cats_in_the_order_they_came_and_the_door_opens()
    {
        using var g = new GameLevel(119);
        var order = Open(g);
        for (int k = 0; k < order.Length; k++) Lay(g, order[k], k);
        var game = g.Get<CatMemoryGame>();
        Assert.Equal(order, g.Host.With(() => game.slots.Select(s => s!.piece!.id).ToArray()));
        // Two seconds of fades back to the lane, then the door swings open; the level completes a second later.
        g.Seconds(2.5f);
        var door = g.Get<CatMemoryGameController>().doorAnim!;
        Assert.True(g.Host.With(() => door.Transform.Find("Open")!.SceneObject.ActiveSelf));
        Assert.False(g.Level.IsFinished);
        g.Seconds(0.7f);
        Assert.True(g.Level.IsComplete);
        var stand = g.Get<CatMemoryGameMiniStand>();
        g.Host.With(() =>
        {
            for (int k = 0; k < 5; k++) Assert.Equal(stand.slots[k]!.Transform.Position, stand.pieces[order[k] - 1]!.Transform.Position);
        });
    }

    [Fact]
    public void While_the_hint_popup_is_open_no_cat_can_be_laid()
    {
        using var g = new GameLevel(119);
        var order = Open(g);
        var game = g.Get<CatMemoryGame>();
        Play(g, "press HintButton1\nwait 0.3\nexpect popups 1");
        Lay(g, order[0], 0);
        Assert.Null(g.Host.With(() => game.slots[0]!.piece));
        Play(g, "press CloseButton\nwait 0.3\nexpect popups 0");
        Lay(g, order[0], 0);
        Assert.Equal(order[0], g.Host.With(() => game.slots[0]!.piece?.id));
    }
}
