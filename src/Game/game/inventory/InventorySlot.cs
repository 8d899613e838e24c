using System.Collections;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A slot of the inventory that can pulse to show where the current level's item lies.</summary>
public sealed class InventorySlot : Component
{
    public Image? highlight;

    public void ShowHighlight() => StartSequence(CoHighlight());

    /// <summary>Up to half opacity over a second and back, forever, on real time.</summary>
    public IEnumerator CoHighlight()
    {
        if (highlight == null) yield break;
        highlight.SceneObject.SetActive(true);
        var c = highlight.Color;
        float t = 0f;
        while (true)
        {
            highlight.Color = new Color(c.R, c.G, c.B, 0.5f * Maths.PingPong(t, 1f));
            yield return null;
            t += Time.UnscaledDeltaTime;
        }
    }
}
