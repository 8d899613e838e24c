/*
 * Builds the level's object tree, then ties its components together by scene path. Build lays out
 * the backdrop and the arrow, and one helper per kind of actor adds objects with the links and
 * callbacks that fill their fields. In play, each rubbed cloud asks the controller to check the
 * whole set; once all are thin enough, the controller shows the crows' shadows and switches on
 * their colliders. The controller wins the level when its enemy list is all dead. The bush and nut
 * bomb run beside this, driven by the gyro.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 114, the shadowed enemies: two bone crows hang behind a grey cover of clouds where no arrow can reach them.
/// Rubbed back and forth, the clouds thin away; with all of them nearly gone the sun comes out, the crows cast shadows
/// and Pepe's arrows find them. A salamander patrols below, and a nut bomb sleeps under a bush until the phone shakes
/// its leaves down. One cloud hides the level's coin.
/// </summary>
internal static class Level114Content
{
    public const int Id = 114;
    public const float GroundY = -3.6f;
    public const int CloudStrokes = 5;

    // Two clouds sit right over the crows, so at the start they are hidden and only their cover is seen.
    public static readonly Vector2[] Clouds = { new(-1.0f, 3.05f), new(0.25f, 2.6f), new(1.5f, 3.1f) };
    /// <summary>
    /// Index into Clouds: both the coin's position and the link that lets a cloud release it use
    /// this, so changing it moves the two together.
    /// </summary>
    public const int CoinCloud = 1;
    /// <summary>
    /// Crow 0 lies 0.05 below the centre of cloud 0, and crow 1 exactly at cloud 2. The tables are
    /// separate, so moving a crow means moving its cloud as well, or it shows from the start.
    /// </summary>
    public static readonly Vector2[] Crows = { new(-1.0f, 3.0f), new(1.5f, 3.1f) };
    public static readonly Vector2 PepeAt = new(-2.6f, GroundY), PatrolA = new(0.6f, GroundY), PatrolB = new(2.7f, GroundY), BushAt = new(-0.9f, GroundY);

    /// <summary>
    /// Prefix for lookups by name; renaming World or one of its children means changing the
    /// matching path strings too.
    /// </summary>
    private const string At = "Level_id114/World/";

    public static void Build(SceneKit k)
    {
        // The gyro sits on the root because the leaves controller links to it through the path
        // "/".
        var root = LevelFrame.Story(k, Id, P.Hex(0x8A94A8), P.Hex(0xD0D4D8), ("FallenLeaves", "Bush")).With<GyroController>();
        var world = root.AddChild("World");
        world.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(0.3f, 2.6f).Scale(1.1f).Color(P.Lemon).Layer("Bg", 1);
        world.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(1.2f, GroundY + 1.8f).Scale(1.4f).Color(P.Hex(0x8AA070)).Layer("Bg", 2);
        // Five units tall and centred 2.5 below GroundY, so its top edge lies at -3.6, where the
        // figures stand.
        world.AddChild("Ground").Quad(9f, 5f).Color(P.Hex(0x7E9A5A)).At(0, GroundY - 2.5f).Layer("Bg", 3);
        // Pepe is given this arrow by the path Level_id114/ArrowShot, so the name here must match.
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);

        for (int i = 0; i < Crows.Length; i++) Crow(world, i);
        var controller = world.AddChild("Controller").With<LevelID114Controller>();
        for (int i = 0; i < Clouds.Length; i++) Cloud(world, i);
        Salamander(world);
        NutBomb(world);
        var (pepe, _) = ArcherKit.Build(world, "Pepe", "Pepe", PepeAt.X, PepeAt.Y, 0.6f, "Level_id114/ArrowShot", null);
        _ = pepe;
        CoinClips.HiddenCoin(root, Id, Clouds[CoinCloud].X, Clouds[CoinCloud].Y);

        // The controller treats a null entry as a cloud not yet rubbed or an enemy not yet dead,
        // so a failed lookup would block the sun or the win. Crows must be listed before they are
        // copied into enemies, which ends with three entries: two crows and the salamander. The
        // nut bomb is left out, so winning does not depend on it.
        controller.Then((go, kit) =>
        {
            var c = go.GetComponent<LevelID114Controller>()!;
            for (int i = 0; i < Clouds.Length; i++) c.clouds.Add(kit.Find(At + "Cloud" + i).GetComponent<LevelID114Cloud>()!);
            for (int i = 0; i < Crows.Length; i++) c.crows.Add(kit.Find(At + "BoneCrow" + i).GetComponent<LevelID114BoneCrow>()!);
            c.enemies.AddRange(c.crows);
            c.enemies.Add(kit.Find(At + "Salamander").GetComponent<LevelID114Salamander>()!);
        });
    }

    private static void Cloud(ObjectBuilder world, int i)
    {
        var at = Clouds[i];
        var cloud = world.AddChild("Cloud" + i).At(at.X, at.Y).Collider(ColliderShape.Box(2.0f, 1.2f, trigger: true))
            .With<LevelID114Cloud>(c => { c.rubCount = CloudStrokes; c.isOnce = true; c.interaction = Unit.Interaction.Drag; c.FixedOrder = true; })
            .Link<LevelID114Cloud, LevelID114Controller>(At + "Controller", (c, ctl) => c.controller = ctl);
        // Orders 30 to 32 draw the clouds over the crows, which use 20 and 21.
        cloud.AddChild("Puff").Sprite(ArtLibrary.Sprite("Cloud")).Scale(1.5f, 1.2f).Color(P.Hex(0x9A9EA8)).Layer("Back", 30 + i);
        if (i == CoinCloud) cloud.Link<LevelID114Cloud, ZenthicCoin>("Level_id114/Coin", (c, coin) => c.coin = coin);
        // The cloud fades only through this field: its view sets the opacity to 1 minus the rubbed
        // share, and does nothing while the field is null.
        cloud.Then((go, _) => go.GetComponent<LevelID114Cloud>()!.dead = LevelsContent.Dissolvable(go));
    }

    private static void Crow(ObjectBuilder world, int i)
    {
        var at = Crows[i];
        var crow = world.AddChild("BoneCrow" + i).At(at.X, at.Y).Collider(ColliderShape.Box(1.0f, 0.8f, trigger: true))
            .With<LevelID114BoneCrow>(t => { t.hp = 1; t.allowOutofScreen = true; t.soundName = "Hit2"; })
            .Link<LevelID114BoneCrow>("./Body", (t, b) => t.body = b)
            .Link<LevelID114BoneCrow>(At + "Shadow" + i, (t, s) => t.shadow = s);
        crow.AddChild("Body").Sprite(ArtLibrary.Sprite(ChapterFourArt.BoneCrow)).Scale(0.55f).Layer("Back", 20 + i);
        crow.Then((go, _) =>
        {
            var t = go.GetComponent<LevelID114BoneCrow>()!;
            t.col = go.GetComponent<BoxCollider2D>();
            // Starts off so that arrows cannot hit a crow behind the clouds; EnableShoot turns it
            // on when the sun comes out.
            t.col!.Enabled = false;
            t.dead = LevelsContent.Dissolvable(go);
        });
        // A sibling of the crow, placed under it at half a unit below GroundY. It starts inactive,
        // and the crow itself shows it and hides it again on landing.
        world.AddChild("Shadow" + i).Sprite(ArtLibrary.Sprite("Shadow")).At(at.X, GroundY - 0.5f).Scale(0.8f, 0.35f).Color(P.Ink.WithAlpha(0.45f)).Layer("Back", 2).Inactive();
    }

    private static void Salamander(ObjectBuilder world)
    {
        LevelsContent.Marker(world, "PatrolA", PatrolA.X, PatrolA.Y);
        LevelsContent.Marker(world, "PatrolB", PatrolB.X, PatrolB.Y);
        // The box is 1.5 tall and raised by 0.75, so it reaches from the salamander's feet up. It
        // stays enabled, so the salamander can be shot before the sun is out.
        var s = world.AddChild("Salamander").At(PatrolA.X, PatrolA.Y).Collider(ColliderShape.Box(1.1f, 1.5f, trigger: true).At(0, 0.75f))
            .With<PatrolCharacter>(p => { p.speed = 0.9f; })
            .With<LevelID114Salamander>(t => { t.hp = 1; t.soundName = "Hit2"; });
        StoryLevelKit.Member<CharacterBase>(s.AddChild("Figure").Scale(0.65f), "Salamander", 20);
        s.Then((go, kit) =>
        {
            var pc = go.GetComponent<PatrolCharacter>()!;
            pc.moveTargets.Add(kit.Find(At + "PatrolA").Transform);
            pc.moveTargets.Add(kit.Find(At + "PatrolB").Transform);
            var t = go.GetComponent<LevelID114Salamander>()!;
            t.pc = pc;
            t.col = go.GetComponent<BoxCollider2D>();
            // Borrows the dissolve of the child Figure, which carries the drawing; the
            // salamander's own object has none.
            t.dead = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>()!.dead;
        });
    }

    /// <summary>The bush whose leaves hide the sleeping nut bomb; shaken bare, it shows the bomb, which wakes.</summary>
    private static void NutBomb(ObjectBuilder world)
    {
        // Awake, the bomb takes touches but stops no arrow: it stands in Pepe's line of fire to the salamander.
        var nut = world.AddChild("NutBomb").At(BushAt.X, BushAt.Y + 0.35f).Collider(ColliderShape.Box(0.8f, 0.8f, trigger: true))
            .With<LevelID114NutBomb>(n => { n.interaction = Unit.Interaction.Touch; n.FixedOrder = true; })
            .Link<LevelID114NutBomb, FallingLeavesController>(At + "Leaves", (n, c) => n.leavesController = c);
        // Order 8 puts the bomb behind the bush at 12 and in front of the fallen heap at 6.
        nut.AddChild("Body").Sprite(ArtLibrary.Sprite("Bomb")).Scale(0.5f).Color(P.Hex(0xC89A62)).Layer("Back", 8);
        nut.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            // LevelID114NutBomb starts the clips by name, so nothing should play by itself and the
            // names must match its calls.
            player.PlayAutomatically = false;
            var sleeping = new AnimationClip("Sleeping") { WrapMode = ClipWrapMode.Loop };
            // First and last keys are equal, so the loop has no jump; halfway, at 0.8 s, the body
            // is 5 % wider and 5 % lower.
            sleeping.Scale("Body", (0f, new Vector3(1, 1, 1)), (0.8f, new Vector3(1.05f, 0.95f, 1)), (1.6f, new Vector3(1, 1, 1)));
            sleeping.Length = 1.6f;
            player.AddClip(sleeping, "Sleeping");
            var surprise = new AnimationClip("Surprise") { WrapMode = ClipWrapMode.Once };
            // The start of waking: up 0.4 in 0.15 s, then back to rest by 0.4 s.
            surprise.Position("Body", (0f, Vector3.Zero), (0.15f, new Vector3(0, 0.4f, 0)), (0.4f, Vector3.Zero));
            surprise.Length = 0.5f;
            player.AddClip(surprise, "Surprise");
            var still = new AnimationClip("Default") { WrapMode = ClipWrapMode.Once };
            still.Position("Body", (0f, Vector3.Zero));
            still.Length = 0.1f;
            player.AddClip(still, "Default");
            var n = go.GetComponent<LevelID114NutBomb>()!;
            n.anim = go.AddComponent<SimpleAnimationController>();
            n.anim.anim = player;
        });
        var leaves = world.AddChild("Leaves").With<FallingLeavesController>(c => c.isUpdateGryo = true)
            .Link<FallingLeavesController, GyroController>("/", (c, g) => c.gyro = g);
        // Starts inactive and is handed to the bush as its target, through a link resolved by
        // name.
        var heap = world.AddChild("Fallen").Sprite(ArtLibrary.Sprite("Bush")).At(BushAt.X + 0.9f, GroundY - 0.1f).Scale(0.6f, 0.25f)
            .Color(P.Hex(0xC98A3A)).Layer("Back", 6).With<FallingLeaves>().Inactive();
        heap.Then((go, _) => go.GetComponent<FallingLeaves>()!.dead = LevelsContent.Dissolvable(go));
        leaves.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(BushAt.X, BushAt.Y - 0.05f).Scale(1.2f).Color(P.Hex(0xD9A23F)).Layer("Back", 12)
            .With<FallingLeaves>(l => l.targetShakeCount = 8)
            .Link<FallingLeaves>(At + "Fallen", (l, g) => l.target = g.GetComponent<FallingLeaves>())
            .Then((go, _) => go.GetComponent<FallingLeaves>()!.dead = LevelsContent.Dissolvable(go));
    }
}
