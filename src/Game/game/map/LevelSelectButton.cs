using Kestrune.UI;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>One line of the developer level list: labelled with the level id, pressing it plays that level.</summary>
public sealed class LevelSelectButton : Component
{
    public Text? label;
    public LevelData? data;
    public LevelSelectPopup? popup;

    public void Init(LevelData _data, LevelSelectPopup owner)
    {
        data = _data;
        popup = owner;
        if (label != null) label.Value = _data.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnPressed()
    {
        if (data != null) popup?.Select(data.level);
    }
}
