using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 286, the cloud to the far peak: Zizo and Zave stand on a cliff over a deep gorge; across it, far off, rises the
/// peak they must reach. A bank of cloud hangs over the gorge: a tap cuts a little cloud off it, three at most, and a
/// cloud dropped on another merges with it. The cloud of all three is big enough to stand on; a pinch then shrinks it,
/// and shrinking it sends it off into the distance, toward the peak.
/// </summary>
internal static class Level286Content
{
    public const int Id = 286;
    public const float GroundY = -3.0f, BankY = 0.5f;
    /// <summary>The goal on the peak's shoulder, where the shrunken cloud settles.</summary>
    public static readonly Vector2 GoalAt = new(1.3f, 3.0f);

    /// <summary>A cloud of each size: its look's scale, its box and the places where heroes stand on it.</summary>
    private static readonly (float Look, float W, float H)[] Sizes = { (0.8f, 1.1f, 0.65f), (1.25f, 1.7f, 0.95f), (2.0f, 2.7f, 1.4f) };

    private const string At = "Level_id286/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x6E94C8), P.Hex(0xF2D6B4), ("Stand", "Landing2"));
        Scenery(root);

        var bank = root.AddChild("CloudBank").At(0, BankY).Collider(ColliderShape.Box(7.0f, 1.1f))
            .With<LevelID286CloudGround>(g => g.FixedOrder = true)
            .Link<LevelID286CloudGround, LevelID286Controller>(At + "Controller", (g, c) => g.controller = c);
        var puffs = new[] { (-2.9f, 0.05f, 1.0f), (-1.7f, 0.15f, 1.2f), (-0.4f, -0.05f, 1.1f), (0.9f, 0.12f, 1.25f), (2.2f, -0.02f, 1.1f), (3.2f, 0.1f, 0.9f) };
        for (int i = 0; i < puffs.Length; i++)
            bank.AddChild("Puff" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(puffs[i].Item1, puffs[i].Item2).Scale(puffs[i].Item3)
                .Color(new Color(1f, 1f, 1f, 0.92f)).Layer("Back", 20 + i);

        var controller = root.AddChild("Controller").With<LevelID286Controller>()
            .Link<LevelID286Controller>("Goal", (c, g) => c.targetPos = g.Transform)
            .Link<LevelID286Controller>("ShadowFinal", (c, s) => c.shadowFinal = s);
        for (int size = 1; size <= Sizes.Length; size++) Cloud(controller, size);

        root.AddChild("Goal").At(GoalAt.X, GoalAt.Y);
        root.AddChild("ShadowFinal").Sprite(ArtLibrary.Sprite("Circle")).At(GoalAt.X, GoalAt.Y - 0.1f).Scale(0.4f, 0.1f)
            .Color(new Color(0.15f, 0.12f, 0.2f, 0.35f)).Layer("Back", 9).Inactive();

        root.AddChild("HeroArea").At(0f, -0.3f).Collider(ColliderShape.Box(6.8f, 5.8f, trigger: true));
        Hero(root, "Zizo", -2.8f, 20);
        Hero(root, "Zave", -1.7f, 40);
    }

    /// <summary>The cloud of <paramref name="size"/> units, a hidden template under the controller.</summary>
    private static void Cloud(ObjectBuilder controller, int size)
    {
        var (look, w, h) = Sizes[size - 1];
        var cloud = controller.AddChild("Size" + size).Collider(ColliderShape.Box(w, h))
            .With<LevelID286CutCloud>(c =>
            {
                c.MyScale = size;
                c.IsBackToPosition = false;
                c.defaultOrder = 0;
                c.dragOrder = 100;
                c.yRange = new Vector2(GroundY + 1f, BankY + 2.5f);
                c.shadowYRange = new Vector2(GroundY - 0.25f, GroundY - 0.55f);
                c.shadowAlphaRange = new Vector2(0.45f, 0.15f);
            })
            .Inactive();
        cloud.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Circle")).Scale(w * 0.45f, 0.16f).Color(new Color(0.12f, 0.1f, 0.18f, 0.3f)).Layer("Back", 8);
        cloud.AddChild("Look").Sprite(ArtLibrary.Sprite("Cloud")).Scale(look).Layer("Default", 1);
        if (size == Sizes.Length)
        {
            cloud.AddChild("Stand0").At(-0.6f, 0.05f);
            cloud.AddChild("Stand1").At(0.55f, 0f);
        }
        cloud.Then((go, _) =>
        {
            var c = go.GetComponent<LevelID286CutCloud>()!;
            c.shadow = go.Transform.Find("Shadow")!.SceneObject.GetComponent<SpriteRenderer>();
            for (int i = 0; go.Transform.Find("Stand" + i) is { } t; i++) c.standPoints.Add(t);
            go.Transform.Parent!.SceneObject.GetComponent<LevelID286Controller>()!.cloudPrefabs.Add(c);
        });
    }

    /// <summary>A hero on the cliff, dragged within the lower half of the view.</summary>
    private static void Hero(ObjectBuilder root, string who, float x, int order)
    {
        var hero = root.AddChild(who).At(x, GroundY).Collider(ColliderShape.Box(0.8f, 1.3f).At(0, 0.65f))
            .With<SpriteOrderByYPosition>(o => { o.Val = -10; o.UseGlobal = true; })
            .With<LevelID286Player>(p => { p.IsBackToPosition = true; p.defaultOrder = order; p.dragOrder = 120; })
            .Link<LevelID286Player, BoxCollider2D>(At + "HeroArea", (p, a) => p.restrictionArea = a)
            .Link<LevelID286Player, LevelID286Controller>(At + "Controller", (p, c) => p.controller = c)
            .Link<LevelID286Player, LevelID286Controller>(At + "Controller", (p, c) => c.players.Add(p));
        StoryLevelKit.Member<CharacterBase>(hero.AddChild("Figure").Scale(0.5f), who, order);
    }

    /// <summary>The cliff the heroes stand on, the gorge and, far across it, the peak with the ledge they are bound for.</summary>
    private static void Scenery(ObjectBuilder root)
    {
        root.AddChild("FarRange").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.7f, 0.2f).Scale(1.5f, 1.2f).Color(P.Hex(0xB8C0DC)).Layer("Bg", 2);
        root.AddChild("Peak").Sprite(ArtLibrary.Sprite("Mountain")).At(1.4f, 0.2f).Scale(1.7f, 1.55f).Color(P.Hex(0x9AA4C8)).Layer("Bg", 3);
        root.AddChild("Flag").Quad(0.05f, 0.5f).Color(P.DarkWood).At(GoalAt.X + 0.3f, GoalAt.Y + 0.2f).Layer("Bg", 6);
        root.AddChild("Pennant").Quad(0.3f, 0.18f).Color(P.Red).At(GoalAt.X + 0.47f, GoalAt.Y + 0.37f).Layer("Bg", 6);
        root.AddChild("Gorge").Quad(9f, 7f).Color(P.Hex(0x5A5A7A)).At(0, GroundY - 2.4f).Layer("Bg", 7);
        root.AddChild("GorgeMist").Quad(9f, 1.0f).Color(new Color(0.9f, 0.9f, 1f, 0.3f)).At(0, GroundY + 1.1f).Layer("Bg", 8);
        root.AddChild("Cliff").Quad(3.2f, 4.2f).Color(P.Hex(0x8A6E52)).At(-2.3f, GroundY - 2.1f).Layer("Back", 2);
        root.AddChild("CliffTop").Quad(3.2f, 0.3f).Color(P.Hex(0x7AA05A)).At(-2.3f, GroundY - 0.15f).Layer("Back", 3);
        root.AddChild("FarCliff").Quad(1.6f, 3.4f).Color(P.Hex(0x7A6250)).At(3.2f, GroundY - 1.9f).Layer("Back", 2);
    }
}
