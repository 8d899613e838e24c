/*
 * Builds the level's whole scene as one object tree and wires its parts together. Build makes the
 * root with its sounds and gyro, hangs World under it, lets the helpers add backdrop, track,
 * golem, trolley and bomb, and adds Zizo, Crow and the effects itself. The rules of play run in
 * the components attached here, which reach each other through references set in two ways: Link
 * looks an object up by path, and Then callbacks fetch components from the built object. Object
 * names are therefore part of the wiring, and a renamed object needs its paths and clip tracks
 * renamed too.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 206, the mine trolley: a stone golem blocks the mine's mouth; Zizo's sword only gets him knocked down, and a
/// tap on Crow only gets Crow swatted. A trolley with a sleeping nut bomb in it stands on the ground below the track;
/// dragged onto the rail it rolls as the phone tilts. Rolled fast, the bomb wakes; awake when the trolley hits the buffer
/// at the track's end, it is flung at the golem and breaks it. Zizo's sword on the trolley sets the bomb off in his face.
/// </summary>
internal static class Level206Content
{
    public const int Id = 206;
    /// <summary>
    /// Height of the ground's upper edge; the figures' origins are at their feet, so they stand at
    /// this height unchanged.
    /// </summary>
    public const float GroundY = -3.4f;

    /// <summary>The rail's box: its top is the track the wheels run on; its ends are where the trolley stops.</summary>
    public static readonly Vector2 RailCentre = new(-0.8f, -1.1f), RailSize = new(2.9f, 0.8f);
    /// <summary>
    /// The trolley's origin is its middle, so it is raised by 0.45, the depth of its wheels below
    /// it: -3.4 + 0.45 = -2.95 puts the wheels on the ground.
    /// </summary>
    public static readonly Vector2 TrolleyAt = new(-0.9f, GroundY + 0.45f), GolemAt = new(2.2f, GroundY), ZizoAt = new(-2.4f, GroundY), CrowAt = new(0.6f, GroundY);

    /// <summary>The speed (world units a frame) at which the bomb wakes.</summary>
    public const float WakeupSpeed = 0.042f;

    /// <summary>Where the wheels touch down, below the trolley's middle.</summary>
    public const float WheelsY = -0.45f;

    /// <summary>
    /// Path prefix for links between objects in different branches; it must match the root's name
    /// and the "World" child added in Build.
    /// </summary>
    private const string At = "Level_id206/World/";
    /// <summary>
    /// NutColor is both the bomb's resting colour and the first and last key of its waking tint, so
    /// the pulse starts and ends on the colour it sleeps in.
    /// </summary>
    private static readonly Color NutColor = P.Hex(0xC8955A), Rock = P.Hex(0xB9B3C2), RockDark = P.Hex(0x8C8699);

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key the components ask for: the trolley plays
        // "Wakeup" and "Explosion", Crow plays "Monster".
        var root = LevelFrame.Story(k, Id, P.Hex(0xE8B878), P.Hex(0xF6E2B8), ("Wakeup", "Surprise"), ("Explosion", "SmallBomb"), ("Monster", "Monster2"))
            .With<GyroController>();
        var world = root.AddChild("World");
        Canyon(world);
        Track(world);
        Golem(world);

        // The rolling sound starts silent and does not play by itself: the trolley starts it on
        // reaching the rail and sets its volume from speed and position. With a gyro X of 1 and
        // the default speedParam of 0.04, the speed gains 0.04 a second, so the bomb wakes after
        // about 1.05 seconds, if the rail is long enough ahead.
        var trolley = world.AddChild("Trolley").At(TrolleyAt.X, TrolleyAt.Y).Collider(ColliderShape.Box(1.4f, 0.95f))
            .With<AudioSource>(a => { a.Clip = StoryLevelKit.Sound("Plowing"); a.Loop = true; a.PlayOnAwake = false; a.Volume = 0f; })
            .With<LevelID206Trolly>(t => { t.wakeupSpeed = WakeupSpeed; t.IsBackToPosition = true; t.FixedOrder = true; })
            .Link<LevelID206Trolly, BoxCollider2D>(At + "Rail", (t, c) => t.railCol = c)
            .Link<LevelID206Trolly>("./CenterPos", (t, c) => t.centerPos = c.Transform)
            .Link<LevelID206Trolly, GyroController>("/", (t, g) => t.gyro = g)
            .Link<LevelID206Trolly>("./NutBomb/Zzz", (t, z) => t.zzz = z)
            .Link<LevelID206Trolly>(At + "Explosion", (t, e) => t.explosion = e)
            .Link<LevelID206Trolly, LevelID206StoneGolem>(At + "StoneGolem/Figure", (t, g) => t.stoneGolem = g)
            .Link<LevelID206Trolly, LevelID206Zizo>(At + "Zizo", (t, z) => t.zizo = z)
            .Link<LevelID206Trolly, LevelID206Crow>(At + "Crow", (t, c) => t.crow = c);
        trolley.Then((go, _) => go.GetComponent<LevelID206Trolly>()!.audioSource = go.GetComponent<AudioSource>());
        // This point, not the trolley's middle, must lie inside the rail's box when the drag ends.
        // The trolley is then set so that the point rests on the rail's top: -0.7 + 0.45 gives a
        // middle at -0.25.
        LevelsContent.Marker(trolley, "CenterPos", 0, WheelsY);
        Trolley(trolley);
        NutBomb(trolley);

        // Stays inactive as a pattern: the trolley hands it to ShowParticle together with the
        // bomb's position when the bomb goes off.
        var boom = world.AddChild("Explosion").Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.7f);
        for (int i = 0; i < 6; i++)
        {
            // Six stars, 60 degrees apart on a circle of radius 0.6; the second, for example, sits
            // at about (0.3, 0.52).
            float a = i * MathF.PI / 3f;
            boom.AddChild("Flash" + i).Sprite(ArtLibrary.Sprite("Star")).At(0.6f * MathF.Cos(a), 0.6f * MathF.Sin(a)).Scale(0.5f).Color(P.Orange).Layer("Front", 90);
        }
        boom.AddChild("Puff").Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(1.4f).Layer("Front", 89);

        // The box is raised by half its height, so it starts at Zizo's feet. His enemy is the
        // Character on the golem's outer object, while the trolley and Crow link to the
        // LevelID206StoneGolem on its "Figure" child.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID206Zizo>(z =>
            {
                z.FixedOrder = true;
                z.IsBackToPosition = true;
                z.attackOffset = new Vector3(-1.6f, 0, 0);
                z.TimeToRevive = 1.2f;
                z.defaultOrder = 40;
            })
            .Link<LevelID206Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID206Zizo, LevelID206Trolly>(At + "Trolley", (z, t) => z.trolly = t)
            .Link<LevelID206Zizo, Character>(At + "StoneGolem", (z, e) => z.enemies.Add(e))
            .Link<LevelID206Zizo, HitEffect>(At + "ZizoHit", (z, h) => z.hitEffect = h);
        // The order 40 here equals defaultOrder above; change both together.
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.62f), "Zizo", 40);
        // Places the star at x = 1.6, just inside the left edge of the golem's box at 1.5, on the
        // side Zizo comes from.
        HitStar(world, "ZizoHit", GolemAt.X - 0.6f, GroundY + 1.2f);

        var crow = world.AddChild("Crow").At(CrowAt.X, CrowAt.Y).Collider(ColliderShape.Box(1.0f, 1.5f).At(0, 0.75f))
            .With<LevelID206Crow>(c => c.FixedOrder = true)
            .Link<LevelID206Crow, Crow>("./Figure", (c, f) => c.crow = f)
            .Link<LevelID206Crow, LevelID206StoneGolem>(At + "StoneGolem/Figure", (c, g) => c.stoneGolem = g)
            .Link<LevelID206Crow, HitEffect>(At + "CrowHit", (c, h) => c.hitEffect = h);
        StoryLevelKit.Member<Crow>(crow.AddChild("Figure").Scale(0.6f), "Crow", 40);
        HitStar(world, "CrowHit", CrowAt.X + 0.2f, GroundY + 1.2f);
    }

    /// <summary>
    /// Makes an inactive hit star that marks where a blow lands. Crow shows a copy of it at this
    /// object's position, so moving the star moves the visible hit.
    /// </summary>
    private static void HitStar(ObjectBuilder world, string name, float x, float y)
    {
        var hit = world.AddChild(name).Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).At(x, y).Scale(0.8f).Layer("Front", 80).Inactive().With<HitEffect>();
        hit.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
            h.IsDestroy = true;
        });
    }

    /// <summary>The trolley: an iron tub on two wheels.</summary>
    private static void Trolley(ObjectBuilder trolley)
    {
        // The tub's orders 32 and 33 lie above the bomb's 30 and 31, so the bomb seems to sit
        // inside it rather than in front.
        trolley.AddChild("Tub").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x7A6A5A)).At(0, 0.05f).Scale(1.4f, 0.7f).Layer("Back", 32);
        trolley.AddChild("Rim").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x5A4C40)).At(0, 0.38f).Scale(1.55f, 0.14f).Layer("Back", 33);
        // Each wheel's centre is half its 0.34 scale above WheelsY, which keeps the picture in
        // step with the point that rests on the rail.
        foreach (var x in new[] { -0.42f, 0.42f })
            trolley.AddChild("Wheel" + x).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Charcoal).At(x, WheelsY + 0.17f).Scale(0.34f).Layer("Back", 34);
    }

    /// <summary>The nut bomb asleep in the trolley: its sleeping face, or awake and angry, shaking.</summary>
    private static void NutBomb(ObjectBuilder trolley)
    {
        // As a child of the trolley the bomb rides along with it; in the winning scene the trolley
        // moves it away by its world position.
        var bomb = trolley.AddChild("NutBomb").At(0, 0.35f);
        // Kept outside "Look", so the waking shake does not rock it; the trolley switches it on
        // and off itself.
        bomb.AddChild("Zzz").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(0.55f, 0.8f).Scale(0.35f).Layer("Front", 31);
        var look = bomb.AddChild("Look");
        look.AddChild("Stalk").Quad(0.08f, 0.3f).Color(P.DarkWood).At(0.05f, 0.75f).Rotate(-15f).Layer("Back", 30);
        look.AddChild("Body").Sprite(ArtLibrary.Sprite("Circle")).Color(NutColor).At(0, 0.3f).Scale(0.7f, 0.65f).Layer("Back", 30);
        look.AddChild("FaceSleep").Sprite(ArtLibrary.Sprite(Faces.Name(FaceStyle.Beast, Expression.Closed))).At(0, 0.27f).Scale(0.45f).Layer("Back", 31);
        look.AddChild("FaceAngry").Sprite(ArtLibrary.Sprite(Faces.Name(FaceStyle.Beast, Expression.Angry))).At(0, 0.27f).Scale(0.45f).Layer("Back", 31);
        var player = bomb.SceneObject.AddComponent<ClipPlayer>();
        // Both clips key both faces, so exactly one shows whichever clip was playing before. The
        // body swells sideways as it sinks, 0.7 to 0.74 wide and 0.65 to 0.62 high, and ends as it
        // began so that the loop has no jump.
        var sleep = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop, Length = 1.2f };
        sleep.Active("Look/FaceSleep", (0f, true));
        sleep.Active("Look/FaceAngry", (0f, false));
        sleep.Scale("Look/Body", (0f, new Vector3(0.7f, 0.65f, 1)), (0.6f, new Vector3(0.74f, 0.62f, 1)), (1.2f, new Vector3(0.7f, 0.65f, 1)));
        player.AddClip(sleep, "Default");
        // The trolley plays this clip by its name, "Wakeup". It rocks the whole look from -8 to 8
        // degrees and back every 0.3 seconds, reddest at the middle key.
        var awake = new AnimationClip("Wakeup") { WrapMode = ClipWrapMode.Loop, Length = 0.3f };
        awake.Active("Look/FaceSleep", (0f, false));
        awake.Active("Look/FaceAngry", (0f, true));
        awake.Tint("Look/Body", (0f, NutColor), (0.15f, P.Hex(0xE0603A)), (0.3f, NutColor));
        awake.Rotation("Look", (0f, new Vector3(0, 0, -8)), (0.15f, new Vector3(0, 0, 8)), (0.3f, new Vector3(0, 0, -8)));
        player.AddClip(awake, "Wakeup");
        player.Clip = sleep;
        // The bomb hands itself to its parent, so NutBomb must be given an object that already
        // carries LevelID206Trolly; otherwise the lookup yields null and the assignment throws.
        bomb.With<SimpleAnimationController>(a => a.anim = player).With<CharacterBase>().Then((go, _) =>
        {
            var c = go.GetComponent<CharacterBase>()!;
            c.anim = go.GetComponent<SimpleAnimationController>();
            go.Transform.Parent!.SceneObject.GetComponent<LevelID206Trolly>()!.nutBomb = c;
        });
    }

    /// <summary>The golem: an enemy for Zizo's sword, built of boulders, and the rubble it becomes.</summary>
    private static void Golem(ObjectBuilder world)
    {
        // The golem is split in two: this outer object holds the box and the Character that Zizo
        // targets, while "Figure" holds the pictures, the clips and the breaking.
        var golem = world.AddChild("StoneGolem").At(GolemAt.X, GolemAt.Y).Collider(ColliderShape.Box(1.4f, 2.4f, trigger: true).At(0, 1.2f))
            .With<Character>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; });
        var figure = golem.AddChild("Figure").Scale(0.85f);
        // Everything that makes up the whole golem goes under "Stone", because Dead hides this one
        // object and shows "Broken" in its place.
        var stone = figure.AddChild("Stone");
        foreach (var x in new[] { -0.38f, 0.38f })
            stone.AddChild("Leg" + x).Sprite(ArtLibrary.Sprite("RoundBox")).Color(RockDark).At(x, 0.4f).Scale(0.5f, 0.8f).Layer("Back", 20);
        stone.AddChild("Body").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Rock).At(0, 1.45f).Scale(1.6f, 1.4f).Layer("Back", 21);
        stone.AddChild("Crack").Quad(0.06f, 0.6f).Color(RockDark).At(0.3f, 1.5f).Rotate(20f).Layer("Back", 22);
        stone.AddChild("Head").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Rock).At(-0.05f, 2.5f).Scale(0.9f, 0.7f).Layer("Back", 22);
        foreach (var x in new[] { -0.3f, 0.1f })
            stone.AddChild("Eye" + x).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).At(x, 2.55f).Scale(0.16f).Layer("Back", 23);
        stone.AddChild("Brow").Quad(0.65f, 0.08f).Color(RockDark).At(-0.1f, 2.7f).Layer("Back", 23);
        // An empty pivot at the shoulder: the upper arm and fist hang below it, so turning "Arm"
        // swings both.
        var arm = stone.AddChild("Arm").At(-0.8f, 2.0f);
        arm.AddChild("Upper").Sprite(ArtLibrary.Sprite("RoundBox")).Color(RockDark).At(-0.05f, -0.45f).Scale(0.42f, 1.0f).Layer("Back", 24);
        arm.AddChild("Fist").Sprite(ArtLibrary.Sprite("RoundBox")).Color(Rock).At(-0.05f, -1.05f).Scale(0.55f, 0.5f).Layer("Back", 25);
        stone.AddChild("ArmBack").Sprite(ArtLibrary.Sprite("RoundBox")).Color(RockDark).At(0.85f, 1.5f).Scale(0.42f, 1.1f).Layer("Back", 19);
        var broken = figure.AddChild("Broken").Inactive();
        // Each x also forms the piece's name, so keep them distinct. Its sign picks the shade: the
        // pieces at -0.6 and -0.2 are light, the other three dark.
        foreach (var (x, y, s) in new[] { (-0.6f, 0.25f, 0.5f), (0.1f, 0.2f, 0.6f), (0.7f, 0.25f, 0.45f), (-0.2f, 0.6f, 0.45f), (0.4f, 0.6f, 0.35f) })
            broken.AddChild("Rubble" + x).Sprite(ArtLibrary.Sprite("Rock")).Color(x < 0 ? Rock : RockDark).At(x, y).Scale(s).Layer("Back", 20);
        // The end of the bomb's flight. The figure's 0.85 scale applies, so it lies at about
        // (2.03, -2.04) within World, on the golem's chest.
        LevelsContent.Marker(figure, "BombPoint", -0.2f, 1.6f);
        var player = figure.SceneObject.AddComponent<ClipPlayer>();
        var idle = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop, Length = 2f };
        idle.Rotation("Stone/Arm", (0f, Vector3.Zero), (1f, new Vector3(0, 0, -5)), (2f, Vector3.Zero));
        player.AddClip(idle, "Default");
        // The arm is fully raised at 0.2 seconds and down at 0.35; Crow's scene shows its hit at
        // 0.25, during the downswing, so a change of timing here needs one there.
        var attack = new AnimationClip("Attack") { WrapMode = ClipWrapMode.Once, Length = 0.6f };
        // The arm swings up and down at whoever is in front of it.
        attack.Rotation("Stone/Arm", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, -110)), (0.35f, new Vector3(0, 0, 30)), (0.6f, Vector3.Zero));
        player.AddClip(attack, "Attack");
        player.Clip = idle;
        // The outer Character gets the same animation controller as the figure, so both components
        // drive one set of clips.
        figure.With<SimpleAnimationController>(a => a.anim = player).With<LevelID206StoneGolem>().Then((go, _) =>
        {
            var g = go.GetComponent<LevelID206StoneGolem>()!;
            g.anim = go.GetComponent<SimpleAnimationController>();
            g.stoneGolem = go.Transform.Find("Stone")!.SceneObject;
            g.broken = go.Transform.Find("Broken")!.SceneObject;
            g.bombPoint = go.Transform.Find("BombPoint");
            var c = go.Transform.Parent!.SceneObject.GetComponent<Character>()!;
            c.anim = g.anim;
        });
    }

    /// <summary>The track: a raised rail on wooden trestles, ending in a buffer before the golem.</summary>
    private static void Track(ObjectBuilder world)
    {
        // With the present numbers the top is -0.7, the left end -2.25 and the right end 0.65.
        float top = RailCentre.Y + RailSize.Y / 2f, left = RailCentre.X - RailSize.X / 2f, right = RailCentre.X + RailSize.X / 2f;
        // The trolley reads this box's bounds: they decide whether a drop counts, the height it
        // rolls at, and the limits its middle is clamped to. The pieces below are only pictures.
        world.AddChild("Rail").At(RailCentre.X, RailCentre.Y).Collider(ColliderShape.Box(RailSize.X, RailSize.Y, trigger: true));
        // Reaches 0.7 past the box at each end, half the trolley's width, so the trolley still has
        // track under it when its middle stops at an end.
        world.AddChild("RailLine").Quad(RailSize.X + 1.4f, 0.1f).Color(P.Steel).At(RailCentre.X, top - 0.05f).Layer("Back", 10);
        world.AddChild("RailBeam").Quad(RailSize.X + 1.4f, 0.2f).Color(P.DarkWood).At(RailCentre.X, top - 0.2f).Layer("Back", 9);
        for (int i = 0; i < 4; i++)
        {
            // Spreads four posts evenly from 0.4 left of the box to 0.4 right of it: -2.65, -1.42,
            // -0.18 and 1.05.
            float x = left - 0.4f + i * (RailSize.X + 0.8f) / 3f;
            world.AddChild("Trestle" + i).Quad(0.16f, top - GroundY).Color(P.Wood).At(x, (top + GroundY) / 2f).Layer("Back", 8);
        }
        // At x = 1.4 it meets the trolley's front, which reaches 0.65 + 0.7 = 1.35 at the right
        // end. The stop itself comes from the rail's box, so a longer rail moves both.
        world.AddChild("Buffer").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Red).At(right + 0.75f, top + 0.25f).Scale(0.25f, 0.55f).Layer("Back", 11);
    }

    /// <summary>
    /// Backdrop without colliders. The ground's order 4 covers the lower edges of the plain and the
    /// mine mouth, and the mouth's 3 keeps it in front of the cliff.
    /// </summary>
    private static void Canyon(ObjectBuilder world)
    {
        world.AddChild("CliffL").Sprite(ArtLibrary.Sprite("Mountain")).Color(P.Hex(0xC88A5A)).At(-1.0f, -1.55f).Scale(1.5f).Layer("Bg", 1);
        world.AddChild("Plain").Quad(9f, 1.55f).Color(P.Hex(0xD9AE7C)).At(0, GroundY + 0.75f).Layer("Bg", 2);
        world.AddChild("MineMouth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x3A2A22)).At(2.6f, GroundY + 1.6f).Scale(1.9f, 3.2f).Layer("Bg", 3);
        world.AddChild("Cliff").Quad(2.4f, 7f).Color(P.Hex(0xB07A4E)).At(3.6f, GroundY + 3.5f).Layer("Bg", 2);
        world.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0xC9A070)).At(0, GroundY - 2f).Layer("Bg", 4);
        world.AddChild("GroundEdge").Quad(9f, 0.12f).Color(P.Hex(0x8A6A48)).At(0, GroundY).Layer("Bg", 5);
    }
}
