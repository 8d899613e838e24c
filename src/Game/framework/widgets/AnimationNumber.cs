using System.Globalization;
using Platform;
using Platform.UI;

namespace Kestrune.UI;

/// <summary>A counter that runs towards its target a quarter of the gap per frame, the last few steps one by one,
/// shown with digit sprites or as text.</summary>
public class AnimationNumber : Component
{
    public enum Style { Atlas = 0, Text = 1 }

    public int current;
    public Style style;
    public AtlasNumber? atlasNumber;
    public Text? text;

    public int value { get; set; }

    public void SetNumber(int val, bool anim)
    {
        value = val;
        if (anim) return;
        current = val;
        UpdateView();
    }

    protected override void Update()
    {
        if (current == value) return;
        int gap = Math.Abs(value - current);
        int step = gap < 4 ? 1 : gap / 4;
        current += value > current ? step : -step;
        UpdateView();
    }

    private void UpdateView()
    {
        if (style == Style.Atlas) atlasNumber?.SetNumber(current);
        else if (text != null) text.Value = current.ToString(CultureInfo.InvariantCulture);
    }
}
