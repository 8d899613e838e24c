using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The ice maze family: heroes slide over the ice until a rock, snow or a piece stops them, pushing ice blocks, taking
/// swords and keys, opening doors, beating enemies and leaving by the stairs. Every piece stands at its cell's centre,
/// so the board finds its start cell from its position; pieces stand on ice. The host level and the family's tests
/// build their boards here, from a <see cref="Stage"/>.
/// </summary>
internal static class IceMazeBoard
{
    /// <summary>The level sound-list keys the board plays, and the effect each sounds like.</summary>
    public static readonly (string Key, string Effect)[] LevelSounds = { ("PushOut", "Hit"), ("Hit", "Hit2") };

    /// <summary>A maze: <paramref name="Rows"/> top row first, in the <see cref="Legend"/>; cells
    /// <paramref name="Tile"/> wide; its cast in <paramref name="Look"/> (the cellar's own when none is given).</summary>
    public sealed record Stage(string[] Rows, float Tile = 1f, Skin? Look = null);

    /// <summary>The cast members playing hero 0 and 1 and enemy 0 and 1 (enemy 1 is the kind a hero pushes like a
    /// block), the tint of each hero's sword, and the colour of the board's rim.</summary>
    public sealed record Skin(string[] Heroes, string[] Enemies, Color[] Swords, Color Rim)
    {
        public static readonly Skin Cellar = new(new[] { "Zizo", "Zave" }, new[] { "Lizardman", "Salamander" },
            new[] { P.White, P.Violet }, P.Hex(0x6F8FB0));
    }

    /// <summary>Floors: '.' ice, '*' snow, 'o' a hole in the ice. Pieces, on ice: '#' a rock, 'B' an ice block, 'P' and
    /// 'Q' hero 0 and 1, 'S' and 'T' the sword of hero 0 and of hero 1, 'K' a key, 'D' a locked door, 'X' the stairs
    /// out, 'E' an enemy, 'F' the enemy that is pushed like a block.</summary>
    public const string Legend = ". * o # B P Q S T K D X E F";

    /// <summary>The floor a letter of the legend stands on.</summary>
    public static IceMazeData.FloorType FloorOf(char c) => c switch
    {
        '*' => IceMazeData.FloorType.Snow,
        'o' => IceMazeData.FloorType.Hole,
        _ => IceMazeData.FloorType.Normal,
    };

    /// <summary>The piece a letter of the legend stands for, with which one of its kind it is; none for a bare floor.</summary>
    public static (IceMazeData.Type Type, int TypeId)? PieceOf(char c) => c switch
    {
        '.' or '*' or 'o' => null,
        '#' => (IceMazeData.Type.Wall, 0),
        'B' => (IceMazeData.Type.IceBlock, 0),
        'P' => (IceMazeData.Type.Player, 0),
        'Q' => (IceMazeData.Type.Player, 1),
        'S' => (IceMazeData.Type.Sword, 0),
        'T' => (IceMazeData.Type.Sword, 1),
        'K' => (IceMazeData.Type.Key, 0),
        'D' => (IceMazeData.Type.Door, 0),
        'X' => (IceMazeData.Type.Stairs, 0),
        'E' => (IceMazeData.Type.Enemy, 0),
        'F' => (IceMazeData.Type.Enemy, 1),
        _ => throw new ArgumentException($"'{c}' is not in the ice maze's legend \"{Legend}\""),
    };

    /// <summary>The board's floor list, row by row from the bottom.</summary>
    public static List<int> Floor(string[] rows)
    {
        int w = rows[0].Length, h = rows.Length;
        var floor = new int[w * h];
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++) floor[w * (h - 1 - r) + x] = (int)FloorOf(rows[r][x]);
        return floor.ToList();
    }

    /// <summary>The board "Board" under <paramref name="parent"/>: its rim, "Floor" with a floor square "Tile" x "_" y
    /// per cell (and a "Hole" where the ice is broken), and the pieces in reading order. With two heroes, a marker
    /// shows the selected one.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Board")
    {
        var rows = stage.Rows;
        var skin = stage.Look ?? Skin.Cellar;
        float tile = stage.Tile;
        int w = rows[0].Length, h = rows.Length;
        for (int r = 0; r < h; r++)
            if (rows[r].Length != w) throw new ArgumentException($"row {r} of a maze {w} cells wide has {rows[r].Length}");
        var board = parent.AddChild(name).With<IceMaze>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.BoardSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
            b.floorData = Floor(rows);
        });
        board.AddChild("Rim").Quad(w * tile + 0.3f, h * tile + 0.3f).Color(skin.Rim).Layer("Back", 0);
        var floor = board.AddChild("Floor");
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int cy = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, tile, x, cy);
                var kind = FloorOf(rows[r][x]);
                string art = kind == IceMazeData.FloorType.Snow
                    ? (x + cy) % 2 == 0 ? SokobanArt.Snow : SokobanArt.SnowDark
                    : (x + cy) % 2 == 0 ? TileGameArt.Ice : TileGameArt.IceDark;
                floor.AddChild($"Tile{x}_{cy}").Sprite(ArtLibrary.Sprite(art)).At(at.X, at.Y).CellSized(tile).Layer("Back", 1);
                if (kind == IceMazeData.FloorType.Hole)
                    floor.AddChild($"Hole{x}_{cy}").Sprite(ArtLibrary.Sprite(SokobanArt.Hole)).At(at.X, at.Y).CellSized(tile, 1.092f).Layer("Back", 2);
            }
        int heroes = rows.Sum(row => row.Count(c => PieceOf(c) is (IceMazeData.Type.Player, _)));
        bool marked = false;
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                if (PieceOf(rows[r][x]) is not var (type, id)) continue;
                var at = BoardGrid.CellPoint(w, h, tile, x, h - 1 - r);
                if (type == IceMazeData.Type.Player)
                {
                    // The first hero starts selected; a lone hero needs no marker.
                    Hero(board, skin, id, at, tile, heroes > 1 ? !marked : null);
                    marked = true;
                }
                else Piece(board, skin, type, id, at, tile);
            }
        return board;
    }

    private static ObjectBuilder Object(ObjectBuilder board, string name, Vector3 at, IceMazeData.Type type, int id)
        => board.AddChild(name).At(at.X, at.Y).With<IceMazeObject>(o =>
        {
            o.type = type;
            o.typeId = id;
        });

    /// <summary>A piece other than a hero at <paramref name="at"/> (the stored stages' boards make their templates here,
    /// so a piece looks the same whichever way its board was built); its object, or none for a kind without one.</summary>
    internal static ObjectBuilder? Piece(ObjectBuilder board, Skin skin, IceMazeData.Type type, int id, Vector3 at, float tile)
    {
        switch (type)
        {
            case IceMazeData.Type.Wall:
                var rock = Object(board, "Rock", at, type, id);
                rock.AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.Block)).At(0, 0.04f * tile).CellSized(tile, 1.092f);
                return rock;
            case IceMazeData.Type.IceBlock:
                var block = Object(board, "IceBlock", at, type, id);
                block.AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.IceBlock)).At(0, 0.02f * tile).CellSized(tile, 1.036f);
                return block;
            case IceMazeData.Type.Sword:
                var sword = Object(board, id == 0 ? "Sword" : "Sword" + id, at, type, id);
                sword.AddChild("Body").Sprite(ArtLibrary.Sprite("Sword")).Color(SwordTint(skin, id)).Rotate(-35f).CellSized(tile, 1.02f);
                return sword;
            case IceMazeData.Type.Key:
                var key = Object(board, "Key", at, type, id);
                key.AddChild("Body").Sprite(ArtLibrary.Sprite("Key")).CellSized(tile, 0.63f);
                return key;
            case IceMazeData.Type.Stairs:
                var stairs = Object(board, "Stairs", at, type, id);
                stairs.AddChild("Body").Sprite(ArtLibrary.Sprite(TileGameArt.Stairs)).CellSized(tile, 1.036f);
                return stairs;
            case IceMazeData.Type.Door:
                var door = Object(board, "Door", at, type, id);
                door.AddChild("Body").Sprite(ArtLibrary.Sprite("Door")).At(0, -0.04f * tile).CellSized(tile, 0.816f);
                door.Then((go, _) => LevelsContent.Dissolvable(go));
                return door;
            case IceMazeData.Type.Enemy:
                string who = skin.Enemies[Math.Min(id, skin.Enemies.Length - 1)];
                var enemy = board.AddChild(who).At(at.X, at.Y).With<IceMazeEnemy>(e =>
                {
                    e.type = type;
                    e.typeId = id;
                });
                var body = enemy.AddChild("Body").At(0, -0.42f * tile).Scale(0.4f * tile).Mirror();
                LevelsContent.CastMember(body, who, 0);
                return enemy;
            default:
                return null;
        }
    }

    private static Color SwordTint(Skin skin, int id) => id < skin.Swords.Length ? skin.Swords[id] : P.White;

    /// <summary>A hero on the ice; what it carries floats beside its head. <paramref name="selected"/> is whether its
    /// marker starts shown, or none for a hero without a marker.</summary>
    internal static ObjectBuilder Hero(ObjectBuilder board, Skin skin, int id, Vector3 at, float tile, bool? selected)
    {
        string who = skin.Heroes[Math.Min(id, skin.Heroes.Length - 1)];
        var hero = board.AddChild(id == 0 ? "Hero" : who).At(at.X, at.Y);
        var body = hero.AddChild(who).At(0, -0.42f * tile).Scale(0.42f * tile);
        LevelsContent.CastMember(body, who, 0).With<CharacterBase>();
        LevelsContent.Dissolvable(body.SceneObject);
        hero.AddChild("CarriedSword").Sprite(ArtLibrary.Sprite("Sword")).Color(SwordTint(skin, id)).At(0.34f * tile, 0.42f * tile).Rotate(-35f).CellSized(tile, 0.612f).Inactive();
        hero.AddChild("CarriedKey").Sprite(ArtLibrary.Sprite("Key")).At(-0.34f * tile, 0.42f * tile).CellSized(tile, 0.392f).Inactive();
        if (selected is { } on)
        {
            var marker = hero.AddChild("Selector").Sprite(ArtLibrary.Sprite(SokobanArt.Selector)).At(0, 0.75f * tile).CellSized(tile, 0.304f).Layer("Front", 5);
            if (!on) marker.Inactive();
        }
        hero.With<IceMazePlayer>(p =>
        {
            p.type = IceMazeData.Type.Player;
            p.typeId = id;
        }).Then((go, _) =>
        {
            var p = go.GetComponent<IceMazePlayer>()!;
            var z = go.Transform.Find(who)!.SceneObject;
            var chara = z.GetComponent<CharacterBase>()!;
            chara.anim = z.GetComponent<SimpleAnimationController>();
            chara.dead = z.GetComponent<NoiseDead>();
            chara.shadow = z.Transform.Find("Shadow")?.SceneObject;
            p.chara = chara;
            p.sword = go.Transform.Find("CarriedSword")!.SceneObject;
            p.key = go.Transform.Find("CarriedKey")!.SceneObject;
            p.selector = go.Transform.Find("Selector")?.SceneObject;
        });
        return hero;
    }
}
