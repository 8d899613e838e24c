using Platform.TextEngine;

namespace Platform.UI;

/// <summary>
/// A one-line text field. A click selects it (the event system's selection); while selected it takes typed
/// characters (from the engine's text input, or else from the letter, digit and space keys with shift for
/// capitals), Backspace deletes the last character, Enter ends the edit. It shows its text in
/// <see cref="TextComponent"/> with a blinking caret, and <see cref="Placeholder"/> while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler
{
    private string value = "";
    private float blink;

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public UIEvent<string> OnValueChanged { get; private set; } = new();
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused { get; private set; }

    public string Value
    {
        get => value;
        set => SetValue(value ?? "", true);
    }

    public void SetTextWithoutNotify(string text) => SetValue(text ?? "", false);

    private void SetValue(string text, bool notify)
    {
        if (CharacterLimit > 0 && text.Length > CharacterLimit) text = text[..CharacterLimit];
        if (text == value) return;
        value = text;
        Show();
        if (notify) OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        EventSystem.Current?.SetSelectedGameObject(SceneObject);
    }

    public void OnSelect()
    {
        IsFocused = true;
        blink = 0;
        // Characters typed before the field took focus are not its.
        SceneObject.engine.TextInput.Take();
        Show();
    }

    public void OnDeselect()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Show();
        OnEndEdit.Invoke(value);
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        if (!IsFocused) return;
        if (!IsInteractable() || EventSystem.Current?.CurrentSelectedGameObject != SceneObject)
        {
            OnDeselect();
            return;
        }
        var engine = SceneObject.engine;
        var input = engine.Input;
        var typed = engine.TextInput.Take();
        string next = value;
        if (engine.TextInput.HasSource)
        {
            foreach (var c in typed)
                if (!char.IsControl(c)) next += c;
        }
        else
        {
            bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            for (var k = Key.A; k <= Key.Z; k++)
                if (input.GetKeyDown(k)) next += (char)((shift ? 'A' : 'a') + (k - Key.A));
            for (var k = Key.Digit0; k <= Key.Digit9; k++)
                if (input.GetKeyDown(k)) next += (char)('0' + (k - Key.Digit0));
            if (input.GetKeyDown(Key.Space)) next += ' ';
        }
        if (input.GetKeyDown(Key.Backspace) && next.Length > 0) next = next[..^1];
        if (next != value) SetValue(next, true);
        if (input.GetKeyDown(Key.Enter))
        {
            EventSystem.Current?.SetSelectedGameObject(null);
            return;
        }
        blink += Time.UnscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        bool caret = IsFocused && (blink % 1.06f) < 0.53f;
        if (TextComponent is { } t) t.Value = value + (caret ? "|" : "");
        if (Placeholder is { } p) p.Enabled = value.Length == 0 && !IsFocused;
    }
}
