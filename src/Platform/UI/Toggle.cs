namespace Platform.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/> (shown by <see cref="Graphic"/>, the check
/// mark) and tells <see cref="OnValueChanged"/>. In a <see cref="ToggleGroup"/> at most one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public Graphic? Graphic { get; set; }
    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // The last one on in a group that needs one stays on.
        if (!value && group is { AllowSwitchOff: false } g && g.IsOnlyOn(this)) return;
        isOn = value;
        if (value) group?.NotifyOn(this);
        if (Graphic is { } mark) mark.Enabled = value;
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void Start()
    {
        if (Graphic is { } mark) mark.Enabled = isOn;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    protected override void OnDestroy() => group?.Unregister(this);
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    /// <summary>Whether the toggle that is on may be switched off by clicking it.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t) => t.IsOn && toggles.All(o => o == t || !o.IsOn);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsOn) t.ForceOff();
    }

    public bool AnyTogglesOn() => toggles.Any(t => t.IsOn);
}

internal static class ToggleExtensions
{
    /// <summary>Switches a toggle off past its group's rule (its group turned another on).</summary>
    public static void ForceOff(this Toggle t)
    {
        var g = t.Group;
        var allow = g?.AllowSwitchOff ?? true;
        if (g is not null) g.AllowSwitchOff = true;
        t.IsOn = false;
        if (g is not null) g.AllowSwitchOff = allow;
    }
}
