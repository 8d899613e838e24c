/*
 * Builds the whole scene of level 347 in code, its scenery, cast, sounds, view and magic button,
 * and ties the pieces together. Build creates the root and a World object, then passes them to one
 * helper per part of the scene. The helpers refer to one another's objects by path in Link calls,
 * often before the named object has been added, as the ogre does with Crow, so a renamed object
 * needs its paths changed too. Then callbacks do the work that needs the finished object, such as
 * reading child positions or looking up components. The level's controller goes on World last and
 * gathers the cast, the bridge, the view controls and the button.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 347, the rope bridge over the gorge below the castle. The ogre blocks its far end on the left; Vadar, Zizo
/// and Crow stand on the planks, and Zave waits on the cliff to the right with her staff. The magic button under the
/// scene makes her conjure the ball that grows or shrinks whoever it is dropped on.
/// </summary>
internal static class Level347Content
{
    /// <summary>
    /// The path strings below spell out 347 themselves, so they do not follow a change made here.
    /// </summary>
    public const int Id = 347;
    /// <summary>
    /// Height of the bridge deck and of everyone's feet. The gorge, bridge, cast, coin and Vadar's
    /// area are offset from it and move with it; BallArea, the scroll bounds and the button have
    /// fixed places and do not.
    /// </summary>
    public const float GroundY = -0.9f;
    /// <summary>
    /// Ends of the planking, 5.8 units apart. The right cliff is placed from BridgeRight, but the
    /// left cliff has its own fixed position and must be moved by hand if BridgeLeft changes.
    /// </summary>
    public const float BridgeLeft = -3.8f, BridgeRight = 2.0f;
    /// <summary>
    /// Vadar, Zizo and Crow stand 1.05 apart, while Zave's 2.85 lies beyond BridgeRight and so puts
    /// her on the right cliff.
    /// </summary>
    public static readonly Vector2 OgreAt = new(-2.5f, GroundY), VadarAt = new(-0.6f, GroundY), ZizoAt = new(0.45f, GroundY),
        CrowAt = new(1.5f, GroundY), ZaveAt = new(2.85f, GroundY);

    /// <summary>
    /// Applied to the Figure child and not to the character's own object, so the colliders on the
    /// parent are given in plain world units and do not shrink when these change.
    /// </summary>
    public const float FigureScale = 0.55f, OgreScale = 0.62f;

    /// <summary>
    /// Prefix for whatever hangs under World. Objects placed directly on the root, such as the
    /// coin, ScrollBounds and MagicPanel, need the path without World, and "/" stands for the root
    /// itself.
    /// </summary>
    private const string At = "Level_id347/World/";

    /// <summary>
    /// The first name is the key the level's code plays a sound by, the second the effect behind
    /// it. Two keys may share an effect, as Fire and FireScaled do, so that either can be changed
    /// alone.
    /// </summary>
    public static readonly (string Key, string Effect)[] Sounds =
    {
        ("MagicCharge", "Shining"), ("MagicExec", "Warp"), ("MagicDrag", "Select2"), ("ScaleUp", "LevelUp"), ("ScaleDown", "Capped"),
        ("BreakBridge", "Crack"), ("ZizoAttack", "Sword2"), ("ZizoAttack2", "Sword3"), ("Ogre", "Monster1"), ("OgreAttack", "Strike"),
        ("ArrowHit", "Arrow"), ("Fire", "Fire2"), ("FireScaled", "Fire2"), ("EnemyAttack", "Hit"),
    };

    /// <summary>
    /// The calls follow the scene's layout rather than its dependencies, since links may name
    /// objects that a later helper adds. What must hold is that the names used in AddChild match
    /// the paths in the links.
    /// </summary>
    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6A7CB0), P.Hex(0xE8C8B0), Sounds);
        // The ShakeController sits on World, where Controller later adds the level's controller
        // and links the two. The coin, the view's targets and the button panel are not under
        // World.
        var world = root.AddChild("World").With<ShakeController>();
        Gorge(world);
        Bridge(world);
        Effects(world);
        // The name ArrowShot is the one Party hands to Crow's bow as a path, so the two must stay
        // the same.
        ArcherKit.Shot<Arrow>(world, "ArrowShot", "Arrow", 0.5f);
        Ogre(world);
        Party(world);
        Zave(world);
        Ball(world);
        // Hung on the root, 2.4 above the deck at Crow's x, which works out at (1.5, 1.5). The
        // ogre is the one who gets the link to it.
        CoinClips.HiddenCoin(root, Id, CrowAt.X, GroundY + 2.4f);
        Camera(root);
        // The panel's callback creates the button, and the controller's callback then searches for
        // it by name, so this one has to have run by then.
        MagicButton(root);
        Controller(world);
    }

    /// <summary>The gorge: far cliffs, the river's mist far below, and the rock the bridge hangs from on the right.</summary>
    private static void Gorge(ObjectBuilder world)
    {
        world.AddChild("FarPeakLeft").Sprite(ArtLibrary.Sprite("Mountain")).Scale(3.6f, 2.6f).Color(P.Hex(0x6A6E90)).At(-2.2f, GroundY + 1.9f).Layer("Bg", 1);
        world.AddChild("FarPeakRight").Sprite(ArtLibrary.Sprite("Mountain")).Scale(3.0f, 2.0f).Color(P.Hex(0x7A7EA0)).At(2.0f, GroundY + 1.5f).Layer("Bg", 1);
        world.AddChild("Castle").Quad(0.9f, 1.1f).Color(P.Hex(0x3E3A50)).At(-2.2f, GroundY + 3.2f).Layer("Bg", 2);
        world.AddChild("CastleTower").Quad(0.36f, 0.7f).Color(P.Hex(0x3E3A50)).At(-1.85f, GroundY + 4.0f).Layer("Bg", 2);
        world.AddChild("CastleWindow").Quad(0.12f, 0.16f).Color(P.Hex(0xF0B050)).At(-2.3f, GroundY + 3.3f).Layer("Bg", 3);
        world.AddChild("Depth").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0x5A5872), P.Hex(0x24233A), 4, 128), 10f))
            .Scale(25f, 0.62f).At(0, GroundY - 4.3f).Layer("Bg", 2);
        // Five clouds from x -3.2 to 3.2, the odd ones half a unit lower so that they do not form
        // a straight line.
        for (int i = 0; i < 5; i++)
            world.AddChild("DeepMist" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(-3.2f + 1.6f * i, GroundY - 3.6f - (i % 2) * 0.5f)
                .Scale(1.3f).Color(P.White.WithAlpha(0.3f)).Layer("Bg", 3);
        // Centred at x 3.05 and 1.9 wide, the rock runs from 2.1 to 4.0, starting 0.1 past the
        // last plank. It is 6 high and centred 3 below GroundY, so its top is level with the deck.
        world.AddChild("RightCliff").Quad(1.9f, 6f).Color(P.Hex(0x6A5A48)).At(BridgeRight + 0.95f + 0.1f, GroundY - 3f).Layer("Back", 2);
        world.AddChild("RightCliffTop").Quad(1.9f, 0.3f).Color(P.Hex(0x6E9A54)).At(BridgeRight + 1.05f, GroundY - 0.1f).Layer("Back", 3);
        world.AddChild("LeftCliff").Quad(0.6f, 6f).Color(P.Hex(0x6A5A48)).At(-4.3f, GroundY - 3f).Layer("Back", 2);
    }

    /// <summary>The rope bridge: planks between two ropes, which breaks apart and fades when the ogre outgrows it.</summary>
    private static void Bridge(ObjectBuilder world)
    {
        // The bridge object sits at GroundY, so the heights of its children count from the deck: a
        // plank 0.22 thick centred at -0.11 has its upper face at 0.
        var bridge = world.AddChild("Bridge").At(0, GroundY);
        float span = BridgeRight - BridgeLeft;
        int planks = 16;
        for (int i = 0; i < planks; i++)
        {
            // Centre of the i-th of 16 equal cells of 0.3625: plank 0 is at about -3.62 and plank
            // 15 at about 1.82. Each plank is drawn 0.05 narrower than its cell, which leaves the
            // gaps.
            float x = BridgeLeft + span * (i + 0.5f) / planks;
            bridge.AddChild("Plank" + i).Quad(span / planks - 0.05f, 0.22f).Color(i % 2 == 0 ? P.Hex(0x9A6A3A) : P.Hex(0x8A5E34)).At(x, -0.11f).Layer("Back", 5);
        }
        bridge.AddChild("RopeLow").Quad(span, 0.05f).Color(P.Hex(0x5A4028)).At((BridgeLeft + BridgeRight) / 2f, -0.02f).Layer("Back", 6);
        bridge.AddChild("RopeHigh").Quad(span, 0.05f).Color(P.Hex(0x5A4028)).At((BridgeLeft + BridgeRight) / 2f, 0.75f).Layer("Back", 1);
        // The loop includes 8, giving nine posts 0.725 apart with one exactly on each end of the
        // bridge.
        for (int i = 0; i <= 8; i++)
            bridge.AddChild("Post" + i).Quad(0.05f, 0.8f).Color(P.Hex(0x5A4028)).At(BridgeLeft + span * i / 8f, 0.37f).Layer("Back", 1);
        // Done in a callback because the clip starts from the planks' real positions, which can be
        // read only once they exist. The plank count is shared with the loop above, so each name
        // looked up here has been made there.
        bridge.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            var fall = new AnimationClip("Break") { WrapMode = ClipWrapMode.Once, Length = 2f };
            for (int i = 0; i < planks; i++)
            {
                // Taking the start from the plank itself keeps the first frame of the clip from
                // making it jump.
                var from = go.Transform.Find("Plank" + i)!.LocalPosition;
                // Drops cycle through 1.6, 2.5 and 3.4 units so that neighbouring planks part as
                // they fall.
                float drop = 1.6f + (i % 3) * 0.9f;
                // The second key repeats the start position, which holds the plank still until it
                // lets go at 0.3 to 0.75 seconds. Plank 5, for example, waits 0.45 seconds and
                // then falls 3.4 units by the end of the clip at 2 seconds.
                fall.Position("Plank" + i, (0f, from), (0.3f + (i % 4) * 0.15f, from), (2f, from + new Vector3(0, -drop, 0)));
                // There is no holding key here, so a plank starts to tilt before it drops. The
                // angle cycles through 30, 42 and 54 degrees and its sign alternates: plank 0
                // turns by 30, plank 1 by -42, plank 2 by 54.
                fall.Rotation("Plank" + i, (0f, Vector3.Zero), (2f, new Vector3(0, 0, (i % 2 == 0 ? 1 : -1) * (30 + 12 * (i % 3)))));
            }
            // The clip moves the planks only; ropes and posts have no keys in it. The animation
            // controller and the dissolve added here are what the level controller's links to
            // Bridge fetch, so both must be on this object.
            player.AddClip(fall, "Break");
            go.AddComponent<SimpleAnimationController>().anim = player;
            LevelsContent.Dissolvable(go);
        });
        // Only the outer object is inactive, so switching Mist on shows all six puffs together.
        // The controller holds this outer object as its mistEffect.
        world.AddChild("Mist").Inactive().Child("Puffs", p =>
        {
            for (int i = 0; i < 6; i++)
                p.AddChild("Puff" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(BridgeLeft + 0.6f + i * 1.0f, GroundY - 0.6f - (i % 2) * 0.4f)
                    .Scale(1.2f).Color(P.White.WithAlpha(0.6f)).Layer("Front", 60);
            return p;
        });
    }

    /// <summary>The one-shot effects, inactive: the ogre's hit spark, Zizo's slash, Zave's staff glow and the rider spark.</summary>
    private static void Effects(ObjectBuilder world)
    {
        // Starts inactive and is handed to the ogre as his hitEffect. Its renderer and dissolve
        // are filled in by the callback, since both have to be taken from the built object.
        var hit = world.AddChild("HitSpark").Sprite(ArtLibrary.Sprite("Star")).Scale(0.7f).Color(P.Hex(0xFFF0A0)).Layer("Front", 70).Inactive().With<HitEffect>();
        hit.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });
        Spark(world, "Slash", P.Hex(0xE8F0FF), 1.0f, 0.4f);
        Spark(world, "CarrySpark", P.Hex(0xFFE27A), 1.0f, 0.5f);
    }

    /// <summary>
    /// Any alpha in the given colour is dropped and 0.7 used instead. The life is in the
    /// AutoDestroy set on the spark, and the name is what Zizo's and Vadar's links look for.
    /// </summary>
    private static ObjectBuilder Spark(ObjectBuilder world, string name, Color colour, float size, float life)
        => world.AddChild(name).Sprite(ArtLibrary.Sprite("Circle")).Scale(size).Color(new Color(colour.R, colour.G, colour.B, 0.7f)).Layer("Front", 65)
            .With<AutoDestroy>(d => d.TimeToDestory = life).Inactive();

    /// <summary>
    /// Gives a figure extra moves under the keys asked for, made from existing poses. A key without
    /// a case is passed over in silence, so a new one needs its own case. The pose class has to be
    /// written Drawing.Poses because this method's name hides it.
    /// </summary>
    private static void Poses(SceneObject fig, params string[] keys)
    {
        foreach (var key in keys)
            switch (key)
            {
                case "AttackExec": PoseClipBaker.AddMove(fig, key, Drawing.Poses.Get("Attack"), 0.12f, 0.4f); break;
                // The one move that loops, as a walk has to go on for as long as the ogre keeps
                // moving.
                case "AttackWalk": PoseClipBaker.AddMove(fig, key, Drawing.Poses.Get("Walk"), 0.35f, 0f, loop: true); break;
                case "FireIdle": PoseClipBaker.AddMove(fig, key, Drawing.Poses.Get("Breathe"), 0.2f, 0.3f); break;
            }
    }

    /// <summary>The ogre at the far end of the bridge, the arrow target on his body, and his own hit spark.</summary>
    private static void Ogre(ObjectBuilder world)
    {
        // The box is raised by half its height, 1.15 of 2.3, so that it stands on the ogre's feet,
        // which are at his object's origin.
        var ogre = world.AddChild("Ogre").At(OgreAt.X, OgreAt.Y).Collider(ColliderShape.Box(1.5f, 2.3f, trigger: true).At(0, 1.15f))
            .With<LevelID347Ogre>(o => { o.interaction = Unit.Interaction.None; o.FixedOrder = true; });
        var fig = ogre.AddChild("Figure").Scale(OgreScale);
        StoryLevelKit.Member<CharacterBase>(fig, "Ogre", 20);
        fig.Then((go, _) => Poses(go, "AttackExec", "AttackWalk"));
        // A child of the ogre, so it goes where he goes. Its box is 0.2 smaller each way than his
        // own and shares its centre.
        ogre.AddChild("Target").At(0, 1.15f).Collider(ColliderShape.Box(1.3f, 2.1f, trigger: true))
            .With<LevelID347OgreArrowTarget>(t => { t.hp = 0; t.allowOutofScreen = true; t.soundName = ""; })
            .Link<LevelID347OgreArrowTarget, LevelID347Ogre>(At + "Ogre", (t, o) => t.ogre = o)
            .Link<LevelID347OgreArrowTarget, LevelID347Crow>(At + "Crow", (t, c) => t.crow = c);
        ogre.Then((go, _) => Wire(go))
            .Link<LevelID347Ogre, HitEffect>(At + "HitSpark", (o, h) => o.hitEffect = h)
            .Link<LevelID347Ogre, ZenthicCoin>("Level_id347/Coin", (o, c) => o.coin = c);
    }

    /// <summary>A bridge character's figure, its sprites for the magic's look, and its collider.</summary>
    private static void Wire(SceneObject go)
    {
        // Finds the unit through its base class, so one method serves the ogre, Zizo, Crow and
        // Vadar. The unit component and a child called Figure must already be there, or the lookup
        // fails with a null reference.
        var u = go.GetComponent<LevelID347Unit>()!;
        var fig = go.Transform.Find("Figure")!.SceneObject;
        u.chara = fig.GetComponent<CharacterBase>();
        // Inactive sprites are included, but only those under Figure. The riders on Vadar's back
        // are siblings of his Figure and so stay out of his list. The sprites are appended, so a
        // second call would list them twice.
        u.targetSprites.AddRange(fig.GetComponentsInChildren<SpriteRenderer>(true));
    }

    /// <summary>
    /// Adds the three who stand on the planks. Each goes through Wire for the common setup, then
    /// gets his own links: Zizo his slash, Crow his bow, Vadar his riders, fire and bounds.
    /// </summary>
    private static void Party(ObjectBuilder world)
    {
        // Zizo, dragged by the finger; dropped anywhere but on the ogre he walks back.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(0.9f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID347Zizo>(z => { z.IsBackToPosition = true; z.FixedOrder = true; z.attackOffset = new Vector3(1.3f, 0, 0); });
        var zfig = zizo.AddChild("Figure").Scale(FigureScale);
        StoryLevelKit.Member<CharacterBase>(zfig, "Zizo", 40);
        zizo.Then((go, _) => Wire(go)).Link<LevelID347Zizo>(At + "Slash", (z, o) => z.attackEffect = o);

        // Crow and his bow.
        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, FigureScale, At + "ArrowShot", null, mirrored: true, order: 45);
        // The figure comes from ArcherKit.Build, and Wire relies on its being named Figure. The
        // bow is a separate object under World, beside Crow and not beneath him, hence the path in
        // the link below.
        crow.With<LevelID347Crow>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; })
            .Then((go, _) => Wire(go))
            .Link<LevelID347Crow, BowController>(At + "CrowBow", (c, b) =>
            {
                // The arrow's size is copied from Crow's own default and the flag set along with
                // it, so the bow starts with the size Crow counts as normal.
                c.bowController = b;
                b.isArrowScaleSet = true;
                b.arrowScale = c.defaultArrowScale;
            });

        // Vadar, moved through his body object; riders drawn on his back, his fire at his mouth.
        var body = world.AddChild("VadarBody").At(VadarAt.X, VadarAt.Y);
        // Vadar sits at the origin of VadarBody, which carries his place on the bridge. His path
        // is therefore VadarBody/Vadar, as the controller's link has it.
        var vadar = body.AddChild("Vadar").Collider(ColliderShape.Box(1.1f, 1.9f, trigger: true).At(0, 0.95f))
            .With<LevelID347Vadar>(v => { v.FixedOrder = true; v.IgnoreScreenBounds = true; });
        var vfig = vadar.AddChild("Figure").Scale(FigureScale + 0.05f).Mirror();
        StoryLevelKit.Member<CharacterBase>(vfig, "Vadar", 30);
        vfig.Then((go, _) => Poses(go, "FireIdle"));
        // Covers the lower part of Vadar only, from his feet up to 0.9, against 1.9 for his whole
        // box. It is handed to him as playerCatchRect.
        vadar.AddChild("CatchArea").Collider(ColliderShape.Box(0.7f, 0.9f, trigger: true).At(0, 0.45f));
        // The riders are extra figures, hidden from the start, and not the Zizo and Crow who stand
        // on the bridge. They are drawn at about 0.34 and 0.33 scale against 0.55 for the real
        // ones.
        var zr = vadar.AddChild("ZizoOnBack").At(0.5f, 0.75f).Scale(FigureScale * 0.62f).Inactive();
        StoryLevelKit.Member<CharacterBase>(zr, "Zizo", 28);
        var cr = vadar.AddChild("CrowOnBack").At(-0.1f, 1.0f).Scale(FigureScale * 0.6f).Mirror().Inactive();
        StoryLevelKit.Member<CharacterBase>(cr, "Crow", 34);
        vadar.AddChild("Fire").At(-0.85f, 1.05f).Sprite(ArtLibrary.Sprite("Fire")).Rotate(90f).Scale(0.7f).Layer("Front", 50)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.6f).Inactive();
        // Vadar ignores the screen's edges and has this area as his restriction instead. It runs
        // from x -3.8, the bridge's left end, to 3.4, and from 0.1 below the deck to 4.4 above it.
        world.AddChild("VadarArea").At(-0.2f, GroundY + 2.15f).Collider(ColliderShape.Box(7.2f, 4.5f, trigger: true));
        vadar.Then((go, _) =>
        {
            Wire(go);
            var v = go.GetComponent<LevelID347Vadar>()!;
            var t = go.Transform;
            // These four are children of Vadar and are found by name from his own transform, while
            // the links after the callback reach objects elsewhere in World.
            v.playerCatchRect = t.Find("CatchArea")!.SceneObject.GetComponent<BoxCollider2D>();
            v.zizoOnBack = t.Find("ZizoOnBack")!.SceneObject;
            v.crowOnBack = t.Find("CrowOnBack")!.SceneObject;
            v.firePrefab = t.Find("Fire")!.SceneObject;
        }).Link<LevelID347Vadar, LevelID347Zizo>(At + "Zizo", (v, z) => v.zizo = z)
            .Link<LevelID347Vadar, LevelID347Crow>(At + "Crow", (v, c) => v.crow = c)
            .Link<LevelID347Vadar>(At + "CarrySpark", (v, o) => v.carryOnEffect = o)
            .Link<LevelID347Vadar, BoxCollider2D>(At + "VadarArea", (v, a) => v.restrictionArea = a);
    }

    /// <summary>Zave on the cliff with her staff and its glow.</summary>
    private static void Zave(ObjectBuilder world)
    {
        // The ball's offset is measured from her feet, so it points to a spot 1.1 above the cliff
        // top.
        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).With<LevelID347Zave>(z => z.ballOffset = new Vector3(0, 1.1f, 0));
        var fig = zave.AddChild("Figure").Scale(FigureScale).Mirror();
        StoryLevelKit.Member<CharacterBase>(fig, "Zave", 40);
        zave.AddChild("StaffGlow").At(-0.45f, 1.55f).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.55f).Color(new Color(0.85f, 0.55f, 1f, 0.75f)).Layer("Front", 55).Inactive();
        // Zave does not go through Wire, so her figure is fetched here by hand and no list of
        // sprites is made for her.
        zave.Then((go, _) =>
        {
            var z = go.GetComponent<LevelID347Zave>()!;
            z.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            z.effectOnStuff = go.Transform.Find("StaffGlow")!.SceneObject;
        }).Link<LevelID347Zave, LevelID347MagicBall>(At + "MagicBall", (z, b) => z.magicBall = b);
    }

    /// <summary>The magic ball, hidden until Zave conjures it, kept clear of the HUD while it is carried.</summary>
    private static void Ball(ObjectBuilder world)
    {
        // Bounds for the carried ball: x from -3.5 to 3.5 and y from -4.55 to 3.85. It is centred
        // on a fixed height, so it stays put if GroundY changes.
        world.AddChild("BallArea").At(0, -0.35f).Collider(ColliderShape.Box(7.0f, 8.4f, trigger: true));
        // Here the scale is on the ball itself, so its children shrink with it: the glow's 1.7
        // comes out at 1.02. Orders 79, 80 and 81 put the glow behind the ball and the sparkle in
        // front.
        var ball = world.AddChild("MagicBall").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.6f).Color(new Color(0.85f, 0.6f, 1f, 0.9f)).Layer("Front", 80)
            .Collider(ColliderShape.Box(1.1f, 1.1f, trigger: true))
            .With<LevelID347MagicBall>(b => { b.FixedOrder = true; b.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Inactive();
        ball.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.7f).Color(new Color(1f, 0.85f, 1f, 0.35f)).Layer("Front", 79);
        ball.AddChild("Sparkle").Sprite(ArtLibrary.Sprite("Star")).Scale(0.8f).Color(P.White.WithAlpha(0.85f)).Layer("Front", 81);
        // The ball tests hits with its own box, while BallArea only limits where it can be
        // carried. The controller is looked up on World itself.
        ball.Then((go, _) => go.GetComponent<LevelID347MagicBall>()!.hitCol = go.GetComponent<BoxCollider2D>())
            .Link<LevelID347MagicBall, LevelID347Controller>("Level_id347/World", (b, c) => b.controller = c)
            .Link<LevelID347MagicBall, BoxCollider2D>(At + "BallArea", (b, a) => b.restrictionArea = a);
    }

    /// <summary>The view: the whole scene at the start, a pinch brings it closer and a finger then slides it.</summary>
    private static void Camera(ObjectBuilder root)
    {
        root.AddChild("ScrollTarget").At(0, 0);
        root.AddChild("ScrollBounds").Collider(ColliderShape.Box(7.2f, 12.8f, trigger: true));
        // The three view controls share the root and form a chain: the pinch control holds the
        // touch control, which holds the camera control. Both finger controls have
        // IsDisableUnitDragging set, as the same fingers also drag the cast.
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>("Level_id347/ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("Level_id347/ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(4f, 9f); z.orthoScaleFactor = 8f; z.IsZoomInOnly = true; z.IsDisableUnitDragging = true; })
            .Link<PinchZoomController, TouchScrollController>("/", (z, t) => z.touchScrollController = t);
    }

    /// <summary>The magic button at the foot of the screen, between the HUD's hint and skip buttons.</summary>
    private static void MagicButton(ObjectBuilder root)
    {
        root.AddChild("MagicPanel").Then((go, kit) =>
        {
            // The names Screen and MagicButton form the path by which the controller later finds
            // the button, so they must not be changed on their own.
            var canvas = UIBuild.Canvas("Screen", RenderMode.ScreenSpaceOverlay, 5);
            canvas.Transform.SetParent(go.Transform, false);
            // The button is bound straight to this Zave's ExecMagic, so she has to be found before
            // it is made.
            var zave = kit.Find("Level_id347/World/Zave").GetComponent<LevelID347Zave>()!;
            var b = UIBuild.Button(canvas, "MagicButton", new Vector2(0.5f, 0f), new Vector2(0, 95), new Vector2(128, 128), Color.White, zave.ExecMagic);
            b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/ButtonRound");
            // The icon lies over the button and takes no raycasts, so a press on it lands on the
            // button.
            UIBuild.Image(b, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(80, 80), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Star"))).RaycastTarget = false;
        });
    }

    private static void Controller(ObjectBuilder world)
    {
        // Three looks for the cast: pinkish for the magic, pale blue for its shrinking form, and
        // an untinted one as the default.
        world.With<LevelID347Controller>(c =>
            {
                c.magicMaterial = Tint(new Color(1f, 0.72f, 1f, 1f));
                c.magicScaleDownMaterial = Tint(new Color(0.62f, 0.82f, 1f, 1f));
                c.defaultMaterial = new Material(Shaders.Dissolve) { Name = "Level347Plain" };
            })
            .Link<LevelID347Controller, LevelID347Ogre>(At + "Ogre", (c, o) => c.ogre = o)
            .Link<LevelID347Controller, LevelID347Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID347Controller, LevelID347Crow>(At + "Crow", (c, u) => c.crow = u)
            .Link<LevelID347Controller, LevelID347Vadar>(At + "VadarBody/Vadar", (c, v) => c.vadar = v)
            .Link<LevelID347Controller, TouchScrollController>("/", (c, t) => c.touchScrollController = t)
            .Link<LevelID347Controller, PinchZoomController>("/", (c, z) => c.pinchZoomController = z)
            .Link<LevelID347Controller, SimpleAnimationController>(At + "Bridge", (c, a) => c.bridgeAnim = a)
            .Link<LevelID347Controller, NoiseDead>(At + "Bridge", (c, d) => c.bridgeDead = d)
            .Link<LevelID347Controller, ShakeController>("Level_id347/World", (c, s) => c.shake = s)
            .Link<LevelID347Controller>(At + "Mist", (c, o) => c.mistEffect = o)
            .Then((go, kit) => go.GetComponent<LevelID347Controller>()!.buttonMagic = kit.Find("Level_id347/MagicPanel").Transform.Find("Screen/MagicButton")!.SceneObject.GetComponent<Button>());
    }

    /// <summary>A look that tints whatever it is drawn on by <paramref name="colour"/>.</summary>
    private static Material Tint(Color colour)
    {
        // Both colours are set to the same value, so no blend of the two can give anything but the
        // colour asked for.
        var m = new Material(Shaders.Sky) { Name = "Level347Tint" };
        m.SetColor("_Color1", colour);
        m.SetColor("_Color2", colour);
        m.SetFloat("_Step", 1f);
        m.SetFloat("_Size", 0.0001f);
        return m;
    }
}
