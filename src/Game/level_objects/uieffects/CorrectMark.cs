/*
 * Show activates the object and starts a sequence that interpolates its scale frame by frame,
 * ending on endScale because the fraction is clamped to 1.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A mark that shows and grows by <see cref="targetScale"/> over <see cref="time"/> seconds.</summary>
public class CorrectMark : Component
{
    public float time;
    public float targetScale = 1f;
    public Vector3 startScale, endScale;

    public void Show()
    {
        SceneObject.SetActive(true);
        startScale = Transform.LocalScale;
        endScale = startScale * targetScale;
        // With a time of 0 or less the scale stays as it is, and CoGrow does not start with a zero
        // divisor.
        if (time > 0f) StartSequence(CoGrow());
    }

    private IEnumerator CoGrow()
    {
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            float f = Maths.Clamp01(elapsed / time);
            Transform.LocalScale = Vector3.Lerp(startScale, endScale, f);
            if (f >= 1f) yield break;
            yield return null;
        }
    }
}
