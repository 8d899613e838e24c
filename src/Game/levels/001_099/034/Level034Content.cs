using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 34, the frog pond: frogs sit on lily pads and leap over one another to an empty pad, and the frog leapt
/// over slips into the water. The crowned frog must be the last one left; a frog that leaps over the king sends
/// the pond back to the start. The undo shell takes leaps back one at a time.
/// </summary>
internal static class Level034Content
{
    public const int Id = 34;

    /// <summary>The pond, top row first: '.' an empty pad, 'o' a frog, 'K' the king, ' ' open water. Five leaps
    /// clear it; the king must make the last.</summary>
    public static readonly string[] Layout =
    {
        " ... ",
        "..oo.",
        "oo.o.",
        ".....",
        " K.. ",
    };

    public const float Tile = 1.12f, BoardX = 0f, BoardY = -0.9f;

    private static AudioClip? Clip(string name) => Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound(name));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom);
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(-1.8f, 3.6f).Scale(1.6f).Layer("Bg", 1);
        root.AddChild("Grass").Quad(8f, 11f).Color(P.Grass).At(0, -1.9f).Layer("Bg", 2);
        root.AddChild("Pond").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Water).At(BoardX, BoardY).Scale(Tile * 5.4f, Tile * 5.4f).Layer("Bg", 3);
        root.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(3.0f, BoardY + 3.3f).Scale(0.7f).Layer("Bg", 4);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-3.1f, BoardY - 3.4f).Scale(0.8f).Layer("Front", 0);

        var board = root.AddChild("Board").At(BoardX, BoardY).With<PegSolitaire>(b =>
        {
            b.jumpHeight = 1.1f;
            b.jumpSound = Clip("Jump");
            b.vanishSound = Clip("Water");
            b.selectSound = Clip("Select");
            b.cancelSound = Clip("Cancel");
        });
        int h = Layout.Length, w = Layout[0].Length;
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char c = Layout[r][x];
                if (c == ' ') continue;
                int y = h - 1 - r;
                float px = (x - (w - 1) / 2f) * Tile, py = (y - (h - 1) / 2f) * Tile;
                var pos = new Vector2Int(x, y);
                var tile = board.AddChild($"Pad{x}_{y}").Sprite(ArtLibrary.Sprite(LogicBoardArt.Pad)).At(px, py).Scale(Tile * 0.86f).Layer("Back", -10)
                    .Collider(ColliderShape.Box(1f, 1f)).With<PegSolitaireTile>(t =>
                    {
                        t.Pos = pos;
                        t.FixedOrder = true;
                    });
                tile.AddChild("Mark").Sprite(ArtLibrary.Sprite(LogicBoardArt.PadMark)).Layer("Back", -9).Inactive();
                tile.Then((go, _) => go.GetComponent<PegSolitaireTile>()!.outline = go.Transform.Find("Mark")!.SceneObject);
                if (c != 'o' && c != 'K') continue;
                var frog = board.AddChild(c == 'K' ? "King" : $"Frog{x}_{y}").Sprite(ArtLibrary.Sprite(c == 'K' ? LogicBoardArt.KingFrog : LogicBoardArt.Frog))
                    .At(px, py + 0.05f).Scale(Tile * 0.8f).Layer("Back", 2).Collider(ColliderShape.Box(0.9f, 0.9f))
                    .With<PegSolitaireFrog>(f =>
                    {
                        f.type = c == 'K' ? 1 : 0;
                        f.FixedOrder = true;
                    });
                frog.AddChild("Ring").Sprite(ArtLibrary.Sprite(LogicBoardArt.FrogRing)).Scale(1.2f).Layer("Back", 1).Inactive();
                frog.Then((go, _) =>
                {
                    var f = go.GetComponent<PegSolitaireFrog>()!;
                    f.outline = go.Transform.Find("Ring")!.SceneObject;
                    f.dead = LevelsContent.Dissolvable(go);
                });
            }

        var undo = root.AddChild("Undo").At(2.3f, BoardY - Tile * 3.1f).Collider(ColliderShape.Box(1.1f, 1.1f)).With<SpriteButton>(u => u.FixedOrder = true);
        undo.AddChild("Normal").Sprite(ArtLibrary.Sprite(LogicBoardArt.Undo)).Scale(0.95f).Layer("Back", 20);
        undo.AddChild("Off").Sprite(ArtLibrary.Sprite(LogicBoardArt.UndoOff)).Scale(0.95f).Layer("Back", 20).Inactive();
        var zizo = root.AddChild("Zizo").At(-2.2f, BoardY - Tile * 3.3f).Scale(0.62f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            var u = kit.Find(at + "Undo").GetComponent<SpriteButton>()!;
            u.imageNom = kit.Find(at + "Undo/Normal");
            u.imageDisable = kit.Find(at + "Undo/Off");
            board.SceneObject.GetComponent<PegSolitaire>()!.undoButton = u;
            Connect(board.SceneObject.GetComponentsInChildren<PegSolitaireTile>());
        });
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
