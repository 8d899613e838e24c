using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 72, levelling up on the tree: an ogre of level 2 bars the meadow and Zizo is only level 1. Sent at the
/// ogre now he is beaten, and at the same level both fall. Dropped on the old tree he strikes it, and every two
/// blows make him a level stronger; after the second level the tree is used up, and Zizo at level 3 wins.
/// </summary>
internal static class Level072Content
{
    public const int Id = 72;

    public const float GroundY = -1.9f, HomeX = 0f, HomeY = -4.1f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x7CC0EC), P.Hex(0xD8F0F4));
        root.AddChild("Mountain").Sprite(ArtLibrary.Sprite("Mountain")).At(1.9f, 0.9f).Scale(1.5f).Layer("Bg", 1);
        root.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-0.2f, 3.1f).Scale(0.9f).Layer("Bg", 2);
        root.AddChild("Meadow").Quad(9f, 8f).Color(P.Grass).At(0, -5.6f).Layer("Bg", 3);
        root.AddChild("Path").Quad(9f, 0.7f).Color(P.Hex(0xD9C08A)).At(0, GroundY - 0.15f).Layer("Bg", 4);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(2.9f, -4.3f).Scale(0.7f).Layer("Back", 1);

        // The old tree Zizo trains on: its box takes his drops, its dissolve takes it away when used up.
        var tree = root.AddChild("Tree").At(-2.25f, GroundY).Collider(ColliderShape.Box(1.7f, 2.8f).At(0, 1.5f));
        tree.AddChild("Trunk").Sprite(ArtLibrary.Sprite("Tree")).At(0, -0.15f).Scale(1.6f).Layer("Back", 2);
        LevelsContent.Dissolvable(tree.SceneObject);
        root.AddChild("TreeHit").Sprite(ArtLibrary.Sprite("Star")).At(-1.85f, GroundY + 1.3f).Scale(0.55f).Color(P.Lemon).Layer("Front", 0)
            .Inactive().With<HitEffect>(h => h.IsDestroy = true)
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
            });

        // The ogre with his level over his head.
        var ogre = root.AddChild("Ogre").At(2.35f, GroundY).Mirror().Collider(ColliderShape.Box(1.6f, 2.6f).At(0, 1.3f));
        StoryLevelKit.Member<CharacterBase>(ogre, "Ogre", 10);
        Plate(root, "OgreLv", 2.35f, GroundY + 3.25f, "LV 2", P.Hex(0xB83A2E));

        LevelsContent.Marker(root, "AttackTreePos", -1.05f, GroundY).Scale(-1f, 1f);
        LevelsContent.Marker(root, "AttackEnemyPos", 1.05f, GroundY);
        root.AddChild("LevelUp").At(HomeX, HomeY + 2.6f).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.8f).With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.6f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 24));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.4f;
            ps.StartLifetime = new MinMax(0.4f, 0.7f);
            ps.StartSpeed = new MinMax(1.5f, 3f);
            ps.StartSize = new MinMax(0.15f, 0.3f);
            ps.Sprite = ArtLibrary.Sprite("Star");
            ps.StartColor = P.Gold;
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        });

        // Zizo's own level and his experience bar, under where he waits.
        var lv = Plate(root, "ZizoLv", -1.15f, HomeY - 0.55f, "LV 1", P.Hex(0x2E6FB8));
        var bar = root.AddChild("Exp").At(0.35f, HomeY - 0.55f).With<Gauge>(g => g.animTime = 0.4f);
        bar.AddChild("Back").Quad(1.9f, 0.3f).Color(P.Ink).Layer("Front", 1);
        bar.AddChild("Fill").At(-0.9f, 0).Child("Bar", b => b.Quad(1.8f, 0.2f).Color(P.Sky).At(0.9f, 0).Layer("Front", 2));
        bar.Link<Gauge>("./Fill", (g, f) => g.body = f.Transform);

        var zizo = root.AddChild("Zizo").At(HomeX, HomeY).Collider(ColliderShape.Box(1.0f, 2.0f).At(0, 1.0f));
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        zizo.With<LevelID72Zizo>(u => u.IsBackToPosition = true)
            .Link<LevelID72Zizo, Zizo>("Zizo", (u, z) => u.zizo = z)
            .Link<LevelID72Zizo, BoxCollider2D>("Tree", (u, c) => u.treeCol = c)
            .Link<LevelID72Zizo, HitEffect>("TreeHit", (u, h) => u.attackTreeEffect = h)
            .Link<LevelID72Zizo>("AttackTreePos", (u, o) => u.attackTreePos = o.Transform)
            .Link<LevelID72Zizo>("AttackEnemyPos", (u, o) => u.attackEnemyPos = o.Transform)
            .Link<LevelID72Zizo, Gauge>("Exp", (u, g) => u.expGauge = g)
            .Link<LevelID72Zizo, CharacterBase>("Ogre", (u, c) => u.enemy = c)
            .Link<LevelID72Zizo, BoxCollider2D>("Ogre", (u, c) => u.enemyCol = c)
            .Link<LevelID72Zizo>("OgreLv", (u, o) => u.enemyLvText = o)
            .Link<LevelID72Zizo>("LevelUp", (u, o) => u.levelUpEffect = o)
            .Then((go, kit) => go.GetComponent<LevelID72Zizo>()!.textLv = kit.Find("ZizoLv").GetComponentInChildren<Text>(true));
    }

    /// <summary>A rounded plate with a level on it, as a label in the world (it takes no touch).</summary>
    private static ObjectBuilder Plate(ObjectBuilder root, string name, float x, float y, string text, Color colour)
    {
        var plate = root.AddChild(name).At(x, y);
        plate.AddChild("Back").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.95f, 0.42f).Color(colour).Layer("Front", 3);
        Label(plate.SceneObject, text, 0.01f, 34, P.White);
        return plate;
    }

    private static void Label(SceneObject owner, string text, float scale, int size, Color colour)
    {
        var canvas = UIBuild.Canvas("Label", RenderMode.WorldSpace, 400);
        canvas.SortingLayerName = "Front";
        canvas.Transform.SetParent(owner.Transform, false);
        canvas.Transform.LocalScale = new Vector3(scale, scale, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(120, 50);
        var t = UIBuild.Label(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 50), size, colour);
        t.RaycastTarget = false;
        t.Value = text;
        var rim = t.SceneObject.AddComponent<CircleOutlineEx>();
        rim.m_EffectColor = P.Ink;
        rim.m_EffectDistance = new Vector2(2, 2);
        rim.m_nEffectNumber = 8;
    }
}
