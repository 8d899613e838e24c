using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 175, the singing crystals: eight dark tiles lie before a sealed door, four pairs of them. A turned tile
/// rings its pair's chime and lights the two crystal stands in its pair's colour; two tiles that do not belong
/// together turn back, and a dark crane carries off one of Zizo's friends. Clear every pair before the fourth is
/// taken, and the friends come down and the door melts away.
/// </summary>
internal static class Level175Content
{
    public const int Id = 175;
    public const float Tile = 1.2f, BoardY = -1.5f, WatchY = -4.6f, CraneY = 6.6f;

    /// <summary>The friends watching, left to right, whom the cranes take in this order.</summary>
    public static readonly (string Who, float X)[] Watchers = { ("Zave", -1.5f), ("Pepe", 1.5f), ("Crow", -3.0f), ("Pike", 3.0f) };

    public static readonly MemoryMatchBoard.Stage Stage = new(4, 2, Tile,
        new[] { P.Hex(0xFF3030), P.Hex(0x2F7BFF), P.Hex(0x34D048), P.Hex(0xFFD21F) }, new[] { "Chime2", "Chime3", "Chime4", "Chime5" }, Retries: 4,
        Stands: new[] { new Vector2(-3.0f, -2.6f), new Vector2(3.0f, -2.6f) },
        Cranes: Watchers.Select(w => new MemoryMatchBoard.Crane("Watch" + w.Who, w.Who, w.X, CraneY)).ToArray());

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x231E36), P.Hex(0x3A3252), ("Crane", "Switch2"));
        var world = root.AddChild("World");
        Hall(world);
        var doorway = world.AddChild("Doorway").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 0.7f).Layer("Bg", 3);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, 0.7f).Layer("Bg", 4);
        door.Then((go, _) => LevelsContent.Dissolvable(go));
        var board = MemoryMatchBoard.Build(world, Stage).At(0, BoardY);
        board.Link<MemoryMatch, NoiseDead>("Door", (g, d) => g.doorDead = d);
        foreach (var (who, x) in Watchers)
        {
            var watcher = world.AddChild("Watch" + who).At(x, WatchY).Scale(0.6f);
            if (x > 0) watcher.Mirror();
            StoryLevelKit.Member<CharacterBase>(watcher, who, 30);
        }
        StoryLevelKit.Member<CharacterBase>(world.AddChild("Zizo").At(0, WatchY - 0.1f).Scale(0.62f), "Zizo", 30);

        var done = root.AddChild("CompleteScene").Inactive();
        Hall(done);
        done.AddChild("Doorway").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 0.7f).Scale(1.2f).Layer("Bg", 3);
        int i = 0;
        foreach (var (who, x) in Watchers.Append(("Zizo", 0f)))
        {
            var cheer = done.AddChild(who + "Cheer").At(x, -1.6f - 0.25f * (i++ % 2)).Scale(0.8f);
            if (x > 0) cheer.Mirror();
            LevelsContent.CastMember(cheer, who, 30);
            LevelsContent.HoldPose(cheer.SceneObject, who == "Zizo" ? "Win" : "Joy");
        }

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<CompleteImageLevel>(c =>
            {
                c.fadeTime = 0.8f;
                c.fade = fade;
            })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
        board.Link<MemoryMatch, CompleteImageLevel>("/", (g, c) => g.completeImageLevel = c);
    }

    /// <summary>The crystal hall: a dark stone wall with its courses and torches over a paved floor.</summary>
    private static void Hall(ObjectBuilder parent)
    {
        parent.AddChild("Wall").Quad(9f, 6.6f).Color(P.Hex(0x4A4360)).At(0, 3.9f).Layer("Bg", 1);
        for (int row = 0; row < 4; row++)
            parent.AddChild("Course" + row).Quad(9f, 0.06f).Color(P.Hex(0x37314A)).At(0, 1.6f + 1.1f * row).Layer("Bg", 2);
        parent.AddChild("Floor").Quad(9f, 7.6f).Color(P.Hex(0x6E6A7E)).At(0, -3.2f).Layer("Bg", 1);
        parent.AddChild("Skirting").Quad(9f, 0.18f).Color(P.DarkStone).At(0, 0.6f).Layer("Bg", 2);
        for (int s = 0; s < 2; s++)
            parent.AddChild("Torch" + s).Sprite(ArtLibrary.Sprite("Torch")).At(s == 0 ? -1.05f : 1.05f, 1.3f).Scale(0.45f).Layer("Bg", 3);
    }
}
