using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 14, the yard gate: a wooden fence closes the gateway out of a farmyard. Each crate pushed onto a
/// floor plate lifts the fence a little; with both plates pressed it is fully raised, and Zizo walks out
/// from the goal cell in front of it.
/// </summary>
internal static class Level014Content
{
    public const int Id = 14;

    public const float Tile = 1.2f, BoardY = -0.75f;

    /// <summary>The yard, top row first; the gateway stands above the goal cell G.</summary>
    public static readonly string[] Map =
    {
        "#.G.#",
        ".t.t.",
        ".....",
        ".B.B.",
        "..P..",
    };

    /// <summary>The fence's local height when closed and when fully raised.</summary>
    public static readonly Vector2 FenceRange = new(0f, 0.95f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, SokobanContent.LevelSounds);
        root.AddChild("Grass").Quad(8f, 9f).Color(P.Grass).At(0, -2.2f).Layer("Bg", 1);
        root.AddChild("Road").Quad(1.3f, 3f).Color(P.Hex(0xE3C48E)).At(0, 4.0f).Layer("Bg", 2);
        root.AddChild("TreeLeft").Sprite(ArtLibrary.Sprite("Tree")).At(-3.0f, 2.2f).Scale(0.8f).Layer("Bg", 3);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(3.0f, 2.4f).Scale(0.7f).Layer("Bg", 3);
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(1.8f, 3.1f).Scale(1.2f).Layer("Bg", 2);

        var goal = SokobanContent.Find(Map, 'G');
        SokobanBoard.Build<Chapter0Sokoban>(root, new(Map, Tile)).At(0, BoardY).With<Chapter0Sokoban>(b => b.GoalPos = goal);

        // The gateway above the goal cell: the fence inside, stone posts and a lintel in front of it.
        var top = BoardGrid.CellPoint(Map[0].Length, Map.Length, Tile, goal.X, goal.Y);
        float gateY = BoardY + top.Y + Tile * 1.0f;
        var gate = root.AddChild("Gate").At(top.X, gateY).With<Chapter0SokobanDoor>(d =>
        {
            d.IsHalfOne = true;
            d.fenceYRange = FenceRange;
            d.sound = Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("Plowing"));
        });
        gate.AddChild("Fence").Sprite(ArtLibrary.Sprite(SokobanArt.Fence)).Scale(Tile * 0.8f).Layer("Back", 4);
        for (int side = -1; side <= 1; side += 2)
            gate.AddChild(side < 0 ? "PostLeft" : "PostRight").Sprite(ArtLibrary.Sprite(SokobanArt.Block)).At(side * Tile * 0.72f, 0.25f)
                .Scale(0.45f, 1.35f).Layer("Back", 6);
        gate.AddChild("Lintel").Sprite(ArtLibrary.Sprite("Wall")).At(0, 1.12f).Scale(Tile * 1.55f / 1.28f, 0.85f).Layer("Back", 7);
        gate.Then((go, kit) =>
        {
            var door = go.GetComponent<Chapter0SokobanDoor>()!;
            door.fence = go.Transform.Find("Fence")!.SceneObject;
            var b = kit.Find("Board").GetComponent<Chapter0Sokoban>()!;
            b.door = door;
            foreach (var s in b.GetComponentsInChildren<SokobanSwitch>(true)) s.switchTarget = door;
        });

        SokobanContent.UndoButton(root, 0, -4.6f)
            .Then((go, kit) => go.GetComponent<SpriteButton>()!.action = kit.Find("Board").GetComponent<Sokoban>()!.Undo);
    }
}
