using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 304, the knife count: four kobolds hold the castle's armoury, one on the floor, one on a shelf, one high on
/// the rafters and one hanging from a chain. Crow throws knives with his bow, but the counter at the top of the
/// screen says how many he has, and the room holds only two more to pick up: three knives for four kobolds. The
/// golden loop charm on the wall, dropped on that counter, makes it endless.
/// </summary>
internal static class Level304Content
{
    public const int Id = 304;
    public const float GroundY = -3.4f;
    public static readonly Vector2 CrowAt = new(-2.6f, GroundY), CounterAt = new(0.45f, 4.55f), CharmAt = new(-2.5f, 2.3f);

    /// <summary>The kobolds: where each stands, and how far above that its body hangs (0 for those standing).</summary>
    public static readonly (Vector2 At, float Hang)[] Kobolds =
    {
        (new(1.5f, GroundY), 0f), (new(2.8f, -0.5f), 0f), (new(2.7f, 2.6f), 0f), (new(0.3f, -0.1f), 2.2f),
    };

    /// <summary>The knives lying about the room.</summary>
    public static readonly Vector2[] Knives = { new(-0.9f, GroundY - 0.9f), new(-2.9f, 0.6f) };

    public const int StartKnives = 1;

    private const string Root = "Level_id304/";
    private const string At = Root + "World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A3446), P.Hex(0x5A5064));
        var world = root.AddChild("World");
        Armoury(world);
        ArcherKit.Shot<Arrow2>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f);
        world.AddChild("AddEffect").Sprite(ArtLibrary.Sprite("Star")).At(CounterAt.X - 0.5f, CounterAt.Y).Scale(0.5f).Layer("Front", 95).Inactive()
            .With<AutoDestroy>(d => d.TimeToDestory = 0.5f);

        for (int i = 0; i < Kobolds.Length; i++) Kobold(world, i);

        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.75f, Root + "KnifeShot", null);
        crow.With<LevelID304Crow>(c => { c.FixedOrder = true; c.NumArrow = StartKnives; c.interaction = Unit.Interaction.None; })
            .Link<LevelID304Crow, Crow>("./Figure", (c, f) => c.crow = f)
            .Link<LevelID304Crow, BowController>(At + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID304Crow>(At + "AddEffect", (c, e) => c.addEffectPrefab = e)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID304Crow>()!;
                for (int i = 0; i < Kobolds.Length; i++) c.enemies.Add(kit.Find(At + "Kobold" + i).GetComponent<ArrowTarget>()!);
            });

        Counter(world);
        for (int i = 0; i < Knives.Length; i++)
            Item(world, "Knife" + i, Knives[i], At + "Crow", b => b.Child("Look", c => c.Sprite(ArtLibrary.Sprite(ChapterFourArt.Knife)).Rotate(20f).Scale(0.6f).Layer("Front", 10)),
                b => b.Child("Look", c => c.Sprite(ArtLibrary.Sprite(ChapterFourArt.Knife)).Rotate(20f).Scale(0.6f).Layer("Front", 90)));
        Item(world, "Charm", CharmAt, At + "Counter", b => Loop(b, "Look", 0.5f, "Front", 10), b => Loop(b, "Look", 0.5f, "Front", 90));
        world.AddChild("CharmHook").Sprite(ArtLibrary.Sprite("Circle")).At(CharmAt.X, CharmAt.Y + 0.45f).Scale(0.12f).Color(P.Steel).Layer("Back", 6);
    }

    /// <summary>The counter, laid out like the game's own gauges: a dark panel with a knife and the count, the endless mark
    /// in its place once the charm is on it, and a glow while the charm is held over it.</summary>
    private static void Counter(ObjectBuilder world)
    {
        var counter = world.AddChild("Counter").At(CounterAt.X, CounterAt.Y).Collider(ColliderShape.Box(1.9f, 0.8f))
            .With<LevelID304UIKnife>(u => { u.interaction = Unit.Interaction.None; u.FixedOrder = true; });
        counter.AddChild("Highlight").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(2.15f / 1.12f, 1.05f / 1.12f).Color(new Color(1f, 0.85f, 0.3f, 0.8f)).Layer("Front", 80).Inactive();
        counter.AddChild("Rim").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.95f / 1.12f, 0.85f / 1.12f).Color(P.Hex(0x2A2038)).Layer("Front", 81);
        counter.AddChild("Panel").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.85f / 1.12f, 0.75f / 1.12f).Color(P.Hex(0x5A4878)).Layer("Front", 82);
        counter.AddChild("Knife").Sprite(ArtLibrary.Sprite(ChapterFourArt.Knife)).At(-0.45f, 0).Rotate(35f).Scale(0.5f).Layer("Front", 83);
        var num = counter.AddChild("Num").At(0.35f, 0);
        var canvas = UIBuild.Canvas("Count", RenderMode.WorldSpace, 90);
        canvas.SortingLayerName = "Front";
        canvas.Transform.SetParent(num.SceneObject.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(100, 60);
        var label = UIBuild.Label(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 60), 44, P.White);
        var rim = label.SceneObject.AddComponent<CircleOutlineEx>();
        rim.m_EffectColor = P.Ink;
        rim.m_EffectDistance = new Vector2(3, 3);
        rim.m_nEffectNumber = 8;
        label.RaycastTarget = false;
        var endless = counter.AddChild("Endless").At(0.35f, 0).Inactive();
        Loop(endless, "Mark", 0.32f, "Front", 84);
        counter.AddChild("Burst").At(0.35f, 0).Inactive().With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.6f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 16));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.3f;
            ps.StartLifetime = new MinMax(0.3f, 0.6f);
            ps.StartSpeed = new MinMax(1.2f, 2.4f);
            ps.StartSize = new MinMax(0.1f, 0.2f);
            ps.StartColor = P.Gold;
            ps.StartColor2 = P.Lemon;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 96;
        });
        counter.Link<LevelID304UIKnife>("./Highlight", (u, o) => u.highlight = o)
            .Link<LevelID304UIKnife>("./Num", (u, o) => u.textNum = o)
            .Link<LevelID304UIKnife>("./Endless", (u, o) => u.textInfinite = o)
            .Link<LevelID304UIKnife>("./Burst", (u, o) => u.effect = o)
            .Link<LevelID304UIKnife, DragAndDropItem>(At + "CharmCarried", (u, d) => u.draggingInfinite = d)
            .Link<LevelID304UIKnife, LevelID304Crow>(At + "Crow", (u, c) => u.crow = c)
            .Then((go, kit) => kit.Find(At + "Crow").GetComponent<LevelID304Crow>()!.textNum = label);
    }

    /// <summary>The endless loop: two golden rings side by side.</summary>
    private static ObjectBuilder Loop(ObjectBuilder parent, string name, float size, string layer, int order)
    {
        var loop = parent.AddChild(name);
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            loop.AddChild("Ring" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Circle")).At(x * size, 0).Scale(size).Color(P.Gold).Layer(layer, order);
            loop.AddChild("Hole" + (x < 0 ? "L" : "R")).Sprite(ArtLibrary.Sprite("Circle")).At(x * size, 0).Scale(size * 0.5f).Color(P.Hex(0x3A3046)).Layer(layer, order + 1);
        }
        return loop;
    }

    /// <summary>An item in the room and its carried copy, delivered to <paramref name="target"/>.</summary>
    private static void Item(ObjectBuilder world, string name, Vector2 at, string target, Action<ObjectBuilder> look, Action<ObjectBuilder> carriedLook)
    {
        var item = world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(0.9f, 0.7f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = true; })
            .Link<DragAndDropItem, DragAndDropItem>(At + name + "Carried", (u, c) => u.other = c);
        look(item);
        var carried = world.AddChild(name + "Carried").At(at.X, at.Y).Collider(ColliderShape.Box(0.7f, 0.6f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<DragAndDropItem, Unit>(target, (u, t) => u.dropTargetUnit = t)
            .Inactive();
        carriedLook(carried);
    }

    private static void Kobold(ObjectBuilder world, int i)
    {
        var (at, hang) = Kobolds[i];
        var kobold = world.AddChild("Kobold" + i).At(at.X, at.Y).Collider(ColliderShape.Box(1.0f, 1.3f, trigger: true).At(0, hang + 0.65f))
            .With<LevelID304Enemy>(e => { e.hp = 1; e.soundName = "Hit2"; e.type = hang > 0f ? 1 : 0; });
        // The chain stays on its beam when the kobold falls from it.
        if (hang > 0f)
            kobold.AddChild("Chain").Quad(0.06f, 1.2f).Color(P.Steel).At(0, hang + 1.1f + 0.6f).Layer("Back", 7);
        var body = kobold.AddChild("Body").At(0, hang);
        StoryLevelKit.Member<CharacterBase>(body.AddChild("Figure").Scale(0.55f).Mirror(), "Kobold", 20 + i * 10);
        kobold.Link<LevelID304Enemy, CharacterBase>("./Body/Figure", (e, c) => e.chara = c)
            .Link<LevelID304Enemy>("./Body", (e, b) => e.body = b);
    }

    /// <summary>The armoury: stone walls, a shelf, a beam and the rafters the kobolds stand on.</summary>
    private static void Armoury(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x6E6478)).At(0, 1.6f).Layer("Bg", 1);
        for (int row = 0; row < 8; row++)
            world.AddChild("Course" + row).Quad(9f, 0.05f).Color(P.Hex(0x564C60)).At(0, GroundY + 0.9f + row * 1.1f).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x4E4458)).At(0, GroundY - 2f).Layer("Bg", 2);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x2E2834)).At(0, GroundY).Layer("Bg", 3);
        world.AddChild("Shelf").Quad(1.6f, 0.18f).Color(P.Wood).At(2.8f, -0.55f).Layer("Back", 2);
        world.AddChild("Rafter").Quad(2.2f, 0.22f).Color(P.DarkWood).At(2.6f, 2.55f).Layer("Back", 2);
        world.AddChild("Pillar").Quad(0.5f, 3.2f).Color(P.Hex(0x5A5064)).At(0.3f, -1.8f).Layer("Back", 1);
        world.AddChild("KnifeShelf").Quad(1.2f, 0.14f).Color(P.Wood).At(-2.9f, 0.35f).Layer("Back", 2);
        // The beam the chained kobold hangs from.
        world.AddChild("Beam").Quad(1.6f, 0.2f).Color(P.DarkWood).At(0.3f, 3.5f).Layer("Back", 2);
    }
}
