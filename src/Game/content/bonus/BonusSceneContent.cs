using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Scene "SpBonusGame": the camera, the bonus controller, the HUD with its menu bar (undo, redo, the hint with its
/// price or check mark, the pin toggle, the solve controller) and the set catalogue; and the set's stage map and
/// the coin-reward popup it opens.
/// </summary>
internal static class BonusSceneContent
{
    private static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), Centre = new(0.5f, 0.5f);

    /// <summary>The confirmation's yes label and the coin reward's button.</summary>
    public const int RewardButtonId = 68900, ExitButtonId = 68901;

    public static void Register(ContentCatalog catalog)
    {
        catalog.AddScene(SpBonusGameController.SceneName, _ => Build());
        catalog.AddTemplate(SpBonusGameUIManager.StageMapPath, BuildStageMap);
        catalog.AddTemplate(Common.SPBONUS_REWARD_POPUP_PATH, BuildRewardPopup);
        BonusSets.Register(catalog);
    }

    private static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().BackgroundColor = new Color(0.96f, 0.94f, 0.88f);
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Kestrune.Module.OrthoCameraAspectFitter>();
        BonusSets.Fill(new SceneObject("SpBonusLevelMaster").AddComponent<SpBonusLevelMaster>());
        var controller = new SceneObject("GameController").AddComponent<SpBonusGameController>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var hud = HudContent.Build<SpBonusGameUIManager>();
        hud.victoryCanvas = HudContent.BuildVictoryCanvas();
        // The world map's hints, skip and gem video have no place here: the bar below stands in for them.
        foreach (var b in hud.hintButtons) b.SceneObject.SetActive(false);
        hud.skipButton?.SceneObject.SetActive(false);
        hud.videoButton?.SceneObject.SetActive(false);
        hud.rewardSound = StoryLevelKit.Sound("Coin");
        // A bonus board fills the middle of the screen, where the "Oops!" banner stands in a level: here it shows in
        // the foot strip every board keeps clear of (the row of buttons), grown as it is by its second of show.
        if (hud.failed?.GetComponent<RectTransform>() is { } oops)
        {
            oops.AnchorMin = oops.AnchorMax = new Vector2(0.5f, 0f);
            oops.AnchoredPosition = new Vector2(0, FailedBannerY);
        }
        var menu = BuildMenu(hud);
        hud.menu = menu;
        controller.menu = menu;
        Kestrune.Module.AndroidBackKeyHandler.ApplicationQuitMessageId = GameSceneContent.QuitMessageId;
        new SceneObject("BackKey").AddComponent<Kestrune.Module.AndroidBackKeyHandler>();
    }

    /// <summary>The middle of the bonus scene's "Oops!" banner above the screen's foot, in design pixels.</summary>
    public const float FailedBannerY = 100f;

    private static SpBonusGameMenu BuildMenu(SpBonusGameUIManager hud)
    {
        var canvas = hud.GetComponent<Canvas>()!;
        var bar = UIBuild.Fill(canvas, "SpBonusGameMenu");
        var menu = bar.SceneObject.AddComponent<SpBonusGameMenu>();
        // Under the level's own menu buttons in the HUD's list, so a dragged piece keeps clear of the bar too.
        bar.Transform.SetParent(hud.menuButtons!.Transform, true);

        menu.undoButton = HudContent.IconButton(bar, "UndoButton", BottomLeft, new Vector2(80, 90), "Back", menu.OnPressUndoButton);
        SwapIcon(menu.undoButton, LogicBoardArt.Undo, mirrored: false);
        menu.redoButton = HudContent.IconButton(bar, "RedoButton", BottomLeft, new Vector2(200, 90), "Back", menu.OnPressRedoButton);
        SwapIcon(menu.redoButton, LogicBoardArt.Undo, mirrored: true);

        menu.hintButton = HudContent.IconButton(bar, "HintButton", BottomRight, new Vector2(-80, 90), "Hint", menu.OnPressHintButton);
        var price = UIBuild.Image(menu.hintButton, "PriceBadge", Bottom, new Vector2(0, -4), new Vector2(96, 42), Color.White, ArtLibrary.Sprite(UiSkin.PriceBadge));
        price.RaycastTarget = false;
        UIBuild.Image(price, "Gem", new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(30, 30), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Gem"))).RaycastTarget = false;
        menu.hintButtonPrice = UIBuild.Label(price, "Price", Centre, new Vector2(12, 1), new Vector2(56, 36), 24, Color.White);
        menu.hintButtonPriceBadge = price.SceneObject;
        var check = UIBuild.Image(menu.hintButton, "Check", TopRight, new Vector2(-10, -10), new Vector2(48, 48), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Check")));
        check.RaycastTarget = false;
        menu.hintButtonCheck = check.SceneObject;
        check.SceneObject.SetActive(false);

        menu.pinButton = HudContent.IconButton(bar, "PinButton", BottomRight, new Vector2(-200, 90), "Star", menu.OnPressPinButton);
        menu.pinButtonImages.Add(ArtLibrary.Sprite("Ui/ButtonRound"));
        menu.pinButtonImages.Add(ArtLibrary.Sprite(UiSkin.ButtonName("Gold")));
        menu.pinButton.SceneObject.SetActive(false);

        var solve = UIBuild.Image(bar, "SolveController", Bottom, new Vector2(-10, 82), new Vector2(440, 112), Color.White, ArtLibrary.Sprite("Ui/Panel"));
        menu.solveController = solve.SceneObject;
        menu.buttonSolvePrev = HudContent.IconButton(solve, "SolvePrevButton", new Vector2(0f, 0.5f), new Vector2(60, 0), "Back", menu.OnPressSolvePrevButton);
        menu.buttonSolveNext = HudContent.IconButton(solve, "SolveNextButton", new Vector2(0f, 0.5f), new Vector2(262, 0), "Back", menu.OnPressSolveNextButton);
        menu.buttonSolveNext.Transform.Find("Icon")!.LocalScale = new Vector3(-1, 1, 1);
        menu.solveControllerText = UIBuild.Label(solve, "Step", new Vector2(0f, 0.5f), new Vector2(161, 0), new Vector2(110, 60), 36, P.Ink);
        HudContent.IconButton(solve, "SolveCloseButton", new Vector2(1f, 0.5f), new Vector2(-58, 0), "Close", menu.OnPressSolveCloseButton);
        solve.SceneObject.SetActive(false);

        menu.hintConfirmPopup = BuildHintConfirmPopup(hud);
        return menu;
    }

    private static void SwapIcon(Button b, string sprite, bool mirrored)
    {
        var icon = b.Transform.Find("Icon")!;
        icon.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(sprite);
        if (mirrored) icon.LocalScale = new Vector3(-1, 1, 1);
    }

    /// <summary>The hint confirmation: the question, the price in gems and the yes button; a template kept hidden.</summary>
    private static SpBonusGameHintConfirmPopup BuildHintConfirmPopup(SpBonusGameUIManager hud)
    {
        var canvas = UIBuild.Canvas("SpBonusGameHintConfirmPopup", RenderMode.ScreenSpaceOverlay, 60);
        var popup = canvas.SceneObject.AddComponent<SpBonusGameHintConfirmPopup>();
        var window = CurrencyPopupContent.Window(canvas, popup, 520);
        popup.popup = window.Transform;
        popup.textMessage = LoginBonusContent.Title(window);
        var priceRow = UIBuild.Child(window, "Price", Centre, new Vector2(0, 40), new Vector2(300, 100));
        UIBuild.Image(priceRow, "Gem", Centre, new Vector2(-60, 0), new Vector2(84, 84), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Gem"))).RaycastTarget = false;
        popup.textPrice = UIBuild.Label(priceRow, "TextPrice", Centre, new Vector2(50, 0), new Vector2(140, 80), 48, P.Ink);
        (_, popup.textButtonLabel) = LoginBonusContent.OkButton(window, "YesButton", SpBonusGameHintConfirmPopup.ButtonLabelMessageId, popup.OnPressYesButton);
        canvas.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>The set's stage map: the header picture and title, a grid of chips (five to a row) and the exit
    /// to the gacha's rewards; the close button shows only over a running stage.</summary>
    private static SceneObject BuildStageMap()
    {
        var canvas = UIBuild.Canvas("SpBonusLevelStageMap", RenderMode.ScreenSpaceOverlay, 50);
        var map = canvas.SceneObject.AddComponent<SpBonusLevelStageMap>();
        var back = UIBuild.Fill(canvas, "Backdrop").SceneObject.AddComponent<Image>();
        back.Sprite = Sprite.Create(Art.VerticalGradient(P.Hex(0x3E5C8A), P.Hex(0xBFD8C8), 8, 128), 10f);

        var header = UIBuild.Image(canvas, "Header", Top, new Vector2(0, -150), new Vector2(640, 200), Color.White);
        header.RaycastTarget = false;
        map.headerImage = header;
        var ribbon = UIBuild.Image(canvas, "TitleRibbon", Top, new Vector2(0, -290), new Vector2(560, 90), Color.White, ArtLibrary.Sprite(UiSkin.ButtonName("Blue")));
        ribbon.RaycastTarget = false;
        map.titleText = UIBuild.Label(ribbon, "Title", Centre, new Vector2(0, 4), new Vector2(520, 70), 34, Color.White);
        map.titleText.ResizeTextForBestFit = true;
        map.titleText.ResizeTextMaxSize = 34;
        map.titleText.ResizeTextMinSize = 16;

        var scrollRt = UIBuild.Child(canvas, "Scroll", Top, new Vector2(0, -700), new Vector2(660, 680));
        var scroll = scrollRt.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var viewport = UIBuild.Fill(scrollRt, "Viewport");
        viewport.SceneObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0.12f);
        viewport.SceneObject.AddComponent<RectMask>();
        var grid = UIBuild.Child(viewport, "Grid", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(640, 0));
        grid.Pivot = new Vector2(0.5f, 1f);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(112, 124);
        layout.Spacing = new Vector2(14, 18);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 5;
        layout.Padding = new RectOffset(8, 8, 16, 16);
        grid.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = grid;
        scroll.Viewport = viewport;

        map.chipPrefab = Chip(grid);
        map.chipPrefab.SceneObject.SetActive(false);
        var dummy = UIBuild.Image(grid, "DummyChip", Centre, Vector2.Zero, new Vector2(112, 124), new Color(1, 1, 1, 0.35f), ArtLibrary.Sprite("Ui/ChipLocked"));
        dummy.RaycastTarget = false;
        map.dummyChipPrefab = dummy.SceneObject;
        dummy.SceneObject.SetActive(false);

        map.closeButton = HudContent.IconButton(canvas, "CloseButton", TopRight, new Vector2(-60, -60), "Close", map.OnPressCloseButton);
        var exit = UIBuild.Button(canvas, "ExitButton", Bottom, new Vector2(0, 120), new Vector2(300, 100), Color.White, map.OnPressExitButton);
        exit.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Gold"));
        HudContent.Localised(UIBuild.Label(exit, "Label", Centre, new Vector2(0, 4), new Vector2(270, 64), 32, Color.White), ExitButtonId, "Rewards");
        return canvas.SceneObject;
    }

    private static SpBonusLevelStageChip Chip(RectTransform grid)
    {
        var root = UIBuild.Child(grid, "Chip", Centre, Vector2.Zero, new Vector2(112, 124));
        var chip = root.SceneObject.AddComponent<SpBonusLevelStageChip>();
        var button = UIBuild.Button(root, "Button", Centre, Vector2.Zero, new Vector2(112, 124), Color.White, chip.OnButtonPressed);
        button.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/Chip");
        chip.button = button;
        // The stage being played: a bright ring around its chip.
        var ring = UIBuild.Image(root, "Selector", Centre, new Vector2(0, 2), new Vector2(150, 150), new Color(1f, 0.95f, 0.35f, 1f), ArtLibrary.Sprite(ShellArt.Ring));
        ring.RaycastTarget = false;
        chip.selector = ring.SceneObject;
        ring.SceneObject.SetActive(false);
        chip.text = UIBuild.Label(root, "Number", Centre, new Vector2(0, 6), new Vector2(104, 60), 40, Color.White);
        chip.text.RaycastTarget = false;
        var lockImg = UIBuild.Image(root, "Lock", Centre, Vector2.Zero, new Vector2(112, 124), Color.White, ArtLibrary.Sprite("Ui/ChipLocked"));
        chip.lockOverlay = lockImg.SceneObject;
        // A cleared stage: the map's own check at the chip's corner.
        var cleared = UIBuild.Image(root, "CheckMark", TopLeft, new Vector2(12, -12), new Vector2(44, 44), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Check")));
        cleared.RaycastTarget = false;
        chip.checkMark = cleared.SceneObject;
        cleared.SceneObject.SetActive(false);
        var reward = UIBuild.Image(root, "Reward", Bottom, new Vector2(0, -6), new Vector2(96, 40), Color.White, ArtLibrary.Sprite(UiSkin.PriceBadge));
        reward.RaycastTarget = false;
        UIBuild.Image(reward, "Coin", new Vector2(0f, 0.5f), new Vector2(22, 0), new Vector2(32, 32), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin"))).RaycastTarget = false;
        chip.rewardText = UIBuild.Label(reward, "Coins", Centre, new Vector2(14, 1), new Vector2(60, 34), 24, Color.White);
        chip.rewardText.RaycastTarget = false;
        var mark = UIBuild.Image(reward, "Check", new Vector2(1f, 0.5f), new Vector2(2, 10), new Vector2(36, 36), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Check")));
        mark.RaycastTarget = false;
        chip.checkMarkReward = mark.SceneObject;
        chip.rewardView = reward.SceneObject;
        reward.SceneObject.SetActive(false);
        return chip;
    }

    /// <summary>The coin reward: its title, the coins and the button that takes them.</summary>
    private static SceneObject BuildRewardPopup()
    {
        var canvas = UIBuild.Canvas("SpBonusRewardPopup", RenderMode.ScreenSpaceOverlay, 60);
        var popup = canvas.SceneObject.AddComponent<SpBonusRewardPopup>();
        UIBuild.Fill(canvas, "Overlay").SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var window = UIBuild.Image(canvas, "Window", Centre, new Vector2(0, 30), new Vector2(600, 480), Color.White, ArtLibrary.Sprite("Ui/Panel")).GetComponent<RectTransform>()!;
        popup.popup = window.Transform;
        popup.textTitle = LoginBonusContent.Title(window);
        var coins = UIBuild.Child(window, "Coins", Centre, new Vector2(0, 40), new Vector2(300, 120));
        UIBuild.Image(coins, "Coin", Centre, new Vector2(-60, 0), new Vector2(110, 110), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin"))).RaycastTarget = false;
        popup.textNumCoin = UIBuild.Label(coins, "TextNumCoin", Centre, new Vector2(60, 0), new Vector2(140, 90), 54, P.Ink);
        LoginBonusContent.OkButton(window, "RewardButton", RewardButtonId, popup.OnPressButton);
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }
}
