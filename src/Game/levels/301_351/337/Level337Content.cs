/*
 * Builds the scene of level 337 in code: hall, dice ring, both fighters, the hidden closing scene
 * and the controller. Build makes the objects; the Then callbacks and Link paths look them up by
 * name and fill the component fields, so a renamed object must be renamed in those paths too. The
 * ring, dice and hearts set here are the puzzle LevelID337DiceBattle plays out. The sound keys and
 * baked pose names are the strings that class and the two fighter classes ask for. At the end
 * LevelID337Controller swaps World and Battle for CompleteScene.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 337, the rigged dice battle: Zave faces Lugran alone by the dice ring in his hall. Each die throws the marker
/// that many cells round; on a star cell Zave casts one point of fire at him, on a flame cell he strikes her (twice on
/// the double). Lugran has three lives and Zave three. But the battle is his: the throw that would take his last life
/// never lands. He laughs, turns the whole ring to triple flames, knocks Zave down and walks off, and the story moves
/// on. His blows emptying her hearts first lose the level.
/// </summary>
internal static class Level337Content
{
    public const int Id = 337;

    /// <summary>The ring clockwise from the top, where the marker starts: Z Zave's cell, E Lugran's, D his double.</summary>
    public const string Ring = "EZZDZEEE";

    /// <summary>
    /// One order that reaches the ending: 1 lands on cell 1, 3 on cell 4 and 5 on cell 9 % 8 = 1,
    /// three Z cells, the third with Lugran down to one life. After a change to Ring, Dice or the
    /// hearts, check again that such an order exists.
    /// </summary>
    public static readonly int[] Dice = { 1, 2, 3, 4, 5 };

    /// <summary>
    /// The rigging starts at Hp 1 or less, so three hearts for Lugran mean two star hits before it.
    /// </summary>
    public const int ZaveHearts = 3, LugranHearts = 3;

    /// <summary>
    /// WheelY and FighterY also place the ring and Zave in CompleteScene, so the two scenes line up
    /// when swapped.
    /// </summary>
    public const float WheelY = 2.0f, WheelRadius = 1.75f, FighterY = -2.4f, ZaveX = -1.7f, LugranX = 1.7f;

    private const string At = "Level_id337/Battle/";

    public static void Build(SceneKit k)
    {
        // The first string of each pair is the key passed to PlaySEInList; a new sound needs its
        // key here.
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1828), P.Hex(0x40283E),
            ("Step", "Select"), ("pSelect", "SwordHit"), ("eSelect", "Hit2"), ("ZaveAttack", "Fire2"), ("LugranAttack", "Monster2"),
            ("Laugh", "Laugh2"), ("FinalAction", "Shock"), ("FinalAction2", "Monster1"), ("LugranFinalAttack", "Strike"),
            ("LookZave", "Lose"), ("Dead", "Fall"));
        Hall(root.AddChild("World"));

        var battle = root.AddChild("Battle").With<LevelID337DiceBattle>(b =>
        {
            b.playerColor = P.Hex(0x7DB8F0);
            b.enemyColor = P.Hex(0xB07AD0);
            foreach (var face in BoardGameArt.DiceFaces) b.diceSprites.Add(ArtLibrary.Sprite(face));
        });
        Wheel(battle);
        float diceY = -4.1f, gap = 1.05f;
        DiceBattleRow.Build(battle, Dice, diceY, gap);
        battle.AddChild("Guide").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).At(0, diceY + 0.85f).Rotate(180f).Scale(0.4f).Layer("Front", 5);
        Zave(battle);
        Lugran(battle);
        // Has to run after the tree is complete: it looks up Controller, which Build adds only
        // further down.
        battle.Then((go, kit) =>
        {
            var b = go.GetComponent<LevelID337DiceBattle>()!;
            // CoStep walks this list by index, so it has to follow the ring; Wheel therefore adds
            // the cells in clockwise order.
            foreach (var c in go.GetComponentsInChildren<DiceBattleCell>(true)) b.cells.Add(c);
            foreach (var d in go.GetComponentsInChildren<DiceBattleDice>(true)) b.dices.Add(d);
            b.marker = kit.Find(At + "Wheel/Marker");
            b.guideArrow = kit.Find(At + "Guide");
            b.player = kit.Find(At + "ZaveSide").GetComponent<LevelID337Zave>();
            b.enemy = kit.Find(At + "Lugran").GetComponent<LevelID337Lugran>();
            b.player!.opponent = b.enemy;
            b.enemy!.opponent = b.player;
            b.controller = kit.Find("Level_id337/Controller").GetComponent<LevelID337Controller>();
        });

        // Hidden until LevelID337Controller shows it behind the faded screen.
        CompleteScene(root.AddChild("CompleteScene").Inactive());
        var fade = StoryLevelKit.Fade(root.SceneObject);
        root.AddChild("Controller").With<LevelID337Controller>(c => c.fade = fade)
            .Link<LevelID337Controller>("Level_id337/World", (c, o) => c.world = o)
            .Link<LevelID337Controller>("Level_id337/Battle", (c, o) => c.diceBattle = o)
            .Link<LevelID337Controller>("Level_id337/CompleteScene", (c, o) => c.completeScene = o);
    }

    /// <summary>Lugran's hall: dark stone, pillars, two torches and a worn floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x382C46)).At(0, 2f).Layer("Bg", 1);
        // The pillars stand 2.07 apart, at -3.1, -1.03, 1.04 and 3.11, so the torches below hang
        // on the outer two.
        for (int i = 0; i < 4; i++)
            world.AddChild("Pillar" + i).Quad(0.45f, 9f).Color(P.Hex(0x2A2036)).At(-3.1f + i * 2.07f, 2f).Layer("Bg", 2);
        foreach (var x in new[] { -3.1f, 3.1f })
            world.AddChild("Torch" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Torch")).At(x, 0.4f).Scale(0.45f).Layer("Bg", 3);
        // Centred at -5.2 and 6 high, the floor ends at -2.2, where FloorEdge covers the seam.
        world.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x483848)).At(0, -5.2f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x281E2E)).At(0, -2.2f).Layer("Bg", 4);
    }

    private static void Wheel(ObjectBuilder battle)
    {
        var wheel = battle.AddChild("Wheel").At(0, WheelY);
        wheel.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x4A3048)).Scale(2.55f).Layer("Back", 0);
        var markColor = P.Hex(0xC9A2FF);
        for (int i = 0; i < Ring.Length; i++)
        {
            // Starts at 90 degrees and goes down 45 per cell: cell 0 at the top, cell 1 at the
            // upper right, cell 2 at the right (1.75, 0). The marker's turn per step in CoStep
            // must match this direction and spacing.
            float a = (90f - 360f / Ring.Length * i) * MathF.PI / 180f;
            // A fresh local per pass, so the lambda below keeps its own cell's letter.
            char side = Ring[i];
            var cell = wheel.AddChild("Cell" + i).At(WheelRadius * MathF.Cos(a), WheelRadius * MathF.Sin(a)).With<LevelID337DiceBattleCell>(c =>
            {
                // An E cell sets neither flag and means one blow. D sets only IsDouble, which
                // CoStep turns into two blows.
                c.IsPlayer = side == 'Z';
                c.IsDouble = side == 'D';
            });
            cell.AddChild("Disc").Sprite(ArtLibrary.Sprite(BoardGameArt.RingCell)).Scale(0.85f).Layer("Back", 2);
            cell.AddChild("Flash").Sprite(ArtLibrary.Sprite(BoardGameArt.RingFlash)).Color(new Color(1, 1, 1, 0)).Scale(0.87f).Layer("Back", 5);
            cell.AddChild("Star").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).Scale(0.4f).Layer("Back", 3);
            var marks = cell.AddChild("Marks");
            marks.AddChild("Mark0").Child("Fire", b => b.Sprite(ArtLibrary.Sprite("Fire")).Color(markColor).Scale(0.42f).Layer("Back", 3));
            var two = marks.AddChild("Mark1");
            foreach (var x in new[] { -0.18f, 0.18f })
                two.AddChild("Fire" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Fire")).Color(markColor).At(x, 0).Scale(0.34f).Layer("Back", 3);
            // UpdateView switches Mark0 and Mark1 but leaves this one alone, so it has to start
            // hidden; ChangeToEnemyTriple shows it.
            var three = marks.AddChild("Mark2").Inactive();
            foreach (var (x, y) in new[] { (-0.2f, -0.1f), (0.2f, -0.1f), (0f, 0.16f) })
                three.AddChild("Fire" + (x < 0 ? "L" : x > 0 ? "R" : "T")).Sprite(ArtLibrary.Sprite("Fire")).Color(P.Hex(0xFF6A8A)).At(x, y).Scale(0.3f).Layer("Back", 3);
            Burst(cell, "Effect", 0.5f, P.Hex(0xC060FF), P.Hex(0xFF6A8A), 14);
            // The three Mark links append to iconEnemies, and LevelID337DiceBattleCell picks from
            // it by index, so their order must stay 0, 1, 2.
            cell.Link<LevelID337DiceBattleCell, SpriteRenderer>("./Disc", (c, o) => c.cell = o)
                .Link<LevelID337DiceBattleCell, SpriteRenderer>("./Flash", (c, o) => c.highlight = o)
                .Link<LevelID337DiceBattleCell>("./Star", (c, o) => c.iconPlayer = o)
                .Link<LevelID337DiceBattleCell>("./Marks", (c, o) => c.iconEnemy = o)
                .Link<LevelID337DiceBattleCell>("./Marks/Mark0", (c, o) => c.iconEnemies.Add(o))
                .Link<LevelID337DiceBattleCell>("./Marks/Mark1", (c, o) => c.iconEnemies.Add(o))
                .Link<LevelID337DiceBattleCell>("./Marks/Mark2", (c, o) => c.iconEnemies.Add(o))
                .Link<LevelID337DiceBattleCell>("./Effect", (c, o) => c.effect = o);
        }
        // Sits at the wheel's centre with the arrow off centre, so turning the marker swings the
        // arrow round the ring; unturned, it points to cell 0.
        var marker = wheel.AddChild("Marker");
        marker.AddChild("Arrow").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).At(0, 0.45f).Scale(0.9f, 1.25f).Layer("Back", 6);
        marker.AddChild("Hub").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).Scale(0.35f).Layer("Back", 7);
    }

    /// <summary>A hidden burst of sparks; each copy shown plays once and is gone.</summary>
    private static ObjectBuilder Burst(ObjectBuilder parent, string name, float radius, Color a, Color b, int count) =>
        parent.AddChild(name).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 1f).With<ParticleSystem>(ps =>
        {
            // With no steady emission, the one burst at time 0 gives all the sparks. They live at
            // most 0.6 seconds, so the 1 second of TimeToDestory lets them finish.
            ps.Looping = false;
            ps.Duration = 0.6f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, count));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = radius;
            ps.StartLifetime = new MinMax(0.35f, 0.6f);
            ps.StartSpeed = new MinMax(1.5f, 3f);
            ps.StartSize = new MinMax(0.12f, 0.24f);
            ps.StartColor = a;
            ps.StartColor2 = b;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        });

    private static readonly Pose Upset = new("Upset", Expression.Surprised, Pose.Part(CastRig.Root, 0, dx: -0.05f),
        Pose.Part(CastRig.ArmFront, 60), Pose.Part(CastRig.ArmBack, -50), Pose.Part(CastRig.Head, -8));

    private static readonly Pose MadAttack = new("MadAttack", Expression.Angry, Pose.Part(CastRig.Root, 0, dy: 0.1f),
        Pose.Part(CastRig.ArmFront, 150), Pose.Part(CastRig.ArmBack, -150), Pose.Part(CastRig.Head, 10));

    private static readonly Pose MadIdle = new("MadIdle", Expression.Angry,
        Pose.Part(CastRig.ArmFront, 70), Pose.Part(CastRig.ArmBack, -70), Pose.Part(CastRig.Head, 6));

    /// <summary>Turned away, one step off, leaving her where she lies.</summary>
    private static readonly Pose Exit = new("Exit", Expression.Normal, Pose.Part(CastRig.Root, 0, dx: 0.5f),
        Pose.Part(CastRig.LegFront, 18), Pose.Part(CastRig.LegBack, -18), Pose.Part(CastRig.Head, -10));

    private static void Zave(ObjectBuilder battle)
    {
        var side = battle.AddChild("ZaveSide").At(ZaveX, FighterY).With<LevelID337Zave>();
        var zave = side.AddChild("Zave").Scale(0.6f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.Then((go, _) =>
        {
            FaceOverlayKit.Add(go.GetComponent<ZaveCore>()!, FaceStyle.Kind, Expression.Normal);
            PoseClipBaker.AddMove(go, "Upset", Upset, 0.15f, 1f);
        });
        StaffChargeKit.Build(side, "FireOnStick", P.Orange, 0.35f);
        Level279Content.Hearts(side, ZaveHearts, 1.75f);
        // Placed on Lugran, not on her, as LevelID337Zave gives ShowParticle no position. It hangs
        // from battle, not side, so LugranX and FighterY apply directly: (1.7, -1.0).
        Burst(battle, "ZaveEffect", 0.4f, P.Gold, P.Orange, 18).At(LugranX, FighterY + 1.4f);
        side.Then((go, kit) =>
        {
            var z = go.GetComponent<LevelID337Zave>()!;
            z.chara = go.Transform.Find("Zave")!.SceneObject.GetComponent<ZaveCore>();
            z.life = go.Transform.Find("Hearts")!.SceneObject.GetComponent<LifeGauge>();
            z.attackEffect = kit.Find(At + "ZaveEffect");
            // The glow hangs deep in the rig, at the item on her front arm. If the path finds
            // nothing the field stays null and her attack plays without it.
            z.fireOnStick = go.Transform.Find("Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item + "/FireOnStick")?.SceneObject;
        });
    }

    private static void Lugran(ObjectBuilder battle)
    {
        var lugran = battle.AddChild("Lugran").At(LugranX, FighterY).With<LevelID337Lugran>();
        // Scale and mirror go on Figure, not on the parent, so the hearts added to the parent
        // below are not shrunk or flipped with him.
        StoryLevelKit.Member<CharacterBase>(lugran.AddChild("Figure").Scale(0.6f).Mirror(), "Lugran", 20).Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "MadAttack", MadAttack, 0.15f, 0.8f);
            // Loops because it is held while the marker walks: up to 5 steps of 0.5 seconds after
            // a 1 second wait.
            PoseClipBaker.AddMove(go, "MadIdle", MadIdle, 0.2f, 1f, loop: true);
            PoseClipBaker.AddMove(go, "Exit", Exit, 0.4f, 1f);
        });
        Level279Content.Hearts(lugran, LugranHearts, 2.2f);
        Burst(battle, "LugranEffect", 0.5f, P.Hex(0x7A3AAE), P.Hex(0xC060FF), 22).At(ZaveX, FighterY + 1.0f);
        lugran.Then((go, kit) =>
        {
            var l = go.GetComponent<LevelID337Lugran>()!;
            l.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            l.life = go.Transform.Find("Hearts")!.SceneObject.GetComponent<LifeGauge>();
            l.attackEffect = kit.Find(At + "LugranEffect");
        });
    }

    /// <summary>After the battle: the empty hall, the dice ring dark, Zave lying where she fell and a trail of dark
    /// mist where Lugran went.</summary>
    private static void CompleteScene(ObjectBuilder scene)
    {
        scene.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x2C2238)).At(0, 2f).Layer("Bg", 1);
        scene.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x3A2E3C)).At(0, -5.2f).Layer("Bg", 3);
        scene.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x201826)).At(0, -2.2f).Layer("Bg", 4);
        scene.AddChild("Ring").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x3A2440)).At(0, WheelY).Scale(2.55f).Layer("Back", 0);
        // Three puffs climb to the right while shrinking and thinning: x 1.8, 2.3, 2.8 with alpha
        // 0.35, 0.27, 0.19.
        for (int i = 0; i < 3; i++)
            scene.AddChild("Mist" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.35f, 0.15f, 0.45f, 0.35f - 0.08f * i))
                .At(1.8f + 0.5f * i, -1.6f + 0.6f * i).Scale(1.2f - 0.25f * i).Layer("Back", 2);
        // A second figure, since the battle's Zave is hidden together with Battle; the pose is set
        // straight on the rig, with no clip to play.
        var zave = scene.AddChild("ZaveDown").At(-0.4f, FighterY).Scale(0.6f);
        zave.Character("Zave", 30).Then((go, _) => go.GetComponent<CharacterRig>()!.Apply(Poses.Get("Down")));
    }
}
