/*
 * Builds the scene tree of level 165 and wires its components together by path. Build adds the
 * rampart, the arrow, the knight and Pepe in turn, and some links name objects that a later step
 * adds, such as the knight's link to PepeBow, so object names and path strings must agree. In play
 * an arrow hit reaches one of the knight's two targets, which calls the knight component. The
 * clips made here then carry the shield's collider off his body, so where the shield is depends on
 * the clip being played.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 165, the dark ghost knight on the rampart: his shield covers his body, and an arrow on it only makes him lift
/// it over his head for a moment. Pepe's next arrow, loosed while the shield is up, goes into the body.
/// </summary>
internal static class Level165Content
{
    public const int Id = 165;
    /// <summary>
    /// The walkway's top and the height both characters stand at. Wall, battlements and walkway are
    /// placed from it, while the moon and the tower have fixed heights.
    /// </summary>
    public const float GroundY = -3.3f;
    public static readonly Vector2 KnightAt = new(-1.4f, GroundY), PepeAt = new(1.9f, GroundY);

    /// <summary>The shield's place on the knight's figure: held before his body, and lifted over his helmet.</summary>
    public static readonly Vector3 ShieldDown = new(0.55f, 0.95f, 0), ShieldRaised = new(0.35f, 2.45f, 0);

    /// <summary>
    /// Spells out the level number and the World child that Build adds, so a change to either must
    /// be made here too or the links lose their objects.
    /// </summary>
    private const string At = "Level_id165/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A30), P.Hex(0x5A4A72), ("Dead", "Monster2"));
        var world = root.AddChild("World");
        Rampart(world);
        ArcherKit.Shot<Arrow>(root, "ArrowShot", "Arrow", 0.5f);
        Knight(world);
        Pepe(world);
    }

    private static void Knight(ObjectBuilder world)
    {
        // Two seconds replace the component's default of one, and a further shield hit starts the
        // time again. Both targets go into arrowTargets so that CoDead can mark them dead
        // together.
        var knight = world.AddChild("DarkGhostKnight").At(KnightAt.X, KnightAt.Y)
            .With<LevelID165DarkGhostKnight>(g => g.ShieldUpDuration = 2f)
            .Link<LevelID165DarkGhostKnight, CharacterBase>("./Figure", (g, c) => g.chara = c)
            .Link<LevelID165DarkGhostKnight, MultiTouchBowController>(At + "PepeBow", (g, b) => g.bowController = b)
            .Link<LevelID165DarkGhostKnight, ArrowTarget>("./Figure/Shield", (g, t) => g.arrowTargets.Add(t))
            .Link<LevelID165DarkGhostKnight, ArrowTarget>("./Body", (g, t) => g.arrowTargets.Add(t));
        var figure = knight.AddChild("Figure");
        // The shield goes on before the figure is made dissolvable, so it fades with him.
        var shield = figure.AddChild("Shield").At(ShieldDown.X, ShieldDown.Y).Collider(ColliderShape.Box(0.8f, 1.45f, trigger: true))
            .With<LevelID165DarkGhostKnightArrowTarget>(t => { t.Type = 0; t.hp = 0; t.soundName = "SwordHit"; t.arrowTime = 0.4f; })
            .Link<LevelID165DarkGhostKnightArrowTarget, LevelID165DarkGhostKnight>(At + "DarkGhostKnight", (t, g) => t.ghostKnight = g);
        // The scale is worked out from the collider's 0.8 by 1.45, so resizing the box means
        // changing the plate as well.
        shield.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.8f / 1.12f, 1.45f / 1.12f).Color(P.Hex(0x3A3450)).Layer("Front", 60);
        shield.AddChild("Boss").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.3f).Color(P.Hex(0x8E5AC8)).Layer("Front", 61);
        shield.AddChild("Stuck").Sprite(ArtLibrary.Sprite("Arrow")).At(0.35f, 0.1f).Rotate(180f).Scale(0.45f).Layer("Front", 62).Inactive();
        shield.Link<LevelID165DarkGhostKnightArrowTarget>("./Stuck", (t, s) => t.arrowObject = s);
        StoryLevelKit.Member<CharacterBase>(figure, "DarkGhostKnight", 20);
        // The figure must already carry its rig and clip player here: the exclamation marks check
        // nothing at run time, and a missing one throws.
        figure.Then((go, _) =>
        {
            var rig = go.GetComponent<CharacterRig>()!;
            var player = go.GetComponent<ClipPlayer>()!;
            var guard = GuardClip(rig.Look!, "LevelID165Guard", Guard, ShieldDown);
            player.AddClip(guard, "Default");
            // This name must match the one the knight's ShieldUp method plays.
            player.AddClip(GuardClip(rig.Look!, "LevelID165ShieldUp", Raised, ShieldRaised), "ShieldUp");
            player.Clip = guard;
        });
        // The body box spans 0.45 to 1.45 in height. The lowered shield, centred at 0.95 and 1.45
        // tall, spans 0.225 to 1.675 and covers that; raised to 2.45 its lower edge is at 1.725,
        // which leaves the body open.
        knight.AddChild("Body").At(0.05f, 0.95f).Collider(ColliderShape.Box(0.7f, 1.0f, trigger: true))
            .With<LevelID165DarkGhostKnightArrowTarget>(t => { t.Type = 1; t.hp = 1; t.soundName = "Hit2"; t.arrowTime = 0f; })
            .Link<LevelID165DarkGhostKnightArrowTarget, LevelID165DarkGhostKnight>(At + "DarkGhostKnight", (t, g) => t.ghostKnight = g)
            .Child("Stuck", c => c.Sprite(ArtLibrary.Sprite("Arrow")).At(0.2f, 0).Rotate(180f).Scale(0.45f).Layer("Front", 62).Inactive())
            .Link<LevelID165DarkGhostKnightArrowTarget>("./Stuck", (t, s) => t.arrowObject = s);
    }

    /// <summary>
    /// The shield hangs on the figure, not on the arm, so a changed arm angle does not move it:
    /// adjust ShieldDown or ShieldRaised to match.
    /// </summary>
    private static readonly Pose Guard = new("DarkGuard", Expression.Angry, Pose.Part(CastRig.ArmFront, 70), Pose.Part(CastRig.ArmBack, -20), Pose.Part(CastRig.LegFront, 10), Pose.Part(CastRig.LegBack, -10));
    private static readonly Pose Raised = new("DarkShieldUp", Expression.Angry, Pose.Part(CastRig.ArmFront, 165), Pose.Part(CastRig.ArmBack, -30), Pose.Part(CastRig.Head, -8), Pose.Part(CastRig.LegFront, 14), Pose.Part(CastRig.LegBack, -14));

    /// <summary>A held pose whose clip also carries the shield to <paramref name="shieldAt"/>, so the pose decides
    /// which target an arrow can reach.</summary>
    private static AnimationClip GuardClip(Look look, string name, Pose pose, Vector3 shieldAt)
    {
        // Both keys hold the same pose, and the shield's curve repeats one position at the same
        // two times, so nothing drifts while the clip plays.
        var clip = PoseClipBaker.Bake(look, new PoseClip(name, false, new(0, pose), new(0.5f, pose)));
        // Baked clips are shared by every load of the level: add the shield once.
        if (!clip.Curves.Any(c => c.Path == "Shield")) clip.Position("Shield", (0f, shieldAt), (0.5f, shieldAt));
        return clip;
    }

    private static void Pepe(ObjectBuilder world)
    {
        var pepe = world.AddChild("Pepe").At(PepeAt.X, PepeAt.Y);
        StoryLevelKit.Member<CharacterBase>(pepe.AddChild("Figure").Scale(0.75f).Mirror(), "Pepe", 30);
        // The bow is a sibling of Pepe's figure, so the figure's scaling and mirroring leave its
        // box and aim untouched.
        var bow = world.AddChild("PepeBow").At(PepeAt.X, PepeAt.Y + 0.8f).Collider(ColliderShape.Box(1.6f, 2.0f, trigger: true))
            .With<MultiTouchBowController>(b =>
            {
                b.interaction = Unit.Interaction.None;
                b.isSetStartDistance = true;
                b.startDistance = 0.9f;
                b.arrowPower = 14f;
                b.FixedOrder = true;
            })
            .Link<MultiTouchBowController, Arrow>("Level_id165/ArrowShot", (b, a) => b.arrowPrefab = a)
            .Link<MultiTouchBowController, CharacterBase>(At + "Pepe/Figure", (b, c) => b.character = c);
        ArcherKit.AimView(bow, 0f, -1.5f, wire: true);
    }

    /// <summary>The castle rampart at night: battlements, a far tower against the violet sky, the walkway.</summary>
    private static void Rampart(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(1.6f, 3.2f).Scale(0.7f).Color(P.Cream).Layer("Bg", 1);
        world.AddChild("Tower").Quad(1.4f, 5f).Color(P.Hex(0x2A2438)).At(-1.9f, 0.6f).Layer("Bg", 2);
        world.AddChild("TowerTop").Sprite(ArtLibrary.Sprite("Triangle")).At(-1.9f, 3.5f).Scale(1.3f, 0.9f).Color(P.Hex(0x3A3450)).Layer("Bg", 2);
        world.AddChild("Wall").Quad(9f, 2.4f).Color(P.Hex(0x4A4560)).At(0, GroundY + 0.9f).Layer("Bg", 3);
        // Six battlements 0.6 wide stand 1.05 apart, from -2.6 to 2.65, leaving gaps of 0.45.
        // Their lower edge, 2.35 - 0.25 = 2.1 above GroundY, meets the wall's top at 0.9 + 1.2 =
        // 2.1.
        for (int i = 0; i < 6; i++)
            world.AddChild("Merlon" + i).Quad(0.6f, 0.5f).Color(P.Hex(0x4A4560)).At(-2.6f + i * 1.05f, GroundY + 2.35f).Layer("Bg", 3);
        world.AddChild("Walk").Quad(9f, 3.4f).Color(P.DarkStone).At(0, GroundY - 1.7f).Layer("Bg", 5);
        world.AddChild("WalkEdge").Quad(9f, 0.12f).Color(P.Hex(0x3A3650)).At(0, GroundY).Layer("Bg", 6);
    }
}
