using System.Globalization;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>One day of the stamp card: its label, its reward and the stamp of a day already received.</summary>
public sealed class LoginStampCell : Component
{
    public const int DAY = 115, LAST_DAY = 116;

    public Text? textDay;
    public Text? textNum;
    public SceneObject? Stamp;

    public void Init(int day, int reward, bool isRecieved, bool isMaxDay)
    {
        string d = day.ToString(CultureInfo.InvariantCulture);
        PopupText.SetLiteral(textDay, MessageManager.Instance?.GetMessage(isMaxDay ? LAST_DAY : DAY, "n", d) ?? d);
        PopupText.SetLiteral(textNum, "x" + reward.ToString(CultureInfo.InvariantCulture));
        Stamp?.SetActive(isRecieved);
    }
}
