/*
 * Pins the results of the Util helpers: random draws, clock text, angles, segment geometry,
 * quarter turns of grids and font fitting. The pure helpers are called directly, while the random
 * draws and the font fitting run inside With on a HeadlessHost that the test creates and disposes
 * for itself. The tests share no state, so they can run in any order. Theory rows hold the
 * boundary cases, so a moved boundary fails at the row that describes it.
 */
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Game.Tests.Framework;

public class UtilTests
{
    [Fact]
    public void Global_draws_never_reach_their_upper_bound()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(0, Util.Rand(1)));
            // The upper bound is exclusive, so five values are possible. If 5 could be drawn as
            // well, 2000 draws would practically be certain to show it.
            Assert.All(Enumerable.Range(0, 2000), _ => Assert.InRange(Util.Rand(5), 0, 4));
            // The lower bound is inclusive and may be negative: the possible draws are -3, -2, -1,
            // 0 and 1.
            Assert.All(Enumerable.Range(0, 2000), _ => Assert.InRange(Util.Rand(-3, 2), -3, 1));
            var list = Enumerable.Range(0, 30).ToList();
            Util.Shuffle(list);
            // Sorting the shuffled list must give back 0 to 29, which shows that no element was
            // lost or doubled. The shuffled order itself may be anything.
            Assert.Equal(Enumerable.Range(0, 30), list.Order());
        });
    }

    [Fact]
    public void RandomAt_gives_the_empty_element_for_an_empty_sequence_and_an_element_otherwise()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            Assert.Null(Array.Empty<string>().RandomAt());
            Assert.Equal(0, new List<int>().RandomAt());
            Assert.Contains(new[] { "a", "b", "c" }.RandomAt(), new[] { "a", "b", "c" });
        });
    }

    /// <summary>
    /// Hours appear only from 3600 seconds on and are not padded: 3725 = 1 × 3600 + 2 × 60 + 5
    /// gives 1:02:05. They do not wrap at a day either, so 108000 seconds read 30:00:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(75, "01:15")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(3725, "1:02:05")]
    [InlineData(36000 * 3, "30:00:00")]
    public void TimeString_writes_a_clock(int seconds, string expected) => Assert.Equal(expected, Util.TimeString(seconds));

    /// <summary>
    /// The window runs from start up to, but not including, start + 360, which is why 360 becomes
    /// 0. 725 loses two turns and gives 5; 190 in the window from -180 loses one and gives -170.
    /// </summary>
    [Theory]
    [InlineData(-90f, 0f, 270f)]
    [InlineData(360f, 0f, 0f)]
    [InlineData(725f, 0f, 5f)]
    [InlineData(10f, -180f, 10f)]
    [InlineData(190f, -180f, -170f)]
    public void RoundAngle360_moves_by_whole_turns_into_the_window(float angle, float start, float expected)
        => Assert.Equal(expected, Util.RoundAngle360(angle, start), 3);

    /// <summary>
    /// Exactly one coordinate may differ, and by exactly 1; a diagonal step, the same cell and a
    /// distance of two all fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, true)]
    [InlineData(0, 0, 0, -1, true)]
    [InlineData(0, 0, 1, 1, false)]
    [InlineData(2, 2, 2, 2, false)]
    [InlineData(0, 0, 2, 0, false)]
    public void IsNext_is_true_for_four_neighbours_only(int x1, int y1, int x2, int y2, bool expected)
        => Assert.Equal(expected, Util.IsNext(new Vector2Int(x1, y1), new Vector2Int(x2, y2)));

    /// <summary>
    /// Only a crossing inside both segments counts. The first row's diagonals meet at (1, 1), in
    /// the middle of each.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 0, 2, 2, 0, true)]    // an X
    [InlineData(0, 0, 2, 0, 2, 0, 3, 3, false)]   // meeting at an end point
    [InlineData(0, 0, 2, 0, 1, 0, 3, 0, false)]   // collinear overlap
    [InlineData(0, 0, 2, 0, 0, 1, 2, 1, false)]   // parallel
    [InlineData(0, 0, 1, 1, 2, 0, 3, -1, false)]  // apart
    public void IsLineCrossing_is_strict(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool expected)
        => Assert.Equal(expected, Util.IsLineCrossing(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy)));

    /// <summary>
    /// The segment runs from (0, 0) to (2, 0). Beyond its ends the distance is taken to the nearer
    /// end point, so (-0.5, 0) is 0.5 away and within 0.6.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0.6f, true)]    // beside the middle
    [InlineData(1, 0.5f, 0.5f, false)]   // exactly at the radius: strict
    [InlineData(-0.5f, 0, 0.6f, true)]   // before a, measured to a
    [InlineData(3, 0, 0.9f, false)]      // past b, measured to b (distance 1)
    public void IsLineIntersectedCircle_measures_to_the_segment(float px, float py, float radius, bool expected)
        => Assert.Equal(expected, Util.IsLineIntersectedCircle(new(0, 0), new(2, 0), new(px, py), radius));

    /// <summary>
    /// When both ends coincide the answer is true whatever the distance: here the point is about 69
    /// units away and the radius is 0.1.
    /// </summary>
    [Fact]
    public void A_segment_of_no_length_reaches_every_point()
        => Assert.True(Util.IsLineIntersectedCircle(new(1, 1), new(1, 1), new(50, 50), 0.1f));

    [Fact]
    public void Grid_quarter_turns_match_and_undo_each_other()
    {
        var g = new[,] { { 1, 2, 3 }, { 4, 5, 6 } };
        var cw = Util.RotateClockwise(g);
        // A clockwise turn reads each column from bottom to top as a new row, so the 2 × 3 grid
        // becomes 3 × 2 and starts with 4, 1.
        Assert.Equal(new[,] { { 4, 1 }, { 5, 2 }, { 6, 3 } }, cw);
        Assert.Equal(new[,] { { 3, 6 }, { 2, 5 }, { 1, 4 } }, Util.RotateAnticlockwise(g));
        Assert.Equal(g, Util.RotateAnticlockwise(cw));

        // The flat form holds the square row by row, and the second argument is its side length.
        var flat = new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 };
        Assert.Equal(new[] { 7, 4, 1, 8, 5, 2, 9, 6, 3 }, Util.RotateClockwise(flat, 3));
        Assert.Equal(new[] { 3, 6, 9, 2, 5, 8, 1, 4, 7 }, Util.RotateAnticlockwise(flat, 3));
    }

    [Fact]
    public void Small_helpers()
    {
        Assert.Equal(5, Util.ClampInt(9, 0, 5));
        Assert.Equal(0, Util.ClampInt(-2, 0, 5));
        Assert.Equal(10f, Util.KmhToMs(36f), 4);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f).R, Util.ColorFromRGB(255, 128, 0).R);
        Assert.Equal(128 / 255f, Util.ColorFromRGBA(0, 0, 0, 128).A, 4);
        // The 2D cross product is 1 × -1 - 2 × 3 = -7.
        Assert.Equal(-7f, Util.Cross(new(1, 2), new(3, -1)));
        // Util reads the clock first, so a second that ticks over between the two readings gives
        // -1, never +1.
        Assert.InRange(Util.GetUnixTimestamp() - (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -1, 0);
    }

    [Fact]
    public void Font_fitting_shrinks_a_long_text_to_its_box_and_leaves_a_fitting_one_alone()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var canvas = UIBuild.Canvas("Canvas");
            var text = UIBuild.Child(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 80)).SceneObject.AddComponent<Platform.UI.Text>();
            text.FontSize = 40;
            text.ResizeTextForBestFit = true;
            text.Value = "Hi";
            Assert.Equal(40, Util.AdjustFontSizeToFitText(text, 10));
            Assert.Equal(40, text.FontSize);
            Assert.False(text.ResizeTextForBestFit);

            text.Value = string.Join(" ", Enumerable.Repeat("a rather long message", 6));
            int size = Util.AdjustFontSizeToFitText(text, 10);
            Assert.InRange(size, 10, 39);
            Assert.True(text.GetPreferredHeight(300) <= 80 || size == 10);
            // One size larger must overflow the 80-high box, which proves that the result is the
            // largest fitting size and not just any that fits.
            if (size < 39)
            {
                text.FontSize = size + 1;
                Assert.True(text.GetPreferredHeight(300) > 80);
            }

            // This text is too long even at the minimum, so the given lower limit comes back
            // instead of a size that fits.
            text.Value = string.Join(" ", Enumerable.Repeat("word", 400));
            Assert.Equal(10, Util.AdjustFontSizeToFitText(text, 10));
        });
    }
}
