/*
 * Covers colours with float components and their conversions: to and from HTML text, bytes in
 * Color32, hue-saturation-value and Vector4. Color may hold values outside 0 to 1; clamping and
 * rounding happen on the way to bytes or hex. Text tests therefore compare as Color32 where that
 * step has lost the original floats. Parsing reports failure through its return value, and the
 * colour is then ignored.
 */
using Xunit;
using static Platform.Tests.Math.MathAssert;

namespace Platform.Tests.Math;

public class ColorTests
{
    /// <summary>
    /// In the short forms each digit is doubled, so "#1aF" reads as 11 AA FF and the final 8 of
    /// "#f008" as 88. Without alpha digits the colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("#f00", 255, 0, 0, 255)]
    [InlineData("#1aF", 0x11, 0xAA, 0xFF, 255)]
    [InlineData("#f008", 255, 0, 0, 0x88)]
    [InlineData("#00FF0080", 0, 255, 0, 128)]
    [InlineData("#12345678", 0x12, 0x34, 0x56, 0x78)]
    public void TryParseHtml_reads_hex_forms(string html, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHtml(html, out Color c));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)c);
        // Exact equality requires each component to be its byte divided by 255, with no further
        // rounding.
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), c);
    }

    /// <summary>
    /// The mixed casing of "Green" and "BLUE" shows that names match whatever their case.
    /// </summary>
    public static TheoryData<string, Color> Names => new()
    {
        { "white", Color.White },
        { "black", Color.Black },
        { "red", Color.Red },
        { "Green", Color.Green },
        { "BLUE", Color.Blue },
        { "yellow", Color.Yellow },
        { "cyan", Color.Cyan },
        { "magenta", Color.Magenta },
        { "grey", Color.Grey },
        { "gray", Color.Gray },
        { "clear", Color.Clear },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void TryParseHtml_knows_some_names(string name, Color expected)
    {
        Assert.True(Color.TryParseHtml(name, out Color c));
        Assert.Equal(expected, c);
    }

    /// <summary>
    /// Hex needs the leading # and valid digits, and counts of 2, 5, 7 and 9 are refused. Spaces
    /// are not trimmed, and null gives false instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("FF0000")]
    [InlineData("#GG0000")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#123456789")]
    [InlineData("#ff000z")]
    [InlineData("purple")]
    [InlineData(" red")]
    public void TryParseHtml_rejects_anything_else(string? html)
        => Assert.False(Color.TryParseHtml(html, out _));

    /// <summary>
    /// Half of 255 is 127.5, which rounds to 128, written 80, while 0.2 gives 51, written 33.
    /// Components of 2 and -1 are clamped to FF and 00.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0, 1, "FF8000", "FF8000FF")]
    [InlineData(0, 0, 0, 0, "000000", "00000000")]
    [InlineData(2, -1, 0.2f, 0.5f, "FF0033", "FF003380")]
    public void ToHtml_writes_clamped_rounded_hex(float r, float g, float b, float a, string rgb, string rgba)
    {
        var c = new Color(r, g, b, a);
        Assert.Equal(rgb, c.ToHtmlRgb());
        Assert.Equal(rgba, c.ToHtmlRgba());
        Assert.True(Color.TryParseHtml("#" + rgba, out Color back));
        // Compared as bytes because the text cannot bring back the floats: a red of 2 returns as
        // 1.
        Assert.Equal((Color32)c, (Color32)back);
    }

    [Fact]
    public void Color32_survives_a_trip_through_Color_for_every_byte()
    {
        for (int i = 0; i < 256; i++)
        {
            // As i runs through 256 values, each channel also takes all 256, in a different order.
            // The byte cast wraps i * 7, so 37 gives 259 - 256 = 3.
            var c32 = new Color32((byte)i, (byte)(255 - i), (byte)(i * 7), (byte)(i ^ 0x5A));
            Color c = c32;
            Assert.Equal(c32, (Color32)c);
        }
    }

    /// <summary>
    /// Scaled by 255, 0.49 of a step falls to 0 and 0.51 rises to 1, so plain truncation would
    /// fail. NaN needs a defined result of 0, since casting it straight to a byte gives an
    /// unspecified value.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(1f / 255f, 1)]
    [InlineData(0.49f / 255f, 0)]
    [InlineData(0.51f / 255f, 1)]
    [InlineData(254.6f / 255f, 255)]
    [InlineData(-0.5f, 0)]
    [InlineData(1.5f, 255)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 255)]
    public void Color_to_Color32_rounds_to_nearest_and_clamps(float component, int expected)
    {
        Color32 c = new Color(component, component, component, component);
        Assert.Equal(new Color32((byte)expected, (byte)expected, (byte)expected, (byte)expected), c);
    }

    /// <summary>
    /// Hue is a fraction of a full turn, so each sixth reaches the next pure colour. For hue 0.9,
    /// 5.4 sixths, red stays at 0.8, green is 0.8 × (1 - 0.5) = 0.4 and blue is 0.8 × (1 - 0.5 ×
    /// 0.4) = 0.64. Grey has no hue, and the way back reports 0 for it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1, 0, 0)]
    [InlineData(1f / 6f, 1f, 1f, 1, 1, 0)]
    [InlineData(1f / 3f, 1f, 1f, 0, 1, 0)]
    [InlineData(0.5f, 1f, 1f, 0, 1, 1)]
    [InlineData(2f / 3f, 1f, 1f, 0, 0, 1)]
    [InlineData(5f / 6f, 1f, 1f, 1, 0, 1)]
    [InlineData(0.9f, 0.5f, 0.8f, 0.8f, 0.4f, 0.64f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void HSV_converts_both_ways(float h, float s, float v, float r, float g, float b)
    {
        Color c = Color.HsvToRgb(h, s, v);
        Near(r, c.R);
        Near(g, c.G);
        Near(b, c.B);
        Assert.Equal(1f, c.A);
        Color.RgbToHsv(new Color(r, g, b), out float h2, out float s2, out float v2);
        Near(h, h2);
        Near(s, s2);
        Near(v, v2);
    }

    [Fact]
    public void HsvToRgb_wraps_the_hue()
    {
        // The three hues differ by whole turns. The negative one needs wrapping upwards, as a
        // signed remainder would stay at -0.75.
        Color a = Color.HsvToRgb(1.25f, 1, 1), b = Color.HsvToRgb(0.25f, 1, 1), c = Color.HsvToRgb(-0.75f, 1, 1);
        Near(b.G, a.G);
        Near(b.R, a.R);
        Near(b.R, c.R);
        Near(b.G, c.G);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void Lerp_clamps_t(float t, float expected)
        => Assert.Equal(new Color(expected, expected, expected, 1), Color.Lerp(Color.Black, Color.White, t));

    [Fact]
    public void MaxColorComponent_and_Grayscale_ignore_alpha()
    {
        var c = new Color(0.2f, 0.6f, 0.4f, 0.9f);
        Assert.Equal(0.6f, c.MaxColorComponent);
        // An alpha of 5 is larger than the other components and would win if it were counted.
        Assert.Equal(0.6f, c.WithAlpha(5f).MaxColorComponent);
        // White gives 1 only if the three channel weights add up to 1.
        Near(1f, Color.White.Grayscale);
        Assert.Equal(c.Grayscale, c.WithAlpha(0f).Grayscale);
        // Perceived brightness: green over red over blue.
        Assert.True(Color.Green.Grayscale > Color.Red.Grayscale && Color.Red.Grayscale > Color.Blue.Grayscale);
    }

    [Fact]
    public void Colors_convert_to_and_from_Vector4()
    {
        // Both conversions are implicit and keep the order red, green, blue, alpha in X, Y, Z, W.
        // Nothing is scaled, so equality is exact.
        Vector4 v = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), v);
        Color c = v;
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), c);
    }
}
