using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 262, the candles in the dark: a cellar room lies under darkness with its candles out. Zave's fire, dragged
/// from her stick, lights the candles on the floor it passes over, but it cannot rise to the high shelf. The portable
/// candle on the floor can be found only once the candle beside it burns; carried, it takes a flame from a lit candle
/// and passes it on, and it can be set down lit in the empty holder on the shelf. With every candle lit the darkness
/// lifts.
/// </summary>
internal static class Level262Content
{
    public const int Id = 262;
    public const float FloorY = -2.6f, ShelfY = 2.3f;

    public static readonly (string Name, float X, float Y, bool Counted)[] Candles =
    {
        ("CandleA", -2.4f, FloorY, true), ("CandleB", -0.2f, FloorY, true), ("HighCandle", -2.3f, ShelfY, true), ("Stub", 3.0f, ShelfY, false),
    };

    public static readonly Vector2 HolderAt = new(1.4f, ShelfY), PortableAt = new(1.0f, FloorY), StickAt = new(2.55f, -3.4f);

    /// <summary>Where Zave's fire can go: the room's lower half, below the shelf.</summary>
    public const float FireTop = -0.6f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2436), P.Hex(0x3A3246), ("Fire", "Fire2"));
        Cellar(root);

        var room = root.AddChild("Room").With<LevelID262Controller>();
        foreach (var (name, x, y, counted) in Candles)
            Candle(room, name, x, y, true, !counted);
        Candle(room, "Holder", HolderAt.X, HolderAt.Y, false, false);

        var zave = root.AddChild("Zave").At(2.7f, -4.4f).Scale(0.75f).Mirror().With<LevelID262Zave>();
        StoryLevelKit.Member<ZaveCore>(zave.AddChild("Figure"), "Zave", 40);
        var stick = root.AddChild("Stick").At(StickAt.X, StickAt.Y).Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<DraggingFireballMagicSource>(s => { s.FixedOrder = true; s.sound = StoryLevelKit.Sound("Fire2"); });
        stick.AddChild("FireOnStick").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.32f).Color(P.Hex(0xFF9A3A)).Layer("Front", 62);
        zave.Link<LevelID262Zave>("/Stick/FireOnStick", (z, o) => z.fireOnStick = o);

        root.AddChild("FireArea").At(0, (FireTop + -5.2f) / 2f).Collider(ColliderShape.Box(8.6f, FireTop + 5.2f, trigger: true));
        var fireball = root.AddChild("Fireball").At(StickAt.X, StickAt.Y).Collider(ColliderShape.Box(0.6f, 0.6f)).Inactive()
            .With<LevelID262DraggingFireball>(f => f.FixedOrder = true);
        fireball.AddChild("Glow").Sprite(ArtLibrary.Sprite(MemoryGameArt.NoteGlow)).Scale(0.9f).Color(P.Hex(0xFFB04A)).Layer("Front", 70);
        fireball.AddChild("Core").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.45f).Color(P.Hex(0xFF7A2A)).Layer("Front", 71);
        fireball.Link<LevelID262DraggingFireball, LevelID262Zave>("/Zave", (f, z) => f.zave = z)
            .Link<LevelID262DraggingFireball, LevelID262Controller>("/Room", (f, c) => f.controller = c)
            .Link<LevelID262DraggingFireball, BoxCollider2D>("/FireArea", (f, a) => f.restrictionArea = a);
        stick.Link<DraggingFireballMagicSource, DraggingFireballMagic>("/Fireball", (s, f) => s.fireballPrefab = f);

        var resting = Portable(root, "Portable", false);
        var carried = Portable(root, "PortableCarried", true).Inactive();
        resting.Link<LevelID262DraggingCandle, LevelID262DraggingCandle>("/PortableCarried", (r, c) => r.other = c);

        root.AddChild("Darkness").Quad(9.2f, 18f).Color(new Color(0.03f, 0.02f, 0.08f, 0.78f)).Layer("Front", 50);
        room.Link<LevelID262Controller, SpriteRenderer>("/Darkness", (c, o) => c.overlay = o);
    }

    /// <summary>A candle on its dish, or an empty holder (no candle yet) whose candle shows once one is set down. The flame
    /// and its halo sit above the darkness.</summary>
    private static ObjectBuilder Candle(ObjectBuilder parent, string name, float x, float y, bool hasCandle, bool ignored)
    {
        var c = parent.AddChild(name).At(x, y).Collider(ColliderShape.Box(0.7f, 1.1f).At(0, 0.4f)).With<LevelID262Candle>(u =>
        {
            u.IsCandle = hasCandle;
            u.IgnoreClearTarget = ignored;
            u.FixedOrder = true;
        });
        if (!hasCandle) c.AddChild("Dish").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.05f).Scale(0.7f, 0.18f).Color(P.Hex(0xB8944A)).Layer("Back", 20);
        var body = c.AddChild("Body").Sprite(ArtLibrary.Sprite(StormAndSpellArt.Candle)).At(0, 0f).Scale(ignored ? 0.45f : 0.6f, ignored ? 0.35f : 0.6f).Layer("Back", 21);
        if (!hasCandle) body.Inactive();
        var fire = c.AddChild("Fire").At(0, ignored ? 0.62f : 1.02f).Inactive();
        fire.AddChild("Halo").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.5f).Color(new Color(1f, 0.85f, 0.5f, 0.22f)).Layer("Front", 60);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.18f, 0.28f).Color(P.Hex(0xFFB03A)).Layer("Front", 61);
        c.Link<LevelID262Candle>("./Fire", (u, o) => u.fire = o).Link<LevelID262Candle>("./Body", (u, o) => u.candle = o);
        return c;
    }

    /// <summary>One copy of the portable candle: the resting one on the floor, picked up in the light of candle B, or the
    /// carried one that follows the finger.</summary>
    private static ObjectBuilder Portable(ObjectBuilder root, string name, bool carried)
    {
        var p = root.AddChild(name).At(PortableAt.X, PortableAt.Y).Collider(ColliderShape.Box(0.9f, 1.3f).At(0, 0.45f)).With<LevelID262DraggingCandle>(d =>
        {
            d.IsDragOne = carried;
            d.IsRevive = !carried;
            d.FixedOrder = true;
            if (!carried) d.interaction = Unit.Interaction.Touch;
        });
        var candle = Candle(p, "Candle", 0, 0, true, true);
        candle.AddChild("Handle").Sprite(ArtLibrary.Sprite("Circle")).At(0.36f, 0.08f).Scale(0.22f).Color(P.Hex(0xB8944A)).Layer("Back", 20);
        p.Link<LevelID262DraggingCandle, LevelID262Candle>("./Candle", (d, c) => d.candle = c)
            .Link<LevelID262DraggingCandle, LevelID262Controller>("/Room", (d, c) => d.controller = c)
            .Link<LevelID262DraggingCandle, LevelID262Candle>("/Room/CandleB", (d, c) => d.maskTargetCandles.Add(c))
            .Link<LevelID262DraggingCandle, BoxCollider2D>("/Room/Holder", (d, c) => d.dropTargetCol = c)
            .Link<LevelID262DraggingCandle, LevelID262Candle>("/Room/Holder", (d, c) => d.dropTargetCandle = c);
        return p;
    }

    /// <summary>The cellar: brick walls, a wooden shelf high up, a flagged floor.</summary>
    private static void Cellar(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x6A5A5A)).At(0, 1.8f).Layer("Bg", 1);
        for (int i = 0; i < 9; i++)
            root.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.Hex(0x54464A)).At(0, FloorY + 0.7f + i * 0.8f).Layer("Bg", 2);
        root.AddChild("Shelf").Quad(8.4f, 0.22f).Color(P.Hex(0x7A5436)).At(0, ShelfY - 0.2f).Layer("Bg", 3);
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x4A4048)).At(0, FloorY - 3f).Layer("Bg", 5);
        root.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x2E262E)).At(0, FloorY - 0.1f).Layer("Bg", 6);
    }
}
