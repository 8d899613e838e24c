using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 128, the gem in the header: Duzor wants a gem for the mountain gate, and none lies anywhere in the pass. The
/// level draws its own copy of the header, whose gem icon can be dragged down out of it; given to Duzor, it is what he
/// wanted. The pebble and the bone lying about only make him angry (the bone hides the level's coin).
/// </summary>
internal static class Level128Content
{
    public const int Id = 128;
    public const float GroundY = -3.6f;
    public static readonly Vector2 DuzorAt = new(1.4f, GroundY);

    private const string At = "Level_id128/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8CB8DC), P.Hex(0xE0ECF0), ("StartDrag", "Select2"));
        var world = root.AddChild("World");
        Pass(world);

        var duzor = world.AddChild("Duzor").At(DuzorAt.X, DuzorAt.Y).Collider(ColliderShape.Box(1.8f, 3.0f, trigger: true).At(0, 1.5f))
            .With<LevelID128Duzor>(d => { d.interaction = Unit.Interaction.None; d.FixedOrder = true; })
            .Link<LevelID128Duzor, CharacterBase>("./Figure", (d, c) => d.character = c)
            .Link<LevelID128Duzor>(At + "RisingGem", (d, g) => d.animationGem = g)
            .Link<LevelID128Duzor, ZenthicCoin>("Level_id128/Coin", (d, c) => d.coin = c);
        var figure = duzor.AddChild("Figure").Scale(0.75f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Duzor", 30);
        PoseClipBaker.AddMove(figure.SceneObject, "Angry", StoryLevelKit.Angry, 0.15f, 0.8f);
        world.AddChild("RisingGem").Sprite(ArtLibrary.Sprite("Gem")).Scale(0.5f).Layer("Front", 60).Inactive()
            .Child("Shine", b => b.Sprite(ArtLibrary.Sprite("Star")).At(0.25f, 0.3f).Scale(0.5f).Layer("Front", 61));

        foreach (var (name, art, x, tint) in new[] { ("Pebble", "Rock", -2.2f, P.Hex(0xA09A90)), ("Bone", ChapterTwoArt.Bone, -0.6f, Color.White) })
        {
            world.AddChild(name).At(x, GroundY + 0.25f).Collider(ColliderShape.Box(0.9f, 0.6f, trigger: true))
                .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsBackToPosition = true; u.FixedOrder = true; })
                .Link<DragAndDropItem, Unit>(At + "Duzor", (u, d) => u.dropTargetUnit = d)
                .Child("Picture", b => b.Sprite(ArtLibrary.Sprite(art)).Scale(0.55f).Color(tint).Layer("Front", 15));
        }

        // The gem of the header: it waits at the header's gem spot, drawn there by the header itself, and shows in the
        // world once it is pulled down. The header lifts it, so the level's own touch never does.
        var gem = world.AddChild("Gem").PhysicsLayer(LevelID128Duzor.GemLayer).Collider(ColliderShape.Box(0.6f, 0.6f, trigger: true))
            .With<LevelID128DraggingGem>(u => { u.IsDragOne = true; u.IsBackToPosition = true; u.FixedOrder = true; u.interaction = Unit.Interaction.None; })
            .Link<LevelID128DraggingGem, Unit>(At + "Duzor", (u, d) => u.dropTargetUnit = d)
            .Link<LevelID128DraggingGem>("./Picture", (u, p) => u.myObject = p);
        gem.AddChild("Picture").Sprite(ArtLibrary.Sprite(UiSkin.IconName("Gem"))).Scale(GemIconScale()).Layer("Overlay", 10).Inactive();

        CoinClips.HiddenCoin(root, Id, -0.6f, GroundY + 1.4f);
        Header(root);
    }

    /// <summary>The header's gem icon is 56 of the header's 720 pixels across; the world is 7.2 units across.</summary>
    private static float GemIconScale()
    {
        var piece = ArtLibrary.Piece(UiSkin.IconName("Gem"));
        return 0.56f / (piece.Width / ArtLibrary.PixelsPerUnit);
    }

    /// <summary>The level's own label, title and gem counter over the HUD's header, laid out as the HUD lays out its own.</summary>
    private static void Header(ObjectBuilder root)
    {
        var canvas = UIBuild.Canvas("HeaderCanvas", RenderMode.ScreenSpaceOverlay, 11);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        var header = UIBuild.Child(canvas, "Header", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(720, 120));
        var info = UIBuild.Child(header, "LevelInfo", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 110));
        var lv = UIBuild.Label(info, "TextLv", new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(400, 40), 26, new Color(0.98f, 0.93f, 0.75f));
        var title = UIBuild.Label(info, "TextTitle", new Vector2(0.5f, 1f), new Vector2(0, -68), new Vector2(HudContent.TitleWidth, 44), 30, Color.White);
        title.ResizeTextForBestFit = true;
        title.ResizeTextMaxSize = 30;
        title.ResizeTextMinSize = 14;
        lv.RaycastTarget = false;
        title.RaycastTarget = false;
        var gems = UIBuild.Child(header, "Gems", new Vector2(1f, 1f), new Vector2(-90, -60), new Vector2(150, 64));
        var icon = UIBuild.Image(gems, "GemIcon", new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(56, 56), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Gem")));
        icon.RaycastTarget = false;
        var unlimited = UIBuild.Image(gems, "Unlimited", new Vector2(1f, 0.5f), new Vector2(-45, 0), new Vector2(72, 72), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Unlimited")));
        unlimited.RaycastTarget = false;
        var textGem = UIBuild.Label(gems, "TextGem", new Vector2(1f, 0.5f), new Vector2(-45, 0), new Vector2(90, 50), 28, Color.White);
        textGem.RaycastTarget = false;
        var plus = UIBuild.Child(gems, "Plus", new Vector2(1f, 0.5f), new Vector2(10, 0), new Vector2(40, 40));
        var counter = gems.SceneObject.AddComponent<Kestrune.UI.AnimationNumber>();
        counter.style = Kestrune.UI.AnimationNumber.Style.Text;
        counter.text = textGem;
        var c = canvas.SceneObject.AddComponent<LevelID128Canvas>();
        c.textLv = lv;
        c.textTitle = title;
        c.animationNumberGem = counter;
        c.infiniteIcon = unlimited.SceneObject;
        c.textGem = textGem;
        c.plusButton = plus.SceneObject;
        c.GemPosition = icon.RectTransform.Transform;
        c.headerIcon = icon.SceneObject;
        root.Then((go, kit) => c.Gem = kit.Find(At + "Gem").GetComponent<LevelID128DraggingGem>());
    }

    /// <summary>The mountain pass: far peaks, the rock walls, the stony path.</summary>
    private static void Pass(ObjectBuilder world)
    {
        world.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(-0.9f, -0.6f).Scale(2.4f, 1.8f).Color(P.Hex(0xB8C8D8)).Layer("Bg", 2);
        world.AddChild("Peaks2").Sprite(ArtLibrary.Sprite("Mountain")).At(1.2f, -0.9f).Scale(2.0f, 1.4f).Color(P.Hex(0xA8B8CC)).Layer("Bg", 2);
        world.AddChild("WallLeft").Quad(2.2f, 8f).Color(P.Hex(0x8A7A6A)).At(-3.4f, 0).Layer("Bg", 3);
        world.AddChild("WallRight").Quad(2.2f, 8f).Color(P.Hex(0x7E6E60)).At(3.4f, 0).Layer("Bg", 3);
        world.AddChild("Path").Quad(9f, 4.4f).Color(P.Hex(0xB0A088)).At(0, GroundY - 1.9f).Layer("Bg", 4);
        world.AddChild("Gate").Sprite(ArtLibrary.Sprite("Door")).At(2.6f, GroundY + 1.2f).Scale(1.3f).Color(P.Hex(0x9A9AA8)).Layer("Back", 2);
    }
}
