/*
 * Each frame advances a timer, reverses the ramp when a second is up, and blends the sprite's
 * colour from it.
 */
using Platform;

namespace Morvane;

/// <summary>Pulses its sprite between two colours in a triangle wave of one-second ramps.</summary>
public class MagicTarget : Component
{
    public Color color1 = Color.White;
    public Color color2 = Color.White;
    public const float transitionTime = 1f;
    public float time;
    public bool isUp = true;
    public SpriteRenderer? sr;

    protected override void Awake() => sr = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time >= transitionTime)
        {
            isUp = !isUp;
            // Keeps the overshoot so the wave doesn't drift: 1.02 becomes 0.02, and the falling
            // ramp starts at 0.98.
            time -= transitionTime;
        }
        float k = Maths.Clamp01(isUp ? time : 1f - time);
        if (sr != null) sr.Color = Color.Lerp(color1, color2, k);
    }
}
