using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// How a locked thing on the map answers a tap: it shakes from side to side for a moment with the refusal
/// sound, and nothing opens.
/// </summary>
public sealed class LockShake : Component
{
    public const string Sound = "Denied";
    public const float Duration = 0.3f, Amplitude = 10f;

    private RectTransform? rt;
    private Vector2 home;
    private bool shaking;

    public bool IsShaking => shaking;

    public void Play()
    {
        SoundManager.Instance?.PlaySE(Sound);
        rt ??= RectTransform.Of(SceneObject);
        if (!shaking) home = rt.AnchoredPosition;
        StopAllSequences();
        StartSequence(CoShake());
    }

    private IEnumerator CoShake()
    {
        shaking = true;
        // Unscaled: the map may be open over a paused level.
        for (float t = 0; t < Duration; t += Time.UnscaledDeltaTime)
        {
            float fade = 1f - t / Duration;
            rt!.AnchoredPosition = home + new Vector2(MathF.Sin(t * 60f) * Amplitude * fade, 0);
            yield return null;
        }
        rt!.AnchoredPosition = home;
        shaking = false;
    }

    protected override void OnDisable()
    {
        if (!shaking || rt == null) return;
        rt.AnchoredPosition = home;
        shaking = false;
    }
}
