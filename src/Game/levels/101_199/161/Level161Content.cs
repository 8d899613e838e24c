using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 161, the chain behind the tapestry: an iron fence bars the castle's doorway. A tapestry on the wall hides a
/// chain: lift the tapestry, pull the chain down, and the fence rises with it. Let go too soon and the chain springs
/// back; pulled to the bottom it stays, the fence stays up, and Zizo dragged into the doorway walks out.
/// </summary>
internal static class Level161Content
{
    public const int Id = 161;
    public const float GroundY = -3.6f;
    public static readonly Vector2 DoorAt = new(1.7f, GroundY), TapestryAt = new(-1.6f, -0.2f), ZizoAt = new(-2.4f, GroundY);

    /// <summary>The chain's local y fully pulled and at rest; the fence's local y closed and lifted.</summary>
    public static readonly Vector2 MoveYRange = new(-1.6f, 0f), FenceYRange = new(0f, 2.6f);

    private const string At = "Level_id161/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A4258), P.Hex(0x6A5E74));
        var world = root.AddChild("World");
        Hall(world);

        // The doorway and its fence.
        var door = world.AddChild("Door").At(DoorAt.X, DoorAt.Y).Collider(ColliderShape.Box(1.4f, 2.4f, trigger: true).At(0, 1.2f))
            .With<LevelID161Door>(d => d.fenceYRange = FenceYRange);
        door.Then((go, _) => go.GetComponent<LevelID161Door>()!.col = go.GetComponent<BoxCollider2D>());
        door.AddChild("Way").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.7f).Layer("Back", 5);
        var fence = door.AddChild("Fence");
        for (int i = 0; i < 5; i++)
            fence.AddChild("Bar" + i).Quad(0.14f, 2.9f).Color(P.Charcoal).At(-0.8f + i * 0.4f, 1.5f).Layer("Back", 7);
        fence.AddChild("Rail").Quad(1.9f, 0.16f).Color(P.Charcoal).At(0, 2.3f).Layer("Back", 7);
        fence.AddChild("Foot").Quad(1.9f, 0.16f).Color(P.Charcoal).At(0, 0.3f).Layer("Back", 7);
        door.Link<LevelID161Door>("./Fence", (d, o) => d.fence = o);
        // The fence shows only within the doorway: lifted, it goes up behind the wall over the arch.
        door.AddChild("Opening").Scale(1.7f).With<SpriteMask>(m =>
        {
            m.Sprite = ArtLibrary.Sprite("DoorOpen");
            m.IsCustomRangeActive = true;
            m.FrontSortingLayerName = m.BackSortingLayerName = "Back";
            m.FrontSortingOrder = 8;
            m.BackSortingOrder = 6;
        });
        fence.Then((go, _) =>
        {
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });

        // The chain hanging behind the tapestry.
        var chainAt = world.AddChild("ChainHook").At(TapestryAt.X, TapestryAt.Y);
        var chain = chainAt.AddChild("Chain").Collider(ColliderShape.Box(0.8f, 2.0f).At(0, -0.3f))
            .With<LevelID161Chain>(c => { c.moveYRange = MoveYRange; c.FixedOrder = true; })
            .Link<LevelID161Chain, FlippingTapestry>(At + "Tapestry", (c, t) => c.tapestry = t)
            .Link<LevelID161Chain, LevelID161Door>(At + "Door", (c, d) => c.door = d);
        for (int i = 0; i < 7; i++)
            chain.AddChild("Link" + i).Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 1.0f - i * 0.3f).Scale(i % 2 == 0 ? 0.16f : 0.08f, 0.26f).Color(P.Steel).Layer("Back", 14);
        chain.AddChild("Handle").Sprite(ArtLibrary.Sprite("Circle")).At(0, -1.2f).Scale(0.4f).Color(P.Gold).Layer("Back", 15);
        // Links above the hook, shown as the chain comes down.
        for (int i = 1; i <= 6; i++)
            chain.AddChild("High" + i).Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 1.0f + i * 0.3f).Scale(i % 2 == 0 ? 0.16f : 0.08f, 0.26f).Color(P.Steel).Layer("Back", 14);

        var tapestry = world.AddChild("Tapestry").At(TapestryAt.X, TapestryAt.Y).Collider(ColliderShape.Box(2.0f, 3.0f))
            .With<FlippingTapestry>(t =>
            {
                t.maskYRange = new Vector2(0f, 2.4f);
                t.backYRange = new Vector2(-1.5f, 0.9f);
                t.colliderYRange = new Vector2(0f, 2.4f);
                t.FixedOrder = true;
            });
        var cloth = tapestry.AddChild("Cloth");
        cloth.AddChild("Fabric").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2E5A8C)).Scale(2.0f / 1.12f, 3.0f / 1.12f).Layer("Back", 20);
        cloth.AddChild("Border").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Gold).Scale(1.6f / 1.12f, 2.6f / 1.12f).Layer("Back", 21);
        cloth.AddChild("Field").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2E5A8C)).Scale(1.45f / 1.12f, 2.45f / 1.12f).Layer("Back", 22);
        cloth.AddChild("Crest").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).Scale(0.6f).Layer("Back", 23);
        tapestry.AddChild("Roll").At(0, -1.5f).Child("RollLook", b => b.Quad(2.3f, 0.28f).Color(P.DarkWood).Layer("Back", 24));
        tapestry.Link<FlippingTapestry>("./Cloth", (t, o) => t.mask = o.Transform).Link<FlippingTapestry>("./Roll", (t, o) => t.back = o.Transform);

        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.8f).At(0, 0.9f));
        StoryLevelKit.Member<Zizo>(zizo.Scale(0.7f), "Zizo", 40);
        zizo.With<LevelID161Zizo>(u => { u.IsBackToPosition = true; u.FixedOrder = true; })
            .Link<LevelID161Zizo, LevelID161Door>(At + "Door", (u, d) => u.door = d);
        zizo.Then((go, _) => go.GetComponent<LevelID161Zizo>()!.zizo = go.GetComponent<Zizo>());
    }

    /// <summary>The castle hall: a stone wall, a window, a flagged floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x7A6E80)).At(0, 2.0f).Layer("Bg", 1);
        for (int row = 0; row < 6; row++)
            for (int i = 0; i < 5; i++)
                world.AddChild($"Block{row}{i}").Sprite(ArtLibrary.Sprite("RoundBox")).At(-3.6f + i * 1.8f + (row % 2) * 0.9f, GroundY + 0.5f + row * 1.1f)
                    .Scale(1.5f, 0.8f).Color(P.Hex(0x857A8A)).Layer("Bg", 2);
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x5E5460)).At(0, GroundY - 2.5f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x3E3640)).At(0, GroundY).Layer("Bg", 4);
    }
}
