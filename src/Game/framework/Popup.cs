using Kestrune.Engine;
using Morvane;
using Platform;

namespace Kestrune.UI;

/// <summary>
/// Base of every popup window. A popup is open exactly while its object is active: <see cref="Show"/> activates it
/// with a callback and the opening sound, <see cref="Hide"/> closes it once with the closing sound, running the
/// callback (while the popup still counts as open) and then deactivating it. The back key closes the popup
/// activated last, and only that one in a frame.
/// </summary>
public class Popup : Component, IShowablePopup
{
    protected Action? callback;
    public string seOpen = "Select";
    public string seClose = "Close";
    protected bool isHiding;

    private static readonly EngineLocal<List<Popup>> activeLists = new(() => new List<Popup>());
    private static readonly EngineLocal<int> backKeyFrame = new(() => -1);

    /// <summary>The popups now open, in the order they were activated.</summary>
    public static IReadOnlyList<Popup> ActiveList => activeLists.Value;

    public static int NumActive => activeLists.Value.Count;

    /// <summary>The open popups of an engine (for checks from outside its frame).</summary>
    public static IReadOnlyList<Popup> ActiveListOf(Platform.Engine engine)
    {
        engine.MakeCurrent();
        return activeLists.Value.ToArray();
    }

    /// <summary>True once a popup or the back-key handler has answered this frame's back key.</summary>
    internal static bool BackKeyTakenThisFrame => backKeyFrame.Value == Time.FrameCount;

    internal static void TakeBackKey() => backKeyFrame.Value = Time.FrameCount;

    public bool IsHiding => isHiding;

    public virtual void Show(Action? _callback)
    {
        callback = _callback;
        SceneObject.SetActive(true);
        isHiding = false;
        PlaySound(seOpen);
    }

    public virtual void Hide()
    {
        if (isHiding) return;
        isHiding = true;
        PlaySound(seClose);
        OnClosed();
    }

    /// <summary>Closes at once, without sound and whether or not a <see cref="Hide"/> is under way.</summary>
    public void HideNoSound() => OnClosed();

    /// <summary>Runs the stored callback once (it is cleared before it runs, so a callback that shows this popup
    /// again keeps its new one), then deactivates the popup.</summary>
    protected virtual void OnClosed()
    {
        var cb = callback;
        callback = null;
        cb?.Invoke();
        if (!IsDestroyed) SceneObject.SetActive(false);
    }

    protected virtual void OnBackKeyPressed() => Hide();

    public void SetOpenSound(string soundName) => seOpen = soundName;

    /// <summary>Closes every open popup of the loaded scenes, without sound.</summary>
    public static void CloseAll()
    {
        foreach (var p in FindAll<Popup>())
            if (p.IsActiveAndEnabled) p.OnClosed();
    }

    private static void PlaySound(string? name)
    {
        if (string.IsNullOrEmpty(name)) return;
        SoundManager.Instance?.PlaySE(name);
    }

    protected override void OnEnable()
    {
        var list = activeLists.Value;
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable() => activeLists.Value.Remove(this);

    protected sealed override void Update()
    {
        RouteBackKey();
        OnUpdate();
    }

    /// <summary>The per-frame work of a popup, after the back key was routed.</summary>
    protected virtual void OnUpdate() { }

    private void RouteBackKey()
    {
        var im = InputManager.Instance;
        if (im == null || !im.IsBackKeyTouch || BackKeyTakenThisFrame) return;
        var list = activeLists.Value;
        if (list.Count == 0 || !ReferenceEquals(list[^1], this)) return;
        TakeBackKey();
        OnBackKeyPressed();
    }
}
