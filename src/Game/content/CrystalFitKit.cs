using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Builds crystal-lock boards on a triangle grid. Cell (x, y) is upright when x + y is even: rows run along y, and
/// along a row the triangles alternate, each half a side to the right of the last.
/// </summary>
internal static class CrystalFitKit
{
    public static readonly float HeightPerSide = MathF.Sqrt(3f) / 2f;

    public static bool IsUpsideDown(Vector2Int cell) => ((cell.X + cell.Y) & 1) != 0;

    /// <summary>The centre of the triangle at <paramref name="cell"/>, with row 0's base on y = 0 and cell (0, 0)'s centre on x = 0.</summary>
    public static Vector2 Centre(Vector2Int cell, float side)
    {
        float h = side * HeightPerSide;
        return new Vector2(cell.X * side / 2f, cell.Y * h + (IsUpsideDown(cell) ? 2f * h / 3f : h / 3f));
    }

    /// <summary>The cells of a picture, top row first: a space is no cell, any other character a cell tagged with it.</summary>
    public static List<(Vector2Int Cell, char Tag)> Cells(string[] rows)
    {
        var list = new List<(Vector2Int, char)>();
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
                if (rows[r][x] != ' ') list.Add((new Vector2Int(x, rows.Length - 1 - r), rows[r][x]));
        return list;
    }

    /// <summary>A crystal's cells from the lowest, leftmost one (its origin), as offsets from it.</summary>
    public static List<Vector2Int> Shape(IEnumerable<Vector2Int> cells)
    {
        var sorted = cells.OrderBy(c => c.Y).ThenBy(c => c.X).ToList();
        var o = sorted[0];
        return sorted.Select(c => new Vector2Int(c.X - o.X, c.Y - o.Y)).ToList();
    }

    /// <summary>A socket at <paramref name="cell"/>, placed at its centre less <paramref name="centre"/>, with its glow.</summary>
    public static ObjectBuilder Slot(ObjectBuilder parent, Vector2Int cell, float side, Vector2 centre)
    {
        var at = Centre(cell, side) - centre;
        bool down = IsUpsideDown(cell);
        float s = side / CrystalArt.SideUnits;
        var slot = parent.AddChild($"Slot{cell.X}_{cell.Y}").At(at.X, at.Y).Rotate(down ? 180f : 0f).With<CrystalPuzzleSlot>(x =>
        {
            x.Pos = cell;
            x.IsUpsideDown = down;
        });
        slot.AddChild("Socket").Sprite(ArtLibrary.Sprite(CrystalArt.Socket)).Scale(s).Layer("Back", 2);
        slot.AddChild("Glow").Sprite(ArtLibrary.Sprite(CrystalArt.Cell)).Scale(s * 0.9f).Color(new Color(1f, 0.95f, 0.55f, 0.6f)).Layer("Front", 1).Inactive();
        slot.Link<CrystalPuzzleSlot>("./Glow", (c, o) => c.highlight = o);
        return slot;
    }

    /// <summary>A crystal of <paramref name="colour"/> made of <paramref name="cells"/> (board cells of its place in the
    /// answer), its origin on the lowest, leftmost cell, resting with the middle of its shape at <paramref name="rest"/>.</summary>
    public static ObjectBuilder Piece(ObjectBuilder parent, string name, IReadOnlyCollection<Vector2Int> cells, Color colour, float side, Vector2 rest)
    {
        var origin = cells.OrderBy(c => c.Y).ThenBy(c => c.X).First();
        var o = Centre(origin, side);
        var local = cells.Select(c => Centre(c, side) - o).ToList();
        var middle = new Vector2((local.Min(p => p.X) + local.Max(p => p.X)) / 2f, (local.Min(p => p.Y) + local.Max(p => p.Y)) / 2f);
        var piece = parent.AddChild(name).At(rest.X - middle.X, rest.Y - middle.Y).With<CrystalPuzzlePiece>();
        float s = side / CrystalArt.SideUnits, h = side * HeightPerSide;
        foreach (var c in cells)
        {
            var pos = new Vector2Int(c.X - origin.X, c.Y - origin.Y);
            bool down = IsUpsideDown(c);
            var at = Centre(c, side) - o;
            // The finger takes a cell inside its triangle only, so the crystal next to it is not grabbed by mistake.
            var node = piece.AddChild($"Cell{pos.X}_{pos.Y}").At(at.X, at.Y).Rotate(down ? 180f : 0f)
                .Sprite(ArtLibrary.Sprite(CrystalArt.Cell)).Scale(s).Color(colour).Order(1)
                .Collider(ColliderShape.Box(side * 0.55f / s, h * 0.5f / s))
                .With<CrystalPuzzlePieceNode>(n =>
                {
                    n.Pos = pos;
                    n.IsUpsideDown = down;
                });
            // Edges as an upright cell has them (the half turn flips them for an upside-down one): towards
            // (x + 1, y), then (x, y - 1), then (x - 1, y).
            Edge(node, "Edge0", side / 4f, h / 6f, 120f, side, s);
            Edge(node, "Edge1", 0f, -h / 3f, 0f, side, s);
            Edge(node, "Edge2", -side / 4f, h / 6f, 60f, side, s);
            node.Then((go, _) =>
            {
                var n = go.GetComponent<CrystalPuzzlePieceNode>()!;
                for (int i = 0; i < 3; i++) n.outlines.Add(go.Transform.Find("Edge" + i)!.SceneObject);
            });
        }
        return piece;
    }

    private static void Edge(ObjectBuilder node, string name, float x, float y, float degrees, float side, float s)
        => node.AddChild(name).At(x / s, y / s).Rotate(degrees).Quad((side + 0.05f) / s, 0.08f / s).Color(P.Ink).Order(2);
}
