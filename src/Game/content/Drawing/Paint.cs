using Platform;

namespace Morvane.Content.Drawing;

/// <summary>How a shape is painted: its fill, the outline around it, and the soft light from the upper left.</summary>
public readonly record struct Paint(Color Fill, float Outline = 3f, float Shade = 1f, Color? Line = null)
{
    public static Paint Flat(Color fill) => new(fill, 0f, 0f);
    public static Paint NoLine(Color fill, float shade = 1f) => new(fill, 0f, shade);
}
