using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 259, the weighing hall: the door out of the hall opens only while each of its three floor buttons carries
/// the weight cut into it. Zizo, Pepe, Vadar, Pike and the crow each wear the tag of their weight, and a button takes
/// two at most. With all three pressed the door opens, and the floor under the middle button gives way.
/// </summary>
internal static class Level259Content
{
    public const int Id = 259;
    public const float ButtonsY = -0.9f, CastY = -4.2f;

    /// <summary>The buttons, left to right: eight, two (over the hole), five. The weights add up to exactly fifteen,
    /// so one way only presses all three: Vadar and Zizo, Pepe alone, Pike and the crow.</summary>
    public static readonly WeighingBoard.Stage Stage = new(
        new WeighingBoard.Plate[] { new(-2.15f, ButtonsY, 8), new(0f, ButtonsY + 0.5f, 2), new(2.15f, ButtonsY, 5) },
        new WeighingBoard.Walker[]
        {
            new("Crow", 1, -2.7f, CastY), new("Zizo", 3, -1.35f, CastY), new("Vadar", 5, 0f, CastY),
            new("Pepe", 2, 1.35f, CastY), new("Pike", 4, 2.7f, CastY),
        },
        HoleButton: 1);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3C3548), P.Hex(0x5B5266),
            ("Switch", "Switch"), ("SwitchOn", "SwitchOn"), ("Door", "Door"), ("HoleOpen", "DoorClose"), ("Fall", "Fall"), ("HoleClose", "Landing"));
        var world = root.AddChild("World");
        world.AddChild("Wall").Quad(9f, 6.6f).Color(P.Hex(0x6E6479)).At(0, 3.2f).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            world.AddChild("Course" + i).Quad(9f, 0.07f).Color(P.Hex(0x5A5165)).At(0, 0.6f + 1.3f * i).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 6.6f).Color(P.Hex(0x8C8275)).At(0, -3.1f).Layer("Bg", 1);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x4A4355)).At(0, 0.15f).Layer("Bg", 2);
        world.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 2.05f).Scale(1.9f, 2.5f).Color(P.Hex(0x2A2433)).Layer("Bg", 3);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 1.65f).Scale(1.25f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, 1.65f).Scale(1.25f).Layer("Back", 2).With<NoiseDead>();
        door.Then((go, _) => LevelsContent.Dissolvable(go));
        world.AddChild("TorchL").Sprite(ArtLibrary.Sprite("Torch")).At(-1.55f, 2.6f).Scale(0.5f).Layer("Back", 3);
        world.AddChild("TorchR").Sprite(ArtLibrary.Sprite("Torch")).At(1.55f, 2.6f).Scale(0.5f).Layer("Back", 3);
        var zave = world.AddChild("Zave").At(2.45f, 0.35f).Scale(0.55f).Mirror();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 15);

        var game = WeighingBoard.Build(world, Stage);
        game.Link<WeightGame, ZaveCore>("/World/Zave", (g, z) => g.zave = z)
            .Link<WeightGame>("/World", (g, w) => g.world = w)
            .Link<WeightGame, NoiseDead>("/World/Door", (g, d) => g.doorDead = d);
    }
}
