using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 33, swapping the life gauges: on a clearing at the forest's edge a lizardman bars Zizo's way. Zizo, nearly
/// beaten already, sweats under his short red bar; the lizardman's bar is full. A gauge that is not full, dragged onto
/// the other one, trades places with it. Zizo dragged onto the lizardman trades blows with him: two of Zizo's blows
/// beat a weakened lizardman, one of the lizardman's beats a weakened Zizo.
/// </summary>
internal static class Level033Content
{
    public const int Id = 33;

    private const float GroundY = -3.2f;
    public const float ZizoX = -1.9f, EnemyX = 1.9f, GaugeY = 0.2f;

    /// <summary>The gauges as the level starts (value, maximum) and one blow of each fighter.</summary>
    public const int ZizoHp = 3, EnemyHp = 10, MaxHp = 10, ZizoAttack = 2, EnemyAttack = 4;

    public const float GaugeWidth = 2.1f, GaugeHeight = 0.42f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8FC3E6), P.Hex(0xE4F1DA),
            ("SwitchGauges", "Shining"), ("Attack", "SwordHit"), ("Dead", "Lose"));
        Clearing(root);

        var enemy = root.AddChild("Lizardman").At(EnemyX, GroundY).Mirror().Collider(ColliderShape.Box(1.5f, 2.6f).At(0, 1.3f));
        StoryLevelKit.Member<CharacterBase>(enemy, "Lizardman", 20);
        enemy.With<LevelID33Character>(c => c.attack = EnemyAttack)
            .Link<LevelID33Character, LevelID33HpGauge>("EnemyGauge", (c, g) => c.hpGauge = g)
            .Then((go, _) =>
            {
                var c = go.GetComponent<LevelID33Character>()!;
                c.col = go.GetComponent<BoxCollider2D>();
                c.chara = go.GetComponent<CharacterBase>();
            });
        enemy.With<LevelID33Lizardman>(l => l.attack = EnemyAttack)
            .Link<LevelID33Lizardman, LevelID33HpGauge>("EnemyGauge", (l, g) => l.hpGauge = g)
            .Then((go, _) =>
            {
                var l = go.GetComponent<LevelID33Lizardman>()!;
                l.col = go.GetComponent<BoxCollider2D>();
                l.anim = go.GetComponent<SimpleAnimationController>();
                l.dead = go.GetComponent<NoiseDead>();
            });

        var zizo = root.AddChild("Zizo").At(ZizoX, GroundY).Collider(ColliderShape.Box(1.4f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        zizo.With<LevelID33Zizo>(z => { z.attack = ZizoAttack; z.IsBackToPosition = true; z.FixedOrder = true; })
            .Link<LevelID33Zizo, LevelID33HpGauge>("ZizoGauge", (z, g) => z.hpGauge = g)
            .Link<LevelID33Zizo, LevelID33Character>("Lizardman", (z, c) => z.enemy = c)
            .Link<LevelID33Zizo, HitEffect>("ZizoBlow", (z, h) => z.myAttackEffect = h)
            .Link<LevelID33Zizo, HitEffect>("EnemyBlow", (z, h) => z.enemyAttackEffect = h)
            .Then((go, _) => go.GetComponent<LevelID33Zizo>()!.zizo = go.GetComponent<Zizo>());

        var zizoGauge = Gauge(root, "ZizoGauge", ZizoX, ZizoHp, P.ButtonRed);
        var enemyGauge = Gauge(root, "EnemyGauge", EnemyX, EnemyHp, P.ButtonGreen);
        zizoGauge.Link<LevelID33HpGauge, LevelID33HpGauge>("EnemyGauge", (g, o) => g.op = o)
            .Link<LevelID33HpGauge, Zizo>("Zizo", (g, z) => g.myChara = z);
        enemyGauge.Link<LevelID33HpGauge, LevelID33HpGauge>("ZizoGauge", (g, o) => g.op = o)
            .Link<LevelID33HpGauge, CharacterBase>("Lizardman", (g, c) => g.myChara = c);

        // Where each fighter's blow lands, and the sparkle of a swap; all three are copied when used.
        Effect(root, "ZizoBlow", EnemyX - 0.2f, GroundY + 1.4f, "Star", P.Lemon, 0.9f);
        Effect(root, "EnemyBlow", ZizoX + 0.2f, GroundY + 1.4f, "Star", P.Orange, 0.9f);
        Effect(root, "SwitchSparkle", 0, GaugeY, "Star", P.White, 1.1f);
        foreach (var g in new[] { zizoGauge, enemyGauge })
            g.Link<LevelID33HpGauge>("SwitchSparkle", (u, o) => u.gaugeSwitchEffect = o);
    }

    /// <summary>A draggable life gauge over a fighter: a dark frame, the bar (its body scales from the left) and a heart.</summary>
    private static ObjectBuilder Gauge(ObjectBuilder root, string name, float x, int hp, Color colour)
    {
        var g = root.AddChild(name).At(x, GaugeY).Collider(ColliderShape.Box(GaugeWidth + 0.7f, GaugeHeight + 0.6f))
            .With<LevelID33HpGauge>(u => { u.IsBackToPosition = true; u.defaultOrder = 60; u.dragOrder = 100; })
            .With<Gauge>(b => { b.val = hp; b.max = MaxHp; b.animTime = 1f; });
        g.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Scale((GaugeWidth + 0.24f) / 1.12f, (GaugeHeight + 0.24f) / 1.12f).Color(P.Charcoal).Layer("Front", 60);
        g.AddChild("Empty").Quad(GaugeWidth, GaugeHeight).Color(P.Hex(0x4A4458)).Layer("Front", 61);
        var body = g.AddChild("Body").At(-GaugeWidth / 2f, 0);
        body.AddChild("Fill").Quad(GaugeWidth, GaugeHeight).Color(colour).At(GaugeWidth / 2f, 0).Layer("Front", 62);
        body.AddChild("Shine").Quad(GaugeWidth, GaugeHeight * 0.25f).Color(new Color(1, 1, 1, 0.35f)).At(GaugeWidth / 2f, GaugeHeight * 0.22f).Layer("Front", 63);
        g.AddChild("Heart").Sprite(ArtLibrary.Sprite("Heart")).At(-GaugeWidth / 2f - 0.12f, 0).Scale(0.55f).Layer("Front", 64);
        g.Then((go, _) =>
        {
            var gauge = go.GetComponent<Gauge>()!;
            gauge.body = go.Transform.Find("Body");
            go.GetComponent<LevelID33HpGauge>()!.gauge = gauge;
        });
        return g;
    }

    private static void Effect(ObjectBuilder root, string name, float x, float y, string sprite, Color colour, float scale)
    {
        var fx = root.AddChild(name).At(x, y).Sprite(ArtLibrary.Sprite(sprite)).Scale(scale).Color(colour).Layer("Overlay", 0).Inactive().With<HitEffect>();
        fx.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });
    }

    /// <summary>A clearing at the forest's edge: hills, a row of trees, the grass and a trodden path.</summary>
    private static void Clearing(ObjectBuilder root)
    {
        root.AddChild("Mountains").Sprite(ArtLibrary.Sprite("Mountain")).At(0, 1.4f).Scale(3.4f, 1.8f).Color(P.Hex(0xA9B8CF)).Layer("Bg", 1);
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(-1.5f, 0.1f).Scale(4.4f, 1.7f).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
            root.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.8f + i * 1.9f, -0.9f + 0.2f * (i % 2)).Scale(0.9f).Layer("Bg", 3);
        root.AddChild("Grass").Quad(9.5f, 5.8f).Color(P.Grass).At(0, GroundY - 1.6f).Layer("Bg", 4);
        root.AddChild("Path").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, GroundY - 0.15f).Scale(7.6f / 1.12f, 0.9f / 1.12f).Color(P.Hex(0xD9BE8C)).Layer("Bg", 5);
        for (int i = 0; i < 4; i++)
            root.AddChild("Bush" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-3.6f + i * 2.4f, GroundY - 2.2f + 0.3f * (i % 2)).Scale(0.6f).Layer("Bg", 6);
    }
}
