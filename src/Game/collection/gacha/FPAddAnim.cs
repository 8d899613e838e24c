using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The rising "+n" of the figure points just gained: a copy of a template that removes itself after two
/// seconds, or at once when its tab is hidden, so no label outlives its tab.</summary>
public class FPAddAnim : Component
{
    public Text? text;

    public void Show(int n)
    {
        SceneObject.SetActive(true);
        if (text != null) text.Value = "+" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        StartSequence(CoRemove());
    }

    private IEnumerator CoRemove()
    {
        yield return new WaitForSeconds(2f);
        Destroy(SceneObject);
    }

    protected override void OnDisable()
    {
        if (!IsDestroyed) Destroy(SceneObject);
    }
}
