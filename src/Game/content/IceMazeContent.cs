/*
 * Turns a level's character rows into the data and the object tree of an ice-maze board. Board
 * sets up the IceMaze component with the cell types from Floor, draws rim, tiles and holes, then
 * hands each character to Piece, which adds the matching object through Object, Hero or directly.
 * Text rows run downwards while board rows count upwards from 0, so each pass flips the row as h -
 * 1 - r; the passes must keep the same flip or the data, the picture and the pieces part ways.
 * Objects exist at once, but Then callbacks wait until the kit finishes the scene.
 */
using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Builds ice-maze boards for level scenes from rows of characters, top row first, one per cell: <c>.</c> ice,
/// <c>*</c> snow, <c>o</c> a hole in the ice, <c>#</c> a rock, <c>B</c> an ice block, <c>P</c> Zizo, <c>S</c>
/// his sword, <c>K</c> a key, <c>D</c> a locked door, <c>X</c> the stairs out, <c>E</c> a lizardman. Every piece
/// stands at its cell's centre, so the board finds its start cell from its position; pieces stand on ice.
/// </summary>
internal static class IceMazeContent
{
    /// <summary>The level sound-list keys the board plays, and the effect each sounds like.</summary>
    public static readonly (string Key, string Effect)[] LevelSounds = { ("PushOut", "Hit"), ("Hit", "Hit2") };

    /// <summary>
    /// Cell types in one list, bottom row first and left to right. With rows of 3 × 2, the middle
    /// character of the top row (r = 0, x = 1) lands at 3 * (2 - 1 - 0) + 1 = 4. Characters for
    /// pieces count as normal ice.
    /// </summary>
    public static List<int> Floor(string[] rows)
    {
        // The first row sets the width: a shorter row below it throws on indexing, and extra
        // characters in a longer one are ignored.
        int w = rows[0].Length, h = rows.Length;
        var floor = new int[w * h];
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
                floor[w * (h - 1 - r) + x] = rows[r][x] switch
                {
                    '*' => (int)IceMazeData.FloorType.Snow,
                    'o' => (int)IceMazeData.FloorType.Hole,
                    _ => (int)IceMazeData.FloorType.Normal,
                };
        return floor.ToList();
    }

    public static ObjectBuilder Board(ObjectBuilder parent, string[] rows, float tile, float y, Action<IceMaze>? set = null)
    {
        int w = rows[0].Length, h = rows.Length;
        var board = parent.AddChild("IceMaze").At(0, y).With<IceMaze>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.BoardSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
            b.floorData = Floor(rows);
            // Runs after the defaults above, so a level can override any of them.
            set?.Invoke(b);
        });
        // Reaches 0.15 units past the cells on each side, and order 0 keeps it beneath the tiles
        // (1) and holes (2).
        board.AddChild("Rim").Quad(w * tile + 0.3f, h * tile + 0.3f).Color(P.Hex(0x6F8FB0)).Layer("Back", 0);
        var floor = board.AddChild("Floor");
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int cy = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, tile, x, cy);
                // The parity of x + cy alternates light and dark like a chessboard. A hole gets an
                // ice tile here too, and its own picture is laid over it below.
                string art = rows[r][x] switch
                {
                    '*' => (x + cy) % 2 == 0 ? SokobanArt.Snow : SokobanArt.SnowDark,
                    _ => (x + cy) % 2 == 0 ? TileGameArt.Ice : TileGameArt.IceDark,
                };
                floor.AddChild($"Tile{x}_{cy}").Sprite(ArtLibrary.Sprite(art)).At(at.X, at.Y).Scale(tile / 1.28f).Layer("Back", 1);
                if (rows[r][x] == 'o')
                    floor.AddChild($"Hole{x}_{cy}").Sprite(ArtLibrary.Sprite(SokobanArt.Hole)).At(at.X, at.Y).Scale(tile * 0.78f).Layer("Back", 2);
            }
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
                Piece(board, rows[r][x], BoardGrid.CellPoint(w, h, tile, x, h - 1 - r), tile);
        return board;
    }

    /// <summary>
    /// The root stays unscaled at the cell's centre; callers put the picture in a child, so its
    /// offset and scale leave the piece's position alone.
    /// </summary>
    private static ObjectBuilder Object(ObjectBuilder board, string name, Vector3 at, IceMazeData.Type type)
        => board.AddChild(name).At(at.X, at.Y).With<IceMazeObject>(o => o.type = type);

    /// <summary>
    /// Floor characters and unknown ones match no case and add nothing.
    /// </summary>
    private static void Piece(ObjectBuilder board, char ch, Vector3 at, float tile)
    {
        switch (ch)
        {
            case '#':
                Object(board, "Rock", at, IceMazeData.Type.Wall)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.Block)).At(0, 0.04f * tile).Scale(0.78f * tile);
                break;
            case 'B':
                Object(board, "IceBlock", at, IceMazeData.Type.IceBlock)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite(SokobanArt.IceBlock)).At(0, 0.02f * tile).Scale(0.74f * tile);
                break;
            case 'S':
                Object(board, "Sword", at, IceMazeData.Type.Sword)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite("Sword")).Rotate(-35f).Scale(0.5f * tile);
                break;
            case 'K':
                Object(board, "Key", at, IceMazeData.Type.Key)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite("Key")).Scale(0.45f * tile);
                break;
            case 'X':
                Object(board, "Stairs", at, IceMazeData.Type.Stairs)
                    .AddChild("Body").Sprite(ArtLibrary.Sprite(TileGameArt.Stairs)).Scale(0.74f * tile);
                break;
            case 'D':
                var door = Object(board, "Door", at, IceMazeData.Type.Door);
                door.AddChild("Body").Sprite(ArtLibrary.Sprite("Door")).At(0, -0.04f * tile).Scale(0.4f * tile);
                door.Then((go, _) => LevelsContent.Dissolvable(go));
                break;
            case 'E':
                var enemy = board.AddChild("Lizardman").At(at.X, at.Y).With<IceMazeEnemy>(e => e.type = IceMazeData.Type.Enemy);
                // The body's origin sits 0.42 of a tile below the centre, just inside the cell's
                // lower edge at 0.5.
                var body = enemy.AddChild("Body").At(0, -0.42f * tile).Scale(0.4f * tile).Mirror();
                LevelsContent.CastMember(body, "Lizardman", 0);
                break;
            case 'P':
                Hero(board, at, tile);
                break;
        }
    }

    /// <summary>Zizo on the ice; what he carries floats beside his head.</summary>
    private static void Hero(ObjectBuilder board, Vector3 at, float tile)
    {
        var hero = board.AddChild("Hero").At(at.X, at.Y);
        var zizo = hero.AddChild("Zizo").At(0, -0.42f * tile).Scale(0.42f * tile);
        LevelsContent.CastMember(zizo, "Zizo", 0).With<CharacterBase>();
        LevelsContent.Dissolvable(zizo.SceneObject);
        // Both carried items start hidden, and their names must match the lookups below.
        hero.AddChild("CarriedSword").Sprite(ArtLibrary.Sprite("Sword")).At(0.34f * tile, 0.42f * tile).Rotate(-35f).Scale(0.3f * tile).Inactive();
        hero.AddChild("CarriedKey").Sprite(ArtLibrary.Sprite("Key")).At(-0.34f * tile, 0.42f * tile).Scale(0.28f * tile).Inactive();
        // Wires the hero's parts once the scene is built. Zizo, CarriedSword and CarriedKey must
        // be found or this throws; a missing Shadow just leaves the field null.
        hero.With<IceMazePlayer>(p => p.type = IceMazeData.Type.Player).Then((go, _) =>
        {
            var p = go.GetComponent<IceMazePlayer>()!;
            var z = go.Transform.Find("Zizo")!.SceneObject;
            var chara = z.GetComponent<CharacterBase>()!;
            chara.anim = z.GetComponent<SimpleAnimationController>();
            chara.dead = z.GetComponent<NoiseDead>();
            chara.shadow = z.Transform.Find("Shadow")?.SceneObject;
            p.chara = chara;
            p.sword = go.Transform.Find("CarriedSword")!.SceneObject;
            p.key = go.Transform.Find("CarriedKey")!.SceneObject;
        });
    }
}
