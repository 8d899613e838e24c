namespace Morvane;

/// <summary>Zave's magic book: a full-screen page any complete tap closes; a level may hand it what to do then.</summary>
public class MagicBook : PopupUnit
{
    public Action? CloseCallback;

    public void Show() => SceneObject.SetActive(true);

    public override void Close()
    {
        CloseCallback?.Invoke();
        base.Close();
    }
}
