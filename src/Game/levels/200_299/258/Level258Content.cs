using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 258, the dark wood: at night, figures hide among the trees, seen faintly only through a round lens the
/// finger drags about and two fingers resize. A figure is revealed once the lens covers all of its eyes at once: the
/// kobold in the bushes, the dark crow on a branch, and the two dwarfs who stand too far apart for the lens at its
/// first size. With all three revealed the lens goes and Legran steps out of the dark.
/// </summary>
internal static class Level258Content
{
    public const int Id = 258;
    public const float GroundY = -3.6f;
    /// <summary>The lens's radius at scale 1; the pinch keeps its scale within <see cref="ScaleRange"/>.</summary>
    public const float LensRadius = 1.3f, ScaleFactor = 3f;
    public static readonly Vector2 ScaleRange = new(0.6f, 2f);
    public static readonly Vector2 LensAt = new(0f, 2.6f);
    /// <summary>Where each pair of eyes looks out; the two dwarfs are one figure with two pairs.</summary>
    public static readonly Vector2 KoboldEyes = new(-2.0f, -2.75f), CrowEyes = new(2.1f, 2.75f);
    public static readonly Vector2[] DwarfEyes = { new(-1.7f, -0.9f), new(1.7f, -0.9f) };
    public const float EyeGap = 0.15f;

    private const string Root = "Level_id258/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x141A2E), P.Hex(0x2A3450), ("FindEyes", "Select4"), ("Find", "Shining"), ("Finish", "Warp"));
        var world = root.AddChild("World");
        Wood(world);

        var controller = root.AddChild("Controller").With<LevelID258Controller>();
        var kobold = Silhouette(controller, "Kobold", "Kobold", KoboldEyes, 0.85f, 0.8f);
        _ = kobold;
        Silhouette(controller, "Crow", "DarkCrow", CrowEyes, 0.8f, 0.85f);
        var dwarfs = controller.AddChild("Dwarfs").With<LevelID258Silhouette>();
        for (int i = 0; i < DwarfEyes.Length; i++)
        {
            var e = DwarfEyes[i];
            Figure(dwarfs, "Dwarf" + i, "Dwarf", e.X, e.Y - 0.95f, 0.9f, i == 1);
            Eyes(dwarfs, "Eyes" + i, e);
        }
        dwarfs.Then((go, _) => Hide(go));

        var legran = world.AddChild("Legran").At(0f, GroundY).Scale(0.7f).Inactive();
        StoryLevelKit.Member<CharacterBase>(legran, "Legran", 60);

        Lens(root);
        controller
            .Link<LevelID258Controller, LevelID258Mask>(Root + "Lens", (c, m) => c.mask = m)
            .Link<LevelID258Controller, CharacterBase>(Root + "World/Legran", (c, l) => c.legran = l);
    }

    /// <summary>The night wood: a moon, dark firs, bushes and the forest floor.</summary>
    private static void Wood(ObjectBuilder world)
    {
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(0.9f, 4.6f).Scale(0.8f).Color(P.Hex(0xE8E4C8)).Layer("Bg", 1);
        world.AddChild("Ground").Quad(12f, 6f).Color(P.Hex(0x1E2A22)).At(0, GroundY - 3f).Layer("Bg", 3);
        float[] treeX = { -3.0f, -0.9f, 1.2f, 3.1f };
        for (int i = 0; i < treeX.Length; i++)
            world.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(treeX[i], GroundY + 2.6f + (i % 2) * 0.5f).Scale(1.3f).Color(P.Hex(0x26384A)).Layer("Back", 1);
        world.AddChild("Branch").Quad(2.2f, 0.16f).Color(P.Hex(0x3A2E2A)).At(2.3f, CrowEyes.Y - 0.87f).Layer("Back", 3);
        float[] bushX = { -2.4f, -1.2f, 0.6f, 2.3f };
        for (int i = 0; i < bushX.Length; i++)
            world.AddChild("Bush" + i).Sprite(ArtLibrary.Sprite("Bush")).At(bushX[i], GroundY + 0.35f).Scale(0.9f).Color(P.Hex(0x2E4A36)).Layer("Back", 4);
    }

    /// <summary>A hidden figure of one cast member with one pair of eyes at <paramref name="eyes"/>.</summary>
    private static ObjectBuilder Silhouette(ObjectBuilder controller, string name, string who, Vector2 eyes, float scale, float eyesAbove)
    {
        var s = controller.AddChild(name).With<LevelID258Silhouette>();
        Figure(s, "Figure", who, eyes.X, eyes.Y - eyesAbove, scale, false);
        Eyes(s, "Eyes", eyes);
        s.Then((go, _) => Hide(go));
        return s;
    }

    private static void Figure(ObjectBuilder s, string name, string who, float x, float y, float scale, bool flip)
    {
        var f = s.AddChild(name).At(x, y).Scale(flip ? -scale : scale, scale);
        LevelsContent.CastMember(f, who, 20);
    }

    /// <summary>A pair of glowing eyes, dark until the lens finds them.</summary>
    private static void Eyes(ObjectBuilder s, string name, Vector2 at)
    {
        var group = s.AddChild(name).At(at.X, at.Y).With<LevelID258Eyes>();
        for (int i = 0; i < 2; i++)
        {
            group.AddChild("Eye" + i).At((i * 2 - 1) * EyeGap, 0f).Inactive().With<ParticleSystem>(ps =>
            {
                ps.Shape = ParticleShape.Circle;
                ps.Radius = 0.02f;
                ps.EmissionRate = 24f;
                ps.StartLifetime = new MinMax(0.3f, 0.6f);
                ps.StartSpeed = new MinMax(0.02f, 0.1f);
                ps.StartSize = new MinMax(0.09f, 0.15f);
                ps.StartColor = P.Lemon;
                ps.StartColor2 = P.Hex(0xFFF6C0);
                ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
                ps.SortingLayerName = "Front";
                ps.SortingOrder = 40;
                ps.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            });
        }
        group.Then((go, _) =>
        {
            var e = go.GetComponent<LevelID258Eyes>()!;
            for (int i = 0; i < 2; i++) e.eyes.Add(go.Transform.Find("Eye" + i)!);
        });
    }

    /// <summary>The figure dissolves with its own shader and shows only through the lens until revealed.</summary>
    private static void Hide(SceneObject go)
    {
        go.GetComponent<LevelID258Silhouette>()!.dead = LevelsContent.Dissolvable(go);
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }

    /// <summary>The lens: a round mask with a faint glass and a brass rim, its collider the area it reveals.</summary>
    private static void Lens(ObjectBuilder root)
    {
        float d = LensRadius * 2f / 1.16f;
        var lens = root.AddChild("Lens").At(LensAt.X, LensAt.Y)
            .Collider(ColliderShape.Circle(LensRadius, trigger: true))
            .With<LevelID258Mask>(m => { m.scaleRange = ScaleRange; m.scaleFactor = ScaleFactor; })
            .Then((go, _) => go.GetComponent<LevelID258Mask>()!.col = go.GetComponent<Collider2D>());
        lens.AddChild("Mask").Scale(d).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("Circle"));
        lens.AddChild("Glass").Sprite(ArtLibrary.Sprite("Circle")).Scale(d).Color(new Color(0.75f, 0.85f, 1f, 0.12f)).Layer("Front", 80);
        lens.AddChild("Rim").Sprite(ArtLibrary.Sprite(LogicBoardArt.FrogRing)).Scale(d * 1.02f).Color(P.Gold).Layer("Front", 81);
    }
}
