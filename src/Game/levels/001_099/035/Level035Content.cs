/*
 * Builds two versions of the same glade, one to play in and one, inactive, to show after the lock
 * is solved. Glade draws the scenery for both, differing only in the door. The sliding lock, the
 * fade and the controller sit outside both worlds, so switching worlds leaves them alone. The
 * controller is wired last because it needs the finished world, puzzle, fade and stand.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 35, the shrine in the wood: another pot of coins behind another locked door, this one with a lock of
/// five tiles. Solved, the glade is shown as it is afterwards: the shrine open, Zizo cheering, the coins out.
/// </summary>
internal static class Level035Content
{
    public const int Id = 35;

    /// <summary>
    /// Digits are tiles and the dot is the gap. Moving 1 and 2 left, then 3 up, turns this into
    /// Target. Exchanging just two digits in one of the layouts would make it unreachable by
    /// sliding.
    /// </summary>
    public static readonly string[] Start = { ".12", "453" };

    public static readonly string[] Target = { "123", "45." };

    public static readonly string[] Wares = { "Apple", "Mushroom", "Heart", "Key", "Gem" };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x9ED0C8), P.Hex(0xE6F0D2), ("GameStart", "OpenDoor"));

        var world = root.AddChild("World");
        Glade(world, "Door");
        var stand = world.AddChild("Stand").Sprite(ArtLibrary.Sprite(StoryPropArt.Stand)).At(0, -3.4f).Scale(1.1f).Layer("Back", 8)
            .Collider(ColliderShape.Box(1.0f, 1.2f).At(0, 0.55f))
            .With<DoorPuzzleStand>(s => { s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; });
        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(-1.9f, -4.0f), "Zizo", 20);
        Level003Content.Pot(world, "Pot", 1.9f, -4.0f);

        // Stays inactive until LevelID35Controller turns it on while the screen is faded out.
        var done = root.AddChild("WorldComplete").Inactive();
        Glade(done, "DoorOpen");
        // The controller links below look up "ZizoComplete" and "PotComplete" by name, so these
        // must differ from the first world's "Zizo" and "Pot" and be renamed together with the
        // links.
        StoryLevelKit.Member<Zizo>(done.AddChild("ZizoComplete").At(-0.9f, -3.9f), "Zizo", 20);
        Level003Content.Pot(done, "PotComplete", 1.9f, -4.0f);

        var puzzle = Level003Content.SlidingLock(root, "Puzzle", Start, Target, Wares, 1.6f, 0.6f);

        var fade = StoryLevelKit.Fade(root);
        var controller = root.AddChild("DoorController").With<LevelID35Controller>()
            .Link<LevelID35Controller>("WorldComplete", (c, o) => c.worldComplete = o)
            .Link<LevelID35Controller, LevelID3Pot>("PotComplete", (c, p) => c.potComplete = p)
            .Link<LevelID35Controller, Zizo>("ZizoComplete", (c, z) => c.zizoComplete = z);
        DoorPuzzleKit.Wire(controller, world, puzzle, fade, stand);
    }

    /// <summary>A glade with a small stone shrine whose door is <paramref name="door"/>.</summary>
    private static void Glade(ObjectBuilder parent, string door)
    {
        parent.AddChild("Grass").Quad(9f, 5f).Color(P.Grass).At(0, -4.6f).Layer("Bg", 1);
        parent.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(0, -2.3f).Scale(2.0f).Layer("Bg", 2);
        // The last two trees shift right by 0.2, giving x of -3.3, -1.1, 1.3 and 3.5.
        for (int i = 0; i < 4; i++)
            parent.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.3f + i * 2.2f + (i > 1 ? 0.2f : 0f), -2.1f).Scale(i % 2 == 0 ? 1.0f : 0.85f).Layer("Back", 1);
        // Stepping by 2 from -1 skips 0, so the pillars stand at -1.3 and 1.3 with the doorway
        // between them.
        for (int i = -1; i <= 1; i += 2)
            parent.AddChild("Pillar" + (i < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Wall")).At(i * 1.3f, -0.6f).Scale(0.7f, 2.6f).Layer("Back", 4);
        parent.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0, 1.6f).Scale(3.6f, 1.3f).Layer("Back", 4);
        // The argument serves as both object name and sprite name, so it must be a picture the art
        // library has.
        parent.AddChild(door).Sprite(ArtLibrary.Sprite(door)).At(0, -2.2f).Scale(1.6f).Layer("Back", 5);
        parent.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-3.0f, -3.9f).Scale(0.8f).Layer("Back", 6);
    }
}
