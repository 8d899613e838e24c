using Morvane.Content;
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9107 ("TestGadgets"): the level opens in the dark with Zizo and Zave lying down; a tap opens the
/// light. Drag the burning stick to the torch to light it; with the torch burning, a tap on the bomb lights its
/// fuse, and its explosion clears the rock, which wins. The bomb refuses while the torch is cold.
/// </summary>
internal static class GadgetsCheck
{
    public const int Id = 9107;
    public const string Scene = "TestGadgets";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -3.4f).Layer("Back");
        Sleeper(root.AddChild("Zizo").At(-2f, -3.1f), "Zizo", 10);
        Sleeper(root.AddChild("Zave").At(-0.6f, -3.1f).Mirror(), "Zave", 30);

        CheckTorches.Torch<Chapter0Torch>(root, "Torch", 1.4f, -3.1f);
        CheckTorches.Stick(root, -2.2f, 0.8f, "Torch");

        root.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(2.3f, 1.1f).Scale(1.5f).Order(5);
        root.AddChild("RockGround").Sprite(ArtLibrary.Sprite("Floor")).Scale(3f, 1f).At(2f, 0.9f).Layer("Back");
        var bomb = root.AddChild("Bomb").Sprite(ArtLibrary.Sprite("Bomb")).At(0.9f, 1.1f).Scale(0.9f).Order(8)
            .Collider(ColliderShape.Box(1.1f, 1.3f).At(0, 0.5f))
            .With<RockBomb>(b => { b.startColor = Color.White; b.endColor = new Color(1f, 0.35f, 0.25f); })
            .With<BombFuse>(u => u.FixedOrder = true)
            .Link<BombFuse, Chapter0Torch>("Torch", (u, t) => u.torch = t)
            .Link<BombFuse, RockBomb>("Bomb", (u, b) => u.bomb = b)
            .Link<RockBomb>("Rock", (b, r) => b.rock = r)
            .Link<RockBomb>("Boom", (b, e) => b.explosion = e)
            .Link<RockBomb>("Fuse", (b, fire) => b.fire = fire);
        bomb.Then((go, _) =>
        {
            var b = go.GetComponent<RockBomb>()!;
            b.fill = go.GetComponent<SpriteRenderer>();
            b.body = go;
            var dead = go.AddComponent<NoiseDead>();
            dead.sprites.Add(b.fill!);
            b.dead = dead;
        });
        // On the fuse's tip (the spark painted 40 and 54 pixels off the bomb picture's centre).
        bomb.AddChild("Fuse").Sprite(ArtLibrary.Sprite("Fire")).At(0.4f, 0.46f).Scale(0.35f).Order(9).Inactive();
        root.AddChild("Boom").Sprite(ArtLibrary.Sprite("Star")).At(1.6f, 1.6f).Scale(2.4f).Color(new Color(1f, 0.8f, 0.3f, 0.9f)).Order(40).Inactive();

        // The dark: a cover with a hole of light that grows from nothing.
        var dark = root.AddChild("Blackout").Collider(ColliderShape.Box(7.2f, 12.8f))
            .With<Blackout>(b => { b.maskTargetScale = 12f; b.openTime = 1.2f; b.FixedOrder = true; })
            .Link<Blackout, SpriteMask>("Hole", (b, m) => b.mask = m)
            .Link<Blackout, CharacterBase>("Zizo", (b, c) => b.charas.Add(c))
            .Link<Blackout, CharacterBase>("Zave", (b, c) => b.charas.Add(c));
        dark.AddChild("Cover").Quad(7.4f, 13f).Color(P.Hex(0x0C0C18)).Layer("Overlay", 0)
            .Then((go, _) => go.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask);
        // A small glow over the sleepers at first, so the dark shows who lies there and where to tap.
        dark.AddChild("Hole").At(-1.3f, -2.9f).Scale(2f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("Circle"));
    }

    private static void Sleeper(ObjectBuilder b, string who, int order)
        => LevelsContent.CastMember(b, who, order).With<CharacterBase>().Then((go, _) =>
        {
            var c = go.GetComponent<CharacterBase>()!;
            c.anim = go.GetComponent<SimpleAnimationController>();
            c.sweat = go.GetComponent<CharacterRig>()?.Sweat;
        });
}

/// <summary>Torches and the burning stick that lights them, for the check levels.</summary>
internal static class CheckTorches
{
    public static ObjectBuilder Torch<T>(ObjectBuilder root, string name, float x, float y) where T : Chapter0Torch, new()
    {
        var torch = root.AddChild(name).At(x, y)
            .With<T>(t => { t.IsFire = false; t.detectLen = 0.9f; })
            .Link<T>(name + "Fire", (t, f) => t.fire = f)
            .Link<T>(name + "Light", (t, m) => t.mask = m)
            .Link<T>("StickFlame", (t, f) => t.targetFire = f.Transform);
        torch.AddChild(name + "Pole").Quad(0.22f, 1.6f).Color(P.Hex(0x7A4E2D)).At(0, 0.8f).Order(10);
        torch.AddChild(name + "Cup").Quad(0.5f, 0.24f).Color(P.Hex(0x4A4A55)).At(0, 1.6f).Order(12);
        torch.AddChild(name + "Light").Sprite(ArtLibrary.Sprite("Circle")).At(0, 1.9f).Scale(1.8f).Color(new Color(1f, 0.78f, 0.3f, 0.16f)).Order(9);
        torch.AddChild(name + "Fire").Sprite(ArtLibrary.Sprite("Fire")).At(0, 1.95f).Scale(0.8f).Order(11);
        return torch;
    }

    /// <summary>A burning stick the player drags; its flame lights a torch it comes near.</summary>
    public static void Stick(ObjectBuilder root, float x, float y, string torchName)
    {
        var stick = root.AddChild("Stick").At(x, y).Collider(ColliderShape.Box(1f, 1.6f).At(0, 0.5f))
            .With<DragAndDropUnit>(u => u.FixedOrder = true);
        stick.AddChild("StickWood").Quad(0.16f, 1.1f).Color(P.Hex(0x8A5A3A)).At(0, 0.3f).Order(20);
        stick.AddChild("StickFlame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 1f).Scale(0.5f).Order(21);
        _ = torchName;
    }
}

/// <summary>The bomb of the gadget check: its explosion clears the rock and wins.</summary>
public sealed class RockBomb : BombBugBomb
{
    public SceneObject? rock;

    public override void OnExplosion()
    {
        rock?.SetActive(false);
        GameController.Instance?.level?.Complete();
    }
}

/// <summary>A tap on the bomb lights its fuse once the torch burns; before that it refuses.</summary>
public sealed class BombFuse : TapUnit
{
    public Chapter0Torch? torch;
    public RockBomb? bomb;

    public override bool Detect()
    {
        if (torch is not { IsFire: true } || bomb == null)
        {
            level?.PlaySound("Denied", Vibration.Mode.Nope);
            return false;
        }
        IsInactive = true;
        bomb.fire?.SetActive(true);
        bomb.StartExplosion(1.2f);
        return base.Detect();
    }
}
