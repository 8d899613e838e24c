using Platform;

namespace Morvane.Content;

/// <summary>
/// The world map's fixed order: every level id of the game with its stage and chapter. The profile keys its
/// records by stage, so a stage once given never changes; a level joins the catalogue when it is built.
/// </summary>
internal static class StageTable
{
    public readonly record struct Entry(int Id, int Stage, int Chapter);

    /// <summary>First and last level id of chapters 1 to 7.</summary>
    private static readonly (int First, int Last)[] ChapterRanges =
        { (1, 20), (21, 50), (51, 99), (101, 150), (151, 199), (200, 299), (301, 351) };

    public const int ChapterCount = 7;

    /// <summary>Every world-map level id in stage order.</summary>
    public static IReadOnlyList<Entry> All { get; } = Build();

    private static Entry[] Build()
    {
        var list = new List<Entry>();
        for (int chapter = 1; chapter <= ChapterCount; chapter++)
        {
            var (first, last) = ChapterRanges[chapter - 1];
            for (int id = first; id <= last; id++) list.Add(new Entry(id, StageOf(id), chapter));
        }
        return list.ToArray();
    }

    /// <summary>The stage of a world-map id (its rank among them: 100 and 300 are not ids); 0 for any other id.</summary>
    public static int StageOf(int id) => id switch
    {
        >= 1 and <= 99 => id,
        >= 101 and <= 299 => id - 1,
        >= 301 and <= 351 => id - 2,
        _ => 0,
    };

    public static bool IsWorldMapId(int id) => StageOf(id) > 0;

    /// <summary>The chapter (1 to 7) of a world-map id; 0 for any other id.</summary>
    public static int ChapterOf(int id)
    {
        for (int c = 0; c < ChapterRanges.Length; c++)
            if (id >= ChapterRanges[c].First && id <= ChapterRanges[c].Last) return c + 1;
        return 0;
    }

    public static int FirstId(int chapter) => ChapterRanges[chapter - 1].First;
    public static int LastId(int chapter) => ChapterRanges[chapter - 1].Last;

    /// <summary>
    /// The chapter table for the levels built: every chapter up to the first one not fully built, the last entry
    /// ending at the last id of the unbroken run of built levels from that chapter's start, so unlocking stops
    /// before the first gap. A chapter whose first level is missing is not listed.
    /// </summary>
    public static List<Vector3Int> ChapterTable(IReadOnlySet<int> built)
    {
        var table = new List<Vector3Int>();
        for (int chapter = 1; chapter <= ChapterCount; chapter++)
        {
            var (first, last) = ChapterRanges[chapter - 1];
            int end = first - 1;
            while (end < last && built.Contains(end + 1)) end++;
            if (end < first) break;
            table.Add(new Vector3Int(chapter, 0, end));
            if (end < last) break;
        }
        return table;
    }
}
