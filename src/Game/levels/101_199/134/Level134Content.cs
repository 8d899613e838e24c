/*
 * Builds the chalk house as a graph for OneStrokeGame: Corners are the points, Lines the
 * connections between them. The same two tables draw the faint guides, place the touchable
 * corners, fill each point's neighbours and set the number of lines to trace, so a changed figure
 * needs only the tables edited, as long as it can still be drawn in one stroke.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 134, the chalk house: a little house is chalked on the schoolyard wall, its walls, both diagonals and its roof.
/// Trace it all in one stroke without going over a line twice; the only ways in start at a bottom corner.
/// </summary>
internal static class Level134Content
{
    public const int Id = 134;

    /// <summary>
    /// Corners 0 and 1 have three lines each and the others an even number, so a full stroke must
    /// run between those two, for example 0-1-2-4-3-2-0-3-1.
    /// </summary>
    public static readonly (float X, float Y)[] Corners = { (-1.6f, -1.4f), (1.6f, -1.4f), (1.6f, 1.8f), (-1.6f, 1.8f), (0f, 3.8f) };

    /// <summary>The chalk lines, as pairs of corners.</summary>
    public static readonly (int A, int B)[] Lines = { (0, 1), (1, 2), (2, 3), (3, 0), (0, 2), (1, 3), (3, 4), (4, 2) };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC9E8), P.Hex(0xDCEEF8));
        root.AddChild("Wall").Quad(9f, 9.4f).Color(P.Hex(0xB4675A)).At(0, 0.6f).Layer("Bg", 1);
        root.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0xC9B79A)).At(0, -5.6f).Layer("Bg", 2);
        var zizo = root.AddChild("Zizo").At(2.4f, -4.6f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 30).With<CharacterBase>();

        var chalk = new Color(0.96f, 0.96f, 0.92f, 0.35f);
        var board = root.AddChild("Chalk").At(0, -0.4f).Collider(ColliderShape.Box(7f, 8f)).With<OneStrokeGame>(g =>
        {
            g.IsDistanceCheck = false;
            g.maxLineCount = Lines.Length;
            g.snapDistance = 0.7f;
            g.snapPointOnly = true;
            g.FixedOrder = true;
        });
        foreach (var (a, b) in Lines)
            board.AddChild($"Guide{a}{b}").With<LineRenderer>(l =>
            {
                l.StartWidth = 0.16f;
                l.EndWidth = 0.16f;
                l.StartColor = chalk;
                l.EndColor = chalk;
                l.SortingLayerName = "Back";
                l.SortingOrder = 1;
                l.PositionCount = 2;
                // The 0.4 taken off repeats the board's own y of -0.4, which the corner objects
                // get from their parent: the roof tip at 3.8 is drawn at 3.4. Move the board and
                // this number must move too.
                l.SetPosition(0, new Vector3(Corners[a].X, Corners[a].Y - 0.4f, 0));
                l.SetPosition(1, new Vector3(Corners[b].X, Corners[b].Y - 0.4f, 0));
            });
        board.AddChild("Stroke").With<LineRenderer>(l =>
        {
            l.StartWidth = 0.24f;
            l.EndWidth = 0.24f;
            l.StartColor = P.Hex(0xFFF6C8);
            l.EndColor = P.Hex(0xFFF6C8);
            l.SortingLayerName = "Back";
            l.SortingOrder = 2;
        });
        for (int i = 0; i < Corners.Length; i++)
        {
            // A for loop shares one i between its passes, so the lambda takes a copy that keeps
            // this corner's number whenever it runs.
            int id = i;
            board.AddChild($"Corner{i}").At(Corners[i].X, Corners[i].Y).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.42f).Color(P.Hex(0xFFF6C8)).Order(5)
                .With<OneStrokeGamePoint>(p => p.id = id);
        }
        board.Then((go, _) =>
        {
            var g = go.GetComponent<OneStrokeGame>()!;
            // Only the stroke is handed to the game; the guides stay as drawn.
            g.lineRenderers.Add(go.Transform.Find("Stroke")!.SceneObject.GetComponent<LineRenderer>()!);
            var pts = Enumerable.Range(0, Corners.Length).Select(i => go.Transform.Find($"Corner{i}")!.SceneObject.GetComponent<OneStrokeGamePoint>()!).ToList();
            // Each line is entered at both ends so that it can be traced either way. A line listed
            // twice would give a double neighbour and raise maxLineCount.
            foreach (var (a, b) in Lines)
            {
                pts[a].nexts.Add(pts[b]);
                pts[b].nexts.Add(pts[a]);
            }
        });
    }
}
