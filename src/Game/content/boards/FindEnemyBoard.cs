using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The hidden-raiders family: raiders hide on a grid of patches, and each tower shows how many lie in its row and
/// its column together; the player marks patches until every tower's count is met. The host level and the
/// family's tests build their boards here, from a <see cref="Stage"/>.
/// </summary>
internal static class FindEnemyBoard
{
    /// <summary>A meadow of <paramref name="Size"/> patches <paramref name="Tile"/> wide, the towers on
    /// <paramref name="Towers"/> (each showing the count beside it in <paramref name="Counts"/>, or when none is given
    /// the count of raiders in its lines), the hidden raiders on <paramref name="Raiders"/>, patches that hold nothing
    /// on <paramref name="Blank"/>; patches tinted <paramref name="Grass"/>, lit <paramref name="Lit"/>.</summary>
    public sealed record Stage(Vector2Int Size, float Tile, Vector2Int[] Towers, Vector2Int[] Raiders, Color Grass, Color Lit,
        int[]? Counts = null, Vector2Int[]? Blank = null);

    /// <summary>The board "Board" under <paramref name="parent"/>: its edge, a patch per cell "Tile" x "_" y, the
    /// raiders "Raider" i and the towers "Tower" i with their signs and count plates.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage)
    {
        int w = stage.Size.X, h = stage.Size.Y;
        float tile = stage.Tile;
        var board = parent.AddChild("Board").With<FindEnemyGame>(b =>
        {
            b.gridSize = stage.Size;
            b.tileSize = new Vector2(tile, tile);
            b.tileNormalColor = stage.Grass;
            b.tileActiveColor = stage.Lit;
        });
        // The grass lies on the background layers: the towers and raiders are renumbered by row above it.
        board.AddChild("Edge").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Forest).Scale(tile * w + 0.4f, tile * h + 0.4f).Layer("Bg", 5);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var at = BoardGrid.CellPoint(w, h, tile, x, y);
                var cell = new Vector2Int(x, y);
                bool blank = Array.IndexOf(stage.Towers, cell) >= 0 || (stage.Blank != null && Array.IndexOf(stage.Blank, cell) >= 0);
                var patch = board.AddChild($"Tile{x}_{y}").At(at.X, at.Y).Quad(tile * 0.92f, tile * 0.92f).Color(stage.Grass)
                    .Layer("Bg", 10).With<FindEnemyTile>(t =>
                    {
                        t.pos = cell;
                        t.IsBlank = blank;
                    });
                patch.Then((go, _) => go.GetComponent<FindEnemyTile>()!.sr = go.GetComponent<SpriteRenderer>());
            }
        for (int i = 0; i < stage.Raiders.Length; i++)
        {
            var at = BoardGrid.CellPoint(w, h, tile, stage.Raiders[i].X, stage.Raiders[i].Y);
            board.AddChild("Raider" + i).At(at.X, at.Y).With<FindEnemyEnemy>()
                .AddChild("Body").Sprite(ArtLibrary.Sprite("Cast/Vadar/Head")).Scale(0.45f).Layer("Back", 5);
        }
        for (int i = 0; i < stage.Towers.Length; i++)
        {
            var at = BoardGrid.CellPoint(w, h, tile, stage.Towers[i].X, stage.Towers[i].Y);
            int max = stage.Counts?[i] ?? 0;
            var tower = board.AddChild("Tower" + i).At(at.X, at.Y).With<FindEnemyCastle>(c => c.Max = max);
            tower.AddChild("Body").Sprite(ArtLibrary.Sprite("Map/House")).At(0, 0.08f).Scale(0.4f).Layer("Back", 6);
            tower.AddChild("Ok").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).At(0.38f, 0.38f).Scale(0.3f).Layer("Back", 8).Inactive();
            tower.AddChild("Ng").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).At(0.38f, 0.38f).Scale(0.22f).Layer("Back", 8).Inactive();
            tower.Link<FindEnemyCastle>("./Ok", (c, o) => c.iconOk = o)
                .Link<FindEnemyCastle>("./Ng", (c, o) => c.iconNg = o)
                .Then((go, _) => CountPlate(go.GetComponent<FindEnemyCastle>()!));
        }
        return board;
    }

    /// <summary>The plate under a tower: the patches marked in its lines, a slash, the count it wants.</summary>
    private static void CountPlate(FindEnemyCastle c)
    {
        var canvas = UIBuild.Canvas("Counts", RenderMode.WorldSpace, 60);
        canvas.Transform.SetParent(c.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(0, -0.36f, 0);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(110, 40);
        var centre = new Vector2(0.5f, 0.5f);
        UIBuild.Image(canvas, "Plate", centre, Vector2.Zero, new Vector2(110, 40), P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
        c.textNum = UIBuild.Label(canvas, "Num", centre, new Vector2(-30, 0), new Vector2(40, 40), 30, P.Ink);
        UIBuild.Label(canvas, "Slash", centre, Vector2.Zero, new Vector2(20, 40), 30, P.Ink).Value = "/";
        c.textMax = UIBuild.Label(canvas, "Max", centre, new Vector2(30, 0), new Vector2(40, 40), 30, P.Ink);
        c.textNum.Value = "0";
    }
}
