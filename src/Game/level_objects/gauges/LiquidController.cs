/*
 * Start, direct callers and the timed change all go through SetLiquid, which clamps the volume,
 * then places the surface, scales the mask and hides both surface and fill at zero or below.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A liquid in a container: its surface and fill follow a volume from 0 to 1.</summary>
public class LiquidController : Component
{
    public SceneObject? liquidTop;
    public SceneObject? liquidMask;
    public SpriteRenderer? liquid;
    public Vector2 liquidTopYRange;
    public float defaultVolume = 0.5f;
    public float currentVolume;
    public bool IsEmpty { get; private set; }

    protected override void Start() => SetLiquid(defaultVolume);

    public void SetLiquid(float volume)
    {
        currentVolume = Maths.Clamp01(volume);
        if (liquidTop != null)
        {
            var p = liquidTop.Transform.LocalPosition;
            // Linear between the two local heights: a range of (-1, 3) at volume 0.25 gives y = 0.
            liquidTop.Transform.LocalPosition = new Vector3(p.X, liquidTopYRange.X + (liquidTopYRange.Y - liquidTopYRange.X) * currentVolume, p.Z);
        }
        if (liquidMask != null) liquidMask.Transform.LocalScale = new Vector3(1, currentVolume, 1);
        bool shown = volume > 0f;
        liquidTop?.SetActive(shown);
        liquid?.SceneObject.SetActive(shown);
        IsEmpty = volume <= 0f;
    }

    public void ChangeLiquidVolume(float targetVolume, float time) => StartSequence(CoChange(targetVolume, time));

    public void SetColor(Color c)
    {
        if (liquid != null) liquid.Color = c;
    }

    private IEnumerator CoChange(float target, float time)
    {
        // Read once, because each step overwrites currentVolume; blending from the live value
        // would bend the ramp. From 0.2 to 0.8, f = 0.5 gives 0.5.
        float start = currentVolume;
        void Step(float f) => SetLiquid(start + Maths.Clamp01(f) * (target - start));
        yield return LevelTime.CoTimeAction(time, Step);
    }
}
