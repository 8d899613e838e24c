/*
 * Builds the object tree of level 177 in code: the hall, the ifrit, the party, the lamp and the
 * closing picture. Build makes the root and World, hands World to a helper for most parts, and
 * puts LevelID177Controller on the root last. Parts are joined by Link through names and paths,
 * some of them to objects built later, so the names are a contract between the helpers. Then
 * callbacks fill fields from components found on the finished objects. The lamp, the tornado, the
 * staff's flame and the closing picture are built inactive, to be shown during play.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 177, the ifrit: a fire spirit blocks the hall. Zizo, dragged onto it, strikes, and it rises to breathe fire
/// at him; while it does, a line from its burning hands to Zave lights her stick. Her fireball on its head sets the
/// head ablaze, and only then does Crow's arrow in the head bring it down. A magic lamp rises from where it stood,
/// the ground shakes and a tornado carries the party off to the closing picture.
/// </summary>
internal static class Level177Content
{
    public const int Id = 177;
    public const float FloorY = -4.3f, IfritScale = 0.75f;

    /// <summary>The closing picture stands this much higher than the level, so the dizzy party is seen above the
    /// complete panel rather than behind it.</summary>
    public const float PictureLift = 1.6f;
    public static readonly Vector2 IfritAt = new(0.9f, -3.4f);

    /// <summary>The victory message over the closing picture.</summary>
    public const int VictoryMessageId = 69600;

    /// <summary>
    /// Prefix of the full paths given to Link. These are plain strings, so renaming World or a
    /// child means changing each path that names it; the compiler will not notice a mismatch.
    /// </summary>
    private const string At = "Level_id177/World/";
    // The staff's orb is painted 96 pixels above the hand holding it; the flame stands just below its centre.
    private const float StaffOrbAbovePivot = 90f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A2630), P.Hex(0x6A4038),
            ("AttackIdle", "Swing"), ("Fire", "Fire2"), ("Monster", "Monster1"), ("Quake", "SmallBomb"), ("Tornado", "Wing"));
        // The shaker starts disabled, so the hall stands still until the controller, linked to it
        // below, has it shake.
        var world = root.AddChild("World").With<ObjectShakeHandler>(s => { s.Enabled = false; s.shakeLen = 0.08f; });
        Hall(world);
        // Crow's bow finds this arrow by the path "Level_id177/ArrowShot" passed to
        // ArcherKit.Build below, so the two names must stay the same.
        ArcherKit.Shot<Arrow2>(root, "ArrowShot", "Arrow", 0.5f);

        // The ifrit links to the drawer and the lamp, and the drawer to Zave, before those are
        // built, so links have to be resolved after the whole tree stands.
        Ifrit(world);
        Drawer(world);

        var zizo = world.AddChild("Zizo").At(-1.4f, FloorY).Scale(0.62f).Collider(ColliderShape.Box(1.4f, 2.6f, trigger: true).At(0, 1.3f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        zizo.With<LevelID177Zizo>(z => { z.defaultOrder = 40; z.dragOrder = 80; z.IsBackToPosition = true; })
            .Then((go, _) => go.GetComponent<LevelID177Zizo>()!.zizo = go.GetComponent<Zizo>())
            .Link<LevelID177Zizo, LevelID177Ifrit>("Ifrit", (z, i) => z.ifrit = i)
            .Link<LevelID177Zizo>("AttackPos", (z, m) => z.attackPos = m.Transform);
        Tornado(zizo, 3.2f, 0.5f);
        // The spot is 1.2 to the left of the ifrit, at 0.9 - 1.2 = -0.3, and on the floor; it
        // moves along if IfritAt changes.
        LevelsContent.Marker(world, "AttackPos", IfritAt.X - 1.2f, FloorY);

        Zave(world);
        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", 2.7f, FloorY, 0.6f, "Level_id177/ArrowShot", null, mirrored: true);
        // Crow does not use the Tornado helper because his character sits on the child Figure, not
        // on the object that is moved. That leaves a separate body to spin at its own speed.
        crow.With<TornadeCharacter>(t => { t.moveY = 3.0f; t.moveX = 0.6f; t.upX = 1.004f; t.rotationSpeed = 420f; t.bodyRotationSpeed = 300f; t.order = 60; })
            .Then((go, _) =>
            {
                var t = go.GetComponent<TornadeCharacter>()!;
                // The body must be set first, since the next line looks for the character on it.
                t.body = go.Transform.Find("Figure")!.SceneObject;
                t.chara = t.body.GetComponent<CharacterBase>();
            });

        Lamp(world);

        // The lift moves all of the picture at once: figures placed at -3.2 inside it stand at
        // -3.2 + 1.6 = -1.6 in the level.
        var done = root.AddChild("CompleteScene").At(0, PictureLift).Inactive();
        Desert(done);

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        // The controller sits on the root, which is what the "/" links of the ifrit and the lamp
        // reach.
        root.With<LevelID177Controller>(c =>
            {
                c.fadeTime = 0.8f;
                c.fade = fade;
                c.IsPlayCompleteSound = false;
                c.completeSpecialMessageId = VictoryMessageId;
            })
            .Link<LevelID177Controller>("World", (c, w) => c.world = w)
            .Link<LevelID177Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID177Controller, ObjectShakeHandler>("World", (c, s) => c.shake = s)
            .Link<LevelID177Controller, BowController>(At + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID177Controller, Zizo>(At + "Zizo", (c, ch) => c.charas.Add(ch))
            .Link<LevelID177Controller, ZaveCore>(At + "Zave", (c, ch) => c.charas.Add(ch))
            .Link<LevelID177Controller, Crow>(At + "Crow/Figure", (c, ch) => c.charas.Add(ch));
    }

    /// <summary>
    /// For characters whose CharacterBase is on the moved object itself. The body is then that same
    /// object, and its own spin is left at 0.
    /// </summary>
    private static void Tornado(ObjectBuilder who, float moveY, float moveX)
        => who.With<TornadeCharacter>(t => { t.moveY = moveY; t.moveX = moveX; t.upX = 1.004f; t.rotationSpeed = 400f; t.bodyRotationSpeed = 0f; t.order = 60; })
            .Then((go, _) =>
            {
                var t = go.GetComponent<TornadeCharacter>()!;
                t.chara = go.GetComponent<CharacterBase>();
                t.body = go;
            });

    private static void Zave(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(-2.8f, FloorY).Scale(0.62f).Collider(ColliderShape.Box(1.5f, 2.5f, trigger: true).At(0, 1.25f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        // Where the fire line has to end. With Zave's scale of 0.62 it lies at about -2.8 + 0.8 ×
        // 0.62 = -2.3 across and -4.3 + 1.9 × 0.62 = -3.1 up.
        zave.AddChild("StaffTip").At(0.8f, 1.9f).With<LineSnapPoint>();
        zave.With<FireMagicZave>(m => { m.fireballSpeed = 4f; m.FixedOrder = true; })
            .Then((go, _) => go.GetComponent<FireMagicZave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<FireMagicZave, Fireball>(At + "Fireball", (m, f) => m.fireballPrefab = f)
            .Link<FireMagicZave>(At + "StaffFire", (m, f) => m.fireOnStick = f)
            .Link<FireMagicZave, LineSnapPoint>("./StaffTip", (m, s) => m.snapPoint = s);
        Tornado(zave, 2.8f, 0.45f);
        world.AddChild("StaffFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.3f).Layer("Front", 40).Inactive();
        world.Then((go, _) =>
        {
            // The path follows the cast rig down to the item in the front hand, so the flame moves
            // with the staff in each pose.
            var staff = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
            var fire = go.Transform.Find("StaffFire")!;
            // The size is read before the flame changes parent, because afterwards it would
            // include the staff's scale.
            var size = fire.LossyScale;
            fire.SetParent(staff, false);
            fire.LocalPosition = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
            var parent = staff.LossyScale;
            // Dividing by the staff's scale keeps the flame's size in the world: a flame of 0.3 on
            // a staff scaled 0.62 gets about 0.48, and 0.48 × 0.62 is 0.3 again.
            fire.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        });
        // The picture is a child so that its quarter turn leaves the ball's own transform alone.
        // The ifrit's head is the one target listed here, so the body does not count for this
        // ball.
        world.AddChild("Fireball").With<Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Layer("Front", 45))
            .Link<Fireball, LevelID177IfritHead>(At + "Ifrit/Body/Head", (f, h) => f.targets.Add(h))
            .Inactive();
    }

    /// <summary>The fire-line drawer over the ifrit: open only while it attacks, from its burning hands to Zave's stick.</summary>
    private static void Drawer(ObjectBuilder world)
    {
        // Tall enough for the hands at the top of the ifrit's rise.
        var drawer = world.AddChild("Drawer").At(IfritAt.X, IfritAt.Y + 2.8f).Collider(ColliderShape.Box(3.8f, 5.8f, trigger: true))
            .With<ZaveMagicLineDrawer>(d => { d.snapPointOnly = true; d.snapDistance = 0.9f; d.FixedOrder = true; d.IsInactive = true; })
            .Link<ZaveMagicLineDrawer, LineRenderer>("./Line0", (d, r) => d.lineRenderers.Add(r))
            .Link<ZaveMagicLineDrawer, LineSnapPoint>(At + "Ifrit/Body/ArmL/HandL/Flame", (d, s) => d.SnapFire.Add(s))
            .Link<ZaveMagicLineDrawer, LineSnapPoint>(At + "Ifrit/Body/ArmR/HandR/Flame", (d, s) => d.SnapFire.Add(s))
            .Link<ZaveMagicLineDrawer, FireMagicZave>(At + "Zave", (d, z) => d.zave = z);
        // The name must stay Line0, as the drawer's link above looks for it under that path.
        drawer.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = r.EndWidth = 0.12f;
            r.StartColor = r.EndColor = P.Hex(0xFF9A30);
            r.SortingOrder = 70;
        });
    }

    private static void Ifrit(ObjectBuilder world)
    {
        // The box is in the ifrit's own units. At a scale of 0.75 it covers about 0.08 to 1.73
        // across and -3.25 to -1.0 up in World.
        var ifrit = world.AddChild("Ifrit").At(IfritAt.X, IfritAt.Y).Scale(IfritScale)
            .Collider(ColliderShape.Box(2.2f, 3.0f, trigger: true).At(0, 1.7f));
        var parts = IfritLook.Build(ifrit);
        // The head takes part twice, as a target for the fireball and as one for arrows; IsHead
        // sets it apart from the body's arrow target.
        parts.Head.Collider(ColliderShape.Box(1.3f, 1.3f, trigger: true))
            .With<LevelID177IfritHead>()
            .With<LevelID177IfritArrowTarget>(a => { a.IsHead = true; a.hp = 0; a.arrowTime = 0.3f; })
            .Link<LevelID177IfritHead, LevelID177Ifrit>("Ifrit", (h, i) => h.ifrit = i)
            .Link<LevelID177IfritArrowTarget, LevelID177Ifrit>("Ifrit", (h, i) => h.ifrit = i)
            .Then((go, _) =>
            {
                // Both targets share this one box, so fireball and arrow are tested against the
                // same area.
                var c = go.GetComponent<BoxCollider2D>();
                go.GetComponent<LevelID177IfritHead>()!.col = c;
                go.GetComponent<LevelID177IfritArrowTarget>()!.col = c;
            });
        // The body's box reaches from 0.7 to 2.5 above the feet and the head's from 2.35 to 3.65,
        // so no gap is left between them. IsHead is not set here.
        parts.Body.AddChild("BodyTarget").At(0, 1.6f).Collider(ColliderShape.Box(1.8f, 1.8f, trigger: true))
            .With<LevelID177IfritArrowTarget>(a => { a.hp = 0; a.arrowTime = 0.3f; })
            .Link<LevelID177IfritArrowTarget, LevelID177Ifrit>("Ifrit", (h, i) => h.ifrit = i)
            .Then((go, _) => go.GetComponent<LevelID177IfritArrowTarget>()!.col = go.GetComponent<BoxCollider2D>());
        // Hanging the snap points on the hands makes them follow the arms as the clips turn them.
        // The drawer links to both by their full path.
        parts.HandL.AddChild("Flame").With<LineSnapPoint>();
        parts.HandR.AddChild("Flame").With<LineSnapPoint>();
        world.AddChild("AttackFlame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.9f).Layer("Front", 50)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.9f).Inactive();
        ifrit.With<LevelID177Ifrit>()
            .Then((go, _) =>
            {
                // The animation controller read here was added by IfritLook.Build, which therefore
                // has to run on the same object.
                var i = go.GetComponent<LevelID177Ifrit>()!;
                i.col = go.GetComponent<BoxCollider2D>();
                i.anim = go.GetComponent<SimpleAnimationController>();
                i.dead = LevelsContent.Dissolvable(go);
            })
            .Link<LevelID177Ifrit>("./Body", (i, b) => i.body = b)
            .Link<LevelID177Ifrit>("./Body/Head/FireOnHead", (i, f) => i.fireOnHead = f)
            .Link<LevelID177Ifrit>("./Body/BodyTarget", (i, t) => i.bodyArrowTarget = t)
            .Link<LevelID177Ifrit>("AttackFlame", (i, f) => i.attackFlame = f)
            .Link<LevelID177Ifrit, LevelID177Controller>("/", (i, c) => i.controller = c)
            .Link<LevelID177Ifrit, LevelID177MagicLamp>(At + "Lamp", (i, l) => i.magicLamp = l)
            .Link<LevelID177Ifrit, ZaveMagicLineDrawer>("Drawer", (i, d) => i.zaveMagicLineDrawer = d);
    }

    /// <summary>The lamp left where the ifrit stood, and the tornado it calls up.</summary>
    private static void Lamp(ObjectBuilder world)
    {
        var lamp = world.AddChild("Lamp").At(IfritAt.X, FloorY + 0.3f).With<LevelID177MagicLamp>(l => l.FixedOrder = true)
            .Link<LevelID177MagicLamp, LevelID177Controller>("/", (l, c) => l.controller = c)
            .Link<LevelID177MagicLamp>("Twister", (l, t) => l.tornadoEffect = t)
            .Link<LevelID177MagicLamp, TornadeCharacter>(At + "Zizo", (l, t) => l.charas.Add(t))
            .Link<LevelID177MagicLamp, TornadeCharacter>(At + "Zave", (l, t) => l.charas.Add(t))
            .Link<LevelID177MagicLamp, TornadeCharacter>(At + "Crow", (l, t) => l.charas.Add(t));
        // Only the look is shared with the closing picture; the LevelID177MagicLamp behaviour is
        // added here alone.
        IfritLook.Lamp(lamp);
        lamp.Inactive();
        var twister = world.AddChild("Twister").At(IfritAt.X, 2.6f).Inactive();
        // Five puffs form a funnel, each 0.7 lower and 0.3 narrower than the last: from 1.6 up and
        // 1.8 wide to -1.2 and 0.6. Odd and even ones lean to opposite sides.
        for (int i = 0; i < 5; i++)
            twister.AddChild("Swirl" + i).Sprite(ArtLibrary.Sprite("Cloud")).Color(P.Hex(0xC8C0B8).WithAlpha(0.85f))
                .At((i % 2 == 0 ? -0.15f : 0.15f), 1.6f - 0.7f * i).Scale(1.8f - 0.3f * i, 0.5f).Layer("Front", 55);
    }

    /// <summary>The ifrit's hall: a red stone wall with braziers over a dark floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x6A3E3A)).At(0, 1.0f).Layer("Bg", 1);
        for (int row = 0; row < 6; row++)
            world.AddChild("Course" + row).Quad(9f, 0.06f).Color(P.Hex(0x573230)).At(0, -2.8f + 1.1f * row).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 3.4f).Color(P.Hex(0x3A2624)).At(0, FloorY - 1.6f).Layer("Bg", 2);
        // The floor's top edge is at -4.3 - 1.6 + 1.7 = -4.2, and this strip is centred on it.
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x2A1A18)).At(0, FloorY + 0.1f).Layer("Bg", 3);
        foreach (var x in new[] { -3.0f, 3.0f })
        {
            world.AddChild("Brazier" + x).Sprite(ArtLibrary.Sprite("Torch")).At(x, 0.4f).Scale(0.8f).Layer("Bg", 4);
        }
    }

    /// <summary>The closing picture: the party dropped in the desert, dizzy, the lamp in the sand beside them.</summary>
    private static void Desert(ObjectBuilder done)
    {
        done.AddChild("Sky").Quad(9f, 14f).Color(P.Hex(0xF2C88A)).At(0, 0f).Layer("Bg", 1);
        done.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFE39A)).At(2.0f, 2.6f).Scale(1.4f).Layer("Bg", 2);
        done.AddChild("Dune").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xE0B070)).At(0, -6.4f).Scale(8f, 6f).Layer("Bg", 3);
        // The two arrays run in step: the pose at an index belongs to the character at that index,
        // and the loop below expects three of each.
        string[] who = { "Zizo", "Zave", "Crow" };
        string[] pose = { "Down", "Dead", "Lose" };
        for (int i = 0; i < 3; i++)
        {
            // The figures stand 2.2 apart, at -2.2, 0 and 2.2. They are separate from the party in
            // World and only hold a pose, so the plain CharacterBase is enough.
            var c = done.AddChild(who[i] + "Dizzy").At(-2.2f + 2.2f * i, -3.2f).Scale(0.8f);
            StoryLevelKit.Member<CharacterBase>(c, who[i], 30);
            LevelsContent.HoldPose(c.SceneObject, pose[i]);
        }
        var lamp = done.AddChild("Lamp").At(0.4f, -1.6f).Scale(1.3f);
        IfritLook.Lamp(lamp);
    }
}
