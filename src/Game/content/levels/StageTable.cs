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

    /// <summary>The three routes of chapter 7, in the order the hub opens them; each list in play order, its last
    /// id the route's dark-mage level.</summary>
    public static IReadOnlyList<(Chapter7SpecialLevel.Type Hero, int[] LevelIds)> ChapterSevenRoutes { get; } =
    [
        (Chapter7SpecialLevel.Type.Zizo, [313]),
        (Chapter7SpecialLevel.Type.Crow, [315]),
        (Chapter7SpecialLevel.Type.Vadar, [343]),
    ];

    /// <summary>
    /// Chapter 7 is not played in id order: up to the hub, whose dark mages scatter; the three routes, one hunted
    /// mage each (Zizo's, the crow's, Vadar's); the level those three open; and on to the end.
    /// </summary>
    private static readonly int[] ChapterSevenOrder = BuildChapterSevenOrder();

    private static int[] BuildChapterSevenOrder()
    {
        var routes = ChapterSevenRoutes.SelectMany(r => r.LevelIds).ToArray();
        var beforeHub = Enumerable.Range(301, 35).Where(id => !routes.Contains(id) && id != Common.ZAVE_ESCAPE_DARK_LEVEL);
        var afterRoutes = Enumerable.Range(337, 15).Where(id => !routes.Contains(id));
        return beforeHub.Append(Common.CHAPTER7_ZAVE_HUB_LEVEL).Concat(routes)
            .Append(Common.ZAVE_ESCAPE_DARK_LEVEL).Concat(afterRoutes).ToArray();
    }

    /// <summary>Every world-map level id in stage order.</summary>
    public static IReadOnlyList<Entry> All { get; } = Build();

    private static Entry[] Build()
    {
        var list = new List<Entry>();
        for (int chapter = 1; chapter <= ChapterCount; chapter++)
            foreach (var id in IdsInPlayOrder(chapter)) list.Add(new Entry(id, StageOf(id), chapter));
        return list.ToArray();
    }

    /// <summary>The world-map ids of a chapter in the order its stages are played.</summary>
    public static IEnumerable<int> IdsInPlayOrder(int chapter)
    {
        if (chapter == ChapterCount) return ChapterSevenOrder;
        var (first, last) = ChapterRanges[chapter - 1];
        return Enumerable.Range(first, last - first + 1);
    }

    /// <summary>A level of one of chapter 7's routes.</summary>
    public static bool IsRouteLevel(int id)
    {
        foreach (var (_, ids) in ChapterSevenRoutes)
            if (Array.IndexOf(ids, id) >= 0) return true;
        return false;
    }

    /// <summary>The first level of a chapter-7 route: the hub opens it, so Next from the stage before goes to the map.</summary>
    public static bool IsRouteStart(int id)
    {
        foreach (var (_, ids) in ChapterSevenRoutes)
            if (ids[0] == id) return true;
        return false;
    }

    /// <summary>The stage of a world-map id (its rank among them in play order: 100 and 300 are not ids); 0 for any
    /// other id.</summary>
    public static int StageOf(int id) => id switch
    {
        >= 1 and <= 99 => id,
        >= 101 and <= 299 => id - 1,
        >= 301 and <= 351 => 299 + Array.IndexOf(ChapterSevenOrder, id),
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
            var ids = IdsInPlayOrder(chapter).ToList();
            int run = 0;
            while (run < ids.Count && built.Contains(ids[run])) run++;
            if (run == 0) break;
            table.Add(new Vector3Int(chapter, 0, ids[run - 1]));
            if (run < ids.Count) break;
        }
        return table;
    }
}
