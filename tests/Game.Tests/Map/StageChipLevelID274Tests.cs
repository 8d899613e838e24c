/*
 * Tests the chip of level 274, which the player drags on the map onto a target to complete the
 * level. Make builds the running level and a small canvas with range, target, line and chip, and
 * returns them in a Board. Drag then sends the chip a whole gesture, and the tests read its
 * position, its line and the level's state. Each test disposes the board's fixture itself, because
 * Make hands it over still open.
 */
using Morvane;
using Platform;
using Platform.UI;

namespace Game.Tests.Map;

public class StageChipLevelID274Tests
{
    private sealed class Board
    {
        public MapFixture F = null!;
        public StageChipLevelID274 Chip = null!;
        public LevelID274 Level = null!;
        public RectTransform Rect => RectTransform.Of(Chip.SceneObject);
    }

    /// <summary>Level 274 running; its chip at the origin of a 1000-unit range, the target 300 units to the right.</summary>
    private static Board Make()
    {
        var b = new Board();
        b.F = new MapFixture(m =>
        {
            m.AddComponent<GameController>().isDebugEdit = true;
            var lv = new SceneObject("Level_id274").AddComponent<LevelID274>();
            // The level gets its data by hand, since 274 is not in the fixture's default list of
            // levels.
            lv.data = new Morvane.Data.LevelData { level = 274, stage = 3 };
            lv.world = new SceneObject("World");
            lv.worldComplete = new SceneObject("WorldComplete");
            lv.worldComplete.SetActive(false);
        });
        b.F.Host.With(() =>
        {
            b.F.User.currentLevel = 274;
            b.Level = EngineObject.FindFirst<LevelID274>()!;
            var canvas = UIBuild.Canvas("MapCanvas");
            var range = UIBuild.Child(canvas, "Range", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 1000));
            var target = UIBuild.Child(canvas, "Target", new Vector2(0.5f, 0.5f), new Vector2(300, 0), new Vector2(100, 100));
            var line = UIBuild.Image(canvas, "Line", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(8, 10), Color.White);
            var done = new SceneObject("LineComplete");
            // Hidden at first, so that its being active later shows that the chip was joined.
            done.SetActive(false);
            var chipRt = UIBuild.Child(canvas, "Chip274", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
            b.Chip = chipRt.SceneObject.AddComponent<StageChipLevelID274>();
            b.Chip.moveRange = range;
            b.Chip.targetPos = target;
            b.Chip.lineImage = line;
            b.Chip.lineComplete = done;
        });
        // Gives the new chip a frame to start up before a test reads isActive or drags it.
        b.F.Host.RunFrames(1);
        return b;
    }

    /// <summary>
    /// Sends begin, drag and end with one event, so the whole movement comes in a single step. The
    /// delta counts one to one in canvas units: from the origin, 220 leaves the chip 300 - 220 = 80
    /// from the target.
    /// </summary>
    private static void Drag(Board b, float dx, float dy) => b.F.Host.With(() =>
    {
        var e = new PointerEventData { Delta = new Vector2(dx, dy) };
        b.Chip.OnBeginDrag(e);
        b.Chip.OnDrag(e);
        b.Chip.OnEndDrag(e);
    });

    [Theory]
    [InlineData(220f, true)]      // exactly 80 from the target
    [InlineData(219.99f, false)]  // 80.01 away
    public void Brought_within_80_units_the_chip_snaps_onto_its_target_otherwise_it_returns(float dx, bool snaps)
    {
        var b = Make();
        using var _ = b.F;
        Assert.True(b.F.Host.With(() => b.Chip.isActive));
        Drag(b, dx, 0);
        b.F.Host.With(() =>
        {
            Assert.Equal(snaps, b.Chip.IsMoved);
            // A chip that falls short goes back to its starting place at the origin, not to where
            // it was let go.
            Assert.Equal(snaps ? new Vector2(300, 0) : Vector2.Zero, b.Rect.AnchoredPosition);
            Assert.Equal(snaps, b.Chip.lineComplete!.ActiveSelf);
        });
    }

    [Fact]
    public void The_chip_stays_inside_its_range_and_the_line_follows_it()
    {
        var b = Make();
        using var _ = b.F;
        b.F.Host.With(() =>
        {
            // Only OnDrag is called, because ending the gesture would snap the chip or send it
            // back before its position could be read. On each axis the limit is 1000 / 2 - 100 / 2
            // = 450.
            b.Chip.OnDrag(new PointerEventData { Delta = new Vector2(5000, -5000) });
            // Half the range less half the chip, on each axis.
            Assert.Equal(new Vector2(450, -450), b.Rect.AnchoredPosition);
            var line = RectTransform.Of(b.Chip.lineImage!.SceneObject);
            // With the line at (0, -200) the offset is (450, -250), so the line must be about
            // 514.8 long; its length is the height of its rectangle.
            var d = new Vector2(450, -450) - line.AnchoredPosition;
            Assert.Equal(d.Magnitude, line.SizeDelta.Y, 2);
        });
    }

    [Fact]
    public void Joined_the_chip_completes_the_level_behind_a_fade()
    {
        var b = Make();
        using var _ = b.F;
        Drag(b, 300, 0);
        b.F.Host.RunUntil(() => b.F.Host.With(() => b.Level.IsComplete), 300, "the level's completion");
        b.F.Host.With(() =>
        {
            // Completion swaps the two worlds, and input stays off afterwards.
            Assert.False(b.Level.world!.ActiveSelf);
            Assert.True(b.Level.worldComplete!.ActiveSelf);
            Assert.True(b.Level.disableInput);
        });
    }

    [Fact]
    public void The_chip_does_nothing_when_level_274_is_not_running()
    {
        var b = Make();
        using var _ = b.F;
        var other = b.F.Host.With(() =>
        {
            // The chip from Make has already started under level 274, so a second one is created
            // after the current level has changed.
            b.F.User.currentLevel = 10;
            var c = UIBuild.Child(UIBuild.Canvas("Other"), "Chip", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<StageChipLevelID274>();
            // It shares the first chip's target, so a drag of 300 would join it if it were active.
            c.targetPos = b.Chip.targetPos;
            return c;
        });
        b.F.Host.RunFrames(1);
        // This board carries only what Drag reads; the fixture still belongs to the first board,
        // which disposes it.
        Drag(new Board { F = b.F, Chip = other }, 300, 0);
        b.F.Host.With(() =>
        {
            Assert.False(other.isActive);
            Assert.False(other.Enabled);
            Assert.False(other.IsMoved);
            Assert.Equal(Vector2.Zero, RectTransform.Of(other.SceneObject).AnchoredPosition);
        });
    }
}
