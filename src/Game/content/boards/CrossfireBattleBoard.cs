using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The crossfire battle family: Zizo and Vadar back to back in the middle, each with his attack button below him
/// (the buttons move with the heroes when they trade sides), the switch between them; enemies of the kinds given
/// walk in from the screen's edges on the schedule. The host levels and the family's tests build their battles
/// here, from a <see cref="Stage"/>.
/// </summary>
internal static class CrossfireBattleBoard
{
    /// <summary>A kind of enemy: its id in the schedule, the cast member drawn, how big.</summary>
    public sealed record Kind(int Id, string Who, float Scale = 0.5f);

    /// <summary>An entry of the schedule: battle second, kind, from the left edge or the right, walking speed.</summary>
    public sealed record Entry(int Time, int Kind, bool Left, float Speed);

    /// <summary>A battle: the kinds, the schedule, which kinds each hero beats, the ground's y and the heroes' reach.</summary>
    public sealed record Stage(Kind[] Kinds, Entry[] Schedule, int[] ZizoBeats, int[] VadarBeats, float GroundY = -0.6f,
        float Reach = 1.6f, float Strike = 0.6f, float WindUp = 0.15f, float Window = 0.4f, float EdgeX = 4.3f, float ButtonY = -2.7f);

    /// <summary>The level sound list the battle plays.</summary>
    public static readonly (string Key, string Effect)[] Sounds = { ("Attack", "SwordHit"), ("Fire", "Fire2"), ("Switching", "Jump") };

    /// <summary>The battle "Battle" under <paramref name="root"/>: the heroes "Zizo" and "Vadar" (each with "Body"/"Figure"),
    /// their buttons "Attack0" and "Attack1", the switch "Switch", the kinds' templates "Enemy{id}".</summary>
    public static ObjectBuilder Build(ObjectBuilder root, Stage stage)
    {
        var battle = root.AddChild("Battle").With<CrossfireBattleController>(c =>
        {
            c.enemyStartPoses.Add(new Vector3(-stage.EdgeX, stage.GroundY, 0));
            c.enemyStartPoses.Add(new Vector3(stage.EdgeX, stage.GroundY, 0));
            foreach (var e in stage.Schedule)
                c.enemyData.Add(new CrossfireBattleEnemyData { time = e.Time, id = e.Kind, isLeft = e.Left, speed = e.Speed });
        });
        Hero<CrossfireBattleZizo>(battle, "Zizo", -0.6f, stage, stage.ZizoBeats, faceLeft: true);
        Hero<CrossfireBattleVadar>(battle, "Vadar", 0.6f, stage, stage.VadarBeats, faceLeft: false);
        BattleKit.Button<SpriteButtonMultiTouch>(battle, "Attack0", -1.7f, stage.ButtonY, BattleArt.IconSword, 0, 1.35f);
        BattleKit.Button<SpriteButtonMultiTouch>(battle, "Attack1", 1.7f, stage.ButtonY, BattleArt.IconFire, 0, 1.35f);
        BattleKit.Button<SpriteButton>(battle, "Switch", 0, stage.ButtonY - 1.1f, BattleArt.IconSwitch, SwitchingBattleBoard.SwitchCaption, 1.0f);
        foreach (var kind in stage.Kinds)
        {
            var e = battle.AddChild("Enemy" + kind.Id).At(0, stage.GroundY).With<CrossfireBattleEnemy>(en =>
            {
                en.id = kind.Id;
                en.attackDelay = 0.3f;
                en.attackSound = StoryLevelKit.Sound("Strike");
                en.guardSound = StoryLevelKit.Sound("Sword3");
            }).Inactive();
            BattleKit.Figure(e, kind.Who, kind.Scale, 30, faceLeft: false);
            e.Then((go, _) => go.GetComponent<CrossfireBattleEnemy>()!.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>());
        }
        battle.Then((go, _) =>
        {
            var c = go.GetComponent<CrossfireBattleController>()!;
            c.players.Add(go.Transform.Find("Zizo")!.SceneObject.GetComponent<CrossfireBattlePlayer>()!);
            c.players.Add(go.Transform.Find("Vadar")!.SceneObject.GetComponent<CrossfireBattlePlayer>()!);
            c.attackButtons.Add(go.Transform.Find("Attack0")!.SceneObject.GetComponent<SpriteButtonMultiTouch>()!);
            c.attackButtons.Add(go.Transform.Find("Attack1")!.SceneObject.GetComponent<SpriteButtonMultiTouch>()!);
            c.buttonSwitch = go.Transform.Find("Switch")!.SceneObject.GetComponent<SpriteButton>();
            foreach (var kind in stage.Kinds) c.enemies.Add(go.Transform.Find("Enemy" + kind.Id)!.SceneObject.GetComponent<CrossfireBattleEnemy>()!);
        });
        return battle;
    }

    private static void Hero<T>(ObjectBuilder battle, string who, float x, Stage stage, int[] beats, bool faceLeft) where T : CrossfireBattlePlayer, new()
    {
        var hero = battle.AddChild(who).At(x, stage.GroundY).With<T>(p =>
        {
            p.attackIdleTime = stage.WindUp;
            p.attackTime = stage.Window;
            p.attackDistance = stage.Reach;
            p.deadDistance = stage.Strike;
            p.defeatableEnemyIds.AddRange(beats);
        });
        // Turned as a whole: the hero on the left faces left.
        if (faceLeft) hero.Mirror();
        var body = hero.AddChild("Body");
        BattleKit.Figure(body, who, 0.6f, 20, faceLeft: false);
        if (typeof(T) == typeof(CrossfireBattleZizo)) BattleKit.Effect(hero, "Slash", BattleArt.Burst, 0.8f, 0.35f, 90);
        else BattleKit.Effect(hero, "Breath", "Fire", 0.9f, 0.45f, 90).SceneObject.Transform.LocalPosition = new Vector3(1.1f, 0.75f, 0);
        hero.Then((go, _) =>
        {
            var p = go.GetComponent<CrossfireBattlePlayer>()!;
            var bodyGo = go.Transform.Find("Body")!.SceneObject;
            p.body = bodyGo;
            p.chara = bodyGo.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            if (p is CrossfireBattleZizo z) z.effect = go.Transform.Find("Slash")!.SceneObject;
            if (p is CrossfireBattleVadar v) v.fire = go.Transform.Find("Breath")!.SceneObject;
        });
    }
}
