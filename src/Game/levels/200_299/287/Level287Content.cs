/*
 * Builds the scene of the badge-swapping level: backdrop, controller, three monsters on the left
 * and Zizo on the right. Each fighter gets its collider and unit component in Build, then its body
 * from Figure and its level plate from Badge. Components are joined by Link paths rather than
 * direct references, so object names and paths must agree. Zizo alone also gets an experience
 * gauge and a level-up burst, both inactive at first.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 287, the badges of the arena: Zizo, level 1, faces three monsters of higher levels, each with its badge over
/// its head. A fight goes to the higher level, so Zizo cannot beat any of them as he is; but a badge can be dragged onto
/// another, and the two swap their numbers.
/// </summary>
internal static class Level287Content
{
    public const int Id = 287;
    public const float EnemyX = -1.9f;
    public static readonly Vector2 ZizoAt = new(2.1f, -1.0f);

    /// <summary>The monsters top to bottom: who, its badge's level, where it stands, its figure's scale.</summary>
    public static readonly (string Who, int Level, float Y, float Scale, float W, float H)[] Enemies =
    {
        ("Skeleton", 2, 1.2f, 0.65f, 1.2f, 1.3f), ("Kobold", 3, -1.0f, 0.7f, 1.2f, 1.3f), ("Ogre", 5, -3.6f, 0.55f, 1.8f, 1.8f),
    };

    /// <summary>
    /// Prefix of the link paths that start at the level's root; paths beginning with "./" start at
    /// the object that declares the link.
    /// </summary>
    private const string At = "Level_id287/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE8C890), P.Hex(0xF4E4C4), ("SwitchGauge", "Switch3"), ("GaugeUp", "Chime3"), ("Laugh", "Laugh2"));
        Arena(root);
        var controller = root.AddChild("Controller").With<LevelID287Controller>();

        for (int i = 0; i < Enemies.Length; i++)
        {
            // The monster's name is also its object name and link path, so two rows must not share
            // one. The unit's origin is at the feet: the box is raised by half its height and the
            // badge sits 0.25 above its top. For the Ogre, h = 1.8 puts the box centre at 0.9 and
            // the badge at 2.05.
            var (who, lv, y, scale, w, h) = Enemies[i];
            var e = root.AddChild(who).At(EnemyX, y).Collider(ColliderShape.Box(w, h).At(0, h / 2f))
                .With<LevelID287Unit>(u => u.interaction = Unit.Interaction.None);
            Figure(e, who, scale, 20 + 20 * i, mirror: false);
            Badge(e, lv, h + 0.25f);
            controller.Link<LevelID287Controller, LevelID287Unit>(At + who, (c, u) => c.enemies.Add(u));
        }

        var zizo = root.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.3f).At(0, 0.65f))
            .With<LevelID287Player>(u => u.IsBackToPosition = true);
        Figure(zizo, "Zizo", 0.65f, 90, mirror: true);
        Badge(zizo, 1, 1.75f);
        var gauge = zizo.AddChild("Exp").At(0, -0.3f).With<Gauge>(g => { g.max = LevelID287Player.MaxExp; g.animTime = 1f; }).Inactive();
        gauge.AddChild("Back").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.2f / 1.12f, 0.26f / 1.12f).Color(P.Ink).Layer("Front", 10);
        // Body's origin is the bar's left end: Fill is 1.1 wide and centred at 0.55, so it spans 0
        // to 1.1 inside Body. Scaling Body along x therefore stretches the bar rightwards while
        // its left edge stays at -0.55.
        var body = gauge.AddChild("Body").At(-0.55f, 0);
        body.AddChild("Fill").Quad(1.1f, 0.14f).At(0.55f, 0).Color(P.Hex(0x6ED04A)).Layer("Front", 11);
        gauge.Then((go, _) =>
        {
            var g = go.GetComponent<Gauge>()!;
            g.body = go.Transform.Find("Body");
            g.val = 0;
        });
        zizo.AddChild("LevelUp").At(0, 2.3f).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.9f)
            .Child("Burst", b => b.Sprite(ArtLibrary.Sprite("Star")).Scale(0.9f).Color(P.Gold).Layer("Front", 60))
            .Child("Arrow", b => b.Sprite(ArtLibrary.Sprite("Triangle")).At(0, 0.05f).Scale(0.35f).Color(P.Hex(0x6ED04A)).Layer("Front", 61));
        zizo.Link<LevelID287Player, Gauge>("./Exp", (p, g) => p.expGauge = g)
            .Link<LevelID287Player>("./LevelUp", (p, o) => p.popLevelUp = o);
        controller.Link<LevelID287Controller, LevelID287Player>(At + "Zizo", (c, p) => c.player = p);
    }

    private static void Figure(ObjectBuilder unit, string who, float scale, int order, bool mirror)
    {
        // Only the figure is mirrored, not the unit, so the badge text of a mirrored fighter still
        // reads the right way round.
        var fig = unit.AddChild("Figure").Scale(scale);
        if (mirror) fig.Mirror();
        StoryLevelKit.Member<CharacterBase>(fig, who, order);
        // Declared before Badge adds its child, so this relies on links being resolved after the
        // objects are built. The child names "Figure" and "Badge" must stay in step with these
        // paths.
        unit.Link<LevelID287Unit, CharacterBase>("./Figure", (u, c) => u.chara = c)
            .Link<LevelID287Unit, LevelID287Lv>("./Badge", (u, b) => u.lv = b);
    }

    /// <summary>The badge over a fighter's head: a plate reading "LV" and its number, and the sparkle of a swap.</summary>
    private static void Badge(ObjectBuilder unit, int level, float height)
    {
        var badge = unit.AddChild("Badge").At(0, height).Collider(ColliderShape.Box(1.2f, 0.55f))
            .With<LevelID287Lv>(b => { b.MyLevel = level; b.IsBackToPosition = true; b.FixedOrder = true; });
        badge.AddChild("Sparkle").Sprite(ArtLibrary.Sprite("Star")).Scale(0.7f).Color(new Color(1f, 0.95f, 0.5f, 0.9f)).Layer("Front", 30)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.5f).Inactive();
        badge.Then((go, _) =>
        {
            // The plate is laid out in canvas units and scaled by 0.01: 120 by 55 becomes 1.2 by
            // 0.55, the size of the badge's collider. Change one and the other must follow, or the
            // area that can be grabbed no longer matches the picture.
            var canvas = UIBuild.Canvas("Plate", RenderMode.WorldSpace, 0);
            canvas.SortingLayerName = "Front";
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(120, 55);
            // Neither the plate nor its text is a raycast target, which leaves touches to the
            // badge's own collider.
            UIBuild.Image(canvas, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 55), P.Navy, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
            var t = UIBuild.Label(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(116, 52), 34, P.White);
            t.RaycastTarget = false;
            var b = go.GetComponent<LevelID287Lv>()!;
            b.canvas = canvas;
            b.text = t;
            b.particle = go.Transform.Find("Sparkle")!.SceneObject;
        });
    }

    /// <summary>A sandy arena: the stands behind, the raked sand of the ring.</summary>
    private static void Arena(ObjectBuilder root)
    {
        root.AddChild("Stands").Quad(9f, 2.6f).Color(P.Hex(0xB08A62)).At(0, 3.1f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            root.AddChild("Arch" + i).Sprite(ArtLibrary.Sprite("RoundBox")).At(-3.0f + 1.2f * i, 3.0f).Scale(0.55f, 0.9f).Color(P.Hex(0x7A5A3E)).Layer("Bg", 2);
        // Covers the seam behind it: the sand's top edge is at 1.9 and the stands end at 1.8,
        // while the wall spans 1.7 to 2.1 on a higher order.
        root.AddChild("Wall").Quad(9f, 0.4f).Color(P.Hex(0x8A6A4A)).At(0, 1.9f).Layer("Bg", 3);
        root.AddChild("Sand").Quad(9f, 9f).Color(P.Hex(0xE6CF9A)).At(0, -2.6f).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            root.AddChild("Rake" + i).Quad(7.2f, 0.05f).Color(P.Hex(0xD4B880)).At(0, 0.6f - 1.7f * i).Layer("Bg", 4);
        foreach (var (x, y) in new[] { (-3.1f, 2.0f), (3.1f, 2.0f) })
            root.AddChild("Banner" + x).Quad(0.5f, 1.2f).Color(P.Red).At(x, y + 0.7f).Layer("Bg", 5);
    }
}
