using System.Collections;
using Kestrune.Engine;
using Kestrune.Module;
using Kestrune.UI;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The HUD of scene "Game": level label and title, gem header, hint, skip, map and reload buttons, and the
/// result screens. The level base drives it; after a win its Next button decides where the game goes.
/// </summary>
public class UIManager : SingletonComponent<UIManager>, ILevelHud, IHudCover
{
    public VictoryCanvas? victoryCanvas;
    public SceneObject? failed;
    public Text? textLv;
    public Text? textTitle;
    public SceneObject? victoryWithMessage;
    public Text? victoryMessage;
    public List<SceneObject> pins = new();
    /// <summary>The header's coin gauge: filled by the hidden coins the profile has found.</summary>
    public Image? zenthicGauge;
    public SceneObject? completeButtons;
    public SceneObject? menuButtons;
    /// <summary>The header band across the top (level label, title, gems).</summary>
    public RectTransform? header;
    public Text? completeMessage;
    public ClipPlayer? completeAnim;
    public Button? completeButton;
    public SceneObject? uiVictory;
    public LogicGaugePopup? logicGaugePopupPrefab;
    public BonusPopup? bonusPopup;
    public SceneObject? skipButtonCover;
    public Button? skipButton;
    public Text? textSkipPrice;
    public Text? textVideoBonus;
    public List<HintButton> hintButtons = new();
    public SkipPopup? skipPopupPrefab;
    public HintConfirmPopup? hintConfirmPopupPrefab;
    public HintImagePopup? hintImagePopupPrefab;
    public SceneObject? mapBadge;
    public SceneObject? checkButton;
    public SceneObject? shareButton;
    public SocialShare? socialShare;
    public Button? videoButton;
    public Image? mapButtonHighlight;
    public Image? reloadButtonHighlight;
    public AnimationNumber? animationNumberGem;
    public SceneObject? infiniteIcon;
    public Text? textGem;
    public Button? mapButton;
    public AddNumberPopup? addGemPopup;
    public SceneObject? debugButton;
    public DebugPopup? debugPopupPrefab;
    public Action? reloadButtonAction;
    public LevelData? data;

    /// <summary>Level ids whose skip button never shows.</summary>
    private static readonly int[] noSkipLevels = { 339, 348 };

    public UIManager() => m_dontDestroyOnLoad = false;

    protected override void Init()
    {
        base.Init();
        if (debugButton != null) debugButton.SetActive(false);
    }

    private static IMessageSource? Messages => FindFirst<IMessageSource>(includeInactive: true);
    protected static string Message(int id) => Messages?.GetMessage(id) ?? "";

    protected static void Show(Text? text, string message)
    {
        if (text == null) return;
        var src = Messages;
        if (src != null) src.SetMessage(text, message, false);
        else text.Value = message;
    }

    // ---- what the HUD covers ----

    public void CoveredScreenRects(List<Rect> into)
    {
        if (header != null && header.SceneObject.ActiveInHierarchy) AddRect(header, into);
        if (menuButtons == null || !menuButtons.ActiveInHierarchy) return;
        foreach (var child in menuButtons.Transform)
        {
            var go = child.SceneObject;
            if (!go.ActiveInHierarchy || go.GetComponent<Button>() == null || go.GetComponent<RectTransform>() is not { } rt) continue;
            AddRect(rt, into);
            // The badges and prices that hang over a button's edge cover the world as much as the button does.
            foreach (var part in go.GetComponentsInChildren<RectTransform>())
                if (part.SceneObject != go && part.SceneObject.ActiveInHierarchy && !Inside(part, rt)) AddRect(part, into);
        }
    }

    /// <summary>Whether a part lies wholly within its button's own rectangle (an icon on it adds nothing).</summary>
    private static bool Inside(RectTransform part, RectTransform button)
    {
        Span<Vector3> a = stackalloc Vector3[4], b = stackalloc Vector3[4];
        part.GetWorldCorners(a);
        button.GetWorldCorners(b);
        return MathF.Min(a[0].X, a[2].X) >= MathF.Min(b[0].X, b[2].X) && MathF.Max(a[0].X, a[2].X) <= MathF.Max(b[0].X, b[2].X)
            && MathF.Min(a[0].Y, a[2].Y) >= MathF.Min(b[0].Y, b[2].Y) && MathF.Max(a[0].Y, a[2].Y) <= MathF.Max(b[0].Y, b[2].Y);
    }

    private static void AddRect(RectTransform rt, List<Rect> into)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        into.Add(Rect.MinMaxRect(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }

    // ---- level start ----

    public void InitLevel(LevelData _data, bool isSetLevelInfo)
    {
        data = _data;
        // A level before this one may have hidden them for its own copy.
        ShowLevelInfo();
        ShowGemInfo();
        if (isSetLevelInfo) SetLevelInfo();
        var user = User.Instance;
        // Without a profile (a scene started on its own) the buttons read a record of this session only.
        var record = user != null ? user.GetUserLevelData(_data.stage) : new UserLevelData { stage = _data.stage };
        foreach (var b in hintButtons) b.Init(record, this);
        UpdateHeader(false);
        UpdateZenthicGauge();
        if (textSkipPrice != null) textSkipPrice.Value = Config.SkipPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (textVideoBonus != null) textVideoBonus.Value = "+" + Config.RewardGem.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool cleared = record.isCleared;
        if (skipButton != null) skipButton.Interactable = !cleared;
        if (skipButtonCover != null) skipButtonCover.SetActive(cleared);
        if (mapBadge != null) mapBadge.SetActive(user != null && user.IsShowBadgeOnMenu());
        if (skipButton != null)
            skipButton.SceneObject.SetActive(!(noSkipLevels.Contains(_data.level) || _data.IsBonusLevel));
    }

    public void SetLevelInfo()
    {
        if (data == null) return;
        var label = data.IsBonusLevel ? Message(50001) + " " + data.bonusStageId : Message(50000) + " " + data.stage;
        Show(textLv, label);
        var title = Message(data.TitleMessageId);
        Show(textTitle, title);
        if (textTitle != null && (title.Contains("<size", StringComparison.Ordinal) || title.Length >= 50)) TallTitle();
        if (Messages?.CurrentLanguageCode == "ar" && textTitle != null)
        {
            int a = title.IndexOf('\n');
            if (a > 1)
            {
                TallTitle();
                textTitle.GetComponent<ArabicShaping>()?.Refresh();
                var shown = textTitle.Value;
                if (a - 2 <= shown.Length)
                    textTitle.Value = "<size=24><color=#ECEBB5>" + shown.Insert(a - 2, "</color></size>");
            }
        }
        ShowPins(data.IRScore);
    }

    private void TallTitle()
    {
        var rt = textTitle?.GetComponent<RectTransform>();
        if (rt != null) rt.SizeDelta = new Vector2(rt.SizeDelta.X, 70);
    }

    private void ShowPins(int score)
    {
        for (int i = 0; i < pins.Count; i++)
            if (pins[i] != null) pins[i].SetActive(score == i + 1);
    }

    public void ShowLevelForDebug(LevelData _data)
    {
        if (textLv != null) textLv.Value = "LevelID " + _data.level;
        if (textTitle != null) textTitle.Value = Message(_data.TitleMessageId);
        ShowPins(_data.IRScore);
    }

    /// <summary>Level 200 writes its label and title in the kingdom's own script.</summary>
    public void UpdateLevelTitleWithKingdomLanguage(string title)
    {
        var mm = MessageManager.Instance;
        string label = "lv " + (data?.stage ?? GameController.Instance?.level?.data?.stage ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mm == null)
        {
            if (textLv != null) textLv.Value = label;
            if (textTitle != null) textTitle.Value = title;
            return;
        }
        if (textLv != null) mm.SetMessageAsKingdom(textLv, label);
        if (textTitle != null) mm.SetMessageAsKingdom(textTitle, title);
    }

    public void RefreshView()
    {
        if (data != null) InitLevel(data, false);
    }

    // ---- header and rewards ----

    /// <summary>Gems are unlimited: the count is hidden and the unlimited marker shown.</summary>
    public void UpdateHeader(bool anim)
    {
        if (textGem != null) textGem.SceneObject.SetActive(false);
        if (infiniteIcon != null) infiniteIcon.SetActive(true);
    }

    /// <summary>The coin gauge shows the share of the levels' hidden coins the profile holds.</summary>
    public void UpdateZenthicGauge()
    {
        if (zenthicGauge == null) return;
        zenthicGauge.FillAmount = ZenthicShare(LevelMaster.Instance?.db, User.Instance);
    }

    /// <summary>Coins found over the coins hidden in the world's levels (0 without a catalogue or a profile).</summary>
    public static float ZenthicShare(LevelDatabase? db, User? user)
    {
        if (db == null || user == null) return 0f;
        int hidden = 0, found = 0;
        foreach (var d in db.datas)
        {
            if (d == null || !d.IsZenthicCoin) continue;
            hidden++;
            if (user.IsZenthicCoinAquired(d.level)) found++;
        }
        return hidden == 0 ? 0f : (float)found / hidden;
    }

    public void ShowAddGemPopup(int val)
    {
        var counter = GemCounterObject;
        if (addGemPopup == null || counter == null || !counter.ActiveInHierarchy) return;
        var copy = Instantiate(addGemPopup, addGemPopup.Transform.Parent);
        copy.Play(val);
    }

    public void ShowReward(int val)
    {
        UpdateHeader(true);
        SoundManager.Instance?.PlaySE("Cash", false);
        ShowAddGemPopup(val);
    }

    public void ShowRewardWithDelay(int val, float delay) => StartSequence(CoShowRewardWithDelay(val, delay));

    private IEnumerator CoShowRewardWithDelay(int val, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        ShowReward(val);
    }

    // ---- result screens ----

    public void ShowVictory()
    {
        victoryCanvas?.Show();
        ShowCompleteButton();
        if (data != null && !data.IsNoShare && !data.IsBonusLevel) StartSequence(CoShowShareButton(0.5f));
    }

    public void ShowUIVictory()
    {
        uiVictory?.SetActive(true);
        ShowCompleteButton();
    }

    public void ShowVictoryWithMessage(int messageId)
    {
        if (victoryWithMessage != null) victoryWithMessage.SetActive(true);
        Show(victoryMessage, Message(messageId));
        ShowCompleteButton();
        if (data != null && !data.IsNoShare) StartSequence(CoShowShareButton(0.5f));
    }

    /// <summary>A closing picture that tells its own ending: its victory message is the complete panel's line, in
    /// that one panel, rather than a second panel over the picture that says something else.</summary>
    public void ShowVictoryMessageOnPanel(int messageId)
    {
        victoryWithMessage?.SetActive(false);
        Show(completeMessage, Message(messageId));
    }

    public void ShowVictorySpecial(int titleId, int messageId)
    {
        if (victoryWithMessage != null) victoryWithMessage.SetActive(true);
        Show(victoryMessage, Message(titleId));
        menuButtons?.SetActive(false);
        completeButtons?.SetActive(true);
        if (completeButton != null) completeButton.Interactable = false;
        Show(completeMessage, Message(messageId));
        PlayCompleteAnim();
    }

    /// <summary>The complete panel with its Next button, enabled once the panel's animation has played.</summary>
    public virtual void ShowCompleteButton()
    {
        if (data == null) return;
        menuButtons?.SetActive(false);
        if (data.IsBonusLevel)
        {
            var user = User.Instance;
            if (user != null && user.GetUserLevelData(data.stage).isCleared) ShowCheckButton();
            else if (bonusPopup != null)
            {
                bonusPopup.Init(data);
                bonusPopup.Show();
            }
            return;
        }
        completeButtons?.SetActive(true);
        if (completeButton != null) completeButton.Interactable = false;
        Show(completeMessage, Message(data.CompleteMessageId));
        PlayCompleteAnim();
    }

    protected void PlayCompleteAnim()
    {
        if (completeAnim == null)
        {
            if (completeButton != null) completeButton.Interactable = true;
            return;
        }
        if (GameController.Instance is { } gc) gc.PlayAnimation(completeAnim, "Default");
        else
        {
            // A HUD without a level controller (a scene of its own) still plays the panel, or Next would never open.
            completeAnim.Enabled = true;
            completeAnim.Play("Default");
        }
        StartSequence(CoEnableWhenPlayed(completeAnim, "Default"));
    }

    private IEnumerator CoEnableWhenPlayed(ClipPlayer anim, string key)
    {
        while (anim[key] is { NormalizedTime: < 1f }) yield return null;
        if (completeButton != null) completeButton.Interactable = true;
    }

    public void ShowCheckButton() => checkButton?.SetActive(true);

    public IEnumerator CoShowShareButton(float time)
    {
        if (shareButton == null) yield break;
        shareButton.SetActive(true);
        var group = shareButton.GetComponent<CanvasGroup>() ?? shareButton.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        float t = 0f;
        while (t < time)
        {
            t += Time.DeltaTime;
            group.Alpha = Maths.Clamp01(t / time);
            yield return null;
        }
        group.Alpha = 1f;
    }

    /// <summary>"Miss", then the failed screen grows to 1.2 over a second and goes, and the callback runs once.</summary>
    public void ShowFailed(Action? callback)
    {
        SoundManager.Instance?.PlaySE("Miss", false);
        if (failed == null)
        {
            callback?.Invoke();
            return;
        }
        failed.SetActive(true);
        failed.Transform.LocalScale = Vector3.One;
        failed.Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1.2f), 1f).OnComplete(() =>
        {
            if (failed != null) failed.SetActive(false);
            callback?.Invoke();
        });
    }

    // ---- buttons ----

    /// <summary>HUD buttons act only while the level's input is on and nothing is dragged.</summary>
    public bool EnablePressButton()
    {
        var lv = GameController.Instance?.level;
        return lv == null || (!lv.disableInput && !lv.IsDragging);
    }

    public void OnPressLevelSelectButton()
    {
        var lv = GameController.Instance?.level;
        if (lv != null && lv.IsDragging) return;
        ShowMapWithFade(true);
    }

    public void OnPressShareButton()
    {
        if (data != null) socialShare?.Share(data.stage, SocialShare.Type.Normal);
    }

    public void OnPressReloadButton()
    {
        if (reloadButtonAction != null) reloadButtonAction();
        else GameController.Instance?.ReloadLevel();
    }

    public void OnPressReplayButton() => GameController.Instance?.ReloadLevel();

    /// <summary>A hint already taken shows at once; otherwise the confirmation asks first.</summary>
    public void OnPressHintButton(int id)
    {
        if (!EnablePressButton()) return;
        var lv = GameController.Instance?.level;
        lv?.Pause();
        var user = User.Instance;
        int taken = user != null && data != null ? user.GetUserLevelData(data.stage).UseHintState : HintStateOfButtons();
        if (taken >= id)
        {
            ShowHintPopup(id);
            return;
        }
        if (hintConfirmPopupPrefab == null)
        {
            lv?.Resume();
            return;
        }
        var popup = Instantiate(hintConfirmPopupPrefab);
        popup.Init(id);
        popup.Show(null);
    }

    private int HintStateOfButtons() => hintButtons.Count > 0 && hintButtons[0].data is { } r ? r.UseHintState : 0;

    /// <summary>
    /// The hint as a picture or as a text; stage 1 (in its easy form) always shows its two general text hints.
    /// Closing it tells the level which hint was used and resumes it.
    /// </summary>
    public void ShowHintPopup(int id)
    {
        var lv = GameController.Instance?.level;
        var d = data ?? lv?.data;
        void Closed()
        {
            lv?.OnHintUsed(id);
            lv?.Resume();
        }
        if (d == null)
        {
            Closed();
            return;
        }
        bool easy = d.stage == 1 && Config.IsLevel1EasyMode;
        bool picture = id == 2 ? d.IsHintImage2 : d.IsHintImage1;
        if (picture && !easy && hintImagePopupPrefab != null)
        {
            var popup = Instantiate(hintImagePopupPrefab);
            popup.SetOpenSound("Solved2");
            popup.Init(d, id);
            popup.Show(Closed);
            return;
        }
        int messageId = easy ? (int)Common.MessageId.Level1EasyHint + id : id == 1 ? d.Hint1MessageId : d.Hint2MessageId;
        var mm = MessageManager.Instance;
        string title = mm?.GetMessage(HintImagePopup.TITLE, "n", id.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? "";
        var dialog = MessagePopup.Create(mm?.GetMessage(messageId) ?? "", title, new MessagePopupOptions { style = MessagePopupOptions.Style.OK });
        if (dialog == null)
        {
            Closed();
            return;
        }
        dialog.SetOpenSound("Solved2");
        dialog.Show(Closed);
    }

    /// <summary>The skip popup over the paused level; closed without skipping, the level resumes.</summary>
    public void OnPressSkipButton()
    {
        if (!EnablePressButton() || skipPopupPrefab == null) return;
        ShowPopup(skipPopupPrefab);
    }

    /// <summary>A copy of the popup over the paused level, resumed when it closes; nothing while the level's input is off.</summary>
    public void ShowPopup(Kestrune.UI.Popup template)
    {
        var lv = GameController.Instance?.level;
        if (lv != null && lv.disableInput) return;
        var popup = Instantiate(template);
        if (lv == null)
        {
            popup.Show(null);
            return;
        }
        lv.Pause();
        popup.Show(lv.Resume);
        // A level that hides something in this popup is told once it is open.
        if (popup is GemPopup gem) lv.GetComponentInChildren<IVideoPopupListener>()?.OnVideoPopupShown(gem);
    }

    public void OnPressCheckButton() => ShowMapWithFade(true);

    /// <summary>The header explains the logic gauge over the paused level.</summary>
    public void OnPressHeader()
    {
        if (EnablePressButton() && logicGaugePopupPrefab != null) ShowPopup(logicGaugePopupPrefab);
    }

    /// <summary>The developer menu, shown without a close callback.</summary>
    public void OnPressDebugButton()
    {
        if (debugPopupPrefab == null) return;
        var copy = Instantiate(debugPopupPrefab);
        copy.Show(null);
    }

    /// <summary>Where Next leads: the ending after the final level, the special hand-overs, the next stage, or the map.</summary>
    public virtual void OnPressNextButton()
    {
        var lv = GameController.Instance?.level;
        var progress = LevelHooks.Progress;
        var gm = GameManager.Instance;
        var current = lv?.data;
        if (current == null)
        {
            if (progress != null) progress.currentLevel = 0;
            gm?.SwitchScene("Game");
            return;
        }
        if (current.level == 348 && lv is LevelID348 final)
        {
            final.SwitchToEnding();
            return;
        }
        if (CheckSpecialLevelTransition(current.level))
        {
            gm?.SwitchScene("Game");
            return;
        }
        var next = LevelMaster.Instance?.db.GetLevelDataByStage(current.stage + 1);
        if (next == null)
        {
            if (progress != null) progress.currentLevel = 0;
            gm?.SwitchScene("Game");
            return;
        }
        if (next.IsBonusLevel) return;
        if (progress != null) progress.currentLevel = next.level;
        if (next.IsLocked) StageMapFlags.ForceShowMap = true;
        // A next stage with no scene to load goes to the map rather than into an empty scene.
        if (!SceneObject.Engine.Catalog.HasTemplateOrAsset(GameController.LEVEL_PATH + next.level)) StageMapFlags.ForceShowMap = true;
        gm?.SwitchScene("Game");
    }

    public bool CheckSpecialLevelTransition(int levelId)
    {
        var progress = LevelHooks.Progress;
        switch (levelId)
        {
            case 170:
                StageMapFlags.ForceShowGatewayId = StageMapFlags.CROW_UNDERGROUND_GATEWAY_ID;
                StageMapFlags.ForceShowMap = true;
                return false;
            case 319:
                StageMapFlags.ForceShowGatewayId = StageMapFlags.DARKCASTLE_ENTRANCE_GATEWAY_ID;
                StageMapFlags.ForceShowMap = true;
                return false;
            case 334:
                if (GameController.Instance?.level is not ITabletLevel { IsTabletComplete: true }) return false;
                if (progress?.GetLatestLevel() is { level: 339 }) progress.currentLevel = 339;
                else
                {
                    if (progress != null) progress.currentLevel = 0;
                    StageMapFlags.ForceShowMap = true;
                }
                return true;
        }
        if (LevelMaster.Instance != null && LevelMaster.Instance.IsDarkMageLevel(levelId))
        {
            StageMapFlags.ForceShowMap = true;
            return true;
        }
        return false;
    }

    // ---- popups and map ----

    public void OnPressPlayVideoButton()
    {
        if (EnablePressButton()) ShowGemPopup();
    }

    public void OnPressGemButton()
    {
        if (EnablePressButton()) GameController.Instance?.ShowPopup(Common.GEM_POPUP_PATH, true);
    }

    /// <summary>The gem popup over the paused level; its close resumes the level.</summary>
    public void ShowGemPopup()
    {
        var template = SceneObject.Engine.Content.Load<SceneObject>(Common.GEM_POPUP_PATH);
        if (template == null) return;
        var popup = Instantiate(template).GetComponent<IShowablePopup>();
        if (popup == null) return;
        var lv = GameController.Instance?.level;
        if (lv == null)
        {
            popup.Show(null);
            return;
        }
        lv.Pause();
        popup.Show(lv.Resume);
        // A level that hides something in this popup is told once it is open.
        if (popup is GemPopup gem) lv.GetComponentInChildren<IVideoPopupListener>()?.OnVideoPopupShown(gem);
    }

    /// <summary>Opens the stage map, pausing the level under it; without a map in the content nothing opens.</summary>
    public virtual void ShowMap(bool isShowCloseButton)
    {
        var template = SceneObject.Engine.Content.Load<SceneObject>(StageMap.TemplatePath);
        if (template == null) return;
        var map = Instantiate(template).GetComponent<StageMap>();
        if (map == null) return;
        if (!isShowCloseButton) map.DisableCloseButton();
        var lv = GameController.Instance?.level;
        if (lv != null)
        {
            lv.Pause();
            map.Show(lv.Resume);
        }
        else map.Show(null);
    }

    /// <summary>Pauses the level, covers the screen for 10 frames, and at full cover (dropping the level when the
    /// map will have no close button) opens the map.</summary>
    public void ShowMapWithFade(bool isShowCloseButton)
    {
        GameController.Instance?.level?.Pause();
        void Open()
        {
            if (!isShowCloseButton) GameController.Instance?.DeleteLevel();
            ShowMap(isShowCloseButton);
        }
        var template = SceneObject.Engine.Content.Load<SceneObject>(Fader.TemplatePath);
        var fader = template != null ? Instantiate(template).GetComponent<Fader>() : null;
        if (fader == null)
        {
            Open();
            return;
        }
        fader.StartFade(10, Open);
    }

    // ---- HUD parts for level scripts ----

    public void DisableMapButton(bool disable)
    {
        if (mapButton != null) mapButton.Enabled = !disable;
    }

    public void HideLevelInfo() => textLv?.Transform.Parent?.SceneObject.SetActive(false);

    /// <summary>Brings the level label and title back after a level hid them for a copy of its own.</summary>
    public void ShowLevelInfo() => textLv?.Transform.Parent?.SceneObject.SetActive(true);

    public void HideGemInfo() => GemCounterObject?.SetActive(false);

    /// <summary>Brings the gem counter back after a level hid it for a copy of its own.</summary>
    public void ShowGemInfo() => GemCounterObject?.SetActive(true);

    /// <summary>The gem counter's object: the counter widget's, or (in a HUD built without one) the unlimited marker's holder.</summary>
    private SceneObject? GemCounterObject => animationNumberGem != null ? animationNumberGem.SceneObject : infiniteIcon?.Transform.Parent?.SceneObject;

    public void HideVideoButton()
    {
        if (videoButton == null) return;
        var g = videoButton.GetComponent<CanvasGroup>() ?? videoButton.SceneObject.AddComponent<CanvasGroup>();
        g.Alpha = 0f;
        g.Interactable = false;
        g.BlocksRaycasts = false;
    }

    public void ShowVideoButton()
    {
        if (videoButton?.GetComponent<CanvasGroup>() is not { } g) return;
        g.Alpha = 1f;
        g.Interactable = true;
        g.BlocksRaycasts = true;
    }

    public void HighlightMapButton(float time)
    {
        if (mapButtonHighlight != null) StartSequence(CoHighlightMapButton(time));
    }

    private IEnumerator CoHighlightMapButton(float time)
    {
        var img = mapButtonHighlight!;
        var gc = GameController.Instance;
        img.SceneObject.SetActive(true);
        if (gc != null) yield return gc.CoTimeAction(0.2f, t => img.Color = new Color(1, 1, 1, 0.7f * Maths.Clamp01(t)));
        yield return new WaitForSeconds(time);
        if (gc != null) yield return gc.CoTimeAction(0.2f, t => img.Color = new Color(1, 1, 1, 0.7f * (1f - Maths.Clamp01(t))));
        img.SceneObject.SetActive(false);
    }

    public void HighlightReloadButton()
    {
        if (reloadButtonHighlight != null) StartSequence(CoHighlightReloadButton());
    }

    private IEnumerator CoHighlightReloadButton()
    {
        var img = reloadButtonHighlight!;
        img.SceneObject.SetActive(true);
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            img.Color = new Color(1, 1, 1, 0.2f + 0.5f * Maths.PingPong(t, 1f));
            yield return null;
        }
    }

    public void StopHighlightReloadButton()
    {
        StopSequence(nameof(CoHighlightReloadButton));
        reloadButtonHighlight?.SceneObject.SetActive(false);
    }

    public void StartHintButtonBlink()
    {
        foreach (var b in hintButtons) b.Blink(true);
    }

    public void StopHintButtonBlink()
    {
        foreach (var b in hintButtons) b.StopBlink();
    }
}

/// <summary>The level whose tablet can be restored (the HUD asks it at the Next button).</summary>
public interface ITabletLevel
{
    bool IsTabletComplete { get; }
}
