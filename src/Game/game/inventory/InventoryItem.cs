using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>One slot of the inventory: its item (or the item's later form), its badge, and the press that opens its detail.</summary>
public sealed class InventoryItem : Component
{
    public ItemData.Type type = ItemData.Type.None;
    public SceneObject? item;
    public SceneObject? item2;
    public Button? button;
    public Inventory? inventory;
    public SceneObject? badge;
    public ItemData? data;

    public void Init(Inventory inventory)
    {
        this.inventory = inventory;
        var user = User.Instance;
        if (user == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        var later = LaterForm(type, user);
        if (later != type)
        {
            type = later;
            item?.SetActive(false);
            item2?.SetActive(true);
        }
        data = ItemMaster.Instance?.GetData(type);
        bool shown = IsShown(type, data, user);
        SceneObject.SetActive(shown);
        if (shown) UpdateView();
    }

    /// <summary>The form an item takes once the story has produced it.</summary>
    public static ItemData.Type LaterForm(ItemData.Type type, User user) => type switch
    {
        ItemData.Type.LostMemory when user.IsTabletMemoryAquired => ItemData.Type.TabletMemory,
        ItemData.Type.DemonMedal when user.IsDemonFigureAquired => ItemData.Type.DemonFigurine,
        ItemData.Type.DragonStone when user.IsDragonStoneBroken => ItemData.Type.DragonLight,
        _ => type,
    };

    /// <summary>Whether a slot of this type shows. A type without a catalogue record never does: there is
    /// nothing to read its unlock level from, nor a picture or text to show for it.</summary>
    public static bool IsShown(ItemData.Type type, ItemData? data, User user)
    {
        if (data == null) return false;
        return type switch
        {
            ItemData.Type.DragonStoneFirewood or ItemData.Type.DragonLight => user.IsDragonStoneBroken,
            ItemData.Type.MagicTablet5 or ItemData.Type.TabletMemory => user.IsTabletMemoryAquired,
            ItemData.Type.DemonFigurine => user.IsDemonFigureAquired,
            ItemData.Type.IlmasLetter => user.IsIlmasLetterAquired,
            _ => data.unlockLevelId > 0 && user.IsLevelClearedByLevelId(data.unlockLevelId),
        };
    }

    public void UpdateView() => badge?.SetActive(User.Instance?.IsItemBadge((int)type) ?? false);

    public void OnPressButton() => inventory?.OnPressButton(type);
}
