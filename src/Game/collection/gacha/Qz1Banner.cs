using Platform;

namespace Morvane;

/// <summary>The banner of a figure from the maker's earlier game: it opens that game's store page.</summary>
public class Qz1Banner : Component
{
    public void OnPressButton() => GameManager.Instance?.OpenAppStoreQz1();
}
