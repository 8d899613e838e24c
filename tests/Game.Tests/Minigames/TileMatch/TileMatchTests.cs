/*
 * Tests the tile matching game on small heaps with known symbols. MatchTable stages the game and
 * its tiles, lets it deal, then overwrites the symbols if the test names them. Tests act through
 * taps at world points and read the state back inside Host.With. An index in Tiles, in the layout
 * and in the types array means the same tile.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Game.Tests.Minigames.TileSliding;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.TileMatch;

/// <summary>A heap of tiles built in code: each (x, y, depth, xPos) a tile of 1 × 1 at that world point, with its
/// symbols set after the deal when a test names them.</summary>
internal sealed class MatchTable : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.TileMatch Game { get; private set; } = null!;
    public List<TileMatchTile> Tiles { get; } = new();
    /// <summary>
    /// Shared by the tables, which works because Playing looks a sound up by its clip object.
    /// </summary>
    public static readonly AudioClip Select = AudioClip.Tone("SelectTile", 600, 3f), Cancel = AudioClip.Tone("CancelTile", 300, 3f), Match = AudioClip.Tone("MatchTile", 800, 3f);

    /// <summary>
    /// Without types the dealt symbols stay, which the tests of the deal need. The sprites value is
    /// the number of symbols on offer, and zero is allowed.
    /// </summary>
    public MatchTable((float X, float Y, int Depth, int XPos)[] layout, int[]? types = null, int sprites = 3, int seed = 7,
        Action<Morvane.TileMatch, SceneObject>? set = null, bool undo = false)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            // Two different places: Solved2 goes into the sound manager's list, while Undo goes
            // into the level's own, where GetSEInList finds it.
            SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 440, 3f);
            F.Level.soundList.Add(new SoundNode { key = "Undo", audioClip = AudioClip.Tone("Undo", 500, 3f) });
        });
        F.Stage(root =>
        {
            var go = new SceneObject("TileMatch");
            go.Transform.SetParent(root.Transform, false);
            Game = go.AddComponent<Morvane.TileMatch>();
            Game.seed = seed;
            Game.symbolSprites = Enumerable.Range(0, sprites).Select(_ => Sprite.Create(Texture2D.Solid(Color.White, 2, 2), 100f)).ToList();
            Game.selectSound = Select;
            Game.cancelSound = Cancel;
            Game.matchSound = Match;
            for (int i = 0; i < layout.Length; i++)
            {
                var (x, y, depth, xPos) = layout[i];
                var t = LevelFixture.AddUnit<TileMatchTile>(go, "Tile" + i, new Vector3(x, y, 0), new Vector2(1, 1), depth * 10);
                t.interaction = Unit.Interaction.Touch;
                t.FixedOrder = true;
                t.depth = depth;
                t.xPos = xPos;
                t.symbol = t.GetComponent<SpriteRenderer>();
                t.selector = Child(t.SceneObject, "Selector");
                t.disableOverlay = Child(t.SceneObject, "Shade");
                t.dead = t.SceneObject.AddComponent<NoiseDead>();
                t.dead.sprites.Add(t.GetComponent<SpriteRenderer>()!);
                Tiles.Add(t);
            }
            if (undo)
            {
                var b = LevelFixture.AddUnit<SpriteButton>(root, "Undo", new Vector3(0, -4, 0), new Vector2(1, 1));
                b.interaction = Unit.Interaction.Touch;
                Game.undoButton = b;
            }
            // Runs after the tiles and the button exist but before the first frame, so a test can
            // still attach things such as a door puzzle before the game starts.
            set?.Invoke(Game, go);
            return Game;
        });
        F.Host.RunFrames(1);
        // Comes after the first frame because the deal would otherwise overwrite these symbols.
        if (types != null)
            F.Host.With(() =>
            {
                for (int i = 0; i < types.Length; i++) Tiles[i].SetType(types[i]);
            });
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform, false);
        // Starts switched off, so finding it active later means that the game turned it on.
        c.SetActive(false);
        return c;
    }

    /// <summary>
    /// With settle left at 0, the test can look at the selection or a sound straight after the tap;
    /// removing a pair needs time, so those taps pass 0.4.
    /// </summary>
    public void Tap(int i, float settle = 0f)
    {
        F.Tap(F.Host.With(() => Tiles[i].Transform.Position));
        if (settle > 0) F.Host.RunSeconds(settle);
    }

    public bool Free(int i) => F.Host.With(() => !Tiles[i].IsInactive);
    public bool Dead(int i) => F.Host.With(() => Tiles[i].IsDead);
    public TileMatchTile? Selected => F.Host.With(() => Game.selectTile);
    public bool Playing(AudioClip c) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(c));

    public void Dispose() => F.Dispose();
}

public class TileMatchTests
{
    // A row of three (0, 1, 2 along xPos) and a fourth tile on top of the middle one.
    private static readonly (float, float, int, int)[] Row = { (-1.2f, 0, 0, 0), (0, 0, 0, 1), (1.2f, 0, 0, 2), (0, 0.2f, 1, -1) };

    [Fact]
    public void The_deal_pairs_the_symbols_in_order_wrapping_past_the_last_and_a_seed_deals_the_same_heap_every_time()
    {
        // Each symbol goes to two tiles in turn: six tiles and two symbols give 0, 0, 1, 1 and
        // then 0 again. With five tiles the last one has no partner.
        Assert.Equal(new[] { 0, 0, 1, 1, 0, 0 }, Morvane.TileMatch.Deal(6, 2));
        Assert.Equal(new[] { 0, 0, 1, 1, 2 }, Morvane.TileMatch.Deal(5, 3));
        var six = Enumerable.Range(0, 6).Select(i => (i * 1.2f, 0f, 0, -1)).ToArray();
        int[] Types(int seed)
        {
            using var t = new MatchTable(six, sprites: 3, seed: seed);
            return t.F.Host.With(() => t.Tiles.Select(x => x.type).ToArray());
        }
        Assert.Equal(Types(11), Types(11));
        // Sorting takes the shuffle out: the seed may change where symbols lie, but not how many
        // there are of each.
        Assert.Equal(new[] { 0, 0, 1, 1, 2, 2 }, Types(11).OrderBy(x => x).ToArray());
        // Six tiles in three pairs can lie in only 90 different ways, so two seeds may agree by
        // chance; it is enough that one of eight differs.
        Assert.Contains(Enumerable.Range(1, 8), s => !Types(s).SequenceEqual(Types(11)));
    }

    [Fact]
    public void A_covered_tile_or_one_held_in_from_both_sides_is_not_free_until_a_neighbour_goes()
    {
        using var t = new MatchTable(Row, types: new[] { 0, 1, 2, 0 });
        Assert.True(t.Free(0));
        Assert.False(t.Free(1)); // covered, and held from both sides
        Assert.True(t.Free(2));
        Assert.True(t.Free(3));
        Assert.True(t.F.Host.With(() => t.Tiles[1].disableOverlay!.ActiveSelf));
        t.Tap(0);
        t.Tap(3, 0.4f);
        Assert.True(t.Dead(0) && t.Dead(3));
        // Tile 2 still stands on the right, so being uncovered and open on one side is enough.
        Assert.True(t.Free(1));
        Assert.False(t.F.Host.With(() => t.Tiles[1].disableOverlay!.ActiveSelf));
    }

    [Fact]
    public void Taps_select_deselect_and_move_the_selection_and_a_tap_on_empty_space_cancels_it()
    {
        // Tiles 0 and 2 have different symbols, so tapping one after the other moves the selection
        // and removes nothing.
        using var t = new MatchTable(Row, types: new[] { 0, 1, 2, 1 });
        t.Tap(0);
        Assert.Same(t.Tiles[0], t.Selected);
        Assert.True(t.Playing(MatchTable.Select));
        t.Tap(0);
        Assert.Null(t.Selected);
        Assert.True(t.Playing(MatchTable.Cancel));
        t.Tap(0);
        t.Tap(2);
        Assert.Same(t.Tiles[2], t.Selected);
        Assert.False(t.F.Host.With(() => t.Tiles[0].selector!.ActiveSelf));
        t.F.Tap(new Vector3(0, -3, 0));
        Assert.Null(t.Selected);
        Assert.False(t.F.Host.With(() => t.Tiles[2].selector!.ActiveSelf));
        // The strip of the middle tile that the top tile leaves bare: a blocked tile takes no tap.
        t.F.Tap(new Vector3(0, -0.42f, 0));
        // Tile 1 reaches from -0.5 to 0.5 in y and tile 3 from -0.3 to 0.7, so the tap at -0.42
        // can hit only tile 1.
        Assert.Null(t.Selected);
    }

    [Fact]
    public void The_last_pair_completes_the_level_or_inside_a_door_plays_Solved2_and_opens_it_in_a_second()
    {
        var two = new[] { (0f, 0f, 0, -1), (1.2f, 0f, 0, -1) };
        using (var t = new MatchTable(two, types: new[] { 0, 0 }))
        {
            t.Tap(0);
            t.Tap(1, 0.4f);
            Assert.True(t.F.Host.With(() => t.F.Level.IsComplete));
        }
        RecordingDoorPuzzle? door = null;
        // The door has to be set through the callback, so that the game already has it when it
        // starts.
        using var d = new MatchTable(two, types: new[] { 0, 0 }, set: (g, go) => g.doorPuzzle = door = go.AddComponent<RecordingDoorPuzzle>());
        d.Tap(0);
        d.Tap(1, 0.4f);
        Assert.True(d.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Solved2")));
        // Comparing the whole list also shows that the door was told only once.
        Assert.Equal(new[] { 1f }, d.F.Host.With(() => door!.Reports.ToArray()));
        // Inside a door the heap is only a part of the level, so clearing it must not end the
        // level.
        Assert.False(d.F.Host.With(() => d.F.Level.IsComplete));
    }

    [Fact]
    public void When_no_two_free_tiles_share_a_symbol_after_a_removal_the_level_fails_a_quarter_second_later()
    {
        // After the pair 0 goes, the free tiles are 1 and 2 (the middle one stays covered): no pair.
        using var t = new MatchTable(new[] { (-1.2f, 0f, 0, -1), (0f, 0f, 0, -1), (1.2f, 0f, 0, -1), (0f, 2f, 0, -1), (0f, 0.2f, 1, -1) },
            types: new[] { 0, 1, 2, 0, 1 }, sprites: 3);
        // Tile 1 is covered by tile 4; tiles 0, 2, 3 and 4 are free.
        t.Tap(0);
        // Removes the pair of 0s and leaves symbols 1, 2 and 1, with one of the 1s under the
        // other.
        t.Tap(3, 0.3f);
        Assert.False(t.F.Host.With(() => t.F.Level.IsFailed));
        t.F.Host.RunSeconds(0.1f);
        Assert.False(t.F.Host.With(() => t.F.Level.IsFailed));
        // 4 and 1 would match, but 1 is covered by 4; 2 is alone: only 4 and 2 are free.
        Assert.True(t.F.Host.With(() => t.Game.CheckFailed()));
        // So far about 0.4 s have passed since the second tap, and CheckFailed is already true
        // while the level is still open. Another 0.3 s takes it past the delay.
        t.F.Host.RunSeconds(0.3f);
        Assert.True(t.F.Host.With(() => t.F.Level.IsFailed));
    }

    [Fact]
    public void Undo_brings_back_the_last_pair_then_the_one_before_and_is_disabled_with_no_history()
    {
        var four = new[] { (0f, 0f, 0, -1), (1.2f, 0f, 0, -1), (2.4f, 0f, 0, -1), (3.6f, 0f, 0, -1), (4.8f, 0f, 0, -1), (6.0f, 0f, 0, -1) };
        // The pair of 2s is never tapped, so the heap is not emptied and the level stays open for
        // the undo.
        using var t = new MatchTable(four, types: new[] { 0, 0, 1, 1, 2, 2 }, undo: true);
        Assert.True(t.F.Host.With(() => t.Game.undoButton!.IsInactive));
        t.Tap(0);
        t.Tap(1, 0.4f);
        t.Tap(2);
        t.Tap(3, 0.4f);
        Assert.False(t.F.Host.With(() => t.Game.undoButton!.IsInactive));
        // The handler is called directly, without a tap on the button. History works as a stack:
        // the first call returns tiles 2 and 3, the second 0 and 1.
        t.F.Host.With(() => t.Game.OnPressUndoButton());
        Assert.False(t.Dead(2) || t.Dead(3));
        Assert.True(t.Dead(0) && t.Dead(1));
        Assert.True(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying(t.F.Level.GetSEInList("Undo"))));
        t.F.Host.With(() => t.Game.OnPressUndoButton());
        Assert.False(t.Dead(0) || t.Dead(1));
        Assert.Equal(0, t.F.Host.With(() => t.Game.history.Count));
        Assert.True(t.F.Host.With(() => t.Game.undoButton!.IsInactive));
        // Tiles that come back must keep the symbols they had, or the heap might no longer be
        // solvable.
        Assert.Equal(new[] { 0, 0, 1, 1, 2, 2 }, t.F.Host.With(() => t.Tiles.Select(x => x.type).ToArray()));
    }

    [Fact]
    public void An_empty_symbol_list_warns_and_deals_symbol_0_without_throwing()
    {
        using var t = new MatchTable(new[] { (0f, 0f, 0, -1), (1.2f, 0f, 0, -1) }, sprites: 0);
        Assert.Single(t.F.Host.Engine.Warnings, w => w.Contains("symbolSprites"));
        // Both tiles get symbol 0, so they form a pair and the level can still be finished below.
        Assert.Equal(new[] { 0, 0 }, t.F.Host.With(() => t.Tiles.Select(x => x.type).ToArray()));
        t.Tap(0);
        t.Tap(1, 0.4f);
        Assert.True(t.F.Host.With(() => t.F.Level.IsComplete));
    }
}
