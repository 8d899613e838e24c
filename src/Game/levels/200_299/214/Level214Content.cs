using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 214, the waterfall gorge: Zizo stands on the left cliff, the door on the right one, and between them a
/// waterfall pours into the chasm. One finger carries Zizo; while another finger holds the waterfall it stops, and
/// only then can he be carried over and set down at the door. Let go over the chasm, he is back where he was lifted.
/// </summary>
internal static class Level214Content
{
    public const int Id = 214;
    public const float GroundY = -3.2f, ChasmHalf = 0.9f, FallTop = 3.6f, FallBottom = -6.4f, FallWidth = 0.9f;
    public static readonly Vector2 ZizoAt = new(-2.4f, GroundY), DoorAt = new(2.5f, GroundY);

    /// <summary>A point on the waterfall a finger holds it at, clear of Zizo's way across.</summary>
    public static readonly Vector2 HoldAt = new(0f, 1.8f);

    private const string At = "Level_id214/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7FB6D8), P.Hex(0xCDE8E0));
        var world = root.AddChild("World");
        Gorge(world);

        float length = FallTop - FallBottom;
        var fall = world.AddChild("Waterfall").At(0, 0)
            .Collider(ColliderShape.Box(FallWidth + 0.1f, length, trigger: true).At(0, (FallTop + FallBottom) / 2f))
            .With<AudioSource>(a => { a.Clip = StoryLevelKit.Sound("Water"); a.Loop = true; a.PlayOnAwake = true; a.Volume = 0.6f; })
            // It runs again as soon as the finger lets go: the finger must stay while Zizo crosses.
            .With<TouchAndStopFall>(f => { f.interaction = Unit.Interaction.None; f.FixedOrder = true; f.TimeToStop = 0.8f; f.IsRestart = true; f.maxVolume = 0.6f; })
            .Link<TouchAndStopFall>("./Mask", (f, m) => f.mask = m.Transform)
            .Link<TouchAndStopFall>("./SplashTop", (f, s) => f.splashTop = s)
            .Link<TouchAndStopFall>("./SplashBottom", (f, s) => f.splashBottom = s)
            .Then((go, _) => go.GetComponent<TouchAndStopFall>()!.audioSource = go.GetComponent<AudioSource>());
        fall.AddChild("Mask").At(0, FallTop)
            .Child("Stream", s => s.Sprite(ArtLibrary.Sprite(ChapterFourArt.Fall)).Scale(FallWidth / 0.64f, length / 2.56f).Layer("Back", 6));
        fall.AddChild("SplashTop").Sprite(ArtLibrary.Sprite(ChapterFourArt.Splash)).At(0, FallTop - 0.3f).Scale(0.9f, 0.6f).Layer("Back", 8);
        fall.AddChild("SplashBottom").Sprite(ArtLibrary.Sprite(ChapterFourArt.Splash)).At(0, -5.9f).Scale(1.3f, 0.9f).Layer("Back", 8);

        world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(DoorAt.X, DoorAt.Y).Scale(1.1f).Layer("Back", 10)
            .Collider(ColliderShape.Box(0.9f, 1.7f, trigger: true).At(0, 0.85f));

        // Zizo cannot be carried below the cliff tops nor up under the header.
        world.AddChild("CarryArea").Collider(ColliderShape.Box(7.2f, 6.6f, trigger: true).At(0, GroundY + 3.3f));

        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Scale(0.75f)
            .Collider(ColliderShape.Box(1.6f, 2.6f, trigger: true).At(0, 1.2f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        zizo.AddChild("Body").Collider(ColliderShape.Box(0.8f, 1.9f, trigger: true).At(0, 0.95f));
        zizo.With<CheckGround>(c => { c.rayLength = 12f; c.offsetY = 0.05f; })
            .With<LevelID214Zizo>(z => z.FixedOrder = true)
            .Then((go, _) =>
            {
                var z = go.GetComponent<LevelID214Zizo>()!;
                z.chara = go.GetComponent<Zizo>();
                z.checkGround = go.GetComponent<CheckGround>();
            })
            .Link<LevelID214Zizo, BoxCollider2D>("./Body", (z, b) => z.hitRect = b)
            .Link<LevelID214Zizo, BoxCollider2D>(At + "Waterfall", (z, b) => z.fallRect = b)
            .Link<LevelID214Zizo, TouchAndStopFall>(At + "Waterfall", (z, f) => z.fall = f)
            .Link<LevelID214Zizo, BoxCollider2D>(At + "Door", (z, d) => z.doorCol = d)
            .Link<LevelID214Zizo, BoxCollider2D>(At + "CarryArea", (z, a) => z.restrictionArea = a);
    }

    /// <summary>The gorge: far hills, the two cliffs (the ground Zizo drops onto, on the layer "Floor"), the rock lip
    /// the water pours from and the river deep in the chasm.</summary>
    private static void Gorge(ObjectBuilder world)
    {
        world.AddChild("Hills").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.2f, -0.6f).Scale(1.5f).Layer("Bg", 1);
        world.AddChild("HillsR").Sprite(ArtLibrary.Sprite("Mountain")).At(2.2f, -1.2f).Scale(1.1f).Layer("Bg", 1);
        world.AddChild("Chasm").Quad(2f * ChasmHalf + 0.2f, 6f).Color(P.Hex(0x3E4E5A)).At(0, GroundY - 3f).Layer("Bg", 3);
        world.AddChild("River").Quad(2f * ChasmHalf + 0.2f, 0.9f).Color(P.Water).At(0, -5.9f).Layer("Back", 7);
        Cliff(world, "CliffL", -1);
        Cliff(world, "CliffR", 1);
        world.AddChild("Lip").Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x7A6E62)).At(0, FallTop - 0.5f).Scale(1.5f, 0.9f).Layer("Back", 9);
        world.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-3.1f, GroundY).Scale(0.6f).Layer("Back", 11);
        world.AddChild("Tree").Sprite(ArtLibrary.Sprite("Tree")).At(3.3f, GroundY).Scale(0.8f).Layer("Back", 5);
    }

    private static void Cliff(ObjectBuilder world, string name, int side)
    {
        const float width = 4.2f, height = 4f;
        float x = side * (ChasmHalf + width / 2f);
        var cliff = world.AddChild(name).At(x, GroundY - height / 2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, height));
        cliff.AddChild("Rock").Quad(width, height).Color(P.Hex(0x8A7A66)).Layer("Back", 3);
        cliff.AddChild("Grass").Quad(width, 0.22f).Color(P.Grass).At(0, height / 2f - 0.11f).Layer("Back", 4);
        cliff.AddChild("Edge").Quad(0.12f, height).Color(P.Hex(0x5E5044)).At(-side * width / 2f, 0).Layer("Back", 4);
    }
}
