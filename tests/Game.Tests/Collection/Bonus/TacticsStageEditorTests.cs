/*
 * Drives the stage editor scene inside a running BonusGame and judges each edit by the
 * TacticsGameData that CreateData builds from the grid. The nested Editor owns the game and enters
 * the scene in its constructor, so each test makes one first and disposes it at the end. Direct
 * calls go through G.With and scripted input through G.Play; tests then read Stage, which Describe
 * flattens to one string so that a whole board is compared at once.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.StageEditor;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The tactics stage editor: painting, the board size, the stage it builds and plays on the bonus tactics board,
/// and a storage it never touches.</summary>
public class TacticsStageEditorTests
{
    private sealed class Editor : IDisposable
    {
        public readonly BonusGame G = new();
        public TacticsStageEditor E = null!;

        /// <summary>
        /// E can only be looked up after the script has entered the scene; until then it is null
        /// behind the null-forgiving mark.
        /// </summary>
        public Editor()
        {
            // As a developer reaches it: its own scene, which nothing in the game opens.
            G.Play("wait 2\nscene " + TacticsStageEditorContent.SceneName + "\nwait 1\nexpect scene " + TacticsStageEditorContent.SceneName);
            E = G.With(() => EngineObject.FindFirst<TacticsStageEditor>()!);
        }

        /// <summary>
        /// First throws when no cell has the position. Cells outside the current board size stay in
        /// the list, so they can still be looked up after a shrink.
        /// </summary>
        public StageEditorCell Cell(int x, int y) => G.With(() => E.cells.First(c => c.Pos == new Vector2Int(x, y)));

        /// <summary>Selects the palette entry of <paramref name="id"/> (0: the eraser) and presses the cell.</summary>
        public void Paint(int id, int x, int y) => G.With(() =>
        {
            // Negative ids are heroes: -1 comes out of the built stage as h1 and -2 as h2. An
            // entry without data yields null, which equals no id, so it is passed over.
            E.OnItemSelected(id == 0 ? null : E.items.First(i => i.data?.id == id));
            E.OnCellPressed(E.cells.First(c => c.Pos == new Vector2Int(x, y)));
            return 0;
        });

        /// <summary>
        /// Builds a new stage from the grid on each read, so a test that compares before and after
        /// must keep the earlier result itself.
        /// </summary>
        public TacticsGameData Stage => G.With(() => E.CreateData());
        public string Status => G.With(() => E.statusText!.Value);

        public void Dispose() => G.Dispose();
    }

    /// <summary>
    /// In both lists X is the kind and Y,Z are the cell's column and row, so o11@1,1 is object 11
    /// in column 1, row 1. An empty list leaves only its separators, hence the double space in "#0
    /// |".
    /// </summary>
    private static string Describe(TacticsGameData d)
        => $"{d.size.X}x{d.size.Y} #{d.id} " + string.Join(" ", d.objectData.Select(o => $"o{o.X}@{o.Y},{o.Z}")) + " | " + string.Join(" ", d.playerIds.Select(p => $"h{p.X}@{p.Y},{p.Z}"));

    [Fact]
    public void A_hero_painted_on_an_enemy_keeps_the_enemy_and_an_empty_press_clears_both()
    {
        using var e = new Editor();
        e.Paint(TacticsSet.Lizardman, 1, 1);
        e.Paint(-2, 1, 1);
        e.Paint(-1, 3, 0);
        // Entries come out in cell order, row by row, not in painting order: h1 in row 0 precedes
        // h2 in row 1 although it was painted later.
        Assert.Equal("5x5 #0 o11@1,1 | h1@3,0 h2@1,1", Describe(e.Stage));
        e.Paint(0, 1, 1);
        Assert.Equal("5x5 #0  | h1@3,0", Describe(e.Stage));
        // The hero's picture has to go too, not only its entry in the built stage.
        Assert.False(e.G.With(() => ((TacticsStageEditorCell)e.Cell(1, 1)).playerImage!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Shrinking_the_board_clears_the_cells_outside_and_growing_it_brings_them_back_empty()
    {
        using var e = new Editor();
        e.Paint(TacticsSet.Rock, 4, 4);
        e.Paint(-3, 4, 3);
        e.Paint(TacticsSet.Ogre, 0, 0);
        e.G.With(() =>
        {
            // Sets the choice silently, so the button press alone applies it. Index 0 is a width
            // of 3, as the expected 3x5 shows.
            e.E.dropDownX!.SetValueWithoutNotify(0);
            e.E.OnSizeButtonPressed();
            return 0;
        });
        Assert.Equal("3x5 #0 o12@0,0 | ", Describe(e.Stage));
        // A press outside the size paints nothing.
        e.Paint(TacticsSet.Rock, 4, 0);
        e.G.With(() =>
        {
            // Had the rock or hero only been hidden by the shrink, or the press at 4,0 been
            // recorded, it would reappear here.
            e.E.UpdateBoardSize(new Vector2Int(5, 5));
            return 0;
        });
        Assert.Equal("5x5 #0 o12@0,0 | ", Describe(e.Stage));
        // On a 4x4 board the columns and rows run from 0 to 3, so cell 4,4 lies outside and is
        // greyed.
        Assert.Equal(new Platform.Color(0.5f, 0.5f, 0.5f, 1f), e.G.With(() => { e.E.UpdateBoardSize(new Vector2Int(4, 4)); return e.Cell(4, 4).bg!.Color; }));
    }

    [Fact]
    public void A_stored_stage_opened_and_built_again_is_the_same_stage_in_cell_order()
    {
        using var e = new Editor();
        var stored = TacticsSet.Data(8, TacticsSet.Stages[7]);
        // The editor shows heroes where it put them; a stored stage's row order becomes the cells' order.
        for (int i = 0; i < stored.playerIds.Count; i++) stored.playerIds[i] = new Vector3Int(stored.playerIds[i].X, i, 0);
        e.G.With(() =>
        {
            e.E.Open(stored);
            return 0;
        });
        var built = e.Stage;
        Assert.Equal(stored.size, built.size);
        Assert.Equal(stored.id, built.id);
        // Z is the row and Y the column, so this sorts the stored objects into the order the grid
        // is read. The heroes need no sort, having been moved to columns 0, 1, 2 and so on of row
        // 0.
        Assert.Equal(stored.objectData.OrderBy(o => o.Z).ThenBy(o => o.Y), built.objectData);
        Assert.Equal(stored.playerIds, built.playerIds);
    }

    /// <summary>
    /// Maps each path to its content as hex text, so two snapshots compare as plain strings. A
    /// missing folder counts as empty.
    /// </summary>
    private static Dictionary<string, string> Files(string folder) => Directory.Exists(folder)
        ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, f => Convert.ToHexString(File.ReadAllBytes(f)))
        : new();

    [Fact]
    public void Editing_and_test_playing_store_nothing_and_leave_an_earlier_stage_file_as_it_was()
    {
        using var e = new Editor();
        var data = e.G.With(() => Engine.Current.DataFolder);
        // A file an earlier build of the editor saved: it stays, byte for byte.
        var old = Path.Combine(data, "editor", "tactics-42.json");
        Directory.CreateDirectory(Path.GetDirectoryName(old)!);
        File.WriteAllText(old, "{\"id\":42,\"size\":{\"x\":3,\"y\":3},\"objectData\":[],\"playerIds\":[]}");
        var before = Files(data);
        e.G.With(() =>
        {
            // The same id as the file above, so a load or save that went by this field would hit
            // that file.
            e.E.inputFieldId!.SetTextWithoutNotify("42");
            return 0;
        });
        e.G.Play("press ItemLizard\npress Cell2_2\npress ItemZizo\npress Cell0_0");
        var made = Describe(e.Stage);
        // The load and save operations are there and do nothing: the grid keeps what was painted.
        e.G.With(() =>
        {
            e.E.OnPressScriptableOjectButton();
            e.E.OnPressLoadButton();
            return 0;
        });
        Assert.Equal(made, Describe(e.Stage));
        // The hero is dropped on the floor next to the lizard at 2,2, which is expected to
        // complete the stage before the test is closed.
        e.G.Play("press TestPlayButton\nwait 1\ndrag TacticsGameNPlayer /StageEditorGameController/LevelUnderTest/Board/Floor2_1\n" +
            "expect complete\npress CloseTestButton\nwait 0.5\nexpect active TacticsStageEditor");
        Assert.Equal(made, Describe(e.Stage));
        var after = Files(data);
        // Equal key sets rule out added and removed files, and also make the lookup after[f] below
        // succeed for each path.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (f, bytes) in before) Assert.Equal(bytes, after[f]);
    }

    [Fact]
    public void An_id_that_is_no_number_reads_as_0_and_says_so()
    {
        using var e = new Editor();
        e.G.With(() =>
        {
            e.E.inputFieldId!.SetTextWithoutNotify("seven");
            return 0;
        });
        // Must come before the status check: the text was set without notifying, so building the
        // stage is what reads the field and reports the bad id.
        Assert.Equal(0, e.Stage.id);
        Assert.Contains("no stage id", e.Status);
    }

    [Fact]
    public void A_test_play_builds_the_grid_stage_on_the_bonus_board_and_close_returns_to_the_grid()
    {
        using var e = new Editor();
        // The same hero is painted on two cells and both stay, which is why two players are
        // expected on the board.
        e.Paint(TacticsSet.Ogre, 2, 2);
        e.Paint(-1, 0, 0);
        e.Paint(-1, 1, 0);
        e.G.With(() =>
        {
            e.E.OnPressTestPlayButton();
            return 0;
        });
        e.G.Play("wait 0.5");
        e.G.With(() =>
        {
            // The editor is only switched off during a test play, so its grid is still there to
            // return to.
            Assert.False(e.E.SceneObject.ActiveSelf);
            var board = EngineObject.FindFirst<TacticsGameWithData>()!;
            Assert.Equal(new Vector2Int(5, 5), board.gridSize);
            Assert.Equal(2, board.objects.Count(o => o.type == TacticsGameNObject.Type.Player));
            Assert.Single(board.objects, o => o.type == TacticsGameNObject.Type.Enemy && o.hp == 2);
            // Nothing of the test reaches the player's records.
            Assert.Equal(0, User.Instance!.GetUserSpBonusLevelClearedStage(TacticsSet.Id));
            // The editor is active again as soon as this call returns; no frame runs in between.
            e.E.gameController!.OnPressCloseButton();
            Assert.True(e.E.SceneObject.ActiveSelf);
            return 0;
        });
    }
}
