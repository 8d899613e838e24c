using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 154, the strike from above: on the castle wall walk a lizardman and two skeletons close in on Zave. The rune
/// button opens her spell panel; the rune on the banner (up the left side, across down to the lower right, up the right
/// side) brings a strike down on every enemy. Any other figure only makes smoke, and the enemies mock her.
/// </summary>
internal static class Level154Content
{
    public const int Id = 154;
    public const float GroundY = -3.4f, BoardY = 1.2f;

    /// <summary>The strike rune: the left column upwards, diagonally down to the lower right, the right column upwards.</summary>
    public static readonly int[] StrikeRune = { 7, 4, 1, 5, 9, 6, 3 };

    public static readonly (float X, string Who)[] Enemies = { (0.8f, "Lizardman"), (1.9f, "Skeleton"), (2.9f, "Skeleton") };

    private const string At = "Level_id154/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7A86A8), P.Hex(0xD8C8D8),
            ("Magic", "Shining"), ("Magic2", "Shining"), ("ExecMagic", "Strike"), ("Puff", "Pashi"), ("Laugh", "Laugh2"));
        var world = root.AddChild("World");
        Rampart(world);

        var zave = world.AddChild("Zave").At(-2.4f, GroundY).Scale(0.75f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);

        var magic = root.AddChild("ZaveMagic").At(-2.4f, GroundY)
            .With<LevelID154Zave>()
            .Link<LevelID154Zave, ZaveCore>(At + "Zave", (z, c) => z.zave = c)
            .Link<LevelID154Zave, ZaveSpell>("Level_id154/SpellPanel", (z, s) => z.spell = s)
            .Link<LevelID154Zave, ToggleSpriteButton>(At + "SpellButton", (z, b) => z.button = b)
            .Link<LevelID154Zave>(At + "Smoke", (z, s) => z.smoke = s)
            .Link<LevelID154Zave>(At + "Fx", (z, f) => z.Fx = f)
            .Link<LevelID154Zave>(At + "MagicParticle", (z, p) => z.magicParticle = p);
        for (int i = 0; i < Enemies.Length; i++)
        {
            int id = i;
            var (x, who) = Enemies[i];
            var enemy = world.AddChild("Enemy" + i).At(x, GroundY);
            StoryLevelKit.Member<CharacterBase>(enemy.Scale(0.65f).Mirror(), who, 10 + i * 6);
            magic.Link<LevelID154Zave, CharacterBase>(At + "Enemy" + id, (z, e) => z.enemies.Add(e));
        }

        SpellPanelKit.SpellButton(world, -1.1f, -0.9f, SpellPanelKit.ButtonLook.Violet);

        world.AddChild("Smoke").At(Enemies[1].X, GroundY + 1.3f).Inactive()
            .Child("Puff", b => b.Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(1.6f).Color(new Color(1, 1, 1, 0.9f)).Layer("Front", 60))
            .With<AutoDestroy>(d => d.TimeToDestory = 1.2f);
        // The strike: a blade of light that comes down from above the enemy.
        var fx = world.AddChild("Fx").Inactive().With<AutoDestroy>(d => d.TimeToDestory = 1.2f);
        fx.AddChild("Blade").Sprite(ArtLibrary.Sprite("Sword")).Rotate(180f).Scale(1.2f).Color(P.Lemon).Layer("Front", 62);
        fx.AddChild("Flash").Sprite(ArtLibrary.Sprite("Star")).At(0, -1.0f).Scale(0.9f).Color(P.White).Layer("Front", 63);
        SpellPanelKit.MagicParticle(world, -2.4f, GroundY + 1.0f, P.Violet, P.Lemon);

        SpellPanelKit.Build(root, "Level_id154/ZaveMagic", StrikeRune, BoardY);
    }

    /// <summary>The castle wall walk at dusk: battlements, and a banner with the strike rune.</summary>
    private static void Rampart(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(2.4f, 3.0f).Scale(0.45f).Color(P.Cream).Layer("Bg", 1);
        world.AddChild("Parapet").Quad(9f, 1.6f).Color(P.Hex(0x8A8298)).At(0, GroundY + 0.6f).Layer("Bg", 3);
        for (int i = 0; i < 5; i++)
            world.AddChild("Merlon" + i).Quad(1.0f, 0.8f).Color(P.Hex(0x8A8298)).At(-3.6f + i * 1.8f, GroundY + 1.8f).Layer("Bg", 3);
        world.AddChild("Walk").Quad(9f, 4f).Color(P.Hex(0x6A6278)).At(0, GroundY - 1.8f).Layer("Back", 0);
        var banner = world.AddChild("Banner").At(0.3f, 2.3f);
        banner.AddChild("Cloth").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8E3535)).Scale(1.7f, 1.5f).Layer("Back", 3);
        SpellPanelKit.RuneMarks(banner, StrikeRune, P.Gold, P.Charcoal, P.Lemon);
    }
}
