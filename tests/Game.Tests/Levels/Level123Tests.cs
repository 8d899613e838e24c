/*
 * Plays level 123, where two fingers push the halves of a bookshelf apart and the books behind it
 * are opened. Hold presses finger 0 on the left half and finger 1 on the right, Move shifts both
 * within one step, and Lift ends the gesture. Movement is judged from one step to the next, so the
 * tests track where the fingers already are. The last two tests build a shelf half by hand and
 * call the book directly, without any finger on the shelf.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 123, the bookshelf doors pushed apart with two fingers, played in the real level scene.</summary>
public class Level123Tests
{
    private static LevelID123BookShelf Half(GameLevel g, string name) => g.Host.With(() => g.Find("/Level_id123/Shelf/" + name).GetComponent<LevelID123BookShelf>()!);

    private static float X(GameLevel g, LevelID123BookShelf h) => g.Host.With(() => h.Transform.LocalPosition.X);

    /// <summary>Finger 0 on the left half and finger 1 on the right, both held.</summary>
    private static (Vector3 L, Vector3 R) Hold(GameLevel g)
    {
        var l = g.PointOf("/Level_id123/Shelf/Left");
        var r = g.PointOf("/Level_id123/Shelf/Right");
        g.Host.Input.Press(0, g.Host.Input.WorldToScreen(l));
        g.Host.Input.Press(1, g.Host.Input.WorldToScreen(r));
        // Both presses must have been taken up before the first movement, or that movement would
        // have no starting point for both fingers.
        g.Frames(2);
        return (l, r);
    }

    /// <summary>Both fingers moved in the same frame.</summary>
    private static void Move(GameLevel g, Vector3 l, Vector3 r)
    {
        // Both new positions are set before any frame runs. A frame between them would show one
        // finger moving and the other still, which does not move the shelf.
        g.Host.Input.MoveTo(0, g.Host.Input.WorldToScreen(l));
        g.Host.Input.MoveTo(1, g.Host.Input.WorldToScreen(r));
        g.Frames();
    }

    private static void Lift(GameLevel g)
    {
        g.Host.Input.Release(0);
        g.Host.Input.Release(1);
        g.Frames();
    }

    [Theory]
    // Both outward: the larger movement counts.
    [InlineData(-0.3f, 0.5f, 0.5f)]
    [InlineData(-0.6f, 0.2f, 0.6f)]
    // Opposite ways, or one finger still: nothing moves.
    [InlineData(-0.4f, -0.4f, 0f)]
    [InlineData(0.4f, 0.4f, 0f)]
    [InlineData(-0.5f, 0f, 0f)]
    [InlineData(0f, 0.5f, 0f)]
    public void The_shelf_moves_only_when_both_fingers_move_the_same_way(float leftDx, float rightDx, float opened)
    {
        using var g = new GameLevel(123);
        var left = Half(g, "Left");
        var right = Half(g, "Right");
        float x0 = X(g, left);
        var (l, r) = Hold(g);
        Move(g, l + new Vector3(leftDx, 0, 0), r + new Vector3(rightDx, 0, 0));
        // Opening lowers the left half's X. With -0.6 and 0.2 both fingers go outward, the larger
        // counts, and the half ends 0.6 below x0.
        Assert.Equal(x0 - opened, X(g, left), 3);
        // The right half mirrors the left one.
        Assert.Equal(-X(g, left), X(g, right), 4);
        Lift(g);
    }

    [Fact]
    public void Both_fingers_inward_close_by_the_more_negative_movement()
    {
        using var g = new GameLevel(123);
        var left = Half(g, "Left");
        var (l, r) = Hold(g);
        // The shelf is first opened by 1 so that there is room to close it. l and r are updated
        // because the next movement is measured from here.
        l += new Vector3(-1f, 0, 0);
        r += new Vector3(1f, 0, 0);
        Move(g, l, r);
        float open = X(g, left);
        Move(g, l + new Vector3(0.2f, 0, 0), r + new Vector3(-0.5f, 0, 0));
        // The left finger goes inward by 0.2 and the right by 0.5. The larger counts, so the left
        // half comes back by 0.5.
        Assert.Equal(open + 0.5f, X(g, left), 3);
        Lift(g);
    }

    [Fact]
    public void One_finger_on_the_right_half_never_moves_it()
    {
        using var g = new GameLevel(123);
        var right = Half(g, "Right");
        float x0 = X(g, right);
        var r = g.PointOf("/Level_id123/Shelf/Right");
        g.Host.Input.Press(1, g.Host.Input.WorldToScreen(r));
        g.Frames();
        // Ten steps of 0.2 take the finger 2 units outward, plenty to move the half if one finger
        // were enough.
        for (int i = 1; i <= 10; i++)
        {
            g.Host.Input.MoveTo(1, g.Host.Input.WorldToScreen(r + new Vector3(0.2f * i, 0, 0)));
            g.Frames();
        }
        Assert.Equal(x0, X(g, right), 4);
        g.Host.Input.Release(1);
        g.Frames();
    }

    [Fact]
    public void Reaching_the_open_limit_locks_both_halves_for_good_with_one_thud()
    {
        using var g = new GameLevel(123);
        var left = Half(g, "Left");
        var right = Half(g, "Right");
        var (l, r) = Hold(g);
        // Six steps of 0.5 carry each finger 3 units outward, enough to reach the limit and stop
        // there.
        for (int i = 1; i <= 6; i++) Move(g, l + new Vector3(-0.5f * i, 0, 0), r + new Vector3(0.5f * i, 0, 0));
        Assert.True(g.Host.With(() => left.isFixed));
        // MoveXRange.X is the left half's open end, and the right half stands at its negative.
        Assert.Equal(Level123Content.MoveXRange.X, X(g, left), 4);
        Assert.Equal(-Level123Content.MoveXRange.X, X(g, right), 4);
        Assert.True(g.Playing("DoorClose"));
        // Pushed back together, they stay open.
        Move(g, l, r);
        Move(g, l + new Vector3(0.3f, 0, 0), r + new Vector3(-0.3f, 0, 0));
        Lift(g);
        Assert.Equal(Level123Content.MoveXRange.X, X(g, left), 4);
        // Lets the first thud die away, so DoorClose heard after the second push could only be a
        // new one.
        g.Seconds(1.5f);
        var again = Hold(g);
        Move(g, again.L + new Vector3(-0.4f, 0, 0), again.R + new Vector3(0.4f, 0, 0));
        Assert.False(g.Playing("DoorClose"));
        Lift(g);
    }

    [Fact]
    public void A_shelf_range_without_width_is_refused_at_load()
    {
        using var g = new GameLevel(123);
        var half = g.Host.With(() =>
        {
            var go = new SceneObject("OtherHalf");
            go.AddComponent<BoxCollider2D>();
            var h = go.AddComponent<LevelID123BookShelf>();
            h.IsLeftOne = true;
            // Both ends are -1, so the range has no width. The other fields are filled in, with
            // the half serving as its own partner, to leave the range as the point under test.
            h.moveXRange = new Vector2(-1f, -1f);
            h.Another = h;
            return h;
        });
        // The new component needs frames to run its start-up, where the range is checked and the
        // warning written.
        g.Frames(2);
        Assert.True(g.Host.With(() => half.IsRangeRefused));
        Assert.Contains(g.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("moveXRange"));
        // The refusal belongs to the one component, so the scene's own half must be unaffected.
        Assert.False(g.Host.With(() => Half(g, "Left").IsRangeRefused));
    }

    [Fact]
    public void A_wrong_book_shows_its_page_until_tapped_and_the_right_one_ends_the_level_once()
    {
        using var g = new GameLevel(123);
        var book = g.Get<LevelID123Book>();
        var left = Half(g, "Left");
        // Index 2 is a wrong book and index 0 the right one. The null leaves out the optional
        // second argument's effect.
        g.Host.With(() => book.StartAction(2, null));
        Assert.True(g.Host.With(() => book.pages[2].ActiveSelf && !book.pages[0].ActiveSelf));
        // The shelf is inactive while a page is open and is freed again when the tap closes the
        // book.
        Assert.True(g.Host.With(() => left.IsInactive));
        g.Tap(g.PointOf("/Level_id123/OpenBook"));
        Assert.False(g.Host.With(() => book.SceneObject.ActiveSelf));
        Assert.False(g.Host.With(() => left.IsInactive));
        // Once the right book has been started, starting it again or starting book 3 must be
        // ignored: page 0 stays and the level ends once.
        g.Host.With(() => { book.StartAction(0, null); book.StartAction(0, null); book.StartAction(3, null); });
        Assert.True(g.Host.With(() => book.pages[0].ActiveSelf));
        g.Seconds(2f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(book.bookFinalPos, g.Host.With(() => book.book!.Transform.LocalPosition));
    }
}
