/*
 * Builds the playfield of level 74: scenery, two foes and three draggable heroes, with their
 * components wired together by object name. Build sets up the frame first, then has Skeleton and
 * Golem make the foes, and then adds each hero with its links and strike marker. Links and Then
 * callbacks often name objects that are added further down, so a name in a link must match the
 * AddChild name exactly. The code only prepares state: break, revive, scatter and dissolve looks
 * are made here as clips, inactive children and templates, and the LevelID74 components receive
 * references to them.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 74, break the foe and shake it apart: a skeleton and a stone golem bar the ruins. Zizo dropped on the
/// skeleton, or Duzor on the golem, knocks the foe apart, but only for a second; shaking the phone hard in that
/// second scatters it for good. Zave's fire only makes her sweat.
/// </summary>
internal static class Level074Content
{
    public const int Id = 74;

    /// <summary>
    /// FoeY is the ground line as well as the height of the foes' feet: the Ground quad is 8 high
    /// and centred at FoeY - 4, so its top edge lies at 0.4. Foes, strike markers and effects are
    /// all placed from these values and move with them.
    /// </summary>
    public const float FoeY = 0.4f, HeroY = -3.9f, SkeletonX = -1.0f, GolemX = 2.0f;

    /// <summary>
    /// The heap of bones. Arms and legs turn in opposite directions (95 and -95, 85 and -85) so
    /// they fall to both sides. The same pose also starts the Revive clip, so that clip begins from
    /// the heap this one leaves.
    /// </summary>
    private static readonly Pose Crash = new("Crash", Expression.Dead,
        new PartPose(CastRig.Root, Dy: -0.5f),
        new PartPose(CastRig.Head, Dx: -0.35f, Dy: -0.55f, Turn: 40),
        new PartPose(CastRig.Body, Dy: -0.25f, Turn: 20),
        new PartPose(CastRig.ArmFront, Dx: 0.35f, Dy: -0.55f, Turn: 95),
        new PartPose(CastRig.ArmBack, Dx: -0.45f, Dy: -0.55f, Turn: -95),
        new PartPose(CastRig.LegFront, Dx: 0.2f, Dy: -0.15f, Turn: 85),
        new PartPose(CastRig.LegBack, Dx: -0.2f, Dy: -0.15f, Turn: -85),
        new PartPose(CastRig.Item, Visible: false));

    /// <summary>
    /// The bones in flight, with much larger offsets than in the heap: the head goes up 1.4 here,
    /// where the heap drops it 0.55.
    /// </summary>
    private static readonly Pose Flung = new("Flung", Expression.Dead,
        new PartPose(CastRig.Head, Dx: 1.1f, Dy: 1.4f, Turn: 220),
        new PartPose(CastRig.Body, Dy: 0.6f, Turn: 120),
        new PartPose(CastRig.ArmFront, Dx: 1.4f, Dy: 0.6f, Turn: 200),
        new PartPose(CastRig.ArmBack, Dx: -1.5f, Dy: 0.8f, Turn: -200),
        new PartPose(CastRig.LegFront, Dx: 1.1f, Dy: -0.2f, Turn: 150),
        new PartPose(CastRig.LegBack, Dx: -1.2f, Dy: -0.1f, Turn: -160),
        new PartPose(CastRig.Item, Visible: false));

    public static void Build(SceneKit k)
    {
        // The first name of each sound pair is the key a component plays, the second the sound
        // behind it. The GyroController sits on the root itself because both foes link to it with
        // the path "/".
        var root = LevelFrame.Story(k, Id, P.Hex(0x5E6E8E), P.Hex(0xA6B4C8), ("Break", "Strike"), ("Revive", "Monster1"), ("Recover", "Monster2"),
            ("Scatter", "SmallBomb"), ("FireHit", "Fire2"), ("Magic", "Shining"), ("Fire", "Fire2")).With<GyroController>();
        root.AddChild("Ruin").Quad(1.0f, 5.5f).Color(P.Hex(0x8A8478)).At(-3.0f, 1.6f).Layer("Bg", 1);
        root.AddChild("Ruin2").Quad(1.0f, 4.0f).Color(P.Hex(0x8A8478)).At(3.1f, 1.0f).Layer("Bg", 1);
        root.AddChild("Arch").Quad(7.2f, 0.6f).Color(P.Hex(0x7A7468)).At(0, 3.5f).Layer("Bg", 1);
        root.AddChild("Ground").Quad(9f, 8f).Color(P.Hex(0x7E7262)).At(0, FoeY - 4f).Layer("Bg", 2);
        root.AddChild("Path").Quad(9f, 0.25f).Color(P.Hex(0x5E5446)).At(0, FoeY - 0.1f).Layer("Bg", 3);
        root.AddChild("Rubble").Sprite(ArtLibrary.Sprite("Rock")).At(-2.9f, -1.6f).Scale(0.6f).Color(P.Hex(0xA09A8E)).Layer("Back", 1);

        Skeleton(root);
        Golem(root);

        var zizo = Hero(root, "Zizo", -2.3f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.With<LevelID74Zizo>(u => u.IsBackToPosition = true)
            .Link<LevelID74Zizo, LevelID74Skeleton>("Skeleton", (u, s) => u.skeleton = s)
            .Link<LevelID74Zizo>("ZizoAttack", (u, o) => u.attackPos = o.Transform)
            .Link<LevelID74Zizo, HitEffect>("SkeletonHit", (u, h) => u.hitEffect = h)
            .Link<LevelID74Zizo, CharacterBase>("Zizo", (u, c) => u.character = c);
        // Zizo strikes from the skeleton's left: -1.0 - 1.35 puts him at x -2.35, 0.8 clear of the
        // edge of its 1.1 wide box.
        LevelsContent.Marker(root, "ZizoAttack", SkeletonX - 1.35f, FoeY);

        var duzor = Hero(root, "Duzor", 0.2f);
        StoryLevelKit.Member<CharacterBase>(duzor, "Duzor", 40);
        duzor.With<LevelID74Duzor>(u => u.IsBackToPosition = true)
            .Link<LevelID74Duzor, LevelID74StoneGolem>("Golem", (u, g) => u.stoneGolem = g)
            .Link<LevelID74Duzor>("DuzorAttack", (u, o) => u.attackPos = o.Transform)
            .Link<LevelID74Duzor, HitEffect>("GolemHit", (u, h) => u.hitEffect = h)
            .Link<LevelID74Duzor, CharacterBase>("Duzor", (u, c) => u.character = c);
        // The golem's box is wider, so the marker stands further off: 2.0 - 1.55 gives x 0.45, 0.7
        // clear of its left edge.
        LevelsContent.Marker(root, "DuzorAttack", GolemX - 1.55f, FoeY);

        var zave = Hero(root, "Zave", 2.4f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 50);
        // The 50 repeats the number passed to Member just above; change the two together.
        zave.With<LevelID74Zave>(u => { u.IsBackToPosition = true; u.defaultOrder = 50; })
            .Link<LevelID74Zave, LevelID74StoneGolem>("Golem", (u, g) => u.stoneGolem = g)
            .Link<LevelID74Zave>("GolemFire", (u, o) => u.magicPrefab = o)
            .Link<LevelID74Zave, ZaveCore>("Zave", (u, z) => u.zave = z)
            .Then((go, _) => SweatFace(go.GetComponent<ZaveCore>()!));
        // An inactive template, already placed at the golem's middle (y 0.4 + 1.6 = 2.0).
        root.AddChild("GolemFire").Sprite(ArtLibrary.Sprite("Fire")).At(GolemX, FoeY + 1.6f).Scale(0.9f).Layer("Front", 30)
            .Inactive().With<AutoDestroy>(d => d.TimeToDestory = 1.5f);
    }

    /// <summary>A hero waiting at the bottom to be dragged onto a foe.</summary>
    private static ObjectBuilder Hero(ObjectBuilder root, string name, float x)
        => root.AddChild(name).At(x, HeroY).Collider(ColliderShape.Box(1.2f, 2.0f).At(0, 1.0f));

    private static void Skeleton(ObjectBuilder root)
    {
        // Box and behaviour sit on the outer object and the drawing on the child Figure, so
        // mirroring the figure leaves the boxes and links alone. The box is raised by half its
        // height to stand on the feet.
        var skeleton = root.AddChild("Skeleton").At(SkeletonX, FoeY).Collider(ColliderShape.Box(1.1f, 2.1f, trigger: true).At(0, 1.05f))
            .With<LevelID74Skeleton>()
            .Link<LevelID74Skeleton, Zizo>("Zizo", (s, z) => s.zizo = z)
            .Link<LevelID74Skeleton, ZaveCore>("Zave", (s, z) => s.zave = z)
            .Link<LevelID74Skeleton, GyroController>("/", (s, g) => s.gyro = g)
            .Link<LevelID74Skeleton, BoxCollider2D>("./CrashBox", (s, c) => s.colForCrash = c)
            .Link<LevelID74Skeleton>("FireSparks", (s, o) => s.hitFireParticle = o)
            .Then((go, _) =>
            {
                // Figure is added only after this callback is registered, yet Find must succeed
                // here, so its name has to stay as it is below.
                var s = go.GetComponent<LevelID74Skeleton>()!;
                s.col = go.GetComponent<BoxCollider2D>();
                s.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            });
        // Only its size and offset are read: the box the bones take on the ground.
        skeleton.AddChild("CrashBox").Collider(ColliderShape.Box(1.8f, 0.7f, trigger: true).At(0, 0.35f))
            .Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = false);
        var figure = skeleton.AddChild("Figure").Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Skeleton", 10);
        PoseClipBaker.AddMove(figure.SceneObject, "Crash", Crash, 0.25f, 0.5f);
        PoseClipBaker.AddMove(figure.SceneObject, "Scatter", Flung, 0.45f, 0.3f);
        // The clip player and the rig come with Member, so these lookups must follow it.
        var player = figure.SceneObject.GetComponent<ClipPlayer>()!;
        var look = figure.SceneObject.GetComponent<CharacterRig>()!.Look!;
        // Pulling itself together: from the heap back to standing.
        player.AddClip(PoseClipBaker.Bake(look, new PoseClip("SkeletonRevive", false, new(0, Crash), new(0.6f, Poses.Get("Default")), new(0.9f, Poses.Get("Default")))), "Revive");
        HitMark(root, "SkeletonHit", SkeletonX, FoeY + 1.2f);
        // It has no position of its own, so whoever shows the sparks must place them.
        root.AddChild("FireSparks").Sprite(ArtLibrary.Sprite("Star")).Scale(0.4f).Color(P.Orange).Layer("Front", 31)
            .Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.5f);
    }

    private static void Golem(ObjectBuilder root)
    {
        // The golem has three looks as children: Stand, Broken and Pieces. Only Stand and the
        // ground shadow start active. Paths with "./" search under the golem, plain names do not.
        var golem = root.AddChild("Golem").At(GolemX, FoeY).Collider(ColliderShape.Box(1.7f, 2.7f, trigger: true).At(0, 1.35f))
            .With<LevelID74StoneGolem>()
            .Link<LevelID74StoneGolem, LevelID74Zave>("Zave", (g, z) => g.zave = z)
            .Link<LevelID74StoneGolem, LevelID74Duzor>("Duzor", (g, d) => g.duzor = d)
            .Link<LevelID74StoneGolem, GyroController>("/", (g, gy) => g.gyro = gy)
            .Link<LevelID74StoneGolem>("./Stand", (g, o) => g.stand = o)
            .Link<LevelID74StoneGolem>("./Broken", (g, o) => g.broken = o)
            .Link<LevelID74StoneGolem, SimpleAnimationController>("./Pieces", (g, a) => g.scatterAnim = a)
            .Link<LevelID74StoneGolem>("./GroundShadow", (g, o) => g.shadow = o)
            .Then((go, _) => go.GetComponent<LevelID74StoneGolem>()!.col = go.GetComponent<BoxCollider2D>());
        golem.AddChild("GroundShadow").Sprite(ArtLibrary.Sprite("Shadow")).Scale(1.6f, 1.0f).Layer("Back", 2);
        var stand = golem.AddChild("Stand").Mirror();
        LevelsContent.CastMember(stand, "StoneGolem", 10);
        // The golem has its own GroundShadow outside Stand, so the rig's shadow is turned off to
        // avoid drawing two.
        stand.SceneObject.GetComponent<CharacterRig>()!.Shadow?.SetActive(false);
        golem.Link<LevelID74StoneGolem>("./Stand", (g, o) => g.deadStand = LevelsContent.Dissolvable(o));

        // The golem in pieces: a heap of its stones.
        var broken = golem.AddChild("Broken").Inactive();
        // Position and scale of each stone. Broken and Pieces are both built from this table, so
        // the flight starts exactly where the heap lay.
        var heap = new (float X, float Y, float S)[] { (-0.55f, 0.25f, 0.55f), (0.1f, 0.3f, 0.65f), (0.65f, 0.2f, 0.5f), (-0.2f, 0.75f, 0.5f), (0.4f, 0.7f, 0.42f) };
        for (int i = 0; i < heap.Length; i++)
            broken.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(heap[i].X, heap[i].Y).Scale(heap[i].S).Color(P.Hex(0x9A968C)).Layer("Back", 10 + i);
        // This gives the heap the NoiseDead that the next link looks up.
        LevelsContent.Dissolvable(broken.SceneObject);
        golem.Link<LevelID74StoneGolem, NoiseDead>("./Broken", (g, d) => g.deadBroken = d);

        // The same stones flying apart.
        var pieces = golem.AddChild("Pieces").Inactive();
        var clip = new AnimationClip("GolemScatter") { WrapMode = ClipWrapMode.Once };
        for (int i = 0; i < heap.Length; i++)
        {
            var (x, y, s) = heap[i];
            pieces.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(x, y).Scale(s).Color(P.Hex(0x9A968C)).Layer("Front", 10 + i);
            // Stones fly outward at five times their x, with even ones pushed 1 further left and
            // odd ones 1 right, and later ones higher. Stone 0 goes from (-0.55, 0.25) to (-3.75,
            // 2.75); stone 3 ends at x = -1 + 1 = 0, almost straight up.
            var away = new Vector3(x * 5f + (i % 2 == 0 ? -1f : 1f), y + 2.5f + i * 0.3f, 0);
            // The middle key is the halfway point lifted by 1, which bends the path into an arc:
            // stone 0 passes (-2.15, 2.5) at 0.35 s.
            clip.Position("Stone" + i, (0f, new Vector3(x, y, 0)), (0.35f, (new Vector3(x, y, 0) + away) / 2f + new Vector3(0, 1f, 0)), (0.7f, away));
            clip.Rotation("Stone" + i, (0f, Vector3.Zero), (0.7f, new Vector3(0, 0, i % 2 == 0 ? 300f : -300f)));
        }
        // Equal to the time of the last keys; change them together or the flight is cut short or
        // held.
        clip.Length = 0.7f;
        // The player must sit on Pieces, the stones' parent, because the clip addresses them by
        // their bare names.
        var clips = pieces.SceneObject.AddComponent<ClipPlayer>();
        clips.AddClip(clip, "Scatter");
        pieces.With<SimpleAnimationController>(a => a.anim = clips);

        HitMark(root, "GolemHit", GolemX, FoeY + 1.4f);
    }

    /// <summary>A flash of a blow on a foe, copied each time a hero strikes.</summary>
    private static void HitMark(ObjectBuilder root, string name, float x, float y)
        => root.AddChild(name).Sprite(ArtLibrary.Sprite("Star")).At(x, y).Scale(0.7f).Color(P.Lemon).Layer("Front", 0)
            .Inactive().With<HitEffect>(h => h.IsDestroy = true)
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
            });

    /// <summary>Zave's face overlay: the worried face she shows when her fire does nothing.</summary>
    private static void SweatFace(ZaveCore z)
    {
        // The path exists only once Member has built the rig, which is why this is called from a
        // Then callback.
        var face = z.Transform.Find(CastRig.RigName + "/" + CastRig.Head + "/" + CastRig.Face)!;
        var overlay = new SceneObject("FaceOverlay");
        overlay.Transform.SetParent(face, false);
        var r = overlay.AddComponent<SpriteRenderer>();
        var own = face.SceneObject.GetComponent<SpriteRenderer>()!;
        r.SortingLayerName = own.SortingLayerName;
        // One step above her own face, so the overlay covers it.
        r.SortingOrder = own.SortingOrder + 1;
        z.face = r;
        // The only face in the list, so the worried look is index 0.
        z.faceSprites.Add(ArtLibrary.Sprite(Faces.Name(FaceStyle.Kind, Expression.Hurt))!);
        // With no resting face in the list, the overlay stays hidden and her own face shows until
        // it is needed.
        overlay.SetActive(false);
    }
}
