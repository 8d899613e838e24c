using Kestrune.Engine;

namespace Morvane;

/// <summary>The daily login bonus: the stamp last granted and the dates ("yyyy-MM-dd") of the last and latest claims.</summary>
[Serializable, SaveRecord]
public sealed class LoginStampState
{
    public int stampIndex;
    public string lastClaimDate = "2000-01-01";
    public string maxClaimDate = "2000-01-01";
}
