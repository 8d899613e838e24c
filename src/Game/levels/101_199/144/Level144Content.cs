using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 144, the cloud over the stack: a stack of stones by the mountain road, its height mark one row up from the
/// bottom. The stones alone can never end level with the mark. A small rain cloud hangs over the stack holding one
/// more stone; its shadow falls on the stack. Tapped, the cloud melts and drops its stone on top of the right
/// column, and with it the stack can be brought down to the mark.
/// </summary>
internal static class Level144Content
{
    public const int Id = 144;
    public const float Tile = 1.05f, BoardY = -1.3f;

    /// <summary>The stack, top row first (legend in <see cref="Level052Content.StackBoard"/>); 'P' is the cloud's stone,
    /// hidden and out of play until the cloud is tapped.</summary>
    public static readonly string[] Stack =
    {
        "...P",
        "GGGC",
        "FAIC",
        "AABC",
        "HEED",
    };

    public const int Line = 1;

    /// <summary>The cells the cloud's shadows start from: its two columns at the top row.</summary>
    public static readonly Vector2Int[] ShadowCells = { new(2, 4), new(3, 4) };

    private const string At = "Level_id144/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC4E8), P.Hex(0xDCE8F0), ("Break", "Hit2"));
        root.AddChild("Mountain").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.2f, -1.2f).Scale(2.6f, 2.0f).Layer("Bg", 1);
        root.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0x8A9A62)).At(0, BoardY - 2.62f - 2f).Layer("Bg", 2);
        var board = Level052Content.StackBoard<PepeBreakBlockGame>(root, Stack, Tile, BoardY, Line)
            .Link<PepeBreakBlockGame, Zizo>(At + "Zizo", (g, z) => g.zizo = z);

        float top = BoardY + (Stack.Length / 2f) * Tile;
        var cloud = root.AddChild("Cloud").At(BoardGrid.CellPoint(4, Stack.Length, Tile, 3, 0).X - 0.5f, top + 1.5f)
            .Collider(ColliderShape.Box(2.4f, 1.4f))
            .With<LevelID144Cloud>(c => { c.interaction = Unit.Interaction.Touch; c.FixedOrder = true; })
            .Link<LevelID144Cloud, BreakBlock>(At + "Board/BlockP", (c, b) => c.targetBlock = b)
            .Link<LevelID144Cloud>(At + "CloudStone", (c, o) => c.block = o)
            .Link<LevelID144Cloud, BreakBlockGame>(At + "Board", (c, g) => c.game = g);
        cloud.AddChild("Puff").Sprite(ArtLibrary.Sprite("Cloud")).Scale(1.5f).Color(P.Hex(0xB8C0D0)).Layer("Front", 20);
        cloud.Then((go, _) => go.GetComponent<LevelID144Cloud>()!.cloud = LevelsContent.Dissolvable(go.Transform.Find("Puff")!.SceneObject));

        // The stone the cloud holds, drawn like the stack's stones; it falls to its cell when the cloud melts.
        var stone = root.AddChild("CloudStone").At(BoardGrid.CellPoint(4, Stack.Length, Tile, 3, 0).X, top + 1.2f);
        stone.AddChild("Sq").Sprite(ArtLibrary.Sprite(BlockGameArt.Square)).CellSized(Tile, 0.98f).Color(P.Hex(0xA8B4C8)).Layer("Front", 18);

        for (int i = 0; i < ShadowCells.Length; i++)
        {
            var cell = ShadowCells[i];
            int id = i;
            root.AddChild("Shadow" + i).Sprite(ArtLibrary.Sprite("Shadow")).Scale(Tile * 0.9f, Tile * 0.5f).Color(P.Ink.WithAlpha(0.35f)).Layer("Front", 5)
                .With<LevelID144CloudShadow>(s => s.Pos = cell)
                .Link<LevelID144CloudShadow, PepeBreakBlockGame>(At + "Board", (s, g) => s.game = g);
            cloud.Link<LevelID144Cloud, LevelID144CloudShadow>(At + "Shadow" + id, (c, s) => c.shadows.Add(s));
        }

        var zizo = root.AddChild("Zizo").At(-2.95f, BoardY - Stack.Length / 2f * Tile).Scale(0.45f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
    }
}
