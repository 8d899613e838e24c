namespace Kestrune.UI;

/// <summary>How a message dialog is laid out and what its buttons do.</summary>
public sealed class MessagePopupOptions
{
    public enum Style { OK = 0, YESNO = 1 }

    public Style style = Style.OK;
    public Action? okButtonDelegate;
    public Action? cancelButtonDelegate;

    /// <summary>Moves the window up by this many units.</summary>
    public float offsetY;

    /// <summary>Opacity of the dark overlay behind the window.</summary>
    public float overrayAlpha = 0.7f;

    /// <summary>The buttons run their delegates but the dialog stays open (its owner closes it).</summary>
    public bool dontClose;
}
