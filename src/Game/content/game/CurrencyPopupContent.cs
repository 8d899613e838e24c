/*
 * Assembles in code the object trees of two currency popups and one reward panel, and stores the
 * created labels and buttons in the fields of the popup components. Register gives the catalogue
 * the builders of the gem and coin popups, each with a canvas of its own. HudContent calls
 * MakeGemButton and BuildBonusPopup while it builds the HUD, so those parts live under the HUD's
 * canvas. Window, VideoButton and PriceRow supply the common pieces. A popup component has to
 * exist before Window runs, because the close button is bound to its Hide.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using UIText = Platform.UI.Text;

namespace Morvane.Content;

/// <summary>The currency popups: the gem popup of the HUD, the gacha's coin popup, and the HUD's bonus-stage reward panel.</summary>
internal static class CurrencyPopupContent
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets from Top are negative to
    /// go down and offsets from Bottom are positive to go up.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), TopRight = new(1f, 1f);
    /// <summary>
    /// HudContent repeats these three numbers for its complete and victory messages, so a new shade
    /// has to be set there as well.
    /// </summary>
    internal static readonly Color Ink = new(0.25f, 0.2f, 0.35f);

    // Over the HUD (10), under the message dialog (100), which may open from these popups.
    private const int SortingOrder = 90;

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddTemplate(Common.GEM_POPUP_PATH, BuildGemPopup);
        catalog.AddTemplate(Common.COIN_POPUP_PATH, BuildCoinPopup);
    }

    private static SceneObject BuildGemPopup()
    {
        var canvas = UIBuild.Canvas("GemPopup", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var p = canvas.SceneObject.AddComponent<GemPopup>();
        var window = Window(canvas, p, 560);
        // The component gets the window rather than the canvas, which leaves the dark cover
        // outside what it handles as its popup.
        p.popup = window.Transform;

        PopupRibbon.Add(window, 460, PopupRibbon.GemsId, "Gems");
        var icons = UIBuild.Child(window, "Icons", Top, new Vector2(0, -142), new Vector2(300, 120));
        UIBuild.Image(icons, "Gem", Centre, new Vector2(-55, 0), new Vector2(120, 120), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Gem"))).RaycastTarget = false;
        UIBuild.Image(icons, "Unlimited", Centre, new Vector2(75, -8), new Vector2(96, 96), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Unlimited"))).RaycastTarget = false;
        p.textMessage = UIBuild.Label(window, "Message", Top, new Vector2(0, -268), new Vector2(520, 90), 36, Ink);

        (p.videoButton, p.textVideoButtonLabel) = VideoButton(window, new Vector2(0, 175));
        p.textPrice = PriceRow(window, "Gem", new Vector2(0, 80));
        return canvas.SceneObject;
    }

    private static SceneObject BuildCoinPopup()
    {
        var canvas = UIBuild.Canvas("CoinPopup", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var p = canvas.SceneObject.AddComponent<CoinPopup>();
        var window = Window(canvas, p, 620);
        p.popup = window.Transform;

        PopupRibbon.Add(window, 460, PopupRibbon.CoinsId, "Coins");
        UIBuild.Image(window, "Coin", Top, new Vector2(0, -145), new Vector2(120, 120), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin"))).RaycastTarget = false;
        p.textMessage = UIBuild.Label(window, "Message", Top, new Vector2(0, -270), new Vector2(520, 90), 34, Ink);

        var (button, label) = VideoButton(window, new Vector2(0, 235));
        // VideoButton attaches no handler, so the press is wired here, to this popup's own
        // component.
        button.OnClick.AddListener(p.OnPressVideoButton);
        p.videoButton = button;
        p.textVideoButtonLabel = label;
        p.textPrice = PriceRow(window, "Coin", new Vector2(0, 145));
        p.textRemain = UIBuild.Label(window, "Remain", Bottom, new Vector2(0, 70), new Vector2(500, 50), 28, Ink);
        p.textTime = UIBuild.Label(window, "Time", Bottom, new Vector2(0, 70), new Vector2(500, 50), 34, new Color(0.75f, 0.35f, 0.2f));
        // Remain and Time occupy the same spot, 70 above the bottom edge, so their texts would
        // overlap if both were active. Remain is the one visible at first; code that shows one has
        // to hide the other.
        p.textTime.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    /// <summary>The HUD's gem header opens the gem popup.</summary>
    public static void MakeGemButton(Component header, UIManager hud)
    {
        // A clear image makes the whole header area answer the tap.
        header.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        // HudContent passes the gems object, a child of the header image that gets its own button
        // for OnPressHeader. This nearer button takes the taps on the gems.
        header.SceneObject.AddComponent<Button>().OnClick.AddListener(hud.OnPressGemButton);
    }

    /// <summary>The HUD's panel for a finished bonus stage: the gems to receive, the receive button and a video button that cannot be pressed.</summary>
    public static BonusPopup BuildBonusPopup(Component hudCanvas)
    {
        // The panel hangs directly on the HUD's canvas, so it has no canvas, dark cover or close
        // button of its own and draws in the HUD's sorting order.
        var panel = UIBuild.Image(hudCanvas, "BonusPopup", Centre, new Vector2(0, -40), new Vector2(560, 420), Color.White, ArtLibrary.Sprite("Ui/Panel"));
        var b = panel.SceneObject.AddComponent<BonusPopup>();
        var reward = UIBuild.Child(panel, "Reward", Top, new Vector2(0, -90), new Vector2(300, 100));
        UIBuild.Image(reward, "Gem", Centre, new Vector2(-70, 0), new Vector2(90, 90), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Gem"))).RaycastTarget = false;
        b.textBonus = UIBuild.Label(reward, "TextBonus", Centre, new Vector2(50, 0), new Vector2(160, 80), 48, Ink);

        var receive = UIBuild.Button(panel, "ReceiveButton", Bottom, new Vector2(0, 190), new Vector2(280, 100), Color.White, b.OnPressReceiveButton);
        // The null-forgiving mark relies on UIBuild.Button putting an Image on the button; without
        // one this line throws.
        receive.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Gold"));
        b.textButtonLabel = UIBuild.Label(receive, "Label", Centre, new Vector2(0, 4), new Vector2(250, 60), 32, Color.White);

        (b.videoButton, b.textVideoButtonLabel) = VideoButton(panel, new Vector2(0, 70));
        // The shared button is 380 by 110 with a 280 by 70 label at size 32. Here button and label
        // both grow 40 wider and get lower, and the smaller font leaves room for a longer text.
        // The icon is anchored to the left edge, so it moves along with the wider button.
        b.videoButton.GetComponent<RectTransform>()!.SizeDelta = new Vector2(420, 90);
        b.textVideoButtonLabel.GetComponent<RectTransform>()!.SizeDelta = new Vector2(320, 60);
        b.textVideoButtonLabel.FontSize = 24;

        var anim = panel.SceneObject.AddComponent<ClipPlayer>();
        // The entrance waits until code plays the clip by its name "Show", and unscaled time lets
        // it run even while the game's time scale is zero.
        anim.PlayAutomatically = false;
        anim.UseUnscaledTime = true;
        anim.AddClip(ShowClip(), "Show");
        b.anim = anim;
        // The panel starts hidden, so it has to be activated before its entrance can be seen.
        panel.SceneObject.SetActive(false);
        return b;
    }

    /// <summary>The panel's entrance: it grows from 0.6 with a small overshoot over a third of a second.</summary>
    private static AnimationClip ShowClip()
    {
        // For the 560 wide panel this means 336 at the start, about 594 at 0.22 s and 560 at 0.35
        // s. The last key and the clip's Length must stay equal, or the clip could end before the
        // scale is back at 1.
        var curve = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.22f, 1.06f), new Keyframe(0.35f, 1f));
        var clip = new AnimationClip("Show") { Length = 0.35f };
        // One curve drives both axes, which keeps the panel's proportions during the overshoot.
        clip.Add(new ClipCurve("", ClipProperty.ScaleX, curve)).Add(new ClipCurve("", ClipProperty.ScaleY, curve));
        return clip;
    }

    /// <summary>The dark cover and the window with its close button, which closes the popup.</summary>
    internal static RectTransform Window(Canvas canvas, Kestrune.UI.Popup popup, float height)
    {
        // The cover is created before the window so that it draws behind it. Its image still takes
        // raycasts, so taps beside the window do not reach the HUD below.
        var overlay = UIBuild.Fill(canvas, "Overlay").SceneObject.AddComponent<Image>();
        overlay.Color = new Color(0f, 0f, 0f, 0.6f);
        var window = UIBuild.Image(canvas, "Window", Centre, new Vector2(0, 30), new Vector2(600, height), Color.White, ArtLibrary.Sprite("Ui/Panel"));
        var close = UIBuild.Button(window, "CloseButton", TopRight, new Vector2(-20, -20), new Vector2(90, 90), Color.White, popup.Hide);
        close.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/ButtonRound");
        UIBuild.Image(close, "Icon", Centre, new Vector2(0, 3), new Vector2(54, 54), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Close"))).RaycastTarget = false;
        return window.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// Callers place the button by its distance from the parent's bottom edge and get the label
    /// back too, since its text is filled in elsewhere.
    /// </summary>
    private static (Button, UIText) VideoButton(Component parent, Vector2 pos)
    {
        var b = UIBuild.Button(parent, "VideoButton", Bottom, pos, new Vector2(380, 110), Color.White);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Green"));
        UIBuild.Image(b, "Icon", new Vector2(0f, 0.5f), new Vector2(55, 4), new Vector2(70, 70), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Video"))).RaycastTarget = false;
        // The label sits 35 right of the centre to make room for the icon at the left edge.
        var label = UIBuild.Label(b, "Label", Centre, new Vector2(35, 4), new Vector2(280, 70), 32, Color.White);
        return (b, label);
    }

    /// <summary>The price under the video button: the currency's icon and the amount.</summary>
    private static UIText PriceRow(Component parent, string icon, Vector2 pos)
    {
        // The icon name is resolved once, at build time; only the amount's label is returned for
        // later changes.
        var row = UIBuild.Child(parent, "Price", Bottom, pos, new Vector2(240, 60));
        UIBuild.Image(row, "Icon", Centre, new Vector2(-40, 0), new Vector2(56, 56), Color.White, ArtLibrary.Sprite(UiSkin.IconName(icon))).RaycastTarget = false;
        return UIBuild.Label(row, "TextPrice", Centre, new Vector2(30, 0), new Vector2(100, 56), 36, Ink);
    }

}
