using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 83, the door that must be held: a hall's double door slides open only while all four floor buttons are
/// down at once. The violet plate wants Zave standing on it, the green one Pepe; the two red push buttons between
/// them want a finger each. Everyone in place and both fingers held, the door slides apart; let go and it slides
/// shut again. Held until it is fully open, the way on is clear.
/// </summary>
internal static class Level083Content
{
    public const int Id = 83;

    public const float FloorY = -1.6f, ButtonY = -3.9f, DoorY = 0f;

    /// <summary>The right wing's local x closed and open (the left wing mirrors it).</summary>
    public static readonly Vector2 WingX = new(0.62f, 1.86f);

    /// <summary>Seconds the door takes to open fully while every button is held.</summary>
    public const float OpenTime = 1.5f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id);
        Hall(root);

        // The door: the passage behind it, the two wings that slide over the wall, and the seal on their seam.
        var door = root.AddChild("Door").At(0, DoorY);
        door.AddChild("Passage").Sprite(ArtLibrary.Sprite(DoorHoldArt.Passage)).Scale(0.98f, 1.0f).Layer("Bg", 6);
        door.AddChild("Lintel").Quad(3.0f, 0.3f).Color(P.Charcoal).At(0, 1.72f).Layer("Back", 6);
        door.AddChild("Sill").Quad(3.0f, 0.16f).Color(P.Charcoal).At(0, -1.62f).Layer("Back", 6);
        door.AddChild("WingR").At(WingX.X, 0).AddChild("Picture").Sprite(ArtLibrary.Sprite(DoorHoldArt.Wing)).Scale(0.97f, 1.0f).Layer("Back", 4);
        door.AddChild("WingL").At(-WingX.X, 0).Mirror().AddChild("Picture").Sprite(ArtLibrary.Sprite(DoorHoldArt.Wing)).Scale(0.97f, 1.0f).Layer("Back", 4);
        var seal = door.AddChild("Seal").At(0, 0.35f);
        seal.AddChild("Picture").Sprite(ArtLibrary.Sprite(DoorHoldArt.Seal)).Scale(0.75f).Layer("Back", 5);
        LevelsContent.Dissolvable(seal.SceneObject);

        var controller = root.AddChild("DoorController").With<LevelID83Controller>(c =>
            {
                c.doorStartToEndX = WingX;
                c.TimeToDoorOpen = OpenTime;
            })
            .Link<LevelID83Controller>("/Door/WingR", (c, o) => c.doorR = o.Transform)
            .Link<LevelID83Controller>("/Door/WingL", (c, o) => c.doorL = o.Transform)
            .Link<LevelID83Controller, NoiseDead>("/Door/Seal", (c, d) => c.doorSymbol = d);

        // Zizo waits before the door; Zave and Pepe stand aside, to be carried onto their plates.
        StoryLevelKit.Member<Zizo>(root.AddChild("Zizo").At(0, FloorY - 0.6f).Scale(0.85f), "Zizo", 20);
        Friend(root, "Zave", -2.55f, FloorY - 0.7f, 1, 24);
        Friend(root, "Pepe", 2.55f, FloorY - 0.7f, 2, 26).Mirror();

        // The four buttons, left to right: Zave's plate, two push buttons, Pepe's plate.
        Plate(root, "ZavePlate", -2.45f, P.Violet, "Star", "Zave");
        Push(root, "PushLeft", -0.8f);
        Push(root, "PushRight", 0.8f);
        Plate(root, "PepePlate", 2.45f, P.Leaf, "Bow", "Pepe");
        foreach (var name in new[] { "ZavePlate", "PushLeft", "PushRight", "PepePlate" })
            controller.Link<LevelID83Controller, LevelID83Button>("/" + name, (c, b) => { c.buttons.Add(b); b.controller = c; });
    }

    /// <summary>A friend the player carries: dropped on a button it stays, anywhere else it goes back.</summary>
    private static ObjectBuilder Friend(ObjectBuilder root, string who, float x, float y, int id, int order)
    {
        var b = root.AddChild(who).At(x, y).Scale(0.8f).Collider(ColliderShape.Box(1.1f, 2.1f).At(0, 1.0f))
            .With<LevelID83Character>(c => { c.id = id; c.FixedOrder = true; })
            .Link<LevelID83Character, LevelID83Controller>("DoorController", (c, d) => c.controller = d);
        StoryLevelKit.Member<CharacterBase>(b, who, order);
        return b;
    }

    /// <summary>A floor plate in a friend's colour, with that friend's sign, which only that friend's weight opens.</summary>
    private static void Plate(ObjectBuilder root, string name, float x, Color colour, string sign, string who)
    {
        // Tall enough that a friend let go over it, feet on the plate, stands there.
        var b = ButtonBase(root, name, x, DoorHoldArt.Plate, DoorHoldArt.PlateDown, 1.7f, 1.8f);
        b.AddChild("Rim").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, -0.05f).Scale(1.45f, 0.62f).Color(colour).Layer("Back", 8);
        b.AddChild("Sign").Sprite(ArtLibrary.Sprite(sign)).At(0, -0.62f).Scale(0.3f).Rotate(sign == "Bow" ? -50f : 0f).Layer("Back", 10);
        b.Link<LevelID83Button, LevelID83Character>("/" + who, (u, c) => u.myTargetCharas.Add(c));
    }

    /// <summary>A red push button for a finger.</summary>
    private static void Push(ObjectBuilder root, string name, float x)
        => ButtonBase(root, name, x, DoorHoldArt.Push, DoorHoldArt.PushDown, 1.1f, 1.1f);

    private static ObjectBuilder ButtonBase(ObjectBuilder root, string name, float x, string up, string down, float w, float h)
    {
        var b = root.AddChild(name).At(x, ButtonY).Collider(ColliderShape.Box(w, h)).With<LevelID83Button>();
        b.AddChild("Off").Sprite(ArtLibrary.Sprite(up)).Scale(1.1f).Layer("Back", 9);
        b.AddChild("On").Sprite(ArtLibrary.Sprite(down)).Scale(1.1f).Layer("Back", 9).Inactive();
        return b.Link<LevelID83Button>("./On", (u, o) => u.buttonOn = o).Link<LevelID83Button>("./Off", (u, o) => u.buttonOff = o);
    }

    /// <summary>A stone hall: a wall of blocks with two banners, and a flagged floor.</summary>
    private static void Hall(ObjectBuilder root)
    {
        root.AddChild("Back").Quad(9f, 14f).Color(P.Hex(0x4A4058)).Layer("Bg", 0);
        for (int r = 0; r < 7; r++)
            for (int i = 0; i < 7; i++)
                root.AddChild($"Stone{r}_{i}").Sprite(ArtLibrary.Sprite("Wall")).At(-3.84f + i * 1.28f + (r % 2) * 0.64f, FloorY + 0.6f + r * 1.28f).Layer("Bg", 2);
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x8C7A66)).At(0, FloorY - 3f).Layer("Bg", 3);
        root.AddChild("FloorEdge").Quad(9f, 0.18f).Color(P.Hex(0x5E5046)).At(0, FloorY).Layer("Bg", 4);
        foreach (var x in new[] { -2.9f, 2.9f })
        {
            root.AddChild("Banner" + (x < 0 ? "L" : "R")).Quad(0.8f, 1.9f).Color(P.Hex(0x9E1F34)).At(x, 1.7f).Layer("Bg", 5);
            root.AddChild("BannerSun" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite(DoorHoldArt.Seal)).At(x, 1.9f).Scale(0.42f).Layer("Bg", 6);
        }
    }
}
