using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The turn battle family: heroes stand on the right facing left, enemies on the left facing right, each with its
/// hit-point bar and number; on a hero's turn markers show what a tap does (a red blow, a violet spell, a blue
/// guard). The host levels and the family's tests build their battles here, from a <see cref="Stage"/>.
/// </summary>
internal static class TurnBattleBoard
{
    /// <summary>A fighter: who (a cast member), hero or enemy, hit points, blow, skill, whether its blow is a spell,
    /// the heroes an enemy strikes pass after pass (by name), where it stands and how big it is drawn.</summary>
    public sealed record Fighter(string Who, bool Hero, int Hp, int Attack, TurnBattleUnit.SkillType Skill, float X, float Y,
        string[]? Targets = null, bool Magic = false, float Scale = 0.58f, string Sound = "SwordHit");

    /// <summary>A battle: its fighters in turn order.</summary>
    public sealed record Stage(Fighter[] Fighters);

    /// <summary>The level sound list the battle plays: a self-guard.</summary>
    public static readonly (string Key, string Effect)[] Sounds = { ("Guard", "Sword3") };

    /// <summary>The battle "Battle" under <paramref name="root"/>: the fighters by name (each with "Figure",
    /// "Gauge", "Marker", "Turn" and "Ring") and the effect templates "Burst" and "Shield".</summary>
    public static ObjectBuilder Build(ObjectBuilder root, Stage stage)
    {
        var battle = root.AddChild("Battle").With<TurnBattle>(b =>
        {
            b.damageColor = P.Hex(0xFF8A80);
            b.enemyDeadSound = StoryLevelKit.Sound("Monster1");
            b.playerDeadSound = StoryLevelKit.Sound("Lose");
            b.GuardSound = StoryLevelKit.Sound("Switch3");
            b.GuardHitSound = StoryLevelKit.Sound("Shock");
        });
        BattleKit.Effect(battle, "Burst", BattleArt.Burst, 0.9f, 0.4f, 90);
        // The shield floats beside the guarded fighter's marker, so the marker stays readable.
        BattleKit.Effect(battle, "Shield", BattleArt.IconShield, 0.55f, 0f, 85, dx: 0.62f);
        foreach (var f in stage.Fighters) FighterUnit(battle, f);
        battle.Then((go, _) =>
        {
            var b = go.GetComponent<TurnBattle>()!;
            var burst = go.Transform.Find("Burst")!.SceneObject;
            var shield = go.Transform.Find("Shield")!.SceneObject;
            foreach (var f in stage.Fighters)
            {
                var u = go.Transform.Find(f.Who)!.SceneObject.GetComponent<TurnBattleUnit>()!;
                b.units.Add(u);
                u.attackEffectPrefab = burst;
                if (f.Skill is TurnBattleUnit.SkillType.Guard or TurnBattleUnit.SkillType.SelfGuard) u.skillEffectPrefab = shield;
                foreach (var t in f.Targets ?? Array.Empty<string>())
                    if (go.Transform.Find(t)?.SceneObject.GetComponent<TurnBattleUnit>() is { } target) u.targetList.Add(target);
            }
        });
        return battle;
    }

    private static void FighterUnit(ObjectBuilder battle, Fighter f)
    {
        float s = f.Scale;
        // A flyer hovers half a unit up; the bar sits over its head either way.
        float lift = f.Skill == TurnBattleUnit.SkillType.Flying ? 0.5f : 0f;
        float tall = 2.2f * s * Cast.Look(f.Who).Size + lift;
        var unit = battle.AddChild(f.Who).At(f.X, f.Y).Collider(ColliderShape.Box(1.5f, tall + 0.9f).At(0, tall / 2f + 0.2f))
            .With<TurnBattleUnit>(u =>
            {
                u.IsPlayer = f.Hero;
                u.Hp = f.Hp;
                u.Attack = f.Attack;
                u.skill = f.Skill;
                u.IsMagicAttack = f.Magic;
                u.attackSound = StoryLevelKit.Sound(f.Sound);
                u.FixedOrder = true;
            })
            .With<ShakeController>();
        unit.AddChild("Ring").Sprite(ArtLibrary.Sprite(BattleArt.TurnRing)).At(0, 0.02f).Scale(1.5f, 1.1f).Layer("Back", 5).Inactive();
        BattleKit.Figure(unit, f.Who, s, 20, faceLeft: f.Hero, y: lift);
        BattleKit.GaugeBar(unit, 0.15f, tall + 0.2f, 1.1f, f.Hero ? P.Leaf : P.Red);
        var marker = unit.AddChild("Marker").At(0, tall + 0.75f).With<TurnBattleTargetIcon>().Inactive();
        foreach (var (name, art) in new[] { ("Blow", BattleArt.MarkAttack), ("Spell", BattleArt.MarkMagic), ("Unused", ""), ("Guard", BattleArt.MarkGuard) })
        {
            var icon = marker.AddChild(name);
            if (art.Length > 0) icon.Sprite(ArtLibrary.Sprite(art)).Scale(0.7f).Layer("Front", 70);
        }
        unit.AddChild("Turn").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).At(f.Hero ? -0.7f : 0f, tall + 0.75f).Rotate(180f).Scale(0.42f)
            .Layer("Front", 72).Inactive();
        unit.Then((go, _) =>
        {
            var u = go.GetComponent<TurnBattleUnit>()!;
            var figure = go.Transform.Find("Figure")!.SceneObject;
            u.chara = figure.GetComponent<CharacterBase>();
            u.sprites.AddRange(BattleKit.SpritesOf(figure));
            u.shake = go.GetComponent<ShakeController>();
            u.hpGauge = go.Transform.Find("Gauge")!.SceneObject.GetComponent<Gauge>();
            u.turnIcon = go.Transform.Find("Turn")!.SceneObject;
            u.turnCircle = go.Transform.Find("Ring")!.SceneObject;
            var m = go.Transform.Find("Marker")!.SceneObject.GetComponent<TurnBattleTargetIcon>()!;
            foreach (Transform t in m.Transform) m.icons.Add(t.SceneObject);
            u.targetIcon = m;
        });
    }
}
