using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>The level catalogue, the chapter table and the chapter-7 routes; a manager of the launch scene.</summary>
public sealed class LevelMaster : SingletonComponent<LevelMaster>
{
    public LevelDatabase db = new();

    /// <summary>Per chapter: x = chapter number, z = level id of the chapter's last level (y unused).</summary>
    public List<Vector3Int> ChapterLevels = new();

    public List<Chapter7SpecialLevel> chapter7SpecialLevels = new();

    /// <summary>The last level id of <paramref name="chapter"/>; 0 when the chapter is not in the table.</summary>
    public int GetChapterLastLevelId(int chapter)
    {
        foreach (var c in ChapterLevels)
            if (c.X == chapter) return c.Z;
        return 0;
    }

    public bool IsChapter7SpecialLevel(int levelId)
    {
        foreach (var r in chapter7SpecialLevels)
            if (r.levelIds.Contains(levelId)) return true;
        return false;
    }

    public bool IsDarkMageLevel(int levelId)
    {
        foreach (var r in chapter7SpecialLevels)
            if (r.levelIds.Count > 0 && r.DarkMageLevelId == levelId) return true;
        return false;
    }
}
