using Platform;
using static Morvane.Content.Drawing.Shapes;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content.Drawing;

/// <summary>The pictures of the packing boxes: a chest's cell, the marker a dragged item shows on its cells, and the
/// travel kit to pack. Each item lies on a cloth cut to its cells, so its shape reads at a glance; its picture is
/// painted at 100 pixels a cell, one world unit a cell before scaling.</summary>
public static class PackingArt
{
    public const string Cell = "Packing/Cell", Marker = "Packing/Marker";
    public const string Sword = "Packing/Sword", Shield = "Packing/Shield", Boot = "Packing/Boot", Lantern = "Packing/Lantern";

    private const int C = 100;

    /// <summary>The cells of each item, rows top first ('#' a cell).</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Masks = new Dictionary<string, string[]>
    {
        [Sword] = new[] { "###" },
        [Shield] = new[] { "##", "##" },
        [Boot] = new[] { "#.", "##" },
        [Lantern] = new[] { "#", "#" },
    };

    public static IEnumerable<ArtPiece> All()
    {
        // The chest's floor boards: a sunk square of dark wood, painted edge to edge so the cells join.
        yield return new ArtPiece(Cell, C, C, r =>
        {
            r.Draw(RoundBox(50, 50, 50, 50, 4), Paint.Flat(P.Hex(0x5C3B26)));
            r.Draw(RoundBox(50, 50, 44, 44, 8), new Paint(P.Hex(0x8A5D3C), 0, 0.5f));
            r.Draw(Capsule(14, 62, 86, 62, 1.5f), Paint.Flat(P.Hex(0x704A30)));
            r.Draw(Capsule(14, 36, 86, 36, 1.5f), Paint.Flat(P.Hex(0x704A30)));
        }, Tile: true);
        // A bright frame with the house outline; its middle stays clear so the item shows through.
        yield return new ArtPiece(Marker, C, C, r => r.Draw(Subtract(RoundBox(50, 50, 47, 47, 12), RoundBox(50, 50, 37, 37, 6)), new Paint(P.Lemon, 3, 0.5f)));

        yield return Item(Sword, P.Hex(0x5A86C8), r =>
        {
            r.Draw(Polygon(70, 42, 262, 42, 290, 50, 262, 58, 70, 58), new Paint(P.Steel, 3, 0.8f));
            r.Draw(Capsule(80, 50, 252, 50, 1.5f), Paint.Flat(P.White));
            r.Draw(RoundBox(62, 50, 7, 26, 3), new Paint(P.Gold, 3, 0.8f));
            r.Draw(RoundBox(34, 50, 22, 7, 3), new Paint(P.Brown, 3, 0.6f));
            r.Draw(Circle(12, 50, 9), new Paint(P.Gold, 3, 0.8f));
        });
        yield return Item(Shield, P.Hex(0x9A7ED6), r =>
        {
            r.Draw(Circle(100, 100, 80), new Paint(P.Wood, 3, 0.8f));
            r.Draw(Ring(100, 100, 66, 10), new Paint(P.Steel, 2, 0.6f));
            r.Draw(Capsule(100, 38, 100, 162, 6), Paint.Flat(P.DarkWood));
            r.Draw(Circle(100, 100, 20), new Paint(P.Steel, 3, 0.8f));
        });
        yield return Item(Boot, P.Hex(0x7DB86A), r =>
        {
            var boot = Union(RoundBox(50, 108, 30, 70, 14), RoundBox(110, 44, 78, 30, 22));
            r.Draw(boot, new Paint(P.Brown, 3, 0.8f));
            r.Draw(RoundBox(50, 170, 34, 10, 4), new Paint(P.DarkWood, 2, 0.5f));
            r.Draw(RoundBox(110, 20, 80, 6, 3), Paint.Flat(P.DarkWood));
            for (int i = 0; i < 3; i++) r.Draw(Capsule(36, 140 - i * 22, 64, 132 - i * 22, 2.5f), Paint.Flat(P.Cream));
        });
        yield return Item(Lantern, P.Hex(0xE8B84A), r =>
        {
            r.Draw(Ring(50, 170, 14, 5), new Paint(P.Charcoal, 2, 0.4f));
            r.Draw(RoundBox(50, 150, 30, 8, 3), new Paint(P.Charcoal, 3, 0.5f));
            r.Draw(RoundBox(50, 96, 24, 46, 8), new Paint(P.Lemon, 3, 0.8f));
            r.Draw(Ellipse(50, 92, 9, 16), Paint.NoLine(P.Orange, 0.5f));
            r.Draw(RoundBox(50, 42, 32, 9, 3), new Paint(P.Charcoal, 3, 0.5f));
        });
    }

    /// <summary>An item picture: its cloth over the cells of its mask, then the object painted on top.</summary>
    private static ArtPiece Item(string name, Color cloth, Action<Raster> paintObject)
    {
        var mask = Masks[name];
        int w = mask[0].Length, h = mask.Length;
        return new ArtPiece(name, w * C, h * C, r =>
        {
            r.Draw(ClothShape(mask), new Paint(cloth, 3, 0.7f));
            paintObject(r);
        });
    }

    /// <summary>The union of the mask's cells, each a little inset, with bridges where two cells meet so the cloth is one piece.</summary>
    private static Sdf ClothShape(string[] mask)
    {
        int h = mask.Length;
        bool At(int x, int y) => y >= 0 && y < h && x >= 0 && x < mask[h - 1 - y].Length && mask[h - 1 - y][x] == '#';
        var parts = new List<Sdf>();
        const float half = C / 2f - 5f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < mask[0].Length; x++)
            {
                if (!At(x, y)) continue;
                float cx = x * C + C / 2f, cy = y * C + C / 2f;
                parts.Add(RoundBox(cx, cy, half, half, 12));
                if (At(x + 1, y)) parts.Add(RoundBox(cx + C / 2f, cy, C / 2f, half, 0));
                if (At(x, y + 1)) parts.Add(RoundBox(cx, cy + C / 2f, half, C / 2f, 0));
            }
        return Union(parts.ToArray());
    }
}
