using Morvane.Content;
using Morvane.Content.Drawing;
using Morvane.Content.Sound;
using Platform;
using Xunit;
using Outcome = Morvane.Content.ContentCache.Outcome;

namespace Game.Tests.Content;

/// <summary>Made content kept on disk: read back when its code is unchanged, made again when the code changed
/// or the file is damaged, and files the game did not write left as they are.</summary>
public sealed class ContentCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vexmoor-cache-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (DirectoryNotFoundException) { }
    }

    private int made;

    private float[] Get(ContentCache cache, ulong version, out Outcome outcome, string name = "Hit")
    {
        var items = cache.GetOrMake<float>("sound", name, version, () =>
        {
            made++;
            return (new[] { 0.25f, -0.5f, (float)version, 1f }, 44100, 7);
        }, out int a, out int b, out outcome);
        Assert.Equal((44100, 7), (a, b));
        return items;
    }

    [Fact]
    public void A_second_start_reads_what_the_first_made_until_the_code_version_changes()
    {
        Assert.Equal(new[] { 0.25f, -0.5f, 1f, 1f }, Get(new ContentCache(folder), 1, out var first));
        Assert.Equal(Outcome.Made, first);
        // A new cache over the same folder is a second start of the game.
        Assert.Equal(new[] { 0.25f, -0.5f, 1f, 1f }, Get(new ContentCache(folder), 1, out var second));
        Assert.Equal(Outcome.Read, second);
        Assert.Equal(1, made);

        Assert.Equal(new[] { 0.25f, -0.5f, 2f, 1f }, Get(new ContentCache(folder), 2, out var changed));
        Assert.Equal(Outcome.MadeStale, changed);
        Assert.Equal(new[] { 0.25f, -0.5f, 2f, 1f }, Get(new ContentCache(folder), 2, out var after));
        Assert.Equal(Outcome.Read, after);
        Assert.Equal(2, made);
    }

    public static TheoryData<string> Damages => new() { "flipped byte", "cut short", "header only", "grown" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_of_ours_is_made_again_and_rewritten(string damage)
    {
        var cache = new ContentCache(folder);
        Get(cache, 1, out _);
        var file = cache.FileOf("sound", "Hit")!;
        var bytes = File.ReadAllBytes(file);
        bytes = damage switch
        {
            "flipped byte" => Flip(bytes, bytes.Length - 3),
            "cut short" => bytes[..^5],
            "header only" => bytes[..12],
            _ => bytes.Concat(new byte[] { 1, 2, 3, 4 }).ToArray(),
        };
        File.WriteAllBytes(file, bytes);
        Assert.Equal(new[] { 0.25f, -0.5f, 1f, 1f }, Get(cache, 1, out var outcome));
        Assert.Equal(Outcome.MadeDamaged, outcome);
        Get(cache, 1, out var next);
        Assert.Equal(Outcome.Read, next);
        Assert.Equal(2, made);
    }

    private static byte[] Flip(byte[] b, int at)
    {
        b[at] ^= 0x40;
        return b;
    }

    [Fact]
    public void A_file_the_game_did_not_write_is_left_alone_and_the_item_made_every_time()
    {
        var cache = new ContentCache(folder);
        var file = cache.FileOf("sound", "Hit")!;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var theirs = "someone's notes, not ours"u8.ToArray();
        File.WriteAllBytes(file, theirs);
        Get(cache, 1, out var first);
        Get(cache, 1, out var second);
        Assert.Equal(Outcome.MadeNotOurs, first);
        Assert.Equal(Outcome.MadeNotOurs, second);
        Assert.Equal(2, made);
        Assert.Equal(theirs, File.ReadAllBytes(file));
        // Nothing else was left in the folder (no temporary files).
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!));
    }

    [Theory]
    [InlineData("../../escape")]
    [InlineData("Cast/Zizo/Head")]
    [InlineData("C:\\x")]
    [InlineData("név")]
    public void Every_name_gets_a_file_of_its_own_inside_the_folder(string name)
    {
        var cache = new ContentCache(folder);
        var file = Path.GetFullPath(cache.FileOf("art", name)!);
        Assert.StartsWith(Path.Combine(Path.GetFullPath(folder), "art") + Path.DirectorySeparatorChar, file);
        Assert.DoesNotContain(Path.DirectorySeparatorChar, Path.GetFileName(file).TrimEnd());
        Assert.NotEqual(file, Path.GetFullPath(cache.FileOf("art", name + "x")!));
    }

    [Fact]
    public void Without_a_folder_items_are_made_and_nothing_is_written()
    {
        var cache = new ContentCache(null);
        Get(cache, 1, out var outcome);
        Get(cache, 1, out _);
        Assert.Equal(Outcome.MadeNoFolder, outcome);
        Assert.Equal(2, made);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 13)]
    [InlineData(5, 11)]
    [InlineData(8, 16)]
    [InlineData(13, 3)]
    [InlineData(7, 1)]
    public void The_check_of_a_name_and_items_written_apart_is_the_check_of_them_together(int nameBytes, int itemBytes)
    {
        var rng = new Random(nameBytes * 31 + itemBytes);
        var a = new byte[nameBytes];
        var b = new byte[itemBytes];
        rng.NextBytes(a);
        rng.NextBytes(b);
        Assert.Equal(ContentCache.Checksum(a.Concat(b).ToArray()), ContentCache.Checksum(a, b));
    }

    [Fact]
    public void A_picture_at_another_density_has_a_file_of_its_own_and_looks_the_same_smaller()
    {
        var cache = new ContentCache(folder);
        var piece = new ArtPiece("Test/Ring", 40, 40, r => r.Draw(Shapes.Circle(20, 20, 14), new Paint(Palette.Stone, 3, 0.6f)));
        var full = ArtLibrary.Load(piece, cache, 1f, out var o1);
        var half = ArtLibrary.Load(piece, cache, 0.5f, out var o2);
        Assert.Equal((Outcome.Made, Outcome.Made), (o1, o2));
        Assert.Equal((piece.FullWidth / 2, piece.FullHeight / 2), ArtLibrary.PixelSize(piece, 0.5f));
        Assert.Equal(piece.FullWidth * piece.FullHeight / 4, half.Length);
        Assert.Equal(half, ArtLibrary.Load(piece, cache, 0.5f, out var o3));
        Assert.Equal(Outcome.Read, o3);
        Assert.NotEqual(cache.FileOf("art", piece.Name), cache.FileOf("art-50", piece.Name));
        // The half picture is the full one seen from twice as far: each of its pixels near the mean of the four it covers.
        int w = piece.FullWidth, hw = w / 2;
        double worst = 0;
        for (int y = 0; y < piece.FullHeight / 2; y++)
            for (int x = 0; x < hw; x++)
            {
                var quad = new[] { full[2 * y * w + 2 * x], full[2 * y * w + 2 * x + 1], full[(2 * y + 1) * w + 2 * x], full[(2 * y + 1) * w + 2 * x + 1] };
                worst = Math.Max(worst, Math.Abs(quad.Average(c => (double)c.A) - half[y * hw + x].A));
            }
        Assert.True(worst < 80, $"alpha differs by {worst}");
        // The centre is the same stone, the corner clear.
        Assert.Equal(full[(w / 2) * w + w / 2].R, half[(hw / 2) * hw + hw / 2].R, 12f);
        Assert.Equal(0, half[0].A);
    }

    [Theory]
    [InlineData(960, 0.75f)]
    [InlineData(1280, 1f)]
    [InlineData(1920, 1.5f)]
    [InlineData(320, 0.5f)]
    [InlineData(8192, 2f)]
    public void Pictures_are_painted_at_the_density_of_the_screen(int screenHeight, float density)
    {
        Assert.Equal(density, ArtLibrary.DensityFor(screenHeight));
    }

    [Fact]
    public void A_picture_whose_painting_code_changed_is_painted_again()
    {
        var cache = new ContentCache(folder);
        // Two painters of one picture: the same name and size, different code.
        var before = new ArtPiece("Test/Stone", 20, 20, r => r.Draw(Shapes.Circle(10, 10, 8), new Paint(Palette.Stone)));
        var after = new ArtPiece("Test/Stone", 20, 20, r => r.Draw(Shapes.Circle(10, 10, 6), new Paint(Palette.Stone)));
        Assert.NotEqual(ArtLibrary.VersionOf(before), ArtLibrary.VersionOf(after));

        // Other tests paint at the same time, so the outcome of each load is asked, not a process-wide count.
        var first = ArtLibrary.Load(before, cache, out var o1);
        var again = ArtLibrary.Load(before, cache, out var o2);
        Assert.Equal(first, again);
        Assert.Equal((Outcome.Made, Outcome.Read), (o1, o2));

        var changed = ArtLibrary.Load(after, cache, out var o3);
        Assert.Equal(Outcome.MadeStale, o3);
        Assert.NotEqual(first, changed);
        var raster = new Raster(after.Width, after.Height, after.Margin);
        after.Paint(raster);
        Assert.Equal(raster.ToPixels(), changed);
        Assert.Equal(changed, ArtLibrary.Load(after, cache, out var o4));
        Assert.Equal(Outcome.Read, o4);
    }

    [Fact]
    public void A_cached_sound_reads_back_as_the_synthesiser_makes_it()
    {
        var cache = new ContentCache(folder);
        var first = SoundCache.Load("effect", "Jump", () => SoundEffects.Make("Jump")!, cache);
        // Making it again would throw: the second load reads what the first wrote.
        var read = SoundCache.Load("effect", "Jump", () => throw new InvalidOperationException("made again"), cache);
        Assert.Equal(first.Samples, read.Samples);
        Assert.Equal(first.SampleRate, read.SampleRate);
        Assert.Equal(first.IsLoop, read.IsLoop);
    }

    [Fact]
    public void An_effect_in_the_cache_is_read_only_when_first_played()
    {
        // Written to the shared cache here: the effect may already be kept in memory by another test, and then a
        // plain get would not touch the disk.
        Assert.NotNull(SoundCache.Load("effect", "Swing", () => SoundEffects.Make("Swing")!, ContentCache.Shared));
        var clip = SoundContent.EffectClip("Swing");
        Assert.False(clip.IsLoaded);
        var made = SoundEffects.Make("Swing")!;
        Assert.Equal(made.Samples.Length, clip.Samples);
        Assert.Equal(made.SampleRate, clip.Frequency);
        var samples = new float[clip.Samples];
        clip.GetData(samples, 0);
        Assert.Equal(made.Samples, samples);
        // Its own copy: writing the clip leaves the shared effect alone.
        clip.SetData(new[] { 0.75f }, 0);
        Assert.Equal(made.Samples[0], SoundEffects.Get("Swing")!.Samples[0]);
    }

    [Fact]
    public void The_code_version_follows_the_code_not_the_order_types_are_named_in()
    {
        var a = CodeVersion.Of(new[] { typeof(Raster), typeof(Shapes) });
        Assert.Equal(a, CodeVersion.Of(new[] { typeof(Shapes), typeof(Raster) }));
        Assert.NotEqual(a, CodeVersion.Of(new[] { typeof(Raster) }));
        Assert.NotEqual(a, CodeVersion.Of(new[] { typeof(Raster), typeof(Palette) }));
        // Kept per build: a second start of the same build reads the same answer.
        Assert.Equal(a, CodeVersion.Cached("drawing", () => new[] { typeof(Shapes), typeof(Raster) }, new ContentCache(folder)));
        Assert.True(File.Exists(new ContentCache(folder).FileOf("code", "drawing")));
        Assert.Equal(a, CodeVersion.Cached("drawing", () => new[] { typeof(Shapes), typeof(Raster) }, new ContentCache(folder)));
        // Named by their assembly, the types are asked for only when the version is worked out, not on a start that reads it.
        int asked = 0;
        Type[] Types() { asked++; return new[] { typeof(Shapes), typeof(Raster) }; }
        var assemblies = new[] { typeof(Shapes).Assembly };
        Assert.Equal(a, CodeVersion.Cached("drawing-by-assembly", assemblies, Types, new ContentCache(folder)));
        Assert.Equal(1, asked);
        Assert.Equal(a, CodeVersion.Cached("drawing-by-assembly", assemblies, Types, new ContentCache(folder)));
        Assert.Equal(1, asked);
    }

    [Fact]
    public void Painter_versions_are_worked_out_once_per_build_and_again_when_the_names_or_the_file_change()
    {
        var painters = new Dictionary<string, System.Reflection.MethodBase>
        {
            ["Stone"] = typeof(Shapes).GetMethod(nameof(Shapes.Circle))!,
            ["Sky"] = typeof(Raster).GetMethod(nameof(Raster.ToPixels))!,
        };
        int asked = 0;
        System.Reflection.MethodBase Of(string n) { asked++; return painters[n]; }
        var asm = typeof(ArtLibrary).Assembly;
        string[] names = { "Sky", "Stone" };
        var expected = names.Select(n => CodeVersion.OfMethod(painters[n])).ToArray();

        Assert.Equal(expected, CodeVersion.CachedMethods("painters", asm, names, Of, new ContentCache(folder)));
        Assert.Equal(2, asked);
        // A second start of the same build reflects over nothing.
        Assert.Equal(expected, CodeVersion.CachedMethods("painters", asm, names, Of, new ContentCache(folder)));
        Assert.Equal(2, asked);
        // Another set of pictures is another table, never the old one read against new names.
        Assert.Equal(expected[..1], CodeVersion.CachedMethods("painters", asm, names[..1], Of, new ContentCache(folder)));
        Assert.Equal(3, asked);
        // A damaged table is worked out again.
        var file = new ContentCache(folder).FileOf("code", "painters")!;
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0x5a;
        File.WriteAllBytes(file, bytes);
        Assert.Equal(expected[..1], CodeVersion.CachedMethods("painters", asm, names[..1], Of, new ContentCache(folder)));
        Assert.Equal(4, asked);
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int getpid();

    public static TheoryData<string, bool> Bodies => new()
    {
        { "a painter", true },
        { "an abstract method", false },
        { "a delegate's Invoke", false },
        { "a native import", false },
    };

    /// <summary>Where no instructions can be read (a natively compiled build), only a method that has some takes the
    /// build's id in their place: one without any gives the same version in every build.</summary>
    [Theory, MemberData(nameof(Bodies))]
    public void Only_a_method_with_instructions_of_its_own_counts_as_having_a_body(string kind, bool expected)
    {
        System.Reflection.MethodBase m = kind switch
        {
            "a painter" => typeof(Shapes).GetMethod(nameof(Shapes.Circle))!,
            "an abstract method" => typeof(Stream).GetMethod(nameof(Stream.Read), [typeof(byte[]), typeof(int), typeof(int)])!,
            "a delegate's Invoke" => typeof(Action).GetMethod(nameof(Action.Invoke))!,
            _ => typeof(ContentCacheTests).GetMethod(nameof(getpid), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!,
        };
        Assert.Equal(expected, CodeVersion.HasBody(m));
    }
}
