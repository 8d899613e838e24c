using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The box-pushing family: a hero steps across a board and pushes cups, crates or snowballs onto plates or into holes,
/// with blocks in the way, swords to take and guards to beat. Each piece is placed at its cell's centre, so the board
/// finds its start cell from its position. The host levels and the family's tests build their boards here, from a
/// <see cref="Stage"/>.
/// </summary>
internal static class SokobanBoard
{
    /// <summary>A board: <paramref name="Rows"/> top row first, in the <see cref="Legend"/>; cells
    /// <paramref name="Tile"/> wide; drawn in <paramref name="Look"/> (the storeroom when none is given).</summary>
    public sealed record Stage(string[] Rows, float Tile = 1f, Skin? Look = null);

    /// <summary>The pictures a board is drawn with.</summary>
    public sealed record Skin(string Tile, string TileDark, string Box, string Block, Color Rim);

    /// <summary>'.' floor, 'P' Zizo, 'C' a cup, 'B' a crate (a snowball in the snow field), '#' a stone block, 't' a
    /// floor plate, 'c' 'b' 'p' a cup, crate or Zizo on a plate, 'G' the goal cell's mark, 'o' an open hole, '1' to '3'
    /// the heroes of a several-hero board (Zizo, Zave, Pepe, each with a selection arrow), 'S' a sword lying on the
    /// floor, 'E' an enemy.</summary>
    public const string Legend = ". P C B # t c b p G o 1 2 3 S E";

    public static readonly Skin Storeroom = new(SokobanArt.Tile, SokobanArt.TileDark, "Crate", SokobanArt.Block, P.Hex(0x6B4A36));
    public static readonly Skin Ruins = new(SokobanArt.Stone, SokobanArt.StoneDark, "Crate", SokobanArt.Block, P.Hex(0x3A3548));
    public static readonly Skin SnowField = new(SokobanArt.Snow, SokobanArt.SnowDark, SokobanArt.Snowball, SokobanArt.IceBlock, P.Hex(0x7D93B0));

    private static readonly string[] HeroLooks = { "Zizo", "Zave", "Pepe" };

    /// <summary>A board "Board" of type <typeparamref name="T"/> under <paramref name="parent"/>: its rim, "Floor" with a
    /// floor square "Tile" x "_" y per cell, and the pieces in reading order.</summary>
    public static ObjectBuilder Build<T>(ObjectBuilder parent, Stage stage, string name = "Board") where T : Sokoban, new()
    {
        var skin = stage.Look ?? Storeroom;
        var rows = stage.Rows;
        float tile = stage.Tile;
        int w = rows[0].Length, h = rows.Length;
        for (int r = 0; r < h; r++)
            if (rows[r].Length != w) throw new ArgumentException($"row {r} of a board {w} cells wide has {rows[r].Length}");
        var board = parent.AddChild(name).With<T>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
        });
        // The floor under the board, and a dark rim around it.
        board.AddChild("Rim").Quad(w * tile + 0.3f, h * tile + 0.3f).Color(skin.Rim).Layer("Back", 0);
        var floor = board.AddChild("Floor");
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int cy = h - 1 - r;
                floor.AddChild($"Tile{x}_{cy}").Sprite(ArtLibrary.Sprite((x + cy) % 2 == 0 ? skin.Tile : skin.TileDark))
                    .At(BoardGrid.CellPoint(w, h, tile, x, cy).X, BoardGrid.CellPoint(w, h, tile, x, cy).Y).CellSized(tile).Layer("Back", 1);
            }
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
                Piece(board, rows[r][x], BoardGrid.CellPoint(w, h, tile, x, h - 1 - r), tile, skin);
        return board;
    }

    private static void Piece(ObjectBuilder board, char ch, Vector3 at, float tile, Skin skin)
    {
        if (!Legend.Contains(ch) || ch == ' ') throw new ArgumentException($"'{ch}' is not in the box-pushing legend \"{Legend}\"");
        if (ch is 't' or 'c' or 'b' or 'p') Plate(board, at, tile);
        switch (ch)
        {
            case 'G':
                board.AddChild("Goal").Sprite(ArtLibrary.Sprite(SokobanArt.Goal)).At(at.X, at.Y).CellSized(tile, 1.092f).Layer("Back", 2);
                break;
            case 'P' or 'p': Hero(board, "Hero", "Zizo", at, tile); break;
            case >= '1' and <= '3':
                Hero(board, "Hero" + ch, HeroLooks[ch - '1'], at, tile)
                    .AddChild("Selector").Sprite(ArtLibrary.Sprite(SokobanArt.Selector)).At(0, 0.82f * tile).CellSized(tile, 0.342f).Layer("Front", 5).Inactive();
                break;
            case 'o': Hole(board, at, tile); break;
            case 'S':
                Obstacle(board, "Sword", at, SokobanObstacle.Type.Sword)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite("Sword")).At(0, -0.05f * tile).Rotate(-35).CellSized(tile, 0.8568f).Order(1);
                break;
            case 'E': Enemy(board, at, tile); break;
            case 'C' or 'c':
                Obstacle(board, "Cup", at, SokobanObstacle.Type.Cup)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.Cup)).At(0, -0.4f * tile).CellSized(tile, 0.868f).Order(1);
                break;
            case 'B' or 'b':
                Obstacle(board, "Crate", at, SokobanObstacle.Type.Box)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite(skin.Box)).At(0, -0.46f * tile).CellSized(tile, 1.12f).Order(1);
                break;
            case '#':
                Obstacle(board, "Block", at, SokobanObstacle.Type.Wall)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite(skin.Block)).At(0, 0.05f * tile).CellSized(tile, 1.12f).Order(1);
                break;
        }
    }

    private static ObjectBuilder Obstacle(ObjectBuilder board, string name, Vector3 at, SokobanObstacle.Type type)
        => board.AddChild(name).At(at.X, at.Y).With<SokobanObstacle>(o => o.type = type);

    /// <summary>A floor plate that lights up while something stands on it and blinks under a cup.</summary>
    private static void Plate(ObjectBuilder board, Vector3 at, float tile)
    {
        var plate = board.AddChild("Plate").At(at.X, at.Y).With<SokobanSwitch>(s => s.type = SokobanTarget.Type.Switch);
        plate.AddChild("Off").Sprite(ArtLibrary.Sprite(SokobanArt.Plate)).CellSized(tile, 1.008f).Layer("Back", 2);
        plate.AddChild("On").Sprite(ArtLibrary.Sprite(SokobanArt.PlateOn)).CellSized(tile, 1.008f).Layer("Back", 2).Inactive();
        plate.With<SpriteHighlight>(hl =>
            {
                hl.time = 0.6f;
                hl.color1 = Color.White;
                hl.color2 = new Color(1f, 0.85f, 0.45f, 1f);
            })
            .Then((go, _) =>
            {
                var s = go.GetComponent<SokobanSwitch>()!;
                var hl = go.GetComponent<SpriteHighlight>()!;
                s.switchOff = go.Transform.Find("Off")!.SceneObject;
                s.switchOn = go.Transform.Find("On")!.SceneObject;
                hl.sprites.Add(s.switchOn.GetComponent<SpriteRenderer>()!);
                hl.sprites.Add(s.switchOff.GetComponent<SpriteRenderer>()!);
                s.highlight = hl;
            });
    }

    /// <summary>An open hole: the water picture while open, a snow mound once filled.</summary>
    private static void Hole(ObjectBuilder board, Vector3 at, float tile)
    {
        var hole = board.AddChild("Hole").At(at.X, at.Y).With<SokobanHole>(x => x.type = SokobanTarget.Type.Hole);
        hole.AddChild("Open").Sprite(ArtLibrary.Sprite(SokobanArt.Hole)).CellSized(tile, 1.12f).Layer("Back", 2);
        hole.AddChild("Filled").Sprite(ArtLibrary.Sprite(SokobanArt.HoleFilled)).CellSized(tile, 1.12f).Layer("Back", 2).Inactive();
        hole.Link<SokobanHole>("./Open", (x, o) => x.images.Add(o))
            .Link<SokobanHole>("./Filled", (x, o) => x.images.Add(o));
    }

    /// <summary>A lizardman guard: it blocks the way until beaten, and fades when it is.</summary>
    private static void Enemy(ObjectBuilder board, Vector3 at, float tile)
    {
        var enemy = board.AddChild("Enemy").At(at.X, at.Y).With<SokobanEnemy>(e =>
        {
            e.type = SokobanObstacle.Type.Enemy;
            e.readyKey = "AttackIdle";
        });
        var body = enemy.AddChild("Lizardman").At(0, -0.42f * tile).Scale(0.44f * tile).Mirror();
        LevelsContent.CastMember(body, "Lizardman", 0).With<CharacterBase>();
        LevelsContent.HoldPose(body.SceneObject, "AttackIdle");
        LevelsContent.Dissolvable(body.SceneObject);
        enemy.Then((go, _) =>
        {
            var b = go.Transform.Find("Lizardman")!.SceneObject;
            var chara = b.GetComponent<CharacterBase>()!;
            chara.anim = b.GetComponent<SimpleAnimationController>();
            chara.dead = b.GetComponent<NoiseDead>();
            go.GetComponent<SokobanEnemy>()!.chara = chara;
        });
    }

    /// <summary>A pushing hero: the piece at the cell's centre, the character standing on its lower edge.</summary>
    private static ObjectBuilder Hero(ObjectBuilder board, string name, string who, Vector3 at, float tile)
    {
        var hero = board.AddChild(name).At(at.X, at.Y);
        var zizo = hero.AddChild(who).At(0, -0.42f * tile).Scale(0.46f * tile);
        LevelsContent.CastMember(zizo, who, 0).With<CharacterBase>();
        LevelsContent.Dissolvable(zizo.SceneObject);
        hero.With<SokobanPlayer>().Then((go, _) =>
        {
            var p = go.GetComponent<SokobanPlayer>()!;
            var z = go.Transform.Find(who)!.SceneObject;
            var chara = z.GetComponent<CharacterBase>()!;
            chara.anim = z.GetComponent<SimpleAnimationController>();
            chara.dead = z.GetComponent<NoiseDead>();
            p.chara = chara;
            p.anim = chara.anim;
            p.selector = go.Transform.Find("Selector")?.SceneObject;
        });
        return hero;
    }
}
