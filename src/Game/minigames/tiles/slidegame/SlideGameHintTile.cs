/*
 * Swings a sprite's colour back and forth between two colours, driven by accumulated frame time.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A blinking marker on a cell the hinted block must reach.</summary>
public class SlideGameHintTile : Component
{
    public Color color1 = new(1, 1, 1, 0.2f), color2 = new(1, 1, 1, 0.9f);
    public float t;
    public float time = 1f;
    public SpriteRenderer? sr;

    protected override void Awake() => sr ??= GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        t += Time.DeltaTime;
        if (sr == null || time <= 0f) return;
        // A triangle wave: with time 1, t = 1.5 is past the peak and gives 0.5 on the way back.
        float phase = t % (2f * time);
        float v = Maths.Clamp01((phase <= time ? phase : 2f * time - phase) / time);
        sr.Color = Color.Lerp(color1, color2, v);
    }
}
