using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 263, the crystal and the symbol game: deep in a cave a glowing crystal stands on a rock. Tapped, it calls up
/// the symbol game over the cave: the ring must be shrunk to its small size, the square set on its corner and the L
/// turned three eighths round, each carried onto the orb, until the three copy the tablet. The spell fades, Zave has
/// her vision, the cave swells round her, and the level ends to the dark fanfare.
/// </summary>
internal static class Level263Content
{
    public const int Id = 263;
    public const float GroundY = -3.2f;

    /// <summary>The spell on the tablet: the small ring, the square on its corner, the L turned 135 degrees.</summary>
    public static readonly (int Circle, int Square, int L) Spell = (0, 2, 3);

    public const float WorldFinalSize = 1.35f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E2436), P.Hex(0x2E3A52), ("Magic", "Shining"), ("Symbol", "Chime3"), ("Appear", "Warp"));
        var world = root.AddChild("World");
        Cave(world);

        var crystal = world.AddChild("Crystal").At(0.4f, GroundY + 0.9f).Collider(ColliderShape.Box(1.3f, 1.8f).At(0, 0.2f))
            .With<LevelID263Crystal>(c => { c.interaction = Unit.Interaction.Touch; c.FixedOrder = true; });
        crystal.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.2f).Scale(1.9f).Color(new Color(0.6f, 0.9f, 1f, 0.25f)).Layer("Back", 9);
        crystal.AddChild("Stone").Sprite(ArtLibrary.Sprite(MemoryGameArt.Crystal)).Scale(1.1f).Layer("Back", 10);

        var zave = world.AddChild("Zave").At(-2.0f, GroundY).Scale(0.8f).With<ZaveMagic>(z => z.interaction = Unit.Interaction.None);
        StoryLevelKit.Member<ZaveCore>(zave.AddChild("Figure"), "Zave", 40);
        zave.Link<ZaveMagic, ZaveCore>("./Figure", (z, c) => z.zave = c);

        // Zave's vision: the dark castle seen in the crystal's light, over the crystal, above the game, once the spell has faded.
        var vision = world.AddChild("Vision").At(0.4f, -1.75f).Scale(0.85f).Inactive();
        vision.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Circle")).Scale(3.2f, 2.2f).Color(new Color(0.75f, 0.85f, 1f, 0.55f)).Layer("Front", 130);
        vision.AddChild("Castle").Quad(1.4f, 1.0f).Color(P.Hex(0x2A2040)).At(0, -0.3f).Layer("Front", 131);
        vision.AddChild("Tower").Quad(0.4f, 1.1f).Color(P.Hex(0x2A2040)).At(-0.5f, 0.3f).Layer("Front", 131);
        vision.AddChild("Tower2").Quad(0.4f, 1.4f).Color(P.Hex(0x2A2040)).At(0.5f, 0.45f).Layer("Front", 131);
        vision.AddChild("Eye").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.05f).Scale(0.25f).Color(P.Hex(0xE0304A)).Layer("Front", 132);

        root.AddChild("GameBg").Quad(12f, 18f).Color(P.Hex(0x101828).WithAlpha(0.82f)).Layer("Front", 100).Inactive();
        var game = Level096Content.Game(root, Spell);

        var controller = root.AddChild("Controller").With<LevelID263Controller>(c => c.worldFinalSize = WorldFinalSize)
            .Link<LevelID263Controller, LevelID96Game>("/Game", (c, g) => c.game = g)
            .Link<LevelID263Controller, SpriteRenderer>("/GameBg", (c, s) => c.gameBg = s)
            .Link<LevelID263Controller, ZaveMagic>("/World/Zave", (c, z) => c.zave = z)
            .Link<LevelID263Controller>("/World/Vision", (c, v) => c.vision = v)
            .Link<LevelID263Controller>("/World", (c, w) => c.world = w);
        game.Link<LevelID96Game, LevelID263Controller>("/Controller", (g, c) => g.levelID263Controller = c);
        crystal.Link<LevelID263Crystal, LevelID263Controller>("/Controller", (cr, c) => cr.controller = c);
    }

    /// <summary>The cave: rock walls, a rocky floor and the crystal's rock.</summary>
    private static void Cave(ObjectBuilder world)
    {
        world.AddChild("Back").Quad(9.4f, 12f).Color(P.Hex(0x2E3448)).At(0, 1.5f).Layer("Bg", 1);
        foreach (var (x, y, s) in new[] { (-3.4f, 1.2f, 2.2f), (3.5f, 0.4f, 2.6f), (-2.9f, -1.6f, 1.6f), (3.0f, 3.0f, 1.8f) })
            world.AddChild($"Rock{x}").Sprite(ArtLibrary.Sprite("Rock")).At(x, y).Scale(s).Color(P.Hex(0x465068)).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9.4f, 5f).Color(P.Hex(0x3A3E50)).At(0, GroundY - 2.5f).Layer("Bg", 4);
        world.AddChild("FloorEdge").Quad(9.4f, 0.12f).Color(P.Hex(0x24283A)).At(0, GroundY).Layer("Bg", 5);
        world.AddChild("Base").Sprite(ArtLibrary.Sprite("Rock")).At(0.4f, GroundY + 0.15f).Scale(1.3f, 0.7f).Color(P.Hex(0x5A6078)).Layer("Back", 8);
    }
}
