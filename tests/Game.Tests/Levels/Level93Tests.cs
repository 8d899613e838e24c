/*
 * Plays the two halves of the recipe, dust rubbed off by the finger and ink brought out by the
 * candle flame, each kept as a mask of cell values. Sweep and Burn cover a half in rows with real
 * input, while some tests place the candle directly to take the finger out of play. The tests then
 * read mask cells, targets, the controller and the level. The recipe completes only when both
 * masks do, in either order, and engine state is read mostly inside Host.With.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 93, the hidden recipe, played in the real level scene.</summary>
public class Level93Tests
{
    private const string Root = "/Level_id93/";

    private static RubbingMask Dust(GameLevel g) => g.Host.With(() => g.Find(Root + "Ingredients/Mask").GetComponent<RubbingMask>()!);
    private static LevelID93RecipeMask Ink(GameLevel g) => g.Host.With(() => g.Find(Root + "Steps/Mask").GetComponent<LevelID93RecipeMask>()!);
    private static Vector3 Flame(GameLevel g) => g.Host.With(() => g.Find(Root + "Candle/Flame").Transform.Position);

    /// <summary>The finger sweeps back and forth across a half of the recipe, row by row, and lifts.</summary>
    private static void Sweep(GameLevel g, float centreY, float x0 = -2.2f, float x1 = 2.2f)
    {
        bool right = true;
        g.Press(new Vector3(x0, centreY - 0.35f, 0));
        // Rows run from 0.35 below the centre to 0.35 above it in steps of 0.05, fifteen in all;
        // the extra 0.001 keeps rounding from dropping the last one. Flipping direction per row
        // keeps the finger on one unbroken path.
        for (float y = centreY - 0.35f; y <= centreY + 0.351f; y += 0.05f, right = !right)
            for (int i = 0; i <= 60; i++)
            {
                float t = i / 60f;
                g.MoveTo(new Vector3(right ? x0 + (x1 - x0) * t : x1 - (x1 - x0) * t, y, 0));
            }
        g.Release();
    }

    /// <summary>The candle carried by the finger so its flame sweeps the lower half, row by row; then let go.</summary>
    private static void Burn(GameLevel g)
    {
        var grip = g.PointOf(Root + "Candle");
        // Offset from the flame to the gripping finger. Added to a wanted flame position it gives
        // the finger position, which holds as long as the candle follows the finger without
        // turning.
        var lift = grip - Flame(g);
        g.Press(grip);
        bool right = true;
        // Five rows, 0.15 apart, cover the ink, against fifteen for the finger over the dust.
        for (float y = Level093Content.FireAt.Y - 0.3f; y <= Level093Content.FireAt.Y + 0.301f; y += 0.15f, right = !right)
            for (int i = 0; i <= 90; i++)
            {
                float t = i / 90f;
                g.MoveTo(new Vector3(right ? -2.0f + 4f * t : 2.0f - 4f * t, y, 0) + lift);
            }
        g.Release();
    }

    /// <summary>
    /// Counts cells whose value has reached the brush size times the filling threshold. Zero
    /// therefore means no cell got that far, not that the mask was never touched.
    /// </summary>
    private static int Opened(RubbingMask m, GameLevel g) => g.Host.With(() => m.maskData.Count(v => v >= m.brushSize * m.fillingThreshold));

    [Fact]
    public void The_finger_never_opens_the_ink_and_the_flame_never_rubs_the_dust()
    {
        using var g = new GameLevel(93);
        // The finger covers the ink half here, where only the flame may have an effect.
        Sweep(g, Level093Content.FireAt.Y);
        Assert.Equal(0, Opened(Ink(g), g));
        // The candle set down over the dusty half, with no finger near it.
        g.Host.With(() => g.Find(Root + "Candle").Transform.Position = new Vector3(0, Level093Content.RubAt.Y - Level093Content.FlameY, 0));
        g.Seconds(1f);
        Assert.Equal(0, Opened(Dust(g), g));
        Assert.False(g.Level.IsFinished);
    }

    public static TheoryData<string, bool> Resting => new()
    {
        // The flame burns its spot every frame while the candle rests.
        { "flame", true },
        // A resting finger stays in one cell and draws nothing more.
        { "finger", false },
    };

    [Theory]
    [MemberData(nameof(Resting))]
    public void Only_a_resting_flame_keeps_burning_the_same_spot(string what, bool opens)
    {
        using var g = new GameLevel(93);
        // Both cases use the same x, but each lies in the half that its own tool works on.
        var spot = new Vector3(-0.75f, what == "flame" ? Level093Content.FireAt.Y : Level093Content.RubAt.Y, 0);
        RubbingMask mask = what == "flame" ? Ink(g) : Dust(g);
        // Arrive at the spot: the one stamp lands where the point was before.
        if (what == "flame")
        {
            // The flame sits FlameY above the candle's origin, so the origin goes that far below
            // the spot.
            g.Host.With(() => g.Find(Root + "Candle").Transform.Position = spot - new Vector3(0, Level093Content.FlameY, 0));
            g.Frames(2);
        }
        else
        {
            g.Press(spot - new Vector3(0.3f, 0, 0));
            g.MoveTo(spot);
        }
        // Cells are stored row by row, so pixel (x, y) is found at y * width + x.
        var pixel = g.Host.With(() => mask.PointToPixel(spot));
        int At() => g.Host.With(() => mask.maskData[pixel.Y * mask.width + pixel.X]);
        int first = At();
        g.Frames(10);
        int limit = g.Host.With(() => mask.brushSize * mask.fillingThreshold);
        Assert.Equal(opens, At() >= limit);
        // Staying under the limit could hide slow growth, so the finger's cell must also hold
        // exactly the value it had ten frames earlier.
        if (!opens) Assert.Equal(first, At());
    }

    [Fact]
    public void Smoke_rises_only_while_the_flame_is_over_the_paper_and_the_first_move_buzzes_once()
    {
        using var g = new GameLevel(93);
        var smoke = g.Find(Root + "Smoke");
        Assert.False(smoke.ActiveSelf);
        int buzzes = g.Vibrations.Records.Count;
        var grip = g.PointOf(Root + "Candle");
        g.Press(grip);
        g.MoveTo(grip + new Vector3(0.2f, 0, 0));
        // Counted against the number taken before the press, so earlier buzzes don't matter. The
        // short move stays off the paper, which separates the buzz from the smoke.
        Assert.Equal(buzzes + 1, g.Vibrations.Records.Count);
        Assert.True(g.Host.With(() => Ink(g).isCandleMoved));
        Assert.False(smoke.ActiveSelf);
        var onPaper = grip + (new Vector3(0.8f, Level093Content.FireAt.Y, 0) - Flame(g));
        for (int i = 1; i <= 20; i++) g.MoveTo(Vector3.Lerp(grip, onPaper, i / 20f));
        Assert.True(smoke.ActiveSelf);
        Assert.Equal(Flame(g).Y - 1f, g.Host.With(() => smoke.Transform.Position.Y), 3);
        // Carries the flame back off the paper before lifting, so the smoke is checked with the
        // flame away from the paper.
        g.MoveTo(grip);
        g.Release();
        Assert.False(smoke.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_halves_in_either_order_complete_the_recipe(bool dustFirst)
    {
        using var g = new GameLevel(93);
        if (dustFirst) Sweep(g, Level093Content.RubAt.Y);
        else Burn(g);
        // Gives the controller two frames to react to the first half, so finishing on one mask
        // alone would show in the checks below.
        g.Frames(2);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Get<LevelID93Controller>().isFinished);
        if (dustFirst) Burn(g);
        else Sweep(g, Level093Content.RubAt.Y);
        g.Frames(2);
        var c = g.Get<LevelID93Controller>();
        Assert.True(g.Host.With(() => c.IsComplete));
        // Input locks within two frames of the second half, while the win itself is only checked
        // 1.2 seconds later.
        Assert.True(g.Level.disableInput);
        Assert.True(g.Find(Root + "CompleteImage").ActiveSelf);
        Assert.False(g.Find(Root + "Candle/SmokeTail").ActiveSelf);
        Assert.Equal("Bg", g.Host.With(() => g.Find(Root + "Candle/Body").GetComponent<SpriteRenderer>()!.SortingLayerName));
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void A_fail_target_uncovered_first_leaves_the_recipe_unsolved_without_a_failure()
    {
        using var g = new GameLevel(93);
        var dust = Dust(g);
        g.Host.With(() =>
        {
            // A blot between the first two ingredients that must stay covered.
            var blot = new BurnPictureTarget { id = 9, TargetRect = new RectInt(Level093Content.Rect(-0.75f).X, Level093Content.Rect(-0.75f).Y, 30, 30), IsFailTarget = true };
            // A target built by hand is initialised here before it joins the list. It goes in
            // last, which is why targets[^1] finds it and Take(3) leaves it out.
            blot.Init();
            dust.targets.Add(blot);
        });
        // A narrow sweep from -1.1 to -0.4, centred on the blot's -0.75, uncovers it before the
        // full sweep reaches the ingredients.
        Sweep(g, Level093Content.RubAt.Y, -1.1f, -0.4f);
        Assert.True(g.Host.With(() => dust.targets[^1].IsComplete));
        Sweep(g, Level093Content.RubAt.Y);
        Burn(g);
        g.Seconds(2f);
        Assert.True(g.Host.With(() => dust.targets.Take(3).All(t => t.IsComplete)));
        // All three ingredients are open, yet the uncovered blot keeps the mask incomplete.
        // Burning the other half then changes nothing: no win, no failure and no input lock.
        Assert.False(g.Host.With(() => dust.IsComplete));
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }
}
