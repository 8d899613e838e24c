/*
 * Builds the scene graph for level 28 and hands its pieces to LevelID28Controller, which plays the
 * story. Build puts the temple, the cast and the ring under World, which the story slides as one,
 * while the overlay, Pegasus, the zoom and the Story object hang from the root and stay put.
 * Pieces that appear later start inactive and are switched on at run time. The static poses become
 * clips that the controller plays by name, Burst sets up the two one-shot particle effects, and
 * PegasusIdle supplies the hovering loop.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 28, the ring and the pinch zoom: in the ruined temple Rivur bars the way. Zizo dragged onto him strikes
/// and is knocked down; Rivur steps up, Vurarazev throws herself before Zizo and is struck down; Rivur laughs,
/// the view slides on to the ring on its stone and darkens. Pinched in on the ring, the view closes on it; zoomed
/// almost all the way, it shines, Rivur dissolves screaming and Pegasus flies down.
/// </summary>
internal static class Level028Content
{
    public const int Id = 28;
    public const float GroundY = -2.2f;

    /// <summary>The zoom's closest view, and the world's x once the view has slid on.</summary>
    public const float MinZoomSize = 1.6f, WorldSlideX = -2.0f;
    /// <summary>
    /// Both are measured inside World. Once World has slid to -2.0 the ring stands at 4.3 - 2.0 =
    /// 2.3, and the controller reads its camera target only after that slide.
    /// </summary>
    public const float RingX = 4.3f, ZizoX = -1.1f;

    public static readonly Pose SwordAttackIdle = new("SwordAttackIdle", Expression.Angry,
        new PartPose(CastRig.ArmFront, Turn: 140), new PartPose(CastRig.ArmBack, Turn: -25), new PartPose(CastRig.LegFront, Turn: 14), new PartPose(CastRig.LegBack, Turn: -14),
        new PartPose(CastRig.Head, Turn: -5));
    /// <summary>
    /// Played straight after SwordAttackIdle, so the front arm comes down from 140 to 40 degrees;
    /// changing either pose changes the sweep of the blow.
    /// </summary>
    public static readonly Pose SwordAttack = new("SwordAttack", Expression.Angry,
        new PartPose(CastRig.Root, Dx: 0.2f), new PartPose(CastRig.Body, Turn: -14), new PartPose(CastRig.ArmFront, Turn: 40), new PartPose(CastRig.ArmBack, Turn: -40),
        new PartPose(CastRig.LegFront, Turn: 30), new PartPose(CastRig.LegBack, Turn: -22), new PartPose(CastRig.Head, Turn: -10));
    public static readonly Pose OpenArms = new("OpenArms", Expression.Angry,
        new PartPose(CastRig.ArmFront, Turn: 95), new PartPose(CastRig.ArmBack, Turn: -95), new PartPose(CastRig.LegFront, Turn: 12), new PartPose(CastRig.LegBack, Turn: -12));

    /// <summary>
    /// Links name objects such as Story that are added further down, so each link path must match a
    /// child name used in this method; rename both together.
    /// </summary>
    public static void Build(SceneKit k)
    {
        // The first name in each pair is the key LevelID28Controller passes to PlaySEInList, so it
        // must stay in step with the strings there.
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A3E6E), P.Hex(0xC98E8A),
            ("ZizoAttack", "Sword3"), ("RivurHit", "SwordHit"), ("RivurVoice", "Monster2"), ("OpenArms", "Surprise"), ("RivurAttack", "Strike"),
            ("Laugh", "Laugh2"), ("Silence", "Breathe"), ("Shining", "Shining"), ("Scream", "Scream"), ("Wing", "Wing"));
        var world = root.AddChild("World");
        Temple(world);

        var zizo = world.AddChild("Zizo").At(ZizoX, GroundY).Collider(ColliderShape.Box(1.0f, 1.9f).At(0, 0.95f))
            .With<LevelID28Zizo>(z => { z.IsBackToPosition = true; z.defaultOrder = 30; })
            .Link<LevelID28Zizo, LevelID28Controller>("Story", (z, c) => z.controller = c);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        // The controller reaches the Attack animation through this reference. Left null, the call
        // is skipped, and with it the callback that hides Zizo and shows ZizoDown.
        zizo.Then((go, _) => go.GetComponent<LevelID28Zizo>()!.zizo = go.GetComponent<Zizo>());

        // Stands at the same ZizoX as the upright Zizo, who is sent back to his default position
        // before the blow, so the swap happens on one spot. The box is low and wide to suit a
        // lying body.
        var down = world.AddChild("ZizoDown").At(ZizoX, GroundY).Collider(ColliderShape.Box(1.8f, 0.8f).At(-0.4f, 0.4f)).Inactive()
            .With<LevelID28ZizoDown>(z => z.FixedOrder = true).With<ShakeController>()
            .Link<LevelID28ZizoDown, LevelID28Controller>("Story", (z, c) => z.controller = c)
            .Link<LevelID28ZizoDown, ShakeController>("ZizoDown", (z, s) => z.shake = s);
        // This Shaker is the one the controller stops after the view has slid; the ShakeController
        // on the parent answers taps instead.
        var body = down.AddChild("Body").With<Shaker>(s => s.shakeSize = 0.025f);
        LevelsContent.CastMember(body, "Zizo", 28);
        body.Then((go, _) => LevelsContent.HoldPose(go, "Down"));

        var vurarazev = world.AddChild("Vurarazev").At(-2.5f, GroundY + 0.05f).Scale(0.8f);
        StoryLevelKit.Member<Vurarazev>(vurarazev, "Vurarazev", 20);
        vurarazev.Then((go, _) => PoseClipBaker.AddMove(go, "OpenArms", OpenArms, 0.2f, 1f));

        // The collider must sit on the same object as Rivur's CharacterBase, because EndDrag looks
        // it up there and a drop without it only sends Zizo back. At rest Zizo's box ends at x
        // -0.6 and this one begins at 0.95, so they start apart.
        var rivur = world.AddChild("Rivur").At(1.6f, GroundY).Mirror().Collider(ColliderShape.Box(1.3f, 2.3f).At(0, 1.15f));
        StoryLevelKit.Member<CharacterBase>(rivur, "Rivur", 24);
        rivur.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "SwordAttackIdle", SwordAttackIdle, 0.25f, 1f);
            PoseClipBaker.AddMove(go, "SwordAttack", SwordAttack, 0.12f, 0.5f);
        });
        // Rivur steps from 1.6 to 0.8, then Vurarazev rushes from -2.5 to -0.2, which lands her
        // between him and Zizo at -1.1.
        LevelsContent.Marker(world, "RivurStand", 0.8f, GroundY);
        LevelsContent.Marker(world, "VurarazevStand", -0.2f, GroundY + 0.05f);
        world.AddChild("RivurHitEffect").At(1.3f, GroundY + 1.3f).Inactive().With<ParticleSystem>(ps => Burst(ps, P.Lemon, P.White, 18, 0.4f));
        // Serves as a template: the controller copies it under World, places the copy one unit
        // above Vurarazev and activates that, so no position is needed here.
        world.AddChild("DeadParticle").Inactive().With<ParticleSystem>(ps => Burst(ps, P.Hex(0xC9A8F0), P.White, 26, 0.6f));

        // This origin is the point the camera closes in on, so the picture sits exactly on it and
        // the stone is lowered by 0.55 back to the ground line.
        var ring = world.AddChild("Ring").At(RingX, GroundY + 0.55f);
        ring.AddChild("Stone").Sprite(ArtLibrary.Sprite("Rock")).At(0, -0.55f).Scale(0.7f, 0.5f).Layer("Back", 8);
        ring.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Ring)).Scale(0.5f).Layer("Front", 85);
        for (int i = 0; i < 2; i++)
        {
            // Taken as a fresh local in each pass, so the callback keeps its own value whenever it
            // runs; the loop variable itself is shared by all passes.
            bool inner = i == 0;
            ring.AddChild("Shine" + i).Inactive().With<ParticleSystem>(ps =>
            {
                ps.Shape = ParticleShape.Circle;
                ps.Radius = inner ? 0.15f : 0.5f;
                ps.EmissionRate = inner ? 30f : 18f;
                ps.StartLifetime = new MinMax(0.4f, 0.9f);
                ps.StartSpeed = new MinMax(0.3f, inner ? 1.0f : 1.8f);
                ps.StartSize = new MinMax(0.05f, inner ? 0.14f : 0.22f);
                ps.StartColor = P.Lemon;
                ps.StartColor2 = P.White;
                ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
                ps.SortingLayerName = "Front";
                ps.SortingOrder = 86;
            });
        }

        // Over everything of the scene, under the ring: the colours darken.
        root.AddChild("Overlay").Quad(30f, 30f).Color(new Color(0.1f, 0.04f, 0.2f, 0f)).Layer("Front", 80);

        // Hangs from the root, so the slide of World does not shift the landing place. The flight
        // lowers Body from local y 6 to 0.
        var pegasus = root.AddChild("Pegasus").At(0.9f, GroundY + 0.1f).Inactive().With<LevelID28Pegasus>(p => p.flyYRange = new Vector2(0f, 6f));
        // Two levels keep two movements apart: the flight writes Body's position while the Idle
        // clip moves only the Picture below it.
        var horse = pegasus.AddChild("Body");
        horse.AddChild("Picture").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Pegasus)).Scale(0.85f).Layer("Front", 40);
        var player = pegasus.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(PegasusIdle(), "Idle");
        pegasus.With<SimpleAnimationController>(a => a.anim = player).With<CharacterBase>()
            .Then((go, _) =>
            {
                var p = go.GetComponent<LevelID28Pegasus>()!;
                p.chara = go.GetComponent<CharacterBase>();
                p.chara!.anim = go.GetComponent<SimpleAnimationController>();
                p.body = go.Transform.Find("Body")!.SceneObject;
            });

        root.AddChild("Zoom").With<PinchZoomController>(z =>
        {
            // The controller moves the camera towards the ring by 1 - CurrentOrthoT and ends the
            // wait at 0.02 or less, so the lower bound decides how tightly the ring is framed.
            z.orthoSizeRange = new Vector2(MinZoomSize, 9f);
            z.IsZoomInOnly = true;
            z.orthoScaleFactor = 8f;
        });
        var fade = StoryLevelKit.Fade(root.SceneObject);
        root.AddChild("Story").With<LevelID28Controller>(c =>
        {
            // Only X is used; the controller keeps World's own Y and Z.
            c.worldMovePosition = new Vector3(WorldSlideX, 0, 0);
            c.overlayTargetColor = new Color(0.06f, 0.02f, 0.14f, 0.62f);
            c.fade = fade;
        })
            .Link<LevelID28Controller, LevelID28Zizo>("/World/Zizo", (c, z) => c.zizo = z)
            .Link<LevelID28Controller, Vurarazev>("Vurarazev", (c, v) => c.vurarazev = v)
            .Link<LevelID28Controller, CharacterBase>("Rivur", (c, r) => c.rivur = r)
            .Link<LevelID28Controller, LevelID28ZizoDown>("ZizoDown", (c, z) => c.zizoDown = z)
            .Link<LevelID28Controller>("VurarazevStand", (c, o) => c.vurarazevStandPoint = o.Transform)
            .Link<LevelID28Controller>("RivurStand", (c, o) => c.rivurStandPoint = o.Transform)
            .Link<LevelID28Controller>("World", (c, o) => c.world = o)
            .Link<LevelID28Controller, PinchZoomController>("Zoom", (c, z) => c.zoomController = z)
            .Link<LevelID28Controller, LevelID28Pegasus>("Pegasus", (c, p) => c.pegasus = p)
            .Link<LevelID28Controller, ParticleSystem>("/World/Ring/Shine0", (c, p) => c.ringParticles.Add(p))
            .Link<LevelID28Controller, ParticleSystem>("/World/Ring/Shine1", (c, p) => c.ringParticles.Add(p))
            .Link<LevelID28Controller, SpriteRenderer>("Overlay", (c, r) => c.overlay = r)
            .Link<LevelID28Controller>("Ring", (c, o) => c.ring = o.Transform)
            .Link<LevelID28Controller>("RivurHitEffect", (c, o) => c.rivurAttackEffect = o)
            .Link<LevelID28Controller>("DeadParticle", (c, o) => c.deadParticle = o)
            .Link<LevelID28Controller, Shaker>("/World/ZizoDown/Body", (c, s) => c.shaker = s);
    }

    /// <summary>
    /// Sets up a single puff: the steady rate is zero and all count particles come from one burst
    /// at time 0. The largest particle is size * 0.4, so 0.4 gives 0.16 and 0.6 gives 0.24; a size
    /// under 0.25 would put the maximum below the fixed minimum of 0.1.
    /// </summary>
    private static void Burst(ParticleSystem ps, Color a, Color b, int count, float size)
    {
        ps.Looping = false;
        ps.Duration = 0.6f;
        ps.EmissionRate = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 0.3f;
        ps.StartLifetime = new MinMax(0.4f, 0.9f);
        ps.StartSpeed = new MinMax(1.0f, 2.6f);
        ps.StartSize = new MinMax(0.1f, size * 0.4f);
        ps.StartColor = a;
        ps.StartColor2 = b;
        ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
        ps.SortingLayerName = "Front";
        ps.SortingOrder = 70;
    }

    /// <summary>Pegasus hovering: the body rises and sinks a little.</summary>
    private static AnimationClip PegasusIdle()
    {
        var clip = new AnimationClip("Idle") { WrapMode = ClipWrapMode.Loop };
        // The first and last keys are equal and the length matches the last key, so the loop
        // restarts without a jump.
        clip.Position("Body/Picture", (0f, Vector3.Zero), (0.8f, new Vector3(0, 0.15f, 0)), (1.6f, Vector3.Zero));
        clip.Length = 1.6f;
        return clip;
    }

    /// <summary>The ruined temple at dusk: broken pillars, a far moon, the flagstones running on to the ring's stone.</summary>
    private static void Temple(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF3E7C4)).At(2.6f, 2.4f).Scale(0.9f).Layer("Bg", 1);
        world.AddChild("Mountains").Sprite(ArtLibrary.Sprite("Mountain")).Color(P.Hex(0x6A5A86)).At(1.5f, GroundY + 0.8f).Scale(3.5f, 1.6f).Layer("Bg", 2);
        for (int i = 0; i < 6; i++)
        {
            float h = i % 2 == 0 ? 3.6f : 2.4f;
            // Raising the centre by half the height rests the foot on GroundY: a 3.6 pillar is
            // centred at -0.4 and its top, where the capital goes, is at 1.4.
            world.AddChild("Pillar" + i).Quad(0.55f, h).Color(P.Hex(0xA79FB8)).At(-3.2f + i * 1.8f, GroundY + h / 2f).Layer("Back", 1);
            world.AddChild("Capital" + i).Quad(0.8f, 0.22f).Color(P.Hex(0x8C84A0)).At(-3.2f + i * 1.8f, GroundY + h).Layer("Back", 2);
        }
        // Spans x -9 to 15, and -11 to 13 after the slide, with its top edge on GroundY, so there
        // is floor underfoot in both views.
        world.AddChild("Floor").Quad(24f, 6f).Color(P.Hex(0x7E7690)).At(3f, GroundY - 3f).Layer("Back", 3);
        for (int i = 0; i < 10; i++)
            world.AddChild("Seam" + i).Quad(0.05f, 6f).Color(P.Hex(0x665E78)).At(-3.5f + i * 1.4f, GroundY - 3f).Layer("Back", 4);
    }
}
