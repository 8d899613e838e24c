/*
 * Builds the objects of the knife level and wires them together; the play itself runs in the
 * components attached here. Build makes the level root and the knife shot, then a World object
 * that holds the gorge, Crow, the crack and the monster. The parts refer to one another by path
 * strings, so a renamed object still compiles but leaves its links on the old name. Shared
 * constants place the crack, the rocks and the monster's stages, which must stay in line for the
 * rocks to land on it.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 328, the knife in the crack: in a gorge below the dark castle a monster closes in on Crow, a stage nearer
/// for every knife that hits it. A crack runs through the rock overhang above its path; a knife thrown into it sticks
/// there, and pulled down it brings the rocks down on whatever stands below: the monster, once it has walked twice.
/// </summary>
internal static class Level328Content
{
    public const int Id = 328;
    public const float GroundY = -3.5f;
    /// <summary>
    /// CrackAt also places the overhang, the stuck knife and both rock areas, but StageX does not
    /// follow it: its second entry repeats the 0.45, so change the two together.
    /// </summary>
    public static readonly Vector2 CrowAt = new(-2.5f, GroundY), MonsterAt = new(2.7f, GroundY), CrackAt = new(0.45f, 2.3f);

    /// <summary>The stages of the monster's walk: the second right under the crack, the last beside Crow.</summary>
    public static readonly float[] StageX = { 1.7f, 0.45f, -1.2f };

    private const string At = "Level_id328/World/";

    private static readonly Pose Upset = new("Upset", Expression.Surprised, Pose.Root(dy: 0.05f), Pose.Part(CastRig.ArmFront, 60), Pose.Part(CastRig.ArmBack, -60),
        Pose.Part(CastRig.Head, 8));

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key that the crack and the monster pass to
        // PlaySEInList, so a key changed here must change there too.
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A2A), P.Hex(0x463C54),
            ("ArrowHitOnCrack", "Crack"), ("Rock", "Quake"), ("MonsterDead", "Landing2"), ("ArrowHit", "Hit"), ("Monster", "Monster1"), ("MonsterAttack", "SwordHit"));
        ArcherKit.Shot<Arrow>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f);
        var world = root.AddChild("World");
        Gorge(world);
        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.6f, "Level_id328/KnifeShot", null);
        // LevelID328Enemy.CoMove plays this move by its name on this same figure, as the monster
        // sets out on its last walk.
        crow.Then((go, _) => PoseClipBaker.AddMove(go.Transform.Find("Figure")!.SceneObject, "Upset", Upset, 0.15f, 1f));
        Crack(world);
        Monster(world);
    }

    /// <summary>The gorge: dark walls, the rock overhang with its bulge above the path, the stony floor.</summary>
    private static void Gorge(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x3A3246)).At(0, 1f).Layer("Bg", 1);
        for (int i = 0; i < 5; i++)
            world.AddChild("Boulder" + i).Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x463C54)).At(-3f + i * 1.5f, -1.2f + (i % 2) * 1.1f).Scale(1.1f, 0.8f).Layer("Bg", 2);
        // The middle is at y 4.1 and half the height is 1.3, so the rock ends at 2.8 and the
        // crack, at 2.3, sits on the bump hanging below it.
        world.AddChild("Overhang").Quad(9f, 2.6f).Color(P.Hex(0x2E2838)).At(0, CrackAt.Y + 1.8f).Layer("Back", 10);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x4A4238)).At(0, GroundY - 2f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x2E2820)).At(0, GroundY + 0.02f).Layer("Bg", 4);
    }

    /// <summary>The crack (a knife target), the knife stuck in it (pulled down by the finger), the hole it leaves, the
    /// bulge of rock that falls away and the rocks that come down on the path below.</summary>
    private static void Crack(ObjectBuilder world)
    {
        var crack = world.AddChild("Crack").At(CrackAt.X, CrackAt.Y).Collider(ColliderShape.Box(1.2f, 0.9f, trigger: true))
            .With<LevelID328Crack>(c => { c.hp = 1; c.soundName = "Sword3"; c.arrowTime = 0f; });
        crack.AddChild("Bump").Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x3A3246)).At(0, 0.1f).Scale(1.5f, 0.9f).Layer("Back", 11);
        crack.AddChild("Closed").Child("Line", b => b.Quad(1.0f, 0.12f).Color(P.Ink).Rotate(-18f).Layer("Back", 12))
            .Child("Branch", b => b.Quad(0.4f, 0.06f).Color(P.Ink).At(0.15f, -0.12f).Rotate(30f).Layer("Back", 12));
        crack.AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x120E18)).Scale(0.9f, 0.45f).Layer("Back", 12).Inactive();

        // One drag must bring the finger 3 units down in all: each unit moves the knife 0.2, and 3
        // times 0.2 reaches the mark at -0.6. Upward moves neither help nor undo it.
        var withKnife = world.AddChild("CrackWithKnife").At(CrackAt.X, CrackAt.Y).Collider(ColliderShape.Box(1.4f, 1.6f).At(0, -0.4f))
            .With<LevelID328CrackWithKnife>(u => { u.pullRatio = 0.2f; u.targetY = -0.6f; u.FixedOrder = true; u.IsBackToPosition = false; })
            .Inactive();
        // A hit hides the Closed drawing, so the same line is drawn again here to keep the crack
        // visible behind the knife.
        withKnife.AddChild("Line").Quad(1.0f, 0.12f).Color(P.Ink).Rotate(-18f).Layer("Back", 12);
        // The pull moves this parent, which starts at local y 0, so targetY is the plain distance
        // pulled; the blade's own offset stays out of the sum.
        withKnife.AddChild("Knife").Child("Blade", b => b.Sprite(ArtLibrary.Sprite(ChapterFourArt.Knife)).At(0, -0.1f).Rotate(-90f).Scale(0.5f).Layer("Back", 13));
        withKnife.Link<LevelID328CrackWithKnife>("./Knife", (u, o) => u.knife = o)
            .Link<LevelID328CrackWithKnife, LevelID328Crack>(At + "Crack", (u, c) => u.crack = c);

        world.AddChild("RockTemplate").Sprite(ArtLibrary.Sprite("Rock")).Scale(0.6f).Color(P.Hex(0x6A5E74)).Layer("Front", 30).Inactive()
            .Then((go, _) => LevelsContent.Dissolvable(go));
        world.AddChild("RockStart").At(CrackAt.X, CrackAt.Y - 0.3f).Collider(ColliderShape.Box(1.4f, 0.2f, trigger: true));
        // The strip runs from x -0.35 to 1.25, just the width of the monster's collider at its
        // second stage. The kill itself is decided by LevelID328Enemy.CheckDead, not by where a
        // rock lands.
        world.AddChild("RockEnd").At(CrackAt.X, GroundY + 0.4f).Collider(ColliderShape.Box(1.6f, 0.5f, trigger: true));
        world.AddChild("Rocks").With<FallingRocks>(r => { r.speedRange = new Vector2(9f, 13f); r.numRocks = 12; r.time = 0.8f; })
            .Link<FallingRocks, SpriteRenderer>(At + "RockTemplate", (r, t) => r.rockPrefabs.Add(t))
            .Link<FallingRocks, BoxCollider2D>(At + "RockStart", (r, b) => r.startArea = b)
            .Link<FallingRocks, BoxCollider2D>(At + "RockEnd", (r, b) => r.endArea = b);

        // Monster is named here before Build has added it, and it links back to the crack in turn.
        crack.Link<LevelID328Crack>("./Closed", (c, o) => c.crack = o)
            .Link<LevelID328Crack>(At + "CrackWithKnife", (c, o) => c.crackWithKnife = o)
            .Link<LevelID328Crack>("./Hole", (c, o) => c.hole = o)
            .Link<LevelID328Crack>("./Bump", (c, o) => c.bump = o)
            .Link<LevelID328Crack, FallingRocks>(At + "Rocks", (c, r) => c.fallingRocks = r)
            .Link<LevelID328Crack, LevelID328Enemy>(At + "Monster", (c, e) => c.enemy = e)
            .Then((go, _) => go.GetComponent<LevelID328Crack>()!.col = go.GetComponent<BoxCollider2D>());
    }

    private static void Monster(ObjectBuilder world)
    {
        // The marks hang from World, not from the monster, or they would shift along with it on
        // each walk.
        for (int i = 0; i < StageX.Length; i++) world.AddChild("Stage" + i).At(StageX[i], GroundY);
        var monster = world.AddChild("Monster").At(MonsterAt.X, MonsterAt.Y).Collider(ColliderShape.Box(1.6f, 2.6f, trigger: true).At(0, 1.3f))
            .With<LevelID328Enemy>(e => { e.hp = 0; e.soundName = "Arrow"; e.arrowTime = 0f; });
        var body = monster.AddChild("Body").Scale(0.75f).Mirror();
        StoryLevelKit.Member<CharacterBase>(body, "Ogre", 40);
        var broken = monster.AddChild("Broken").Inactive();
        broken.AddChild("Squashed").At(0, 0).Scale(0.85f, 0.3f).Mirror().Character("Ogre", 40);
        for (int i = 0; i < 3; i++)
            broken.AddChild("Rubble" + i).Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x6A5E74)).At(-0.6f + i * 0.6f, 0.5f + (i % 2) * 0.2f).Scale(0.6f).Layer("Default", 60);
        broken.Then((go, _) => LevelsContent.Dissolvable(go));
        // Keep this order: CoMove uses the count of finished walks as its index into movePoints.
        for (int i = 0; i < StageX.Length; i++)
        {
            int n = i;
            monster.Link<LevelID328Enemy>(At + "Stage" + n, (e, o) => e.movePoints.Add(o));
        }
        monster.Link<LevelID328Enemy, CharacterBase>("./Body", (e, c) => e.chara = c)
            .Link<LevelID328Enemy, CharacterBase>(At + "Crow/Figure", (e, c) => e.crow = c)
            .Link<LevelID328Enemy>("./Body", (e, o) => e.bodyNom = o)
            .Link<LevelID328Enemy>("./Broken", (e, o) => e.bodyBroken = o)
            .Link<LevelID328Enemy, LevelID328Crack>(At + "Crack", (e, c) => e.crack = c)
            .Then((go, _) => go.GetComponent<LevelID328Enemy>()!.col = go.GetComponent<BoxCollider2D>());
    }
}
