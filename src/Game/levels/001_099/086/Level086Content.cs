using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 86, the hidden raiders: raiders hide in a four-by-four meadow. Each watchtower knows how many lie in its
/// row and its column together. Tap a patch of grass to mark a raider there; hold a tower to light its lines.
/// When every tower's count is met, Zizo has found them all.
/// </summary>
internal static class Level086Content
{
    public const int Id = 86;

    public const float Tile = 1.2f, BoardY = 0.3f;

    public const int W = 4, H = 4;

    /// <summary>The patches' tint: a light meadow green against the board's dark edge.</summary>
    public static readonly Color Grass = P.Hex(0x9FD77E);

    /// <summary>The towers, and the raiders the towers count (hidden until marked).</summary>
    public static readonly Vector2Int[] Castles = { new(3, 2), new(0, 0), new(3, 3), new(0, 1) };

    public static readonly Vector2Int[] Answer = { new(0, 3), new(1, 3), new(2, 3), new(3, 0) };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom);
        root.AddChild("Meadow").Quad(9f, 9f).Color(P.Grass).At(0, -2.2f).Layer("Bg", 1);
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(-2.2f, 3.9f).Scale(1.1f).Layer("Bg", 2);
        root.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(2.5f, 4.0f).Scale(0.8f).Layer("Bg", 3);

        var board = root.AddChild("Board").At(0, BoardY).With<FindEnemyGame>(b =>
        {
            b.gridSize = new Vector2Int(W, H);
            b.tileSize = new Vector2(Tile, Tile);
            b.tileNormalColor = Grass;
            b.tileActiveColor = P.Lemon;
        });
        // The grass lies on the background layers: the towers and raiders are renumbered by row above it.
        board.AddChild("Edge").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Forest).Scale(Tile * W + 0.4f, Tile * H + 0.4f).Layer("Bg", 5);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                var at = BoardGrid.CellPoint(W, H, Tile, x, y);
                bool blank = Array.IndexOf(Castles, new Vector2Int(x, y)) >= 0;
                var cell = new Vector2Int(x, y);
                var tile = board.AddChild($"Tile{x}_{y}").At(at.X, at.Y).Quad(Tile * 0.92f, Tile * 0.92f).Color(Grass)
                    .Layer("Bg", 10).With<FindEnemyTile>(t =>
                    {
                        t.pos = cell;
                        t.IsBlank = blank;
                    });
                tile.Then((go, _) => go.GetComponent<FindEnemyTile>()!.sr = go.GetComponent<SpriteRenderer>());
            }
        for (int i = 0; i < Answer.Length; i++)
        {
            var at = BoardGrid.CellPoint(W, H, Tile, Answer[i].X, Answer[i].Y);
            board.AddChild("Raider" + i).At(at.X, at.Y).With<FindEnemyEnemy>()
                .AddChild("Body").Sprite(ArtLibrary.Sprite("Cast/Vadar/Head")).Scale(0.45f).Layer("Back", 5);
        }
        for (int i = 0; i < Castles.Length; i++)
        {
            var at = BoardGrid.CellPoint(W, H, Tile, Castles[i].X, Castles[i].Y);
            var castle = board.AddChild("Tower" + i).At(at.X, at.Y).With<FindEnemyCastle>();
            castle.AddChild("Body").Sprite(ArtLibrary.Sprite("Map/House")).At(0, 0.08f).Scale(0.4f).Layer("Back", 6);
            castle.AddChild("Ok").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).At(0.38f, 0.38f).Scale(0.3f).Layer("Back", 8).Inactive();
            castle.AddChild("Ng").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).At(0.38f, 0.38f).Scale(0.22f).Layer("Back", 8).Inactive();
            castle.Then((go, _) =>
            {
                var c = go.GetComponent<FindEnemyCastle>()!;
                c.iconOk = go.Transform.Find("Ok")!.SceneObject;
                c.iconNg = go.Transform.Find("Ng")!.SceneObject;
                var canvas = UIBuild.Canvas("Counts", RenderMode.WorldSpace, 60);
                canvas.Transform.SetParent(go.Transform, false);
                canvas.Transform.LocalPosition = new Vector3(0, -0.36f, 0);
                canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
                canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(110, 40);
                var centre = new Vector2(0.5f, 0.5f);
                UIBuild.Image(canvas, "Plate", centre, Vector2.Zero, new Vector2(110, 40), P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
                c.textNum = UIBuild.Label(canvas, "Num", centre, new Vector2(-30, 0), new Vector2(40, 40), 30, P.Ink);
                UIBuild.Label(canvas, "Slash", centre, Vector2.Zero, new Vector2(20, 40), 30, P.Ink).Value = "/";
                c.textMax = UIBuild.Label(canvas, "Max", centre, new Vector2(30, 0), new Vector2(40, 40), 30, P.Ink);
                c.textNum.Value = "0";
            });
        }

        var zizo = root.AddChild("Zizo").At(0, -4.0f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}
