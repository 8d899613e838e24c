using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Platform;
using System.Reflection;

namespace Morvane.Content.Drawing;

/// <summary>
/// Every picture by name. A picture is painted when first asked for (the painting is pure), its pixels kept on
/// disk in the game's cache under the version of the painting code, so later starts read them instead; a
/// change of the painting code paints them again. Each engine gets one texture and sprite per name, so content
/// may ask for the same sprite as often as it likes; at a scene change the sprites the new scene did not ask for
/// are let go once nothing else holds them, and made again from the cache when next asked for.
/// </summary>
public static class ArtLibrary
{
    public const float PixelsPerUnit = 100f;
    public const string PathPrefix = "Art/";
    private const string CacheKind = "art";

    private static readonly Dictionary<string, ArtPiece> pieces = new(StringComparer.Ordinal);
    // Pixels some sprite may still be made from, by picture and density, shared by the engines of the process while anything holds them.
    private static readonly ConcurrentDictionary<(string, float), WeakReference<Color32[]>> painted = new();
    // One painting per picture and density at a time, when an engine and the background both ask.
    private static readonly ConcurrentDictionary<(string, float), Lazy<Color32[]>> painting = new();
    private static readonly ConditionalWeakTable<Engine, EngineSprites> perEngine = new();

    /// <summary>One engine's sprites: held while the scene that asked for them is the active one (a pose may
    /// swap a face back and forth), then only weakly, so after a scene change what nothing holds can go.</summary>
    private sealed class EngineSprites
    {
        public sealed class Entry
        {
            public required WeakReference<Sprite> Weak;
            public Sprite? Held;
            public Scene? HeldFor;
        }

        public readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);

        public EngineSprites(Engine engine) => engine.SceneLoaded += LetGoOfOthers;

        private void LetGoOfOthers(Scene loaded)
        {
            foreach (var e in Entries.Values)
                if (!ReferenceEquals(e.HeldFor, loaded)) { e.Held = null; e.HeldFor = null; }
        }
    }
    private static readonly Lazy<ulong> codeVersion = new(() => CodeVersion.Cached("art",
        pieces.Values.Select(p => p.Paint.Method.DeclaringType?.Assembly).OfType<Assembly>().Append(typeof(ArtLibrary).Assembly), () =>
        CodeVersion.InNamespace(typeof(ArtLibrary).Assembly, typeof(ArtLibrary).Namespace!)
            .Concat(pieces.Values.Select(p => p.Paint.Method.DeclaringType).OfType<Type>()).Distinct(), ContentCache.Shared));

    static ArtLibrary()
    {
        foreach (var p in Props.All()) Add(p);
        foreach (var p in MazeArt.All()) Add(p);
        foreach (var p in UiSkin.All()) Add(p);
        foreach (var p in Scenery.All()) Add(p);
        foreach (var p in Cast.AllPieces()) Add(p);
        foreach (var p in ItemArt.All()) Add(p);
        foreach (var p in MapLayerArt.All()) Add(p);
        foreach (var p in SokobanArt.All()) Add(p);
        foreach (var p in ShellArt.All()) Add(p);
        foreach (var p in TileGameArt.All()) Add(p);
        foreach (var p in BoardGameArt.All()) Add(p);
        foreach (var p in LogicBoardArt.All()) Add(p);
        foreach (var p in BonusArt.All()) Add(p);
        foreach (var p in BonusCellarArt.All()) Add(p);
        foreach (var p in SudokuArt.All()) Add(p);
        foreach (var p in CatMemoryArt.All()) Add(p);
        foreach (var p in MountainPassArt.All()) Add(p);
        foreach (var p in ThermometerArt.All()) Add(p);
        foreach (var p in TubeArt.All()) Add(p);
        foreach (var p in WaterArt.All()) Add(p);
        foreach (var p in BlockGameArt.All()) Add(p);
        foreach (var p in StoryPropArt.All()) Add(p);
        foreach (var p in ChapterOneArt.All()) Add(p);
        foreach (var p in ChapterTwoArt.All()) Add(p);
        foreach (var p in SlitArt.All()) Add(p);
        foreach (var p in LibraryArt.All()) Add(p);
        foreach (var p in TomeArt.All()) Add(p);
        foreach (var p in DoorHoldArt.All()) Add(p);
        foreach (var p in TentacleArt.All()) Add(p);
        foreach (var p in FlowerFightArt.All()) Add(p);
        foreach (var p in RotationPuzzleArt.All()) Add(p);
        foreach (var p in PackingArt.All()) Add(p);
        foreach (var p in CrystalArt.All()) Add(p);
        foreach (var p in Ending.EndingArt.All()) Add(p);
        foreach (var p in TacticsArt.All()) Add(p);
        foreach (var p in BattleArt.All()) Add(p);
        foreach (var p in GachaArt.All()) Add(p);
        foreach (var p in MemoryGameArt.All()) Add(p);
        foreach (var p in ActionGameArt.All()) Add(p);
        foreach (var p in ZaveRoomArt.All()) Add(p);
        foreach (var p in GravityArt.All()) Add(p);
        foreach (var p in MoonlightMineArt.All()) Add(p);
        foreach (var p in RainArt.All()) Add(p);
        foreach (var p in PotionArt.All()) Add(p);
        foreach (var p in ChapterFourArt.All()) Add(p);
        foreach (var p in StormAndSpellArt.All()) Add(p);
        foreach (var p in ChapterFourPropArt.All()) Add(p);
        foreach (var p in GearArt.All()) Add(p);
        foreach (var p in DuneArt.All()) Add(p);
        foreach (var p in LeafArt.All()) Add(p);
        foreach (var p in SkyWindowArt.All()) Add(p);
        foreach (var p in DragonMouthArt.All()) Add(p);
        foreach (var p in CastleCurioArt.All()) Add(p);
        foreach (var p in CastleFloorArt.All()) Add(p);
        foreach (var p in TabletArt.All()) Add(p);
    }

    private static void Add(ArtPiece p)
    {
        if (!pieces.TryAdd(p.Name, p)) throw new InvalidOperationException("two pictures are named " + p.Name);
    }

    public static IEnumerable<string> Names => pieces.Keys;

    public static bool Has(string name) => pieces.ContainsKey(name);

    public static ArtPiece Piece(string name) =>
        pieces.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException("no picture named " + name);


    /// <summary>The version a picture is cached under: the painting code's, its own painter's and its size.</summary>
    public static ulong VersionOf(ArtPiece piece) =>
        CodeVersion.With(CodeVersion.With(codeVersion.Value, piece.Name, piece.Width, piece.Height, piece.Margin), PainterVersion(piece).ToString("x16"));

    // Each library picture's painter, read from the cache on a start of the same build: reflecting over two thousand
    // painters' bodies at every start kept megabytes of reflection data alive for nothing.
    private static readonly Lazy<Dictionary<string, ulong>> painterVersions = new(() =>
    {
        var names = pieces.Keys.Order(StringComparer.Ordinal).ToArray();
        var versions = CodeVersion.CachedMethods("art-painters", typeof(ArtLibrary).Assembly, names, n => pieces[n].Paint.Method, ContentCache.Shared);
        var table = new Dictionary<string, ulong>(names.Length, StringComparer.Ordinal);
        for (int i = 0; i < names.Length; i++) table[names[i]] = versions[i];
        return table;
    });

    private static ulong PainterVersion(ArtPiece piece) =>
        pieces.TryGetValue(piece.Name, out var known) && ReferenceEquals(known, piece) && painterVersions.Value.TryGetValue(piece.Name, out var v)
            ? v
            : CodeVersion.OfMethod(piece.Paint.Method);

    /// <summary>The density pictures are painted at for a screen of this height: its pixels per world unit (the
    /// camera shows 12.8 units) over the art's own 100, in quarters from a half to two.</summary>
    public static float DensityFor(int screenHeight) =>
        Math.Clamp(MathF.Round(screenHeight / (2f * 6.4f * PixelsPerUnit) * 4f) / 4f, 0.5f, 2f);

    /// <summary>The pixel size of a picture painted at a density.</summary>
    public static (int Width, int Height) PixelSize(ArtPiece piece, float density) => density == 1f
        ? (piece.FullWidth, piece.FullHeight)
        : (Math.Max(1, (int)MathF.Round(piece.FullWidth * density)), Math.Max(1, (int)MathF.Round(piece.FullHeight * density)));

    // Each density has a folder of its own in the cache; the art's own size keeps the plain one.
    private static string KindOf(float density) => density == 1f ? CacheKind : CacheKind + "-" + (int)MathF.Round(density * 100f);

    /// <summary>The painted pixels of a picture at the art's own size (shared; do not write).</summary>
    public static Color32[] Pixels(string name) => Pixels(name, 1f);

    /// <summary>The painted pixels of a picture at a density (shared; do not write).</summary>
    public static Color32[] Pixels(string name, float density)
    {
        var piece = Piece(name);
        var key = (name, density);
        if (painted.TryGetValue(key, out var weak) && weak.TryGetTarget(out var kept)) return kept;
        var job = painting.GetOrAdd(key, k => new Lazy<Color32[]>(() => Load(piece, ContentCache.Shared, k.Item2, out _)));
        var px = job.Value;
        painted[key] = new WeakReference<Color32[]>(px);
        painting.TryRemove(new KeyValuePair<(string, float), Lazy<Color32[]>>(key, job));
        return px;
    }

    /// <summary>A picture's pixels from <paramref name="cache"/>, painted (and cached) when not there under its version.</summary>
    public static Color32[] Load(ArtPiece piece, ContentCache cache) => Load(piece, cache, 1f, out _);

    /// <summary>As <see cref="Load(ArtPiece, ContentCache)"/>, saying whether the picture was read or painted.</summary>
    public static Color32[] Load(ArtPiece piece, ContentCache cache, out ContentCache.Outcome outcome) => Load(piece, cache, 1f, out outcome);

    /// <summary>A picture's pixels at a density from <paramref name="cache"/>, painted (and cached) when not there.</summary>
    public static Color32[] Load(ArtPiece piece, ContentCache cache, float density, out ContentCache.Outcome outcome)
    {
        var (pw, ph) = PixelSize(piece, density);
        ulong version = density == 1f ? VersionOf(piece) : CodeVersion.With(VersionOf(piece), "density", pw, ph);
        var px = cache.GetOrMake<Color32>(KindOf(density), piece.Name, version, () => (Paint(piece, pw, ph), pw, ph), out int w, out int h, out outcome);
        if (w == pw && h == ph && px.Length == w * h) return px;
        outcome = ContentCache.Outcome.Made;
        return Paint(piece, pw, ph);
    }

    private static Color32[] Paint(ArtPiece piece, int pixelWidth, int pixelHeight)
    {
        var raster = new Raster(piece.Width, piece.Height, piece.Margin, pixelWidth, pixelHeight);
        piece.Paint(raster);
        return raster.ToPixels();
    }

    private static Task? warming, warmingFirst;

    /// <summary>Makes sure every picture is in the cache, on worker threads (painting is pure, so this is safe).
    /// Calling it again answers the same task.</summary>
    public static Task PaintAllInBackground()
    {
        lock (pieces)
            return warming ??= Task.Run(() => PrepareAll(pieces.Keys.ToArray(), 1f));
    }

    /// <summary>Makes sure every picture is in the cache at the density an engine's screen shows them at, on worker
    /// threads while the launch runs: what the launch and the map show (the UI skin) first, then the rest. With the
    /// cache full this only looks at the files; a picture asked for while it is being painted here is waited for,
    /// not painted twice.</summary>
    public static Task PrepareFirstInBackground(float density = 1f)
    {
        lock (pieces)
        {
            if (warmingFirst is { } running && warmingDensity == density) return running;
            warmingDensity = density;
            return warmingFirst = Task.Run(() =>
            {
                var first = UiSkin.All().Select(p => p.Name).ToArray();
                PrepareAll(first, density);
                PrepareAll(pieces.Keys.Except(first).ToArray(), density);
            });
        }
    }

    private static float warmingDensity;

    private static void PrepareAll(string[] names, float density)
    {
        var cache = ContentCache.Shared;
        // Two workers: enough to stay ahead of the launch, few enough that their paintings in flight stay small.
        Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = 2 }, name =>
        {
            var piece = Piece(name);
            var (pw, ph) = PixelSize(piece, density);
            ulong version = density == 1f ? VersionOf(piece) : CodeVersion.With(VersionOf(piece), "density", pw, ph);
            if (!cache.Has(KindOf(density), name, version)) Pixels(name, density);
        });
    }

    /// <summary>The current engine's sprite of a picture.</summary>
    public static Sprite Sprite(string name)
    {
        var engine = Engine.Current;
        var table = perEngine.GetValue(engine, static e => new EngineSprites(e));
        var scene = engine.Scenes.ActiveScene;
        if (table.Entries.TryGetValue(name, out var entry) && entry.Weak.TryGetTarget(out var s))
        {
            entry.Held = s;
            entry.HeldFor = scene;
            return s;
        }
        var piece = Piece(name);
        // Painted at the density the screen shows it at; the texture keeps the art's size for rectangles and
        // UVs, and no copy of its pixels once they are on the GPU.
        float density = DensityFor(engine.Screen.Height);
        var (pw, ph) = PixelSize(piece, density);
        var tex = Texture2D.FromSource(name, piece.FullWidth, piece.FullHeight, pw, ph, () => Pixels(name, density));
        s = Platform.Sprite.Create(tex, new Rect(0, 0, piece.FullWidth, piece.FullHeight), new Vector2(piece.FullPivotX, piece.FullPivotY), PixelsPerUnit);
        s.Name = name;
        table.Entries[name] = new EngineSprites.Entry { Weak = new WeakReference<Sprite>(s), Held = s, HeldFor = scene };
        return s;
    }

    /// <summary>Makes every picture loadable as "Art/" + name (let go at a scene change when nothing holds it).</summary>
    public static void Register(ContentCatalog catalog)
    {
        foreach (var name in pieces.Keys)
        {
            var n = name;
            catalog.AddReleasableAsset(PathPrefix + n, () => Sprite(n));
        }
    }
}
