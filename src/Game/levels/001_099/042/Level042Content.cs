/*
 * Builds a board of turnable path tiles with a walker below it, a gate above it and a guard on one
 * of its tiles. Build reads Tiles and Answers side by side, turning each pair of entries into one
 * RotationMazeTile with a kind, a starting angle and an answer angle. Cell places the walker, gate
 * and guard on the same grid as the tiles, and Then callbacks finally register the guard and
 * walker with the RotationMaze.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 42, the hedge garden: a square of turning hedge tiles between Zizo and the garden gate. Turn the tiles
/// until a path leads from Zizo's feet to the gate; the quick way past the lizard guard ends his walk.
/// </summary>
internal static class Level042Content
{
    public const int Id = 42;

    public const float Tile = 1.3f, BoardY = -0.4f;

    /// <summary>The tiles, top row first: kind (c corner, s straight, j junction) and the start turn in quarters.</summary>
    public static readonly string[] Tiles =
    {
        "s1 c3 c2 j0",
        "c0 j1 s0 s1",
        "c0 s1 c0 s0",
        "s0 c1 c1 c0",
    };

    /// <summary>The turns that lead to the gate, same layout, in quarters.</summary>
    public static readonly string[] Answers =
    {
        "1 3 1 2",
        "0 0 1 1",
        "1 0 3 1",
        "1 1 2 3",
    };

    /// <summary>
    /// Grid cells with y counted upwards from the bottom row. The tiles fill rows 0 to 3, so the
    /// walker at y -1 and the gate at y 4 stand just outside them, while the guard is on the
    /// right-hand tile of the second row from the top.
    /// </summary>
    public static readonly Vector2Int WalkerStart = new(0, -1), Gate = new(3, 4), Guard = new(3, 2);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Step", "Landing"), ("EnemyAttack", "Miss"));
        root.AddChild("Lawn").Quad(8f, 10f).Color(P.Hex(0x8CCB74)).At(0, -1.5f).Layer("Bg", 1);
        root.AddChild("Wall").Quad(8f, 0.7f).Color(P.Stone).At(0, 4.3f).Layer("Bg", 2);
        int w = Tiles[0].Split(' ').Length, h = Tiles.Length;
        var board = root.AddChild("Board").At(0, BoardY).With<RotationMaze>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(Tile, Tile);
            b.GoalPoses.Add(Gate);
        });
        board.AddChild("Hedge").Quad(w * Tile + 0.3f, h * Tile + 0.3f).Color(P.Forest).Layer("Back", 0);
        for (int r = 0; r < h; r++)
        {
            var kinds = Tiles[r].Split(' ');
            var answers = Answers[r].Split(' ');
            for (int x = 0; x < w; x++)
            {
                // Rows are written top first but y grows upwards, so r = 0 becomes y = 3. The id
                // is the letter's position in "csj": c is 0, s is 1, j is 2.
                int y = h - 1 - r, id = "csj".IndexOf(kinds[x][0]);
                // Digits are quarter turns, so "c3" starts at 270 degrees. Answers needs an entry
                // for each tile, split by single spaces, or the indexing throws.
                int rot = (kinds[x][1] - '0') * 90, answer = (answers[x][0] - '0') * 90;
                var at = BoardGrid.CellPoint(w, h, Tile, x, y);
                var art = id switch { 0 => BlockGameArt.PathCorner, 1 => BlockGameArt.PathStraight, _ => BlockGameArt.PathJunction };
                board.AddChild($"Tile{x}_{y}").Sprite(ArtLibrary.Sprite(art)).At(at.X, at.Y).CellSized(Tile, 0.97f).Layer("Back", 0)
                    .With<RotationMazeTile>(t =>
                    {
                        t.id = id;
                        t.rot = rot;
                        t.answerRot = answer;
                    });
            }
        }
        var gate = Cell(w, h, Gate);
        // Lowered half a tile from its cell's point, to the line between the gate's row and the
        // top row of tiles.
        board.AddChild("Gate").Sprite(ArtLibrary.Sprite("Door")).At(gate.X, gate.Y - Tile / 2f).Scale(0.9f).Layer("Back", 2);

        var start = Cell(w, h, WalkerStart);
        var walker = board.AddChild("Walker").At(start.X, start.Y).With<RotationMazePlayer>(p => p.Pos = WalkerStart);
        var zizo = walker.AddChild("Zizo").At(0, -0.55f).Scale(0.5f);
        LevelsContent.CastMember(zizo, "Zizo", 40).With<CharacterBase>();
        zizo.Then((go, _) => go.GetComponent<CharacterBase>()!.dead = LevelsContent.Dissolvable(go));
        walker.Link<RotationMazePlayer, CharacterBase>("./Zizo", (c, o) => c.charas.Add(o));

        var guard = Cell(w, h, Guard);
        var enemy = board.AddChild("Guard").At(guard.X, guard.Y).With<RotationMazeEnemy>();
        var lizard = enemy.AddChild("Lizard").At(0, -0.55f).Scale(0.45f).Mirror();
        LevelsContent.CastMember(lizard, "Lizardman", 30).With<CharacterBase>();
        enemy.Link<RotationMazeEnemy, CharacterBase>("./Lizard", (c, o) => c.chara = o);
        // The names looked up here and below must match those given to AddChild above.
        board.Then((go, kit) => go.GetComponent<RotationMaze>()!.enemies.Add(kit.Find("Guard").GetComponent<RotationMazeEnemy>()!));
        board.Then((go, kit) => go.GetComponent<RotationMaze>()!.players.Add(kit.Find("Walker").GetComponent<RotationMazePlayer>()!));
    }

    private static Vector3 Cell(int w, int h, Vector2Int c) => BoardGrid.CellPoint(w, h, Tile, c.X, c.Y);
}
