using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The slide game family's board: blocks that slide along a row or a column as far as the floor allows, the hero's
/// block to bring onto the flag, guards that strike when the hero comes beside them, and the second hint that plays
/// the way through. The host levels build their scenes here, from a <see cref="Stage"/>.
/// </summary>
internal static class SlideGameBoard
{
    /// <summary>A block: its name, lower-left cell, size, whether it is the hero or a guard, and the cast member that
    /// plays it (Zizo for the hero and a lizardman for a guard unless told).</summary>
    public sealed record Block(string Name, Vector2Int At, Vector2Int Size, bool Hero, bool Enemy, string? Who = null);

    /// <summary>A board <paramref name="W"/> by <paramref name="H"/> of cells <paramref name="Tile"/> wide centred at
    /// (<paramref name="X"/>, <paramref name="Y"/>), the flag's cell, the blocks, the way through the second hint shows,
    /// and the walls: rows top first, '#' a cell no block may enter (none when not given).</summary>
    public sealed record Stage(int W, int H, float Tile, float X, float Y, Vector2Int Goal, Block[] Blocks,
        (string Block, Vector2Int To)[] Solution, string[]? Walls = null)
    {
        public bool IsWall(int x, int y) => Walls is { } w && w[H - 1 - y][x] == '#';
    }

    /// <summary>The level's root "Level_id{id}" with its slide-game level component.</summary>
    public static ObjectBuilder Root(SceneKit k, int id)
        => k.Object("Level_id" + id).With<SlideGameLevel>(l =>
            l.data = Engine.Current.Content.Load<LevelData>(LevelsContent.DataPath(id)) ?? new LevelData { level = id });

    /// <summary>The board "Board" under <paramref name="root"/> (its floor, walls, flag and blocks by name), and the
    /// second hint "Hint" with its cover "HintFade".</summary>
    public static ObjectBuilder Build(ObjectBuilder root, Stage stage, string rootPath)
    {
        int w = stage.W, h = stage.H;
        float tile = stage.Tile;
        if (stage.Walls is { } rows && (rows.Length != h || rows.Any(r => r.Length != w)))
            throw new ArgumentException($"the walls of a {w}x{h} slide board must be {h} rows of {w}");
        Vector3 Cell(int x, int y) => BoardGrid.CellPoint(w, h, tile, x, y);
        var board = root.AddChild("Board").At(stage.X, stage.Y).With<SlideGameController>(c =>
        {
            c.size = new Vector2Int(w, h);
            c.tileSize = tile;
            var o = Cell(0, 0);
            c.originTilePos = new Vector2(o.X, o.Y);
            c.goal = stage.Goal;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++) c.data.Add(!stage.IsWall(x, y));
        });
        var floor = board.AddChild("Floor");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var at = Cell(x, y);
                if (stage.IsWall(x, y))
                    floor.AddChild($"Wall{x}_{y}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkStone).At(at.X, at.Y).Scale(tile * 0.96f / 1.12f).Layer("Back", -1000);
                else
                    floor.AddChild($"Cell{x}_{y}").Sprite(ArtLibrary.Sprite("MazeTile")).At(at.X, at.Y).Scale(tile).Layer("Back", -1000);
            }
        var g = Cell(stage.Goal.X, stage.Goal.Y);
        floor.AddChild("Goal").Sprite(ArtLibrary.Sprite("Flag")).At(g.X, g.Y - 0.1f).Scale(0.56f * tile).Layer("Back", -999);
        var marks = board.AddChild("Marks");
        marks.AddChild("Mark").Sprite(ArtLibrary.Sprite(BoardGameArt.DominoPulse)).CellSized(tile, 1.2f).Layer("Front", 5).With<SlideGameHintTile>(m =>
        {
            m.color1 = new Color(1, 1, 1, 0.25f);
            m.color2 = new Color(1, 1, 1, 1f);
            m.time = 0.5f;
        }).Inactive();

        foreach (var b in stage.Blocks)
        {
            var at = Cell(b.At.X, b.At.Y);
            var sz = b.Size;
            float bw = sz.X * tile, bh = sz.Y * tile, cx = (sz.X - 1) * tile / 2f, cy = (sz.Y - 1) * tile / 2f;
            var block = board.AddChild(b.Name).At(at.X, at.Y).Collider(ColliderShape.Box(bw * 0.95f, bh * 0.95f).At(cx, cy)).With<SlideGameTile>(t =>
            {
                t.size = sz;
                t.IsPlayer = b.Hero;
                t.IsEnemy = b.Enemy;
                for (int i = 0; i < sz.X * sz.Y; i++) t.data.Add(true);
            });
            if (b.Hero || b.Enemy)
            {
                block.AddChild("Base").Sprite(ArtLibrary.Sprite(BoardGameArt.TapTile)).Color(b.Hero ? P.Hex(0xBFE3F7) : P.Hex(0xF2B8A8)).At(cx, cy).CellSized(tile, 1.1f).Order(0);
                var who = block.AddChild("Body").At(0, -0.4f * tile).Scale(0.336f * tile);
                LevelsContent.CastMember(who, b.Who ?? (b.Hero ? "Zizo" : "Lizardman"), 1).With<CharacterBase>();
            }
            else
            {
                block.AddChild("Wood").Sprite(ArtLibrary.Sprite(BoardGameArt.TapBlock)).At(cx, cy).Scale(bw * 0.95f, bh * 0.95f).Order(0);
                block.AddChild("Band").Quad(bw * 0.7f, 0.08f).Color(P.DarkWood).At(cx, cy).Order(1);
            }
        }

        var fade = root.AddChild("HintFade").Quad(20f, 30f).Color(new Color(0, 0, 0, 0)).Layer("Front", 30000).Inactive();
        var hint = root.AddChild("Hint").With<SlideGameHintController>(hc =>
        {
            hc.hintColor = P.Hex(0xFFE98A);
            hc.startSound = Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("Warp"));
        });
        root.Then((go, kit) =>
        {
            string at = rootPath + "/";
            var c = board.SceneObject.GetComponent<SlideGameController>()!;
            var hc = hint.SceneObject.GetComponent<SlideGameHintController>()!;
            hc.controller = c;
            hc.fade = fade.SceneObject.GetComponent<SpriteRenderer>();
            hc.hintTileTemplate = kit.Find(at + "Board/Marks/Mark").GetComponent<SlideGameHintTile>();
            foreach (var (name, to) in stage.Solution)
                hc.data.Add(new SlideGameHintNode { tile = kit.Find(at + "Board/" + name).GetComponent<SlideGameTile>(), targetPos = to });
            go.GetComponent<SlideGameLevel>()!.hintController = hc;
        });
        return board;
    }
}
