/*
 * Builds the whole scene of the dice battle in code: backdrop, wheel, dice, two fighters, their
 * effects and a hidden closing picture. Build makes the object tree first, with Wheel, Vozu, Rivur
 * and ClosingPicture each filling one branch, then wires components to one another through Then
 * callbacks and Link calls that look objects up by name. LevelID58DiceBattle runs the turns on
 * these objects, and LevelID58Controller swaps the world for the picture at the end. Object names,
 * clip names and sound keys written here are therefore a contract with those classes, and renaming
 * one means changing both sides.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 58, the dice battle with Rivur: Vozu meets the demon general Rivur on the scorched plain and fights him by
/// the dice ring. Each die throws the marker that many cells round; Vozu's cells let him strike, Rivur's let Rivur
/// strike (twice on a double cell). Rivur cannot be beaten: on his last life, the throw that would let Vozu strike
/// makes him spin the board back one cell and turn Vozu to stone, and the level ends on that picture.
/// </summary>
internal static class Level058Content
{
    /// <summary>
    /// Also appears as text in the At path, so the two must agree.
    /// </summary>
    public const int Id = 58;

    /// <summary>The ring clockwise from the top: P Vozu's cell, E Rivur's, D Rivur's double.</summary>
    public const string Ring = "PEPEDPED";

    /// <summary>
    /// Step counts used on a ring of eight, so a throw stops short of a full round. From cell 7 a 3
    /// lands on (7 + 3) % 8 = 2, one of Vozu's cells.
    /// </summary>
    public static readonly int[] Dice = { 1, 2, 3, 4, 5 };

    /// <summary>
    /// Sets both the starting Hp and the number of heart sprites. The final attack deals a literal
    /// 3 to Vozu, so with a larger value here he could keep some life and CoStoned would not start.
    /// </summary>
    public const int Hearts = 3;

    /// <summary>
    /// Shared by fighters and effects: the blows are placed as offsets from VozuX, RivurX and
    /// FighterY, so moving a fighter moves his effects too.
    /// </summary>
    public const float WheelY = 1.3f, WheelRadius = 1.75f, FighterY = -2.35f, VozuX = -1.9f, RivurX = 1.9f;

    /// <summary>
    /// Path prefix for lookups that reach across branches of the tree. It must follow the names
    /// given to the level root, World and Battle.
    /// </summary>
    private const string At = "Level_id58/World/Battle/";

    public static void Build(SceneKit k)
    {
        // In each pair the first name is the key that the battle classes pass to PlaySEInList, and
        // the second is the sound it stands for.
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A2E4E), P.Hex(0xC7785A),
            ("Step", "Select"), ("pSelect", "SwordHit"), ("eSelect", "Hit2"), ("Rivur", "Monster1"), ("Spin", "Warp"),
            ("Laugh", "Laugh2"), ("FinalAttack", "Shock"), ("VozuAttack", "Sword3"), ("VozuDamage", "Hit"),
            ("Stoned", "Landing2"), ("RivurAttack1", "Monster2"), ("RivurAttack2", "Swing"));
        // Everything that must vanish at the end hangs under World, because the controller hides
        // it with one SetActive(false).
        var world = root.AddChild("World");
        world.AddChild("RidgeLeft").Sprite(ArtLibrary.Sprite("Mountain")).At(-2.3f, 1.9f).Scale(0.75f).Color(P.Hex(0x9A7088)).Layer("Bg", 1);
        world.AddChild("RidgeRight").Sprite(ArtLibrary.Sprite("Mountain")).At(2.5f, 1.8f).Scale(0.6f).Color(P.Hex(0x8A6078)).Layer("Bg", 1);
        world.AddChild("Ground").Quad(8f, 9f).Color(P.Hex(0x7A5A48)).At(0, -3.3f).Layer("Bg", 2);
        world.AddChild("Path").Quad(8f, 1.3f).Color(P.Hex(0xA8805E)).At(0, -2.2f).Layer("Bg", 3);

        var battle = world.AddChild("Battle").With<LevelID58DiceBattle>(b =>
        {
            b.playerColor = P.Hex(0x7DB8F0);
            b.enemyColor = P.Hex(0xB07AD0);
            foreach (var face in BoardGameArt.DiceFaces) b.diceSprites.Add(ArtLibrary.Sprite(face));
        });
        Wheel(battle);
        // A child of Battle rather than of the board, so the tornado stays upright while CoSpin
        // turns the cells beneath it. It waits inactive until CoSpin shows it at this same
        // position.
        var spin = battle.AddChild("SpinEffect").At(0, WheelY).Sprite(ArtLibrary.Sprite(CastPropArt.Tornado)).Scale(1.6f).Layer("Front", 1)
            .Color(new Color(0.75f, 0.55f, 1f, 0.8f)).Inactive().With<HitEffect>();
        spin.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });

        float diceY = -3.75f, gap = 1.05f;
        DiceBattleRow.Build(battle, Dice, diceY, gap);
        battle.AddChild("Guide").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).At(0, -2.85f).Rotate(180f).Scale(0.45f).Layer("Front", 5);

        Vozu(battle);
        Rivur(battle);
        // Runs the cross-wiring once wheel, dice and fighters have been added, since it searches
        // for them by component and by path.
        battle.Then((go, kit) =>
        {
            var b = go.GetComponent<LevelID58DiceBattle>()!;
            // The list order matters: currentIndex indexes it directly, so the cells must arrive
            // in ring order, as Wheel adds them. Passing true includes inactive objects in the
            // search.
            foreach (var c in go.GetComponentsInChildren<DiceBattleCell>(true)) b.cells.Add(c);
            foreach (var d in go.GetComponentsInChildren<DiceBattleDice>(true)) b.dices.Add(d);
            b.marker = kit.Find(At + "Wheel/Marker");
            b.board = kit.Find(At + "Wheel/Board");
            b.guideArrow = kit.Find(At + "Guide");
            b.spinEffect = kit.Find(At + "SpinEffect").GetComponent<HitEffect>();
            b.player = kit.Find(At + "Vozu").GetComponent<DiceBattleCharacter>();
            b.enemy = kit.Find(At + "Rivur").GetComponent<DiceBattleCharacter>();
            // Damage travels through opponent: each CoAttack calls opponent.Damage, so the link
            // has to be made in both directions after both fighters are found.
            b.player!.opponent = b.enemy;
            b.enemy!.opponent = b.player;
        });
        // Named before the Controller object is added further down, so the link depends on being
        // resolved by name later.
        battle.Link<LevelID58DiceBattle, LevelID58Controller>("Controller", (b, c) => b.controller = c);

        var fade = StoryLevelKit.Fade(root.SceneObject);
        var picture = ClosingPicture(root);
        // Sits beside World and not inside it. Its ending sequence switches World off and must go
        // on running afterwards to fade the picture in and complete the level.
        root.AddChild("Controller").With<LevelID58Controller>(c =>
        {
            c.fade = fade;
            c.completeScene = picture.SceneObject;
            c.world = world.SceneObject;
        });
    }

    /// <summary>The ring of cells on its board, which the spin turns, and the marker above it, which it does not.</summary>
    private static void Wheel(ObjectBuilder battle)
    {
        var wheel = battle.AddChild("Wheel").At(0, WheelY);
        var board = wheel.AddChild("Board");
        board.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5A4038)).Scale(2.55f).Layer("Back", 0);
        // Adding the cells in index order makes their place in the hierarchy match their place in
        // Ring. In Ring the cell before each P is E or D (0 follows 7, 2 follows 1, 5 follows 4).
        // CoSpin relies on this: stepping back one cell from a P must land on Rivur's side, which
        // two neighbouring P cells would break.
        for (int i = 0; i < Ring.Length; i++)
        {
            // Starts at 90 degrees and subtracts 45 per cell, which runs clockwise. Cell 0 is at
            // (0, 1.75), the top, and cell 2 at 0 degrees is (1.75, 0), the right.
            float a = (90f - 360f / Ring.Length * i) * MathF.PI / 180f;
            char side = Ring[i];
            var cell = board.AddChild("Cell" + i).At(WheelRadius * MathF.Cos(a), WheelRadius * MathF.Sin(a)).With<DiceBattleCell>(c =>
            {
                // An E cell leaves both flags false, and D sets IsDouble alone, so a double cell
                // still counts as Rivur's when StartStep tests IsPlayer.
                c.IsPlayer = side == 'P';
                c.IsDouble = side == 'D';
            });
            cell.AddChild("Disc").Sprite(ArtLibrary.Sprite(BoardGameArt.RingCell)).Scale(0.85f).Layer("Back", 2);
            // White with zero alpha, so it is there but unseen at the start; it is linked below as
            // the cell's highlight.
            cell.AddChild("Flash").Sprite(ArtLibrary.Sprite(BoardGameArt.RingFlash)).Color(new Color(1, 1, 1, 0)).Scale(0.87f).Layer("Back", 5);
            cell.AddChild("Spear").Sprite(ArtLibrary.Sprite("Sword")).Scale(0.42f).Rotate(-30f).Layer("Back", 3);
            // Both icons are built on every cell whatever its side, so that iconPlayer and
            // iconEnemy can both be linked. Only a D cell gets two marks, set side by side.
            var marks = cell.AddChild("Marks");
            if (side == 'D')
            {
                marks.AddChild("Mark0").Sprite(ArtLibrary.Sprite("Fire")).Color(P.Hex(0xC9A2FF)).At(-0.18f, 0).Scale(0.34f).Layer("Back", 3);
                marks.AddChild("Mark1").Sprite(ArtLibrary.Sprite("Fire")).Color(P.Hex(0xC9A2FF)).At(0.18f, 0).Scale(0.34f).Layer("Back", 3);
            }
            else marks.AddChild("Mark").Sprite(ArtLibrary.Sprite("Fire")).Color(P.Hex(0xC9A2FF)).Scale(0.42f).Layer("Back", 3);
            // The leading "./" searches from this cell. All eight cells use the same child names,
            // so a path without it could not tell them apart.
            cell.Link<DiceBattleCell, SpriteRenderer>("./Disc", (c, o) => c.cell = o)
                .Link<DiceBattleCell, SpriteRenderer>("./Flash", (c, o) => c.highlight = o)
                .Link<DiceBattleCell>("./Spear", (c, o) => c.iconPlayer = o)
                .Link<DiceBattleCell>("./Marks", (c, o) => c.iconEnemy = o);
        }
        // The arrow is offset from the marker's origin, which is the wheel's centre, so rotating
        // the marker swings the arrow round the hub towards a cell.
        var marker = wheel.AddChild("Marker");
        marker.AddChild("Arrow").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).At(0, 0.45f).Scale(0.9f, 1.25f).Layer("Back", 6);
        marker.AddChild("Hub").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).Scale(0.35f).Layer("Back", 7);
    }

    /// <summary>
    /// Gives a fighter his life gauge. The spacing (i - 1) * 0.36 puts three hearts at -0.36, 0 and
    /// 0.36, and is centred for that count alone.
    /// </summary>
    private static ObjectBuilder HeartRow(ObjectBuilder fighter)
    {
        var hearts = fighter.AddChild("Hearts").At(0, 1.75f).With<LifeGauge>(g => g.Hp = Hearts);
        for (int i = 0; i < Hearts; i++)
            hearts.AddChild("Heart" + i).Sprite(ArtLibrary.Sprite("Heart")).At((i - 1) * 0.36f, 0).Scale(0.3f).Layer("Front", 3);
        // Takes every SpriteRenderer under Hearts as one life, so any other sprite added there
        // would be counted as a heart.
        hearts.Then((go, _) =>
        {
            var g = go.GetComponent<LifeGauge>()!;
            foreach (var h in go.GetComponentsInChildren<SpriteRenderer>(true)) g.lifes.Add(h.SceneObject);
        });
        return hearts;
    }

    /// <summary>
    /// Builds two overlapping figures, the living one and an inactive stone one, which CoStoned
    /// exchanges by dissolving the first while the second appears.
    /// </summary>
    private static void Vozu(ObjectBuilder battle)
    {
        var vozu = battle.AddChild("Vozu").At(VozuX, FighterY).With<LevelID58Vozu>();
        var figure = vozu.AddChild("Figure").Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(figure, "Vozu", 20);
        figure.Then((go, _) => PoseClipBaker.AddMove(go, "AttackFinal", StoryLevelKit.SwingUp, 0.2f, 0.8f));
        var stone = vozu.AddChild("Stoned").Scale(0.6f).Inactive();
        LevelsContent.CastMember(stone, "VozuStone", 20);
        // CoSpin puts the living figure into AttackIdle before the final blow. Holding the statue
        // in the same pose, at the same scale, lets one dissolve into the other in place.
        LevelsContent.HoldPose(stone.SceneObject, "AttackIdle");
        LevelsContent.Dissolvable(stone.SceneObject);
        // An inactive template: CoStoned makes a copy and activates that. The six chips stand 60
        // degrees apart, so Chip1 is at about (0.35, 0.61).
        var burst = vozu.AddChild("StoneBurst").At(0, 0.8f).Inactive();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            burst.AddChild("Chip" + i).Sprite(ArtLibrary.Sprite("Rock")).At(0.7f * MathF.Cos(a), 0.7f * MathF.Sin(a)).Scale(0.22f).Color(StoneTint).Layer("Front", 8);
        }
        HeartRow(vozu);
        vozu.Then((go, _) =>
        {
            var v = go.GetComponent<LevelID58Vozu>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            // Must come before sweat is read, because that is taken from chara.
            v.chara = fig.GetComponent<CharacterBase>();
            v.dead = fig.GetComponent<NoiseDead>();
            v.sweat = v.chara!.sweat;
            v.vozuStoned = go.Transform.Find("Stoned")!.SceneObject.GetComponent<NoiseDead>();
            v.deadParticle = go.Transform.Find("StoneBurst")!.SceneObject;
            v.life = go.Transform.Find("Hearts")!.SceneObject.GetComponent<LifeGauge>();
        });
    }

    private static readonly Color StoneTint = new(0.62f, 0.62f, 0.66f, 1f);

    /// <summary>
    /// Builds Rivur and his effects. The effects hang under Battle, not under him, since several of
    /// them are placed at Vozu's position.
    /// </summary>
    private static void Rivur(ObjectBuilder battle)
    {
        var rivur = battle.AddChild("Rivur").At(RivurX, FighterY).With<LevelID58Rivur>();
        var figure = rivur.AddChild("Figure").Scale(0.56f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "Rivur", 20);
        figure.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Mad", StoryLevelKit.Angry, 0.15f, 0.6f);
            PoseClipBaker.AddMove(go, "Attack_Mad_Big", StoryLevelKit.SwingUp, 0.2f, 1.2f);
            // Loops because CoSpin holds it for a second and a half before the final attack; the
            // two clips above play once.
            PoseClipBaker.AddMove(go, "Idle_Mad", StoryLevelKit.Angry, 0.3f, 0.3f, loop: true);
        });
        HeartRow(rivur);

        // The warning circle lands on Vozu; the trail flies from Rivur's hand to him.
        var effect = battle.AddChild("AttackEffect").At(VozuX, FighterY + 0.6f).Scale(0.45f).Inactive().With<LevelID58RivurAttackEffect>();
        effect.AddChild("Outline").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.55f, 0.2f, 0.75f, 0.45f)).Layer("Front", 10);
        effect.AddChild("OutlineMask").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.2f, 0.08f, 0.25f, 0.35f)).Layer("Front", 11);
        effect.AddChild("EffectCircle").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.8f, 0.35f, 1f, 0.55f)).Scale(0f).Layer("Front", 12);
        var sparks = effect.AddChild("EffectParticle").Scale(0f);
        for (int i = 0; i < 4; i++)
            sparks.AddChild("Spark" + i).Sprite(ArtLibrary.Sprite("Star")).At(1.4f * MathF.Cos(i * MathF.PI / 2f + 0.4f), 1.4f * MathF.Sin(i * MathF.PI / 2f + 0.4f)).Scale(0.5f).Color(P.Hex(0xE6C8FF)).Layer("Front", 13);
        effect.Then((go, _) =>
        {
            var e = go.GetComponent<LevelID58RivurAttackEffect>()!;
            e.outline = go.Transform.Find("Outline")!.SceneObject;
            e.outlineMask = go.Transform.Find("OutlineMask")!.SceneObject;
            e.effectCircle = go.Transform.Find("EffectCircle")!.SceneObject;
            e.effectParticle = go.Transform.Find("EffectParticle")!.SceneObject;
        });
        // The sign of the speed must match the flight from Rivur on the right to Vozu on the left.
        // From x 1.5 to -1.9 is 3.4 units, about a third of a second at 10. A positive speed would
        // count as past the target after the first step. This object stays inactive as a template,
        // and CoAttack flies a copy for each point of damage.
        var trail = battle.AddChild("AttackTrail").At(RivurX - 0.4f, FighterY + 0.9f).Inactive().With<LevelID58RivurAttackTrail>(t => t.speed = -10f);
        trail.AddChild("Orb").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x7A3AAE)).Scale(0.35f).Layer("Front", 14);
        trail.AddChild("Tail").Sprite(ArtLibrary.Sprite("RoundBox")).Color(new Color(0.6f, 0.3f, 0.9f, 0.5f)).At(0.35f, 0).Scale(0.7f, 0.16f).Layer("Front", 13);
        trail.Link<LevelID58RivurAttackTrail>(At + "Vozu", (t, v) => t.target = v.Transform);

        var final = battle.AddChild("FinalEffect").At(VozuX, FighterY + 0.8f).Inactive();
        for (int i = 0; i < 3; i++)
            final.AddChild("Bolt" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xD9B8FF)).At(-0.4f + 0.4f * i, 0.6f).Rotate(-20f + 20f * i).Scale(0.12f, 1.6f).Layer("Front", 15);
        // The step of 1.26 radians is about 72 degrees, so five sparks close the circle.
        var rage = battle.AddChild("FinalParticle").At(RivurX, FighterY + 0.8f).Inactive();
        for (int i = 0; i < 5; i++)
            rage.AddChild("Spark" + i).Sprite(ArtLibrary.Sprite("Star")).At(0.8f * MathF.Cos(i * 1.26f), 0.8f * MathF.Sin(i * 1.26f)).Scale(0.25f).Color(P.Lemon).Layer("Front", 15);

        // Figure and Hearts are found below Rivur, but the effects need the full path because they
        // are his siblings.
        rivur.Then((go, kit) =>
        {
            var r = go.GetComponent<LevelID58Rivur>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            r.chara = fig.GetComponent<CharacterBase>();
            r.life = go.Transform.Find("Hearts")!.SceneObject.GetComponent<LifeGauge>();
            r.attackEffect = kit.Find(At + "AttackEffect").GetComponent<LevelID58RivurAttackEffect>();
            r.attackTrailPrefab = kit.Find(At + "AttackTrail").GetComponent<LevelID58RivurAttackTrail>();
            r.finalEffect = kit.Find(At + "FinalEffect");
            r.finalParticle = kit.Find(At + "FinalParticle");
        });
    }

    /// <summary>The closing picture: Rivur laughing by the stone statue Vozu has become.</summary>
    private static ObjectBuilder ClosingPicture(ObjectBuilder root)
    {
        // Added to the root so that hiding World leaves it alone, and inactive until the
        // controller's fade has gone dark.
        var scene = root.AddChild("CompleteScene").Inactive();
        scene.AddChild("Dusk").Quad(9f, 14f).Color(P.Hex(0x3A2440)).Layer("Bg", 4);
        scene.AddChild("Ground").Quad(9f, 5f).Color(P.Hex(0x5A4038)).At(0, -4f).Layer("Bg", 5);
        scene.AddChild("Moon").Sprite(ArtLibrary.Sprite("MazeMoon")).At(-1.8f, 3.4f).Scale(0.9f).Layer("Bg", 6);
        var statue = scene.AddChild("Statue").At(-1.1f, -1.6f).Scale(0.9f);
        LevelsContent.CastMember(statue, "VozuStone", 20);
        // The pose Vozu is turned to stone in, so the statue matches the end of the battle.
        LevelsContent.HoldPose(statue.SceneObject, "AttackIdle");
        var rivur = scene.AddChild("Rivur").At(1.4f, -1.6f).Scale(0.85f).Mirror();
        LevelsContent.CastMember(rivur, "Rivur", 20);
        LevelsContent.HoldPose(rivur.SceneObject, "Laugh");
        return scene;
    }
}
