using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The town escape's board: the streets as rows of letters, top row first ('#' house, 'H' the horse, 'E' a
/// soldier, 'F' a fire, 'K' a key, 'D' the gate with a lock per key), the horse's clips and each piece's picture,
/// drawn for streets <see cref="DrawnTile"/> wide. The host levels build their towns here.
/// </summary>
internal static class TownEscapeBoard
{
    /// <summary>The board "Town" under <paramref name="root"/> at (<paramref name="x"/>, <paramref name="y"/>), with a
    /// piece "House x_y", "Horse x_y" ... per letter; the horse leaves by <paramref name="goal"/> going
    /// <paramref name="goalDir"/>.</summary>
    public static TownEscapePuzzle Build(ObjectBuilder root, string[] layout, Vector2Int goal, Vector2Int goalDir, float tile, float x, float y)
    {
        var board = root.AddChild("Town").At(x, y);
        var town = board.SceneObject.AddComponent<TownEscapePuzzle>();
        town.gridSize = new Vector2Int(layout[0].Length, layout.Length);
        town.tileSize = new Vector2(tile, tile);
        town.GoalPos = goal;
        town.GoalDir = goalDir;
        int keys = layout.Sum(r => r.Count(c => c == 'K'));
        for (int r = 0; r < layout.Length; r++)
            for (int cx = 0; cx < layout[r].Length; cx++)
            {
                char c = layout[r][cx];
                if (c == '.') continue;
                int cy = layout.Length - 1 - r;
                var at = town.GridToPoint(new Vector2Int(cx, cy));
                var piece = Piece(board, c, cx, cy, at, keys, tile / DrawnTile);
                if (c == 'H') town.player = piece;
                if (c == 'D') town.gate = piece;
            }
        return town;
    }

    /// <summary>The street width the pictures are drawn for; a narrower town scales each piece down.</summary>
    public const float DrawnTile = 0.95f;

    private static TownEscapePuzzlePiece Piece(ObjectBuilder board, char c, int x, int y, Vector3 at, int keys, float scale)
    {
        string name = c switch { '#' => "House", 'H' => "Horse", 'E' => "Soldier", 'F' => "Fire", 'K' => "Key", _ => "Gate" };
        var b = board.AddChild($"{name}{x}_{y}").At(at.X, at.Y).Scale(scale);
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
