using Platform;

namespace Morvane;

/// <summary>The real mage's shadow on level 315's wall: as faint as the dark allows, as strong as the lightning
/// through the broken window makes it.</summary>
public class LevelID315Shadow : Component
{
    /// <summary>The alpha in the dark (x) and in full lightning (y).</summary>
    public Vector2 alphaRange = new(0f, 0.8f);
    public LevelID315Window? window;
    public SpriteRenderer? sr;

    protected override void Update()
    {
        if (window == null || sr == null) return;
        float t = Maths.Clamp01(window.CurrentT());
        var c = sr.Color;
        sr.Color = new Color(c.R, c.G, c.B, alphaRange.X + (alphaRange.Y - alphaRange.X) * t);
    }
}
