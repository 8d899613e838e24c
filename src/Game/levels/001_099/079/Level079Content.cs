using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 79, the locked tome: a book shut under a padlock lies on the study's desk, and no key is in the room. The
/// key is in the level's title: the level draws its own label and title where the HUD shows them, with a little key
/// before the title's first letter. Pulled out and dropped with its tip on the padlock, it opens the book.
/// </summary>
internal static class Level079Content
{
    public const int Id = 79;

    public const float DeskY = -2.2f;

    /// <summary>The padlock on the tome's clasp.</summary>
    public static readonly Vector2 LockAt = new(1.05f, DeskY + 1.55f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5E4A3C), P.Hex(0x7C624E));
        root.With<CompleteImageLevel>(c => c.fadeTime = 0.8f)
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
        root.SceneObject.GetComponent<CompleteImageLevel>()!.fade = StoryLevelKit.Fade(root.SceneObject, "Fade", P.White);

        var world = root.AddChild("World");
        Study(world);
        var tome = world.AddChild("Tome").At(0, DeskY + 1.5f);
        tome.AddChild("Shut").Sprite(ArtLibrary.Sprite(TomeArt.Shut)).Scale(1.3f).Layer("Back", 3);
        LevelsContent.Dissolvable(tome.SceneObject.Transform.Find("Shut")!.SceneObject);
        var opened = tome.AddChild("Opened").Sprite(ArtLibrary.Sprite(TomeArt.Open)).At(0, -0.3f).Scale(1.2f).Layer("Back", 3).Inactive();
        LevelsContent.Dissolvable(opened.SceneObject);
        var padlock = world.AddChild("Padlock").At(LockAt.X, LockAt.Y).Collider(ColliderShape.Box(0.9f, 1.0f, trigger: true));
        padlock.AddChild("Picture").Sprite(ArtLibrary.Sprite(LibraryArt.Padlock)).Scale(0.85f).Layer("Back", 6);
        LevelsContent.Dissolvable(padlock.SceneObject);

        var zizo = world.AddChild("Zizo").At(-2.2f, DeskY - 1.9f).Scale(0.85f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);

        // The key the finger pulls out of the title: hidden until then, its tip at the far end of its bit.
        var key = world.AddChild("DragKey").Collider(ColliderShape.Box(1.0f, 0.5f)).Inactive()
            .With<LevelID79Key>(u => u.interaction = Unit.Interaction.Drag)
            .Link<LevelID79Key, BoxCollider2D>("Padlock", (u, c) => u.lockRect = c)
            .Link<LevelID79Key>("./Tip", (u, t) => u.tip = t.Transform);
        key.AddChild("Shape").Sprite(ArtLibrary.Sprite(TomeArt.TitleKey)).Scale(1.2f).Layer("Front", 20);
        key.AddChild("Tip").At(0.5f, 0);

        // Where the key sits in the title, in the world: the title moves it there each frame.
        root.AddChild("KeySpot").Collider(ColliderShape.Box(0.6f, 0.5f, trigger: true));

        TitleCanvas(root);

        // The closing picture: the tome open on its map, and Zizo cheering beside it.
        var done = root.AddChild("CompleteScene").Inactive();
        Study(done);
        done.AddChild("Open").Sprite(ArtLibrary.Sprite(TomeArt.Open)).At(0, DeskY + 1.2f).Scale(1.3f).Layer("Back", 3);
        var cheer = done.AddChild("ZizoWin").At(-2.0f, DeskY - 1.9f).Scale(0.85f);
        StoryLevelKit.Member<Zizo>(cheer, "Zizo", 20);
    }

    private static void Study(ObjectBuilder parent)
    {
        parent.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x8E6E54)).At(0, 2.0f).Layer("Bg", 1);
        parent.AddChild("Shelf").Quad(3.0f, 0.18f).Color(P.DarkWood).At(-1.4f, 2.6f).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
            parent.AddChild("Spine" + i).Sprite(ArtLibrary.Sprite(LibraryArt.Book)).At(-2.5f + i * 0.42f, 2.69f)
                .Scale(0.55f, 0.45f + (i % 3) * 0.08f).Color(P.Hex(new uint[] { 0x3F7CC0, 0xC0453A, 0x4E9A52, 0xD89A30, 0x8A58B0 }[i])).Layer("Bg", 3);
        parent.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).At(1.9f, 2.4f).Scale(1.0f, 1.2f).Color(P.Hex(0x9FD0F0)).Layer("Bg", 2);
        parent.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x6E4C34)).At(0, DeskY - 3.2f).Layer("Bg", 3);
        parent.AddChild("Desk").Quad(5.4f, 0.4f).Color(P.DarkWood).At(0, DeskY).Layer("Back", 1);
        parent.AddChild("DeskFront").Quad(4.8f, 1.5f).Color(P.Hex(0x7A4A28)).At(0, DeskY - 0.95f).Layer("Back", 0);
    }

    /// <summary>The level's own label and title over the HUD's header, laid out as the HUD lays out its own, with the
    /// key drawn before the title's first letter.</summary>
    private const float KeyWidth = 48f;

    private static void TitleCanvas(ObjectBuilder root)
    {
        var canvas = UIBuild.Canvas("TitleCanvas", RenderMode.ScreenSpaceOverlay, 11);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        var header = UIBuild.Child(canvas, "Header", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(720, 120));
        var info = UIBuild.Child(header, "LevelInfo", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 110));
        var lv = UIBuild.Label(info, "TextLv", new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(400, 40), 26, new Color(0.98f, 0.93f, 0.75f));
        // The key and the title together take no more than the HUD's own title, so neither reaches the gauges or
        // the gems: the title's box is the rest once the key and its gap are taken.
        var title = UIBuild.Label(info, "TextTitle", new Vector2(0.5f, 1f), new Vector2(0, -68), new Vector2(HudContent.TitleWidth - KeyWidth - LevelID79Canvas.KeyGap, 44), 30, Color.White);
        title.ResizeTextForBestFit = true;
        title.ResizeTextMaxSize = 30;
        title.ResizeTextMinSize = 14;
        lv.RaycastTarget = false;
        title.RaycastTarget = false;
        var pin = UIBuild.Image(info, "Pin", new Vector2(0.5f, 1f), new Vector2(-200, -68), new Vector2(KeyWidth, 24), Color.White, ArtLibrary.Sprite(TomeArt.TitleKey));
        pin.RaycastTarget = false;
        var c = canvas.SceneObject.AddComponent<LevelID79Canvas>();
        c.textLv = lv;
        c.textTitle = title;
        c.Pin = pin.SceneObject;
        c.hitPosition = pin.RectTransform;
        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            c.hitRect = kit.Find(at + "KeySpot").GetComponent<BoxCollider2D>();
            c.lockDead = kit.Find(at + "World/Padlock").GetComponent<NoiseDead>();
            c.dragKey = kit.Find(at + "World/DragKey").GetComponent<LevelID79Key>();
            c.dragKey!.canvas = c;
            c.bookClosed = kit.Find(at + "World/Tome/Shut").GetComponent<NoiseDead>();
            c.bookOpened = kit.Find(at + "World/Tome/Opened").GetComponent<NoiseDead>();
            c.completeImageLevel = go.GetComponent<CompleteImageLevel>();
        });
    }
}
