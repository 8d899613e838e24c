/*
 * Taps the cloud and the blocks of level 144 and checks the state of the board behind them. A tap
 * on LevelID144Cloud drops a stone into the grid of PepeBreakBlockGame, and DisableTouch keeps the
 * board from taking taps until it lands. LevelID144CloudShadow follows the top block of its column
 * in the same grid. The small helpers find these objects by path, with blocks named by letter and
 * shadows by number.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 144, the cloud over the block stack, played in the real level scene.</summary>
public class Level144Tests
{
    private const string Root = "/Level_id144/";

    private static PepeBreakBlockGame Game(GameLevel g) => g.Get<PepeBreakBlockGame>();
    private static BreakBlock Block(GameLevel g, char letter) => g.Find(Root + "Board/Block" + letter).GetComponent<BreakBlock>()!;
    private static LevelID144CloudShadow Shadow(GameLevel g, int i) => g.Find(Root + "Shadow" + i).GetComponent<LevelID144CloudShadow>()!;
    /// <summary>
    /// A cell counts as filled only when the board's GetBlock returns a block, whatever the scene
    /// shows there.
    /// </summary>
    private static bool Alive(GameLevel g, int x, int y) => g.Host.With(() => Game(g).GetBlock(new Vector2Int(x, y)) != null);

    [Fact]
    public void The_clouds_stone_is_out_of_play_until_the_cloud_is_tapped_and_then_lands_live_in_its_cell()
    {
        using var g = new GameLevel(144);
        Assert.False(Alive(g, 3, 4));
        g.Tap(g.PointOf(Root + "Cloud"));
        Assert.True(g.Host.With(() => Game(g).DisableTouch));
        // Half a second in, the stone is still falling; 0.7 s more, 1.2 s in all, is enough for it
        // to land.
        g.Seconds(0.5f);
        Assert.False(Alive(g, 3, 4));
        Assert.False(g.Find(Root + "Shadow0").ActiveSelf);
        g.Seconds(0.7f);
        Assert.True(Alive(g, 3, 4));
        Assert.False(g.Find(Root + "CloudStone").ActiveSelf);
        Assert.False(g.Host.With(() => Game(g).DisableTouch));
    }

    [Fact]
    public void Taps_on_the_stack_while_the_stone_falls_are_ignored_and_the_cloud_takes_one_tap()
    {
        using var g = new GameLevel(144);
        var cloud = g.Get<LevelID144Cloud>();
        g.Tap(g.PointOf(Root + "Cloud"));
        g.Seconds(0.2f);
        g.Tap(g.PointOf(Root + "Board/BlockG"));
        g.Seconds(0.2f);
        Assert.False(g.Host.With(() => Block(g, 'G').IsDead));
        Assert.True(g.Host.With(() => cloud.IsInactive));
        // Brings the time since the first tap to about 1.4 s, past the landing, so the board takes
        // taps again.
        g.Seconds(1f);
        // A second tap on the cloud starts nothing: the stone stays where it landed, the board takes taps.
        g.Tap(g.PointOf(Root + "Cloud"));
        Assert.False(g.Host.With(() => Game(g).DisableTouch));
        g.Tap(g.PointOf(Root + "Board/BlockG"));
        Assert.True(g.Host.With(() => Block(g, 'G').IsDead));
    }

    [Fact]
    public void A_shadow_lies_on_the_top_of_its_column_and_follows_it_down()
    {
        using var g = new GameLevel(144);
        g.Frames(2);
        // Column 2 is four blocks high, rows 0 to 3, so its top is row 3; once BlockG is gone the
        // shadow reports row 2.
        Assert.Equal(new Vector2Int(2, 3), g.Host.With(() => Shadow(g, 0).Pos));
        Assert.Equal(new Vector2Int(3, 3), g.Host.With(() => Shadow(g, 1).Pos));
        var over = g.Host.With(() => Shadow(g, 0).Transform.Position);
        // GridToPoint gives a point local to the board, which has to become a world position
        // before it is compared with the shadow's.
        var cell = g.Host.With(() => Game(g).Transform.TransformPoint(Game(g).GridToPoint(new Vector2Int(2, 3))));
        Assert.Equal(cell.X, over.X, 3);
        Assert.Equal(cell.Y, over.Y, 3);
        g.Tap(g.PointOf(Root + "Board/BlockG"));
        g.Seconds(1f);
        Assert.Equal(new Vector2Int(2, 2), g.Host.With(() => Shadow(g, 0).Pos));
    }

    [Fact]
    public void A_shadow_whose_column_is_gone_disappears_for_good()
    {
        using var g = new GameLevel(144);
        g.Frames(2);
        // Column 2 emptied out of play, without the board's own settle.
        g.Host.With(() => { foreach (var c in "GIBE") Block(g, c).IsDead = true; });
        g.Frames(2);
        Assert.False(g.Find(Root + "Shadow0").ActiveSelf);
        // A negative row marks a shadow that has lost its column.
        Assert.True(g.Host.With(() => Shadow(g, 0).Pos.Y) < 0);
        // Brings a block back and then switches the shadow on: it must hide itself again with its
        // row still negative, so a refilled column does not revive it.
        g.Host.With(() => Block(g, 'G').IsDead = false);
        g.Host.With(() => g.Find(Root + "Shadow0").SetActive(true));
        g.Frames(2);
        Assert.False(g.Find(Root + "Shadow0").ActiveSelf);
        Assert.True(g.Host.With(() => Shadow(g, 0).Pos.Y) < 0);
    }
}
