using System.Globalization;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>
/// The numbers of a battle gauge: its value written beside the bar, and each loss shown for a second as a
/// jittering number over the fighter (each gain as the value alone).
/// </summary>
public sealed class BattleGaugeView : DamageNumber
{
    public Gauge? gauge;
    public Text? label;
    private int shown = int.MinValue;

    protected override void Update()
    {
        if (gauge == null || gauge.val == shown) return;
        if (shown != int.MinValue && gauge.val < shown) ShowDamage(shown - gauge.val);
        shown = gauge.val;
        if (label != null) label.Value = shown.ToString(CultureInfo.InvariantCulture);
    }
}
