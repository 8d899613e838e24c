using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// An untangling board: glowing stones tied by threads of light, "Point0"… under the puzzle object, the threads drawn
/// by copies of one line. Stones stay where they are dropped.
/// </summary>
internal static class UntangleBoard
{
    public sealed record Layout((int A, int B)[] Threads, (float X, float Y)[] Start, Color Thread, Color Crossed, Color Stone);

    public static ObjectBuilder Build(ObjectBuilder parent, string name, Layout s)
    {
        var puzzle = parent.AddChild(name).With<UntanglePuzzle>(u =>
        {
            u.defaultColor = s.Thread;
            u.crossColor = s.Crossed;
            foreach (var (a, b) in s.Threads) u.connects.Add(new Vector2Int(a, b));
        });
        puzzle.AddChild("Thread").With<LineRenderer>(l =>
        {
            l.StartWidth = 0.14f;
            l.EndWidth = 0.14f;
            l.SortingLayerName = "Back";
            l.SortingOrder = 2;
        });
        for (int i = 0; i < s.Start.Length; i++)
        {
            int id = i;
            puzzle.AddChild($"Point{i}").At(s.Start[i].X, s.Start[i].Y).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.55f).Color(s.Stone).Order(10)
                .Collider(ColliderShape.Box(1.6f, 1.6f)).With<UntanglePuzzlePoint>(p => { p.id = id; p.IsBackToPosition = false; p.FixedOrder = true; });
        }
        return puzzle.Link<UntanglePuzzle, LineRenderer>("./Thread", (c, o) => c.lines.Add(o));
    }

    /// <summary>The colours of Zave's charm: pale blue threads, red where they cross, yellow stones.</summary>
    public static readonly Color CharmThread = P.Hex(0x9FE3F0), CharmCrossed = P.Hex(0xF06A5A), CharmStone = P.Hex(0xF6E7A8);
}
