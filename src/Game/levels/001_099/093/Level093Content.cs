using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 93, the hidden recipe: Zave's old recipe lies on the table. Its ingredients are under a dusty crust that the
/// finger rubs away; its steps are written in ink that only shows where a candle's flame warms the paper, so the
/// candle is carried over the lower half. Both halves uncovered, the whole recipe shows and Zave cheers.
/// </summary>
internal static class Level093Content
{
    public const int Id = 93;

    public const float GroundY = -3.6f;

    /// <summary>The paper's centre; the two masks' centres and their size in world units (100 pixels a unit).</summary>
    public static readonly Vector2 PaperAt = new(0, 0.85f), RubAt = new(0, 2.0f), FireAt = new(0, -0.25f);
    public const float MaskW = 4.8f, MaskH = 1.8f;

    /// <summary>The three pictures of each half, across the middle of its mask.</summary>
    public static readonly float[] ItemX = { -1.5f, 0f, 1.5f };

    public const int BrushSize = 50, FlameBrushSize = 60, TargetSize = 50;
    public const float CheckRate = 0.85f;

    public static readonly Vector2 CandleAt = new(-2.55f, -2.9f);

    /// <summary>The flame's height above the candle's pivot.</summary>
    public const float FlameY = 1.55f;

    /// <summary>A target's rectangle in mask pixels round the picture at <paramref name="x"/> (the middle row of the mask).</summary>
    public static RectInt Rect(float x) => new((int)MathF.Round((x + MaskW / 2f) * 100f) - TargetSize / 2, (int)MathF.Round(MaskH / 2f * 100f) - TargetSize / 2, TargetSize, TargetSize);

    private static readonly string[] Ingredients = { "Mushroom", "Apple", "WaterDrop" };
    private static readonly string[] Steps = { "Fire", "Potion", "Star" };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x4A3A4E), P.Hex(0x7A5E62), ("Show", "Shining"));
        Study(root);

        var paper = root.AddChild("Paper").At(PaperAt.X, PaperAt.Y);
        paper.AddChild("Edge").Quad(5.4f, 5.1f).Color(P.Hex(0xB89A6A)).Layer("Back", 3);
        paper.AddChild("Sheet").Quad(5.25f, 4.95f).Color(P.Paper).Layer("Back", 4);
        paper.AddChild("Rule").Quad(4.6f, 0.05f).Color(P.Hex(0xC9B08A)).At(0, (RubAt.Y + FireAt.Y) / 2f - PaperAt.Y).Layer("Back", 5);

        // The upper half: its pictures dimly under the crust, and a clean copy that the rubbed mask shows on top.
        var rub = root.AddChild("Ingredients").At(RubAt.X, RubAt.Y);
        Pictures(rub, "Dim", Ingredients, 6, SpriteMaskInteraction.None, 0.55f);
        rub.AddChild("Crust").Sprite(ArtLibrary.Sprite(StormAndSpellArt.Crust)).Scale(MaskW / 2.56f, MaskH / 1.28f).Color(new Color(1, 1, 1, 0.93f)).Layer("Back", 10);
        Pictures(rub, "Clean", Ingredients, 20, SpriteMaskInteraction.VisibleInsideMask, 1f);
        rub.AddChild("Mask").With<SpriteMask>().With<RubbingMask>(m => Mask(m, BrushSize));

        // The lower half: blank paper; the flame-opened mask shows the brown ink of the steps.
        var fire = root.AddChild("Steps").At(FireAt.X, FireAt.Y);
        Pictures(fire, "Ink", Steps, 20, SpriteMaskInteraction.VisibleInsideMask, 1f, P.Hex(0x7A4F33));
        fire.AddChild("Mask").With<SpriteMask>().With<LevelID93RecipeMask>(m => Mask(m, FlameBrushSize))
            .Link<LevelID93RecipeMask>("Smoke", (m, s) => m.smokeParticlePrefab = s)
            .Link<LevelID93RecipeMask>("/Candle/Flame", (m, f) => m.candlePosition = f)
            .Link<LevelID93RecipeMask>("Candle", (m, c) => m.candle = c);
        // The smoke object stands a unit under the flame; its puffs rise from the flame itself.
        root.AddChild("Smoke").Inactive().Child("Puffs", b => b.At(0, 1.05f).With<ParticleSystem>(ps => Smoke(ps, 14f, 0.2f)));

        var candle = root.AddChild("Candle").At(CandleAt.X, CandleAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f).At(0, 0.75f))
            .With<DragAndDropUnit>(c => c.FixedOrder = true);
        candle.AddChild("Body").Sprite(ArtLibrary.Sprite(StormAndSpellArt.Candle)).Layer("Front", 40);
        candle.AddChild("Flame").At(0, FlameY)
            .Child("Fire", b => b.Sprite(ArtLibrary.Sprite("Fire")).At(0, -0.2f).Scale(0.32f, 0.38f).Layer("Front", 42));
        candle.AddChild("SmokeTail").At(0, FlameY + 0.3f).With<ParticleSystem>(ps => Smoke(ps, 5f, 0.05f));

        var zave = root.AddChild("Zave").At(1.9f, GroundY).Mirror();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.With<ZaveMagic>(z => z.interaction = Unit.Interaction.None).Link<ZaveMagic, ZaveCore>("Zave", (z, c) => z.zave = c);

        var done = root.AddChild("CompleteImage").At(PaperAt.X, PaperAt.Y).Inactive();
        done.AddChild("Sheet").Quad(5.25f, 4.95f).Color(P.Paper).Layer("Back", 50);
        done.AddChild("Title").Sprite(ArtLibrary.Sprite("Potion")).At(0, 1.55f).Scale(0.55f).Layer("Back", 51);
        for (int i = 0; i < 3; i++)
        {
            done.AddChild("Ingredient" + i).Sprite(ArtLibrary.Sprite(Ingredients[i])).At(ItemX[i], RubAt.Y - PaperAt.Y - 0.1f).Scale(0.55f).Layer("Back", 52);
            done.AddChild("Step" + i).Sprite(ArtLibrary.Sprite(Steps[i])).At(ItemX[i], FireAt.Y - PaperAt.Y).Scale(0.5f).Color(P.Hex(0x7A4F33)).Layer("Back", 52);
            if (i < 2) done.AddChild("Arrow" + i).Quad(0.5f, 0.08f).Color(P.Hex(0x7A4F33)).At(ItemX[i] + 0.75f, FireAt.Y - PaperAt.Y).Layer("Back", 52);
        }
        done.Then((go, _) => LevelsContent.Dissolvable(go));

        root.AddChild("Controller").With<LevelID93Controller>()
            .Link<LevelID93Controller, LevelID93RecipeMask>("/Steps/Mask", (c, m) => c.fireMask = m)
            .Link<LevelID93Controller, RubbingMask>("/Ingredients/Mask", (c, m) => c.rubbingMask = m)
            .Link<LevelID93Controller, ZaveMagic>("Zave", (c, z) => c.zave = z)
            .Link<LevelID93Controller, NoiseDead>("CompleteImage", (c, d) => c.completeImage = d)
            .Link<LevelID93Controller, DragAndDropUnit>("Candle", (c, u) => c.candle = u)
            .Link<LevelID93Controller>("/Candle/SmokeTail", (c, s) => c.smokeTail = s);
    }

    private static void Mask(RubbingMask m, int brush)
    {
        m.width = (int)MathF.Round(MaskW * 100f);
        m.height = (int)MathF.Round(MaskH * 100f);
        m.brushSize = brush;
        m.fillCheckRate = CheckRate;
        for (int i = 0; i < ItemX.Length; i++) m.targets.Add(new BurnPictureTarget { id = i, TargetRect = Rect(ItemX[i]) });
    }

    /// <summary>Three pictures across a half of the recipe, with lines of writing under each.</summary>
    private static void Pictures(ObjectBuilder half, string name, string[] sprites, int order, SpriteMaskInteraction masked, float alpha, Color? tint = null)
    {
        var pic = half.AddChild(name);
        void Masked(ObjectBuilder b) => b.Then((go, _) => go.GetComponent<SpriteRenderer>()!.MaskInteraction = masked);
        var colour = tint ?? Color.White;
        for (int i = 0; i < sprites.Length; i++)
        {
            Masked(pic.AddChild("Picture" + i).Sprite(ArtLibrary.Sprite(sprites[i])).At(ItemX[i], sprites[i] == "Fire" || sprites[i] == "Potion" ? -0.3f : 0.1f)
                .Scale(0.55f).Color(new Color(colour.R, colour.G, colour.B, alpha)).Layer("Back", order));
            for (int l = 0; l < 2; l++)
                Masked(pic.AddChild("Writing" + i + "_" + l).Quad(0.9f - 0.3f * l, 0.06f).Color(new Color(0.48f, 0.31f, 0.2f, alpha))
                    .At(ItemX[i], -0.55f - 0.16f * l).Layer("Back", order + 1));
        }
    }

    private static void Smoke(ParticleSystem ps, float rate, float radius)
    {
        ps.Shape = ParticleShape.Circle;
        ps.Radius = radius;
        ps.EmissionRate = rate;
        ps.StartLifetime = new MinMax(0.7f, 1.2f);
        ps.StartSpeed = new MinMax(0.5f, 1.1f);
        ps.StartSize = new MinMax(0.15f, 0.32f);
        ps.StartColor = P.Hex(0x8A8488);
        ps.StartColor2 = P.Hex(0xC0BAC0);
        ps.GravityModifier = -0.08f;
        ps.ColorOverLifetime = Gradient.TwoColor(new Color(1f, 1f, 1f, 0.8f), new Color(1f, 1f, 1f, 0f));
        ps.SortingLayerName = "Front";
        ps.SortingOrder = 45;
    }

    /// <summary>Zave's study by night: a window with the moon, the wooden table the recipe lies on.</summary>
    private static void Study(ObjectBuilder root)
    {
        root.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x6A4E5A)).At(0, 2.4f).Layer("Bg", 1);
        root.AddChild("Window").Quad(1.5f, 0.9f).Color(P.Hex(0x2B3A6B)).At(0.4f, 3.95f).Layer("Bg", 2);
        root.AddChild("WindowBar").Quad(0.06f, 0.9f).Color(P.DarkWood).At(0.4f, 3.95f).Layer("Bg", 3);
        root.AddChild("Moon").Sprite(ArtLibrary.Sprite(MoonlightMineArt.Moon)).At(0.75f, 4.1f).Scale(0.3f).Layer("Bg", 3);
        root.AddChild("Table").Quad(9f, 7.4f).Color(P.Wood).At(0, -0.6f).Layer("Bg", 4);
        root.AddChild("TableEdge").Quad(9f, 0.3f).Color(P.DarkWood).At(0, -4.3f).Layer("Bg", 5);
        root.AddChild("Floor").Quad(9f, 3f).Color(P.Hex(0x4A3A34)).At(0, -5.9f).Layer("Bg", 5);
    }
}
