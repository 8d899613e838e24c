/*
 * Builds the settings, language, info and logic gauge popups in code and registers the four
 * builders under their template paths. Each builder makes a canvas, adds the popup's component,
 * draws the shared currency window, then creates the contents and stores what the component needs
 * in its fields, with presses bound to its handlers. Titles start empty; some labels are left to
 * the component, while others carry a message id through Localised. Parts that depend on state,
 * such as the privacy panel, the check marks and Vadar, start hidden.
 */
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Platform;
using Platform.TextEngine;
using Platform.UI;
using UIText = Platform.UI.Text;

namespace Morvane.Content;

/// <summary>
/// The settings, language, information and gauge popups in the currency popups' style: the dark cover, the panel
/// with its ribbon title and round close button, and the skin's buttons.
/// </summary>
internal static class SettingsPopupContent
{
    public const string InfoPath = "Popup/InfoPopup";
    /// <summary>
    /// Message ids for the labels that no component field holds; Localised puts the id on the label
    /// itself.
    /// </summary>
    public const int SoundLabel = 50141, VibrationLabel = 50142, PrivacyLabel = 50143, OfficialSiteLabel = 50144;

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Left = new(0f, 0.5f);
    private static Color Ink => CurrencyPopupContent.Ink;

    // Over the map (50) and the HUD; the language popup opens over the settings; the dialog (100) over both.
    private const int SortingOrder = 90, LanguageOrder = 92;

    /// <summary>The languages in the order of their values, as the popup lists them.</summary>
    public static readonly Language[] Languages =
        Enum.GetValues<Language>().Where(l => l != Language.qz).OrderBy(l => (int)l).ToArray();

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddTemplate(SettingPopup.TemplatePath, BuildSettings);
        catalog.AddTemplate(SettingPopup.LanguagePopupPath, BuildLanguages);
        catalog.AddTemplate(InfoPath, BuildInfo);
        catalog.AddTemplate(LogicGaugePopup.TemplatePath, BuildLogicGauge);
    }

    private static SceneObject BuildSettings()
    {
        var canvas = UIBuild.Canvas("SettingPopup", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var p = canvas.SceneObject.AddComponent<SettingPopup>();
        var window = CurrencyPopupContent.Window(canvas, p, 780);
        p.popup = window.Transform;
        p.textTitle = PopupRibbon.Add(window, 460, -1, "");

        // The two toggles sit 130 either side of the middle. Toggle returns the component rather
        // than the button, and that is what the popup keeps.
        p.soundButton = Toggle(window, "SoundButton", new Vector2(-130, -190), ShellArt.SoundOn, ShellArt.SoundOff, SoundLabel, p.OnPressSoundButton);
        p.vibrationButton = Toggle(window, "VibrationButton", new Vector2(130, -190), ShellArt.VibrationOn, ShellArt.VibrationOff, VibrationLabel, p.OnPressVibrationButton);

        p.textLanguage = UIBuild.Label(window, "TextLanguage", Top, new Vector2(0, -355), new Vector2(480, 44), 30, Ink);
        var (language, languageLabel) = WideButton(window, "LanguageButton", "Blue", new Vector2(0, -425), ShellArt.Globe, p.OnPressLanguageButton);
        p.languageLabel = languageLabel;
        _ = language;
        (_, p.dataTransferButtonLabel) = WideButton(window, "CloudSaveButton", "Green", new Vector2(0, -550), ShellArt.Cloud, p.OnPressCloudSaveButton);

        // Anchored to the window's bottom, unlike the rows above, which are measured from its top,
        // so a change of window height moves this panel against them.
        var gdpr = UIBuild.Child(window, "GDPRPanel", Bottom, new Vector2(0, 90), new Vector2(520, 150));
        p.GDPRPanel = gdpr.SceneObject;
        p.GDPRMessage = HintPopupContent.Fit(UIBuild.Label(gdpr, "GDPRMessage", Top, new Vector2(0, -25), new Vector2(500, 50), 22, Ink), 12);
        var (privacy, privacyLabel) = HintPopupContent.ActionButton(gdpr, "GDPRButton", "Grey", new Vector2(0, 48), p.OnPressGDPRButton);
        // Resized after ActionButton has set its own size, to fit the 150-high panel: centred at
        // 48 and 84 high, the button reaches from 6 to 90, and the message takes 100 to 150.
        privacy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(360, 84);
        Localised(privacyLabel, PrivacyLabel);
        privacyLabel.FontSize = 28;
        // The panel and its button stay out of sight until something activates p.GDPRPanel.
        gdpr.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    /// <summary>
    /// Lays the languages out two to a row, with the kingdom script alone on a row below them. The
    /// popup finds the ordinary buttons in languageButtons and the kingdom one in its own field.
    /// </summary>
    private static SceneObject BuildLanguages()
    {
        var canvas = UIBuild.Canvas("LanguageSettingPopup", RenderMode.ScreenSpaceOverlay, LanguageOrder);
        var p = canvas.SceneObject.AddComponent<LanguageSettingPopup>();
        var window = CurrencyPopupContent.Window(canvas, p, 1000);
        // Two columns of 264-wide buttons centred at -140 and 140 reach from -272 to 272, which
        // the 640 width holds with room at the sides.
        window.SizeDelta = new Vector2(640, 1000);
        window.AnchoredPosition = new Vector2(0, 0);
        p.popup = window.Transform;
        p.textTitle = PopupRibbon.Add(window, 460, -1, "");
        var mm = MessageManager.Instance;
        // One font serves every entry of the grid; the kingdom entry loads its own.
        var names = Engine.Current.Content.Load<Font>(GameFonts.En);
        for (int i = 0; i < Languages.Length; i++)
        {
            // Even indices go left and odd ones right, a new row every second entry: index 3 is
            // column 1, row 1, at (140, -242). Rows are 92 apart, so the 80-high buttons keep a
            // gap of 12.
            int col = i % 2, row = i / 2;
            var pos = new Vector2(col == 0 ? -140 : 140, -150 - row * 92);
            // Added in the order of Languages, so an index means the same language in both.
            p.languageButtons.Add(LanguageEntry(window, Languages[i], pos, names, mm));
        }
        // Fixed to row 8, at y -886, so the grid has rows 0 to 7 for itself: 16 languages. A 17th
        // would land in row 8 too and overlap this button; the row number and the window height
        // would then have to grow.
        p.kingdomButton = LanguageEntry(window, Language.qz, new Vector2(0, -150 - 8 * 92), Engine.Current.Content.Load<Font>(GameFonts.Kingdom), mm);
        return canvas.SceneObject;
    }

    /// <summary>A language's button, its name written in that language (the kingdom script in its own shapes).</summary>
    private static LanguageButton LanguageEntry(RectTransform window, Language lang, Vector2 pos, Font? font, MessageManager? mm)
    {
        // No handler is passed here, because the one to call belongs to the LanguageButton added
        // next; it is bound at the end.
        var b = UIBuild.Button(window, "Language_" + lang, Top, pos, new Vector2(264, 80), Color.White);
        var l = b.SceneObject.AddComponent<LanguageButton>();
        l.language = lang;
        l.button = b;
        l.image = b.GetComponent<Image>();
        l.spriteOn = ArtLibrary.Sprite(UiSkin.ButtonName("Gold"));
        l.spriteOff = ArtLibrary.Sprite(UiSkin.ButtonName("Blue"));
        l.colorOn = Ink;
        l.colorOff = Color.White;
        // The entry starts in its unselected look: the off sprite, white text and a hidden check
        // mark. The on sprite and colour are only stored, for the component to apply.
        l.image!.Sprite = l.spriteOff;
        l.text = HintPopupContent.Fit(UIBuild.Label(b, "Label", Centre, new Vector2(10, 5), new Vector2(200, 56), 28, Color.White), 12);
        l.text.Font = font;
        // The kingdom script's own name, in its shapes; every other name in its own language and script.
        string name = lang == Language.qz ? "bcw" : mm?.GetMessage(SettingPopup.LANGUAGE + (int)lang) ?? lang.ToString();
        // The name comes from the message numbered LANGUAGE plus the enum value, or from the
        // enum's own name when there is no manager or no message. Arabic letters change shape with
        // their neighbours, so that name goes through the shaping component instead of straight
        // into the text.
        if (lang == Language.ar) l.text.SceneObject.AddComponent<ArabicShaping>().SetText(name);
        else l.text.Value = name;
        var check = UIBuild.Image(b, "CheckMark", Left, new Vector2(26, 4), new Vector2(40, 40), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Check")));
        check.RaycastTarget = false;
        l.checkMark = check.SceneObject;
        check.SceneObject.SetActive(false);
        b.OnClick.AddListener(l.OnPressButton);
        return l;
    }

    /// <summary>
    /// The four wide buttons are 100 high and 120 apart, from -230 to -590, so the last ends at
    /// -640 in a window 740 high. A fifth at -710 would run past the bottom edge, so the window
    /// must grow with the list.
    /// </summary>
    private static SceneObject BuildInfo()
    {
        var canvas = UIBuild.Canvas("InfoPopup", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var p = canvas.SceneObject.AddComponent<InfoPopup>();
        var window = CurrencyPopupContent.Window(canvas, p, 740);
        p.textMainTitle = PopupRibbon.Add(window, 460, -1, "", 40);
        p.textSubTitle = UIBuild.Label(window, "TextSubTitle", Top, new Vector2(0, -130), new Vector2(500, 50), 30, Ink);

        // Vadar peeking over the panel's side.
        var vadar = UIBuild.Child(window, "Vadar", new Vector2(1f, 0.5f), new Vector2(-20, 120), new Vector2(140, 170));
        // The head is made before the face, so the face is drawn over it. Both are children of one
        // object, which lets a single rotation tilt them and a single switch hide them.
        UIBuild.Image(vadar, "Head", Centre, Vector2.Zero, new Vector2(136, 168), Color.White, ArtLibrary.Sprite("Cast/Vadar/Head")).RaycastTarget = false;
        UIBuild.Image(vadar, "Face", Centre, new Vector2(8, -24), new Vector2(72, 48), Color.White, ArtLibrary.Sprite(Faces.Name(FaceStyle.Kind, Expression.Happy))).RaycastTarget = false;
        vadar.Transform.LocalRotation = Quaternion.Euler(0, 0, -12f);
        p.vadar = vadar.SceneObject;
        vadar.SceneObject.SetActive(false);
        p.mapItem = Level240Content.InfoPopupItems(window);

        (_, p.creditButtonLabel) = WideButton(window, "CreditButton", "Blue", new Vector2(0, -230), UiSkin.IconName("Star"), p.OnPressCreditButton);
        (_, p.reviewButtonLabel) = WideButton(window, "ReviewButton", "Gold", new Vector2(0, -350), UiSkin.IconName("Star"), p.OnPressReviewButton);
        var (twitter, twitterLabel) = WideButton(window, "TwitterButton", "Blue", new Vector2(0, -470), UiSkin.IconName("Share"), p.OnPressTwitterButton);
        // The button's object is kept along with its label, so the component can switch the whole
        // button; for credits and review it gets the label alone.
        p.twitterButton = twitter.SceneObject;
        p.twitterButtonLabel = twitterLabel;
        // This label's wording depends on nothing but the language, so it takes a message id and
        // the popup keeps no reference to it.
        var (_, site) = WideButton(window, "KestruneButton", "Green", new Vector2(0, -590), ShellArt.Info, p.OnPressKestruneButton);
        Localised(site, OfficialSiteLabel);
        return canvas.SceneObject;
    }

    /// <summary>
    /// Two rows, each an icon with a paragraph beside it. The icon, centred at -200 and 90 wide,
    /// ends at -155, and the paragraph, centred at 50 and 400 wide, starts at -150; widening either
    /// makes them touch.
    /// </summary>
    private static SceneObject BuildLogicGauge()
    {
        var canvas = UIBuild.Canvas("LogicGaugePopup", RenderMode.ScreenSpaceOverlay, SortingOrder);
        var p = canvas.SceneObject.AddComponent<LogicGaugePopup>();
        var window = CurrencyPopupContent.Window(canvas, p, 500);
        p.popup = window.Transform;
        p.textTitle = PopupRibbon.Add(window, 460, -1, "");
        UIBuild.Image(window, "Coin", Top, new Vector2(-200, -170), new Vector2(90, 90), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin"))).RaycastTarget = false;
        p.textZenthic = Paragraph(window, "TextZenthic", new Vector2(50, -170));
        UIBuild.Image(window, "Star", Top, new Vector2(-200, -330), new Vector2(90, 90), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Star"))).RaycastTarget = false;
        p.textLogic = Paragraph(window, "TextLogic", new Vector2(50, -330));
        return canvas.SceneObject;
    }

    private static UIText Paragraph(RectTransform window, string name, Vector2 pos)
    {
        return HintPopupContent.Fit(UIBuild.Label(window, name, Top, pos, new Vector2(400, 130), 30, Ink), 14);
    }

    /// <summary>A toggle: a round button whose picture shows the state, with its label under it.</summary>
    private static SettingToggleButton Toggle(RectTransform window, string name, Vector2 pos, string on, string off, int labelId, Action onClick)
    {
        var b = UIBuild.Button(window, name, Top, pos, new Vector2(150, 150), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/ButtonRound");
        // The icon shows the on picture whatever the setting is. The component holds both sprites
        // and this image, so the real state has to be applied through it.
        var icon = UIBuild.Image(b, "Icon", Centre, new Vector2(0, 6), new Vector2(90, 90), Color.White, ArtLibrary.Sprite(on));
        icon.RaycastTarget = false;
        var t = b.SceneObject.AddComponent<SettingToggleButton>();
        t.image = icon;
        t.spriteOn = ArtLibrary.Sprite(on);
        t.spriteOff = ArtLibrary.Sprite(off);
        // Hangs below the button's lower edge: for a button centred at -190 and 150 high, that
        // edge is at -265 and the label's middle at -293. Whatever comes next in the window must
        // leave room for it.
        var label = UIBuild.Label(b, "Label", Bottom, new Vector2(0, -28), new Vector2(220, 40), 26, Ink);
        Localised(label, labelId);
        return t;
    }

    /// <summary>A wide button with an icon on its left and its label.</summary>
    private static (Button, UIText) WideButton(RectTransform window, string name, string colour, Vector2 pos, string icon, Action onClick)
    {
        var b = UIBuild.Button(window, name, Top, pos, new Vector2(440, 100), Color.White, onClick);
        // Relies on UIBuild.Button having put an Image on the object; without one this line would
        // throw, as the ! checks nothing at run time.
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName(colour));
        UIBuild.Image(b, "Icon", Left, new Vector2(60, 6), new Vector2(64, 64), Color.White, ArtLibrary.Sprite(icon)).RaycastTarget = false;
        // The label is moved 30 right of the middle to make room for the icon at the left end.
        return (b, HintPopupContent.Fit(UIBuild.Label(b, "Label", Centre, new Vector2(30, 6), new Vector2(320, 64), 32, Color.White), 14));
    }

    /// <summary>A label the language manager fills when the popup is made (the template is made per language load).</summary>
    private static void Localised(UIText text, int id) => text.SceneObject.AddComponent<MessageLabel>().messageId = id;
}
