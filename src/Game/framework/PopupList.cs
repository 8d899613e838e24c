namespace Kestrune.UI;

/// <summary>Shows popups one after another: each opens when the one before has closed, and the callback runs after the last.</summary>
public sealed class PopupList
{
    private Action? callback;
    private List<Popup>? list;

    /// <summary>Queues a popup and hides it until its turn.</summary>
    public void Add(Popup popup)
    {
        (list ??= new List<Popup>()).Add(popup);
        popup.SceneObject.SetActive(false);
    }

    public bool IsPopup() => list is { Count: > 0 };

    public void Show(Action? _callback)
    {
        callback = _callback;
        ShowNext();
    }

    private void ShowNext()
    {
        if (list is { Count: > 0 })
        {
            var next = list[0];
            list.RemoveAt(0);
            next.Show(ShowNext);
            return;
        }
        var cb = callback;
        callback = null;
        cb?.Invoke();
    }
}
