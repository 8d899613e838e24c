/*
 * Plays a reward label once and then destroys its object, so a caller that wants to show it again
 * plays a fresh copy. Play prepares the text and the canvas group, and CoAnimation relies on that
 * group being set.
 */
using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The floating "+n" reward label: it shows, rises while fading out and removes itself, in real time.</summary>
public class AddNumberPopup : Component
{
    public Text? text;
    public CanvasGroup? group;
    public float showDelay = 0.1f;
    public float riseTime = 1f;
    public float riseDistance = 60f;

    public void Play(int value)
    {
        // The object must be active before a sequence can run on it.
        SceneObject.SetActive(true);
        if (text != null) text.Value = "+" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        group ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        StopAllSequences();
        StartSequence(CoAnimation());
    }

    private IEnumerator CoAnimation()
    {
        yield return new WaitForSecondsRealtime(showDelay);
        var start = Transform.LocalPosition;
        group!.Alpha = 1f;
        float t = 0f;
        while (t < riseTime)
        {
            t += Time.UnscaledDeltaTime;
            // The clamp keeps the last frame from overshooting. With the default values, t 0.25
            // gives a rise of 15 and an alpha of 0.75.
            float k = Maths.Clamp01(t / riseTime);
            Transform.LocalPosition = start + new Vector3(0, riseDistance * k, 0);
            group.Alpha = 1f - k;
            yield return null;
        }
        Destroy(SceneObject);
    }
}
