/*
 * Tests text layout from finding font files to packing glyphs into textures. SystemFonts locates
 * and loads faces, a Font tries its faces in order, and TextGenerator turns a string, its settings
 * and a box into lines and glyphs; Bidi, RichText and the glyph atlas are also tested on their
 * own. Each glyph carries a CharIndex into the layout's PlainText as well as an X position, and
 * the right-to-left tests compare these two orders. The named Noto, DejaVu and WenQuanYi font
 * files must be installed on the machine that runs the tests.
 */
using Platform.TextEngine;
using Xunit;

namespace Platform.Tests.Fonts;

public class TextLayoutTests
{
    /// <summary>
    /// The order of the names is the order of fallback: the second face is asked only for
    /// characters the first one lacks.
    /// </summary>
    private static readonly Font Latin = Font.FromSystem("Latin", "NotoSans-Regular.ttf", "wqy-microhei.ttc");
    /// <summary>
    /// Makes the base settings that tests vary with "with" expressions, so a change in one test
    /// cannot reach another.
    /// </summary>
    private static TextSettings Set(Font f, int size = 20) => new() { Font = f, FontSize = size, Color = Color.Black };

    [Fact]
    public void The_system_fonts_the_game_uses_are_found()
    {
        // The type pattern is false for null too, so a missing font fails here with the list of
        // searched folders, before the layout tests fail in less obvious ways.
        foreach (var name in new[] { "NotoSans-Regular.ttf", "DejaVuSans.ttf", "NotoSansArabic-Regular.ttf", "NotoSansThai-Regular.ttf", "wqy-microhei.ttc" })
            Assert.True(SystemFonts.LoadFace(name) is TrueTypeFace, $"{name} not found in {string.Join(", ", SystemFonts.SearchFolders())}");
    }

    [Fact]
    public void A_font_folder_can_be_added_to_the_search()
    {
        // The random part of the name keeps parallel or repeated runs from sharing a folder.
        var folder = Path.Combine(Path.GetTempPath(), "vexmoor-fonts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            const string name = "vexmoor-test-face.ttf";
            // The name is looked up before its file exists and must be found later, so a miss may
            // not be remembered beyond AddFolder.
            Assert.Null(SystemFonts.LoadFace(name));
            File.Copy(SystemFonts.Find("DejaVuSans.ttf")!, Path.Combine(folder, name));
            SystemFonts.AddFolder(folder);
            Assert.Equal(Path.Combine(folder, name), SystemFonts.Find(name));
            // Glyph 0 stands for a missing character, so any other index shows that the copied
            // face was read and has this Cyrillic letter.
            Assert.NotEqual(0, SystemFonts.LoadFace(name)!.GlyphIndex('Ж'));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_latin_font_shows_hangul_and_chinese_through_its_fallback()
    {
        Assert.Equal("NotoSans-Regular", Latin.FaceFor('A').Name);
        Assert.Equal("wqy-microhei", Latin.FaceFor('한').Name);
        Assert.Equal("wqy-microhei", Latin.FaceFor('汉').Name);
        var layout = TextGenerator.Generate("Hi 한국어 中文", Set(Latin), new Vector2(1000, 100));
        Assert.All(layout.Glyphs, g => Assert.NotEqual(0, g.Glyph));
        // Looks at the first three glyphs. Spaces get no glyph, so index 2 is the first Hangul
        // syllable, not the space before it.
        Assert.Equal(new[] { "NotoSans-Regular", "NotoSans-Regular", "wqy-microhei" }, layout.Glyphs.Take(2).Append(layout.Glyphs[2]).Select(g => g.Face.Name));
    }

    [Fact]
    public void A_fallback_face_reads_its_file_only_when_a_text_needs_it()
    {
        // The faces are opened directly instead of through LoadFace, so their IsRead flags start
        // out untouched by other tests.
        var cjk = (TrueTypeFace)TrueTypeFace.Open(SystemFonts.Find("wqy-microhei.ttc")!, "wqy", 0);
        var latin = (TrueTypeFace)TrueTypeFace.Open(SystemFonts.Find("DejaVuSans.ttf")!, "dejavu", 0);
        var font = new Font("test", latin, cjk);
        // The first face covers all of "Hello", so the second is never consulted and its file
        // stays unread.
        TextGenerator.Generate("Hello", Set(font), new Vector2(1000, 100));
        Assert.True(latin.IsRead);
        Assert.False(cjk.IsRead);
        Assert.Equal(0, cjk.FileBytes);
        // The first face lacks the Chinese characters, which forces the lookup on to the second
        // face and makes it read its file.
        var layout = TextGenerator.Generate("Hi 中文", Set(font), new Vector2(1000, 100));
        Assert.True(cjk.IsRead);
        Assert.True(cjk.FileBytes > 1_000_000);
        Assert.Equal("wqy", layout.Glyphs[^1].Face.Name);
    }

    [Fact]
    public void A_face_whose_file_is_not_a_font_draws_nothing_and_lets_the_next_face_draw()
    {
        var bad = Path.Combine(Path.GetTempPath(), "vexmoor-notafont-" + Guid.NewGuid().ToString("N") + ".ttf");
        File.WriteAllText(bad, "not a font at all, just words");
        try
        {
            Assert.False(TrueTypeFace.HasFace(bad, 0));
            // Opening a file that is not a font does not throw. The face answers glyph 0 for 'A',
            // and that is what makes FaceFor move on to the next face.
            var broken = TrueTypeFace.Open(bad, "broken", 0);
            var font = new Font("test", broken, SystemFonts.LoadFace("DejaVuSans.ttf"));
            Assert.Equal(0, broken.GlyphIndex('A'));
            Assert.Equal("DejaVuSans", font.FaceFor('A').Name);
            Assert.Null(broken.Rasterize(1, 1f).Alpha);
        }
        finally { File.Delete(bad); }
    }

    /// <summary>
    /// Expected folders are joined with "|"; an empty string means none. The rows cover attributes
    /// on the tag, commented-out elements, entities and trimming, a longer tag name that merely
    /// starts with "dir", a self-closed element, nested markup, and an element that is never
    /// closed.
    /// </summary>
    [Theory]
    [InlineData("<fontconfig><dir>/usr/share/fonts</dir><dir prefix=\"xdg\">fonts</dir></fontconfig>", "/usr/share/fonts|fonts")]
    [InlineData("<!-- <dir>/commented</dir> --><dir>  /a&amp;b  </dir><dirx>/no</dirx><dir/>", "/a&b")]
    [InlineData("<include ignore_missing=\"yes\">conf.d</include><dir><b>mixed</b></dir>", "")]
    [InlineData("<dir>/cut off", "")]
    public void Fontconfig_folders_are_read_from_the_elements_text(string xml, string dirs)
    {
        Assert.Equal(dirs, string.Join("|", SystemFonts.ElementTexts(xml, "dir")));
    }

    [Fact]
    public void Faces_of_a_collection_are_read_by_index()
    {
        var first = SystemFonts.LoadFace("wqy-microhei.ttc", 0);
        var second = SystemFonts.LoadFace("wqy-microhei.ttc", 1);
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.NotEqual(0, first!.GlyphIndex('中'));
        Assert.NotEqual(0, second!.GlyphIndex('中'));
        // An index past the end of the collection gives null instead of an exception.
        Assert.Null(SystemFonts.LoadFace("wqy-microhei.ttc", 7));
    }

    [Fact]
    public void An_arabic_line_with_digits_is_joined_right_to_left_with_the_number_left_to_right()
    {
        var ar = Font.FromSystem("Arabic", "NotoSansArabic-Regular.ttf", "NotoSans-Regular.ttf");
        const string line = "سعر ١٢٣ و 45";
        // The box is wide enough to keep everything on one line, so sorting by X gives the whole
        // reading order on screen.
        var layout = TextGenerator.Generate(line, Set(ar, 30), new Vector2(2000, 100));
        // Left to right on screen: Latin digits 4 5, "و", the Arabic-Indic number 1 2 3, then the word.
        var byX = layout.Glyphs.OrderBy(g => g.X).Select(g => layout.PlainText[g.CharIndex]).ToArray();
        // The literal is stored in screen order from left to right; an editor that reorders
        // right-to-left text may show it differently.
        Assert.Equal("45و١٢٣رعس", new string(byX));

        // The word's letters take their joining forms, not the forms they have alone.
        var face = ar.Primary;
        // Characters 0 to 2 are the first word. Sorting by CharIndex puts its glyphs back in
        // typing order, to match the array of stand-alone forms.
        var word = layout.Glyphs.Where(g => g.CharIndex <= 2).OrderBy(g => g.CharIndex).Select(g => g.Glyph).ToArray();
        var alone = new[] { 'س', 'ع', 'ر' }.Select(c => face.GlyphIndex(c)).ToArray();
        Assert.NotEqual(alone[0], word[0]);
        Assert.NotEqual(alone[1], word[1]);
        // The first letter is rightmost, the last leftmost.
        var xs = layout.Glyphs.Where(g => g.CharIndex <= 2).OrderBy(g => g.CharIndex).Select(g => g.X).ToArray();
        Assert.True(xs[0] > xs[1] && xs[1] > xs[2]);
    }

    /// <summary>
    /// Lines that start with a Latin letter run left to right and those that start with a Hebrew
    /// letter run right to left. In the second row the number moves to the left end but keeps its
    /// digits in order.
    /// </summary>
    [Theory]
    [InlineData("abc 123", "abc 123")]
    [InlineData("אבג 123", "123 גבא")]
    [InlineData("אבג abc דה", "הד abc גבא")]
    [InlineData("abc אבג def", "abc גבא def")]
    public void The_bidi_step_orders_mixed_lines_for_display(string logical, string display)
        => Assert.Equal(display, Bidi.Display(logical));

    [Theory]
    // A path inside a right-to-left sentence: left alone, its first slash moves to its far end; isolated it keeps
    // its own order as one piece, and the sentence's full stop stays at the sentence's end. The run in braces is
    // the one isolated.
    [InlineData("אבג {/tmp/x1/saves}.", false, ".tmp/x1/saves/ גבא")]
    [InlineData("אבג {/tmp/x1/saves}.", true, "./tmp/x1/saves גבא")]
    [InlineData("אבג {C:\\Users\\Ana\\Saves 2}.", true, ".C:\\Users\\Ana\\Saves 2 גבא")]
    // Digits keep their order, isolated or not; a path at the start does not make the sentence left to right.
    [InlineData("אבג {2026} דה", true, "הד 2026 גבא")]
    [InlineData("{/home/ana} אבג", true, "גבא /home/ana")]
    // A right-to-left name isolated inside a left-to-right sentence.
    [InlineData("save in {אבג} now", true, "save in גבא now")]
    public void An_isolated_run_keeps_its_own_order_inside_text_of_the_other_direction(string logical, bool isolate, string display)
    {
        // The braces only mark the run in the test data: they become the isolate marks, or are
        // removed to show the same text without isolation.
        string text = isolate
            ? logical.Replace('{', Bidi.FirstStrongIsolate).Replace('}', Bidi.PopDirectionalIsolate)
            : logical.Replace("{", "").Replace("}", "");
        // Display keeps the invisible marks in its result, so they are taken out before the
        // comparison.
        var shown = Bidi.Display(text).Where(c => !Bidi.IsIsolateMark(c)).ToArray();
        Assert.Equal(display, new string(shown));
    }

    [Fact]
    public void An_arabic_notice_lays_out_its_isolated_folder_path_left_to_right_in_one_piece()
    {
        var ar = Font.FromSystem("Arabic", "NotoSansArabic-Regular.ttf", "NotoSans-Regular.ttf");
        const string path = "/tmp/vexmoor-7/saves";
        string line = "احتُفظ بالملف التالف في " + Bidi.Isolate(path) + ".";
        var layout = TextGenerator.Generate(line, Set(ar, 24), new Vector2(3000, 100));
        // The isolate's marks are not drawn.
        Assert.DoesNotContain(layout.Glyphs, g => Bidi.IsIsolateMark(layout.PlainText[g.CharIndex]));
        // CharIndex counts into PlainText, which still contains the isolate marks, so the path is
        // searched for there and not in the source string. Position at - 1 is the opening mark.
        int at = layout.PlainText.IndexOf(path, StringComparison.Ordinal);
        var pathGlyphs = layout.Glyphs.Where(g => g.CharIndex >= at && g.CharIndex < at + path.Length).OrderBy(g => g.X).ToList();
        // Left to right on screen, the path's characters come in the order they are written...
        Assert.Equal(path.Replace("-", ""), new string(pathGlyphs.Select(g => layout.PlainText[g.CharIndex]).Where(c => c != '-').ToArray()));
        // The glyphs are sorted by X, so their character indexes must already rise: this catches a
        // swap that the text comparison could miss, such as one between equal letters.
        Assert.Equal(pathGlyphs.Select(g => g.CharIndex), pathGlyphs.Select(g => g.CharIndex).Order());
        // ...as one piece: no other glyph is drawn between its first and last character, and the full stop is left of it.
        float from = pathGlyphs[0].X, to = pathGlyphs[^1].X;
        Assert.DoesNotContain(layout.Glyphs, g => (g.CharIndex < at || g.CharIndex >= at + path.Length) && g.X > from && g.X < to);
        // The path has no full stop of its own, so Single finds the one that ends the sentence.
        var stop = layout.Glyphs.Single(g => layout.PlainText[g.CharIndex] == '.');
        Assert.True(stop.X < from, "the sentence's full stop ends the right-to-left sentence on the left");
        // The Arabic words stand right of the path.
        Assert.All(layout.Glyphs.Where(g => g.CharIndex < at - 1 && layout.PlainText[g.CharIndex] != ' '), g => Assert.True(g.X > to));
    }

    [Fact]
    public void Best_fit_shrinks_to_fit_and_never_grows_past_its_maximum()
    {
        var s = Set(Latin) with { BestFit = true, MinSize = 10, MaxSize = 40 };
        var big = TextGenerator.Generate("Hi", s, new Vector2(500, 300));
        // The text would fit at a larger size in this box, so the result is held at MaxSize; the
        // FontSize of 20 from Set plays no part under best fit.
        Assert.Equal(40, big.FontSize);

        var longText = string.Join(" ", Enumerable.Repeat("adventure", 30));
        var fit = TextGenerator.Generate(longText, s, new Vector2(300, 200));
        // The upper bound is 39, one below the maximum, so the test fails unless the text was
        // really shrunk.
        Assert.InRange(fit.FontSize, 10, 39);
        Assert.False(fit.Truncated);
        // Half a pixel of slack allows for rounding in the summed line heights.
        Assert.True(fit.Height <= 200.5f);
        // One size up no longer fits.
        var larger = TextGenerator.Generate(longText, s with { BestFit = false, FontSize = fit.FontSize + 1 }, new Vector2(300, 200));
        // Either sign counts as not fitting: lines were cut off, or a word had to be split to stay
        // within the width.
        Assert.True(larger.Truncated || larger.BrokeWord);

        // Nothing fits: the minimum is used.
        var tiny = TextGenerator.Generate(longText, s, new Vector2(40, 10));
        Assert.Equal(10, tiny.FontSize);
    }

    [Fact]
    public void Text_wraps_at_spaces_and_truncates_what_does_not_fit()
    {
        var s = Set(Latin, 20);
        // With horizontal overflow the width of 60 is ignored, so the text stays on a single line.
        var one = TextGenerator.Generate("one two three four five six", s with { HorizontalOverflow = HorizontalWrapMode.Overflow }, new Vector2(60, 500));
        Assert.Single(one.Lines);
        var wrapped = TextGenerator.Generate("one two three four five six", s, new Vector2(60, 500));
        Assert.True(wrapped.Lines.Count >= 3);
        Assert.All(wrapped.Lines, l => Assert.True(l.Width <= 60.01f));
        Assert.False(wrapped.BrokeWord);
        float lineHeight = wrapped.Lines[0].Height;
        // Room for two lines and one pixel more: enough to keep the second whatever the rounding,
        // too little for a third.
        var cut = TextGenerator.Generate("one two three four five six", s, new Vector2(60, lineHeight * 2 + 1));
        Assert.Equal(2, cut.Lines.Count);
        Assert.True(cut.Truncated);
        // A box lower than one line still shows the first line (and reports the cut).
        var low = TextGenerator.Generate("one two three four five six", s, new Vector2(60, 5));
        Assert.Single(low.Lines);
        Assert.True(low.Truncated);
        var overflow = TextGenerator.Generate("one two three four five six", s with { VerticalOverflow = VerticalWrapMode.Overflow }, new Vector2(60, lineHeight * 2 + 1));
        // Vertical overflow keeps the lines that were cut above, so the count matches the layout
        // in the tall box.
        Assert.Equal(wrapped.Lines.Count, overflow.Lines.Count);
    }

    [Fact]
    public void Preferred_height_grows_as_the_width_shrinks()
    {
        var s = Set(Latin, 20) with { LineSpacing = 1f };
        const string t = "The quick brown fox jumps over the lazy dog";
        float wide = TextGenerator.PreferredHeight(t, s, 2000);
        float narrow = TextGenerator.PreferredHeight(t, s, 120);
        // More than 2.5 times the one-line height means that the text took at least three lines at
        // width 120.
        Assert.True(narrow > wide * 2.5f, $"{narrow} vs {wide}");
        // The height of a single line comes from the font and size, not from the characters: "x"
        // is as tall as the full sentence.
        Assert.Equal(wide, TextGenerator.PreferredHeight("x", s, 2000), 3);
        Assert.True(TextGenerator.PreferredHeight(t, s with { LineSpacing = 2f }, 120) > narrow * 1.5f);
    }

    [Fact]
    public void Thai_wraps_without_spaces_and_keeps_marks_and_leading_vowels_with_their_consonants()
    {
        var th = Font.FromSystem("Thai", "NotoSansThai-Regular.ttf");
        const string line = "ซิโซยกตะเกียงเก่าขึ้นสูงแล้วเดินต่อไปในป่า";
        var layout = TextGenerator.Generate(line, Set(th, 20), new Vector2(120, 500));
        // The text has no spaces, so a second line is possible only if break places are found
        // inside the run. BrokeWord staying false means they counted as proper ones.
        Assert.True(layout.Lines.Count >= 2);
        Assert.False(layout.BrokeWord);
        // The first line is skipped because it has no character before its start.
        foreach (var l in layout.Lines.Skip(1))
        {
            char first = layout.PlainText[l.Start];
            char before = layout.PlainText[l.Start - 1];
            // A combining mark at the start of a line would be parted from its consonant. U+0E40
            // to U+0E44 are the Thai vowels written before their consonant, so none of them may
            // end a line.
            Assert.NotEqual(System.Globalization.UnicodeCategory.NonSpacingMark, char.GetUnicodeCategory(first));
            Assert.False(before is >= '\u0E40' and <= '\u0E44', $"line ends with a leading vowel before {first}");
        }
        // With best fit, a two-line Thai text keeps a readable size instead of falling to the minimum.
        var fit = TextGenerator.Generate(line, Set(th, 20) with { BestFit = true, MinSize = 8, MaxSize = 24 }, new Vector2(200, 80));
        // The floor of 12 lies well above MinSize 8, so a fit that found no places to break and
        // kept shrinking would fail.
        Assert.True(fit.FontSize > 12, $"size {fit.FontSize}");
    }

    [Fact]
    public void Chinese_wraps_between_characters()
    {
        var layout = TextGenerator.Generate("中文字幕测试中文字幕测试", Set(Latin, 20), new Vector2(100, 500));
        Assert.True(layout.Lines.Count >= 2);
        // Breaking between Chinese characters is normal wrapping and must not be reported as a
        // split word; best fit would otherwise shrink such text for no reason.
        Assert.False(layout.BrokeWord);
    }

    [Fact]
    public void Rich_text_sets_size_and_colour_and_leaves_other_tags_as_written()
    {
        // Filled with one style for each character of the plain text, so index 1 is the "b" in
        // "abcd".
        var styles = new List<CharStyle>();
        var plain = RichText.Parse("a<size=24><color=#ECEBB5>bc</color></size>d", 14, styles);
        Assert.Equal("abcd", plain);
        // Characters outside a size tag take the base size passed to Parse, here 14.
        Assert.Equal(new float[] { 14, 24, 24, 14 }, styles.Select(s => s.Size));
        Assert.Null(styles[0].Color);
        // Six hex digits give the red, green and blue bytes; alpha is then 255.
        Assert.Equal(new Color32(0xEC, 0xEB, 0xB5, 255), styles[1].Color);

        // An unknown tag, an opening tag without its end and an end without its opening are each
        // left in the text as typed.
        Assert.Equal("tel<truth>inQz", RichText.Parse("tel<truth>inQz", 14, styles));
        Assert.Equal("<size=30>open", RichText.Parse("<size=30>open", 14, styles));
        Assert.Equal("x</color>", RichText.Parse("x</color>", 14, styles));

        var layout = TextGenerator.Generate("a<size=40>B</size>", Set(Latin, 20), new Vector2(500, 500));
        Assert.Equal(new float[] { 20, 40 }, layout.Glyphs.Select(g => g.Size));
        // The tallest character sets the line's height, so it follows from size 40 and not 20.
        // Descent is subtracted because it is a negative distance below the baseline; dividing by
        // UnitsPerEm turns font units into pixels.
        Assert.Equal(40 * (Latin.Primary.Ascent - Latin.Primary.Descent + Latin.Primary.LineGap) / Latin.Primary.UnitsPerEm, layout.Height, 2);
    }

    [Fact]
    public void With_no_font_found_the_built_in_face_still_lays_out_the_same_everywhere()
    {
        var none = Font.FromSystem("Nothing", "no-such-font.ttf");
        Assert.True(none.IsBuiltinOnly);
        var a = TextGenerator.Generate("Hello 123 漢", Set(none, 20), new Vector2(1000, 100));
        var b = TextGenerator.Generate("Hello 123 漢", Set(none, 20), new Vector2(1000, 100));
        // Five letters, three digits and one box for the missing character make 9; the two spaces
        // take up width but have no glyph.
        Assert.Equal(9, a.Glyphs.Count);
        // For this text the fixed advances come to 20 * (4.96 + 0.72 + 0.5) = 123.6.
        Assert.Equal(a.Width, b.Width);
        // Fixed advances: 8 letters and digits, 2 spaces, a box for the missing character.
        Assert.Equal(20 * (8 * 0.62f + 2 * 0.36f + 0.5f), a.Width, 2);
        var bmp = BuiltinFace.Instance.Rasterize(BuiltinFace.Instance.GlyphIndex('H'), 20f / 1000f);
        // One nearly opaque value is enough to show that the strokes were drawn and the bitmap is
        // not blank.
        Assert.Contains(bmp.Alpha!, v => v > 200);
    }

    [Fact]
    public void Glyphs_are_packed_into_atlas_pages_that_grow_as_they_fill()
    {
        var face = new StrokeFace("atlas-test");
        // Each glyph is a cross of two diagonals 0.9 em long on each side, about 36 pixels at size
        // 40. At most 7 of those fit across 256 pixels, so 49 to a page of that size, and 300
        // glyphs must spill onto further pages.
        for (int i = 0; i < 300; i++) face.Add(0x4E00 + i, 1f, new[] { new Vector2(0, 0), new Vector2(0.9f, 0.9f) }, new[] { new Vector2(0, 0.9f), new Vector2(0.9f, 0) });
        var atlas = face.AtlasFor(40);
        var first = atlas.Get(face.GlyphIndex(0x4E00));
        Assert.Equal(256, first.Texture!.Width);
        // Asking again gives an equal entry, so a glyph is not packed a second time.
        Assert.Equal(first, atlas.Get(face.GlyphIndex(0x4E00)));
        var seen = new HashSet<(Texture2D, float, float)>();
        for (int i = 0; i < 300; i++)
        {
            var g = atlas.Get(face.GlyphIndex(0x4E00 + i));
            // The page is part of the key, because glyphs on different pages may have the same
            // coordinates. Add returns false for a repeat.
            Assert.True(seen.Add((g.Texture!, g.UV.X, g.UV.Y)), "two glyphs share a place");
            Assert.InRange(g.UV.XMax, 0f, 1f);
            Assert.InRange(g.UV.YMax, 0f, 1f);
        }
        Assert.True(atlas.Pages.Count >= 2);
        // The first page is 256 wide and the last 1024: later pages are made larger.
        Assert.Equal(1024, atlas.Pages[^1].Width);
        // The coverage is in the alpha of white pixels, where the atlas says the glyph is.
        var tex = first.Texture;
        // Takes the middle of the glyph's rectangle in pixels. The two diagonals cross there, so
        // that pixel must be inked.
        int x = (int)((first.UV.X + first.UV.Width / 2) * tex.Width), y = (int)((first.UV.Y + first.UV.Height / 2) * tex.Height);
        var block = tex.TakeBlocks().Single(b => x >= b.Rect.X && x < b.Rect.X + b.Rect.Width && y >= b.Rect.Y && y < b.Rect.Y + b.Rect.Height);
        // Block pixels are stored row by row from the block's own corner, so the page position is
        // made relative to Rect before indexing.
        Assert.True(block.Pixels[(y - block.Rect.Y) * block.Rect.Width + (x - block.Rect.X)].A > 128);
        // Taking the blocks hands the pixels over: the texture keeps none in memory, and a second
        // take finds nothing until more is drawn.
        Assert.False(tex.HasPixelsInMemory);
        Assert.Empty(tex.TakeBlocks());
    }
}
