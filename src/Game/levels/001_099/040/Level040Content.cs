using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 40, the meadow paths: the way from Zizo to the gate lies in pieces of path on square turfs. A drag on a
/// turf pushes it, with the turfs behind it, into the one gap; once a path runs unbroken from Zizo to the gate,
/// the level is won.
/// </summary>
internal static class Level040Content
{
    public const int Id = 40;

    public const float Tile = 1.15f, BoardY = -0.4f;

    /// <summary>The turfs, top row first, by the sides their path opens to ('.' the gap).</summary>
    public static readonly string[][] Layout =
    {
        new[] { "TL", "TR", "LR", "LR" },
        new[] { "TL", "TL", "BR", "TB" },
        new[] { "BR", "TL", "BL", "TR" },
        new[] { "LR", ".", "TL", "TB" },
    };

    /// <summary>Zizo stands left of the bottom row, facing right; the gate stands right of the top row.</summary>
    public static readonly Vector2Int ZizoCell = new(-1, 0), GateCell = new(4, 3);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom);
        root.AddChild("Mountain").Sprite(ArtLibrary.Sprite("Mountain")).At(1.8f, 4.6f).Scale(1.3f).Layer("Bg", 1);
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(-2.3f, 4.2f).Scale(1.4f).Layer("Bg", 2);
        root.AddChild("Meadow").Quad(9f, 11f).Color(P.Hex(0x9CCB6B)).At(0, -2.0f).Layer("Bg", 3);
        root.AddChild("TreeLeft").Sprite(ArtLibrary.Sprite("Tree")).At(-3.0f, 2.9f).Scale(0.6f).Layer("Bg", 4);

        int w = Layout[0].Length, h = Layout.Length;
        var board = root.AddChild("TileGame").At(0, BoardY).With<TileGameControllerN>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(Tile, Tile);
            b.GoalTile = GateCell;
        });
        board.AddChild("Bed").Quad(w * Tile + 0.25f, h * Tile + 0.25f).Color(P.Hex(0x6B4A36)).Layer("Back", 0);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, Tile, x, y);
                var kind = Layout[r][x];
                var tile = board.AddChild($"Turf{x}_{y}").At(at.X, at.Y).Collider(ColliderShape.Box(Tile, Tile))
                    .With<TileGameTileN>(t =>
                    {
                        t.type = kind == "." ? TileGameTileN.Type.None : Enum.Parse<TileGameTileN.Type>(kind);
                        t.FixedOrder = true;
                    });
                // The gap has no picture: the bed shows through it.
                if (kind != ".") tile.Sprite(ArtLibrary.Sprite(TileGameArt.Path(kind))).Scale(Tile / 1.28f).Layer("Back", 2);
            }
        var start = BoardGrid.CellPoint(w, h, Tile, ZizoCell.X, ZizoCell.Y);
        var zizo = board.AddChild("Zizo").At(start.X + 0.1f, start.Y).With<TileGamePlayer>(p =>
        {
            p.pos = ZizoCell;
            p.dir = Common.Dir.Right;
        });
        var body = zizo.AddChild("Body").At(0, -0.45f).Scale(0.5f);
        LevelsContent.CastMember(body, "Zizo", 10).With<CharacterBase>();
        zizo.Then((go, _) =>
        {
            var p = go.GetComponent<TileGamePlayer>()!;
            p.body = go.Transform.Find("Body")!.SceneObject;
            p.anim = p.body.GetComponent<SimpleAnimationController>();
        });
        var gate = BoardGrid.CellPoint(w, h, Tile, GateCell.X, GateCell.Y);
        board.AddChild("Gate").Sprite(ArtLibrary.Sprite("DoorOpen")).At(gate.X - 0.05f, gate.Y + 0.1f).Scale(0.55f).Layer("Back", 3);
        board.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(gate.X + 0.25f, gate.Y + 0.85f).Scale(0.35f).Layer("Back", 4);
    }
}
