/*
 * Checks a puzzle whose horizontal strips are dragged up and down until each stands in its own
 * slot. Strips.New builds a level, adds the two sounds, stacks the strips, lets a test damage the
 * scene data and runs one frame, so that set-up is over before anything is read. The tests then
 * drag in world coordinates, where a settled strip's height equals its slot number, and read back
 * the order, heights, drawing order and sounds. The counting door keeps a list of its openings,
 * which tells solved from unsolved and once from twice.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Slit;

public class SlitPuzzleTests
{
    /// <summary>
    /// Records each opening and does not call the base method, so the level's input stays on after
    /// solving and a second report would show as a second entry.
    /// </summary>
    private sealed class CountingDoor : DoorPuzzle
    {
        public readonly List<float> Opened = new();
        public override void Complete(float doorTime) => Opened.Add(doorTime);
    }

    /// <summary>Strips one unit apart, three wide, the bottom one at the world origin; <paramref name="ids"/> gives the
    /// own slot of the strip standing in each slot, bottom first.</summary>
    private sealed class Strips : IDisposable
    {
        public LevelFixture F = null!;
        public SlitPuzzle Puzzle = null!;
        public CountingDoor? Door;
        public RecordingProgress Progress = null!;
        public List<SlitPuzzlePiece> Pieces = new();

        /// <summary>
        /// The index in ids is a strip's starting slot and the number there is the slot it belongs
        /// in: { 1, 0, 2 } puts strip 1 at the bottom and is one swap away from solved. Keep the
        /// ids to single digits, since Order joins them without a separator.
        /// </summary>
        public static Strips New(int[] ids, bool door = true, Action<SlitPuzzle, List<SlitPuzzlePiece>>? spoil = null)
        {
            var s = new Strips { F = ObjectsFixture.New() };
            s.F.Host.With(() =>
            {
                foreach (var key in new[] { "Move", "Fix" })
                    s.F.Level.soundList.Add(new SoundNode { key = key, audioClip = AudioClip.Tone(key, 440, 1f) });
            });
            s.Puzzle = s.F.Stage(root =>
            {
                s.Progress = root.AddComponent<RecordingProgress>();
                var go = BoardBits.Child(root, "Puzzle", Vector3.Zero);
                var p = go.AddComponent<SlitPuzzle>();
                p.Size = 1f;
                if (door) p.doorPuzzle = s.Door = go.AddComponent<CountingDoor>();
                for (int pos = 0; pos < ids.Length; pos++)
                {
                    var strip = BoardBits.Child(go, "Strip" + ids[pos], new Vector3(0, pos, 0));
                    // The collider is exactly one slot high, so neighbours touch without
                    // overlapping and a press at height n lands on the strip in slot n.
                    strip.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 1f);
                    var piece = strip.AddComponent<SlitPuzzlePiece>();
                    piece.Pos = pos;
                    piece.Id = ids[pos];
                    piece.FixedOrder = true;
                    piece.bgs.Add(Quad(strip, "Slat", new Vector2(3.2f, 1f)));
                    piece.image = Quad(strip, "Picture", new Vector2(3f, 0.9f));
                    // Pieces keeps the order of creation, so Pieces[0] is the strip that began at
                    // the bottom, wherever it stands later.
                    s.Pieces.Add(piece);
                }
                // Runs while the scene is still being built, so the damage is in place before the
                // first frame.
                spoil?.Invoke(p, s.Pieces);
                return p;
            });
            s.F.Host.RunFrames(1);
            return s;
        }

        private static SpriteRenderer Quad(SceneObject parent, string name, Vector2 size)
        {
            var r = BoardBits.Child(parent, name, Vector3.Zero).AddComponent<SpriteRenderer>();
            r.QuadSize = size;
            return r;
        }

        /// <summary>The own slots of the strips, bottom slot first.</summary>
        public string Order => F.Host.With(() => string.Concat(Enumerable.Range(0, Pieces.Count).Select(i => Puzzle.GetPiece(i)?.Id.ToString() ?? "?")));

        public float Y(int id) => F.Host.With(() => Pieces.First(p => p.Id == id).Transform.LocalPosition.Y);

        public bool Heard(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key));

        public void StopSounds() => F.Host.With(() => SoundManager.Instance!.StopAllSE());

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Set_up_gathers_the_strips_sets_the_travel_and_draws_lower_slots_in_front()
    {
        using var s = Strips.New(new[] { 2, 0, 1 });
        Assert.Equal(3, s.Puzzle.NumPieces);
        Assert.Equal(new Vector2(0f, 2f), s.Puzzle.moveRange);
        Assert.All(s.Pieces, p => Assert.Same(s.Puzzle, p.puzzle));
        var bottom = s.Pieces[0];
        var top = s.Pieces[2];
        // The order falls by four for each slot up, with the picture one above its slat: slot 0
        // gives 0 and 1, slot 2 gives -8 and -7.
        Assert.Equal((0, 1), (bottom.bgs[0].SortingOrder, bottom.image!.SortingOrder));
        Assert.Equal((-8, -7), (top.bgs[0].SortingOrder, top.image!.SortingOrder));
        Assert.Empty(s.F.Host.Engine.Warnings);
    }

    [Theory]
    [InlineData("01234", 0, 2.2f, "12034")] // up two slots: the two it passes each come down one
    [InlineData("01234", 4, -3.0f, "04123")] // down three
    [InlineData("01234", 1, 0.4f, "01234")] // less than half a slot: back into its own slot
    [InlineData("01234", 1, 0.6f, "02134")] // more than half: the two swap
    [InlineData("01234", 0, 9f, "12340")] // far past the top: stops in the top slot
    [InlineData("01234", 3, -9f, "30124")] // far past the bottom: stops in the bottom slot
    public void A_dragged_strip_settles_in_the_nearest_slot_and_the_strips_it_passed_close_up(string start, int from, float dy, string expected)
    {
        using var s = Strips.New(start.Select(c => c - '0').ToArray());
        // The press is at the middle of the strip, so dy is the strip's own travel. For "01234", 0
        // and 2.2 it is let go at height 2.2, the nearest slot is 2, and strips 1 and 2 drop to
        // slots 0 and 1: "12034".
        s.F.Drag(new Vector3(0, from, 0), new Vector3(0, from + dy, 0), frames: 12);
        Assert.Equal(expected, s.Order);
        for (int pos = 0; pos < expected.Length; pos++) ObjectsFixture.Near(new Vector3(0, pos, 0), s.Pieces.First(p => p.Id == expected[pos] - '0').Transform.LocalPosition);
    }

    [Fact]
    public void A_jump_of_several_slots_in_one_frame_is_the_same_move_as_a_slow_one()
    {
        using var s = Strips.New(new[] { 0, 1, 2, 3, 4 });
        // All 3.1 units come in one frame, so the strip is never seen in slots 1 and 2; strips 1,
        // 2 and 3 must still drop by one each.
        s.F.Drag(new Vector3(0, 0, 0), new Vector3(0, 3.1f, 0), frames: 1);
        Assert.Equal("12304", s.Order);
    }

    [Fact]
    public void While_a_strip_is_held_the_neighbour_it_leans_to_slides_the_other_way_by_as_much()
    {
        using var s = Strips.New(new[] { 0, 1, 2 });
        // Strip 0 leans 0.3 towards strip 1, which slides from 1 down to 1 - 0.3 = 0.7; strip 2 is
        // not the neighbour and stays.
        s.F.DragAndHold(new Vector3(0, 0, 0), new Vector3(0, 0.3f, 0));
        Assert.Equal(0.3f, s.Y(0), 2);
        Assert.Equal(0.7f, s.Y(1), 2);
        Assert.Equal(2f, s.Y(2), 2);
        Assert.False(s.Heard("Move"));
        // Past the middle the two have changed slots ("Move"), and the held strip is drawn above every other.
        s.F.Host.Input.MoveToWorld(0, new Vector3(0, 0.8f, 0));
        s.F.Host.RunFrames(1);
        Assert.Equal("102", s.Order);
        // Strip 1 now has slot 0, but the held strip is still 1 - 0.8 = 0.2 short of slot 1, so
        // strip 1 stands 0.2 above its slot.
        Assert.Equal(0.2f, s.Y(1), 2);
        Assert.True(s.Heard("Move"));
        var held = s.Pieces[0];
        Assert.Equal((10, 11), s.F.Host.With(() => (held.bgs[0].SortingOrder, held.image!.SortingOrder)));
        s.F.Lift();
        Assert.Equal((-4, -3), s.F.Host.With(() => (held.bgs[0].SortingOrder, held.image!.SortingOrder)));
    }

    [Fact]
    public void A_strip_pulled_up_from_the_top_slot_moves_no_other_strip()
    {
        using var s = Strips.New(new[] { 0, 1, 2 });
        // The finger ends 1.5 above the top slot, but the strip stops at the upper end of its
        // travel, 2, and so leans towards no neighbour.
        s.F.DragAndHold(new Vector3(0, 2, 0), new Vector3(0, 3.5f, 0));
        Assert.Equal(2f, s.Y(2), 2);
        Assert.Equal(0f, s.Y(0), 2);
        Assert.Equal(1f, s.Y(1), 2);
        s.F.Lift();
        Assert.Equal("012", s.Order);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Solved_it_opens_its_door_in_one_second_or_without_a_door_completes_the_level_once(bool door)
    {
        using var s = Strips.New(new[] { 1, 0, 2 }, door);
        s.F.Drag(new Vector3(0, 1, 0), new Vector3(0, 0, 0));
        Assert.Equal("012", s.Order);
        if (door)
        {
            Assert.Equal(new[] { 1f }, s.Door!.Opened);
            Assert.False(s.F.Level.IsComplete);
            // The probe door leaves input on: a release on the solved row tests again and reports nothing new.
            s.StopSounds();
            // The sounds were stopped just before, so the "Fix" heard next can only come from this
            // release.
            s.F.Drag(new Vector3(0, 2, 0), new Vector3(0, 2.2f, 0));
            Assert.True(s.Heard("Fix"));
            Assert.Equal(new[] { 1f }, s.Door.Opened);
        }
        else
        {
            Assert.True(s.F.Level.IsComplete);
            s.F.Host.With(() => s.Puzzle.CheckComplete());
            Assert.Equal(1, s.Progress.Cleared);
        }
    }

    [Fact]
    public void A_release_in_the_start_slot_plays_fix_and_tests_again_but_an_unsolved_row_reports_nothing()
    {
        using var s = Strips.New(new[] { 1, 0, 2 });
        // The top strip cannot rise past slot 2, so it is let go where it began: no change of
        // slot, hence no "Move".
        s.F.Drag(new Vector3(0, 2, 0), new Vector3(0, 2.3f, 0));
        Assert.True(s.Heard("Fix"));
        Assert.False(s.Heard("Move"));
        Assert.Equal("102", s.Order);
        Assert.Empty(s.Door!.Opened);
        Assert.False(s.F.Level.IsComplete);
    }

    [Fact]
    public void While_the_level_input_is_off_no_strip_moves()
    {
        using var s = Strips.New(new[] { 1, 0, 2 });
        s.F.Host.With(() => s.F.Level.SetInputState(false));
        s.F.Drag(new Vector3(0, 1, 0), new Vector3(0, 0, 0));
        Assert.Equal("102", s.Order);
        Assert.Empty(s.Door!.Opened);
    }

    /// <summary>
    /// Each row holds the word the warning must contain, the damage, and the order expected after
    /// set-up. A Pos of 7 lies outside the slots 0 to 2.
    /// </summary>
    public static TheoryData<string, Action<SlitPuzzle, List<SlitPuzzlePiece>>, string> Spoilt => new()
    {
        { "Size", (p, _) => p.Size = 0f, "102" },
        { "Pos", (_, ps) => ps[2].Pos = 0, "102" }, // two strips claim the bottom slot: numbered by height
        { "Pos", (_, ps) => ps[1].Pos = 7, "102" },
        { "image", (_, ps) => ps[1].image = null, "102" },
        { "Id", (_, ps) => ps[0].Id = 0, "002" }, // two strips want one slot: can never be solved
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void Broken_scene_data_gives_one_warning_naming_the_field_and_the_strips_still_move(string field, Action<SlitPuzzle, List<SlitPuzzlePiece>> spoil, string start)
    {
        using var s = Strips.New(new[] { 1, 0, 2 }, spoil: spoil);
        var warning = Assert.Single(s.F.Host.Engine.Warnings);
        Assert.Contains("SlitPuzzle", warning);
        Assert.Contains(field, warning);
        Assert.Equal(start, s.Order);
        s.F.Drag(new Vector3(0, 2, 0), new Vector3(0, 0, 0));
        Assert.Equal(start[2] + start[..2], s.Order);
        // Whole-number heights are expected even where Size was 0, so the strips must still stand
        // one unit apart.
        for (int pos = 0; pos < 3; pos++) ObjectsFixture.Near(new Vector3(0, pos, 0), s.F.Host.With(() => s.Puzzle.GetPiece(pos)!.Transform.LocalPosition));
        if (field != "Id") return;
        // Takes the strip back to the top, which gives "002" again. The second 0 then stands in
        // slot 1 and can never match it, so the door must stay shut.
        s.F.Drag(new Vector3(0, 0, 0), new Vector3(0, 2, 0));
        Assert.Empty(s.Door!.Opened);
    }

    [Fact]
    public void A_puzzle_without_strips_warns_once_and_reports_nothing()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var door = f.Stage(root =>
        {
            var go = BoardBits.Child(root, "Empty", Vector3.Zero);
            var d = go.AddComponent<CountingDoor>();
            go.AddComponent<SlitPuzzle>().doorPuzzle = d;
            return d;
        });
        f.Host.RunFrames(2);
        Assert.Single(f.Host.Engine.Warnings, w => w.Contains("pieces"));
        // An empty row has no strip out of place, so a bare check over the strips would pass; the
        // door must stay shut all the same.
        Assert.Empty(door.Opened);
    }
}
