namespace Morvane;

/// <summary>One of the three routes of chapter 7: its hero and its level ids in play order.</summary>
[Serializable]
public sealed class Chapter7SpecialLevel
{
    public enum Type { Zizo = 0, Crow = 1, Vadar = 2 }

    public Type type;
    public List<int> levelIds = new();

    public int StartLevelId => levelIds.Count > 0 ? levelIds[0] : 0;

    /// <summary>The route's final dark-mage level.</summary>
    public int DarkMageLevelId => levelIds.Count > 0 ? levelIds[^1] : 0;

    public int GetLevelIndex(int id) => levelIds.IndexOf(id);
}
