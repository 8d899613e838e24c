using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Zave's drawn-spell panel as levels show it: a page of nine guide stars over a dimmed scene, a bar under it that
/// closes it unused, and the spell that counts as right, given as the stars in drawing order (1 to 9, row by row
/// from the top left).
/// </summary>
internal static class SpellPanelKit
{
    /// <summary>The close bar's label.</summary>
    public const int CloseId = 67100;

    /// <summary>The close button's size in world units.</summary>
    public static readonly Vector2 CloseSize = new(2.8f, 1.1f);

    public const float Spacing = 1.5f;

    /// <summary>The centre of star <paramref name="id"/> on a board centred at height <paramref name="boardY"/>.</summary>
    public static Vector2 CellCentre(int id, float boardY) => new((((id - 1) % 3) - 1) * Spacing, boardY - (((id - 1) / 3) - 1) * Spacing);

    /// <summary>The panel "SpellPanel" under <paramref name="parent"/>, hidden, reporting to the <see cref="ZaveMagic"/>
    /// the scene holds under the name <paramref name="zaveMagic"/>.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, string zaveMagic, int[] correctSpell, float boardY)
        => Build<DrawFreeSpell>(parent, zaveMagic, correctSpell, boardY);

    /// <summary>As <see cref="Build(ObjectBuilder, string, int[], float)"/>, with a panel of a level's own kind.</summary>
    public static ObjectBuilder Build<T>(ObjectBuilder parent, string zaveMagic, int[] correctSpell, float boardY) where T : DrawFreeSpell, new()
    {
        var panel = parent.AddChild("SpellPanel").Inactive();
        panel.AddChild("Dim").Quad(12f, 20f).Color(new Color(0.08f, 0.05f, 0.15f, 0.55f)).At(0, 0).Layer("Front", 200);
        panel.AddChild("Page").Sprite(ArtLibrary.Sprite("Ui/Panel")).At(0, boardY).Scale(5.2f / 4f).Layer("Front", 201);
        // Close is the game's own button under the page, as on every other panel.
        var close = panel.AddChild("Close").At(0, boardY - 3.7f)
            .Collider(ColliderShape.Box(CloseSize.X, CloseSize.Y))
            .With<ZaveSpellBg>()
            .Link<ZaveSpellBg, ZaveSpell>("SpellPanel", (b, s) => b.spell = s);
        close.AddChild("Look").Sprite(ArtLibrary.Sprite(UiSkin.ButtonName("Blue"))).Scale(CloseSize.X / 2.56f, CloseSize.Y / 1.0f).Layer("Front", 202);
        CloseLabel(close.SceneObject);
        var board = panel.AddChild("Board").At(0, boardY).With<SpriteRenderer>(r => { r.SortingLayerName = "Front"; r.SortingOrder = 204; })
            .With<DrawFreeSpellDrawingBoard>(b =>
            {
                b.width = 500;
                b.height = 500;
                b.brushSize = 24;
                b.lineColor = P.Orange;
            })
            .Link<DrawFreeSpellDrawingBoard, T>("SpellPanel", (b, s) => b.drawFreeSpell = s);
        for (int id = 1; id <= 9; id++)
        {
            var c = CellCentre(id, boardY);
            // A cell reaches to the edge of its last check square, so it is drawn smaller than the spacing.
            var cell = panel.AddChild("Cell" + id).At(c.X, c.Y).Collider(ColliderShape.Box(0.8f, 0.8f))
                .With<DrawFreeSpellCell>(x => x.id = id);
            cell.Then((go, _) => go.GetComponent<DrawFreeSpellCell>()!.col = go.GetComponent<BoxCollider2D>());
            cell.AddChild("Guide").Sprite(ArtLibrary.Sprite("Star")).Scale(0.35f).Color(new Color(1f, 0.85f, 0.4f, 0.75f)).Layer("Front", 203);
            board.Link<DrawFreeSpellDrawingBoard, DrawFreeSpellCell>("Cell" + id, (b, x) => b.cells.Add(x));
        }
        panel.With<T>(s =>
            {
                s.correctSpell = correctSpell.ToList();
                // The cast figure glows violet: white would vanish on the cream page.
                s.castColor = P.Violet;
                s.soundOpen = Sound.SoundContent.EffectClip("Popup");
                s.soundClose = Sound.SoundContent.EffectClip("Close");
                s.magicDrawnSound = Sound.SoundContent.EffectClip("Shining");
            })
            .Link<T, DrawFreeSpellDrawingBoard>("Board", (s, b) => s.drawingBoard = b)
            .Link<T, ZaveMagic>(zaveMagic, (s, z) => s.zave = z);
        return panel;
    }

    /// <summary>The close button's label, in the player's language.</summary>
    private static void CloseLabel(SceneObject bar)
    {
        var canvas = UIBuild.Canvas("CloseLabel", RenderMode.WorldSpace, 203);
        canvas.SortingLayerName = "Front";
        canvas.Transform.SetParent(bar.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(CloseSize.X * 100f, CloseSize.Y * 100f);
        // Raised a little, as the button's face sits above its shadow.
        var label = UIBuild.Label(canvas, "Label", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(CloseSize.X * 100f - 30f, CloseSize.Y * 100f - 20f), 52, P.White);
        label.Value = "Close";
        label.RaycastTarget = false;
        label.SceneObject.AddComponent<MessageLabel>().messageId = CloseId;
    }

    /// <summary>The look of a spell button: its disc and rune when off, and when on.</summary>
    public readonly record struct ButtonLook(Color OffDisc, Color OffRune, float OffRuneScale, Color OnDisc, Color OnRune, float OnRuneScale, string Rune = "Star")
    {
        public static readonly ButtonLook Violet = new(P.Violet, P.Lemon, 0.45f, P.Plum, P.Gold, 0.4f);
    }

    /// <summary>The toggle button "SpellButton" that opens Zave's spell panel.</summary>
    public static ObjectBuilder SpellButton(ObjectBuilder parent, float x, float y, ButtonLook look)
    {
        var button = parent.AddChild("SpellButton").At(x, y).Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<ToggleSpriteButton>(b => b.FixedOrder = true)
            .Link<ToggleSpriteButton>("./On", (b, o) => b.on = o)
            .Link<ToggleSpriteButton>("./Off", (b, o) => b.off = o);
        var off = button.AddChild("Off");
        off.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Color(look.OffDisc).Scale(0.8f).Layer("Front", 50);
        off.AddChild("Rune").Sprite(ArtLibrary.Sprite(look.Rune)).Color(look.OffRune).Scale(look.OffRuneScale).Layer("Front", 51);
        var on = button.AddChild("On").Inactive();
        on.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Color(look.OnDisc).Scale(0.72f).Layer("Front", 50);
        on.AddChild("Rune").Sprite(ArtLibrary.Sprite(look.Rune)).Color(look.OnRune).Scale(look.OnRuneScale).Layer("Front", 51);
        return button;
    }

    /// <summary>The sparkles "MagicParticle" round Zave while she casts, hidden until then.</summary>
    public static ObjectBuilder MagicParticle(ObjectBuilder parent, float x, float y, Color color, Color color2) =>
        parent.AddChild("MagicParticle").At(x, y).Inactive().With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.9f;
            ps.EmissionRate = 30f;
            ps.StartLifetime = new MinMax(0.4f, 0.8f);
            ps.StartSpeed = new MinMax(0.3f, 0.8f);
            ps.StartSize = new MinMax(0.08f, 0.18f);
            ps.StartColor = color;
            ps.StartColor2 = color2;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 70;
        });

    /// <summary>The star "HitEffect" that flashes where a blow lands, hidden until then.</summary>
    public static ObjectBuilder HitEffect(ObjectBuilder parent, float x, float y)
    {
        var hit = parent.AddChild("HitEffect").Sprite(ArtLibrary.Sprite("Star")).At(x, y).Scale(0.8f).Color(P.Lemon)
            .Layer("Front", 0).Inactive().With<HitEffect>();
        hit.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });
        return hit;
    }

    /// <summary>A rune shown in the scene on <paramref name="plate"/>: the nine grid dots, the strokes joining the
    /// stars in drawing order, and a mark on the first star.</summary>
    public static void RuneMarks(ObjectBuilder plate, int[] rune, Color stroke, Color dots, Color start)
    {
        static Vector2 At(int id) => new(-0.5f + 0.5f * ((id - 1) % 3), 0.45f - 0.45f * ((id - 1) / 3));
        for (int i = 0; i + 1 < rune.Length; i++)
        {
            var a = At(rune[i]);
            var b = At(rune[i + 1]);
            var d = b - a;
            var mid = (a + b) * 0.5f;
            plate.AddChild("Stroke" + i).Quad(d.Magnitude + 0.05f, 0.1f).Color(stroke).At(mid.X, mid.Y)
                .Rotate(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI).Layer("Back", 4);
        }
        for (int i = 0; i < 9; i++)
            plate.AddChild("Grid" + i).Sprite(ArtLibrary.Sprite("Circle")).At(-0.5f + 0.5f * (i % 3), 0.45f - 0.45f * (i / 3)).Scale(0.07f).Color(dots).Layer("Back", 4);
        var first = At(rune[0]);
        plate.AddChild("DotStart").Sprite(ArtLibrary.Sprite("Star")).At(first.X, first.Y).Scale(0.18f).Color(start).Layer("Back", 5);
    }
}
