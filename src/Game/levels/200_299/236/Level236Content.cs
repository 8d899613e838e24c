using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 236, the ghost hall: two dark mages drift to and fro in a walled hall, one of them tucked away high on the
/// left. Pepe has one arrow. Pull back on him to aim: the line shows the arrow's way, bouncing off the walls, the
/// ceiling and the pillar. One arrow must pass through both mages, and must not come back down on Pepe.
/// </summary>
internal static class Level236Content
{
    public const int Id = 236;

    public static readonly PinballAttackKit.Stage Stage = new(
        new Vector2(0f, -4.3f),
        new PinballAttackKit.Surface[]
        {
            new("LeftWall", new(-3.4f, -0.5f), new(0.4f, 9f)),
            new("RightWall", new(3.4f, -0.5f), new(0.4f, 9f)),
            new("Ceiling", new(0f, 3.6f), new(7.2f, 0.4f)),
            new("Pillar", new(0f, 0.6f), new(1.4f, 1.0f)),
        },
        new PinballAttackKit.Enemy[]
        {
            new(new(1.9f, -1.0f), new(2.7f, -1.0f), 0.5f),
            new(new(-2.6f, 0.2f), new(-1.8f, 0.2f), 0.5f),
        },
        Foe: "DarkMage");

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1F1B2E), P.Hex(0x3A3352), ("Hit", "Shoot"), ("Bound", "Bound"), ("Dead", "Monster2"), ("Miss", "Lose"));
        root.AddChild("BackWall").Quad(7.2f, 8.6f).Color(P.Hex(0x4A4260)).At(0, -0.7f).Layer("Bg", 1);
        root.AddChild("Floor").Quad(9f, 2.4f).Color(P.Hex(0x2E283C)).At(0, -5.4f).Layer("Bg", 2);
        for (int i = 0; i < 3; i++)
            root.AddChild("Window" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6C7FB0)).At(-2f + 2f * i, 2.5f).Scale(0.5f, 0.8f).Layer("Bg", 3);
        PinballAttackKit.Build(root, Stage);
    }
}
