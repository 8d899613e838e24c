using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The frog pond family: frogs on pads leap over one another to an empty pad, and the frog leapt over is gone. The
/// host level and the family's tests build their boards here, from a <see cref="Stage"/>.
/// </summary>
internal static class PegSolitaireBoard
{
    /// <summary>A pond: <paramref name="Rows"/> top row first, in the <see cref="Legend"/>; pads
    /// <paramref name="Tile"/> apart; a leap <paramref name="Leap"/> high; drawn and heard in <paramref name="Look"/>
    /// (the pond's own when none is given).</summary>
    public sealed record Stage(string[] Rows, float Tile = 1f, float Leap = 1f, Skin? Look = null);

    /// <summary>The pictures of the pads and frogs and the effects of the board's four sounds.</summary>
    public sealed record Skin(string Pad, string PadMark, string Frog, string King, string Ring,
        string JumpSound, string VanishSound, string SelectSound, string CancelSound)
    {
        public static readonly Skin Pond = new(LogicBoardArt.Pad, LogicBoardArt.PadMark, LogicBoardArt.Frog, LogicBoardArt.KingFrog,
            LogicBoardArt.FrogRing, "Jump", "Water", "Select", "Cancel");
    }

    /// <summary>'.' an empty pad, 'o' a frog, 'K' the king frog, ' ' open water.</summary>
    public const string Legend = ". o K";

    /// <summary>The board "Board" under <paramref name="parent"/>: a pad per cell with its mark, the frogs with their
    /// rings, each pad linked to its four neighbours.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Board") => Build<PegSolitaire>(parent, stage, name);

    /// <summary>As <see cref="Build"/>, with <typeparamref name="TBoard"/> as the board's rules.</summary>
    public static ObjectBuilder Build<TBoard>(ObjectBuilder parent, Stage stage, string name = "Board") where TBoard : PegSolitaire, new()
    {
        var skin = stage.Look ?? Skin.Pond;
        float tile = stage.Tile;
        var board = parent.AddChild(name).With<TBoard>(b =>
        {
            b.jumpHeight = stage.Leap;
            b.jumpSound = StoryLevelKit.Sound(skin.JumpSound);
            b.vanishSound = StoryLevelKit.Sound(skin.VanishSound);
            b.selectSound = StoryLevelKit.Sound(skin.SelectSound);
            b.cancelSound = StoryLevelKit.Sound(skin.CancelSound);
        });
        var rows = stage.Rows;
        int h = rows.Length, w = rows[0].Length;
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char c = rows[r][x];
                if (c == ' ') continue;
                if (c is not ('.' or 'o' or 'K')) throw new ArgumentException($"'{c}' at row {r}, column {x} is not in the pond's legend \"{Legend}\"");
                int y = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, tile, x, y);
                var pos = new Vector2Int(x, y);
                var pad = board.AddChild($"Pad{x}_{y}").Sprite(ArtLibrary.Sprite(skin.Pad)).At(at.X, at.Y).CellSized(tile, 1.204f).Layer("Back", -10)
                    .Collider(ColliderShape.Box(1f, 1f)).With<PegSolitaireTile>(t =>
                    {
                        t.Pos = pos;
                        t.FixedOrder = true;
                    });
                pad.AddChild("Mark").Sprite(ArtLibrary.Sprite(skin.PadMark)).Layer("Back", -9).Inactive();
                pad.Link<PegSolitaireTile>("./Mark", (t, o) => t.outline = o);
                if (c == '.') continue;
                Frog(board, c == 'K' ? "King" : $"Frog{x}_{y}", c == 'K' ? 1 : 0, skin, tile).At(at.X, at.Y + 0.05f);
            }
        board.Then((go, _) => Connect(go.GetComponentsInChildren<PegSolitaireTile>(includeInactive: true)));
        return board;
    }

    /// <summary>A frog "name" of <paramref name="type"/> (1 the king) with its ring, dissolving when leapt over.</summary>
    internal static ObjectBuilder Frog(ObjectBuilder board, string name, int type, Skin skin, float tile)
    {
        var frog = board.AddChild(name).Sprite(ArtLibrary.Sprite(type == 1 ? skin.King : skin.Frog))
            .CellSized(tile, 1.12f).Layer("Back", 2).Collider(ColliderShape.Box(0.9f, 0.9f))
            .With<PegSolitaireFrog>(f =>
            {
                f.type = type;
                f.FixedOrder = true;
            });
        frog.AddChild("Ring").Sprite(ArtLibrary.Sprite(skin.Ring)).Scale(1.2f).Layer("Back", 1).Inactive();
        frog.Link<PegSolitaireFrog>("./Ring", (f, o) => f.outline = o)
            .Then((go, _) => go.GetComponent<PegSolitaireFrog>()!.dead = LevelsContent.Dissolvable(go));
        return frog;
    }

    /// <summary>Links every pad to its four neighbours, up, right, down, left, as the leap rules count them.</summary>
    internal static void Connect(IReadOnlyList<PegSolitaireTile> tiles)
    {
        var byPos = new Dictionary<Vector2Int, PegSolitaireTile>();
        foreach (var t in tiles) byPos[t.Pos] = t;
        foreach (var t in tiles)
        {
            t.connects.Clear();
            foreach (var (dx, dy) in new[] { (0, 1), (1, 0), (0, -1), (-1, 0) })
                t.connects.Add(byPos.GetValueOrDefault(new Vector2Int(t.Pos.X + dx, t.Pos.Y + dy)));
        }
    }
}
