using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 101, the smith's forge: Hugin waits at his anvil with a stone beside it and Zizo hoping for a new sword.
/// Either the stone or the anvil can be heated in the forge (the other then stays where it is); a tap on Hugin
/// forges what lies on the anvil. The glowing stone makes a sword that breaks; the glowing anvil itself, handed back
/// to him, becomes the sword, and the level ends on the closing picture.
/// </summary>
internal static class Level101Content
{
    public const int Id = 101;
    public const float FloorY = -3.2f;
    public static readonly Vector2 ForgeAt = new(-2.2f, -2.6f), AnvilAt = new(0.75f, FloorY), HuginAt = new(2.45f, FloorY), StoneAt = new(-0.6f, -4.5f);

    private const string At = "Level_id101/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A2E2A), P.Hex(0x5A4438),
            ("Put", "Landing"), ("Fire", "Fire2"), ("Forge", "SwordHit"), ("ForgeHard", "Strike"), ("Failed", "Lose"));
        var world = root.AddChild("World");
        Smithy(world);

        world.AddChild("Forge").Sprite(ArtLibrary.Sprite(ChapterFourArt.Forge)).At(ForgeAt.X, ForgeAt.Y).Scale(1.15f).Layer("Back", 2);
        // The glowing mouth of the forge, where a piece let go is heated.
        world.AddChild("ForgeArea").At(ForgeAt.X, ForgeAt.Y + 1.0f).Collider(ColliderShape.Box(2.2f, 1.6f, trigger: true));
        LevelsContent.Marker(world, "AnvilHeat", -1.9f, -4.55f);
        // Out of the forge the glowing stone is set down on the floor between the forge and the anvil, its shadow
        // under it.
        LevelsContent.Marker(world, "StoneHeat", -0.5f, FloorY - 0.5f);

        Piece<LevelID101Anvil>(world, "Anvil", ChapterFourArt.Anvil, AnvilAt, 0.95f, ColliderShape.Box(1.8f, 1.2f).At(0, 0.6f), 6);
        Piece<LevelID101Stone>(world, "Stone", ChapterFourArt.Stone, StoneAt, 0.9f, ColliderShape.Box(1.1f, 0.8f).At(0, 0.35f), 8);
        world.Then((go, kit) =>
        {
            var anvil = kit.Find(At + "Anvil").GetComponent<LevelID101Anvil>()!;
            var stone = kit.Find(At + "Stone").GetComponent<LevelID101Stone>()!;
            var hugin = kit.Find(At + "Hugin").GetComponent<LevelID101Hugin>()!;
            var forge = kit.Find(At + "ForgeArea").GetComponent<BoxCollider2D>();
            anvil.forgeCol = stone.forgeCol = forge;
            anvil.heatPos = kit.Find(At + "AnvilHeat").Transform;
            stone.heatPos = kit.Find(At + "StoneHeat").Transform;
            anvil.heatSprite = ArtLibrary.Sprite(ChapterFourArt.AnvilHot);
            stone.heatSprite = ArtLibrary.Sprite(ChapterFourArt.StoneHot);
            anvil.putOnPos = kit.Find(At + "Anvil/PutOn").Transform;
            anvil.stone = stone;
            anvil.duzor = hugin;
            stone.anvil = anvil;
            hugin.anvil = anvil;
            hugin.stone = stone;
            foreach (var (o, name) in new (Unit, string)[] { (anvil, "Anvil"), (stone, "Stone") })
            {
                var body = kit.Find(At + name + "/Body");
                var sr = body.GetComponent<SpriteRenderer>();
                var dead = LevelsContent.Dissolvable(body);
                var sword = kit.Find(At + name + "/Sword");
                var swordDead = LevelsContent.Dissolvable(sword);
                var finished = kit.Find(At + name + "/NewSword").GetComponent<SimpleAnimationController>();
                var shadow = kit.Find(At + name + "/Shadow");
                if (o is LevelID101Anvil a) { a.sr = sr; a.dead = dead; a.swordDead = swordDead; a.swordAnim = finished; a.shadow = shadow; }
                if (o is LevelID101Stone s) { s.sr = sr; s.dead = dead; s.swordDead = swordDead; s.swordAnim = finished; s.shadow = shadow; }
            }
        });

        var hugin = world.AddChild("Hugin").At(HuginAt.X, HuginAt.Y).Scale(0.8f).Mirror()
            .Collider(ColliderShape.Box(1.5f, 2.6f).At(0, 1.3f));
        StoryLevelKit.Member<CharacterBase>(hugin, "Hugin", 30);
        PoseClipBaker.AddMove(hugin.SceneObject, "Forge", StoryLevelKit.SwingUp, 0.15f, 0.2f);
        PoseClipBaker.AddMove(hugin.SceneObject, "Failed", Poses.Get("Lose"), 0.25f, 0.8f);
        hugin.With<LevelID101Hugin>(h => { h.interaction = Unit.Interaction.Touch; h.FixedOrder = true; })
            .Link<LevelID101Hugin, SimpleAnimationController>(At + "Hugin", (h, a) => h.anim = a)
            .Link<LevelID101Hugin, ZenthicCoin>("Level_id101/Coin", (h, c) => h.coin = c);

        var zizo = world.AddChild("Zizo").At(1.9f, -4.75f).Scale(0.62f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 50);

        CoinClips.HiddenCoin(root, Id, AnvilAt.X, AnvilAt.Y + 2.2f);

        var complete = root.AddChild("CompleteScene").Inactive();
        Finished(complete);
        var fade = StoryLevelKit.Fade(root.SceneObject);
        root.AddChild("Forging").With<CompleteImageLevel>(c => { c.fade = fade; c.IsPlayCompleteSound = false; })
            .Then((go, kit) =>
            {
                var c = go.GetComponent<CompleteImageLevel>()!;
                c.world = world.SceneObject;
                c.completeScene = complete.SceneObject;
                kit.Find(At + "Hugin").GetComponent<LevelID101Hugin>()!.completeImageLevel = c;
            });
    }

    /// <summary>The smithy: a stone wall hung with tools, a window of night sky, the beaten earth floor.</summary>
    private static void Smithy(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x6A5A50)).At(0, 1.6f).Layer("Bg", 1);
        for (int row = 0; row < 5; row++)
            for (int i = 0; i < 5; i++)
                world.AddChild($"Brick{row}{i}").Sprite(ArtLibrary.Sprite("RoundBox")).At(-3.6f + i * 1.8f + (row % 2) * 0.9f, -1.2f + row * 1.05f)
                    .Scale(1.4f, 0.7f).Color(P.Hex(0x75655A)).Layer("Bg", 2);
        world.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).At(1.6f, 1.9f).Scale(1.6f, 1.3f).Color(P.Hex(0x2A3350)).Layer("Bg", 3);
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(2.0f, 2.2f).Scale(0.3f).Color(P.Cream).Layer("Bg", 4);
        world.AddChild("Hammer").Sprite(ArtLibrary.Sprite("Sword")).At(-0.6f, 2.3f).Rotate(-30f).Scale(0.7f).Color(P.Hex(0x9A9AA2)).Layer("Bg", 3);
        world.AddChild("Floor").Quad(9f, 4.6f).Color(P.Hex(0x5A4634)).At(0, -4.4f).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.15f).Color(P.Hex(0x3E3026)).At(0, -2.1f).Layer("Bg", 6);
        world.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(3.0f, -1.6f).Scale(0.8f).Layer("Back", 1);
    }

    /// <summary>A piece that can be heated: its picture, shadow, the sword that grows out of it and the finished sword.</summary>
    private static void Piece<T>(ObjectBuilder world, string name, string art, Vector2 at, float scale, ColliderShape box, int order) where T : DragAndDropOrderUnit, new()
    {
        var piece = world.AddChild(name).At(at.X, at.Y).Collider(box)
            .With<T>(u => { u.IsBackToPosition = true; u.defaultOrder = order; u.dragOrder = 100; u.FixedOrder = true; });
        piece.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).At(0, 0.02f).Scale(1.6f * scale, 0.5f).Layer("Back", 4);
        piece.AddChild("Body").Sprite(ArtLibrary.Sprite(art)).Scale(scale).Layer("Default", order);
        piece.AddChild("PutOn").At(0, 1.15f);
        piece.AddChild("Sword").Sprite(ArtLibrary.Sprite("Sword")).At(0, 0.75f).Rotate(90f).Scale(0.9f).Layer("Default", order + 1).Inactive();
        var finished = piece.AddChild("NewSword").At(0, 1.4f).Inactive();
        finished.AddChild("Blade").Sprite(ArtLibrary.Sprite("Sword")).Scale(1.1f).Layer("Front", 40);
        finished.AddChild("Shine").Sprite(ArtLibrary.Sprite("Star")).At(0.1f, 0.5f).Scale(0.35f).Layer("Front", 41);
        var player = finished.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(ShowClip(), "Show");
        finished.With<SimpleAnimationController>(a => a.anim = player);
    }

    /// <summary>The finished sword rises from the anvil and grows.</summary>
    private static AnimationClip ShowClip()
    {
        var clip = new AnimationClip("Level101SwordShow") { WrapMode = ClipWrapMode.Once, Length = 0.8f };
        clip.Position("", (0f, new Vector3(0, 1.0f, 0)), (0.8f, new Vector3(0, 1.8f, 0)));
        clip.Scale("", (0f, new Vector3(0.3f, 0.3f, 1)), (0.8f, Vector3.One));
        return clip;
    }

    /// <summary>The closing picture: Zizo holds up the sword forged from the anvil, Hugin proud beside him.</summary>
    private static void Finished(ObjectBuilder scene)
    {
        scene.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x6A5A50)).Layer("Bg", 4);
        scene.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).At(-0.6f, 0.6f).Scale(3.6f).Color(P.Hex(0xFFD27A).WithAlpha(0.5f)).Layer("Bg", 5);
        scene.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x5A4634)).At(0, -4.4f).Layer("Bg", 6);
        var zizo = scene.AddChild("Zizo").At(-0.7f, -2.6f).Scale(1.0f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        scene.AddChild("RaisedSword").Sprite(ArtLibrary.Sprite("Sword")).At(-0.2f, 1.6f).Rotate(-20f).Scale(1.4f).Layer("Front", 30);
        var hugin = scene.AddChild("Hugin").At(1.8f, -2.6f).Scale(0.95f).Mirror();
        StoryLevelKit.Member<CharacterBase>(hugin, "Hugin", 10);
    }
}
