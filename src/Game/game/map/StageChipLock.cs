using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The lock cover of a chip, with the number shown on it.</summary>
public sealed class StageChipLock : Component
{
    public Text? textNum;
}
