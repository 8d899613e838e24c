/*
 * Tests a shelf of three books of unequal width that must be dragged into order. Shelf.New builds
 * the scene and runs one frame, after which the tests read the measured layout. Most drags call
 * StartDrag, UpdateDrag and EndDrag directly, which gives exact offsets without simulated touches.
 * The solved order is B A C, so the single drag that swaps A and B also starts the closing
 * sequence, which the later tests follow with timed waits.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Slit;

public class SlitBookTests
{
    /// <summary>
    /// Counts calls and does not pass them to the base class, so a test can tell the shelf's
    /// request to the picture from the level's own completion.
    /// </summary>
    private sealed class ProbeClosingPicture : CompleteImageLevel
    {
        public int Completes;
        public override void Complete() => Completes++;
    }

    /// <summary>Three books two units tall on a shelf: A (1 wide, belongs in slot 1), B (1.5 wide, slot 0) and C (1
    /// wide, slot 2), standing A B C; each book's picture starts at its left edge.</summary>
    private sealed class Shelf : IDisposable
    {
        public LevelFixture F = null!;
        public SlitPuzzleBookGame Game = null!;
        public SlitPuzzleBook A = null!, B = null!, C = null!;
        /// <summary>
        /// Chest and Picture stay null when New is told to leave them out; the other fields are set
        /// before New returns.
        /// </summary>
        public LevelID76Chest? Chest;
        public ProbeClosingPicture? Picture;
        public SceneObject Sparkles = null!, Chain = null!;

        public static Shelf New(bool chest = true, bool picture = true)
        {
            var s = new Shelf { F = ObjectsFixture.New() };
            s.F.Host.With(() =>
            {
                // The cues are registered before the shelf is staged, under the keys that the
                // tests pass to Heard.
                foreach (var key in new[] { "Move", "Fix", "Magic", "Unlock" })
                    s.F.Level.soundList.Add(new SoundNode { key = key, audioClip = AudioClip.Tone(key, 440, 2f) });
            });
            s.Game = s.F.Stage(root =>
            {
                var go = BoardBits.Child(root, "Shelf", new Vector3(5f, 1f, 0));
                var g = go.AddComponent<SlitPuzzleBookGame>();
                // Each x is the sum of the widths to its left: 0, 1 and 1 + 1.5 = 2.5. The last
                // two arguments are the slot a book stands in and the slot it belongs in.
                s.A = Book(go, "A", 0f, 1f, 0, 1);
                s.B = Book(go, "B", 1f, 1.5f, 1, 0);
                s.C = Book(go, "C", 2.5f, 1f, 2, 2);
                s.Sparkles = BoardBits.Child(root, "Sparkles", Vector3.Zero);
                s.Chain = BoardBits.Child(root, "Chain", Vector3.Zero);
                s.Sparkles.SetActive(false);
                s.Chain.SetActive(false);
                g.particleBook = s.Sparkles;
                g.particleChain = s.Chain;
                if (chest)
                {
                    var c = BoardBits.Child(root, "Chest", new Vector3(0, -3, 0));
                    c.AddComponent<SpriteRenderer>().QuadSize = new Vector2(2, 1);
                    s.Chest = c.AddComponent<LevelID76Chest>();
                    s.Chest.dead = c.AddComponent<NoiseDead>();
                    s.Chest.dead.sprites.Add(c.GetComponent<SpriteRenderer>()!);
                    g.chest = s.Chest;
                }
                if (picture) g.completeImageLevel = s.Picture = BoardBits.Child(root, "Closing", Vector3.Zero).AddComponent<ProbeClosingPicture>();
                return g;
            });
            // The set-up test reads sizes and positions straight after this frame, so it must run
            // before the shelf is handed out.
            s.F.Host.RunFrames(1);
            return s;
        }

        private static SlitPuzzleBook Book(SceneObject shelf, string name, float x, float width, int pos, int id)
        {
            var go = BoardBits.Child(shelf, name, new Vector3(x, 0, 0));
            var col = go.AddComponent<BoxCollider2D>();
            col.Size = new Vector2(width, 2f);
            // The object's origin is the book's left edge, so collider and picture are both
            // shifted by half the width to cover the same area.
            col.Offset = new Vector2(width / 2f, 0f);
            var book = go.AddComponent<SlitPuzzleBook>();
            book.Pos = pos;
            book.Id = id;
            book.FixedOrder = true;
            var picture = BoardBits.Child(go, "Picture", new Vector3(width / 2f, 0, 0)).AddComponent<SpriteRenderer>();
            picture.QuadSize = new Vector2(width, 2f);
            book.image = picture;
            return book;
        }

        public float X(SlitPuzzleBook b) => F.Host.With(() => b.Transform.LocalPosition.X);

        /// <summary>
        /// Reads the names by slot from left to right, giving "ABC" at the start; an empty slot
        /// would throw.
        /// </summary>
        public string Order => F.Host.With(() => string.Concat(Enumerable.Range(0, 3).Select(i => Game.GetPiece(i)!.Name)));

        public bool Heard(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key));

        /// <summary>Drives one drag of a book through the unit's own hooks at exact shelf-relative x offsets.</summary>
        public void Drag(SlitPuzzleBook b, params float[] dxs) => F.Host.With(() =>
        {
            // Taken once, so each dx is an offset from where the drag began and not from the
            // previous point. The whole drag happens in one call, with no frame run in between.
            var start = b.Transform.Position;
            b.StartDrag(start, Vector3.Zero);
            foreach (var dx in dxs) b.UpdateDrag(start + new Vector3(dx, 0, 0), Vector3.Zero);
            b.EndDrag();
        });

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Set_up_measures_the_books_and_stands_them_edge_to_edge_in_the_middle_of_the_shelf()
    {
        using var s = Shelf.New();
        Assert.Equal((1f, 1.5f, 1f), (s.A.Size, s.B.Size, s.C.Size));
        // The range is the total width, 1 + 1.5 + 1 = 3.5.
        Assert.Equal(new Vector2(0f, 3.5f), s.Game.moveRange);
        Assert.Equal((0f, 1f, 2.5f), (s.X(s.A), s.X(s.B), s.X(s.C)));
        // The shelf was created at x = 5 and is moved to -3.5 / 2 = -1.75, so the row is centred
        // on x = 0 while its height stays 1.
        Assert.Equal(new Vector3(-1.75f, 1f, 0f), s.F.Host.With(() => s.Game.Transform.Position));
        Assert.Equal(2.5f, s.F.Host.With(() => s.Game.GetPt(2)));
        Assert.Empty(s.F.Host.Engine.Warnings);
    }

    [Fact]
    public void Finger_wobbles_of_a_twentieth_or_less_never_move_a_book_however_many_there_are()
    {
        using var s = Shelf.New();
        // Neighbouring points lie 0.098 apart, yet each is only 0.049 from the start. The book
        // stays put only if ignored moves leave the reference point where it was.
        var wobble = Enumerable.Range(0, 40).Select(i => i % 2 == 0 ? 0.049f : -0.049f).ToArray();
        s.F.Host.With(() =>
        {
            var start = s.B.Transform.Position;
            s.B.StartDrag(start, Vector3.Zero);
            foreach (var dx in wobble) s.B.UpdateDrag(start + new Vector3(dx, 0, 0), Vector3.Zero);
        });
        Assert.Equal(1f, s.X(s.B));
        // A real move is followed in full, measured from the point the finger last moved the book.
        s.F.Host.With(() => s.B.UpdateDrag(s.B.lastTouchPoint + new Vector3(0.3f, 0, 0), Vector3.Zero));
        Assert.Equal(1.3f, s.X(s.B), 4);
        s.F.Host.With(() => s.B.EndDrag());
        // Let go 0.3 to the right, B returns to x = 1, since that is too little to change places
        // with C.
        Assert.Equal(1f, s.X(s.B));
    }

    /// <summary>
    /// C's last resting place is 3.5 - 1 = 2.5, and a quarter of its width of 1 allows 2.75; A may
    /// likewise reach -0.25. The held value is read before EndDrag, the settled one after it.
    /// </summary>
    [Theory]
    [InlineData("C", 3f, 2.75f, 2.5f)] // past the right end: a quarter sticks out, then it snaps back
    [InlineData("A", -3f, -0.25f, 0f)] // past the left end
    public void A_book_can_be_pushed_a_quarter_of_its_width_past_either_end_and_snaps_back(string name, float dx, float held, float settled)
    {
        using var s = Shelf.New();
        var book = name == "A" ? s.A : s.C;
        s.F.Host.With(() =>
        {
            var start = book.Transform.Position;
            book.StartDrag(start, Vector3.Zero);
            book.UpdateDrag(start + new Vector3(dx, 0, 0), Vector3.Zero);
        });
        Assert.Equal(held, s.X(book), 4);
        Assert.Equal("ABC", s.Order);
        s.F.Host.With(() => book.EndDrag());
        Assert.Equal(settled, s.X(book), 4);
        Assert.True(s.Heard("Fix"));
        Assert.Equal(0, s.Picture!.Completes);
    }

    [Fact]
    public void Books_close_up_around_a_dragged_book_by_their_widths()
    {
        using var s = Shelf.New();
        // A slides right past the middle of B: B closes up to the left end, A stands after B's width.
        s.Drag(s.A, 0.5f, 1.4f);
        Assert.Equal("BAC", s.Order);
        Assert.True(s.Heard("Move"));
        // B takes x = 0, A follows at B's width of 1.5, and C stays at 1.5 + 1 = 2.5, because the
        // two swapped books still fill the same space.
        Assert.Equal((0f, 1.5f, 2.5f), (s.X(s.B), s.X(s.A), s.X(s.C)));
    }

    [Fact]
    public void In_their_order_the_books_unlock_the_chest_and_the_level_ends_on_its_closing_picture()
    {
        using var s = Shelf.New();
        s.Drag(s.A, 0.5f, 1.4f);
        // The swap gives the Ids 0, 1, 2 from left to right, so the lock, the sound and both
        // particle objects are expected at once, before another frame runs.
        Assert.True(s.F.Level.disableInput);
        Assert.True(s.Heard("Magic"));
        Assert.True(s.Sparkles.ActiveSelf && s.Chain.ActiveSelf);
        s.F.Host.RunSeconds(1.2f);
        Assert.True(s.Heard("Unlock"));
        // A value below 1 after 1.2 seconds shows that the chest has begun to dissolve, while the
        // picture has not yet been called.
        Assert.InRange(s.F.Host.With(() => s.Chest!.dead!.mats[0].GetFloat(Shaders.MixOpacity)), 0f, 0.95f);
        Assert.Equal(0, s.Picture!.Completes);
        s.F.Host.RunSeconds(1f);
        Assert.Equal(1, s.Picture.Completes);
        Assert.False(s.F.Level.IsComplete); // the closing picture completes the level, not the shelf
        // A second test of the finished shelf starts nothing more.
        s.F.Host.With(() => s.Game.CheckComplete());
        // Longer than the 2.2 seconds the first sequence was given, so a second one would show up
        // as another call.
        s.F.Host.RunSeconds(2.5f);
        Assert.Equal(1, s.Picture.Completes);
    }

    [Theory]
    [InlineData(false, true, "chest")]
    [InlineData(true, false, "completeImageLevel")]
    public void A_shelf_missing_its_chest_or_closing_picture_warns_once_and_still_ends_the_level(bool chest, bool picture, string field)
    {
        using var s = Shelf.New(chest, picture);
        // Assert.Single demands exactly one warning and returns it, so its text can be searched
        // for the name of the missing field.
        Assert.Contains(field, Assert.Single(s.F.Host.Engine.Warnings));
        s.Drag(s.A, 0.5f, 1.4f);
        // As long as the two waits of the full run together, 1.2 + 1 seconds, so a missing part
        // may not delay the ending beyond that.
        s.F.Host.RunSeconds(2.2f);
        // With a picture the shelf hands the ending over to it; without one the level itself must
        // be complete.
        if (picture) Assert.Equal(1, s.Picture!.Completes);
        else Assert.True(s.F.Level.IsComplete);
    }
}
