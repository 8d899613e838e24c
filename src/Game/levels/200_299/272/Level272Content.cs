using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 272, Zave's symbol spell: in a moonlit ruin Zave and Zizo wait for Reziru. A tap on Zave makes her cast and
/// calls up the symbol game over the scene; solved (the ring spread large, the square on its corner, the L a quarter
/// turn, all three on the orb), it fades away and Reziru rises out of the ground. The level cannot be lost.
/// </summary>
internal static class Level272Content
{
    public const int Id = 272;
    public const float GroundY = -3.4f;
    public static readonly Vector2 ReziruYRange = new(GroundY - 2.4f, GroundY), WorldScaleRange = new(1f, 1.15f);

    private const string At = "Level_id272/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x23305A), P.Hex(0x6A5A8A), ("Magic", "Shining"), ("Symbol", "Chime3"));
        var world = root.AddChild("World");
        Ruin(world);

        var zave = world.AddChild("Zave").At(-1.9f, GroundY).Collider(ColliderShape.Box(1.2f, 2.3f).At(0, 1.15f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.AddChild("StaffGlow").At(0.25f, 1.4f).Sprite(ArtLibrary.Sprite(StormAndSpellArt.OrbGlow)).Scale(0.22f).Layer("Front", 40).Inactive();
        zave.With<LevelID272Zave>()
            .Then((go, _) => go.GetComponent<LevelID272Zave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<LevelID272Zave, LevelID272Controller>("Controller", (z, c) => z.controller = c)
            .Link<LevelID272Zave>("./StaffGlow", (z, g) => z.effectOnStick = g);

        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(-0.5f, GroundY), "Zizo", 30);

        // Reziru waits under the ground, unseen, until the spell calls him.
        var reziru = world.AddChild("Reziru").At(1.6f, ReziruYRange.X).Mirror().Inactive();
        StoryLevelKit.Member<CharacterBase>(reziru, "Reziru", 20);
        reziru.Then((go, _) => LevelsContent.Dissolvable(go));
        // The ground in front of him hides him while he rises.
        world.AddChild("GroundFront").Quad(9f, 4f).Color(P.Hex(0x4A4060)).At(0, GroundY - 2f).Layer("Front", 25);
        world.AddChild("GroundEdge").Quad(9f, 0.12f).Color(P.Hex(0x2E2640)).At(0, GroundY + 0.02f).Layer("Front", 26);

        root.AddChild("GameBg").Quad(12f, 16f).Color(P.Hex(0x140E24).WithAlpha(0.82f)).Layer("Front", 100).Inactive();
        Level096Content.Game(root)
            .Link<LevelID96Game, LevelID272Controller>("Controller", (g, c) => g.levelID272Controller = c);

        root.AddChild("Controller").With<LevelID272Controller>(c => { c.reziruYRange = ReziruYRange; c.worldScaleRange = WorldScaleRange; })
            .Link<LevelID272Controller, LevelID96Game>("Game", (c, g) => c.game = g)
            .Link<LevelID272Controller, SpriteRenderer>("GameBg", (c, s) => c.gameBg = s)
            .Link<LevelID272Controller, LevelID272Zave>(At + "Zave", (c, z) => c.zave = z)
            .Link<LevelID272Controller, Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID272Controller, NoiseDead>(At + "Reziru", (c, r) => c.reziru = r)
            .Link<LevelID272Controller>("World", (c, w) => c.world = w);
    }

    /// <summary>The ruin under the moon: broken pillars, a far ridge and the stone floor.</summary>
    private static void Ruin(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF4EEC8)).At(-2.2f, 3.0f).Scale(0.8f).Layer("Bg", 2);
        world.AddChild("Ridge").Sprite(ArtLibrary.Sprite("Mountain")).Color(P.Hex(0x3C3A62)).At(1.4f, -0.8f).Scale(2.4f, 1.3f).Layer("Bg", 3);
        foreach (var (name, x, h) in new[] { ("PillarL", -3.0f, 3.2f), ("PillarR", 3.0f, 2.2f) })
            world.AddChild(name).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A8098)).At(x, GroundY + h / 2f).Scale(0.6f, h).Layer("Bg", 4);
        var stars = new[] { (-0.8f, 3.2f), (0.6f, 3.7f), (2.6f, 2.6f), (1.4f, 2.2f) };
        for (int i = 0; i < stars.Length; i++)
            world.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).Color(P.Hex(0xFFF2A8)).At(stars[i].Item1, stars[i].Item2).Scale(0.18f).Layer("Bg", 2);
    }
}
