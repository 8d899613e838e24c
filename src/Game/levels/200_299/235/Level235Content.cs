using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 235, the frog's way home: the little frog sits on the near bank of a river, and its home is the mossy
/// ledge high on the far side. Pull back from the frog like a catapult and let go: the dots show the leap. A log
/// drifts to and fro on the water; land on it, ride it, then leap up to the ledge. A leap into the river fails.
/// </summary>
internal static class Level235Content
{
    public const int Id = 235;
    public const float BankTop = -3.2f, LogTop = -3.85f, LedgeTop = -1.0f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8CC4E6), P.Hex(0xD9EEF2), ("Leap", "Jump"), ("Stand", "Landing"), ("Splash", "Water"));
        root.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.3f, 2.2f).Scale(0.8f).Layer("Bg", 1);
        root.AddChild("Cloud2").Sprite(ArtLibrary.Sprite("Cloud")).At(1.9f, 3.0f).Scale(0.55f).Layer("Bg", 1);
        root.AddChild("FarBank").Quad(9f, 0.5f).Color(P.Hex(0x9BC98A)).At(0, -3.75f).Layer("Bg", 2);
        root.AddChild("River").Quad(9f, 2.6f).Color(P.Water).At(0, -5.2f).Layer("Bg", 3);
        root.AddChild("RiverShine").Quad(9f, 0.12f).Color(P.Hex(0xBFE3F5)).At(0, -4.0f).Layer("Bg", 4);

        Floor(root, "Bank", -2.75f, BankTop, 1.9f, 2.4f, P.Hex(0x8A5A3A), P.Grass);
        Floor(root, "Ledge", 2.55f, LedgeTop, 2.1f, 0.7f, P.Hex(0x7A6A5A), P.Hex(0x5FA35A));
        root.AddChild("Cliff").Quad(0.7f, 4.4f).Color(P.Hex(0x645648)).At(3.3f, LedgeTop - 2.6f).Layer("Back", 1);
        root.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(-3.2f, BankTop + 0.2f).Scale(0.55f).Layer("Back", 6);
        root.AddChild("HomePad").Sprite(ArtLibrary.Sprite(LogicBoardArt.Pad)).At(2.5f, LedgeTop + 0.05f).Scale(0.9f, 0.3f).Layer("Back", 6);
        root.AddChild("Flower").Sprite(ArtLibrary.Sprite("Mushroom")).At(3.2f, LedgeTop + 0.3f).Scale(0.45f).Layer("Back", 7);

        var log = root.AddChild("Log").At(0, LogTop - 0.2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(1.7f, 0.4f))
            .With<LevelID235Log>(l => { l.leftX = -0.8f; l.rightX = 0.9f; l.speed = 0.7f; });
        log.AddChild("Wood").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).Scale(1.7f / 1.28f, 0.4f / 1.28f * 1.2f).Layer("Back", 8);

        var built = FrogBowKit.Build<LevelID235Frog>(root, new(new Vector2(-2.7f, BankTop), new[] { "Bank", "Log", "Ledge" }, Power: 10f, FullLength: 3f));
        built.Frog.Link<LevelID235Frog, BoxCollider2D>("Ledge", (f, c) => f.home = c);
        built.Frog.Then((go, kit) => go.Transform.SetParent(kit.Find("Bank").Transform, true));
    }

    /// <summary>A floor on the physics layer "Floor": its top at <paramref name="top"/>, earth below it and grass on it.</summary>
    private static void Floor(ObjectBuilder root, string name, float x, float top, float width, float depth, Color earth, Color grass)
    {
        var f = root.AddChild(name).At(x, top - 0.2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, 0.4f));
        f.AddChild("Earth").Quad(width, depth).Color(earth).At(0, 0.2f - depth / 2f).Layer("Back", 2);
        f.AddChild("Grass").Quad(width, 0.25f).Color(grass).At(0, 0.08f).Layer("Back", 3);
    }
}
