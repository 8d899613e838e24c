namespace Morvane;

/// <summary>The map's inventory button as the map sees it: its badge is refreshed when the inventory closes.</summary>
public interface IInventoryButton
{
    void UpdateView();
}
