namespace Platform;

/// <summary>Base of full-screen effects drawn over the whole frame after the draw list.</summary>
public abstract class PostEffect : Component { }

/// <summary>Darkens the screen's edges towards <see cref="Color"/>: 0 no effect, 1 the strongest.</summary>
public sealed class Vignette : PostEffect
{
    public float Intensity { get; set; }

    public Color Color { get; set; } = Color.Black;

    /// <summary>How soft the falloff from the clear centre is (0..1).</summary>
    public float Smoothness { get; set; } = 0.5f;
}
