using Platform;

namespace Morvane;

/// <summary>Blinks its sprites between two colours while on: the blend follows the elapsed time ping-ponged
/// over [0, time], so with time 1 the colour swings fully each second.</summary>
public class SpriteHighlight : Component
{
    public List<SpriteRenderer> sprites = new();
    public float time = 1f;
    public Color color1 = Color.White;
    public Color color2 = new(1f, 1f, 0.55f, 1f);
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
        float x = time > 0f ? t % (2f * time) : 0f;
        if (x > time) x = 2f * time - x;
        SetColor(Color.Lerp(color1, color2, Maths.Clamp01(x)));
    }

    private void SetColor(Color c)
    {
        foreach (var r in sprites)
            if (r != null) r.Color = c;
    }
}
