namespace Platform.UI;

/// <summary>The colours of a control's states, multiplied with its target graphic's colour.</summary>
[Serializable]
public struct ColorBlock
{
    public Color Normal, Pressed, Disabled;
    public float ColorMultiplier, FadeDuration;

    public static ColorBlock Default => new()
    {
        Normal = Color.White,
        Pressed = new Color(0.78f, 0.78f, 0.78f),
        Disabled = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };
}

public enum SelectionTransition { None, ColorTint }

/// <summary>
/// Base of the controls: an interactable flag (together with the canvas groups above), a target graphic
/// and a colour transition between normal, pressed and disabled. The pointer state comes from the event system.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Color shown = Color.White, fadeFrom = Color.White, fadeTo = Color.White;
    private float fadeElapsed;
    private bool hasShown;

    public bool Interactable { get; set; } = true;
    public Graphic? TargetGraphic { get; set; }
    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    protected bool IsPointerDown { get; private set; }

    /// <summary>Interactable itself and not shut off by a canvas group above.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(this);

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => IsPointerDown = false;

    protected override void OnDisable()
    {
        IsPointerDown = false;
        if (TargetGraphic is { } g) g.StateTint = Color.White;
        hasShown = false;
    }

    /// <summary>The colour for the current state.</summary>
    public Color StateColor
    {
        get
        {
            var c = Colors;
            var baseColor = !IsInteractable() ? c.Disabled : IsPointerDown ? c.Pressed : c.Normal;
            return baseColor * c.ColorMultiplier;
        }
    }

    protected override void LateUpdate()
    {
        if (Transition != SelectionTransition.ColorTint || TargetGraphic is not { } g) return;
        var want = StateColor;
        if (!hasShown || Colors.FadeDuration <= 0f)
        {
            shown = fadeFrom = fadeTo = want;
            fadeElapsed = Colors.FadeDuration;
        }
        else
        {
            // A linear fade over the fade duration, in real time, restarted when the state changes.
            if (want != fadeTo)
            {
                fadeFrom = shown;
                fadeTo = want;
                fadeElapsed = 0f;
            }
            fadeElapsed += Time.UnscaledDeltaTime;
            shown = Color.Lerp(fadeFrom, fadeTo, fadeElapsed / Colors.FadeDuration);
        }
        hasShown = true;
        g.StateTint = shown;
    }
}
