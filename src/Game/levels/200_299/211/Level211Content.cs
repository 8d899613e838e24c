using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 211, the rune gate: on a dark mountain ledge Vadar guards a gate sealed by six rune stones, three pairs. A
/// turned stone rings its pair's note and lights the braziers in its pair's colour; two stones that differ turn back,
/// and the third miss wakes the mountain and throws the party off. Every pair found, the seal melts, Vadar settles,
/// and the whole ledge drifts away and shrinks into the dark.
/// </summary>
internal static class Level211Content
{
    public const int Id = 211;
    public const float Tile = 1.35f, BoardY = -1.2f, GroundY = -4.4f;

    /// <summary>The level's own completion line is the dark ending's message.</summary>
    public const int DarkMessageId = 4 * Id + 998;

    public static readonly Vector3 WorldFinalPos = new(0, 0.8f, 0);

    public static readonly MemoryMatchBoard.Stage Stage = new(3, 2, Tile,
        new[] { P.Hex(0xB070FF), P.Hex(0x40D8C0), P.Hex(0xFF7048) }, new[] { "Chime1", "Chime4", "Chime6" }, Retries: 3,
        Stands: new[] { new Vector2(-2.9f, -3.2f), new Vector2(2.9f, -3.2f) });

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1A1830), P.Hex(0x3A2E4E));
        var world = root.AddChild("World");
        Ledge(world);
        world.AddChild("Gate").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 1.1f).Scale(1.1f).Color(P.Hex(0x8C86A8)).Layer("Bg", 3);
        world.AddChild("Seal").Sprite(ArtLibrary.Sprite("Door")).At(0, 1.1f).Scale(1.1f).Color(P.Hex(0x6A6288)).Layer("Bg", 4)
            .Then((go, _) => LevelsContent.Dissolvable(go));
        var board = MemoryMatchBoard.Build(world, Stage).At(0, BoardY);
        board.Link<MemoryMatch, NoiseDead>("Seal", (g, d) => g.doorDead = d);
        var vadar = world.AddChild("Vadar").At(-1.6f, GroundY).Scale(0.65f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30);
        var zizo = world.AddChild("Zizo").At(1.4f, GroundY).Scale(0.6f).Mirror();
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);

        // The base's closing picture and fade stay in the scene unused: this ending shows neither.
        var picture = root.AddChild("CompleteScene").Inactive();
        picture.AddChild("Cover").Quad(9f, 14f).Color(P.Ink).Layer("Front", 90);
        var fade = StoryLevelKit.Fade(root.SceneObject);
        root.With<LevelID211Controller>(c =>
            {
                c.fade = fade;
                c.IsCompleteDark = true;
                c.completeSpecialMessageId = DarkMessageId;
                c.worldFinalPos = WorldFinalPos;
            })
            .Link<LevelID211Controller>("World", (c, w) => c.world = w)
            .Link<LevelID211Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID211Controller, CharacterBase>("/World/Vadar", (c, v) => c.vadar = v);
        board.Link<MemoryMatch, LevelID211Controller>("/", (g, c) => g.completeImageLevel = c);
    }

    /// <summary>The mountain ledge at night: far peaks, the cliff wall with the gate, the rocky ledge underfoot.</summary>
    private static void Ledge(ObjectBuilder parent)
    {
        parent.AddChild("Moon").Sprite(ArtLibrary.Sprite("Ch3M/Moon")).At(-2.7f, 2.5f).Scale(0.5f).Layer("Bg", 1);
        parent.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.5f, -0.4f).Scale(2.2f, 1.6f).Color(P.Hex(0x2E2A46)).Layer("Bg", 1);
        parent.AddChild("Cliff").Quad(4.2f, 4.6f).Color(P.Hex(0x4A4262)).At(0, 2.4f).Layer("Bg", 2);
        parent.AddChild("Floor").Quad(9f, 6.6f).Color(P.Hex(0x5A5270)).At(0, -3.6f).Layer("Bg", 2);
        parent.AddChild("Edge").Quad(9f, 0.16f).Color(P.Hex(0x2C2640)).At(0, -0.3f).Layer("Bg", 3);
        foreach (var (x, s) in new[] { (-3.0f, 0.6f), (3.1f, 0.5f) })
            parent.AddChild("Rock" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Rock")).At(x, GroundY - 0.1f).Scale(s).Color(P.Hex(0x3E3858)).Layer("Back", 2);
    }
}
