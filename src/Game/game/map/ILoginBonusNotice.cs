using Kestrune.UI;

namespace Morvane;

/// <summary>The daily login bonus as the map's notices see it: whether one is due, and the popup that grants or offers it.</summary>
public interface ILoginBonusNotice
{
    bool CheckLoginBonus();

    /// <summary>The popup to queue for a due bonus (a simple bonus is granted before it is made); null when none can be made.</summary>
    Popup? CreateLoginBonusPopup();
}
