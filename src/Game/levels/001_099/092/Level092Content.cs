using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 92, lightning from the clouds: Zave faces a lizardman on a stormy heath. A large and a small cloud hang in
/// the sky, each dragged where the player likes; a cloud's shadow on the heath shows where its bolt would fall. A line
/// drawn from the magic at Zave's staff to a cloud makes it strike: the large bolt kills what stands near its shadow,
/// the small one only stings, and angers the lizardman into striking Zave.
/// </summary>
internal static class Level092Content
{
    public const int Id = 92;

    public const float GroundY = -3.0f;

    public const float ZaveX = -1.9f, LizardX = 1.9f;

    /// <summary>The sky the clouds are dragged about in (centre, size).</summary>
    public static readonly Vector2 SkyCentre = new(0, 1.65f), SkySize = new(5.4f, 2.7f);

    public static readonly Vector2 LargeSize = new(2.0f, 1.1f), SmallSize = new(1.3f, 0.8f);
    public static readonly Vector2 LargeStart = new(-1.5f, 2.2f), SmallStart = new(0.5f, 1.2f);

    /// <summary>Each cloud's height range inside the sky; the shadow lies far back under a high cloud and at the
    /// characters' feet under a low one.</summary>
    public static readonly Vector2 LargeYRange = new(0.85f, 2.45f), SmallYRange = new(0.7f, 2.6f);
    public static readonly Vector2 ShadowYRange = new(-3.2f, -1.4f), ShadowAlphaRange = new(0.55f, 0.25f);

    /// <summary>Strike heights of the small bolts: on the ground, and at the lizardman's head.</summary>
    public const float SmallStrikeY = -2.9f, EnemyStrikeY = -1.3f;

    /// <summary>The hidden coin, behind the heath under the old stump.</summary>
    public static readonly Vector2 CoinAt = new(0f, -1.45f);

    private const float LargeBoltWidth = 1.0f, SmallBoltWidth = 0.55f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3E4566), P.Hex(0xA2A6BE), ("ThunderL", "Shock"), ("ThunderS", "Pashi"), ("EnemyAttack", "Hit"));
        Heath(root);
        CoinClips.HiddenCoin(root, Id, CoinAt.X, CoinAt.Y);

        var zave = root.AddChild("Zave").At(ZaveX, GroundY).Collider(ColliderShape.Box(1.1f, 2.3f).At(0, 1.15f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.With<ZaveMagic>(z => z.interaction = Unit.Interaction.None)
            .Link<ZaveMagic, ZaveCore>("Zave", (z, c) => z.zave = c);

        var lizard = root.AddChild("Lizardman").At(LizardX, GroundY).Mirror().Collider(ColliderShape.Box(1.2f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<Lizardman>(lizard, "Lizardman", 30);

        root.AddChild("CloudArea").At(SkyCentre.X, SkyCentre.Y).Collider(ColliderShape.Box(SkySize.X, SkySize.Y));
        Cloud(root, "CloudL", LargeStart, LargeSize, LargeYRange, 1.25f, P.Hex(0x6A6F88));
        Cloud(root, "CloudS", SmallStart, SmallSize, SmallYRange, 0.75f, P.Hex(0xC4C8D8));

        var bolts = root.AddChild("Bolts");
        BoltTemplate(bolts, "ThunderL", GroundY, LargeBoltWidth, 1.0f);
        BoltTemplate(bolts, "ThunderS", SmallStrikeY, SmallBoltWidth, 0.6f);
        BoltTemplate(bolts, "ThunderSEnemy", EnemyStrikeY, SmallBoltWidth, 0.6f);
        bolts.AddChild("ThunderSEnemyBolt").At(LizardX, EnemyStrikeY + 0.3f).Inactive().With<ParticleSystem>(ps => Sparks(ps, 16, 1.2f));

        var magic = root.AddChild("Magic").At(ZaveX + 0.75f, GroundY + 2.05f).Collider(ColliderShape.Box(1.0f, 1.0f))
            .With<LevelID92Magic>(m =>
            {
                m.FixedOrder = true;
                m.thunderSLengthRatio = 1f / SmallBoltWidth;
                m.thunderLLengthRatio = 1f / LargeBoltWidth;
            })
            .Link<LevelID92Magic, LineRenderer>("./Line", (m, l) => m.line = l)
            .Link<LevelID92Magic, LevelID92Cloud>("CloudS", (m, c) => m.cloudS = c)
            .Link<LevelID92Magic, LevelID92Cloud>("CloudL", (m, c) => m.cloudL = c)
            .Link<LevelID92Magic>("ThunderS", (m, t) => m.thunderS = t)
            .Link<LevelID92Magic>("ThunderL", (m, t) => m.thunderL = t)
            .Link<LevelID92Magic>("ThunderSEnemy", (m, t) => m.thunderSEnemy = t)
            .Link<LevelID92Magic>("ThunderSEnemyBolt", (m, t) => m.thunderSEnemyBolt = t)
            .Link<LevelID92Magic, ZaveMagic>("Zave", (m, z) => m.zave = z)
            .Link<LevelID92Magic>("./Glow", (m, g) => m.particle = g)
            .Link<LevelID92Magic, Lizardman>("Lizardman", (m, l) => m.lizardman = l)
            .Link<LevelID92Magic, ZenthicCoin>("Coin", (m, c) => m.coin = c);
        magic.AddChild("Orb").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.42f).Color(P.Violet).Layer("Front", 62);
        magic.AddChild("Core").Sprite(ArtLibrary.Sprite("Star")).Scale(0.3f).Color(P.Lemon).Layer("Front", 63);
        magic.AddChild("Glow").With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.35f;
            ps.EmissionRate = 18f;
            ps.StartLifetime = new MinMax(0.4f, 0.8f);
            ps.StartSpeed = new MinMax(0.2f, 0.6f);
            ps.StartSize = new MinMax(0.08f, 0.16f);
            ps.StartColor = P.Violet;
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 64;
        });
        magic.AddChild("Line").With<LineRenderer>(l =>
        {
            l.StartWidth = 0.14f;
            l.EndWidth = 0.06f;
            l.StartColor = P.Violet;
            l.EndColor = P.Lemon;
            l.SortingLayerName = "Front";
            l.SortingOrder = 61;
        });
    }

    /// <summary>A cloud with its glow and its shadow on the heath (a sibling, so it stays on the ground).</summary>
    private static void Cloud(ObjectBuilder root, string name, Vector2 at, Vector2 size, Vector2 yRange, float scale, Color tint)
    {
        root.AddChild(name + "Shadow").Sprite(ArtLibrary.Sprite(StormAndSpellArt.CloudShadow)).At(at.X, GroundY).Scale(scale * 1.5f, scale * 0.55f)
            .Color(new Color(0.15f, 0.15f, 0.25f, 0.5f)).Layer("Back", 6);
        var cloud = root.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(size.X, size.Y))
            .With<LevelID92Cloud>(c =>
            {
                c.yRange = yRange;
                c.shadowYRange = ShadowYRange;
                c.shadowAlphaRange = ShadowAlphaRange;
                c.IgnoreScreenBounds = true;
            })
            .Link<LevelID92Cloud, BoxCollider2D>("CloudArea", (c, a) => c.restrictionArea = a)
            .Link<LevelID92Cloud, SpriteRenderer>(name + "Shadow", (c, s) => c.shadow = s)
            .Link<LevelID92Cloud>("./Glow", (c, g) => c.particle = g);
        cloud.AddChild("Glow").Inactive()
            .Child("Halo", b => b.Sprite(ArtLibrary.Sprite("Circle")).Scale(size.X * 0.75f, size.Y * 0.95f).Color(new Color(1f, 0.95f, 0.55f, 0.45f)).Layer("Back", 8))
            .With<ParticleSystem>(ps => Sparks(ps, 0, size.X * 0.45f, 14f));
        cloud.AddChild("Body").Sprite(ArtLibrary.Sprite(StormAndSpellArt.StormCloud)).Scale(scale).Color(tint).Layer("Back", 9);
    }

    /// <summary>A hidden bolt at its strike height: the stretched bolt (its length set when it strikes) and a burst
    /// of sparks where it lands.</summary>
    private static void BoltTemplate(ObjectBuilder parent, string name, float y, float width, float sparkRadius)
    {
        var t = parent.AddChild(name).At(0, y).Inactive();
        t.AddChild("Bolt").With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.5f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 1));
            ps.Shape = ParticleShape.Point;
            ps.StartSpeed = 0f;
            ps.StartSize = width;
            ps.StartLifetime = 0.45f;
            ps.SimulationSpace = ParticleSpace.Local;
            ps.RenderMode = ParticleRenderMode.Stretched;
            ps.LengthScale = 1f;
            ps.Sprite = ArtLibrary.Sprite(StormAndSpellArt.Bolt);
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 80;
        });
        t.AddChild("Sparks").With<ParticleSystem>(ps => Sparks(ps, 14, sparkRadius));
    }

    private static void Sparks(ParticleSystem ps, int burst, float radius, float rate = 0f)
    {
        ps.Looping = burst == 0;
        ps.Duration = 0.6f;
        ps.EmissionRate = rate;
        if (burst > 0) ps.Bursts.Add(new ParticleBurst(0f, burst));
        ps.Shape = ParticleShape.Circle;
        ps.Radius = radius;
        ps.StartLifetime = new MinMax(0.3f, 0.6f);
        ps.StartSpeed = new MinMax(0.6f, 1.8f);
        ps.StartSize = new MinMax(0.12f, 0.26f);
        ps.Sprite = ArtLibrary.Sprite(StormAndSpellArt.Spark);
        ps.StartColor = P.Lemon;
        ps.StartColor2 = Color.White;
        ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
        ps.SortingLayerName = "Front";
        ps.SortingOrder = 81;
    }

    /// <summary>The stormy heath: far hills, a dead tree, the old stump the coin hides under, heather in front.</summary>
    private static void Heath(ObjectBuilder root)
    {
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(-1.4f, GroundY + 1.9f).Scale(2.4f, 1.2f).Color(P.Hex(0x6E7A8E)).Layer("Bg", 2);
        root.AddChild("Hills2").Sprite(ArtLibrary.Sprite("Hill")).At(1.8f, GroundY + 1.8f).Scale(2.0f, 1.0f).Color(P.Hex(0x5E6A80)).Layer("Bg", 2);
        root.AddChild("Heath").Quad(8f, 3.4f).Color(P.Hex(0x7A8A5E)).At(0, GroundY + 0.2f).Layer("Back", 0);
        root.AddChild("Front").Quad(8f, 2.4f).Color(P.Hex(0x66784E)).At(0, GroundY - 1.7f).Layer("Back", 1);
        root.AddChild("DeadTree").Sprite(ArtLibrary.Sprite("Map/DeadTree")).At(-0.9f, GroundY + 1.95f).Scale(0.9f).Layer("Back", 2);
        root.AddChild("Stump").Sprite(ArtLibrary.Sprite("Rock")).At(CoinAt.X, CoinAt.Y - 0.15f).Scale(0.45f, 0.3f).Color(P.Hex(0x9A7A5A)).Layer("Back", 3);
        for (int i = 0; i < 5; i++)
            root.AddChild("Heather" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-2.5f + i * 1.25f, GroundY - 1.2f - 0.2f * (i % 2)).Scale(0.5f).Color(P.Hex(0x9A7AA8)).Layer("Back", 2);
    }
}
