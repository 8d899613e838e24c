/*
 * Dead puts a copy of the particle object at the monkey's position, raised by the offset, then
 * starts a coroutine that lowers its sprites' alpha each frame.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The mad monkey: bursts into particles and fades out over a second, staying in place, invisible.</summary>
public class MadMonkey : Component
{
    public SceneObject? particle;
    public float particleOffset;

    public void Dead()
    {
        if (particle != null)
        {
            var burst = EngineObject.Instantiate(particle, Transform.Parent);
            burst.Transform.Position = Transform.Position + new Vector3(0, particleOffset, 0);
            burst.SetActive(true);
        }
        StartSequence(CoFade());
    }

    private IEnumerator CoFade()
    {
        var renderers = Unit.GetActiveSpriteRenderers(SceneObject);
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            // White replaces any tint; at t = 0.25 the alpha is 0.75, and the clamp stops it at 0.
            var c = new Color(1, 1, 1, 1f - Maths.Clamp01(t / 1f));
            foreach (var r in renderers) r.Color = c;
            // Tested after the colours are set, so the last pass writes alpha 0.
            if (t >= 1f) yield break;
            yield return null;
        }
    }
}
