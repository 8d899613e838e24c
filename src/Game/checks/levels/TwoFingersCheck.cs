using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9102 ("TestMultiTouch"): the gate opens only while both stones are held at once, by two fingers
/// (on a desktop, Ctrl + drag mirrors a second finger); one finger alone does nothing. Beside them: a waterfall
/// that a held finger stops, and a lamp that every finger flips.
/// </summary>
internal static class TwoFingersCheck
{
    public const int Id = 9102;
    public const string Scene = "TestMultiTouch";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -2.6f).Layer("Back");
        root.AddChild("Ground2").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -5.6f).Layer("Back");
        root.AddChild("Gate").Sprite(ArtLibrary.Sprite("Door")).At(0, -2.3f).Scale(1.3f).Order(2);
        root.AddChild("GateOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -2.3f).Scale(1.3f).Order(3).Inactive();
        Stone(root, "StoneLeft", -1f);
        Stone(root, "StoneRight", 1f);
        root.With<TwoHandGate>()
            .Link<TwoHandGate, HoldStone>("StoneLeft", (g, s) => g.left = s)
            .Link<TwoHandGate, HoldStone>("StoneRight", (g, s) => g.right = s)
            .Link<TwoHandGate>("GateOpen", (g, o) => g.open = o);

        // The waterfall: its mask shrinks the stream while a finger holds it.
        var fall = root.AddChild("Waterfall").At(-2.3f, 2.4f).Collider(ColliderShape.Box(1.2f, 4f).At(0, -1.5f))
            .With<TouchAndStopFall>(u => { u.interaction = Unit.Interaction.None; u.TimeToStop = 1f; u.IsRestart = true; u.FixedOrder = true; })
            .Link<TouchAndStopFall>("StreamMask", (u, m) => u.mask = m.Transform)
            .Link<TouchAndStopFall>("SplashTop", (u, s) => u.splashTop = s)
            .Link<TouchAndStopFall>("SplashBottom", (u, s) => u.splashBottom = s);
        fall.AddChild("Cliff").Sprite(ArtLibrary.Sprite("Rock")).At(0, 0.2f).Scale(1.4f).Order(8);
        fall.AddChild("StreamMask").At(0, 0.3f).Child("Stream", c => c.Quad(0.8f, 3.8f).Color(new Color(0.45f, 0.75f, 1f, 0.85f)).At(0, -1.9f).Order(6));
        fall.AddChild("SplashTop").Sprite(ArtLibrary.Sprite("WaterDrop")).At(0, 0.35f).Scale(0.45f).Order(9);
        fall.AddChild("SplashBottom").Sprite(ArtLibrary.Sprite("Water")).At(0, -3.6f).Scale(0.9f, 0.5f).Order(9);

        root.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Circle")).At(2.3f, 3.2f).Scale(0.7f).Color(P.Hex(0x6B6B78)).Order(10)
            .Collider(ColliderShape.Box(1.28f, 1.28f))
            .With<MultiTouchToggleSpriteButton>(u => { u.interaction = Unit.Interaction.None; u.FixedOrder = true; })
            .Link<MultiTouchToggleSpriteButton>("LampOn", (u, o) => u.on = o);
        root.AddChild("LampOn").Sprite(ArtLibrary.Sprite("Star")).At(2.3f, 3.2f).Scale(0.6f).Order(11).Inactive();
    }

    private static void Stone(ObjectBuilder root, string name, float x)
    {
        root.AddChild(name).Sprite(ArtLibrary.Sprite("RoundBox")).At(x, -4.9f).Scale(0.9f).Color(P.Hex(0x9C9CA8)).Order(10)
            .Collider(ColliderShape.Box(1.28f, 1.28f))
            .With<HoldStone>(u => { u.interaction = Unit.Interaction.None; u.FixedOrder = true; })
            .Child(name + "Glow", c => c.Sprite(ArtLibrary.Sprite("Circle")).Scale(0.5f).Color(new Color(1f, 0.9f, 0.4f, 0.9f)).Order(11).Inactive())
            .Link<HoldStone>(name + "Glow", (s, g) => s.glow = g);
    }
}

/// <summary>A stone of the check level: lit while at least one finger that began on it stays down.</summary>
public sealed class HoldStone : MultiTouchUnit
{
    public SceneObject? glow;

    public bool IsHeld => activeFingerIds.Count > 0;

    protected override void Update()
    {
        base.Update();
        glow?.SetActive(IsHeld);
    }
}

/// <summary>Opens the gate, which wins, once both stones have been held together for a moment.</summary>
public sealed class TwoHandGate : Component
{
    public HoldStone? left;
    public HoldStone? right;
    public SceneObject? open;
    public float holdTime = 0.25f;
    private float held;

    protected override void Update()
    {
        var level = GetComponent<Level>();
        if (level == null || level.IsFinished || left == null || right == null) return;
        held = left.IsHeld && right.IsHeld ? held + Time.DeltaTime : 0f;
        if (held < holdTime) return;
        open?.SetActive(true);
        level.Complete();
    }
}
