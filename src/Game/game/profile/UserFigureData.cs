using Kestrune.Engine;

namespace Morvane.Data;

/// <summary>One figure the player owns.</summary>
[Serializable, SaveRecord]
public sealed class UserFigureData
{
    public int id;
    public int num;

    /// <summary>Not yet looked at in the collection.</summary>
    public bool isNew;
}
