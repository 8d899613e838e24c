/*
 * Loads stages of the tile set in the bonus scene and checks the loose tiles by their collider
 * bounds. Each test opens its own game through OpenStage and measures with LooseTiles. One test
 * compares the boxes with the tray and with each other; the other drags a tile by its scene path
 * and compares its box before and after.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The symbol squares' tray in the bonus scene: every stage lays its loose tiles apart, inside the tray, and a
/// tile let go off the board goes back to its place there.</summary>
public class SquareTrayTests
{
    public static TheoryData<int> Stages()
    {
        var d = new TheoryData<int>();
        for (int s = 1; s <= FiveTileSet.Stages.Length; s++) d.Add(s);
        return d;
    }

    /// <summary>
    /// The user record must name the set and stage before the scene switch, and the level text then
    /// confirms that the stage was taken up. The caller disposes of the returned game.
    /// </summary>
    private static BonusGame OpenStage(int stage)
    {
        var g = new BonusGame();
        g.Play(BonusGame.OpenSet);
        g.With(() =>
        {
            var user = User.Instance!;
            user.SetSpBonusLevel(FiveTileSet.Id);
            user.SetSpBonusStage(stage);
            GameManager.Instance!.SwitchScene(SpBonusGameController.SceneName);
            return 0;
        });
        g.Play($"wait 1\nexpect text SpBonusGameUIManager.textLv Level {stage}\nexpect playing");
        return g;
    }

    /// <summary>
    /// A position of (-1, -1) marks a tile that lies on no cell. The query is run to a list inside
    /// the call, so nothing is read from the scene later.
    /// </summary>
    private static List<(string name, Bounds box)> LooseTiles(BonusGame g) => g.With(() =>
        EngineObject.FindFirst<FiveTilePuzzle>()!.tiles.Where(t => !t.IsFixed && t.Pos == new Vector2Int(-1, -1))
            .Select(t => (t.SceneObject.Name, t.GetComponent<Collider2D>()!.Bounds)).ToList());

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_stage_lays_its_loose_tiles_apart_inside_the_tray(int stage)
    {
        using var g = OpenStage(stage);
        var tray = g.With(() => EngineObject.FindFirst<FiveTilePuzzle>()!.tileBoardCol!.Bounds);
        var loose = LooseTiles(g);
        // With no loose tiles the loops below would pass without checking anything.
        Assert.NotEmpty(loose);
        foreach (var (name, box) in loose)
            Assert.True(tray.Contains(box.Center) && box.Min.X >= tray.Min.X - 0.01f && box.Max.X <= tray.Max.X + 0.01f
                && box.Min.Y >= tray.Min.Y - 0.01f && box.Max.Y <= tray.Max.Y + 0.01f, $"stage {stage}: {name} lies outside the tray");
        for (int i = 0; i < loose.Count; i++)
            for (int j = i + 1; j < loose.Count; j++)
            {
                var (a, b) = (loose[i].box, loose[j].box);
                // Boxes overlap only if they cross on both axes. Tiles may share an edge: spans 0
                // to 1 and 1 to 2 do not cross.
                bool overlap = a.Max.X > b.Min.X && a.Min.X < b.Max.X && a.Max.Y > b.Min.Y && a.Min.Y < b.Max.Y;
                Assert.False(overlap, $"stage {stage}: {loose[i].name} lies on {loose[j].name}");
            }
    }

    /// <summary>Points off the board: under the undo button, at the screen's right edge, on the tray between tiles,
    /// high over the board.</summary>
    [Theory]
    [InlineData(3, "-2.9,-5.6")]
    [InlineData(3, "3.4,-0.5")]
    [InlineData(7, "0,-1.55")]
    [InlineData(7, "-1.5,4.6")]
    public void A_tile_let_go_off_the_board_goes_back_to_its_place_in_the_tray(int stage, string offBoard)
    {
        using var g = OpenStage(stage);
        var before = LooseTiles(g);
        // This box is the tile's place in the tray, and both returns below are measured against
        // it.
        var (name, box) = before[^1];
        string path = $"/Level_Sp{FiveTileSet.Id}/Board/{name}";
        g.Play($"drag {path} {offBoard} 0.4\nwait 0.2\nexpect playing");
        // Single also fails when the tile is no longer loose, as when the drop put it on a cell.
        var after = LooseTiles(g).Single(t => t.name == name).box;
        Assert.True(Vector3.Distance(after.Center, box.Center) < 0.01f, $"stage {stage}: {name} let go at {offBoard} lies at {after.Center}, not back at {box.Center}");
        // Laid on a free cell, then dragged from there off the board: back to the same place.
        var free = g.With(() =>
        {
            var p = EngineObject.FindFirst<FiveTilePuzzle>()!;
            var cell = p.cells.First(c => p.GetTile(c.Pos) == null);
            return cell.SceneObject.Name;
        });
        g.Play($"drag {path} /Level_Sp{FiveTileSet.Id}/Board/Cells/{free} 0.4\nwait 0.2\nexpect playing");
        // Leaving the loose list shows that the cell took the tile; otherwise the next drag would
        // only repeat the first case.
        Assert.DoesNotContain(LooseTiles(g), t => t.name == name);
        g.Play($"drag {path} {offBoard} 0.4\nwait 0.2");
        var back = LooseTiles(g).Single(t => t.name == name).box;
        Assert.True(Vector3.Distance(back.Center, box.Center) < 0.01f, $"stage {stage}: {name} taken off its cell to {offBoard} lies at {back.Center}");
    }
}
