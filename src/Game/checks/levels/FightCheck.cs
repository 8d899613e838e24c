using Kestrune.UI;
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9171 ("TestFight"): Zizo is dragged onto an enemy and the two trade blows. The lizardman falls
/// first and its experience lifts Zizo a level; only then can he beat the ogre, which wins. Sent at the ogre
/// first, Zizo loses and the level starts over.
/// </summary>
internal static class FightCheck
{
    public const int Id = 9171;
    public const string Scene = "TestFight";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -3.4f).Layer("Back");
        // Low enough that the enemies' gauges and numbers stay under the HUD's top row.
        root.AddChild("Ledge").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, 0.2f).Layer("Back");

        Fighter(k, root, "Lizardman", "Lizardman", -0.6f, 0.45f, 20, hp: 6, attack: 2, defense: 1, level: 1, exp: 4, mirrored: true);
        Fighter(k, root, "Ogre", "Ogre", 2.1f, 0.45f, 40, hp: 14, attack: 5, defense: 2, level: 3, exp: 6, mirrored: true);

        var zizo = Fighter(k, root, "Zizo", "Zizo", 0f, -3.1f, 60, hp: 10, attack: 4, defense: 1, level: 1, exp: 0, isPlayer: true);
        zizo.With<DragAndDropUnit>(u => u.IsBackToPosition = true)
            .With<ActionTriggerOverlapMulti>(t => t.IsOneShot = true)
            .Then((go, kit) =>
            {
                var t = go.GetComponent<ActionTriggerOverlapMulti>()!;
                foreach (var name in new[] { "Lizardman", "Ogre" })
                {
                    var enemy = kit.Find(name).GetComponent<Unit>()!;
                    t.targetUnits.Add(enemy);
                    t.actions.Add(new TargetAction(enemy, 1));
                    t.isActionEnd.Add(false);
                    var fight = kit.Find(name).GetComponent<UnitActionFight>()!;
                    fight.target = go.GetComponent<Unit>();
                }
            });
    }

    private static ObjectBuilder Fighter(SceneKit k, ObjectBuilder root, string name, string who, float x, float y, int order,
        int hp, int attack, int defense, int level, int exp, bool isPlayer = false, bool mirrored = false)
    {
        var f = root.AddChild(name).At(x, y).Collider(ColliderShape.Box(1.2f, 2f).At(0, 1f));
        if (mirrored) f.Mirror();
        LevelsContent.CastMember(f, who, order);
        f.With<CharacterBase>().Then((go, _) => go.GetComponent<CharacterBase>()!.anim = go.GetComponent<SimpleAnimationController>());
        if (!isPlayer) f.With<Unit>().With<UnitActionFight>(a => { a.id = 1; a.targetPosOffset = new Vector3(-1.45f, 0, 0); });

        var canvas = UIBuild.Canvas(name + "Gauges", RenderMode.WorldSpace, order + 20);
        canvas.Transform.SetParent(f.SceneObject.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(0, isPlayer ? -0.45f : 2.55f, 0);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(160, 60);
        var ui = canvas.SceneObject.AddComponent<UIUnitParam>();
        var centre = new Vector2(0.5f, 0.5f);
        UIBuild.Image(canvas, "HpBack", centre, new Vector2(20, 8), new Vector2(112, 18), P.Ink);
        ui.hpGauge = Bar(canvas, "Hp", new Vector2(-34, 8), 108, 14, P.Leaf);
        if (isPlayer)
        {
            UIBuild.Image(canvas, "ExpBack", centre, new Vector2(20, -10), new Vector2(112, 10), P.Ink);
            ui.expGauge = Bar(canvas, "Exp", new Vector2(-34, -10), 108, 6, P.Sky);
        }
        var lv = UIBuild.Label(canvas, "Lv", centre, new Vector2(-62, 0), new Vector2(56, 30), 22, P.White);
        lv.Value = "Lv" + level;
        ui.textLv = lv;
        var pop = UIBuild.Image(canvas, "Levelup", centre, new Vector2(0, 44), new Vector2(96, 34), Color.White, ArtLibrary.Sprite(UiSkin.ButtonName("Gold")));
        pop.SceneObject.AddComponent<CanvasGroup>();
        UIBuild.Label(pop, "Text", centre, Vector2.Zero, new Vector2(90, 30), 22, P.White).Value = "Lv+1";
        pop.SceneObject.SetActive(false);
        ui.popLevelup = pop;
        ui.popLevelupPos = new Vector2(0, 44);

        // White with a dark rim: it shows over the sky and over a fighter flashing red alike.
        var number = UIBuild.Label(canvas, "Damage", centre, new Vector2(0, 40), new Vector2(100, 56), 42, P.White);
        var rim = number.SceneObject.AddComponent<CircleOutlineEx>();
        rim.m_EffectColor = P.Ink;
        rim.m_EffectDistance = new Vector2(3, 3);
        rim.m_nEffectNumber = 8;
        number.Transform.SetParent(UIBuild.Child(canvas, "DamageAnchor", centre, new Vector2(0, isPlayer ? 80 : 48), new Vector2(80, 40)).Transform, false);

        // The gauges only show: touches go through them to the fighters.
        foreach (var g in canvas.GetComponentsInChildren<Graphic>(true)) g.RaycastTarget = false;
        // A fighter turned to face left keeps its numbers readable.
        if (mirrored) canvas.Transform.LocalScale = new Vector3(-0.01f, 0.01f, 1f);

        f.With<UnitParam>(p =>
        {
            p.isPlayer = isPlayer;
            p.hpmax = hp;
            p.hp = hp;
            p.attack = attack;
            p.defense = defense;
            p.level = level;
            p.exp = exp;
            p.levelUpExp = new List<int> { 0, 3, 5, 8, 12 };
            p.uiParam = ui;
        }).With<FightDamageView>(v => v.text = number);
        return f;
    }

    /// <summary>A bar that grows from its left end when its x scale changes.</summary>
    private static Image Bar(Component canvas, string name, Vector2 leftEnd, float width, float height, Color color)
    {
        var bar = UIBuild.Image(canvas, name, new Vector2(0.5f, 0.5f), leftEnd, new Vector2(width, height), color);
        var rt = bar.GetComponent<RectTransform>()!;
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = leftEnd;
        return bar;
    }
}

/// <summary>Shows each loss of its fighter's hit points as a jittering number.</summary>
public sealed class FightDamageView : DamageNumber
{
    private UnitParam? param;
    private int lastHp = int.MinValue;

    protected override void Update()
    {
        param ??= GetComponent<UnitParam>();
        if (param == null) return;
        if (lastHp != int.MinValue && param.hp < lastHp) ShowDamage(lastHp - param.hp);
        lastHp = param.hp;
    }
}
