namespace Morvane;

/// <summary>The magic-book popup Zave opens from her book: a full-screen page any complete tap closes.</summary>
public class MagicBook : PopupUnit
{
    public void Show() => SceneObject.SetActive(true);
}
