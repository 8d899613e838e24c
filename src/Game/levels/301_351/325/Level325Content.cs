/*
 * Builds the scene of level 325 in code. Build makes the story frame with a World child under it,
 * then one helper after another hangs the hall, the chandelier, the monster, Zizo and the draught
 * in that World. The helpers add colliders and components and set their starting values, while
 * Link fills the references between components by object path and Then adjusts the built object.
 * The names given to AddChild, the clips and the sounds are therefore a contract: the level's
 * components and the link paths ask for them by the same strings, so a rename has to be made on
 * both sides.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 325, the dream monster: in a hall of the dark castle Zizo faces a monster whose breath puts whoever strikes
/// it to sleep. A sleeping draught stands on the shelf; dropped on the monster it sends the monster to sleep instead,
/// and then Zizo's strike finishes it. Over the hall hangs the chandelier with the level's hidden coin caught in it,
/// which shaking the phone works loose.
/// </summary>
internal static class Level325Content
{
    public const int Id = 325;
    public const float GroundY = -3.4f;
    /// <summary>
    /// The three share GroundY because the figures' origins are at their feet. AttackAt puts Zizo
    /// against the monster: his box is 1.1 wide and reaches 0.45 + 0.55 = 1.0, just past the left
    /// edge of the monster's box at 1.8 - 1.0 = 0.8.
    /// </summary>
    public static readonly Vector2 ZizoAt = new(-2.1f, GroundY), MonsterAt = new(1.8f, GroundY), AttackAt = new(0.45f, GroundY);
    public static readonly Vector2 ChandelierAt = new(-0.3f, 3.3f), DraughtAt = new(-2.35f, -0.15f);

    /// <summary>Shakes of the phone (reversals of its pull) that work the coin loose.</summary>
    public const int CoinSteps = 30;

    /// <summary>
    /// Path prefix for links to objects directly under World; what follows it must equal the name
    /// passed to AddChild.
    /// </summary>
    private const string At = "Level_id325/World/";

    private static readonly Pose Sleep = new("Sleep", Expression.Closed, Pose.Root(dy: -0.08f), Pose.Part(CastRig.Head, 16, dy: -0.06f),
        Pose.Part(CastRig.ArmFront, 8), Pose.Part(CastRig.ArmBack, -8));
    /// <summary>
    /// CoWakeUp plays this first when Zizo is roused by the monster falling asleep, and goes over
    /// to IdleNotice once its wait is done.
    /// </summary>
    private static readonly Pose Notice = new("Notice", Expression.Surprised, Pose.Root(dy: 0.1f), Pose.Part(CastRig.Head, -8), Pose.Part(CastRig.ArmFront, 50));
    private static readonly Pose IdleNotice = new("IdleNotice", Expression.Angry, Pose.Part(CastRig.ArmFront, 70), Pose.Part(CastRig.Head, -5));

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the one the level's components pass to PlaySEInList and
        // its loop variants. Zizo's and the monster's snoring share one sound but keep separate
        // names, so stopping "Snoring" when he wakes leaves "EnemySnoring" running. The
        // GyroController sits on the root, where the chandelier's link looks for it.
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A2A), P.Hex(0x3A3148),
            ("Sleep", "Breathe"), ("Snoring", "Rub"), ("WakeUp", "Surprise"), ("Breath", "Blizzard"), ("Laugh", "Laugh2"), ("Fire", "Fire2"),
            ("EnemySnoring", "Rub")).With<GyroController>();
        var world = root.AddChild("World");
        Hall(world);
        Chandelier(root, world);
        Monster(world);
        Zizo(world);
        Draught(world);
    }

    private static void Hall(ObjectBuilder world)
    {
        // The hall is stacked by order within layer Bg, from the wall at 1 to the floor's edge and
        // carpet at 5, so a new piece needs an order that fits between its neighbours.
        world.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x3A3246)).At(0, 1f).Layer("Bg", 1);
        for (int i = 0; i < 3; i++)
        {
            // Three windows, centred at x -2.4, 0 and 2.4. Frame and night use the same sprite and
            // divisor, so the smaller figures of the night (0.8 by 1.9 against 1.1 by 2.2) leave a
            // rim of frame showing.
            var win = world.AddChild("Window" + i).At(-2.4f + i * 2.4f, 0.9f);
            win.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2A2436)).Scale(1.1f / 1.12f, 2.2f / 1.12f).Layer("Bg", 2);
            win.AddChild("Night").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4A3E6A)).Scale(0.8f / 1.12f, 1.9f / 1.12f).Layer("Bg", 3);
        }
        // Four units tall and centred two below GroundY, so its top edge lies exactly on the line
        // the figures stand on.
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x4A4050)).At(0, GroundY - 2f).Layer("Bg", 4);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x2A2434)).At(0, GroundY).Layer("Bg", 5);
        world.AddChild("Carpet").Quad(6f, 0.5f).Color(P.Hex(0x7A2A3A)).At(0, GroundY - 0.4f).Layer("Bg", 5);
        // Placed from DraughtAt, so moving the draught takes its shelf along.
        world.AddChild("Shelf").Quad(1.5f, 0.16f).Color(P.DarkWood).At(DraughtAt.X + 0.1f, DraughtAt.Y - 0.02f).Layer("Back", 2);
    }

    /// <summary>The chandelier hanging from the dark above, shaken by the phone; the coin caught in its wheel; and the
    /// chandelier's refusal when tapped.</summary>
    private static void Chandelier(ObjectBuilder root, ObjectBuilder world)
    {
        var lamp = world.AddChild("Chandelier").At(ChandelierAt.X, ChandelierAt.Y).With<ShakeController>().With<LevelID325Chandelier>(c =>
        {
            // Replaces the component's default of 3. The coin slips 0.35 in all over the 30
            // shakes, so after 15 it hangs 0.175 lower; the real drop comes afterwards, from
            // CoFallCoin.
            c.coinStep = CoinSteps;
            c.coinFallLen = new Vector3(0, -0.35f, 0);
        });
        lamp.AddChild("Chain").Quad(0.08f, 4f).Color(P.Hex(0x2A2436)).At(0, 2f).Layer("Back", 9);
        lamp.AddChild("Picture").Sprite(ArtLibrary.Sprite(CastleCurioArt.Chandelier)).Scale(0.9f).Layer("Back", 10);
        // An object of its own beside the lamp, because Finish switches it off while the
        // chandelier has to stay in view.
        var deny = world.AddChild("ChandelierTap").At(ChandelierAt.X, ChandelierAt.Y - 0.8f).Collider(ColliderShape.Box(2.8f, 1.5f))
            .With<TapAndDenied>(t => t.FixedOrder = true);
        _ = deny;

        // Rests at (0.3, 2.05), inside the tap box above, which spans x -1.7 to 1.1 and y 1.75 to
        // 3.25. It is made under the root and not under World, hence the link path without World
        // below.
        var coin = CoinClips.HiddenCoin(root, Id, ChandelierAt.X + 0.6f, ChandelierAt.Y - 1.25f);
        // Caught in the wheel it shows, but a tap cannot reach it: only shaking brings it down.
        coin.Then((go, _) =>
        {
            go.SetActive(true);
            go.Transform.Find("Body")!.SceneObject.SetActive(true);
            go.GetComponent<ZenthicCoin>()!.IsInactive = true;
        });
        // With two type arguments Link hands over a component of the object at the path; with one
        // it hands over the object itself, as tapAndDeny needs.
        lamp.Link<LevelID325Chandelier, GyroController>("Level_id325", (c, g) => c.gyro = g)
            .Link<LevelID325Chandelier, ZenthicCoin>("Level_id325/Coin", (c, z) => c.coin = z)
            .Link<LevelID325Chandelier>(At + "ChandelierTap", (c, o) => c.tapAndDeny = o)
            .Link<LevelID325Chandelier, ShakeController>(At + "Chandelier", (c, s) => c.shakeController = s);
    }

    private static void Monster(ObjectBuilder world)
    {
        // The box is centred at half its height, so it stands on the ground. Zizo's EndDrag tests
        // against this box to decide whether he strikes.
        var monster = world.AddChild("Monster").At(MonsterAt.X, MonsterAt.Y).Collider(ColliderShape.Box(2.0f, 2.8f).At(0, 1.4f))
            .With<LevelID325DreamMash>(m => m.FixedOrder = true);
        // Only the drawn figure is scaled and mirrored; the box and the Zzz beside it keep their
        // own measures.
        var figure = monster.AddChild("Figure").Scale(0.95f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "WaterMonster", 40);
        figure.Then((go, _) =>
        {
            // A dream-coloured monster: its own colours washed with lilac.
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true))
                r.Color = new Color(r.Color.R * 0.8f, r.Color.G * 0.6f, r.Color.B * 0.95f, r.Color.A);
            // CoSleep and CoBreath ask for these clips by name.
            PoseClipBaker.AddMove(go, "Sleep", Sleep, 0.4f, 0.6f);
            PoseClipBaker.AddMove(go, "Breath", Poses.Get("Breathe"), 0.2f, 1f);
        });
        monster.AddChild("Zzz").Sprite(ArtLibrary.Sprite(CastleCurioArt.Zzz)).At(-0.5f, 3.2f).Scale(0.9f).Layer("Front", 20).Inactive().With<Shaker>();
        // Stays inactive as the particle CoBreath passes to ShowParticle. It stands at x 0.3, next
        // to AttackAt, and its 1.2 seconds match the wait in CoBreath before the monster laughs.
        world.AddChild("Dream").At(MonsterAt.X - 1.5f, MonsterAt.Y + 1.5f).Inactive()
            .With<AutoDestroy>(d => d.TimeToDestory = 1.2f)
            .Child("Cloud", b => b.Sprite(ArtLibrary.Sprite("Cloud")).Color(new Color(0.8f, 0.65f, 1f, 0.8f)).Scale(1.3f, 0.9f).Layer("Front", 30));
        // Paths starting with "./" begin at the monster itself, the others at the level's root.
        // Zizo is linked here before his helper has run, so links may name objects that are built
        // later.
        monster.Link<LevelID325DreamMash>("./Zzz", (m, o) => m.zzz = o)
            .Link<LevelID325DreamMash>(At + "Dream", (m, o) => m.particle = o)
            .Link<LevelID325DreamMash, CharacterBase>("./Figure", (m, c) => m.chara = c)
            .Link<LevelID325DreamMash, LevelID325Player>(At + "Zizo", (m, p) => m.player = p);
    }

    private static void Zizo(ObjectBuilder world)
    {
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.1f, 1.8f).At(0, 0.9f))
            .With<LevelID325Player>(p => { p.IsBackToPosition = true; p.FixedOrder = true; });
        var figure = zizo.AddChild("Figure").Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(figure, "Zizo", 30);
        figure.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Sleep", Sleep, 0.4f, 0.6f);
            PoseClipBaker.AddMove(go, "Notice", Notice, 0.15f, 0.6f);
            PoseClipBaker.AddMove(go, "IdleNotice", IdleNotice, 0.2f, 0.6f);
        });
        // Serves as a measure: CoAttack copies its offset and size onto Zizo's own collider. It is
        // wider and lower than his standing box (1.3 by 1.2 against 1.1 by 1.8), and both start at
        // his feet.
        zizo.AddChild("SleepCol").Collider(ColliderShape.Box(1.3f, 1.2f, trigger: true).At(0, 0.6f));
        zizo.AddChild("Zzz").Sprite(ArtLibrary.Sprite(CastleCurioArt.Zzz)).At(0.5f, 1.9f).Scale(0.6f).Layer("Front", 20).Inactive().With<Shaker>();
        world.AddChild("AttackPos").At(AttackAt.X, AttackAt.Y);
        // A template that WakeUp copies for each tap, so it stays inactive itself.
        world.AddChild("Strike").Sprite(ArtLibrary.Sprite("Star")).Scale(0.5f).Color(P.Lemon).Layer("Front", 40).Inactive()
            .With<HitEffect>(h => h.IsDestroy = true)
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
            });
        // Shown by CoFinalAttack over the monster's body; its one second equals the wait there
        // before the level completes.
        world.AddChild("Flame").At(MonsterAt.X - 0.3f, MonsterAt.Y + 1.3f).Inactive()
            .With<AutoDestroy>(d => d.TimeToDestory = 1f)
            .Child("Fire", b => b.Sprite(ArtLibrary.Sprite("Fire")).Scale(1.6f).Layer("Front", 45));
        zizo.Link<LevelID325Player, CharacterBase>("./Figure", (p, c) => p.chara = c)
            .Link<LevelID325Player, LevelID325DreamMash>(At + "Monster", (p, m) => p.enemy = m)
            .Link<LevelID325Player>("./Zzz", (p, o) => p.zzz = o)
            .Link<LevelID325Player, BoxCollider2D>("./SleepCol", (p, c) => p.colForSleeping = c)
            .Link<LevelID325Player>(At + "AttackPos", (p, o) => p.attackPos = o)
            .Link<LevelID325Player, HitEffect>(At + "Strike", (p, h) => p.hitEffect = h)
            .Link<LevelID325Player>(At + "Flame", (p, o) => p.firePrefab = o);
    }

    /// <summary>The sleeping draught on its shelf: tapped, a copy of it follows the finger; dropped on the monster it is
    /// drunk up and gone, dropped anywhere else it goes back to the shelf.</summary>
    private static void Draught(ObjectBuilder world)
    {
        // The shelf flask only takes the touch and names the carried one as its other. Both stand
        // at DraughtAt, so the carried flask starts where the finger went down.
        var source = world.AddChild("Draught").At(DraughtAt.X, DraughtAt.Y).Collider(ColliderShape.Box(0.8f, 0.9f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = false; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "DraughtCarried", (u, c) => u.other = c);
        source.AddChild("Flask").Sprite(ArtLibrary.Sprite("Potion/Flask")).Color(new Color(0.8f, 0.55f, 1f, 1f)).Scale(0.6f).Layer("Back", 30);
        // Its drop target is the monster, whose OnItemDropped starts CoSleep.
        var carried = world.AddChild("DraughtCarried").At(DraughtAt.X, DraughtAt.Y).Collider(ColliderShape.Box(0.7f, 0.8f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; })
            .Link<DragAndDropItem, Unit>(At + "Monster", (u, t) => u.dropTargetUnit = t)
            .Inactive();
        // Same look as the shelf flask, but at 80 in layer Front, above the strike (40) and the
        // flame (45).
        carried.AddChild("Flask").Sprite(ArtLibrary.Sprite("Potion/Flask")).Color(new Color(0.8f, 0.55f, 1f, 1f)).Scale(0.6f).Layer("Front", 80);
    }
}
