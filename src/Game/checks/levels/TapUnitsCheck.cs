using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9101 ("TestTapUnits"): light the torch (a switch), open the chest (its star shows), then press
/// the green button: with the torch lit and the star out it wins, otherwise it fails. Beside them: a tree that
/// shakes, a rock that refuses with a buzz, a pedal that holds the bridge up only while pressed, and a stack
/// of keys that hands out a key under the finger.
/// </summary>
internal static class TapUnitsCheck
{
    public const int Id = 9101;
    public const string Scene = "TestTapUnits";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -1.2f).Layer("Back");
        root.AddChild("Ground2").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -5.4f).Layer("Back");

        var torch = root.AddChild("Torch").Quad(0.22f, 1.5f).Color(P.Hex(0x7A4E2D)).At(-2.2f, -0.2f).Order(10)
            .Collider(ColliderShape.Box(1f, 2.4f).At(0, 0.3f))
            .With<ToggleSpriteButton>(u => u.FixedOrder = true);
        torch.AddChild("Cup").Quad(0.45f, 0.22f).Color(P.Hex(0x4A4A55)).At(0, 0.75f).Order(12);
        torch.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 1.05f).Scale(0.8f).Order(11);
        torch.AddChild("Cold").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.95f).Scale(0.22f).Color(new Color(0.3f, 0.3f, 0.35f, 0.8f)).Order(11);
        torch.Link<ToggleSpriteButton>("Flame", (u, go) => u.on = go).Link<ToggleSpriteButton>("Cold", (u, go) => u.off = go);

        root.AddChild("Chest").Sprite(ArtLibrary.Sprite("Chest")).At(0, -1f).Scale(1f).Order(10)
            .Collider(ColliderShape.Box(1.4f, 1.1f).At(0, 0.55f))
            .With<TapAndShow>(u => u.FixedOrder = true)
            .Link<TapAndShow>("ChestStar", (u, star) => u.target = star);
        root.AddChild("ChestStar").Sprite(ArtLibrary.Sprite("Star")).At(0, 1.1f).Scale(0.7f).Order(30).Inactive();

        var tree = root.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(2.2f, -1.1f).Scale(1f).Order(5)
            .Collider(ColliderShape.Box(1.4f, 2.2f).At(0, 1.1f))
            .With<ShakeController>()
            .With<TouchAndShakeObject>(u => { u.FixedOrder = true; u.shakeTime = 0.4f; u.shakeLen = 0.08f; });
        tree.Then((go, _) => go.GetComponent<TouchAndShakeObject>()!.shake = go.GetComponent<ShakeController>());

        root.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(-2.2f, -5.1f).Scale(1f).Order(10)
            .Collider(ColliderShape.Box(1.2f, 0.9f).At(0, 0.4f))
            .With<TapAndDenied>(u => u.FixedOrder = true);

        // The pedal holds the bridge up only while the finger stays on it.
        root.AddChild("Bridge").Quad(2.4f, 0.25f).Color(P.Hex(0x9A6B3F)).At(0.4f, -3.2f).Order(4).Inactive();
        root.AddChild("Pedal").Sprite(ArtLibrary.Sprite("RoundBox")).At(0.4f, -5f).Scale(0.7f, 0.35f).Color(P.Hex(0xB04A3A)).Order(10)
            .Collider(ColliderShape.Box(1.28f, 1.28f))
            .With<ToggleSpriteButton>(u => { u.interaction = Unit.Interaction.Drag; u.IsPressingMode = true; u.FixedOrder = true; })
            .Link<ToggleSpriteButton>("Bridge", (u, b) => u.on = b)
            .Link<ToggleSpriteButton>("PedalUp", (u, b) => u.off = b);
        root.AddChild("PedalUp").Quad(0.7f, 0.12f).Color(P.Hex(0x5A2A20)).At(0.4f, -4.7f).Order(9);

        // A stack that hands out keys; a key dropped anywhere vanishes.
        root.AddChild("KeyStack").Sprite(ArtLibrary.Sprite("Key")).At(2.3f, -5f).Scale(0.9f).Order(10)
            .Collider(ColliderShape.Box(1f, 1f))
            .With<DragTriggerUnit>(u => u.FixedOrder = true)
            .Link<DragTriggerUnit, DragAndDropUnit>("KeyCopy", (u, c) => u.dragTarget = c);
        root.AddChild("KeyCopy").Sprite(ArtLibrary.Sprite("Key")).At(2.3f, -5f).Scale(0.9f).Order(40).Color(new Color(1f, 0.95f, 0.7f))
            .Collider(ColliderShape.Box(1f, 1f))
            .With<DragAndDropUnit>(u => { u.isDefaultInactive = true; u.FixedOrder = true; })
            .Inactive();

        var go = root.AddChild("Go").At(0, 3.6f).Collider(ColliderShape.Box(2.56f, 1f))
            .With<SpriteButton>(b => { b.pressedImageTime = 0.3f; b.FixedOrder = true; })
            .Link<SpriteButton>("GoUp", (b, o) => b.imageNom = o)
            .Link<SpriteButton>("GoDown", (b, o) => b.imagePressed = o);
        go.AddChild("GoUp").Sprite(ArtLibrary.Sprite(UiSkin.ButtonName("Green"))).Order(20);
        go.AddChild("GoDown").Sprite(ArtLibrary.Sprite(UiSkin.ButtonName("Gold"))).At(0, -0.05f).Order(20).Inactive();
        go.With<TapChecker>()
            .Link<TapChecker, ToggleSpriteButton>("Torch", (c, t) => c.Torch = t)
            .Link<TapChecker>("ChestStar", (c, s) => c.Star = s);
    }
}

/// <summary>The green button's judgement: lit torch and open chest win, anything else fails.</summary>
public sealed class TapChecker : Component
{
    public ToggleSpriteButton? Torch;
    public SceneObject? Star;

    protected override void Start()
    {
        var button = GetComponent<SpriteButton>();
        if (button != null) button.action = Judge;
    }

    private void Judge()
    {
        var level = GetComponent<Unit>()?.level;
        if (level == null) return;
        if (Torch is { IsOn: true } && Star is { ActiveSelf: true }) level.Complete();
        else level.FailAndReloadLevel();
    }
}
