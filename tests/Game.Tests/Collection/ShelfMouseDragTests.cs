using Game.Tests.Levels;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Collection;

/// <summary>The desktop's mouse stands in for one finger: the window reports it both as the mouse button and as a
/// finger, and a drag of one cell on the sliding shelf must still move its ware one cell.</summary>
public class ShelfMouseDragTests
{
    private const string OpenFirstBoard = "scene TestBonusShelf\nwait 1\npress FigureRewardCell#3.playButton\nwait 1\n" +
        "press SpBonusLevelStageMap.chips[0].button\nwait 1\nexpect text SpBonusGameUIManager.textLv Level 1\n";

    [Theory]
    // ware, its cell before, the drag in cells, its cell after
    [InlineData("Tile2", 0, 1, 0, 1, 0, 2)]
    [InlineData("Tile1", 1, 0, 0, 1, 1, 1)]
    [InlineData("Tile2", 0, 1, 1, 0, 1, 1)]
    public void A_mouse_drag_of_one_cell_moves_the_ware_one_cell(string ware, int x0, int y0, int dx, int dy, int x1, int y1)
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        var runner = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(OpenFirstBoard, out _)!);
        Assert.True(result.Ok, result.Summary);
        var tile = host.With(() => PlayTargets.FindObject("/Level_Sp3/Board/Tiles/" + ware, includeInactive: false, out _)!.GetComponent<TileSlidingGameTile>()!);
        Assert.Equal(new Vector2Int(x0, y0), host.With(() => tile.Pos));

        // As the window feeds it: the button and the pointer, and the same mouse as a finger.
        var touch = new DesktopTouch(host.Engine.Input);
        var size = new Vector2(host.Engine.Screen.Width, host.Engine.Screen.Height);
        var from = host.With(() => tile.Transform.Position);
        var to = from + new Vector3(dx * SlidingSet.Tile, dy * SlidingSet.Tile, 0);
        void Mouse(Vector3 world, bool down)
        {
            var p = host.Input.WorldToScreen(world);
            host.Engine.Input.SetMousePosition(p);
            host.Engine.Input.SetMouseButton(0, down);
            touch.Update(p, down, false, false, size);
            host.RunFrames(1);
        }
        Mouse(from, true);
        for (int i = 1; i <= 30; i++) Mouse(Vector3.Lerp(from, to, i / 30f), true);
        Mouse(to, false);
        host.RunSeconds(0.5f);
        Assert.Equal(new Vector2Int(x1, y1), host.With(() => tile.Pos));
    }
}
