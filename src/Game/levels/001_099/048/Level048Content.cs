using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 48, the sliding pen: Zizo stands in a wooden pen on the snow, as large as the yard itself. Walking
/// into its top or bottom rail slides the whole pen a row, walking into a side rail only rattles it; crates
/// inside move a cell when pushed. The gate cell at the top is reached only with the pen slid up, and the pen
/// will not slide onto a crate.
/// </summary>
internal static class Level048Content
{
    public const int Id = 48;

    public const int Width = 5, Height = 7;
    public const float Tile = 1.1f, BoardY = -0.45f;

    public static readonly Vector2Int Start = new(2, 1), Goal = new(2, 6);

    public static readonly Vector2Int[] Crates = { new(1, 1), new(3, 1), new(2, 3) };

    private static Vector3 Cell(Vector2Int c) => BoardGrid.CellPoint(Width, Height, Tile, c.X, c.Y);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xA9C8E8), P.Hex(0xEAF2FA), SokobanContent.LevelSounds);
        root.AddChild("Mountains").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.6f, 3.3f).Scale(1.3f).Color(P.Hex(0xDCE6F2)).Layer("Bg", 1);
        root.AddChild("Snowfield").Quad(8f, 9f).Color(P.Hex(0xF4F8FC)).At(0, -2.3f).Layer("Bg", 2);
        var gateAt = Cell(Goal);
        root.AddChild("Gate").Sprite(ArtLibrary.Sprite("DoorOpen")).At(gateAt.X, BoardY + gateAt.Y + Tile * 0.45f).Scale(0.7f).Layer("Bg", 4);

        var board = root.AddChild("Board").At(0, BoardY).With<SnowBoxPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(Width, Height);
            b.tileSize = new Vector2(Tile, Tile);
            b.GoalPos = Goal;
        });
        board.AddChild("Rim").Quad(Width * Tile + 0.3f, Height * Tile + 0.3f).Color(P.Hex(0x7D93B0)).Layer("Back", 0);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = Cell(new Vector2Int(x, y));
                board.AddChild($"Tile{x}_{y}").Sprite(ArtLibrary.Sprite((x + y) % 2 == 0 ? SokobanArt.Snow : SokobanArt.SnowDark))
                    .At(p.X, p.Y).Scale(Tile * 0.78f).Layer("Back", 1);
            }
        var goal = Cell(Goal);
        board.AddChild("GoalMark").Sprite(ArtLibrary.Sprite(SokobanArt.Goal)).At(goal.X, goal.Y).Scale(Tile * 0.78f).Layer("Back", 2);

        // The pen: four rails one cell wide round the board's own size, drawn where it stands at offset (0, 0).
        var pen = board.AddChild("Pen");
        float halfW = (Width - 1) * Tile / 2f, halfH = (Height - 1) * Tile / 2f;
        foreach (var (name, x, y, w, h) in new[]
        {
            ("Top", 0f, halfH, Width * Tile, Tile * 0.5f), ("Bottom", 0f, -halfH, Width * Tile, Tile * 0.5f),
            ("Left", -halfW, 0f, Tile * 0.5f, Height * Tile), ("Right", halfW, 0f, Tile * 0.5f, Height * Tile),
        })
        {
            bool across = w > h;
            pen.AddChild(name).Quad(w, h).Color(P.Wood).At(x, y).Layer("Back", 3);
            pen.AddChild(name + "Grain").Quad(across ? w : Tile * 0.1f, across ? Tile * 0.1f : h).Color(P.DarkWood).At(x, y).Layer("Back", 4);
        }

        foreach (var c in Crates)
        {
            var p = Cell(c);
            board.AddChild("Crate").At(p.X, p.Y).With<SnowBoxPuzzleBox>()
                .AddChild("Body").Sprite(ArtLibrary.Sprite("Crate")).At(0, -0.46f * Tile).Scale(0.8f * Tile).Order(1);
        }

        var start = Cell(Start);
        var hero = board.AddChild("Hero").At(start.X, start.Y);
        hero.AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.SnowHero(4))).At(0, -0.45f * Tile).Scale(0.72f * Tile).Order(2);
        hero.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(0.3f * Tile, 0.55f * Tile).Scale(0.25f).Order(3).Inactive();
        hero.With<CharacterBase>().With<SnowBoxPuzzlePlayer>().Then((go, _) =>
        {
            var p = go.GetComponent<SnowBoxPuzzlePlayer>()!;
            var chara = go.GetComponent<CharacterBase>()!;
            var body = go.Transform.Find("Body")!.SceneObject;
            chara.sweat = go.Transform.Find("Sweat")!.SceneObject;
            chara.dead = LevelsContent.Dissolvable(body);
            p.character = chara;
            p.body = body.GetComponent<SpriteRenderer>();
            for (int i = 0; i < 7; i++) p.sprites.Add(ArtLibrary.Sprite(SokobanArt.SnowHero(i)));
        });
        board.Link<SnowBoxPuzzle>("./Pen", (c, o) => c.frame = o);
    }
}
