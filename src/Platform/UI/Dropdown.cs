/*
 * Keeps an index into a list of option strings, shows the chosen one in a caption and builds the
 * pop-up list from scratch at each opening. A click toggles between Show and Hide; Show hangs the
 * panel and its rows under one blocker object, so Hide has a single object to destroy. Index
 * changes from code and from rows go through Set, which clamps, refreshes the caption and then
 * notifies.
 */
using Platform.TextEngine;

namespace Platform.UI;

/// <summary>
/// A button that shows its chosen option and, when clicked, opens a list of all options over everything
/// (with a screen-wide blocker behind it that closes the list). Choosing an option sets <see cref="Value"/>.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    /// <summary>
    /// The blocker at the root of the open list; the panel and rows are its descendants.
    /// </summary>
    private SceneObject? list;

    public List<string> Options { get; set; } = new();
    public Text? CaptionText { get; set; }
    public UIEvent<int> OnValueChanged { get; private set; } = new();

    public float ItemHeight { get; set; } = 40f;
    public Color ListColor { get; set; } = new(0.97f, 0.97f, 0.97f);
    public Color ItemTextColor { get; set; } = new(0.15f, 0.15f, 0.15f);

    public bool IsExpanded => list is not null && !list.IsDestroyed;

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    private void Set(int v, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. The empty case is split off because
        // Math.Clamp throws when its maximum (-1 here) is below its minimum.
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        bool changed = v != value;
        value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    /// <summary>
    /// Editing Options or replacing CaptionText does not update the caption by itself; call this
    /// afterwards.
    /// </summary>
    public void RefreshShownValue()
    {
        if (CaptionText is { } t) t.Value = Options.Count > 0 ? Options[value] : "";
    }

    protected override void Start() => RefreshShownValue();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list under the dropdown, on the root canvas above everything else.</summary>
    public void Show()
    {
        if (IsExpanded || GetComponentInParent<Canvas>(true) is not { } canvas) return;
        var root = canvas.RootCanvas;
        var blocker = new SceneObject("Blocker");
        blocker.Transform.SetParent(root.Transform, false);
        RectTransform.Of(blocker).Stretch();
        var shade = blocker.AddComponent<Image>();
        shade.Color = new Color(0, 0, 0, 0.001f);
        var close = blocker.AddComponent<Button>();
        close.Transition = SelectionTransition.None;
        close.OnClick.AddListener(Hide);
        list = blocker;

        var own = RectTransform.Of(SceneObject);
        Span<Vector3> c = stackalloc Vector3[4];
        own.GetWorldCorners(c);
        var rootT = root.Transform;
        // Corner 0 in the root's local space becomes the panel's top-left pivot position, so the
        // list hangs down from the dropdown's lower edge.
        var bottomLeft = rootT.InverseTransformPoint(c[0]);
        float width = own.Size.X;
        var panel = UIBuild.Image(root, "Dropdown List", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, ItemHeight * Options.Count), ListColor);
        panel.SceneObject.Transform.SetParent(blocker.Transform, false);
        panel.RectTransform.Pivot = new Vector2(0, 1);
        panel.RectTransform.AnchoredPosition = new Vector2(bottomLeft.X, bottomLeft.Y);
        var font = CaptionText?.Font;
        int size = CaptionText?.FontSize ?? 20;
        for (int i = 0; i < Options.Count; i++)
        {
            // A copy per row: the click handler captures the variable, and i itself would equal
            // Options.Count by the time of a click.
            int index = i;
            // Rows are placed by their centres below the panel's top: at height 40, row 1 sits at
            // -60 and covers -40 to -80.
            var item = UIBuild.Button(panel, "Item " + i, new Vector2(0, 1), new Vector2(width / 2f, -ItemHeight * (i + 0.5f)), new Vector2(width, ItemHeight),
                i == value ? new Color(0.85f, 0.9f, 1f) : ListColor, () => { Set(index, true); Hide(); });
            var label = UIBuild.Fill(item, "Label").SceneObject.AddComponent<Text>();
            label.RectTransform.Stretch(10, 0, 10, 0);
            label.Font = font;
            label.FontSize = size;
            label.Color = ItemTextColor;
            label.Alignment = TextAnchor.MiddleLeft;
            label.Value = Options[i];
            // Canvas.Raycast skips the label, leaving the row's own graphic to be hit.
            label.RaycastTarget = false;
        }
    }

    public void Hide()
    {
        if (list is not null && !list.IsDestroyed) Destroy(list);
        list = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
