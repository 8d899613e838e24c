/*
 * Builds the two login popups in code and registers their builders with the content catalog. Each
 * builder makes a canvas, adds the popup component to it, asks CurrencyPopupContent for the
 * window, then creates texts, pictures and a button and stores in the component's fields those it
 * needs to reach later. The stamp card adds a highlight and a cell for each step, plus a single
 * stamp animation for the whole row. Both builders share the title and button helpers. The
 * component has to exist before the window and the button are made, because both take it or one of
 * its methods.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The login bonus popups in the currency popups' style: the simple announcement and the five-day stamp card.</summary>
internal static class LoginBonusContent
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    private static readonly Color Ink = new(0.25f, 0.2f, 0.35f);
    /// <summary>
    /// Both popups use order 90, below the debug popup's 95, so that one lies over them. OkMessage
    /// is a message id that OkButton looks up, not a text.
    /// </summary>
    private const int SortingOrder = 90, OkMessage = 42;
    public const float CellWidth = 104f, CellHeight = 200f, CellGap = 8f;

    public static void Register(ContentCatalog catalog)
    {
        // The builder methods are passed uncalled, so registering creates no scene objects here.
        catalog.AddTemplate(Common.LOGINBONUS_POPUP_PATH, BuildBonusPopup);
        catalog.AddTemplate(Common.LOGINSTAMP_POPUP_PATH, BuildStampPopup);
    }

    /// <summary>
    /// May give null, and the result goes into the popup's sound field as it is.
    /// </summary>
    private static AudioClip? Sound(string name) => Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound(name));

    private static SceneObject BuildBonusPopup()
    {
        var canvas = UIBuild.Canvas("LoginBonusPopup", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var p = canvas.SceneObject.AddComponent<LoginBonusPopup>();
        var window = CurrencyPopupContent.Window(canvas, p, 560);
        p.popup = window.Transform;
        p.sound = Sound("LevelUp");
        p.textTitle = Title(window);
        UIBuild.Image(window, "Coin", Top, new Vector2(0, -185), new Vector2(130, 130), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin"))).RaycastTarget = false;
        p.textMessage = UIBuild.Label(window, "Message", Top, new Vector2(0, -300), new Vector2(520, 60), 36, Ink);
        p.textMessage2 = UIBuild.Label(window, "Message2", Top, new Vector2(0, -370), new Vector2(520, 60), 28, new Color(0.45f, 0.38f, 0.5f));
        OkButton(window, "OkButton", OkMessage, p.Hide);
        return canvas.SceneObject;
    }

    /// <summary>The title on the ribbon across the panel's top, as every popup has it.</summary>
    internal static Platform.UI.Text Title(RectTransform window) => PopupRibbon.Add(window, 460, -1, "");

    /// <summary>
    /// Returns the label with the button so that a caller can rewrite the text later; the bonus
    /// popup ignores both. The message is looked up once, when the button is built.
    /// </summary>
    internal static (Button, Platform.UI.Text) OkButton(Component window, string name, int message, Action onClick)
    {
        var b = UIBuild.Button(window, name, Bottom, new Vector2(0, 85), new Vector2(300, 100), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Gold"));
        var label = UIBuild.Label(b, "Label", Centre, new Vector2(0, 4), new Vector2(270, 64), 34, Color.White);
        label.Value = KitUi.Message(message);
        return (b, label);
    }

    private static SceneObject BuildStampPopup()
    {
        var canvas = UIBuild.Canvas("LoginStampPopup", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var p = canvas.SceneObject.AddComponent<LoginStampPopup>();
        var window = CurrencyPopupContent.Window(canvas, p, 620);
        p.popup = window.Transform;
        p.textTitle = Title(window);
        p.textDescription = UIBuild.Label(window, "Description", Top, new Vector2(0, -170), new Vector2(540, 70), 28, Ink);

        // Five cells and four gaps: 5 * 104 + 4 * 8 = 552 wide.
        var row = UIBuild.Child(window, "Cells", Centre, new Vector2(0, -10), new Vector2(5 * CellWidth + 4 * CellGap, CellHeight));
        int n = LoginBonusMaster.MaxStep;
        for (int i = 0; i < n; i++)
        {
            // Offsets count from the row's centre. With five steps, i = 0 gives -2 * 112 = -224
            // and i = 4 gives 224. Dividing by 2f keeps the half step that an even count needs.
            var at = new Vector2((i - (n - 1) / 2f) * (CellWidth + CellGap), 0);
            // The pulse lies behind its cell, so the cell's texts stay sharp over it.
            var glow = UIBuild.Image(row, "Highlight" + (i + 1), Centre, at, new Vector2(CellWidth + 30, CellHeight + 30), Color.White, ArtLibrary.Sprite(UiSkin.ButtonName("Gold")));
            glow.RaycastTarget = false;
            var h = glow.SceneObject.AddComponent<LoginStampCellHighlight>();
            h.highlight = glow;
            h.alphaRange = new Vector2(1f, 0.25f);
            h.scaleRange = new Vector2(1f, 1.08f);
            // Highlight and cell are appended in the same pass, so one index finds both for a
            // step. Indexes start at 0, object names at 1.
            p.highlights.Add(h);
            p.cells.Add(Cell(row, i, at));
        }
        // Created after the cells, so it is drawn over them.
        var stamp = UIBuild.Image(row, "StampAnim", Centre, Vector2.Zero, new Vector2(110, 110), Color.White, ArtLibrary.Sprite(ItemArt.Stamp));
        stamp.RaycastTarget = false;
        var anim = stamp.SceneObject.AddComponent<LoginStampAnim>();
        anim.stamp = stamp;
        anim.sound = Sound("Strike");
        anim.alphaRange = new Vector2(0.2f, 1f);
        anim.scaleRange = new Vector2(2.6f, 1f);
        p.stampAnim = anim;
        // Hidden in the finished template; it stays unseen until something activates it.
        stamp.SceneObject.SetActive(false);

        (p.claimButton, p.textClaimButtonLabel) = OkButton(window, "ClaimButton", LoginStampPopup.CLAIM, p.OnPressClaimButton);
        return canvas.SceneObject;
    }

    private static LoginStampCell Cell(RectTransform row, int i, Vector2 at)
    {
        var panel = UIBuild.Image(row, "Cell" + (i + 1), Centre, at, new Vector2(CellWidth, CellHeight), new Color(1f, 0.97f, 0.9f), ArtLibrary.Sprite("Ui/Panel"));
        panel.RaycastTarget = false;
        var cell = panel.SceneObject.AddComponent<LoginStampCell>();
        cell.textDay = UIBuild.Label(panel, "Day", Top, new Vector2(0, -28), new Vector2(CellWidth - 12, 36), 22, Ink);
        UIBuild.Image(panel, "Coin", Centre, new Vector2(0, 2), new Vector2(60, 60), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin"))).RaycastTarget = false;
        cell.textNum = UIBuild.Label(panel, "Num", Bottom, new Vector2(0, 30), new Vector2(CellWidth - 8, 40), 28, Ink);
        var mark = UIBuild.Image(panel, "Stamp", Centre, Vector2.Zero, new Vector2(100, 100), Color.White, ArtLibrary.Sprite(ItemArt.Stamp));
        mark.RaycastTarget = false;
        // The scene object is stored, not the image, so the mark is shown by activating it. It is
        // created last and so covers the coin and the amount.
        cell.Stamp = mark.SceneObject;
        mark.SceneObject.SetActive(false);
        return cell;
    }
}
