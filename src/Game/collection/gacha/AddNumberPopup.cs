using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The rising "+n" label: a copy of a template, shown invisible for <see cref="delay"/>, then still for
/// <see cref="stayTime"/>, then rising <see cref="moveY"/> with a cubic ease-out while it fades over
/// <see cref="animTime"/>; then it removes itself. It runs in real time, so a paused level does not hold it.
/// </summary>
public class AddNumberPopup : Component
{
    public Text? text;
    public CanvasGroup? canvasGroup;
    public float delay = 1f;
    public float stayTime = 1f;
    public float animTime = 1f;
    public float moveY = 60f;

    public void Play(int value)
    {
        SceneObject.SetActive(true);
        if (text != null) text.Value = "+" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        canvasGroup.Alpha = 0f;
        // A second play starts over from the invisible wait, from where the label stands now.
        StopAllSequences();
        StartSequence(CoAnimation());
    }

    private IEnumerator CoAnimation()
    {
        var start = Transform.LocalPosition;
        var end = start + new Vector3(0, moveY, 0);
        float t = 0f;
        while (t < delay)
        {
            t += Time.UnscaledDeltaTime;
            yield return null;
        }
        canvasGroup!.Alpha = 1f;
        t = 0f;
        while (t < stayTime)
        {
            t += Time.UnscaledDeltaTime;
            yield return null;
        }
        t = 0f;
        while (t < animTime)
        {
            t += Time.UnscaledDeltaTime;
            float u = 1f - t / animTime;
            Transform.LocalPosition = start + (end - start) * Maths.Clamp01(1f - u * u * u);
            canvasGroup.Alpha = Math.Max(0f, u);
            yield return null;
        }
        Destroy(SceneObject);
    }
}
