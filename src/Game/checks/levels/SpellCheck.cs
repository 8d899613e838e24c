using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9174 ("TestSpell"): a tap on Zave opens her spell panel, a board of nine guide stars. The spell is a
/// V: top left, centre, top right. Drawn right (with a finger or the mouse), Zave casts it and the level is won;
/// drawn wrong, she sweats and the panel closes for another try. The bar under the board closes it unused.
/// </summary>
internal static class SpellCheck
{
    /// <summary>The close bar's label.</summary>
    public const int CloseId = 67100;

    public const int Id = 9174;
    public const string Scene = "TestSpell";
    public const float BoardY = 1.2f, Spacing = 1.5f;

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    /// <summary>The centre of cell <paramref name="id"/> (1 to 9, row by row from the top left).</summary>
    public static Vector2 CellCentre(int id) => new((((id - 1) % 3) - 1) * Spacing, BoardY - (((id - 1) / 3) - 1) * Spacing);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, -3.4f).Layer("Back");
        var zave = root.AddChild("Zave").At(0, -3.1f).Collider(ColliderShape.Box(1.4f, 2.2f).At(0, 1.1f));
        LevelsContent.CastMember(zave, "Zave", 10);
        zave.With<ZaveCore>()
            .With<CastingZave>()
            .Link<CastingZave, ZaveSpell>("SpellPanel", (m, s) => m.spell = s)
            .Then((go, _) =>
            {
                var z = go.GetComponent<ZaveCore>()!;
                var rig = go.GetComponent<CharacterRig>()!;
                z.anim = go.GetComponent<SimpleAnimationController>();
                z.sweat = rig.Sweat;
                z.shadow = rig.Shadow;
                go.GetComponent<CastingZave>()!.zave = z;
            });

        var panel = root.AddChild("SpellPanel").Inactive();
        panel.AddChild("Dim").Quad(12f, 20f).Color(new Color(0.08f, 0.05f, 0.15f, 0.55f)).At(0, 0).Order(200);
        panel.AddChild("Page").Sprite(ArtLibrary.Sprite("Ui/Panel")).At(0, BoardY).Scale(5.2f / 4f).Order(201);
        var close = panel.AddChild("Close").Quad(6f, 1.6f).Color(new Color(0.3f, 0.2f, 0.45f, 0.9f)).At(0, -3.2f).Order(202)
            .Collider(ColliderShape.Box(6f, 1.6f))
            .With<ZaveSpellBg>()
            .Link<ZaveSpellBg, ZaveSpell>("SpellPanel", (b, s) => b.spell = s);
        CloseLabel(close.SceneObject);
        var board = panel.AddChild("Board").At(0, BoardY).Order(204).With<SpriteRenderer>(r => r.SortingOrder = 204)
            .With<DrawFreeSpellDrawingBoard>(b =>
            {
                b.width = 500;
                b.height = 500;
                b.brushSize = 24;
                b.lineColor = P.Orange;
            })
            .Link<DrawFreeSpellDrawingBoard, DrawFreeSpell>("SpellPanel", (b, s) => b.drawFreeSpell = s);
        for (int id = 1; id <= 9; id++)
        {
            var c = CellCentre(id);
            // A cell reaches to the edge of its last check square, so it is drawn smaller than the spacing.
            var cell = panel.AddChild("Cell" + id).At(c.X, c.Y).Collider(ColliderShape.Box(0.8f, 0.8f))
                .With<DrawFreeSpellCell>(x => x.id = id);
            cell.Then((go, _) => go.GetComponent<DrawFreeSpellCell>()!.col = go.GetComponent<BoxCollider2D>());
            cell.AddChild("Guide").Sprite(ArtLibrary.Sprite("Star")).Scale(0.35f).Color(new Color(1f, 0.85f, 0.4f, 0.75f)).Order(203);
            string name = "Cell" + id;
            board.Link<DrawFreeSpellDrawingBoard, DrawFreeSpellCell>(name, (b, x) => b.cells.Add(x));
        }
        panel.With<DrawFreeSpell>(s =>
            {
                s.correctSpell = new List<int> { 1, 5, 3 };
                // The cast figure glows violet: white would vanish on the cream page.
                s.castColor = P.Violet;
                s.soundOpen = Morvane.Content.Sound.SoundContent.EffectClip("Popup");
                s.soundClose = Morvane.Content.Sound.SoundContent.EffectClip("Close");
                s.magicDrawnSound = Morvane.Content.Sound.SoundContent.EffectClip("Shining");
            })
            .Link<DrawFreeSpell, DrawFreeSpellDrawingBoard>("Board", (s, b) => s.drawingBoard = b)
            .Link<DrawFreeSpell, ZaveMagic>("Zave", (s, z) => s.zave = z);
    }

    /// <summary>The close bar's label, in the player's language: the bar is a plain band otherwise.</summary>
    private static void CloseLabel(SceneObject bar)
    {
        var canvas = UIBuild.Canvas("CloseLabel", RenderMode.WorldSpace, 203);
        canvas.Transform.SetParent(bar.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(600, 160);
        var label = UIBuild.Label(canvas, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 120), 64, P.White);
        label.Value = "Close";
        label.RaycastTarget = false;
        label.SceneObject.AddComponent<MessageLabel>().messageId = CloseId;
    }
}

/// <summary>Zave in the spell check level: a tap opens the spell panel; a right spell wins, a wrong one makes her sweat.</summary>
public sealed class CastingZave : ZaveMagic
{
    public override bool Detect()
    {
        bool result = base.Detect();
        if (spell != null && !spell.SceneObject.ActiveSelf) spell.Show();
        return result;
    }

    public override void OnSpellDrawn(bool isSuccess)
    {
        if (isSuccess)
        {
            zave?.PlayAnimSimple("Magic");
            level?.Complete();
            return;
        }
        PlaySound("Denied");
        zave?.PlayAnimEndToDefault("Surprise");
        zave?.ShowSweat(1.5f);
    }
}
