using Kestrune.UI;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The inventory of story items, opened from the stage map: the items shown so far with their badges, the
/// detail view of one, and the slot highlights that point at the item the current level needs.
/// Made from its template for each opening and destroyed when closed.
/// </summary>
public class Inventory : Popup
{
    public const string TemplatePath = StageMap.InventoryPath;
    public const int TITLE = 10;

    public InventoryItemDetail? detail;
    public List<InventoryItem> items = new();
    public Text? textTitle;
    public InventorySlot? slotDemonMedal;
    public InventorySlot? slotLostMemory;

    private static bool IsLevelRunning => GameController.Instance?.level != null;

    public override void Show(Action? callback)
    {
        base.Show(callback);
        PopupText.Set(textTitle, TITLE);
        items = GetComponentsInChildren<InventoryItem>();
        foreach (var i in items) i.Init(this);

        var user = User.Instance;
        if (user == null) return;
        switch (user.currentLevel)
        {
            case 333 when !user.IsDemonFigureAquired:
                slotDemonMedal?.ShowHighlight();
                break;
            case 334 when HasLostMemory() && !user.IsTabletMemoryAquired && IsLevelRunning
                          && GameController.Instance!.level is ILostMemoryLevel l && l.CanUseLostMemory():
                slotLostMemory?.ShowHighlight();
                break;
            case 339 when HasLostMemory() && !user.IsTabletMemoryAquired:
                slotLostMemory?.ShowHighlight();
                break;
        }
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }

    public void Refresh()
    {
        foreach (var i in items) i.Init(this);
    }

    public void UpdateView()
    {
        foreach (var i in items) i.UpdateView();
    }

    public void OnPressButton(ItemData.Type type)
    {
        if (type != ItemData.Type.None) detail?.Show(type, this);
    }

    public void Use(ItemData.Type type)
    {
        var level = GameController.Instance?.level;
        switch (type)
        {
            case ItemData.Type.Ocarina:
                UseOcarina();
                break;
            case ItemData.Type.Crown or ItemData.Type.DragonStoneFirewood or ItemData.Type.DragonLight or ItemData.Type.DemonFigurine:
                (level as IStoryItemLevel)?.SetComplete();
                break;
            case ItemData.Type.LostMemory:
                (level as ILostMemoryLevel)?.UseLostMemory();
                break;
        }
    }

    /// <summary>The ocarina's tune ends the level: the completion sound, a fade to opaque over 60 frames, then
    /// every popup closes and level 185 plays its own ending.</summary>
    public void UseOcarina()
    {
        GameController.Instance?.PlayCompleteSound();
        var level = GameController.Instance?.level as IStoryItemLevel;
        var template = SceneObject.Engine.Content.Load<SceneObject>(Fader.TemplatePath);
        var fader = template == null ? null : Instantiate(template).GetComponent<Fader>();
        fader?.SetAlpha(0f);
        Time.TimeScale = 1f;
        void Covered()
        {
            CloseAll();
            level?.SetComplete();
        }
        if (fader == null) Covered();
        else fader.StartFade(60, Covered);
    }

    /// <summary>The lost memory's level has been cleared (or skipped).</summary>
    public static bool HasLostMemory()
    {
        int unlock = ItemMaster.Instance?.GetData(ItemData.Type.LostMemory)?.unlockLevelId ?? 0;
        return unlock > 0 && (User.Instance?.IsLevelClearedByLevelId(unlock) ?? false);
    }
}
