namespace Platform.UI;

public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// Sets the scale of a screen canvas. Scaling with the screen size maps a reference resolution onto the
/// screen; <see cref="MatchWidthOrHeight"/> 0 follows the width, 1 the height, values between blend the
/// two on a logarithmic scale so a wider and a taller screen are treated alike.
/// </summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(720, 1280);
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>Pixels per unit of the constant mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>A sprite with this many pixels per unit shows one sprite pixel per canvas unit.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0 ? ScaleFactor : 1f;
        var r = ReferenceResolution;
        if (r.X <= 0 || r.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        float logW = MathF.Log2(screenWidth / r.X);
        float logH = MathF.Log2(screenHeight / r.Y);
        float m = Maths.Clamp01(MatchWidthOrHeight);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }
}
