using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Platform;

namespace Morvane.Content.Drawing;

/// <summary>
/// Every picture by name. Pixels are painted once per process (the painting is pure), and each engine
/// gets one texture and sprite per name, so content may ask for the same sprite as often as it likes.
/// </summary>
public static class ArtLibrary
{
    public const float PixelsPerUnit = 100f;
    public const string PathPrefix = "Art/";

    private static readonly Dictionary<string, ArtPiece> pieces = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<Color32[]>> pixels = new(StringComparer.Ordinal);
    private static readonly ConditionalWeakTable<Engine, Dictionary<string, Sprite>> perEngine = new();

    static ArtLibrary()
    {
        foreach (var p in Props.All()) Add(p);
        foreach (var p in MazeArt.All()) Add(p);
        foreach (var p in UiSkin.All()) Add(p);
        foreach (var p in Cast.AllPieces()) Add(p);
    }

    private static void Add(ArtPiece p)
    {
        if (!pieces.TryAdd(p.Name, p)) throw new InvalidOperationException("two pictures are named " + p.Name);
    }

    public static IEnumerable<string> Names => pieces.Keys;

    public static bool Has(string name) => pieces.ContainsKey(name);

    public static ArtPiece Piece(string name) =>
        pieces.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException("no picture named " + name);

    /// <summary>The painted pixels of a picture (shared; do not write).</summary>
    public static Color32[] Pixels(string name)
    {
        var piece = Piece(name);
        return pixels.GetOrAdd(name, _ => new Lazy<Color32[]>(() =>
        {
            var raster = new Raster(piece.Width, piece.Height, piece.Margin);
            piece.Paint(raster);
            return raster.ToPixels();
        })).Value;
    }

    private static Task? warming;

    /// <summary>Paints every picture not painted yet, on worker threads (painting is pure, so this is safe), so
    /// the first scenes find their art ready. Calling it again answers the same task.</summary>
    public static Task PaintAllInBackground()
    {
        lock (pieces)
            return warming ??= Task.Run(() => Parallel.ForEach(pieces.Keys, name => Pixels(name)));
    }

    /// <summary>The current engine's sprite of a picture.</summary>
    public static Sprite Sprite(string name)
    {
        var engine = Engine.Current;
        var table = perEngine.GetOrCreateValue(engine);
        if (table.TryGetValue(name, out var s)) return s;
        var piece = Piece(name);
        var tex = new Texture2D(piece.FullWidth, piece.FullHeight) { Name = name };
        tex.SetPixels32(Pixels(name));
        tex.Apply();
        s = Platform.Sprite.Create(tex, new Rect(0, 0, piece.FullWidth, piece.FullHeight), new Vector2(piece.FullPivotX, piece.FullPivotY), PixelsPerUnit);
        s.Name = name;
        table[name] = s;
        return s;
    }

    /// <summary>Makes every picture loadable as "Art/" + name.</summary>
    public static void Register(ContentCatalog catalog)
    {
        foreach (var name in pieces.Keys)
        {
            var n = name;
            catalog.AddAsset(PathPrefix + n, () => Sprite(n));
        }
    }
}
