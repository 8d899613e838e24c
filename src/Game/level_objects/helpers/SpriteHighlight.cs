using Platform;

namespace Morvane;

/// <summary>
/// Swings its sprites' colour between two colours while on. The ramp is the ping-pong of the elapsed time over
/// [0, <see cref="time"/>] taken as the blend itself, not divided by the time: a longer time holds the second
/// colour while the ramp is above 1, a shorter one never reaches it.
/// </summary>
public class SpriteHighlight : Component
{
    public List<SpriteRenderer> sprites = new();
    public float time = 1f;
    public Color color1 = Color.White;
    public Color color2 = Color.White;
    public bool isHighlighting;
    public float t;

    public void StartHighlight()
    {
        t = 0f;
        isHighlighting = true;
        SetColor(color1);
    }

    public void StopHighlight()
    {
        t = 0f;
        isHighlighting = false;
        SetColor(color1);
    }

    protected override void Update()
    {
        if (!isHighlighting) return;
        t += Time.DeltaTime;
        SetColor(Color.Lerp(color1, color2, Ramp(t, time)));
    }

    /// <summary>The ping-pong of <paramref name="t"/> over [0, <paramref name="length"/>]; 0 for a length of 0 or less.</summary>
    public static float Ramp(float t, float length)
    {
        if (length <= 0f) return 0f;
        float x = t % (2f * length);
        return x > length ? 2f * length - x : x;
    }

    private void SetColor(Color c)
    {
        foreach (var s in sprites)
            if (s != null) s.Color = c;
    }
}
