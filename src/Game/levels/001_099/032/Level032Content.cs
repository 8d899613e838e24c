using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 32, the crowded storeroom: Zizo must slide his way to the flag between crates, a log and a bench, and a
/// lizardman stands guard; if Zizo ever comes to stand beside it, it strikes. Any block, the guard included,
/// slides along a row or a column as far as the floor allows. The second hint plays the way through.
/// </summary>
internal static class Level032Content
{
    public const int Id = 32;
    public const int W = 4, H = 5;
    public const float Tile = 1.25f, BoardX = 0f, BoardY = -0.35f;
    public static readonly Vector2Int Goal = new(3, 4);

    /// <summary>The blocks: name, lower-left cell, size, and whether it is the hero or the guard.</summary>
    public static readonly (string Name, Vector2Int At, Vector2Int Size, bool Hero, bool Enemy)[] Blocks =
    {
        ("Zizo", new(0, 0), new(1, 1), true, false),
        ("Lizardman", new(3, 2), new(1, 1), false, true),
        ("Log", new(1, 0), new(1, 2), false, false),
        ("Bench", new(1, 3), new(2, 1), false, false),
        ("Crate", new(2, 4), new(1, 1), false, false),
    };

    /// <summary>The way through, as the second hint shows it.</summary>
    public static readonly (string Block, Vector2Int To)[] Solution =
    {
        ("Zizo", new(0, 2)), ("Lizardman", new(3, 0)), ("Zizo", new(3, 2)), ("Zizo", new(3, 4)),
    };

    private static Vector3 Cell(int x, int y) => BoardGrid.CellPoint(W, H, Tile, x, y);

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<SlideGameLevel>(l =>
            l.data = Engine.Current.Content.Load<LevelData>(LevelsContent.DataPath(Id)) ?? new LevelData { level = Id });
        LevelsContent.Sky(root, P.Hex(0x6B5A4A), P.Hex(0xB9A48A));
        root.AddChild("BackWall").Quad(8f, 11f).Color(P.Hex(0xCDB89A)).At(0, -1.2f).Layer("Bg", 1);
        root.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(BoardX, BoardY).Scale(Tile * W + 0.4f, Tile * H + 0.4f).Layer("Bg", 2);

        var board = root.AddChild("Board").At(BoardX, BoardY).With<SlideGameController>(c =>
        {
            c.size = new Vector2Int(W, H);
            c.tileSize = Tile;
            var o = Cell(0, 0);
            c.originTilePos = new Vector2(o.X, o.Y);
            c.goal = Goal;
            for (int i = 0; i < W * H; i++) c.data.Add(true);
        });
        var floor = board.AddChild("Floor");
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                var at = Cell(x, y);
                floor.AddChild($"Cell{x}_{y}").Sprite(ArtLibrary.Sprite("MazeTile")).At(at.X, at.Y).Scale(Tile).Layer("Back", -1000);
            }
        var g = Cell(Goal.X, Goal.Y);
        floor.AddChild("Goal").Sprite(ArtLibrary.Sprite("Flag")).At(g.X, g.Y - 0.1f).Scale(0.7f).Layer("Back", -999);
        var marks = board.AddChild("Marks");
        marks.AddChild("Mark").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoPulse)).CellSized(Tile, 1.2f).Layer("Front", 5).With<SlideGameHintTile>(m =>
        {
            m.color1 = new Color(1, 1, 1, 0.25f);
            m.color2 = new Color(1, 1, 1, 1f);
            m.time = 0.5f;
        }).Inactive();

        foreach (var (name, at0, sz, hero, enemy) in Blocks)
        {
            var at = Cell(at0.X, at0.Y);
            float w = sz.X * Tile, h = sz.Y * Tile, cx = (sz.X - 1) * Tile / 2f, cy = (sz.Y - 1) * Tile / 2f;
            var block = board.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(w * 0.95f, h * 0.95f).At(cx, cy)).With<SlideGameTile>(t =>
            {
                t.size = sz;
                t.IsPlayer = hero;
                t.IsEnemy = enemy;
                for (int i = 0; i < sz.X * sz.Y; i++) t.data.Add(true);
            });
            if (hero || enemy)
            {
                block.AddChild("Base").Sprite(ArtLibrary.Sprite(BoardGameArt.TapTile)).Color(hero ? P.Hex(0xBFE3F7) : P.Hex(0xF2B8A8)).At(cx, cy).CellSized(Tile, 1.1f).Order(0);
                var who = block.AddChild("Body").At(0, -0.5f).Scale(0.42f);
                LevelsContent.CastMember(who, hero ? "Zizo" : "Lizardman", 1).With<CharacterBase>();
            }
            else
            {
                block.AddChild("Wood").Sprite(ArtLibrary.Sprite(BoardGameArt.TapBlock)).At(cx, cy).Scale(w * 0.95f, h * 0.95f).Order(0);
                block.AddChild("Band").Quad(w * 0.7f, 0.08f).Color(P.DarkWood).At(cx, cy).Order(1);
            }
        }

        var fade = root.AddChild("HintFade").Quad(20f, 30f).Color(new Color(0, 0, 0, 0)).Layer("Front", 30000).Inactive();
        var hint = root.AddChild("Hint").With<SlideGameHintController>(h =>
        {
            h.hintColor = P.Hex(0xFFE98A);
            h.startSound = Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("Warp"));
        });
        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var c = board.SceneObject.GetComponent<SlideGameController>()!;
            var h = hint.SceneObject.GetComponent<SlideGameHintController>()!;
            h.controller = c;
            h.fade = fade.SceneObject.GetComponent<SpriteRenderer>();
            h.hintTileTemplate = kit.Find(at + "Board/Marks/Mark").GetComponent<SlideGameHintTile>();
            foreach (var (block, to) in Solution)
                h.data.Add(new SlideGameHintNode { tile = kit.Find(at + "Board/" + block).GetComponent<SlideGameTile>(), targetPos = to });
            var level = go.GetComponent<SlideGameLevel>()!;
            level.hintController = h;
        });
    }
}
