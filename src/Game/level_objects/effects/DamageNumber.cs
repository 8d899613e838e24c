using System.Collections;
using System.Globalization;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A number that jitters for a second where it is shown, then hides again.</summary>
public class DamageNumber : Component
{
    public Text? text;

    private const float ShowTime = 1f;

    protected override void Start()
    {
        if (text != null) text.SceneObject.SetActive(false);
    }

    public void ShowDamage(int damage)
    {
        if (text == null) return;
        // Shown before the sequence starts, so a number on this component's own object can run it.
        text.SceneObject.SetActive(true);
        StartSequence(CoShowDamage(damage));
    }

    private IEnumerator CoShowDamage(int damage)
    {
        var t = text!;
        t.Value = damage.ToString(CultureInfo.InvariantCulture);
        float elapsed = 0f;
        while (elapsed < ShowTime)
        {
            t.Transform.LocalPosition = new Vector3(Util.Rand(100) < 50 ? -1f : 1f, Util.Rand(100) < 50 ? -1f : 1f, 0);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        if (t == null) yield break;
        t.Transform.LocalPosition = Vector3.Zero;
        t.SceneObject.SetActive(false);
    }
}
