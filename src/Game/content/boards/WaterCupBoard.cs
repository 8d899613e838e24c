using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The pouring puzzle family: glass cups standing in a row, each with its water, its volume label and the glow of a
/// cup about to receive a pour, under one controller. The host level and the family's tests build it here, from a
/// <see cref="Stage"/>.
/// </summary>
internal static class WaterCupBoard
{
    /// <summary>One cup: its capacity and the water it starts with, in whole units.</summary>
    public sealed record Cup(int Max, int Current);

    /// <summary>The cups left to right, their feet on the board's line <paramref name="Spacing"/> apart; the wanted
    /// contents, fullest first; seconds of pouring per unit.</summary>
    public sealed record Stage(Cup[] Cups, int[] Targets, float Spacing = 2f, float PourTime = 0.25f);

    public static readonly Color Water = P.Hex(0x4FA9E8);

    /// <summary>Adds cup i's component to its object and lets <c>set</c> fill in the family's fields.</summary>
    public delegate ObjectBuilder CupKind(int index, ObjectBuilder cup, Action<WaterCup> set);

    /// <summary>The controller "Cups" under <paramref name="parent"/> with a child "Cup" + i per cup, and a capacity
    /// plate in front of each foot. The board's origin is the line the cups stand on, centred. A host whose cups
    /// do more than pour gives <paramref name="kind"/>, which adds its own cup component in place of the plain one.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Cups", CupKind? kind = null)
    {
        var board = parent.AddChild(name).With<WaterCupPuzzleController>(c =>
        {
            c.targetVolumes.AddRange(stage.Targets);
            c.pouringSpeed = stage.PourTime;
        });
        int n = stage.Cups.Length;
        kind ??= (_, b, set) => b.With<WaterCup>(c => set(c));
        for (int i = 0; i < n; i++) AddCup(board, i, stage.Cups[i], (i - (n - 1) / 2f) * stage.Spacing, kind);
        board.Then((go, _) =>
        {
            var c = go.GetComponent<WaterCupPuzzleController>()!;
            for (int i = 0; i < n; i++) c.cups.Add(go.Transform.Find("Cup" + i)!.SceneObject.GetComponent<WaterCup>()!);
        });
        return board;
    }

    private static void AddCup(ObjectBuilder board, int i, Cup spec, float x, CupKind kind)
    {
        int size = Math.Clamp(spec.Max, 1, WaterArt.MaxCupSize);
        // The pivot is the middle of the lip: the foot stands on the line.
        float lipY = -WaterArt.CupBodyCentre(size).Y + WaterArt.CupBodySize(size).Y / 2f + 0.04f;
        var body = WaterArt.CupBodyCentre(size);
        var bodySize = WaterArt.CupBodySize(size);
        var cup = kind(i, board.AddChild("Cup" + i).At(x, lipY)
            .Collider(ColliderShape.Box(bodySize.X, bodySize.Y).At(body.X, body.Y)), c =>
            {
                c.MaxVolume = spec.Max;
                c.CurrentVolume = spec.Current;
                c.IsBackToPosition = true;
            });
        cup.AddChild("Glow").Sprite(ArtLibrary.Sprite(WaterArt.CupGlow(size))).Layer("Default", 0).Inactive();
        var inside = WaterArt.CupInsideCentre(size);
        var insideSize = WaterArt.CupInsideSize(size);
        cup.AddChild("Liquid").Quad(insideSize.X, insideSize.Y).At(inside.X, inside.Y).Layer("Default", 1);
        cup.AddChild("Glass").Sprite(ArtLibrary.Sprite(WaterArt.CupGlass(size))).Layer("Default", 2);
        cup.AddChild("Mask").With<SpriteMask>(m =>
        {
            m.Sprite = ArtLibrary.Sprite(WaterArt.CupInside(size));
            m.AlphaCutoff = 0.5f;
            m.IsCustomRangeActive = true;
            m.FrontSortingLayerName = m.BackSortingLayerName = "Default";
            m.FrontSortingOrder = 3;
            m.BackSortingOrder = 0;
        });
        cup.Then((go, _) =>
        {
            var c = go.GetComponent<WaterCup>()!;
            c.liquid = go.Transform.Find("Liquid")!.SceneObject.GetComponent<SpriteRenderer>();
            var mat = new Material(Shaders.Liquid);
            foreach (var band in new[] { "_Color1", "_Color2", "_Color3", "_Color4" }) mat.SetColor(band, Water);
            c.liquid!.SharedMaterial = mat;
            c.liquid.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            c.cup = go.Transform.Find("Glass")!.SceneObject.GetComponent<SpriteRenderer>();
            c.mask = go.Transform.Find("Mask")!.SceneObject.GetComponent<SpriteMask>();
            c.highlight = go.Transform.Find("Glow")!.SceneObject;
            c.hitCol = go.GetComponent<BoxCollider2D>();
            var canvas = UIBuild.Canvas("Label", RenderMode.WorldSpace, 4);
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalPosition = new Vector3(0, -bodySize.Y * 0.5f, 0);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(70, 52);
            c.TextCanvas = canvas;
            c.text = UIBuild.Label(canvas, "Volume", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70, 52), 40, P.White);
            var outline = c.text.SceneObject.AddComponent<Outline>();
            outline.EffectColor = P.Ink;
            outline.EffectDistance = new Vector2(2, -2);
        });
        // The capacity, painted on a plate in front of the foot; it never moves with the cup.
        board.AddChild("Plate" + i).At(x, -0.42f).Then((go, _) =>
        {
            var canvas = UIBuild.Canvas("Capacity", RenderMode.WorldSpace, 6);
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(84, 52);
            UIBuild.Image(canvas, "Plate", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 52), P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
            UIBuild.Label(canvas, "Max", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 52), 32, P.Ink).Value = spec.Max.ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
    }
}
