using Kestrune.Engine;
using Morvane.Data;

namespace Morvane;

/// <summary>
/// The figure catalogue and the figure-point rewards: which figures the capsule machine offers at the player's
/// progress, the seeded rarity-weighted draw of one spin (with the special spin that prefers figures not owned
/// yet), the rates the rates panel shows, and the points that owned special figures carry. It keeps no state of
/// its own: every query reads the profile afresh.
/// </summary>
public partial class FigureMaster : SingletonComponent<FigureMaster>
{
    public FigureDatabase db = new();
    public FigureRewardDatabase rewardDb = new();

    public FigureMaster() => m_dontDestroyOnLoad = false;

    private static User? Profile => User.Instance;

    /// <summary>The ordinary figures whose chapter the player has passed.</summary>
    public int NumFigureInGacha()
    {
        int chapter = Profile?.CurrentChapter() ?? 0;
        int n = 0;
        foreach (var f in db.datas)
            if (f != null && !f.IsSpecial && f.unlockChapter < chapter) n++;
        return n;
    }

    /// <summary>The machine's pool, in catalogue order: a fresh profile draws from the first chapter's figures.</summary>
    public List<FigureData> CreateList()
    {
        int chapter = Math.Max(1, Profile?.CurrentChapter() ?? 0);
        var list = new List<FigureData>();
        foreach (var f in db.datas)
            if (f != null && !f.IsSpecial && f.unlockChapter < chapter) list.Add(f);
        return list;
    }

    /// <summary>Pool figures of rarity 1, 2 and 3 (index rarity − 1); other rarities have no counter.</summary>
    public List<int> GetFigureNumsByRarity()
    {
        var n = new List<int> { 0, 0, 0 };
        foreach (var f in CreateList())
            if (f.rarity >= 1 && f.rarity <= 3) n[f.rarity - 1]++;
        return n;
    }

    /// <summary>The chance of each of rarities 1 to 3, in percent. An empty pool has no chances: all three are 0
    /// rather than the 0/0 of the plain formula.</summary>
    public List<float> GetFigurePersByRarity()
    {
        var n = GetFigureNumsByRarity();
        var w = new float[3];
        for (int i = 0; i < 3; i++) w[i] = n[i] * Weight(i + 1);
        float s = w[0] + w[1] + w[2];
        var result = new List<float>(3);
        for (int i = 0; i < 3; i++) result.Add(s > 0 ? w[i] / s * 100f : 0f);
        return result;
    }

    public static int Weight(int rarity) => rarity switch
    {
        2 => 20,
        3 => 5,
        4 => 2,
        _ => 50,
    };

    /// <summary>The figure of the spin the profile's spin count names; null when the pool is empty.</summary>
    public FigureData? GetOneRandom(bool isSpecial) => isSpecial ? GetOneWithSpecialSpin() : GetOneRandom(CreateList());

    /// <summary>A draw over the pool figures the player owns no copy of; over the whole pool when every one is owned.</summary>
    public FigureData? GetOneWithSpecialSpin()
    {
        var pool = CreateList();
        var candidates = new List<FigureData>();
        var user = Profile;
        foreach (var f in pool)
            if ((user?.NumFigure(f.id) ?? 0) == 0) candidates.Add(f);
        return GetOneRandom(candidates.Count > 0 ? candidates : pool);
    }

    /// <summary>
    /// The seeded weighted draw: r in [0, total) from a generator seeded with the profile's current seed, then the
    /// first figure whose running weight passes r. The walk's fallback is the first figure; an empty list gives
    /// null, never an index past its end.
    /// </summary>
    public FigureData? GetOneRandom(List<FigureData> list) => Draw(list, Profile?.GetCurrentSeed() ?? 0);

    /// <summary>The draw of <see cref="GetOneRandom(List{FigureData})"/> for a given seed.</summary>
    public static FigureData? Draw(List<FigureData> list, int seed)
    {
        if (list.Count == 0) return null;
        long total = 0;
        foreach (var f in list) total += Weight(f.rarity);
        int r = new RandomEx(seed).Range(0, (int)Math.Min(total, int.MaxValue));
        long c = 0;
        foreach (var f in list)
        {
            c += Weight(f.rarity);
            if (r < c) return f;
        }
        return list[0];
    }

    /// <summary>The points every owned copy of a special figure carries.</summary>
    public int SpecialFigureFP()
    {
        var user = Profile;
        if (user == null) return 0;
        long sum = 0;
        foreach (var f in db.datas)
            if (f != null && f.IsSpecial) sum += (long)user.NumFigure(f.id) * f.specialFP;
        return (int)Math.Clamp(sum, 0, int.MaxValue);
    }

    /// <summary>The points shown and compared against the reward thresholds: the profile's plus the special figures'.</summary>
    public static int TotalFP()
    {
        long fp = Profile?.FP ?? 0;
        return (int)Math.Min(fp + (Instance?.SpecialFigureFP() ?? 0), int.MaxValue);
    }
}
