using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 37, out of the walled town: swipe the horse through the streets to the north gate. Three keys each
/// take a lock off the gate; soldiers stand in the streets, and the horse bolts straight on from any fire, so
/// each fire must be met from the side that runs it somewhere safe.
/// </summary>
internal static class Level037Content
{
    public const int Id = 37;

    /// <summary>Top row first: '#' house, 'H' the horse, 'E' a soldier, 'F' a fire, 'K' a key, 'D' the gate.</summary>
    public static readonly string[] Layout =
    {
        "##D###",
        "E....K",
        ".#F#.#",
        "K#.E..",
        "..F..#",
        "#.##.E",
        "..F...",
        "H.#.#K",
    };

    public static readonly Vector2Int Goal = new(2, 7), GoalDir = new(0, 1);

    public const float Tile = 0.95f, BoardX = 0f, BoardY = -0.5f;

    public static void Build(SceneKit k)
    {
        var content = Engine.Current.Content;
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("EnemyAttack", "Strike"), ("Whinny", "Surprise"));
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(1.8f, 4.0f).Scale(1.6f).Layer("Bg", 1);
        // The town wall along the top, broken by the gate.
        for (int i = 0; i < 6; i++)
            root.AddChild("TownWall" + i).Sprite(ArtLibrary.Sprite("Wall")).At(-3.2f + i * 1.28f, BoardY + Tile * 4f + 0.55f).Scale(1f, 0.8f).Layer("Bg", 2);
        root.AddChild("Cobbles").Quad(Tile * 6 + 0.4f, Tile * 8 + 0.2f).Color(P.Hex(0xC9B9A0)).At(BoardX, BoardY).Layer("Bg", 3);
        root.AddChild("Road").Quad(Tile, 2f).Color(P.Hex(0xE3C48E)).At(BoardX + (Goal.X - 2.5f) * Tile, BoardY + Tile * 4f + 1f).Layer("Bg", 3);

        var board = root.AddChild("Town").At(BoardX, BoardY);
        var town = board.SceneObject.AddComponent<TownEscapePuzzle>();
        town.gridSize = new Vector2Int(Layout[0].Length, Layout.Length);
        town.tileSize = new Vector2(Tile, Tile);
        town.GoalPos = Goal;
        town.GoalDir = GoalDir;
        int keys = Layout.Sum(r => r.Count(c => c == 'K'));
        for (int r = 0; r < Layout.Length; r++)
            for (int x = 0; x < Layout[r].Length; x++)
            {
                char c = Layout[r][x];
                if (c == '.') continue;
                int y = Layout.Length - 1 - r;
                var at = town.GridToPoint(new Vector2Int(x, y));
                var piece = Piece(board, c, x, y, at, keys);
                if (c == 'H') town.player = piece;
                if (c == 'D') town.gate = piece;
            }
    }

    private static TownEscapePuzzlePiece Piece(ObjectBuilder board, char c, int x, int y, Vector3 at, int keys)
    {
        string name = c switch { '#' => "House", 'H' => "Horse", 'E' => "Soldier", 'F' => "Fire", 'K' => "Key", _ => "Gate" };
        var b = board.AddChild($"{name}{x}_{y}").At(at.X, at.Y);
        var piece = b.SceneObject.AddComponent<TownEscapePuzzlePiece>();
        int order = -10 * y;
        switch (c)
        {
            case '#':
                piece.type = TownEscapePuzzlePiece.Type.Wall;
                b.AddChild("Picture").Sprite(ArtLibrary.Sprite("MazeHouse")).Scale(0.8f).Order(order);
                break;
            case 'H':
                piece.type = TownEscapePuzzlePiece.Type.Player;
                var body = b.AddChild("Body").Sprite(ArtLibrary.Sprite("MazeHorse")).At(0, -0.42f).Scale(0.5f).Order(order + 5);
                var player = b.SceneObject.AddComponent<ClipPlayer>();
                player.PlayAutomatically = false;
                foreach (var clip in HorseClips()) player.AddClip(clip, clip.Name);
                b.With<SimpleAnimationController>(a => a.anim = player);
                piece.anim = b.SceneObject.GetComponent<SimpleAnimationController>();
                LevelsContent.Dissolvable(b.SceneObject);
                break;
            case 'E':
                piece.type = TownEscapePuzzlePiece.Type.Enemy;
                var soldier = b.AddChild("Soldier").At(0, -0.45f).Scale(0.4f).Mirror();
                LevelsContent.CastMember(soldier, "Soldier", order + 1);
                LevelsContent.HoldPose(soldier.SceneObject, "AttackIdle");
                piece.anim = soldier.SceneObject.GetComponent<SimpleAnimationController>();
                break;
            case 'F':
                piece.type = TownEscapePuzzlePiece.Type.Fire;
                b.AddChild("Flames").Sprite(ArtLibrary.Sprite("Fire")).At(0, -0.4f).Scale(0.45f).Order(order + 1);
                break;
            case 'K':
                piece.type = TownEscapePuzzlePiece.Type.Key;
                b.AddChild("Picture").Sprite(ArtLibrary.Sprite("Key")).Scale(0.42f).Rotate(20f).Order(order + 1);
                break;
            default:
                piece.type = TownEscapePuzzlePiece.Type.Gate;
                b.AddChild("Arch").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -0.5f).Scale(0.52f).Order(order);
                for (int i = 0; i < keys; i++)
                {
                    var bar = b.AddChild("Lock" + i).Sprite(ArtLibrary.Sprite("MazeLockBar")).At(0, -0.25f + i * 0.28f).Scale(0.5f).Order(order + 2 + i);
                    piece.deadItems.Add(LevelsContent.Dissolvable(bar.SceneObject));
                }
                break;
        }
        return piece;
    }

    /// <summary>The horse's states: still, a walking bob, a quicker gallop, and rearing up at a fire.</summary>
    private static IEnumerable<AnimationClip> HorseClips()
    {
        var rest = new Vector3(0, -0.42f, 0);
        AnimationClip Clip(string name, bool loop, params (float t, float dy, float turn)[] keys)
        {
            var clip = new AnimationClip(name) { WrapMode = loop ? ClipWrapMode.Loop : ClipWrapMode.Once };
            clip.Position("Body", keys.Select(k => (k.t, rest + new Vector3(0, k.dy, 0))).ToArray());
            clip.Rotation("Body", keys.Select(k => (k.t, new Vector3(0, 0, k.turn))).ToArray());
            clip.Length = keys[^1].t;
            return clip;
        }
        yield return Clip("Default", false, (0f, 0f, 0f), (0.1f, 0f, 0f));
        yield return Clip("Move", true, (0f, 0f, 0f), (0.075f, 0.06f, 2f), (0.15f, 0f, 0f));
        yield return Clip("Run", true, (0f, 0f, 0f), (0.05f, 0.1f, 4f), (0.1f, 0f, 0f));
        yield return Clip("Neigh", false, (0f, 0f, 0f), (0.2f, 0.12f, 28f), (0.4f, 0.05f, 20f), (0.5f, 0f, 0f));
    }
}
