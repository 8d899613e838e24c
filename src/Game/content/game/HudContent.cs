using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The HUD of scene "Game": header, level label and title, the play buttons and the result screens.</summary>
internal static class HudContent
{
    /// <summary>The width of the header's title: a long title shrinks to it and keeps a little room from the gauges
    /// on its left and the gem counter on its right. Levels that draw their own copy of the title keep to it too.</summary>
    public const float TitleWidth = 372f;

    private static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), Centre = new(0.5f, 0.5f);

    /// <summary>The share sequence's flash, dimming layer and framed photo, over everything else of the HUD.</summary>
    private static SocialShare BuildShare(Canvas canvas, UIManager hud, SceneObject header)
    {
        var holder = UIBuild.Fill(canvas, "SocialShare");
        var share = holder.SceneObject.AddComponent<SocialShare>();
        var overlay = UIBuild.Fill(holder, "Overlay");
        overlay.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.55f);
        share.overlay = overlay.SceneObject;
        share.photoFrame = UIBuild.Image(holder, "PhotoFrame", Centre, new Vector2(0, 60), new Vector2(100, 100), Color.White);
        share.photo = UIBuild.Image(share.photoFrame, "Photo", Centre, Vector2.Zero, new Vector2(90, 90), Color.White);
        var flash = UIBuild.Fill(holder, "Flash");
        flash.SceneObject.AddComponent<Image>().Color = Color.White;
        share.flash = flash.SceneObject.AddComponent<CanvasGroup>();
        share.header = header;
        share.footer = hud.completeButtons;
        share.socialButton = hud.shareButton;
        share.shutterSound = Engine.Current.Content.Load<AudioClip>("SE/Shutter");
        overlay.SceneObject.SetActive(false);
        share.photoFrame.SceneObject.SetActive(false);
        flash.SceneObject.SetActive(false);
        return share;
    }

    public static UIManager Build() => Build<UIManager>();

    /// <summary>The HUD with <typeparamref name="T"/> as its manager (a scene of its own may extend its flow).</summary>
    public static T Build<T>() where T : UIManager, new()
    {
        var canvas = UIBuild.Canvas("HUD", RenderMode.ScreenSpaceOverlay, 10);
        var hud = canvas.SceneObject.AddComponent<T>();

        // Header: level label and title in the middle, gems on the right.
        var header = UIBuild.Image(canvas, "Header", Top, new Vector2(0, -60), new Vector2(720, 120), Color.White, ArtLibrary.Sprite(UiSkin.Header));
        hud.header = header.RectTransform;
        // The title keeps clear of the gauges on its left and the gems on its right.
        var info = UIBuild.Child(header, "LevelInfo", Centre, new Vector2(0, 0), new Vector2(400, 110));
        hud.textLv = UIBuild.Label(info, "TextLv", Top, new Vector2(0, -24), new Vector2(380, 40), 26, new Color(0.98f, 0.93f, 0.75f));
        hud.textTitle = UIBuild.Label(info, "TextTitle", Top, new Vector2(0, -68), new Vector2(TitleWidth, 44), 30, Color.White);
        hud.textTitle.ResizeTextForBestFit = true;
        hud.textTitle.ResizeTextMaxSize = 30;
        hud.textTitle.ResizeTextMinSize = 14;
        var gems = UIBuild.Child(header, "Gems", TopRight, new Vector2(-90, -60), new Vector2(150, 64));
        UIBuild.Image(gems, "GemIcon", new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(56, 56), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Gem")));
        hud.infiniteIcon = UIBuild.Image(gems, "Unlimited", new Vector2(1f, 0.5f), new Vector2(-45, 0), new Vector2(72, 72), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Unlimited"))).SceneObject;
        hud.textGem = UIBuild.Label(gems, "TextGem", new Vector2(1f, 0.5f), new Vector2(-45, 0), new Vector2(90, 50), 28, Color.White);
        CurrencyPopupContent.MakeGemButton(gems, hud);
        var counter = gems.SceneObject.AddComponent<Kestrune.UI.AnimationNumber>();
        counter.style = Kestrune.UI.AnimationNumber.Style.Text;
        counter.text = hud.textGem;
        hud.animationNumberGem = counter;
        // Left of the title, the two gauges the header's popup explains: hidden coins found fill the bar, and the
        // lit star among the seven marks the level's step (its chapter).
        var gauge = UIBuild.Child(header, "LogicGauge", TopLeft, new Vector2(82, -60), new Vector2(138, 72));
        UIBuild.Image(gauge, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(16, 16), new Vector2(32, 32), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin"))).RaycastTarget = false;
        var frame = UIBuild.Image(gauge, "CoinBar", new Vector2(0f, 0.5f), new Vector2(84, 16), new Vector2(92, 20), Color.White, ArtLibrary.Sprite(Scenery.BarFrame));
        frame.RaycastTarget = false;
        hud.zenthicGauge = UIBuild.Image(frame, "Fill", Centre, Vector2.Zero, new Vector2(84, 12), Color.White, ArtLibrary.Sprite(Scenery.BarFill));
        hud.zenthicGauge.RaycastTarget = false;
        hud.zenthicGauge.Type = ImageType.Filled;
        hud.zenthicGauge.FillMethod = FillMethod.Horizontal;
        hud.zenthicGauge.FillAmount = 0f;
        for (int i = 0; i < 7; i++)
        {
            var at = new Vector2(10 + i * 18, -18);
            UIBuild.Image(gauge, "Slot" + (i + 1), new Vector2(0f, 0.5f), at, new Vector2(16, 16), new Color(1f, 1f, 1f, 0.3f), ArtLibrary.Sprite(UiSkin.IconName("Star"))).RaycastTarget = false;
            var pin = UIBuild.Image(gauge, "Pin" + (i + 1), new Vector2(0f, 0.5f), at, new Vector2(22, 22), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Star")));
            pin.RaycastTarget = false;
            pin.SceneObject.SetActive(false);
            hud.pins.Add(pin.SceneObject);
        }
        // The rest of the header explains the logic gauge; the gems keep their own button above it.
        header.SceneObject.AddComponent<Button>().OnClick.AddListener(hud.OnPressHeader);
        hud.logicGaugePopupPrefab = Engine.Current.Content.Load<SceneObject>(LogicGaugePopup.TemplatePath)?.GetComponent<LogicGaugePopup>();
        hud.debugPopupPrefab = Engine.Current.Content.Load<SceneObject>(DebugPopupContent.TemplatePath)?.GetComponent<DebugPopup>();
        // The floating "+n" of a reward, copied under the counter each time.
        var plus = UIBuild.Label(gems, "AddGem", Bottom, new Vector2(0, -30), new Vector2(160, 50), 34, new Color(1f, 0.9f, 0.4f));
        plus.RaycastTarget = false;
        hud.addGemPopup = plus.SceneObject.AddComponent<AddNumberPopup>();
        hud.addGemPopup.text = plus;
        // The gems' label rises at once and briefly, over a level still being played.
        hud.addGemPopup.delay = 0.1f;
        hud.addGemPopup.stayTime = 0f;
        plus.SceneObject.SetActive(false);

        // Play buttons: map and reload at the top left, hints and skip at the bottom.
        var menu = UIBuild.Fill(canvas, "MenuButtons");
        hud.menuButtons = menu.SceneObject;
        hud.mapButton = IconButton(menu, "MapButton", TopLeft, new Vector2(70, -190), "Back", hud.OnPressLevelSelectButton);
        hud.mapBadge = UIBuild.Image(hud.mapButton, "Badge", TopRight, new Vector2(-10, -10), new Vector2(26, 26), new Color(0.9f, 0.25f, 0.25f)).SceneObject;
        hud.mapBadge.SetActive(false);
        var reload = IconButton(menu, "ReloadButton", TopLeft, new Vector2(180, -190), "Reload", hud.OnPressReloadButton);
        hud.mapButtonHighlight = Highlight(hud.mapButton);
        hud.reloadButtonHighlight = Highlight(reload);
        // The video button under the gems: it offers gems for a video (through the gem popup).
        hud.videoButton = IconButton(menu, "VideoButton", TopRight, new Vector2(-70, -190), "Video", hud.OnPressPlayVideoButton);
        var bonusBadge = UIBuild.Image(hud.videoButton, "BonusBadge", Bottom, new Vector2(0, -4), new Vector2(96, 42), Color.White, ArtLibrary.Sprite(UiSkin.PriceBadge));
        bonusBadge.RaycastTarget = false;
        hud.textVideoBonus = UIBuild.Label(bonusBadge, "Bonus", Centre, new Vector2(0, 1), new Vector2(90, 36), 24, Color.White);
        for (int i = 1; i <= 2; i++)
        {
            var b = IconButton(menu, "HintButton" + i, BottomLeft, new Vector2(80 + (i - 1) * 120, 90), "Hint", null);
            var badge = UIBuild.Image(b, "NumberBadge", TopRight, new Vector2(-8, -10), new Vector2(44, 44), Color.White, ArtLibrary.Sprite(UiSkin.CountBadge));
            badge.RaycastTarget = false;
            UIBuild.Label(badge, "Number", Centre, new Vector2(0, 1), new Vector2(40, 40), 26, Color.White).Value = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            hud.hintButtons.Add(HintPopupContent.MakeHintButton(b, i, hud));
        }
        hud.skipButton = IconButton(menu, "SkipButton", BottomRight, new Vector2(-80, 90), "Skip", null);
        var priceBadge = UIBuild.Image(hud.skipButton, "PriceBadge", Bottom, new Vector2(0, -4), new Vector2(96, 42), Color.White, ArtLibrary.Sprite(UiSkin.PriceBadge));
        priceBadge.RaycastTarget = false;
        UIBuild.Image(priceBadge, "Gem", new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(30, 30), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Gem"))).RaycastTarget = false;
        hud.textSkipPrice = UIBuild.Label(priceBadge, "Price", Centre, new Vector2(12, 1), new Vector2(56, 36), 24, Color.White);
        // The cleared level's skip is dimmed in the button's own round shape, not a grey square over it.
        var cover = UIBuild.Image(hud.skipButton, "Cover", Centre, Vector2.Zero, new Vector2(100, 100), new Color(0.2f, 0.2f, 0.25f, 0.6f), ArtLibrary.Sprite("Ui/ButtonRound"));
        hud.skipButtonCover = cover.SceneObject;
        hud.skipButtonCover.SetActive(false);

        // Result screens.
        hud.completeButtons = Panel(canvas, "CompleteButtons", Bottom, new Vector2(0, 230), new Vector2(560, 300)).SceneObject;
        hud.completeMessage = UIBuild.Label(hud.completeButtons.GetComponent<RectTransform>()!, "CompleteMessage", Top, new Vector2(0, -100), new Vector2(500, 100), 28, new Color(0.25f, 0.2f, 0.35f));
        // A long completion line in a long language shrinks to three lines rather than losing its end.
        hud.completeMessage.ResizeTextForBestFit = true;
        hud.completeMessage.ResizeTextMaxSize = 28;
        hud.completeMessage.ResizeTextMinSize = 18;
        hud.completeButton = UIBuild.Button(hud.completeButtons.GetComponent<RectTransform>()!, "NextButton", Bottom, new Vector2(0, 70), new Vector2(256, 100), Color.White, hud.OnPressNextButton);
        hud.completeButton.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Green"));
        Localised(UIBuild.Label(hud.completeButton, "Label", Centre, new Vector2(0, 4), new Vector2(220, 60), 34, Color.White), NextId, "Next");
        PopupRibbon.Add(hud.completeButtons.GetComponent<RectTransform>()!, 440, PopupRibbon.StageClearId, "Stage clear!");
        // The share button belongs to the panel, beside Next.
        hud.shareButton = IconButton(hud.completeButtons.GetComponent<RectTransform>()!, "ShareButton", BottomRight, new Vector2(-70, 72), "Share", null).SceneObject;
        hud.shareButton.GetComponent<RectTransform>()!.SizeDelta = new Vector2(92, 92);
        hud.shareButton.SetActive(false);
        hud.shareButton.GetComponent<Button>()!.OnClick.AddListener(hud.OnPressShareButton);
        hud.completeAnim = CompletePanelAnimation(hud.completeButtons);
        hud.completeButtons.SetActive(false);

        // A bonus stage already rewarded: only the check button, which leads back to the map.
        var check = UIBuild.Button(canvas, "CheckButton", Bottom, new Vector2(0, 230), new Vector2(256, 100), Color.White, hud.OnPressCheckButton);
        check.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Green"));
        UIBuild.Image(check, "Icon", Centre, new Vector2(0, 4), new Vector2(72, 72), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Check"))).RaycastTarget = false;
        hud.checkButton = check.SceneObject;
        hud.checkButton.SetActive(false);

        hud.uiVictory = Banner(canvas, "UIVictory", ClearId, "Clear!").SceneObject;
        var withMessage = Panel(canvas, "VictoryWithMessage", Centre, new Vector2(0, 160), new Vector2(560, 260));
        hud.victoryWithMessage = withMessage.SceneObject;
        hud.victoryMessage = UIBuild.Label(withMessage, "Message", Centre, Vector2.Zero, new Vector2(500, 220), 30, new Color(0.25f, 0.2f, 0.35f));
        hud.victoryWithMessage.SetActive(false);

        var failed = Banner(canvas, "Failed", OopsId, "Oops!");
        failed.GetComponent<Image>()!.Color = new Color(0.85f, 0.35f, 0.35f);
        hud.failed = failed.SceneObject;

        hud.bonusPopup = CurrencyPopupContent.BuildBonusPopup(canvas);
        HintPopupContent.Attach(hud);
        hud.socialShare = BuildShare(canvas, hud, header.SceneObject);
        return hud;
    }

    /// <summary>The world-space "Clear!" overlay shown over the camera on a win.</summary>
    public static VictoryCanvas BuildVictoryCanvas()
    {
        var go = new SceneObject("VictoryCanvas");
        var vc = go.AddComponent<VictoryCanvas>();
        var canvas = UIBuild.Canvas("Canvas", RenderMode.WorldSpace, 500);
        // Above every layer a scene draws on (a storm cloud in front of the board must not cover the banner).
        canvas.SortingLayerName = "Overlay";
        canvas.Transform.SetParent(go.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var banner = Banner(canvas, "Banner", ClearId, "Clear!");
        banner.SceneObject.SetActive(true);
        vc.banner = banner;
        go.SetActive(false);
        return vc;
    }

    /// <summary>The complete panel pops up (a small overshoot); Next waits for it.</summary>
    private static ClipPlayer CompletePanelAnimation(SceneObject panel)
    {
        var player = panel.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        var clip = new AnimationClip("Default") { WrapMode = ClipWrapMode.Once };
        clip.Scale("", (0f, new Vector3(0.6f, 0.6f, 1f)), (0.2f, new Vector3(1.06f, 1.06f, 1f)), (0.35f, Vector3.One));
        player.AddClip(clip, "Default");
        return player;
    }

    /// <summary>A white glow over a round button, hidden until a level points the player at the button.</summary>
    private static Image Highlight(Button b)
    {
        var glow = UIBuild.Image(b, "Highlight", Centre, Vector2.Zero, new Vector2(120, 120), new Color(1, 1, 1, 0), ArtLibrary.Sprite(ShellArt.Ring));
        glow.RaycastTarget = false;
        glow.SceneObject.SetActive(false);
        return glow;
    }

    /// <summary>The banners' and the Next button's texts.</summary>
    public const int ClearId = 67000, OopsId = 67001, NextId = 67002;

    /// <summary>A label that shows <paramref name="messageId"/> in the language current each time it is shown.</summary>
    public static void Localised(Text label, int messageId, string english)
    {
        label.Value = english;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMaxSize = label.FontSize;
        label.ResizeTextMinSize = 16;
        label.SceneObject.AddComponent<MessageLabel>().messageId = messageId;
    }

    private static RectTransform Banner(Component parent, string name, int messageId, string english)
    {
        var img = UIBuild.Image(parent, name, Centre, new Vector2(0, 180), new Vector2(460, 150), Color.White, ArtLibrary.Sprite(UiSkin.ButtonName("Gold")));
        Localised(UIBuild.Label(img, "Text", Centre, new Vector2(0, 6), new Vector2(420, 120), 64, Color.White), messageId, english);
        img.SceneObject.SetActive(false);
        return img.GetComponent<RectTransform>()!;
    }

    public static RectTransform Panel(Component parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
        => UIBuild.Image(parent, name, anchor, pos, size, Color.White, ArtLibrary.Sprite("Ui/Panel")).GetComponent<RectTransform>()!;

    public static Button IconButton(Component parent, string name, Vector2 anchor, Vector2 pos, string icon, Action? onClick)
    {
        var b = UIBuild.Button(parent, name, anchor, pos, new Vector2(100, 100), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/ButtonRound");
        UIBuild.Image(b, "Icon", Centre, new Vector2(0, 4), new Vector2(60, 60), Color.White, ArtLibrary.Sprite(UiSkin.IconName(icon))).RaycastTarget = false;
        return b;
    }

}
