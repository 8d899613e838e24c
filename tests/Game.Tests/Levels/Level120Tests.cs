/*
 * Plays level 120, where sliding a tile into the gap sets Zizo and Zave walking along the paths.
 * Most of the set-up is a vertical drag by Slide, after which the tests wait for a time or a
 * condition and read the walkers, the tiles and the level's result. Tiles are looked up by their
 * current grid cell, so the same cell can give a different tile after a slide.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 120, the tile paths walked with a sword and a lizardman, played in the real level scene.</summary>
public class Level120Tests
{
    private const string Board = "/Level_id120/TileGame/";

    private static TileGamePlayer Walker(GameLevel g, string name) => g.Host.With(() => g.Find(Board + name).GetComponent<TileGamePlayer>()!);

    /// <summary>
    /// The lookup is by cell at the moment of the call, and the cell must hold a tile. A tile that
    /// has to be followed through a slide must be fetched beforehand and kept.
    /// </summary>
    private static TileGameTileN TileAt(GameLevel g, int x, int y) => g.Host.With(() => g.Get<LevelID120TileGameController>().GetTile(new Vector2Int(x, y))!);

    /// <summary>
    /// Drags a tile straight up or down from its own point. Tile0_0 moved by 1.3 and Tile0_2 moved
    /// by -1.3 both head for the gap at cell (0, 1).
    /// </summary>
    private static void Slide(GameLevel g, string tile, float dy) => g.Drag(g.PointOf(Board + tile), g.PointOf(Board + tile) + new Vector3(0, dy, 0), 12);

    [Fact]
    public void Zave_never_takes_a_weapon_and_Zizo_keeps_his_for_the_whole_walk()
    {
        using var g = new GameLevel(120);
        // A second sword on Zave's first tile.
        g.Host.With(() => TileAt(g, 1, 0).id = 1);
        var zizo = Walker(g, "Zizo");
        var zave = Walker(g, "Zave");
        Slide(g, "Tile0_0", 1.3f);
        g.Seconds(2.5f);
        Assert.True(g.Host.With(() => zizo.HasWeapon));
        Assert.False(g.Host.With(() => zave.HasWeapon));
        // After the slide, cell (0, 1) holds the tile that came from (0, 0). Its inactive item
        // shows that Zizo has picked up the sword.
        Assert.False(g.Host.With(() => TileAt(g, 0, 1).item!.ActiveSelf));
        g.Seconds(3f);
        Assert.True(g.Host.With(() => zizo.HasWeapon));
        Assert.False(g.Host.With(() => zave.HasWeapon));
    }

    [Theory]
    [InlineData("Tile0_0", 1.3f, true)]
    [InlineData("Tile0_2", -1.3f, false)]
    public void The_lizardman_falls_to_an_armed_Zizo_and_strikes_down_an_unarmed_pair(string tile, float dy, bool wins)
    {
        using var g = new GameLevel(120);
        // Kept before the walk so that the same tile can be checked at the end. Its id must be 0
        // whether the fight was won or lost.
        var enemyTile = TileAt(g, 1, 2);
        var zave = Walker(g, "Zave");
        var level = g.Level;
        Slide(g, tile, dy);
        g.Host.RunUntil(() => g.Host.With(() => level.IsFinished), 900, "the walk's end");
        Assert.Equal(wins, g.Level.IsComplete);
        Assert.Equal(!wins, g.Level.IsFailed);
        Assert.Equal(0, g.Host.With(() => enemyTile.id));
        // Zave's own reward shows only after a won fight.
        Assert.Equal(wins, g.Host.With(() => zave.myWeapon!.ActiveSelf));
    }

    [Fact]
    public void Walkers_on_the_same_cell_stand_one_point_two_apart()
    {
        using var g = new GameLevel(120);
        var zizo = Walker(g, "Zizo");
        var zave = Walker(g, "Zave");
        Slide(g, "Tile0_0", 1.3f);
        g.Host.RunUntil(() => g.Host.With(() => zizo.pos == new Vector2Int(1, 1) && zave.pos == new Vector2Int(1, 1)), 600, "both on the junction");
        // Sharing a cell is recorded before the walkers have moved apart, so they get time to
        // reach their places.
        g.Seconds(0.4f);
        var tileX = g.Host.With(() => TileAt(g, 1, 1).Transform.LocalPosition.X);
        var xs = g.Host.With(() => new[] { zizo.Transform.LocalPosition.X, zave.Transform.LocalPosition.X });
        Assert.Equal(1.2f, MathF.Abs(xs[0] - xs[1]), 3);
        // The tile lies midway between them: with the tile at X = 0 they stand at -0.6 and 0.6.
        Assert.Equal(tileX, (xs[0] + xs[1]) / 2f, 3);
    }

    [Fact]
    public void The_first_walker_to_finish_alive_wins_though_the_other_has_not_walked()
    {
        using var g = new GameLevel(120);
        var c = g.Get<LevelID120TileGameController>();
        var zizo = Walker(g, "Zizo");
        var zave = Walker(g, "Zave");
        // The sword's tile put in the gap by hand, then only Zizo walks.
        g.Host.With(() =>
        {
            var t = c.GetTile(new Vector2Int(0, 0))!;
            // The grid positions are exchanged first, because the transforms below are worked out
            // from them. Writing only one of the two would leave the board's data and its picture
            // apart.
            var gap = c.GetTile(new Vector2Int(0, 1))!;
            (t.pos, gap.pos) = (gap.pos, t.pos);
            t.Transform.LocalPosition = c.GridToPoint(t.pos);
            gap.Transform.LocalPosition = c.GridToPoint(gap.pos);
            // Starting the sequence for Zizo alone leaves Zave at his starting cell (1, -1), which
            // is checked at the end.
            c.StartSequence(c.CoComplete(zizo));
        });
        g.Seconds(9f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(new Vector2Int(1, -1), g.Host.With(() => zave.pos));
        Assert.True(g.Host.With(() => c.IsFinished));
    }
}
