using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The switching battle family: two queues, heroes on the right, enemies on the left, each head nearest the
/// middle; the switch button sends the heroes' head to the back and the fight button plays one exchange. The
/// host levels and the family's tests build their battles here, from a <see cref="Stage"/>.
/// </summary>
internal static class SwitchingBattleBoard
{
    /// <summary>A fighter: who (a cast member; Zizo and Vadar fight by their own rules), hero or enemy, hit points,
    /// blow, what it recovers behind its head, where it stands, whether it flies, its kind (1 guards against fire).</summary>
    public sealed record Fighter(string Who, bool Hero, int Hp, int Attack, int Recover, float X, float Y,
        bool Flying = false, int Id = 0, float Scale = 0.55f, string Sound = "SwordHit");

    /// <summary>A battle: its fighters in the order they strike and recover, and where the two buttons stand.</summary>
    public sealed record Stage(Fighter[] Fighters, float ButtonY = -3.6f, float ButtonX = 1.6f);

    /// <summary>The level sound list the battle plays.</summary>
    public static readonly (string Key, string Effect)[] Sounds =
    {
        ("SwitchStart", "Jump"), ("SwitchEnd", "Landing"), ("Recover", "Shining"), ("Dodge", "Swing"), ("Guard", "Sword3"),
    };

    /// <summary>Message ids of the two buttons' captions.</summary>
    public const int SwitchCaption = 67200, FightCaption = 67201;

    /// <summary>The battle "Battle" under <paramref name="root"/>: the fighters by name (each with "Figure" and
    /// "Gauge"), the buttons "Switch" and "Fight", the effect templates "Burst", "Flame" and "Heal".</summary>
    public static ObjectBuilder Build(ObjectBuilder root, Stage stage)
    {
        var battle = root.AddChild("Battle").With<SwitchingBattle>(b =>
        {
            b.damageColor = P.Hex(0xFF8A80);
            b.enemyDeadSound = StoryLevelKit.Sound("Monster1");
            b.playerDeadSound = StoryLevelKit.Sound("Lose");
        });
        // The blows land 2 above a fighter's feet and the fire 1.5 (3 on a flyer); the pictures sit lower on
        // these smaller fighters.
        BattleKit.Effect(battle, "Burst", BattleArt.Burst, 0.8f, 0.4f, 90).SceneObject.Transform.Find("Picture")!.LocalPosition = new Vector3(0, -1.35f, 0);
        BattleKit.Effect(battle, "Flame", "Fire", 0.8f, 0.6f, 90).SceneObject.Transform.Find("Picture")!.LocalPosition = new Vector3(-0.5f, -0.9f, 0);
        BattleKit.Effect(battle, "Heal", BattleArt.Heal, 0.5f, 0.5f, 95);
        foreach (var f in stage.Fighters) FighterUnit(battle, f);
        // The two places where the heads fight, marked on the ground.
        foreach (bool hero in new[] { true, false })
            if (stage.Fighters.Where(f => f.Hero == hero).OrderBy(f => MathF.Abs(f.X)).FirstOrDefault() is { } head)
                battle.AddChild(hero ? "HeroSpot" : "EnemySpot").Sprite(ArtLibrary.Sprite(BattleArt.TurnRing)).At(head.X, head.Y + 0.02f)
                    .Scale(1.4f, 1.1f).Layer("Back", 5);
        BattleKit.Button<SpriteButton>(battle, "Switch", stage.ButtonX, stage.ButtonY, BattleArt.IconSwitch, SwitchCaption, 1.25f);
        BattleKit.Button<SpriteButton>(battle, "Fight", -stage.ButtonX, stage.ButtonY, BattleArt.IconSword, FightCaption, 1.25f);
        battle.Then((go, _) =>
        {
            var b = go.GetComponent<SwitchingBattle>()!;
            var burst = go.Transform.Find("Burst")!.SceneObject;
            b.recoverEffectPrefab = go.Transform.Find("Heal")!.SceneObject;
            b.buttonSwitch = go.Transform.Find("Switch")!.SceneObject.GetComponent<SpriteButton>();
            b.buttonCheck = go.Transform.Find("Fight")!.SceneObject.GetComponent<SpriteButton>();
            foreach (var f in stage.Fighters)
            {
                var u = go.Transform.Find(f.Who)!.SceneObject.GetComponent<SwitchingBattleUnit>()!;
                u.attackEffectPrefab = burst;
                if (u is SwitchingBattleUnitVadar v) v.firePrefab = go.Transform.Find("Flame")!.SceneObject;
                b.units.Add(u);
            }
        });
        return battle;
    }

    private static void FighterUnit(ObjectBuilder battle, Fighter f)
    {
        float s = f.Scale;
        float lift = f.Flying ? 0.5f : 0f;
        float tall = 2.2f * s * Cast.Look(f.Who).Size + lift;
        var unit = battle.AddChild(f.Who).At(f.X, f.Y).With<ShakeController>();
        void Set(SwitchingBattleUnit u)
        {
            u.IsPlayer = f.Hero;
            u.Hp = f.Hp;
            u.Attack = f.Attack;
            u.RecoverVal = f.Recover;
            u.IsFlying = f.Flying;
            u.id = f.Id;
            u.attackSound = StoryLevelKit.Sound(f.Sound);
        }
        if (f.Hero && f.Who == "Zizo") unit.With<SwitchingBattleUnitZizo>(Set);
        else if (f.Hero && f.Who == "Vadar") unit.With<SwitchingBattleUnitVadar>(u => { Set(u); u.fireSound = StoryLevelKit.Sound("Fire2"); });
        else unit.With<SwitchingBattleUnit>(Set);
        BattleKit.Figure(unit, f.Who, s, 20, faceLeft: f.Hero, y: lift);
        if (f.Id == 1) unit.AddChild("Shield").Sprite(ArtLibrary.Sprite(BattleArt.IconShield)).At(0.35f, tall * 0.4f).Scale(0.42f).Layer("Front", 30);
        BattleKit.GaugeBar(unit, f.Hero ? 0.12f : -0.12f, tall + 0.2f, 0.85f, f.Hero ? P.Leaf : P.Red, numberRight: !f.Hero);
        unit.Then((go, _) =>
        {
            var u = go.GetComponent<SwitchingBattleUnit>()!;
            var figure = go.Transform.Find("Figure")!.SceneObject;
            u.chara = figure.GetComponent<CharacterBase>();
            u.body = figure;
            u.sprites.AddRange(BattleKit.SpritesOf(figure));
            u.shake = go.GetComponent<ShakeController>();
            u.hpGauge = go.Transform.Find("Gauge")!.SceneObject.GetComponent<Gauge>();
        });
    }
}
