using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Platform;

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
    // Pixels some sprite may still be made from, shared by the engines of the process while anything holds them.
    private static readonly ConcurrentDictionary<string, WeakReference<Color32[]>> painted = new(StringComparer.Ordinal);
    // One painting per picture at a time, when an engine and the background both ask.
    private static readonly ConcurrentDictionary<string, Lazy<Color32[]>> painting = new(StringComparer.Ordinal);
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
    private static readonly Lazy<ulong> codeVersion = new(() => CodeVersion.Cached("art", () =>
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
        foreach (var p in SudokuArt.All()) Add(p);
        foreach (var p in CatMemoryArt.All()) Add(p);
        foreach (var p in ThermometerArt.All()) Add(p);
        foreach (var p in TubeArt.All()) Add(p);
        foreach (var p in BlockGameArt.All()) Add(p);
        foreach (var p in StoryPropArt.All()) Add(p);
        foreach (var p in ChapterOneArt.All()) Add(p);
        foreach (var p in SlitArt.All()) Add(p);
        foreach (var p in RotationPuzzleArt.All()) Add(p);
        foreach (var p in PackingArt.All()) Add(p);
        foreach (var p in CrystalArt.All()) Add(p);
        foreach (var p in TacticsArt.All()) Add(p);
        foreach (var p in GachaArt.All()) Add(p);
        foreach (var p in MemoryGameArt.All()) Add(p);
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
        CodeVersion.With(CodeVersion.With(codeVersion.Value, piece.Name, piece.Width, piece.Height, piece.Margin), CodeVersion.OfMethod(piece.Paint.Method).ToString("x16"));

    /// <summary>The painted pixels of a picture (shared; do not write).</summary>
    public static Color32[] Pixels(string name)
    {
        var piece = Piece(name);
        if (painted.TryGetValue(name, out var weak) && weak.TryGetTarget(out var kept)) return kept;
        var job = painting.GetOrAdd(name, _ => new Lazy<Color32[]>(() => Load(piece, ContentCache.Shared)));
        var px = job.Value;
        painted[name] = new WeakReference<Color32[]>(px);
        painting.TryRemove(new KeyValuePair<string, Lazy<Color32[]>>(name, job));
        return px;
    }

    /// <summary>A picture's pixels from <paramref name="cache"/>, painted (and cached) when not there under its version.</summary>
    public static Color32[] Load(ArtPiece piece, ContentCache cache) => Load(piece, cache, out _);

    /// <summary>As <see cref="Load(ArtPiece, ContentCache)"/>, saying whether the picture was read or painted.</summary>
    public static Color32[] Load(ArtPiece piece, ContentCache cache, out ContentCache.Outcome outcome)
    {
        var px = cache.GetOrMake<Color32>(CacheKind, piece.Name, VersionOf(piece), () => (Paint(piece), piece.FullWidth, piece.FullHeight), out int w, out int h, out outcome);
        if (w == piece.FullWidth && h == piece.FullHeight && px.Length == w * h) return px;
        outcome = ContentCache.Outcome.Made;
        return Paint(piece);
    }

    private static Color32[] Paint(ArtPiece piece)
    {
        var raster = new Raster(piece.Width, piece.Height, piece.Margin);
        piece.Paint(raster);
        return raster.ToPixels();
    }

    private static Task? warming, warmingFirst;

    /// <summary>Makes sure every picture is in the cache, on worker threads (painting is pure, so this is safe).
    /// Calling it again answers the same task.</summary>
    public static Task PaintAllInBackground()
    {
        lock (pieces)
            return warming ??= Task.Run(() => PrepareAll(pieces.Keys.ToArray()));
    }

    /// <summary>Makes sure every picture is in the cache, on worker threads while the launch runs: what the launch
    /// and the map show (the UI skin) first, then the rest. With the cache full this only looks at the files;
    /// a picture asked for while it is being painted here is waited for, not painted twice.</summary>
    public static Task PrepareFirstInBackground()
    {
        lock (pieces)
            return warmingFirst ??= Task.Run(() =>
            {
                var first = UiSkin.All().Select(p => p.Name).ToArray();
                PrepareAll(first);
                PrepareAll(pieces.Keys.Except(first).ToArray());
            });
    }

    private static void PrepareAll(string[] names)
    {
        var cache = ContentCache.Shared;
        Parallel.ForEach(names, name =>
        {
            var piece = Piece(name);
            if (!cache.Has(CacheKind, name, VersionOf(piece))) Pixels(name);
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
        var tex = new Texture2D(piece.FullWidth, piece.FullHeight) { Name = name };
        tex.SetPixels32(Pixels(name));
        tex.Apply();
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
