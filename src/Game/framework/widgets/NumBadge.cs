using System.Globalization;
using Platform;
using Platform.UI;

namespace Kestrune.UI;

/// <summary>A count badge: hidden at zero or below, otherwise showing the number.</summary>
public class NumBadge : Component
{
    public Text? textNum;

    public void SetNumber(int num)
    {
        SceneObject.SetActive(num > 0);
        if (num > 0 && textNum != null) textNum.Value = num.ToString(CultureInfo.InvariantCulture);
    }
}
