/*
 * Builds level 136 out of the swamp, the beast with its two arms, the freed companions, the two
 * shooters and the knife. Build adds them under World and ties their components together by object
 * path, so a link may name an object that is added further down. Arm and Shooter each run once per
 * side, and Clips gives the body and both arms their animations. In play a shot from a bow hits a
 * LevelID136BossArm, which reports to LevelID136Boss, and the boss plays the clips made here by
 * their short names, Mad and Eat.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 136, the swamp beast: it holds Zave in one arm and Crow in the other. Pepe aims with one finger; Zizo aims
/// with another once the knife on the ground is handed to him. Each shoots once, and both arms must be cut at the same
/// moment: a fifth of a second after the first cut the beast looks, and with an arm still whole it eats whoever is in
/// it. With both arms gone it sinks into the swamp.
/// </summary>
internal static class Level136Content
{
    public const int Id = 136;
    public const float GroundY = -3.9f;
    /// <summary>
    /// The hands are world positions, almost straight above the shooters (x 2.25 against 2.3). Arm
    /// turns them into offsets from the shoulder, so moving BeastAt changes the tilt of the arms
    /// but leaves the hands where they are.
    /// </summary>
    public static readonly Vector2 BeastAt = new(0f, -0.6f), HandL = new(-2.25f, 0.4f), HandR = new(2.25f, 0.4f),
        PepeAt = new(-2.3f, GroundY), ZizoAt = new(2.3f, GroundY);

    /// <summary>
    /// These paths are spelled from the object names given in Build, so renaming World, Monster or
    /// Beast there breaks the links unless the paths change too.
    /// </summary>
    private const string At = "Level_id136/World/";
    private const string Beast = At + "Monster/Beast/";

    public static void Build(SceneKit k)
    {
        // The boss asks for its sounds by the first name of each pair: Eat in CoEat, Dead and
        // Quake in CoComplete.
        var root = LevelFrame.Story(k, Id, P.Hex(0x7E9A88), P.Hex(0xC8D8B8), ("Eat", "Monster2"), ("Dead", "Scream"), ("Quake", "Plowing"));
        var world = root.AddChild("World");
        Swamp(world);
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);
        ArcherKit.Shot<Arrow2>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f);

        // The shaker sits on the parent and the boss on the child: CoComplete starts the shake on
        // Monster while it lowers the beast's own local position by 7, from y -0.6 to -7.6.
        var monster = world.AddChild("Monster").With<ShakeController>();
        var beast = monster.AddChild("Beast").At(BeastAt.X, BeastAt.Y)
            .With<LevelID136Boss>(b => { b.defaultColor = Color.White; b.MadColor = P.Hex(0xFF6A5A); b.deadPos = new Vector3(BeastAt.X, BeastAt.Y - 7f, 0); })
            .Link<LevelID136Boss, ShakeController>(At + "Monster", (b, s) => b.shake = s)
            .Link<LevelID136Boss, LevelID136BossArm>(Beast + "ArmLeft", (b, a) => b.armL = a)
            .Link<LevelID136Boss, LevelID136BossArm>(Beast + "ArmRight", (b, a) => b.armR = a)
            .Link<LevelID136Boss, SimpleAnimationController>(Beast + "Body", (b, a) => b.bodyAnim = a)
            .Link<LevelID136Boss, SpriteRenderer>(Beast + "Body/Skin", (b, s) => b.skins.Add(s))
            .Link<LevelID136Boss, LevelID136Character>(At + "Pepe/Figure", (b, c) => b.characters.Add(c))
            .Link<LevelID136Boss, LevelID136Character>(At + "Zizo/Figure", (b, c) => b.characters.Add(c));
        var body = beast.AddChild("Body");
        body.AddChild("Skin").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.Beast)).Scale(1.15f).Layer("Back", 10);
        Clips(body, BodyClips());
        Arm(beast, "ArmLeft", -1, "Zave", "Level_id136/World/FreedZave/Figure");
        Arm(beast, "ArmRight", 1, "Crow", "Level_id136/World/FreedCrow/Figure");
        // The swamp's edge in front of the beast: it sinks behind it.
        world.AddChild("Reeds").Quad(9f, 1.6f).Color(P.Hex(0x4E7A5A)).At(0, -1.5f).Layer("Back", 30);
        for (int i = 0; i < 6; i++)
            world.AddChild("Reed" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-3.2f + i * 1.3f, -0.9f).Scale(0.7f).Color(P.Hex(0x8AB070)).Layer("Back", 31);

        foreach (var (name, who, x) in new[] { ("FreedZave", "Zave", -0.9f), ("FreedCrow", "Crow", 0.9f) })
        {
            // The wrapper stays inactive until its arm is cut. CoFallChara switches on the parent
            // of the linked figure, so Figure must remain a direct child of this object.
            var freed = world.AddChild(name).At(x, GroundY).Inactive();
            if (who == "Zave") StoryLevelKit.Member<ZaveCore>(freed.AddChild("Figure").Scale(0.58f), who, 20);
            else StoryLevelKit.Member<Crow>(freed.AddChild("Figure").Scale(0.6f), who, 20);
        }

        Shooter(world, "Pepe", PepeAt, "Level_id136/ArrowShot", holdsShot: true);
        var zizo = Shooter(world, "Zizo", ZizoAt, "Level_id136/KnifeShot", holdsShot: false);
        // The knife is dropped on the wrapper that Shooter returns, not on the figure; the box
        // reaches from his feet to 1.8 above them.
        zizo.Collider(ColliderShape.Box(1.2f, 1.8f, trigger: true).At(0, 0.9f))
            .With<LevelID136Zizo>(z => { z.IsBackToPosition = true; z.FixedOrder = true; })
            .Link<LevelID136Zizo, LevelID136Character>("./Figure", (z, c) => z.chara = c)
            .Link<LevelID136Zizo>(At + "Shine", (z, e) => z.effect = e);
        world.AddChild("Shine").Sprite(ArtLibrary.Sprite("Star")).At(ZizoAt.X + 0.3f, GroundY + 1.6f).Scale(0.5f).Layer("Front", 70).Inactive()
            .With<AutoDestroy>(d => d.TimeToDestory = 0.6f);
        // The picture is a child so that its tilt and scale leave the box that is grabbed straight
        // and full size.
        world.AddChild("Knife").At(0.2f, GroundY + 0.2f).Collider(ColliderShape.Box(1.0f, 0.5f, trigger: true))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsBackToPosition = true; u.FixedOrder = true; })
            .Link<DragAndDropItem, Unit>(At + "Zizo", (u, z) => u.dropTargetUnit = z)
            .Child("Picture", b => b.Sprite(ArtLibrary.Sprite(ChapterFourArt.Knife)).Rotate(20f).Scale(0.8f).Layer("Front", 15));
    }

    /// <summary>One arm reaching out to <paramref name="side"/> with <paramref name="who"/> held in its hand.</summary>
    private static void Arm(ObjectBuilder beast, string name, int side, string who, string freedPath)
    {
        var hand = side < 0 ? HandL : HandR;
        var shoulder = new Vector2(side * 1.0f, 1.2f);
        // The arm's origin is the shoulder, because ArmClips turns this object and the hand has to
        // swing around that point.
        var arm = beast.AddChild(name).At(shoulder.X, shoulder.Y);
        // Taking away the beast and the shoulder gives the hand in the arm's own space: on the
        // left, dx = -2.25 - 0 + 1 = -1.25 and dy = 0.4 + 0.6 - 1.2 = -0.2.
        float dx = hand.X - BeastAt.X - shoulder.X, dy = hand.Y - BeastAt.Y - shoulder.Y;
        // The absolute dx gives both sides the same angle, about -9 degrees. Multiplied by side,
        // and with the left limb mirrored, it makes each arm droop outward. The tilt is on Limb,
        // so the clips that turn the arm itself don't overwrite it.
        float angle = MathF.Atan2(dy, MathF.Abs(dx)) * 180f / MathF.PI;
        var limb = arm.AddChild("Limb").Rotate(side * angle).Scale(side * 0.55f, 0.55f);
        limb.AddChild("Skin").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.BeastArm)).Layer("Back", 12);
        var held = arm.AddChild("Held").At(dx, dy + 0.15f);
        if (who == "Zave") StoryLevelKit.Member<ZaveCore>(held.AddChild("Figure").Scale(0.42f).Rotate(side * -10f), who, 14);
        else StoryLevelKit.Member<Crow>(held.AddChild("Figure").Scale(0.44f).Rotate(side * -10f), who, 14);
        // Order 16 puts the fist over the companion, added with 14, and the limb at 12, so the
        // hand seems to close around the body.
        held.AddChild("Fist").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.55f).Scale(0.55f, 0.35f).Color(P.Hex(0xD8E4C8)).Layer("Back", 16);
        held.Then((go, _) =>
        {
            // The companion's sprites join the layer of the beast, the reeds and the bank, so that
            // order numbers settle what covers what as the beast sinks.
            foreach (var s in go.GetComponentsInChildren<SpriteRenderer>(true)) s.SortingLayerName = "Back";
            var fig = go.Transform.Find("Figure")!.SceneObject;
            fig.GetComponent<CharacterRig>()!.Apply(Poses.Get("Scream"));
        });
        // The shots hit the hand, where the arm is thickest.
        arm.Collider(ColliderShape.Box(1.3f, 1.5f, trigger: true).At(dx, dy + 0.4f))
            .With<LevelID136BossArm>(a => { a.hp = 0; a.soundName = "Hit2"; a.arrowTime = 0f; a.allowOutofScreen = true; })
            .Link<LevelID136BossArm, LevelID136Boss>(Beast.TrimEnd('/'), (a, b) => a.boss = b)
            .Link<LevelID136BossArm, CharacterBase>(freedPath, (a, c) => a.myCharacter = c)
            .Link<LevelID136BossArm>("./Held", (a, h) => a.characterInHand = h)
            .Link<LevelID136BossArm, SpriteRenderer>("./Limb/Skin", (a, s) => a.skins.Add(s))
            .Link<LevelID136BossArm, SpriteRenderer>("./Held/Fist", (a, s) => a.skins.Add(s));
        Clips(arm, ArmClips(side));
        // This follows Clips because the controller it looks up is added there. The boss plays Mad
        // and Eat through anim, and CoFallChara dissolves the arm through dead.
        arm.Then((go, _) =>
        {
            var a = go.GetComponent<LevelID136BossArm>()!;
            a.anim = go.GetComponent<SimpleAnimationController>();
            a.dead = LevelsContent.Dissolvable(go);
        });
    }

    /// <summary>A shooter standing with a bow of his own finger; Zizo's takes no finger until he has the knife.</summary>
    private static ObjectBuilder Shooter(ObjectBuilder world, string who, Vector2 at, string shot, bool holdsShot)
    {
        var member = world.AddChild(who).At(at.X, at.Y);
        var figure = member.AddChild("Figure").Scale(0.62f);
        if (who == "Zizo") figure.Mirror();
        StoryLevelKit.Member<LevelID136Character>(figure, who, 40);
        // PlayDefault and LevelID136Zizo play this clip by name, so both shooters get it, even the
        // one who starts without a shot.
        PoseClipBaker.AddMove(figure.SceneObject, "IdleWithItem", Poses.Get("IdleItem"), 0.2f, 0.6f, loop: true);
        figure.With<LevelID136Character>(c => c.HasItem = holdsShot)
            .Link<LevelID136Character, MultiTouchBowController>(At + who + "Bow", (c, b) => c.bowController = b);
        // The bow stands beside the figure, not under it, so the figure's scale and mirroring
        // don't reach it. The two boxes are 1.6 wide around x -2.3 and 2.3 and don't overlap,
        // which keeps each finger on its own bow.
        var bow = world.AddChild(who + "Bow").At(at.X, at.Y).Collider(ColliderShape.Box(1.6f, 2.2f, trigger: true).At(0, 1.1f))
            .With<MultiTouchBowController>(b =>
            {
                b.interaction = Unit.Interaction.None;
                b.isSetStartDistance = true;
                b.startDistance = 1.0f;
                b.arrowPower = 14f;
                b.FixedOrder = true;
            })
            .Link<MultiTouchBowController, Arrow>(shot, (b, a) => b.arrowPrefab = a)
            .Link<MultiTouchBowController, LevelID136Character>(At + who + "/Figure", (b, c) => b.character = c);
        ArcherKit.AimView(bow, 1.0f, -1.4f, wire: true);
        return member;
    }

    private static void Clips(ObjectBuilder b, params AnimationClip[] clips)
    {
        var player = b.SceneObject.AddComponent<ClipPlayer>();
        // The player knows a clip by what follows the last colon: "Level136Arm-1:Eat" is played as
        // "Eat". A name with no colon is kept whole, since -1 + 1 starts at 0.
        foreach (var c in clips) player.AddClip(c, c.Name.Substring(c.Name.LastIndexOf(':') + 1));
        b.With<SimpleAnimationController>(a => a.anim = player);
    }

    private static AnimationClip[] BodyClips()
    {
        var mad = new AnimationClip("Level136Body:Mad") { WrapMode = ClipWrapMode.Once, Length = 0.5f };
        mad.Scale("", (0f, Vector3.One), (0.15f, new Vector3(1.08f, 0.95f, 1)), (0.3f, new Vector3(0.97f, 1.05f, 1)), (0.5f, new Vector3(1.04f, 1.02f, 1)));
        var eat = new AnimationClip("Level136Body:Eat") { WrapMode = ClipWrapMode.Once, Length = 0.6f };
        // Eat starts at the scale where Mad ends (1.04, 1.02), so the body doesn't jump between
        // them, and it returns to normal size.
        eat.Scale("", (0f, new Vector3(1.04f, 1.02f, 1)), (0.2f, new Vector3(0.95f, 1.12f, 1)), (0.4f, new Vector3(1.1f, 0.92f, 1)), (0.6f, Vector3.One));
        return new[] { mad, eat };
    }

    private static AnimationClip[] ArmClips(int side)
    {
        // The side is part of the name, which keeps the clips of the two arms apart, and it
        // mirrors every angle below.
        var mad = new AnimationClip("Level136Arm" + side + ":Mad") { WrapMode = ClipWrapMode.Once, Length = 0.5f };
        mad.Rotation("", (0f, Vector3.Zero), (0.12f, new Vector3(0, 0, side * 6f)), (0.25f, new Vector3(0, 0, side * -6f)), (0.5f, Vector3.Zero));
        // The arm swings its hand up over the beast's mouth.
        var eat = new AnimationClip("Level136Arm" + side + ":Eat") { WrapMode = ClipWrapMode.Once, Length = 0.8f };
        // CoEat waits 5/6 of a second after starting this clip before the body's Eat, so the 0.8
        // second swing is over by then; lengthening it means raising that wait.
        eat.Rotation("", (0f, Vector3.Zero), (0.6f, new Vector3(0, 0, side * 70f)), (0.8f, new Vector3(0, 0, side * 75f)));
        return new[] { mad, eat };
    }

    /// <summary>The misty swamp: grey-green sky, dead trees, the muddy bank the shooters stand on.</summary>
    private static void Swamp(ObjectBuilder world)
    {
        for (int i = 0; i < 4; i++)
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.3f + i * 2.2f, 2.6f + (i % 2) * 0.5f).Scale(1.3f).Color(P.Hex(0x8A9A88)).Layer("Bg", 1);
        world.AddChild("Water").Quad(9f, 3.2f).Color(P.Hex(0x5A7A6A)).At(0, 0.2f).Layer("Bg", 2);
        // The bank is 5 high around y -5.8, so its top is at -3.3, just where BankEdge lies, and
        // the shooters' feet at -3.9 are on the mud. Orders 32 and 33 draw it over the beast and
        // the reeds.
        world.AddChild("Bank").Quad(9f, 5f).Color(P.Hex(0x7A6A4A)).At(0, GroundY - 1.9f).Layer("Back", 32);
        world.AddChild("BankEdge").Quad(9f, 0.14f).Color(P.Hex(0x4E4030)).At(0, GroundY + 0.6f).Layer("Back", 33);
    }
}
