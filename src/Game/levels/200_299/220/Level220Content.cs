using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 220, Rivur's shadow: in a ruined hall the shadow of the demon general Rivur bars the way. Zizo's sword
/// passes through it. A tap on Zave opens her drawing board over the darkened hall; the light rune carved on the
/// broken pillar (an M: up the left, down to the middle, up to the top right, down the right) destroys the shadow.
/// Any other figure fizzles into smoke.
/// </summary>
internal static class Level220Content
{
    public const int Id = 220;
    public const float GroundY = -3.4f, BoardY = 1.0f, ShadowX = 2.0f;

    /// <summary>The light rune, stars in drawing order (1 to 9, row by row from the top left).</summary>
    public static readonly int[] LightRune = { 7, 4, 1, 5, 3, 6, 9 };

    private const string At = "Level_id220/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A44), P.Hex(0x6A5A7A),
            ("Magic", "Shining"), ("Magic2", "Select4"), ("Puff", "Pashi"), ("ExecMagic", "Shock"), ("Monster", "Monster2"),
            ("ZizoAttack", "Sword2"));
        var world = root.AddChild("World");
        Hall(world, lit: false);

        var shadow = world.AddChild("RivurShadow").At(ShadowX, GroundY).Scale(0.8f).Mirror()
            .Collider(ColliderShape.Box(1.6f, 2.8f, trigger: true).At(0, 1.4f));
        StoryLevelKit.Member<CharacterBase>(shadow, "Rivur", 20);
        shadow.Then((go, _) =>
        {
            // A shadow: the general's shape in see-through dusk.
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                r.Color = new Color(0.22f, 0.14f, 0.32f, 0.85f);
        });

        var zave = world.AddChild("Zave").At(-2.6f, GroundY).Scale(0.75f).Collider(ColliderShape.Box(1.3f, 2.2f).At(0, 1.1f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.With<LevelID220Zave>(z => z.FixedOrder = true)
            .Then((go, _) => go.GetComponent<LevelID220Zave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<LevelID220Zave, ZaveSpell>("Level_id220/SpellPanel", (z, s) => z.spell = s)
            .Link<LevelID220Zave>(At + "Smoke", (z, s) => z.smoke = s)
            .Link<LevelID220Zave>(At + "MagicParticle", (z, p) => z.magicParticle = p)
            .Link<LevelID220Zave, CharacterBase>(At + "RivurShadow", (z, c) => z.rivurShadow = c)
            .Link<LevelID220Zave, CompleteImageLevel>("/", (z, c) => z.completeImageLevel = c);

        var zizo = world.AddChild("Zizo").At(-1.2f, GroundY).Collider(ColliderShape.Box(1.0f, 1.8f).At(0, 0.9f));
        StoryLevelKit.Member<Zizo>(zizo.Scale(0.7f), "Zizo", 40);
        zizo.With<LevelID220Zizo>(u => { u.IsBackToPosition = true; u.FixedOrder = true; u.defaultOrder = 40; u.dragOrder = 100; })
            .Then((go, _) => go.GetComponent<LevelID220Zizo>()!.zizo = go.GetComponent<Zizo>())
            .Link<LevelID220Zizo, BoxCollider2D>(At + "RivurShadow", (u, c) => u.rivurShadowCol = c)
            .Link<LevelID220Zizo, CharacterBase>(At + "RivurShadow", (u, c) => u.rivurShadow = c)
            .Link<LevelID220Zizo>(At + "AttackPos", (u, o) => u.attackPos = o.Transform)
            .Link<LevelID220Zizo>(At + "Slash", (u, o) => u.effect = o);
        LevelsContent.Marker(world, "AttackPos", ShadowX - 1.1f, GroundY);

        world.AddChild("Slash").At(ShadowX - 0.2f, GroundY + 1.3f).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.6f)
            .Child("Arc", b => b.Quad(1.4f, 0.12f).Color(P.White.WithAlpha(0.9f)).Rotate(-35f).Layer("Front", 60))
            .Child("Spark", b => b.Sprite(ArtLibrary.Sprite("Star")).Scale(0.5f).Color(P.Lemon).Layer("Front", 61));
        world.AddChild("Smoke").At(-1.9f, GroundY + 2.2f).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 1.2f)
            .Child("Puff", b => b.Sprite(ArtLibrary.Sprite("Cloud")).Scale(1.0f, 0.7f).Color(P.Hex(0x9A9AA8).WithAlpha(0.9f)).Layer("Front", 60));
        SpellPanelKit.MagicParticle(world, -2.6f, GroundY + 1.0f, P.Lemon, P.White);

        var panel = SpellPanelKit.Build<LevelID220DrawFreeSpell>(root, "Level_id220/World/Zave", LightRune, BoardY);
        panel.With<LevelID220DrawFreeSpell>(s => s.bgAlpha = 0.6f)
            .Link<LevelID220DrawFreeSpell, SpriteRenderer>("./Dim", (s, r) => s.bg = r);

        var done = root.AddChild("CompleteScene").Inactive();
        Hall(done, lit: true);
        var zc = done.AddChild("ZizoCheer").At(0.4f, GroundY).Scale(0.75f);
        StoryLevelKit.Member<CharacterBase>(zc, "Zizo", 40);
        LevelsContent.HoldPose(zc.SceneObject, "Win");
        var vc = done.AddChild("ZaveCheer").At(-1.4f, GroundY).Scale(0.75f);
        StoryLevelKit.Member<CharacterBase>(vc, "Zave", 40);
        LevelsContent.HoldPose(vc.SceneObject, "Joy");

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<CompleteImageLevel>(c => { c.fadeTime = 0.8f; c.fade = fade; })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
    }

    /// <summary>The ruined hall: pillars, the broken one carved with the light rune, a floor of flagstones; lit once the
    /// shadow is gone, with sunlight through the broken roof.</summary>
    private static void Hall(ObjectBuilder parent, bool lit)
    {
        var stone = lit ? P.Hex(0xB8AE9C) : P.Hex(0x5A5468);
        parent.AddChild("BackWall").Quad(9f, 10f).Color(stone).At(0, 1.6f).Layer("Bg", 1);
        for (int i = 0; i < 3; i++)
            parent.AddChild("Pillar" + i).Quad(0.7f, 7f).Color(lit ? P.Hex(0xD8CEBA) : P.Hex(0x6E6880)).At(-2.6f + 2.6f * i, 0.6f).Layer("Bg", 2);
        parent.AddChild("Floor").Quad(9f, 4f).Color(lit ? P.Hex(0x8A7A64) : P.Hex(0x3E3848)).At(0, GroundY - 1.8f).Layer("Back", 0);
        parent.AddChild("FloorEdge").Quad(9f, 0.12f).Color(lit ? P.Hex(0x6A5A48) : P.Hex(0x2A2434)).At(0, GroundY + 0.05f).Layer("Back", 1);
        if (lit)
        {
            parent.AddChild("Sunbeam").Quad(2.4f, 10f).Color(new Color(1f, 0.95f, 0.7f, 0.35f)).At(0.6f, 0.5f).Rotate(-12f).Layer("Bg", 3);
            return;
        }
        var plate = parent.AddChild("RunePillar").At(-0.4f, 2.7f);
        plate.AddChild("Stone").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A8498)).Scale(1.7f, 1.5f).Layer("Back", 3);
        SpellPanelKit.RuneMarks(plate, LightRune, P.Lemon, P.Hex(0x3A3448), P.Orange);
    }
}
