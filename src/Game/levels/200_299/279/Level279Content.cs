/*
 * Builds the scene tree of the dice battle and wires the battle's components to it. Build lays out
 * the hall, the ring of cells, the row of dice and the three fighters, then a last callback
 * gathers them into LevelID279DiceBattle, whose CoStep plays out a throw. Callbacks look objects
 * up by name or path, so their targets have to be in the tree first, and a renamed object needs
 * its lookup changed too. Ring, Dice and the heart counts hang together: a change to one can leave
 * the battle with no winning order.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 279, the dice battle against the Lugran: Crow and Zave face the demon by the dice ring in his dark hall.
/// Each die throws the marker that many cells round. A knife cell lets Crow throw, a star cell lets Zave cast; a
/// flame cell lets the Lugran strike (twice on a double), at Crow while Crow stands and at Zave after him, and a
/// knife cell does nothing once Crow has fallen. Four blows fell the Lugran; five dice are all there is.
/// </summary>
internal static class Level279Content
{
    public const int Id = 279;

    /// <summary>The ring clockwise from the top, where the marker starts: C Crow's cell, Z Zave's, E the Lugran's, D his
    /// double.</summary>
    public const string Ring = "EZDCCDEE";

    /// <summary>
    /// The marker starts on cell 0 and wraps after eight cells. Throwing 3, 1, 5, 2 stops it on
    /// cells 3, 4, 1 and 3 (C, C, Z, C), which makes the four blows. All five dice add up to 15,
    /// which is cell 7, an E, in whatever order they are thrown, so the first four dice must each
    /// land on a player cell. Work this out again after changing Dice, Ring or LugranHearts.
    /// </summary>
    public static readonly int[] Dice = { 1, 2, 3, 4, 5 };

    /// <summary>
    /// Hits are dealt one at a time, so a double takes both of Crow's hearts, or his last one and
    /// then one of Zave's.
    /// </summary>
    public const int CrowHearts = 2, ZaveHearts = 2, LugranHearts = 4;

    public const float WheelY = 2.0f, WheelRadius = 1.75f, FighterY = -2.4f, CrowX = -2.55f, ZaveX = -1.25f, LugranX = 1.9f;

    /// <summary>
    /// Full path of the battle object for kit.Find; it has to follow the names given to World and
    /// Battle in Build.
    /// </summary>
    private const string At = "Level_id279/World/Battle/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key that the battle and fighters pass to
        // PlaySEInList, so it must match their strings; the second names the sound.
        var root = LevelFrame.Story(k, Id, P.Hex(0x221A30), P.Hex(0x4A2E48),
            ("Step", "Select"), ("pSelect", "SwordHit"), ("eSelect", "Hit2"), ("Throw", "Swing"), ("Knife", "Sword3"),
            ("Down", "Fall"), ("StartMagic", "Shining"), ("Magic", "Fire2"), ("LugranAttack1", "Monster2"), ("LugranAttack2", "Swing2"));
        var world = root.AddChild("World");
        Hall(world);

        var battle = world.AddChild("Battle").With<LevelID279DiceBattle>(b =>
        {
            b.playerColor = P.Hex(0x7DB8F0);
            b.enemyColor = P.Hex(0xB07AD0);
            foreach (var face in BoardGameArt.DiceFaces) b.diceSprites.Add(ArtLibrary.Sprite(face));
        });
        Wheel(battle);

        float diceY = -4.1f, gap = 1.05f;
        DiceBattleRow.Build(battle, Dice, diceY, gap);
        battle.AddChild("Guide").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).At(0, diceY + 0.85f).Rotate(180f).Scale(0.4f).Layer("Front", 5);

        Crow(battle);
        Zave(battle);
        Lugran(battle);
        // The fighters, wheel and guide are added before this callback, so the lookups below can
        // find them.
        battle.Then((go, kit) =>
        {
            var b = go.GetComponent<LevelID279DiceBattle>()!;
            // CoStep uses currentIndex straight into this list, so the cells must come in the
            // order Wheel added them, with Cell0 at the top first.
            foreach (var c in go.GetComponentsInChildren<DiceBattleCell>(true)) b.cells.Add(c);
            foreach (var d in go.GetComponentsInChildren<DiceBattleDice>(true)) b.dices.Add(d);
            b.marker = kit.Find(At + "Wheel/Marker");
            b.guideArrow = kit.Find(At + "Guide");
            b.crow = kit.Find(At + "Crow").GetComponent<LevelID279Crow>();
            b.zave = kit.Find(At + "ZaveSide").GetComponent<LevelID279Zave>();
            b.enemy = kit.Find(At + "Lugran").GetComponent<LevelID279Lugran>();
            // Crow and Zave keep the Lugran as their one target. He gets the battle instead,
            // because he picks his opponent afresh for each hit.
            b.crow!.opponent = b.enemy;
            b.zave!.opponent = b.enemy;
            ((LevelID279Lugran)b.enemy!).diceBattle = b;
        });
    }

    /// <summary>The Lugran's hall: dark stone, two torches and a worn floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x3A2E48)).At(0, 2f).Layer("Bg", 1);
        // The pillars stand at x -3.1, -1.03, 1.04 and 3.11, which puts the outer two right behind
        // the torches.
        for (int i = 0; i < 4; i++)
            world.AddChild("Pillar" + i).Quad(0.45f, 9f).Color(P.Hex(0x2C2238)).At(-3.1f + i * 2.07f, 2f).Layer("Bg", 2);
        foreach (var x in new[] { -3.1f, 3.1f })
            world.AddChild("Torch" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Torch")).At(x, 0.4f).Scale(0.45f).Layer("Bg", 3);
        // Six units high and centred on -5.2, the floor ends at -2.2, where FloorEdge covers the
        // seam; FighterY lies just below it.
        world.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x4A3A4E)).At(0, -5.2f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x2A2030)).At(0, -2.2f).Layer("Bg", 4);
    }

    private static void Wheel(ObjectBuilder battle)
    {
        var wheel = battle.AddChild("Wheel").At(0, WheelY);
        wheel.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x4A3048)).Scale(2.55f).Layer("Back", 0);
        for (int i = 0; i < Ring.Length; i++)
        {
            // Eight cells give steps of 45 degrees, clockwise from 90: cell 0 is at the top, cell
            // 2 at angle 0 on the right, cell 4 at the bottom. CoStep turns the marker by
            // stepAngle per cell, so that has to agree with this spacing.
            float a = (90f - 360f / Ring.Length * i) * MathF.PI / 180f;
            char side = Ring[i];
            // An E cell leaves all three flags false. CoStep tests IsPlayer first and reads
            // IsDouble only on an enemy cell, where it turns one hit into two.
            var cell = wheel.AddChild("Cell" + i).At(WheelRadius * MathF.Cos(a), WheelRadius * MathF.Sin(a)).With<LevelID279DiceBattleCell>(c =>
            {
                c.IsPlayer = side is 'C' or 'Z';
                c.IsCrow = side == 'C';
                c.IsDouble = side == 'D';
            });
            cell.AddChild("Disc").Sprite(ArtLibrary.Sprite(BoardGameArt.RingCell)).Scale(0.85f).Layer("Back", 2);
            cell.AddChild("Flash").Sprite(ArtLibrary.Sprite(BoardGameArt.RingFlash)).Color(new Color(1, 1, 1, 0)).Scale(0.87f).Layer("Back", 5);
            // Every cell gets the star, the knife and the flames; InitGame then shows the one that
            // fits the cell's flags.
            cell.AddChild("Star").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).Scale(0.4f).Layer("Back", 3);
            cell.AddChild("Knife").Sprite(ArtLibrary.Sprite("Sword")).Scale(0.34f).Rotate(-45f).Layer("Back", 3);
            var marks = cell.AddChild("Marks");
            if (side == 'D')
            {
                marks.AddChild("Mark0").Sprite(ArtLibrary.Sprite("Fire")).Color(P.Hex(0xC9A2FF)).At(-0.18f, 0).Scale(0.34f).Layer("Back", 3);
                marks.AddChild("Mark1").Sprite(ArtLibrary.Sprite("Fire")).Color(P.Hex(0xC9A2FF)).At(0.18f, 0).Scale(0.34f).Layer("Back", 3);
            }
            else marks.AddChild("Mark").Sprite(ArtLibrary.Sprite("Fire")).Color(P.Hex(0xC9A2FF)).Scale(0.42f).Layer("Back", 3);
            // iconEnemy is the Marks parent rather than a flame, so both flames of a double switch
            // together.
            cell.Link<LevelID279DiceBattleCell, SpriteRenderer>("./Disc", (c, o) => c.cell = o)
                .Link<LevelID279DiceBattleCell, SpriteRenderer>("./Flash", (c, o) => c.highlight = o)
                .Link<LevelID279DiceBattleCell>("./Star", (c, o) => c.iconPlayer = o)
                .Link<LevelID279DiceBattleCell>("./Knife", (c, o) => c.iconCrow = o)
                .Link<LevelID279DiceBattleCell>("./Marks", (c, o) => c.iconEnemy = o);
        }
        // The marker's origin is the wheel's centre and the arrow sits 0.45 above it, so turning
        // the marker swings the arrow round the hub.
        var marker = wheel.AddChild("Marker");
        marker.AddChild("Arrow").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).At(0, 0.45f).Scale(0.9f, 1.25f).Layer("Back", 6);
        marker.AddChild("Hub").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).Scale(0.35f).Layer("Back", 7);
    }

    /// <summary>
    /// Sets the gauge's Hp and draws as many hearts, centred on the fighter: four sit at x -0.51,
    /// -0.17, 0.17 and 0.51, two at -0.17 and 0.17.
    /// </summary>
    internal static void Hearts(ObjectBuilder fighter, int count, float y)
    {
        var hearts = fighter.AddChild("Hearts").At(0, y).With<LifeGauge>(g => g.Hp = count);
        for (int i = 0; i < count; i++)
            hearts.AddChild("Heart" + i).Sprite(ArtLibrary.Sprite("Heart")).At((i - (count - 1) / 2f) * 0.34f, 0).Scale(0.28f).Layer("Front", 3);
        hearts.Then((go, _) =>
        {
            var g = go.GetComponent<LifeGauge>()!;
            // Takes every sprite below Hearts as a life, so no other sprite may be put under that
            // object.
            foreach (var h in go.GetComponentsInChildren<SpriteRenderer>(true)) g.lifes.Add(h.SceneObject);
        });
    }

    private static void Crow(ObjectBuilder battle)
    {
        var crow = battle.AddChild("Crow").At(CrowX, FighterY).With<LevelID279Crow>(c => c.knifeTargetOffset = new Vector3(0, 1.1f, 0));
        StoryLevelKit.Member<CharacterBase>(crow.AddChild("Figure").Scale(0.75f), "Crow", 20);
        Hearts(crow, CrowHearts, 1.55f);
        // An inactive template: CoAttack throws an activated copy from this spot and destroys the
        // copy afterwards.
        crow.AddChild("Knife").Sprite(ArtLibrary.Sprite("Sword")).At(0.4f, 0.8f).Rotate(-90f).Scale(0.35f).Layer("Front", 12).Inactive();
        crow.Then((go, _) =>
        {
            var c = go.GetComponent<LevelID279Crow>()!;
            c.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            c.life = go.Transform.Find("Hearts")!.SceneObject.GetComponent<LifeGauge>();
            c.knife = go.Transform.Find("Knife")!.SceneObject;
        });
    }

    private static void Zave(ObjectBuilder battle)
    {
        // The fighter component sits on an unscaled parent and only the figure is scaled, so the
        // hearts and the spell's offset stay in battle units.
        var side = battle.AddChild("ZaveSide").At(ZaveX, FighterY).With<LevelID279Zave>();
        var zave = side.AddChild("Zave").Scale(0.6f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.Then((go, _) => FaceOverlayKit.Add(go.GetComponent<ZaveCore>()!, FaceStyle.Kind, Expression.Normal));
        StaffChargeKit.Build(side, "StickGlow", P.Hex(0xFFE98A), 0.35f);
        Hearts(side, ZaveHearts, 1.75f);
        // The spell bursts on the Lugran.
        side.AddChild("Effect").At(LugranX - ZaveX, 1.4f).Inactive().With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.6f;
            // With no steady rate and no looping, the particles come only from the single burst of
            // 18 at time 0.
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 18));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.4f;
            ps.StartLifetime = new MinMax(0.35f, 0.6f);
            ps.StartSpeed = new MinMax(1.5f, 3f);
            ps.StartSize = new MinMax(0.12f, 0.24f);
            ps.StartColor = P.Gold;
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        });
        side.Then((go, _) =>
        {
            var z = go.GetComponent<LevelID279Zave>()!;
            z.chara = go.Transform.Find("Zave")!.SceneObject.GetComponent<ZaveCore>();
            z.life = go.Transform.Find("Hearts")!.SceneObject.GetComponent<LifeGauge>();
            z.effect = go.Transform.Find("Effect")!.SceneObject;
            // The glow hangs deep in the casting rig, on the item in the front arm; if that path
            // is not found, the field stays null.
            z.effectOnStick = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item + "/StickGlow")?.SceneObject;
        });
    }

    private static void Lugran(ObjectBuilder battle)
    {
        var lugran = battle.AddChild("Lugran").At(LugranX, FighterY).With<LevelID279Lugran>();
        StoryLevelKit.Member<CharacterBase>(lugran.AddChild("Figure").Scale(0.6f).Mirror(), "Lugran", 20);
        Hearts(lugran, LugranHearts, 2.2f);

        // The warning circle grows over the fighters' side; the trail flies from his hand.
        var effect = battle.AddChild("AttackEffect").At((CrowX + ZaveX) / 2f, FighterY + 0.7f).Scale(0.42f).Inactive().With<LevelID58RivurAttackEffect>();
        effect.AddChild("Outline").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.55f, 0.2f, 0.75f, 0.45f)).Layer("Front", 10);
        effect.AddChild("OutlineMask").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.2f, 0.08f, 0.25f, 0.35f)).Layer("Front", 11);
        effect.AddChild("EffectCircle").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.8f, 0.35f, 1f, 0.55f)).Scale(0f).Layer("Front", 12);
        // An empty object with nothing to draw, there so that effectParticle has a target; the
        // lookup below expects to find it.
        effect.AddChild("EffectParticle").Scale(0f);
        effect.Then((go, _) =>
        {
            var e = go.GetComponent<LevelID58RivurAttackEffect>()!;
            e.outline = go.Transform.Find("Outline")!.SceneObject;
            e.outlineMask = go.Transform.Find("OutlineMask")!.SceneObject;
            e.effectCircle = go.Transform.Find("EffectCircle")!.SceneObject;
            e.effectParticle = go.Transform.Find("EffectParticle")!.SceneObject;
        });
        // A template under the battle, cloned beside itself for each hit. It starts at the
        // Lugran's side and flies left, so the tail is set to the right of the orb.
        var trail = battle.AddChild("AttackTrail").At(LugranX - 0.6f, FighterY + 1.1f).Inactive()
            .With<LevelID279LugranAttackTrail>(t => { t.speed = 10f; t.targetOffset = new Vector3(0, 0.8f, 0); });
        trail.AddChild("Orb").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x7A3AAE)).Scale(0.35f).Layer("Front", 14);
        trail.AddChild("Tail").Sprite(ArtLibrary.Sprite("RoundBox")).Color(new Color(0.6f, 0.3f, 0.9f, 0.5f)).At(0.35f, 0).Scale(0.7f, 0.16f).Layer("Front", 13);

        // The effect and the trail are siblings of the Lugran, not children, hence the full paths
        // for those two.
        lugran.Then((go, kit) =>
        {
            var l = go.GetComponent<LevelID279Lugran>()!;
            l.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            l.life = go.Transform.Find("Hearts")!.SceneObject.GetComponent<LifeGauge>();
            l.attackEffect = kit.Find(At + "AttackEffect").GetComponent<LevelID58RivurAttackEffect>();
            l.attackTrailPrefab = kit.Find(At + "AttackTrail").GetComponent<LevelID279LugranAttackTrail>();
        });
    }
}
