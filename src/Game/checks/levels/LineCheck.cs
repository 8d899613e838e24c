using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9103 ("TestLineDraw"): four stars in a row on a night sky; a line drawn from the first star joins
/// at most three of them (two lines), the fourth is refused. Joining three wins; fewer does nothing.
/// </summary>
internal static class LineCheck
{
    public const int Id = 9103;
    public const string Scene = "TestLineDraw";

    private static readonly Vector2[] stars = { new(-2.4f, -3.2f), new(-0.8f, -1.2f), new(0.8f, 0.8f), new(2.4f, 2.8f) };

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.Hex(0x1E2448), P.Hex(0x3A3F72), Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        var board = root.AddChild("Board").Quad(7.2f, 9.6f).Color(new Color(1f, 1f, 1f, 0.06f)).Order(1)
            .Collider(ColliderShape.Box(7.2f, 9.6f))
            .With<StarLines>(d => { d.maxLineCount = 2; d.snapPointOnly = true; d.snapDistance = 0.6f; d.FixedOrder = true; })
            .Link<StarLines, LineRenderer>("Line0", (d, r) => d.lineRenderers.Add(r));
        board.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = r.EndWidth = 0.14f;
            r.StartColor = r.EndColor = P.Hex(0xFFE27A);
            r.SortingOrder = 5;
        });
        for (int i = 0; i < stars.Length; i++)
        {
            var s = board.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(stars[i].X, stars[i].Y).Scale(0.7f).Color(P.Hex(0xB8B8D0)).Order(10)
                .With<LineSnapPoint>(p => p.id = i).With<StarGlow>();
            s.AddChild("Lit").Sprite(ArtLibrary.Sprite("Star")).Scale(1.15f).Color(P.Hex(0xFFE27A)).Order(11).Inactive();
        }
    }
}

/// <summary>The check level's judge: three stars joined in one stroke win.</summary>
public sealed class StarLines : LineDrawer
{
    public override void EndDrag()
    {
        base.EndDrag();
        if (currentSnapPoints.Count >= 3) level?.Complete();
    }
}

/// <summary>Lights a star while its snap point is caught.</summary>
public sealed class StarGlow : Component
{
    private LineSnapPoint? point;
    private SceneObject? lit;

    protected override void Start()
    {
        point = GetComponent<LineSnapPoint>();
        lit = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
    }

    protected override void Update()
    {
        if (point != null && lit != null && lit.ActiveSelf != point.IsSnapped) lit.SetActive(point.IsSnapped);
    }
}
