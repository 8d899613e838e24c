using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 120, paths with a sword and a lizardman: Zizo (left) and Zave (below) each need a path across the ruined
/// courtyard to the gate; their paths join where a lizardman waits. A sword lies on one of the path tiles. Once both
/// paths reach the gate they walk them together: with the sword in hand Zizo beats the lizardman, without it both are
/// struck down.
/// </summary>
internal static class Level120Content
{
    public const int Id = 120;
    public const float Tile = 1.15f, BoardY = -0.5f;

    /// <summary>The tiles, top row first, by the sides their path opens to ('.' the gap); 'S' marks the sword's tile
    /// and 'E' the lizardman's (both after the kind).</summary>
    public static readonly string[][] Layout =
    {
        new[] { "TR", "BR", "LR", "LR" },
        new[] { "LR", "TB E", "TL", "BR" },
        new[] { ".", "BLT", "TB", "LR" },
        new[] { "LR S", "TB", "BL", "TR" },
    };

    public static readonly Vector2Int ZizoCell = new(-1, 1), ZaveCell = new(1, -1), GateCell = new(4, 3);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8FA8C8), P.Hex(0xD8D0C0),
            ("EnemyAttack", "Monster1"), ("Attack", "SwordHit"), ("Dead", "Lose"), ("GetItem", "PickItem"), ("Step", "Landing2"));
        root.AddChild("Ruins").Sprite(ArtLibrary.Sprite("Wall")).At(-2.2f, 3.6f).Scale(0.9f, 0.8f).Color(P.Hex(0xB0A898)).Layer("Bg", 1);
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(1.8f, 3.2f).Scale(1.2f).Color(P.Hex(0x9AA888)).Layer("Bg", 1);
        root.AddChild("Courtyard").Quad(9f, 11f).Color(P.Hex(0xA89C88)).At(0, -2.2f).Layer("Bg", 2);

        int w = Layout[0].Length, h = Layout.Length;
        var board = root.AddChild("TileGame").At(0, BoardY).With<LevelID120TileGameController>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(Tile, Tile);
            b.GoalTile = GateCell;
        }).Link<LevelID120TileGameController>("./Outline", (b, o) => b.outline = o);
        board.AddChild("Bed").Quad(w * Tile + 0.25f, h * Tile + 0.25f).Color(P.Hex(0x5E5448)).Layer("Back", 0);
        board.AddChild("Outline").Quad(w * Tile + 0.45f, h * Tile + 0.45f).Color(P.Lemon.WithAlpha(0.5f)).Layer("Back", -1);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, Tile, x, y);
                var parts = Layout[r][x].Split(' ');
                var kind = parts[0];
                string mark = parts.Length > 1 ? parts[1] : "";
                var tile = board.AddChild($"Tile{x}_{y}").At(at.X, at.Y).Collider(ColliderShape.Box(Tile, Tile))
                    .With<TileGameTileN>(t =>
                    {
                        t.type = kind == "." ? TileGameTileN.Type.None : Enum.Parse<TileGameTileN.Type>(kind);
                        t.FixedOrder = true;
                        t.id = mark == "S" ? 1 : mark == "E" ? 2 : 0;
                    });
                if (kind != ".") tile.Sprite(ArtLibrary.Sprite(TileGameArt.Path(kind))).Scale(Tile / 1.28f).Layer("Back", 2);
                if (mark == "S") Sword(tile);
                if (mark == "E") Enemy(tile);
            }
        Walker(board, "Zizo", "Zizo", 0, ZizoCell, Common.Dir.Right, w, h);
        Walker(board, "Zave", "Zave", 1, ZaveCell, Common.Dir.Top, w, h);
        var gate = BoardGrid.CellPoint(w, h, Tile, GateCell.X, GateCell.Y);
        board.AddChild("Gate").Sprite(ArtLibrary.Sprite("DoorOpen")).At(gate.X - 0.1f, gate.Y + 0.1f).Scale(0.55f).Layer("Back", 3);
    }

    /// <summary>The sword lying on its tile (the tile's item; it goes with the tile when it slides).</summary>
    private static void Sword(ObjectBuilder tile)
    {
        tile.AddChild("Item").Sprite(ArtLibrary.Sprite("Sword")).Rotate(-40f).Scale(0.42f).Layer("Back", 5);
        tile.Then((go, _) => go.GetComponent<TileGameTileN>()!.item = go.Transform.Find("Item")!.SceneObject);
    }

    /// <summary>The lizardman standing on his tile.</summary>
    private static void Enemy(ObjectBuilder tile)
    {
        var item = tile.AddChild("Item").At(0, -0.45f).With<Character>(c => c.interaction = Unit.Interaction.None);
        var figure = item.AddChild("Figure").Scale(0.42f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Lizardman", 30);
        tile.Then((go, _) =>
        {
            var it = go.Transform.Find("Item")!.SceneObject;
            var c = it.GetComponent<Character>()!;
            var body = it.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>()!;
            c.anim = body.anim;
            c.dead = body.dead;
            go.GetComponent<TileGameTileN>()!.item = it;
        });
    }

    private static void Walker(ObjectBuilder board, string name, string who, int id, Vector2Int cell, Common.Dir dir, int w, int h)
    {
        var start = BoardGrid.CellPoint(w, h, Tile, cell.X, cell.Y);
        var walker = board.AddChild(name).At(start.X, start.Y).With<TileGamePlayer>(p =>
        {
            p.pos = cell;
            p.dir = dir;
            p.id = id;
        });
        var body = walker.AddChild("Body").At(0, -0.45f).Scale(0.45f);
        StoryLevelKit.Member<CharacterBase>(body, who, 40 + 10 * id);
        if (id == 0)
            body.Then((go, _) =>
            {
                PoseClipBaker.AddMove(go, "GetWeapon", StoryLevelKit.SwingUp, 0.15f, 0.8f);
                PoseClipBaker.AddMove(go, "IdleWithWeapon", Armed, 0.2f, 0.6f);
            });
        else
            walker.AddChild("Gift").Sprite(ArtLibrary.Sprite("Star")).At(0.3f, 0.75f).Scale(0.3f).Layer("Front", 60).Inactive();
        walker.Then((go, _) =>
        {
            var p = go.GetComponent<TileGamePlayer>()!;
            p.body = go.Transform.Find("Body")!.SceneObject;
            var c = p.body.GetComponent<CharacterBase>()!;
            p.anim = c.anim;
            p.dead = c.dead;
            p.myWeapon = go.Transform.Find("Gift")?.SceneObject;
        });
    }

    /// <summary>The sword held up and ready.</summary>
    private static readonly Pose Armed = new("IdleWithWeapon", Expression.Happy,
        new PartPose(CastRig.ArmFront, Turn: 60), new PartPose(CastRig.Head, Turn: -4));
}
