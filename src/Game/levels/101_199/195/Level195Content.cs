/*
 * Builds the desert scene of level 195 and connects its parts; the play runs in the components it
 * attaches. Build lays down the floor and side walls, then the rock, the cracked wall, the archer,
 * Zizo, the bug and the bomb. The links follow the course of play: the bug holds the bomb, and the
 * bomb holds the gyro, the rock, Zizo and the coin crack. Some paths name objects added later, so
 * names and paths must change together, while components on the bug and the bomb themselves are
 * fetched in Then callbacks.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 195, the bomb bug: a rock blocks the desert path and a bomb bug drones overhead. Pepe's arrow in the bug
/// makes it drop its bomb, the fuse burning five seconds; tilting the phone rolls the bomb. Its blast against the
/// rock clears the way, if Zizo has been walked out of reach first; a blast by the cracked wall opens it on a coin.
/// </summary>
internal static class Level195Content
{
    public const int Id = 195;
    public const float GroundY = -4.3f, BombRadius = 0.38f;
    public static readonly Vector2 RockAt = new(2.7f, GroundY), ZizoAt = new(0.7f, GroundY), CrackAt = new(-3.0f, GroundY + 0.7f);

    /// <summary>The bug's beat, left and right over the path.</summary>
    public static readonly Vector2 BugFrom = new(-1.4f, 1.9f), BugTo = new(1.4f, 1.9f);

    /// <summary>
    /// The first two go to the bomb, the third to the crack's own component. A bomb resting against
    /// the rock has its centre at x 1.42, the rock's face at 1.8 less the radius 0.38. That is 1.28
    /// across from RockAt and 0.72 from Zizo's starting x, both well under their lengths, so Zizo
    /// has to be moved away first.
    /// </summary>
    public const float RockDetectLen = 1.9f, ZizoDetectLen = 2.0f, CrackDetectLen = 1.5f;

    private const string At = "Level_id195/World/";

    public static void Build(SceneKit k)
    {
        // The gyro sits on the root, where the bomb's link to "/" looks for it.
        var root = LevelFrame.Story(k, Id, P.Hex(0xF0B070), P.Hex(0xF8E0B0), ("Explosion", "SmallBomb")).With<GyroController>();
        var world = root.AddChild("World");
        Desert(world);
        // The box is 1 high and centred 0.5 below GroundY, so its top face lies exactly at
        // GroundY.
        world.AddChild("Ground").At(0, GroundY - 0.5f).PhysicsLayer("Floor").Collider(ColliderShape.Box(12f, 1f));
        // With the right wall this leaves a path from x -3.6 to 3.6; both reach down past the
        // ground's top face, so no gap opens in the corners.
        world.AddChild("WallLeft").At(-3.9f, 0).PhysicsLayer("Floor").Collider(ColliderShape.Box(0.6f, 14f));
        world.AddChild("WallRight").At(3.9f, 0).PhysicsLayer("Floor").Collider(ColliderShape.Box(0.6f, 14f));

        var rock = world.AddChild("Rock").At(RockAt.X, RockAt.Y);
        rock.AddChild("Look").Sprite(ArtLibrary.Sprite("Rock")).Scale(1.7f, 1.9f).Color(P.Hex(0xB89A78)).Layer("Back", 10);
        // Stands on the ground and spans x 1.8 to 3.6, meeting the right wall's inner face, so
        // there is no room behind the rock.
        rock.AddChild("Body").At(0, 0.85f).PhysicsLayer("Floor").Collider(ColliderShape.Box(1.8f, 1.7f));
        rock.Then((go, _) => LevelsContent.Dissolvable(go));

        CoinCrack(root, world);

        // The path given here names the ArrowShot object added to the root just below; the two
        // names must match.
        var (pepe, bow) = ArcherKit.Build(world, "Pepe", "Pepe", -2.4f, GroundY, 0.6f, "Level_id195/ArrowShot", null);
        _ = pepe;
        _ = bow;
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);

        Zizo(world);
        Bug(world);
        Bomb(world);
    }

    private static void Zizo(ObjectBuilder world)
    {
        // Starts 0.05 above the ground, so the capsule, whose lowest point is at his origin, does
        // not begin inside the floor. The frozen rotation keeps him upright when he is pushed.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y + 0.05f)
            .Collider(ColliderShape.Capsule(0.8f, 1.5f).At(0, 0.75f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; });
        // The scale is set on Zizo's root, so it shrinks his colliders and child offsets too: the
        // 0.8 by 1.5 capsule measures about 0.5 by 0.93 in the world.
        StoryLevelKit.Member<Zizo>(zizo.Scale(0.62f), "Zizo", 40);
        zizo.With<PhysicalDragUnitSimple>(u => { u.IsInScreen = true; u.jumpHeight = 1.0f; })
            .Link<PhysicalDragUnitSimple, BoxCollider2D>("./TouchArea", (u, a) => u.touchArea = a);
        // A trigger larger than the capsule, so he is easier to grab without taking up more room
        // against the walls or the bomb.
        zizo.AddChild("TouchArea").At(0, 1.3f).Collider(ColliderShape.Box(1.8f, 2.8f, trigger: true));
        // The bomb's zizoPos, about 0.74 above his feet after scaling, near the middle of the body
        // rather than at the ground.
        zizo.AddChild("ZizoPos").At(0, 1.2f);
    }

    /// <summary>The bug on its beat; the arrow that takes it drops the bomb.</summary>
    private static void Bug(ObjectBuilder world)
    {
        // The patrol links find these markers by name and add them in this order; the bug itself
        // starts on the first one.
        LevelsContent.Marker(world, "BugFrom", BugFrom.X, BugFrom.Y);
        LevelsContent.Marker(world, "BugTo", BugTo.X, BugTo.Y);
        var bug = world.AddChild("BombBug").At(BugFrom.X, BugFrom.Y).Collider(ColliderShape.Box(1.3f, 1.0f, trigger: true))
            .With<LevelID195BombBug>(b => { b.hp = 1; b.arrowTime = 0f; })
            .With<PatrolCharacter>(p => { p.speed = 0.9f; p.IsBodyFlip = false; })
            .Link<PatrolCharacter>("BugFrom", (p, m) => p.moveTargets.Add(m.Transform))
            .Link<PatrolCharacter>("BugTo", (p, m) => p.moveTargets.Add(m.Transform))
            .Link<LevelID195BombBug, LevelID195BombBugBomb>(At + "Bomb", (b, m) => b.bomb = m)
            .Then((go, _) => go.GetComponent<LevelID195BombBug>()!.col = go.GetComponent<BoxCollider2D>());
        bug.AddChild("Look").Sprite(ArtLibrary.Sprite(DuneArt.BombBug)).Scale(0.9f).Layer("Front", 20);
        // Only a picture carried by the bug; the bomb that rolls and explodes is the separate Bomb
        // object linked above.
        bug.AddChild("HeldBomb").Sprite(ArtLibrary.Sprite("Bomb")).At(0.1f, -0.55f).Scale(0.45f).Layer("Front", 19);
    }

    /// <summary>The bomb, hidden until the bug drops it: a ball that rolls, its fuse flame and the blast.</summary>
    private static void Bomb(ObjectBuilder world)
    {
        var bomb = world.AddChild("Bomb").At(BugFrom.X, BugFrom.Y)
            .Collider(ColliderShape.Circle(BombRadius))
            .With<Rigidbody2D>(rb => { rb.Mass = 1f; rb.Drag = 0.6f; rb.AngularDrag = 0.5f; })
            .With<LevelID195BombBugBomb>(b =>
            {
                // The two ends of the tint for fill, which is set below to the Look sprite; white
                // leaves the picture's own colours as they are.
                b.startColor = Color.White;
                b.endColor = new Color(1f, 0.35f, 0.25f);
                b.rockDetectLen = RockDetectLen;
                b.zizoDetectLen = ZizoDetectLen;
            })
            .Link<LevelID195BombBugBomb, GyroController>("/", (b, g) => b.gyro = g)
            .Link<LevelID195BombBugBomb>(At + "Rock", (b, r) => b.rock = r)
            .Link<LevelID195BombBugBomb, PhysicalDragUnitSimple>(At + "Zizo", (b, z) => b.zizo = z)
            .Link<LevelID195BombBugBomb>(At + "Zizo/ZizoPos", (b, m) => b.zizoPos = m.Transform)
            .Link<LevelID195BombBugBomb, LevelID195CoinCrack>(At + "CoinCrack", (b, c) => b.coinCrack = c)
            .Link<LevelID195BombBugBomb>("./Boom", (b, e) => b.explosion = e)
            .Link<LevelID195BombBugBomb>("./Ball/Fuse", (b, f) => b.fire = f);
        // Look and Fuse hang under Ball while Boom sits beside it, so dissolving Ball does not
        // take the blast picture along.
        var ball = bomb.AddChild("Ball").At(0, -0.08f);
        ball.AddChild("Look").Sprite(ArtLibrary.Sprite("Bomb")).Scale(0.62f).Layer("Front", 22);
        // On the fuse's tip (the spark painted 40 and 54 pixels off the bomb picture's centre).
        ball.AddChild("Fuse").Sprite(ArtLibrary.Sprite("Fire")).At(0.25f, 0.3f).Scale(0.24f).Layer("Front", 23);
        bomb.AddChild("Boom").Sprite(ArtLibrary.Sprite("Star")).Scale(2.6f).Color(new Color(1f, 0.75f, 0.3f, 0.92f)).Layer("Front", 60).Inactive();
        bomb.Then((go, _) =>
        {
            var b = go.GetComponent<LevelID195BombBugBomb>()!;
            b.rb = go.GetComponent<Rigidbody2D>();
            b.col = go.GetComponent<CircleCollider2D>();
            var look = go.Transform.Find("Ball/Look")!.SceneObject;
            b.fill = look.GetComponent<SpriteRenderer>();
            b.body = look;
            // The dissolve covers the whole Ball, fuse included, whereas body and fill refer to
            // the Look picture alone.
            b.dead = LevelsContent.Dissolvable(go.Transform.Find("Ball")!.SceneObject);
        });
        // While inactive the bomb takes no part in the physics, so it neither falls nor rolls
        // before the bug drops it.
        bomb.Inactive();
    }

    /// <summary>The cracked spot low in the left wall, and the coin behind it.</summary>
    private static void CoinCrack(ObjectBuilder root, ObjectBuilder world)
    {
        // Two pictures of one spot: Crack1 shows at the start and Crack2, the hole, begins hidden.
        // The coin this links to is made by HiddenCoin at the end of the method, just above the
        // crack.
        var crack = world.AddChild("CoinCrack").At(CrackAt.X, CrackAt.Y)
            .With<LevelID195CoinCrack>(c => c.bombDetectLen = CrackDetectLen)
            .Link<LevelID195CoinCrack>("./Crack1", (c, o) => c.crack1 = o)
            .Link<LevelID195CoinCrack>("./Crack2", (c, o) => c.crack2 = o)
            .Link<LevelID195CoinCrack, ZenthicCoin>("Level_id195/Coin", (c, z) => c.coin = z);
        crack.AddChild("Crack1").Sprite(ArtLibrary.Sprite(ChapterFourArt.Cracks)).Scale(0.7f).Layer("Back", 6);
        crack.AddChild("Crack2").Sprite(ArtLibrary.Sprite(DuneArt.WallHole)).Scale(0.75f).Layer("Back", 6).Inactive();
        CoinClips.HiddenCoin(root, Id, CrackAt.X + 0.2f, CrackAt.Y + 0.5f);
    }

    /// <summary>The canyon path: sandstone walls to both sides, dunes far off, the sandy floor.</summary>
    private static void Desert(ObjectBuilder world)
    {
        world.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(-1.6f, 3.0f).Scale(0.8f).Color(P.Hex(0xFFF0B0)).Layer("Bg", 1);
        world.AddChild("Dunes").Sprite(ArtLibrary.Sprite("Circle")).At(0.4f, GroundY + 0.1f).Scale(7f, 1.8f).Color(P.Hex(0xF0C890)).Layer("Bg", 2);
        world.AddChild("CliffLeft").Quad(1.4f, 12f).Color(P.Hex(0xB87A48)).At(-3.6f, 0.5f).Layer("Bg", 3);
        world.AddChild("CliffRight").Quad(1.4f, 12f).Color(P.Hex(0xB87A48)).At(3.6f, 0.5f).Layer("Bg", 3);
        // Four blocks up each side, 0.62 apart, from y -3.95 to -2.09. They have no colliders;
        // WallLeft and WallRight in Build do the stopping.
        for (int i = 0; i < 4; i++)
        {
            world.AddChild("BlockL" + i).Sprite(ArtLibrary.Sprite(DuneArt.Block)).At(-3.4f, GroundY + 0.35f + 0.62f * i).Scale(0.8f).Layer("Back", 4);
            world.AddChild("BlockR" + i).Sprite(ArtLibrary.Sprite(DuneArt.Block)).At(3.4f, GroundY + 0.35f + 0.62f * i).Scale(0.8f).Layer("Back", 4);
        }
        // The sand's upper edge comes out at -4.2, 0.1 above the collider's top face, so whatever
        // rests on the ground overlaps the painted sand slightly.
        world.AddChild("Floor").Quad(9f, 3.4f).Color(P.Hex(0xD8B07A)).At(0, GroundY - 1.6f).Layer("Back", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0xB08850)).At(0, GroundY + 0.02f).Layer("Back", 4);
        world.AddChild("Cactus").Sprite(ArtLibrary.Sprite("Bush")).At(-1.0f, GroundY).Scale(0.5f).Color(P.Hex(0x6E9A52)).Layer("Back", 5);
    }
}
