using Morvane.Content.Drawing;
using Platform;
using static Morvane.Content.Drawing.Pose;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 4, the duel and the secret button: Ruroz faces an arena guard before a crowd. The red attack button
/// only ever meets a guard, and the fifth blow is answered; slid aside, it uncovers a small gold button that
/// makes Ruroz point away, and a blow while the guard looks is the jumping attack that wins.
/// </summary>
internal static class Level004Content
{
    public const int Id = 4;

    private const float GroundY = -2.2f;

    /// <summary>Where the attack button sits, over the secret button.</summary>
    public const float ButtonX = 0f, ButtonY = -4.6f;

    /// <summary>How long Ruroz points (the opening for the winning blow).</summary>
    public const float PointingTime = 1.6f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xF2B46B), P.Hex(0xF7E0B5));
        Arena(root);

        var ruroz = root.AddChild("Ruroz").At(-1.15f, GroundY);
        StoryLevelKit.Member<CharacterBase>(ruroz, "Ruroz", 30);
        RurozMoves(ruroz);
        var fighter = root.AddChild("Fighter").At(1.15f, GroundY).Mirror();
        LevelsContent.CastMember(fighter, "Soldier", 30).With<CharacterBase>(c => c.anim = c.SceneObject.GetComponent<SimpleAnimationController>())
            .Collider(ColliderShape.Box(1.2f, 2.3f).At(0, 1.15f))
            .With<LevelID4Fighter>(f => f.FixedOrder = true)
            .Then((go, _) => go.GetComponent<LevelID4Fighter>()!.anim = go.GetComponent<SimpleAnimationController>());
        FighterMoves(fighter);

        var before = root.AddChild("PeopleBefore");
        var after = root.AddChild("PeopleAfter").Inactive();
        Crowd(before, "Surprise");
        Crowd(after, "Joy");

        // The secret button lies under the attack button, drawn below it so the attack button takes the touch.
        root.AddChild("SecretButton").At(ButtonX, ButtonY).Collider(ColliderShape.Box(0.9f, 0.9f))
            .Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).Scale(0.75f).Layer("Front", 10)
            .With<LevelID4SecretButton>(b => b.FixedOrder = true)
            .Link<LevelID4SecretButton, LevelID4AttackButton>("AttackButton", (b, a) => b.attackButton = a)
            .Link<LevelID4SecretButton, LevelID4Ruroz>("Duel", (b, r) => b.ruroz = r)
            .AddChild("Mark").Sprite(ArtLibrary.Sprite("Star")).Color(P.Hex(0xB5651D)).Scale(0.55f).Layer("Front", 11);
        // The touch box stays inside the round button, so its corners keep clear of the hint button beside it.
        var button = root.AddChild("AttackButton").At(ButtonX, ButtonY).Collider(ColliderShape.Box(1.3f, 1.3f))
            .Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).Scale(1.45f).Layer("Front", 20)
            .With<LevelID4AttackButton>(b => b.FixedOrder = true)
            .Link<LevelID4AttackButton, LevelID4Ruroz>("Duel", (b, r) => b.ruroz = r);
        button.AddChild("Sword").Sprite(ArtLibrary.Sprite("Sword")).Rotate(-40).Scale(0.55f).Layer("Front", 21);

        root.AddChild("Duel").With<LevelID4Ruroz>()
            .Link<LevelID4Ruroz, SimpleAnimationController>("Ruroz", (d, a) => d.anim = a)
            .Link<LevelID4Ruroz, SimpleAnimationController>("Fighter", (d, a) => d.fighterAnim = a)
            .Link<LevelID4Ruroz, CharacterBase>("Ruroz", (d, c) => { d.sweat = c.sweat; c.sweat?.SetActive(true); })
            .Then((go, kit) => go.GetComponent<LevelID4Ruroz>()!.people = new SceneObject?[] { kit.Find("PeopleBefore"), kit.Find("PeopleAfter") });
    }

    /// <summary>A sandy ring with a fence, banners and the stands behind.</summary>
    private static void Arena(ObjectBuilder root)
    {
        root.AddChild("Stands").Quad(9f, 3.2f).Color(P.Hex(0x9C6B4A)).At(0, 1.9f).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            root.AddChild("Step" + i).Quad(9f, 0.12f).Color(P.Hex(0x7A4E35)).At(0, 0.6f + i * 0.8f).Layer("Bg", 2);
        for (int i = 0; i < 3; i++)
            root.AddChild("Banner" + i).Sprite(ArtLibrary.Sprite("Flag")).At(-2.6f + i * 2.6f, 3.6f).Scale(0.9f).Layer("Bg", 3);
        root.AddChild("Sand").Quad(9f, 5.6f).Color(P.Hex(0xE3C48E)).At(0, GroundY - 2.6f).Layer("Back", 0);
        root.AddChild("Ring").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xD4AE72)).At(0, GroundY - 0.1f).Scale(5.4f, 1.1f).Layer("Back", 1);
        for (int i = 0; i < 7; i++)
            root.AddChild("Post" + i).Quad(0.16f, 0.9f).Color(P.DarkWood).At(-3.3f + i * 1.1f, 0.05f).Layer("Back", 2);
        root.AddChild("Rail").Quad(9f, 0.14f).Color(P.DarkWood).At(0, 0.35f).Layer("Back", 3);
    }

    /// <summary>Three watchers behind the fence, all in one pose.</summary>
    private static void Crowd(ObjectBuilder group, string pose)
    {
        string[] who = { "Pike", "Zizo", "Pepe" };
        for (int i = 0; i < who.Length; i++)
        {
            var m = group.AddChild(who[i]).At(-2.3f + i * 2.3f, 0.35f).Scale(0.62f);
            if (i == 2) m.Mirror();
            LevelsContent.CastMember(m, who[i], -10);
            LevelsContent.HoldPose(m.SceneObject, pose);
        }
    }

    private static void RurozMoves(ObjectBuilder r)
    {
        PoseClipBaker.AddMove(r.SceneObject, "Attack_Middle", Poses.Get("Attack"), 0.15f, 0.35f);
        PoseClipBaker.AddMove(r.SceneObject, "Attack_Down", new Pose("DuelAttackDown", Expression.Angry, Root(dx: 0.15f, dy: -0.12f), Part(CastRig.Body, -16),
            Part(CastRig.ArmFront, 55), Part(CastRig.ArmBack, -25), Part(CastRig.LegFront, 35), Part(CastRig.LegBack, -30)), 0.15f, 0.35f);
        PoseClipBaker.AddMove(r.SceneObject, "JumpingAttack", new Pose("DuelJumpingAttack", Expression.Angry, Root(dx: 0.9f, dy: 1.0f, turn: -10), Part(CastRig.ArmFront, 165),
            Part(CastRig.ArmBack, -60), Part(CastRig.LegFront, 45), Part(CastRig.LegBack, -35)), 0.3f, 0.4f);
        PoseClipBaker.AddMove(r.SceneObject, "Pointing", new Pose("DuelPointing", Expression.Surprised, Part(CastRig.ArmBack, -150), Part(CastRig.Head, 10),
            Part(CastRig.ArmFront, 20)), 0.2f, PointingTime - 0.2f);
        PoseClipBaker.AddMove(r.SceneObject, "Victory", Poses.Get("Win"), 0.2f, 0.4f);
    }

    private static void FighterMoves(ObjectBuilder f)
    {
        PoseClipBaker.AddMove(f.SceneObject, "Guard_Middle", new Pose("DuelGuardMiddle", Expression.Angry, Root(dx: -0.05f), Part(CastRig.Body, 6),
            Part(CastRig.ArmFront, 90), Part(CastRig.ArmBack, 70)), 0.12f, 0.38f);
        PoseClipBaker.AddMove(f.SceneObject, "Guard_Down", new Pose("DuelGuardDown", Expression.Angry, Root(dy: -0.12f), Part(CastRig.Body, 12),
            Part(CastRig.ArmFront, 25), Part(CastRig.ArmBack, 35), Part(CastRig.LegFront, 30), Part(CastRig.LegBack, -15)), 0.12f, 0.38f);
        PoseClipBaker.AddMove(f.SceneObject, "Pointed", new Pose("DuelPointed", Expression.Surprised, Root(turn: 6), Part(CastRig.Head, 24, dy: 0.04f),
            Part(CastRig.ArmFront, -10), Part(CastRig.ArmBack, 10)), 0.2f, PointingTime - 0.2f);
        PoseClipBaker.AddMove(f.SceneObject, "Damaged", Poses.Get("Damage"), 0.15f, 0.5f);
        // The counter-attack is a thrust: the spear swings down from upright until its point is at Ruroz.
        var attack = Poses.Get("Attack");
        PoseClipBaker.AddMove(f.SceneObject, "Attack", attack with { Name = "DuelCounter", Parts = [.. attack.Parts, Part(CastRig.Item, -197)] }, 0.2f, 0.4f);
    }
}
