/*
 * Builds the scene of level 153 as a tree of named objects, then wires its two behaviours, the
 * spell and the draggable Zizo, to the objects they act on. Build makes the root and its sound
 * list first, then the forest, the characters, the mashes and the effects, and the spell panel
 * last. Links find their targets by path, and several name objects added further down, so a
 * renamed object needs its path changed too. Once built, LevelID153Zave and LevelID153Zizo run the
 * play, both working on the same mashes.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 153, thunder on the mash monsters: three mashes block the forest path. Zizo, dragged into them, is beaten
/// back. The rune button opens Zave's spell panel; the thunder rune carved on the old signpost (a Z: along the top,
/// down across, along the bottom) strikes every mash. Any other figure only makes smoke, and the mashes laugh.
/// </summary>
internal static class Level153Content
{
    public const int Id = 153;
    public const float GroundY = -3.4f, BoardY = 1.2f;

    /// <summary>The thunder rune: the top row left to right, across to the lower left, the bottom row.</summary>
    public static readonly int[] ThunderRune = { 1, 2, 3, 5, 7, 8, 9 };

    /// <summary>
    /// Ordered left to right and needing at least two entries: the first places Zizo's attack spot
    /// and hit effect, the second the smoke. Its length sets how many mashes are built.
    /// </summary>
    public static readonly float[] MashX = { 0.9f, 1.9f, 2.9f };

    /// <summary>
    /// Holds the level number as text, so it does not follow Id.
    /// </summary>
    private const string At = "Level_id153/World/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the one behaviours ask for: LevelID153Zave strikes with
        // "Thunder", and Zizo's CoAttack plays "AttackStart" and "Damage".
        var root = LevelFrame.Story(k, Id, P.Hex(0x6A8A6A), P.Hex(0xC8D8B0),
            ("Magic", "Shining"), ("Magic2", "Shining"), ("Thunder", "Shock"), ("Puff", "Pashi"), ("Laugh", "Laugh2"),
            ("AttackStart", "Swing"), ("Damage", "Hit"));
        var world = root.AddChild("World");
        Forest(world);

        var zave = world.AddChild("Zave").At(-2.6f, GroundY).Scale(0.75f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);

        var zizo = world.AddChild("Zizo").At(-1.4f, GroundY).Collider(ColliderShape.Box(1.0f, 1.8f).At(0, 0.9f));
        StoryLevelKit.Member<Zizo>(zizo.Scale(0.7f), "Zizo", 40);
        // The drag order of 100 lifts Zizo above Zave (30) and the mashes (10, 16, 22); 40 repeats
        // the order his figure is given.
        zizo.With<LevelID153Zizo>(u => { u.IsBackToPosition = true; u.FixedOrder = true; u.defaultOrder = 40; u.dragOrder = 100; })
            .Link<LevelID153Zizo>(At + "AttackPos", (u, o) => u.attackPos = o.Transform)
            .Link<LevelID153Zizo, HitEffect>(At + "HitEffect", (u, h) => u.hitEffects.Add(h));
        // CoAttack animates Zizo through this field and skips those steps while it is null.
        zizo.Then((go, _) => go.GetComponent<LevelID153Zizo>()!.zizo = go.GetComponent<Zizo>());
        // At x = 0.9 - 1.1 = -0.2, just left of the first mash, where CoAttack puts Zizo before he
        // swings.
        LevelsContent.Marker(world, "AttackPos", MashX[0] - 1.1f, GroundY);

        // Sits under the root and not under World, so the panel's path to it has no "World/".
        var magic = root.AddChild("ZaveMagic").At(-2.6f, GroundY)
            .With<LevelID153Zave>()
            .Link<LevelID153Zave, ZaveCore>(At + "Zave", (z, c) => z.zave = c)
            .Link<LevelID153Zave, ZaveSpell>("Level_id153/SpellPanel", (z, s) => z.spell = s)
            .Link<LevelID153Zave, ToggleSpriteButton>(At + "SpellButton", (z, b) => z.button = b)
            .Link<LevelID153Zave>(At + "Smoke", (z, s) => z.smoke = s)
            .Link<LevelID153Zave>(At + "Fx", (z, f) => z.Fx = f)
            .Link<LevelID153Zave>(At + "MagicParticle", (z, p) => z.magicParticle = p);
        for (int i = 0; i < MashX.Length; i++)
        {
            int id = i;
            // LevelID153Zizo.EndDrag tests this box to decide whether Zizo was dropped on a mash;
            // without it the mash is passed over.
            var mash = world.AddChild("Mash" + i).At(MashX[i], GroundY).Collider(ColliderShape.Box(1.0f, 1.9f, trigger: true).At(0, 0.95f));
            StoryLevelKit.Member<LevelID153Mash>(mash.Scale(0.6f).Mirror(), "Mash", 10 + i * 6);
            magic.Link<LevelID153Zave, LevelID153Mash>(At + "Mash" + id, (z, m) => z.mashes.Add(m));
            zizo.Link<LevelID153Zizo, LevelID153Mash>(At + "Mash" + id, (u, m) => u.enemies.Add(m));
        }

        SpellPanelKit.SpellButton(world, -2.0f, -0.9f, SpellPanelKit.ButtonLook.Violet);

        world.AddChild("Smoke").At(MashX[1], GroundY + 1.3f).Inactive()
            .Child("Puff", b => b.Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(1.6f).Color(new Color(1, 1, 1, 0.9f)).Layer("Front", 60))
            .With<AutoDestroy>(d => d.TimeToDestory = 1.2f);
        var fx = world.AddChild("Fx").Inactive().With<AutoDestroy>(d => d.TimeToDestory = 1.2f);
        // 4.5 tall around a centre at 3.2, so before the tilt it reaches down to about 0.95, where
        // the flash sits.
        fx.AddChild("Bolt").Quad(0.18f, 4.5f).Color(P.Lemon).At(0, 3.2f).Rotate(8f).Layer("Front", 62);
        fx.AddChild("Flash").Sprite(ArtLibrary.Sprite("Star")).At(0, 1.0f).Scale(1.2f).Color(P.Lemon).Layer("Front", 63);
        SpellPanelKit.MagicParticle(world, -2.6f, GroundY + 1.0f, P.Violet, P.Lemon);
        SpellPanelKit.HitEffect(world, MashX[0] - 0.8f, GroundY + 1.2f);

        SpellPanelKit.Build(root, "Level_id153/ZaveMagic", ThunderRune, BoardY);
    }

    /// <summary>The forest path, and the old signpost with the thunder rune carved in it.</summary>
    private static void Forest(ObjectBuilder world)
    {
        for (int i = 0; i < 4; i++)
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.0f + i * 2.0f, GroundY + 1.6f + (i % 2) * 0.3f).Scale(1.0f).Layer("Bg", 2);
        world.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0x6E8A4A)).At(0, GroundY - 1.8f).Layer("Back", 0);
        world.AddChild("Path").Quad(9f, 0.6f).Color(P.Hex(0xC8A872)).At(0, GroundY - 0.2f).Layer("Back", 1);
        var sign = world.AddChild("RuneSign").At(0.6f, 2.4f);
        sign.AddChild("Plank").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).Scale(1.8f, 1.5f).Layer("Back", 3);
        // Draws from the same array the panel is given, so the carved hint and the expected figure
        // change together.
        SpellPanelKit.RuneMarks(sign, ThunderRune, P.Lemon, P.DarkWood, P.Orange);
    }
}
