using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 305, the spinning spider: a giant spider hangs on its thread in a cave of the dark castle, bobbing up and
/// down in front of the crow. Its flat body hides its thread from every throw the crow can make: knives on the
/// spider only make the crow sweat. The spider turns with the phone: tilted or turned far, it shows its narrow side,
/// the thread comes clear, and a knife through it drops the spider.
/// </summary>
internal static class Level305Content
{
    public const int Id = 305;
    public const float GroundY = -3.9f;
    public static readonly Vector2 SpiderAt = new(0.9f, 0.6f), CrowAt = new(-1.6f, GroundY);

    /// <summary>The front view's box (the spider's hit target) and the thread's, above its back, both moving with it.</summary>
    public static readonly Vector2 BodySize = new(2.6f, 1.8f);
    public const float ThreadLength = 4.2f, ThreadFrom = 0.9f;

    private const string At = "Level_id305/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x201A2C), P.Hex(0x4A3E58), ("Fall", "Fall"), ("Monster", "Monster1"), ("Hit", "Hit"))
            .With<GyroController>();
        ArcherKit.Shot<Arrow>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f);
        var world = root.AddChild("World").With<LevelID305Controller>().With<ShakeController>();
        Cave(world);
        Spider(world);
        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.6f, "Level_id305/KnifeShot", null);
        _ = crow;
        world.Link<LevelID305Controller, Crow>(At + "Crow/Figure", (c, cr) => c.crow = cr)
            .Link<LevelID305Controller, LevelID305SpiderBoss>(At + "Spider", (c, s) => c.spiderBoss = s);
    }

    /// <summary>The spider on its thread: the front view "Body" (its hit target, narrowing as it turns), the side view
    /// "Depth" behind it (widening and sliding aside), the thread target above its back and its sweat mark.</summary>
    private static void Spider(ObjectBuilder world)
    {
        var spider = world.AddChild("Spider").At(SpiderAt.X, SpiderAt.Y).With<LevelID305SpiderBoss>(s =>
        {
            s.maxDepthScaleX = 2.2f;
            s.maxDepthOffsetX = 0.85f;
            s.floatLength = 0.25f;
            s.floatTime = 2f;
            s.sweatThresould = 0.5f;
        });
        var thread = spider.AddChild("Thread").At(0, ThreadFrom + ThreadLength / 2f)
            .Collider(ColliderShape.Box(0.3f, ThreadLength, trigger: true))
            .With<LevelID305ArrowTarget>(t => { t.IsThread = true; t.hp = 1; t.soundName = "Sword3"; t.arrowTime = 0f; });
        thread.AddChild("Silk").Quad(0.07f, ThreadLength).Color(P.Hex(0xE8E4F0)).Layer("Back", 8);
        thread.Then((go, _) =>
        {
            var t = go.GetComponent<LevelID305ArrowTarget>()!;
            t.col = go.GetComponent<BoxCollider2D>();
            LevelsContent.Dissolvable(go);
        });

        GiantSpiderKit.Side(spider.AddChild("Depth"));
        var body = spider.AddChild("Body").Collider(ColliderShape.Box(BodySize.X, BodySize.Y, trigger: true))
            .With<LevelID305ArrowTarget>(t => { t.hp = 0; t.soundName = "Arrow"; t.arrowTime = 0f; t.allowOutofScreen = false; });
        GiantSpiderKit.Front(body);
        body.Then((go, _) => go.GetComponent<LevelID305ArrowTarget>()!.col = go.GetComponent<BoxCollider2D>());

        spider.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(1.0f, 1.2f).Scale(0.5f).Layer("Front", 10).Inactive();
        spider.Then((go, _) =>
            {
                var s = go.GetComponent<LevelID305SpiderBoss>()!;
                s.body = go.Transform.Find("Body")!.SceneObject;
                s.depth = go.Transform.Find("Depth")!.SceneObject;
                s.sweat = go.Transform.Find("Sweat")!.SceneObject;
            })
            .Link<LevelID305SpiderBoss, GyroController>("Level_id305", (s, g) => s.gyro = g);
        foreach (var part in new[] { "Thread", "Body" })
            spider.Link<LevelID305SpiderBoss, LevelID305Controller>(At.TrimEnd('/'), (s, c) =>
            {
                var target = s.Transform.Find(part)!.SceneObject.GetComponent<LevelID305ArrowTarget>()!;
                target.controller = c;
            });
    }

    /// <summary>The cave: dark walls, a rocky ceiling the thread hangs from, webs in the corners and a stony floor.</summary>
    private static void Cave(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x3A3246)).At(0, 0).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x463C54)).At(-3.2f + i * 1.3f, 2.4f - (i % 3) * 1.6f).Scale(1.0f, 0.7f).Layer("Bg", 2);
        world.AddChild("Ceiling").Quad(9f, 2.4f).Color(P.Hex(0x2A2234)).At(0, 6.2f).Layer("Back", 20);
        for (int i = 0; i < 7; i++)
            world.AddChild("Drip" + i).Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x2A2234)).At(-3.3f + i * 1.1f, 4.85f).Rotate(180f).Scale(0.5f, 0.5f + 0.2f * (i % 3)).Layer("Back", 20);
        foreach (var (x, turn) in new[] { (-3.4f, 0f), (3.4f, 90f) })
            for (int i = 0; i < 4; i++)
                world.AddChild($"Web{x}_{i}").Quad(1.8f, 0.03f).Color(P.Hex(0xB8B0C8)).At(x, 4.6f).Rotate(turn - 90f + 30f * i).Layer("Bg", 3);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x4A4238)).At(0, GroundY - 2f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x2E2820)).At(0, GroundY + 0.02f).Layer("Bg", 4);
        world.AddChild("Bones").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Cream).At(2.2f, GroundY + 0.1f).Scale(0.6f, 0.12f).Rotate(12f).Layer("Back", 3);
    }
}
