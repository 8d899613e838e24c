namespace Morvane.Content.MessageData;

/// <summary>
/// The message ids the framework, the game flow and the level objects show: buttons, popups, notices,
/// chapter titles, language names, story items and the share text. Each has a text in every language.
/// </summary>
public static class SystemMessageIds
{
    public const int ChapterTitle = 4000, Language = 40000, ItemName = 61000, ItemDescription = 62000;
    public const int ChapterCount = 8, LanguageCount = 16, ItemTypeCount = 19;

    private static readonly int[] single =
    {
        2, 3, 10, 27, 28, 30, 35, 40, 41, 42, 43, 44, 45, 46, 47, 50, 51, 52, 53, 54, 55, 56, 62, 63, 64, 66, 67, 69,
        70, 74, 75, 76, 78, 80, 81, 82, 100, 101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112, 113, 114, 115, 116, 117, 118,
        120, 150, 3025, 3039, 3049, 3050, 5000, 5001, 5002, 10000, 10019, 10020, 11001, 11009, 20001, 30000, 30001,
        50000, 50001, 50002, 50003, 50141, 50142, 50143, 50144, 60000, 60003, 60004, 60005, 60006, 60100, 60101, 60102, 60103, 63000,
        // The save files, the settings and the cloud copy.
        119, 64000, 64001, 64002, 64003, 64004, 64005, 64006, 64007, 64008, 64009, 64010, 64011, 64012, 64013, 64014, 64015,
        // Bases of ranges carry a text of their own too, so a base named as an id never shows empty.
        61000, 62000, 70000, 80000, 90000,
        // The HUD's result banners, its Next button and the back key's quit question.
        67000, 67001, 67002, 67003,
    };

    public static IEnumerable<int> All
    {
        get
        {
            foreach (var id in single) yield return id;
            for (int c = 0; c < ChapterCount; c++) yield return ChapterTitle + c;
            yield return Language;
            for (int l = 1; l <= LanguageCount; l++) yield return Language + l;
            for (int t = 1; t <= ItemTypeCount; t++)
            {
                yield return ItemName + t;
                yield return ItemDescription + t;
            }
        }
    }

    /// <summary>The four texts of a level: title, completion, first and second hint.</summary>
    public static int[] LevelIds(int level) => new[] { 4 * level + 997, 4 * level + 998, 4 * level + 999, 4 * level + 1000 };
}
