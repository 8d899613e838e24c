using Kestrune.Engine;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The detail view of one item inside the inventory: its picture, title and description, and in the item's own
/// level a use button that hands the item to that level.
/// </summary>
public sealed class InventoryItemDetail : Component
{
    public const int USE = 110, DRAGON_STONE_MESSAGE = 3039;

    /// <summary>One picture per item type, at index type − 1.</summary>
    public List<SceneObject> items = new();
    public SceneObject? usebutton;
    public Inventory? inventory;
    public ItemData.Type eventType = ItemData.Type.None;
    public Text? textTitle;
    public Text? textDescription;
    public Text? textUseButton;
    public AudioClip? openSound;
    public AudioClip? closeSound;
    public SceneObject? specialMessage;
    public Text? textSpecialMessage;

    public bool DisableClose { get; set; }

    public void Show(ItemData.Type type, Inventory inventory)
    {
        SoundManager.Instance?.PlaySE(openSound);
        this.inventory = inventory;
        eventType = ItemData.Type.None;
        SceneObject.SetActive(true);
        PopupText.Set(textTitle, SystemItemName + (int)type);
        PopupText.Set(textDescription, SystemItemDescription + (int)type);
        PopupText.Set(textUseButton, USE);

        foreach (var p in items) p?.SetActive(false);
        int index = (int)type - 1;
        var picture = index >= 0 && index < items.Count ? items[index] : null;
        picture?.SetActive(true);

        if (type == ItemData.Type.DragonStone)
        {
            PopupText.Set(textSpecialMessage, DRAGON_STONE_MESSAGE);
            if (picture?.GetComponent<InventoryDragonStone>() is { } stone) stone.Init(this);
        }

        usebutton?.SetActive(false);
        if (IsUsable(type))
        {
            usebutton?.SetActive(true);
            eventType = type;
        }

        if (User.Instance?.RemoveItemBadge((int)type) == true) inventory.UpdateView();
    }

    public const int SystemItemName = 61000, SystemItemDescription = 62000;

    /// <summary>The item is the solution of the level being played.</summary>
    public static bool IsUsable(ItemData.Type type)
    {
        var level = GameController.Instance?.level;
        var user = User.Instance;
        if (level == null || user == null) return false;
        int current = user.currentLevel;
        return type switch
        {
            ItemData.Type.Ocarina => current == 185,
            ItemData.Type.Crown => current == 255,
            ItemData.Type.DragonStoneFirewood => current == 293,
            ItemData.Type.DragonLight => current == 303,
            ItemData.Type.DemonFigurine => current == 333,
            ItemData.Type.LostMemory => current == 334 && level is ILostMemoryLevel l && l.CanUseLostMemory(),
            _ => false,
        };
    }

    public void Close()
    {
        if (DisableClose) return;
        SoundManager.Instance?.PlaySE(closeSound);
        SceneObject.SetActive(false);
    }

    public void OnPressUseButton() => inventory?.Use(eventType);

    public void ShowSpecialMessage()
    {
        SoundManager.Instance?.PlaySE("Fanfare");
        specialMessage?.SetActive(true);
    }

    /// <summary>The stone has cracked: the inventory now shows the dragon light and the firewood.</summary>
    public void OnSpecialMessageClose()
    {
        inventory?.Refresh();
        specialMessage?.SetActive(false);
        DisableClose = false;
        Close();
    }
}
