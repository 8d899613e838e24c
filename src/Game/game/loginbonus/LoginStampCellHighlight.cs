using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The pulse on today's cell of the stamp card: it grows and fades once every <see cref="animTime"/>, a fixed step per frame.</summary>
public sealed class LoginStampCellHighlight : Component
{
    public float ct;
    public float animTime = 1f;
    public Vector2 alphaRange = new(0.9f, 0f);
    public Vector2 scaleRange = new(1f, 1.25f);
    public Image? highlight;

    protected override void Update()
    {
        ct += 1f / 60f;
        float p = animTime > 0 ? Maths.Clamp01(ct % animTime / animTime) : 1f;
        Apply(highlight, p, alphaRange, scaleRange);
    }

    /// <summary>Scale and alpha of an image at progress p of the two ranges.</summary>
    public static void Apply(Image? image, float p, Vector2 alphaRange, Vector2 scaleRange)
    {
        if (image == null) return;
        float s = scaleRange.X + p * (scaleRange.Y - scaleRange.X);
        image.Transform.LocalScale = new Vector3(s, s, s);
        image.Color = new Color(1f, 1f, 1f, alphaRange.X + p * (alphaRange.Y - alphaRange.X));
    }
}
