using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A map label showing the title of chapter <see cref="id"/>.</summary>
public sealed class StageChipSp : Component
{
    public Text? label;
    public int id;

    protected override void Start()
    {
        if (label == null) return;
        var mm = MessageManager.Instance;
        if (mm != null) mm.SetMessage(label, mm.GetMessage(id + 4000), false);
    }
}
