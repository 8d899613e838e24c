using System.Collections;
using Kestrune.UI;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The world map, shown as a popup: over a paused level from the HUD, or as the main screen of scene "Game"
/// when no level runs (then it cannot be closed). It scrolls to the stage to play, sets chips up as they come
/// into view, and on opening plays the chapter-7 unlock or shows the notices that are due.
/// </summary>
public class StageMap : Popup
{
    public const string TemplatePath = "StageMap";
    public const string InventoryPath = "Popup/Inventory";
    public const string InfoPopupPath = "Popup/InfoPopup";
    public const string SettingPopupPath = "Popup/SettingPopup";
    public const int InventoryNoticeMessageId = 60100;
    public const int GachaNoticeMessageId = 60101;
    public const int CrowGatewayId = StageMapFlags.CROW_UNDERGROUND_GATEWAY_ID;

    public RectTransform? map;
    public ScrollRect? scrollRect;
    public Button? closeButton;
    public SceneObject? blackCloud;
    public SceneObject? whiteCloud;
    public SceneObject? continueMessage;
    public List<StageChip> stageChips = new();
    public List<StageGatewayChip> stageGatewayChips = new();
    public InventoryButton? inventoryButton;
    public List<float> mapHeights = new();
    public List<SceneObject> chapters = new();
    public UndergroundMap? undergroundMap;
    public SceneObject? raycastBlock;

    private static readonly EngineLocal<bool> forceShowInfoPopup = new();

    public static bool ForceShowMap
    {
        get => StageMapFlags.ForceShowMap;
        set => StageMapFlags.ForceShowMap = value;
    }

    public static int ForceShowGatewayId
    {
        get => StageMapFlags.ForceShowGatewayId;
        set => StageMapFlags.ForceShowGatewayId = value;
    }

    /// <summary>The next opening shows the information popup first (set when the credits close).</summary>
    public static bool ForceShowInfoPopup
    {
        get => forceShowInfoPopup.Value;
        set => forceShowInfoPopup.Value = value;
    }

    private static bool IsLevelRunning => GameController.Instance?.level != null;

    public override void Show(Action? _callback)
    {
        base.Show(_callback);
        if (scrollRect != null && scrollRect.ViewRect.GetComponent<RectMask>() is { } mask) mask.Enabled = true;
        InitMapWithUnlockedChapter();
        if (map != null)
        {
            stageChips = map.GetComponentsInChildren<StageChip>();
            stageGatewayChips = map.GetComponentsInChildren<StageGatewayChip>();
        }
        foreach (var g in stageGatewayChips) g.Init();
        foreach (var c in stageChips) c.Hide();
        if (!(ForceShowGatewayId > 0 && InitGatewayChipSelect())) InitStageChipSelect();
        if (!IsLevelRunning) DisableCloseButton();
        UpdateChips();
        InviteLevelGuest();
        if (ForceShowInfoPopup)
        {
            ForceShowInfoPopup = false;
            ShowInfoPopup();
        }
        else if (!CheckChapter7SpecailLevelUnlocked()) CheckPopup();
    }

    /// <summary>The level under the map may add its own piece to it: only while it is the profile's current level and
    /// not finished.</summary>
    private void InviteLevelGuest()
    {
        var lv = GameController.Instance?.level;
        if (lv is not IStageMapGuest guest || lv.IsFinished) return;
        if (User.Instance is not { } user || user.currentLevel != lv.data.level) return;
        guest.OnStageMapShown(this);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }

    /// <summary>The back key never closes the map; it is still taken, so nothing under the map answers it either.</summary>
    protected override void OnBackKeyPressed() { }

    protected override void OnUpdate()
    {
        UpdateChips();
        // The developer list of every level, on a key no player's device has.
        if (SceneObject.Engine.Input.GetKeyDown(Key.F9)) Instantiate<IShowablePopup>(LevelSelectPopup.TemplatePath)?.Show(null);
    }

    // ---- buttons ----

    public void OnPressCloseButton()
    {
        if (IsLevelRunning) Hide();
    }

    public void OnPressSettingButton() => GameController.Instance?.ShowPopup(SettingPopupPath, false);

    public void OnPressInventoryButton()
    {
        // Locked, the bag holds nothing to show yet: it shakes instead of opening an empty inventory.
        if (inventoryButton is { IsLocked: true } locked)
        {
            locked.OnLockedPressed();
            return;
        }
        ShowInventory();
    }

    public const string GachaScene = "Gacha";

    /// <summary>Missing content yields nothing: without a gacha scene the button does nothing rather than load an empty one.</summary>
    public void OnPressGachaButton()
    {
        if (SceneObject.Engine.Catalog.HasScene(GachaScene)) GameManager.Instance?.SwitchScene(GachaScene);
    }

    public void OnPressInfoButton() => ShowInfoPopup();

    public void ShowInventory()
    {
        var popup = Instantiate<IShowablePopup>(InventoryPath);
        popup?.Show(() => inventoryButton?.UpdateView());
    }

    public void ShowInfoPopup() => Instantiate<IShowablePopup>(InfoPopupPath)?.Show(null);

    private T? Instantiate<T>(string path) where T : class
    {
        var template = SceneObject.Engine.Content.Load<SceneObject>(path);
        return template == null ? null : Instantiate(template).GetComponent<T>();
    }

    public void DisableCloseButton()
    {
        if (closeButton != null) closeButton.Interactable = false;
    }

    public void LockUI() => raycastBlock?.SetActive(true);

    public void UnlockUI() => raycastBlock?.SetActive(false);

    // ---- chips ----

    public StageChip? GetStageChip(int stage)
    {
        foreach (var c in stageChips)
            if (c.data != null && c.data.stage == stage) return c;
        return null;
    }

    /// <summary>Centres the target on the 1280-unit reference screen. The target's parent is a map section whose
    /// anchored position is measured from the map's bottom.</summary>
    public void ScrollTo(RectTransform rect)
    {
        if (map != null) ScrollLayerTo(map, rect, scrollRect);
    }

    /// <summary>The layer is fitted to the screen's width before it is first scrolled: the scroll is measured in
    /// the layer's scale, and the fitter would otherwise only run when the layer starts, after the map has opened.</summary>
    internal static void FitLayer(RectTransform layer) => layer.GetComponent<Kestrune.Module.UIAspectFitter>()?.UpdateScale();

    /// <summary>The rule both map layers scroll by: the target centred on the 1280-unit reference screen.</summary>
    public static void ScrollLayerTo(RectTransform layer, RectTransform rect, ScrollRect? scroll)
    {
        FitLayer(layer);
        float parentY = rect.ParentRect?.AnchoredPosition.Y ?? 0f;
        layer.AnchoredPosition = new Vector2(0, (640f - (rect.AnchoredPosition.Y + parentY)) * layer.Transform.LocalScale.Y);
        scroll?.StopMovement();
    }

    public void ScrollTo(StageChip chip) => ScrollTo(chip.RectTransform);

    /// <summary>Chips come into view set up and leave it hidden.</summary>
    public void UpdateChips()
    {
        foreach (var c in stageChips)
        {
            if (c == null) continue;
            bool inScreen = c.IsInScreen();
            if (inScreen && !c.IsCurrentInScreen) c.Show();
            else if (!inScreen && c.IsCurrentInScreen) c.Hide();
        }
    }

    public void InitMapWithUnlockedChapter()
    {
        int n = Config.MaxAvailableChapter;
        if (map != null && n - 3 >= 0 && n - 3 < mapHeights.Count)
            map.SizeDelta = new Vector2(map.SizeDelta.X, mapHeights[n - 3]);
        for (int i = 0; i < chapters.Count; i++) chapters[i]?.SetActive(n >= i + 3);
        if (n == 7) continueMessage?.SetActive(false);
        if (User.Instance is { IsClearedAllLevels: true })
        {
            blackCloud?.SetActive(false);
            whiteCloud?.SetActive(true);
        }
    }

    public bool InitGatewayChipSelect()
    {
        int id = ForceShowGatewayId;
        var gateway = stageGatewayChips.FirstOrDefault(g => g.id == id);
        ForceShowGatewayId = 0;
        if (gateway == null) return false;
        gateway.Select();
        ScrollTo(RectTransform.Of(gateway.SceneObject));
        return true;
    }

    public void InitStageChipSelect()
    {
        if (CheckChapter7SpecialLevelSelect()) return;
        var user = User.Instance;
        var db = LevelMaster.Instance?.db;
        if (user == null || db == null) return;
        var data = db.GetLevelData(user.currentLevel);
        if (data != null)
        {
            if (undergroundMap != null && undergroundMap.IsUnderGround(data.level)) undergroundMap.ShowDirect(data.level);
            else if (GetStageChip(data.stage) is { } chip)
            {
                chip.Select();
                ScrollTo(chip);
            }
            return;
        }
        // No entry (0 after the final chapter-7 transition): scroll to the latest stage without selecting it.
        var record = user.GetLatestLevel;
        if (record == null) return;
        if (undergroundMap != null && undergroundMap.IsUnderGround(record.level)) undergroundMap.ShowDirect(record.level);
        else if (GetStageChip(record.stage) is { } latest) ScrollTo(latest);
    }

    public bool CheckChapter7SpecialLevelSelect()
    {
        var user = User.Instance;
        var master = LevelMaster.Instance;
        if (IsLevelRunning || user == null || master == null || !master.IsChapter7SpecialLevel(user.currentLevel)) return false;
        StageChip? target = null;
        int targetIndex = -1, below = 0;
        foreach (var route in master.chapter7SpecialLevels)
        {
            if (route.levelIds.Count == 0 || user.IsLevelClearedByLevelId(route.DarkMageLevelId)) continue;
            int id = GetLatestClearedLevelInArray(route.levelIds);
            if (undergroundMap != null && undergroundMap.IsUnderGround(id))
            {
                // The way down to the cavern that holds the route's level (the crow's hole when none is known).
                int way = undergroundMap.wayDownOfLevel.TryGetValue(id, out var w) ? w : CrowGatewayId;
                stageGatewayChips.FirstOrDefault(g => g.id == way)?.Select();
                if (below == 0) below = id;
                continue;
            }
            var data = master.db.GetLevelData(id);
            if (data == null || GetStageChip(data.stage) is not { } chip) continue;
            chip.Select();
            int index = route.levelIds.IndexOf(id);
            if (target == null || index > targetIndex)
            {
                target = chip;
                targetIndex = index;
            }
        }
        if (target != null)
        {
            undergroundMap?.ShowMainDirect();
            ScrollTo(target);
        }
        // Only a route below ground is left: the map opens on that layer at its chip, since scrolling this layer
        // to a chip of the other one would land at the map's foot.
        else if (below != 0 && undergroundMap != null) undergroundMap.ShowDirect(below);
        else if (Chapter7MapImage is { } image)
        {
            if (undergroundMap != null && undergroundMap.Holds(image.RectTransform)) undergroundMap.ShowDirectAt(image.RectTransform);
            else ScrollTo(image.RectTransform);
        }
        return true;
    }

    /// <summary>The last id of the list whose stage is unlocked (not necessarily cleared), or the first id when none is.</summary>
    public int GetLatestClearedLevelInArray(List<int> levelIds)
    {
        var user = User.Instance;
        int found = levelIds.Count > 0 ? levelIds[0] : 0;
        if (user == null) return found;
        foreach (var id in levelIds)
            if (user.IsUnlockedByLevelId(id)) found = id;
        return found;
    }

    private IChapter7MapImage? Chapter7MapImage => GetComponentsInChildren<IChapter7MapImage>(includeInactive: true).FirstOrDefault();

    // ---- chapter-7 unlock and notices ----

    public bool CheckChapter7SpecailLevelUnlocked()
    {
        var user = User.Instance;
        if (user == null) return false;
        int step = user.NumDarkMageLevelCleared();
        if (user.chapter7SpecialLevelStep >= step) return false;
        StartSequence(CoChapter7SpecialLevelUnlocked(step));
        return true;
    }

    public IEnumerator CoChapter7SpecialLevelUnlocked(int step)
    {
        LockUI();
        var user = User.Instance!;
        int current = user.chapter7SpecialLevelStep;
        user.SetChapter7SpecialLevelStep(step);
        var image = Chapter7MapImage;
        if (image != null)
        {
            // The picture may lie on the underground layer (the dark castle's cellars): that layer is shown there.
            if (undergroundMap != null && undergroundMap.Holds(image.RectTransform)) undergroundMap.ShowDirectAt(image.RectTransform);
            else ScrollTo(image.RectTransform);
            yield return image.CoAnimation(current, step);
        }
        UnlockUI();
        // The seal may lie on the other layer, far from the routes: while routes are still open the map goes back
        // to the one the player is on.
        if (step < 3) CheckChapter7SpecialLevelSelect();
    }

    /// <summary>Queues the notices that are due (inventory, gacha, login bonus) and opens them one after another.</summary>
    public void CheckPopup()
    {
        var user = User.Instance;
        if (user == null) return;
        PopupList? list = null;
        if (!user.IsShowInventoryMessage && user.IsLevelClearedByLevelId(Common.UNLOCK_INVENTORY_LEVEL))
        {
            Queue(ref list, Notice(InventoryNoticeMessageId));
            user.SetInventoryMessageFlag();
        }
        if (!user.IsShowGachaMessage && user.IsLevelClearedByLevelId(Config.GachaUnlockLevelId))
        {
            Queue(ref list, Notice(GachaNoticeMessageId));
            user.SetGachaMessageFlag();
        }
        // The stamp card, or the simple bonus granted first and then announced.
        if (LoginBonusMaster.Instance is { } bonus) Queue(ref list, bonus.CreatePopup());
        if (list != null && list.IsPopup()) list.Show(null);
    }

    private static void Queue(ref PopupList? list, Popup? popup)
    {
        if (popup == null) return;
        (list ??= new PopupList()).Add(popup);
    }

    private static MessagePopup? Notice(int messageId)
    {
        var popup = MessagePopup.Create(messageId, new MessagePopupOptions { style = MessagePopupOptions.Style.OK });
        popup?.SetOpenSound("Fanfare");
        return popup;
    }
}
