using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A full-screen cover in a level scene, faded by sequences the caller can wait on, in scaled time (a fade
/// stands still while the game is paused). It does not touch input: callers switch the level's input around it.
/// Two fades at once both write the alpha; nothing keeps them apart.
/// </summary>
public sealed class FadeCanvas : Component
{
    public CanvasGroup? fade;

    /// <summary>Makes the cover opaque over <paramref name="time"/> seconds; it stays opaque afterwards.</summary>
    public IEnumerator CoFadeOut(float time)
    {
        if (fade == null) yield break;
        ShowCover();
        fade.Alpha = 0f;
        float t = 0f;
        while (true)
        {
            if (t >= time)
            {
                fade.Alpha = 1f;
                yield break;
            }
            t += Time.DeltaTime;
            fade.Alpha = Maths.Clamp01(t / time);
            yield return null;
        }
    }

    /// <summary>From an opaque cover to a clear one over <paramref name="time"/> seconds; the cover's object is then hidden.</summary>
    public IEnumerator CoFadeIn(float time)
    {
        if (fade == null) yield break;
        ShowCover();
        fade.Alpha = 1f;
        float t = 0f;
        while (true)
        {
            if (t >= time)
            {
                fade.Alpha = 0f;
                fade.SceneObject.SetActive(false);
                yield break;
            }
            t += Time.DeltaTime;
            fade.Alpha = Maths.Clamp01(1f - t / time);
            yield return null;
        }
    }

    /// <summary>Covers the screen at once, waits <paramref name="delay"/> seconds, then starts the fade-in on its own
    /// and ends: a caller waiting on this resumes while the screen is still almost covered.</summary>
    public IEnumerator CoFadeIn(float time, float delay)
    {
        if (fade == null) yield break;
        ShowCover();
        fade.Alpha = 1f;
        yield return new WaitForSeconds(delay);
        StartSequence(CoFadeIn(time));
    }

    public void FadeIn(float time) => StartSequence(CoFadeIn(time));

    public void FadeOut(float time) => StartSequence(CoFadeOut(time));

    /// <summary>The colour of the cover's image, kept for later fades.</summary>
    public void SetColor(Color c)
    {
        if (fade == null) return;
        var image = fade.GetComponent<Image>();
        if (image != null) image.Color = c;
    }

    private void ShowCover()
    {
        SceneObject.SetActive(true);
        fade!.SceneObject.SetActive(true);
    }
}
