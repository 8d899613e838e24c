/*
 * Covers two things: a book whose pages turn under a swiping finger, and a puzzle whose loose
 * pages are laid into slots. Each test builds its own small scene with NewBook or NewPuzzle, which
 * run one frame before handing it over. Swipe and Drag then call the drag methods directly in the
 * order start, move, end, without going through screen input. State carries over from one swipe or
 * drag to the next within a test, so their order matters.
 */
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;
using LevelFixture = Game.Tests.Level.LevelFixture;

namespace Game.Tests.Minigames.BookPages;

public class BookPagesTests
{
    private static (LevelFixture f, Book book) NewBook(int pages)
    {
        var f = ObjectsFixture.New();
        var book = f.Stage(root =>
        {
            var b = LevelFixture.AddUnit<Book>(root, "Book", Vector3.Zero, new Vector2(4, 4));
            for (int i = 0; i < pages; i++)
            {
                var p = new SceneObject("Page" + i);
                p.Transform.SetParent(b.Transform, false);
                b.pages.Add(p);
            }
            return b;
        });
        f.Host.RunFrames(1);
        return (f, book);
    }

    /// <summary>One drag of the finger across the screen through the given viewport x positions; how many moves ran before the drag ended.</summary>
    private static int Swipe(LevelFixture f, Book b, params float[] xs) => f.Host.With(() =>
    {
        b.BeginTurn(new Vector2(xs[0], 0.5f));
        // Turn gives true when the drag has ended by itself; the remaining positions are then not
        // sent and EndDrag is not called.
        for (int i = 1; i < xs.Length; i++)
            if (b.Turn(new Vector2(xs[i], 0.5f))) return i;
        b.EndDrag();
        return xs.Length - 1;
    });

    [Fact]
    public void A_short_swipe_narrows_the_page_and_the_next_drag_carries_on_from_there()
    {
        var (f, b) = NewBook(3);
        using var _ = f;
        // The page loses as much width as the finger moves left: 1 − (0.9 − 0.6) = 0.7.
        Swipe(f, b, 0.9f, 0.6f);
        f.Host.With(() =>
        {
            Assert.Equal(0, b.currentPage);
            Assert.Equal(0.7f, b.currentT, 3);
            Assert.Equal(0.7f, b.pages[0]!.Transform.LocalScale.X, 3);
        });
        // From 0.7 the move to 0.5 leaves 0.3, and the move to 0.1 would leave −0.1, so the second
        // move turns the page and 0.0 is never sent.
        int moves = Swipe(f, b, 0.9f, 0.5f, 0.1f, 0.0f);
        Assert.Equal(2, moves); // past the page's width: turned, and the drag ended
        f.Host.With(() =>
        {
            Assert.Equal(1, b.currentPage);
            Assert.Equal(1f, b.currentT);
            Assert.False(b.pages[0]!.ActiveSelf);
            Assert.True(b.pages[1]!.ActiveSelf);
            Assert.True(b.pages[2]!.ActiveSelf);
        });
    }

    [Fact]
    public void Pages_stop_at_both_ends_and_only_one_comes_back_per_drag()
    {
        var (f, b) = NewBook(3);
        using var _ = f;
        // Page 0 is already at full width with no page before it, so a swipe to the right changes
        // nothing.
        Swipe(f, b, 0.1f, 0.9f);
        Assert.Equal((0, 1f), f.Host.With(() => (b.currentPage, b.currentT)));
        // A full-width swipe takes currentT from 1 to 0, just enough to turn a page.
        Swipe(f, b, 1f, 0f);
        Swipe(f, b, 1f, 0f);
        Assert.Equal(2, f.Host.With(() => b.currentPage));
        // The last page narrows but cannot turn: 1 − 0.8 = 0.2, and the further 0.7 stops at 0.
        Swipe(f, b, 1f, 0.2f, -0.5f);
        Assert.Equal((2, 0f), f.Host.With(() => (b.currentPage, b.currentT)));
        // Back: page 1 returns almost turned; going on, page 0 does not follow in the same drag.
        Swipe(f, b, 0f, 0.5f, 1.0f, 1.0f, 1.9f, 2.5f);
        // The finger travels 2.5 widths, more than the two it takes to open pages 2 and 1, and the
        // excess is dropped at currentT 1.
        f.Host.With(() =>
        {
            Assert.Equal(1, b.currentPage);
            Assert.Equal(1f, b.currentT);
        });
    }

    [Fact]
    public void Solved_plays_once_per_page_on_the_first_turn_forward_and_never_for_page_zero()
    {
        var (f, b) = NewBook(3);
        using var _ = f;
        f.Host.With(() => SoundManager.Instance!.SEList["Solved"] = AudioClip.Tone("Solved", 880, 0.5f));
        bool Playing() => f.Host.With(() => SoundManager.Instance!.IsSEPlaying("Solved"));
        Assert.False(Playing());
        Swipe(f, b, 1f, 0f);
        Assert.True(Playing());
        Assert.Equal(new[] { false, true, false }, f.Host.With(() => b.isPageShown.ToArray()));
        // Silenced, so that hearing the sound later could only mean it was started again.
        f.Host.With(() => SoundManager.Instance!.StopAllSE());
        // Goes back to page 0 so that the next swipe turns to page 1 a second time.
        Swipe(f, b, 0f, 1f, 1.5f);
        Assert.Equal(0, f.Host.With(() => b.currentPage));
        Swipe(f, b, 1f, 0f);
        Assert.False(Playing());
        Assert.Equal(new[] { false, true, false }, f.Host.With(() => b.isPageShown.ToArray()));
    }

    /// <summary>Slots 0, 1 at x 0 and 3 (2 by 2), two pages turned 20° at (0, −5) and (3, −5), for slots 1 and 0.</summary>
    private static (LevelFixture f, BookPagePuzzle p) NewPuzzle(int[]? pageSlots = null)
    {
        var f = ObjectsFixture.New();
        var puzzle = f.Stage(root =>
        {
            var go = new SceneObject("Puzzle");
            go.Transform.SetParent(root.Transform, false);
            var p = go.AddComponent<BookPagePuzzle>();
            for (int s = 0; s < 2; s++)
            {
                var so = new SceneObject("Slot" + s);
                so.Transform.SetParent(go.Transform, false);
                so.Transform.LocalPosition = new Vector3(3 * s, 0, 0);
                so.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
                var slot = so.AddComponent<BookPagePuzzleSlot>();
                var glow = new SceneObject("Glow");
                glow.Transform.SetParent(so.Transform, false);
                glow.SetActive(false);
                slot.highlight = glow;
                p.slots.Add(slot);
            }
            // Page i belongs in slot ids[i], so by default each page starts below the other one's
            // slot.
            var ids = pageSlots ?? new[] { 1, 0 };
            for (int i = 0; i < ids.Length; i++)
            {
                var page = LevelFixture.AddUnit<BookPagePuzzlePage>(go, "Page" + i, new Vector3(3 * i, -5, 0), new Vector2(1.5f, 1.5f));
                page.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
                page.page = ids[i];
                p.pages.Add(page);
            }
            return p;
        });
        f.Host.RunFrames(1);
        return (f, puzzle);
    }

    private static bool Drag(LevelFixture f, BookPagePuzzle p, int i, float x, float y) => f.Host.With(() =>
    {
        var page = p.pages[i];
        page.StartDrag(page.Transform.Position, Vector3.Zero);
        page.Transform.Position = new Vector3(x, y, 0);
        p.UpdateDrag(page);
        // Read before EndDrag, because the slot's light is out again once a page has settled.
        var lit = p.slots.Select(s => s!.highlight!.ActiveSelf).ToArray();
        page.EndDrag();
        return lit.Any(l => l);
    });

    [Fact]
    public void A_page_settles_unturned_at_full_size_in_the_free_slot_it_overlaps_and_elsewhere_stays_loose_and_turned()
    {
        var (f, p) = NewPuzzle();
        using var _ = f;
        Assert.Equal(new[] { 0, 5 }, f.Host.With(() => p.pages.Select(pg => pg.SceneObject.GetComponent<SpriteRenderer>()!.SortingOrder).ToArray()));
        // Half a page is 0.75 wide, so at (0.4, 0.3) it overlaps slot 0, which spans −1 to 1, and
        // has to snap to the slot's centre.
        Assert.True(Drag(f, p, 0, 0.4f, 0.3f));
        f.Host.With(() =>
        {
            var page = p.pages[0];
            Assert.Same(page, p.slots[0]!.page);
            Assert.Equal(Vector3.Zero, page.Transform.Position);
            Assert.Equal(0f, page.Transform.LocalEulerAngles.Z, 3);
            Assert.Equal(Vector3.One, page.Transform.LocalScale);
            Assert.Equal("Back", page.SceneObject.GetComponent<SpriteRenderer>()!.SortingLayerName);
            Assert.False(p.slots[0]!.highlight!.ActiveSelf);
        });
        // Over the filled slot: no light, and it stays where it is let go, turned back.
        Assert.False(Drag(f, p, 1, 0.2f, 0.2f));
        f.Host.With(() =>
        {
            var page = p.pages[1];
            Assert.Equal(new Vector3(0.2f, 0.2f, 0), page.Transform.Position);
            Assert.Equal(20f, page.Transform.LocalEulerAngles.Z, 3);
            Assert.Equal(Vector3.One, page.Transform.LocalScale);
            Assert.Equal("Default", page.SceneObject.GetComponent<SpriteRenderer>()!.SortingLayerName);
            // Higher than both starting orders, 0 and 5, so within the layer the page just let go
            // is drawn above them.
            Assert.Equal(10, page.SceneObject.GetComponent<SpriteRenderer>()!.SortingOrder);
            Assert.Same(p.pages[0], p.slots[0]!.page);
        });
    }

    [Fact]
    public void Every_page_in_its_own_slot_completes_the_level_once_and_a_wrong_order_does_not()
    {
        var (f, p) = NewPuzzle();
        using var _ = f;
        // Fills both slots the wrong way round: page 0 belongs in slot 1 and page 1 in slot 0.
        Drag(f, p, 0, 0, 0);
        Drag(f, p, 1, 3, 0);
        Assert.False(f.Host.With(() => p.CheckComplete()));
        Assert.False(f.Level.IsComplete);
        // Lifting a page frees its slot; laid right, the book is whole.
        Drag(f, p, 0, 6, 6);
        Assert.Null(f.Host.With(() => p.slots[0]!.page));
        // Page 1 now lies right, but slot 1 is left empty.
        Drag(f, p, 1, 0, 0);
        Assert.False(f.Level.IsComplete);
        // Letting the last page go must complete the level by itself; the test makes no
        // CheckComplete call after it.
        Drag(f, p, 0, 3, 0);
        Assert.True(f.Host.With(() => p.IsComplete));
        Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void A_page_naming_no_slot_warns_once_and_the_puzzle_is_never_solved()
    {
        var (f, p) = NewPuzzle(new[] { 7, 0 });
        using var _ = f;
        Assert.Single(f.Host.With(() => Engine.Current.Warnings), w => w.Contains("page 7 names no slot"));
        // Both slots get a page, and page 1 is in its own, yet 7 matches neither slot, so the
        // check stays false.
        Drag(f, p, 1, 0, 0);
        Drag(f, p, 0, 3, 0);
        Assert.False(f.Host.With(() => p.CheckComplete()));
        Assert.False(f.Level.IsComplete);
    }
}
