using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using UIText = Platform.UI.Text;

namespace Morvane.Content;

/// <summary>
/// The HUD's hint and skip popups in the currency popups' style (the panel, the dark cover, the round close
/// button), the level skipper's cover, and the hint buttons' price, check mark, cover and blinking ring.
/// </summary>
internal static class HintPopupContent
{
    public const string HintConfirmPath = "Popup/HintConfirmPopup", HintImagePath = "Popup/HintImagePopup",
        SkipPath = "Popup/SkipPopup", LevelSkipperPath = "Popup/LevelSkipper";

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    private static Color Ink => CurrencyPopupContent.Ink;

    // Over the HUD (10), under the message dialog (100); the skipper's cover over everything but the scene switch.
    private const int SortingOrder = 90, SkipperOrder = 250;

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddTemplate(HintConfirmPath, BuildHintConfirm);
        catalog.AddTemplate(HintImagePath, BuildHintImage);
        catalog.AddTemplate(SkipPath, BuildSkip);
        catalog.AddTemplate(LevelSkipperPath, BuildLevelSkipper);
    }

    /// <summary>Wires the HUD's hint buttons, its skip button and the three popup templates.</summary>
    public static void Attach(UIManager hud)
    {
        var content = Engine.Current.Content;
        hud.hintConfirmPopupPrefab = content.Load<SceneObject>(HintConfirmPath)?.GetComponent<HintConfirmPopup>();
        hud.hintImagePopupPrefab = content.Load<SceneObject>(HintImagePath)?.GetComponent<HintImagePopup>();
        hud.skipPopupPrefab = content.Load<SceneObject>(SkipPath)?.GetComponent<SkipPopup>();
        hud.skipButton?.OnClick.AddListener(hud.OnPressSkipButton);
    }

    /// <summary>One hint button's parts on its round button: the ring behind, the price under it, the check mark and the grey cover.</summary>
    public static HintButton MakeHintButton(Button b, int id, UIManager hud)
    {
        var h = b.SceneObject.AddComponent<HintButton>();
        h.id = id;
        h.button = b;
        h.manager = hud;
        var ring = UIBuild.Image(b, "Blinker", Centre, new Vector2(0, 4), new Vector2(130, 130), Color.White, ArtLibrary.Sprite(ShellArt.Ring));
        ring.RaycastTarget = false;
        ring.Transform.SetAsFirstSibling();
        var blinker = ring.SceneObject.AddComponent<HintButtonBlinker>();
        blinker.blinker = ring.Transform;
        blinker.cg = ring.SceneObject.AddComponent<CanvasGroup>();
        h.blinker = blinker;
        ring.SceneObject.SetActive(false);

        // The price in the same badge as the skip button's.
        var price = UIBuild.Image(b, "PriceBadge", Bottom, new Vector2(0, -4), new Vector2(96, 42), Color.White, ArtLibrary.Sprite(UiSkin.PriceBadge));
        price.RaycastTarget = false;
        var gem = UIBuild.Image(price, "GemIcon", new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(30, 30), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Gem")));
        gem.RaycastTarget = false;
        h.gemIcon = gem.SceneObject;
        h.textPrice = Fit(UIBuild.Label(price, "TextPrice", Centre, new Vector2(12, 1), new Vector2(56, 36), 24, Color.White), 10);

        // A taken hint shows its check mark in the price badge.
        var check = UIBuild.Image(price, "CheckMark", Centre, new Vector2(0, 2), new Vector2(34, 34), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Check")));
        check.RaycastTarget = false;
        h.checkMark = check.SceneObject;
        check.SceneObject.SetActive(false);
        var cover = UIBuild.Image(b, "Cover", Centre, new Vector2(0, 4), new Vector2(100, 100), new Color(0.2f, 0.2f, 0.25f, 0.6f), ArtLibrary.Sprite(UiSkin.ButtonName("Grey")));
        cover.RaycastTarget = false;
        h.cover = cover.SceneObject;
        cover.SceneObject.SetActive(false);
        h.activeTextColor = Color.White;
        h.inactiveTextColor = new Color(0.65f, 0.65f, 0.7f);
        h.gemInactiveColor = new Color(0.5f, 0.5f, 0.55f);
        b.OnClick.AddListener(h.OnPressButton);
        return h;
    }

    private static SceneObject BuildHintConfirm()
    {
        var (canvas, p, q) = PricedQuestion<HintConfirmPopup>("HintConfirmPopup", (int)Common.MessageId.Hint_withoutN, "Hint", "Hint");
        (p.textMessage, p.textPrice) = (q.message, q.price);
        (_, p.textButtonLabel) = ActionButton(q.window, "YesButton", "Green", new Vector2(0, 75), p.OnPressYesButton);
        return canvas.SceneObject;
    }

    /// <summary>A question with a price: the ribbon title, the icon, the message and the price row; the caller
    /// wires the texts and adds the button that says yes.</summary>
    private static (Canvas, T, (RectTransform window, UIText message, UIText price)) PricedQuestion<T>(string name, int titleId, string fallback, string icon)
        where T : QzPopup, new()
    {
        var canvas = UIBuild.Canvas(name, RenderMode.ScreenSpaceOverlay, SortingOrder);
        var p = canvas.SceneObject.AddComponent<T>();
        var window = CurrencyPopupContent.Window(canvas, p, 560);
        p.popup = window.Transform;
        PopupRibbon.Add(window, 460, titleId, fallback);
        UIBuild.Image(window, "Icon", Top, new Vector2(0, -130), new Vector2(100, 100), Color.White, ArtLibrary.Sprite(UiSkin.IconName(icon))).RaycastTarget = false;
        return (canvas, p, (window, Message(window, new Vector2(0, -240), 80, 36), PriceRow(window, new Vector2(0, 185))));
    }

    private static SceneObject BuildHintImage()
    {
        var canvas = UIBuild.Canvas("HintImagePopup", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var p = canvas.SceneObject.AddComponent<HintImagePopup>();
        var window = CurrencyPopupContent.Window(canvas, p, 700);
        window.SizeDelta = new Vector2(620, 700);
        p.popup = window.Transform;
        p.textTitle = PopupRibbon.Add(window, 460, -1, "");
        var frame = UIBuild.Image(window, "Frame", Top, new Vector2(0, -280), new Vector2(500, 340), new Color(0.35f, 0.28f, 0.22f));
        frame.RaycastTarget = false;
        p.image = UIBuild.Image(frame, "Image", Centre, Vector2.Zero, new Vector2(480, 320), Color.White);
        p.image.RaycastTarget = false;
        p.textMessage = Message(window, new Vector2(0, -540), 140, 30);
        return canvas.SceneObject;
    }

    private static SceneObject BuildSkip()
    {
        var (canvas, p, q) = PricedQuestion<SkipPopup>("SkipPopup", (int)Common.MessageId.Skip, "Skip", "Skip");
        (p.textMessage, p.textPrice) = (q.message, q.price);
        (_, p.textButtonLabel) = ActionButton(q.window, "SkipYesButton", "Gold", new Vector2(0, 75), p.OnPressSkipButton);
        p.levelSkipper = Engine.Current.Content.Load<SceneObject>(LevelSkipperPath);
        return canvas.SceneObject;
    }

    private static SceneObject BuildLevelSkipper()
    {
        var canvas = UIBuild.Canvas("LevelSkipper", RenderMode.ScreenSpaceOverlay, SkipperOrder);
        var s = canvas.SceneObject.AddComponent<LevelSkipper>();
        var cover = UIBuild.Fill(canvas, "Fade");
        cover.SceneObject.AddComponent<Image>().Color = Color.Black;
        s.fade = cover.SceneObject.AddComponent<CanvasGroup>();
        s.fade.Alpha = 0f;
        s.sound = Engine.Current.Content.Load<AudioClip>("SE/Warp");
        return canvas.SceneObject;
    }

    private static UIText Message(RectTransform window, Vector2 pos, float height, int size)
    {
        return Fit(UIBuild.Label(window, "Message", Top, pos, new Vector2(520, height), size, Ink), 16);
    }

    /// <summary>The price over the action button: the gem and the amount (or "free").</summary>
    private static UIText PriceRow(RectTransform window, Vector2 pos)
    {
        var row = UIBuild.Child(window, "Price", Bottom, pos, new Vector2(300, 60));
        UIBuild.Image(row, "Icon", Centre, new Vector2(-60, 0), new Vector2(56, 56), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Gem"))).RaycastTarget = false;
        return Fit(UIBuild.Label(row, "TextPrice", Centre, new Vector2(30, 0), new Vector2(160, 56), 36, Ink), 16);
    }

    internal static (Button, UIText) ActionButton(RectTransform window, string name, string colour, Vector2 pos, Action onClick)
    {
        var b = UIBuild.Button(window, name, Bottom, pos, new Vector2(320, 100), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName(colour));
        return (b, Fit(UIBuild.Label(b, "Label", Centre, new Vector2(0, 6), new Vector2(290, 64), 34, Color.White), 14));
    }

    /// <summary>A label that shrinks a long text to fit, from its own size down to <paramref name="min"/>.</summary>
    internal static UIText Fit(UIText t, int min)
    {
        t.ResizeTextForBestFit = true;
        t.ResizeTextMaxSize = t.FontSize;
        t.ResizeTextMinSize = min;
        return t;
    }
}
