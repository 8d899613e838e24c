using Kestrune.Engine;
using Morvane.Data;

namespace Morvane;

/// <summary>The bonus-set catalogue of the bonus-level scene.</summary>
public partial class SpBonusLevelMaster : SingletonComponent<SpBonusLevelMaster>
{
    public SpBonusLevelDatabase db = new();

    public SpBonusLevelMaster() => m_dontDestroyOnLoad = false;
}
