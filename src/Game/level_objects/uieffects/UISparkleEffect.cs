/*
 * Runs sparkleCount independent sequences over parentArea, each owning at most one picture at a
 * time. CoSparkle waits, creates a transparent picture, hands it to CoFade for both fades and
 * destroys it before the next pause.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>Sparkles over a UI rectangle: each one a picture made, faded in and out and removed, again and again;
/// waits in real time and fades on the unscaled clock.</summary>
public class UISparkleEffect : Component
{
    public Sprite? sparkleSprite;
    public RectTransform? parentArea;
    public int sparkleCount = 20;
    public Vector2 sizeRange = new(30, 80);
    public Vector2 sparkleIntervalRange = new(1f, 2.5f);
    public Vector2 fadeTimeRange = new(0.4f, 1f);

    protected override void Start()
    {
        if (parentArea == null)
        {
            Log.Warning(SceneObject.Name + ": UISparkleEffect.parentArea is not set");
            return;
        }
        // Random first delays, up to 2.5 seconds by default, keep the sequences out of step.
        for (int i = 0; i < sparkleCount; i++) StartSequence(CoSparkle(Util.RandF(0f, sparkleIntervalRange.Y)));
    }

    private IEnumerator CoSparkle(float firstDelay)
    {
        yield return new WaitForSecondsRealtime(firstDelay);
        while (true)
        {
            // Read every round, so a resized area applies from the next sparkle on.
            var rect = parentArea!.Rect;
            var at = new Vector2(Util.RandF(-rect.Width / 2f, rect.Width / 2f), Util.RandF(-rect.Height / 2f, rect.Height / 2f));
            float s = Util.RandF(sizeRange);
            var image = UIBuild.Image(parentArea, "Sparkle", new Vector2(0.5f, 0.5f), at, new Vector2(s, s), new Color(1, 1, 1, 0), sparkleSprite);
            image.RaycastTarget = false;
            var go = image.SceneObject;
            float fade = Util.RandF(fadeTimeRange);
            float hold = Util.RandF(0.3f, 1f);
            float interval = Util.RandF(sparkleIntervalRange);
            // The sequence resumes here only when the fade has ended; fade 0.5 and hold 0.6 keep
            // the picture alive about 1.6 seconds.
            yield return CoFade(image, 0f, 1f, fade);
            yield return new WaitForSecondsRealtime(hold);
            yield return CoFade(image, 1f, 0f, fade);
            Destroy(go);
            yield return new WaitForSecondsRealtime(interval);
        }
    }

    /// <summary>
    /// Blends alpha from a to b: 1 to 0 over 0.5 seconds gives 0.75 at 0.125. The loop stops short
    /// of b, so the last line sets it exactly; a zero d skips straight there.
    /// </summary>
    private static IEnumerator CoFade(Image image, float a, float b, float d)
    {
        for (float e = 0f; e < d; e += Time.UnscaledDeltaTime)
        {
            image.Color = new Color(1, 1, 1, a + Maths.Clamp01(e / d) * (b - a));
            yield return null;
        }
        image.Color = new Color(1, 1, 1, b);
    }
}
