using Morvane.Data;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The collectible figures: statuettes of the cast and the creatures met on the road, each with its number,
/// rarity and the chapter after which it joins the machine; and the figure-point thresholds that open the bonus
/// sets. Texts: name 80000 + id, description 90000 + id, set title 70000 + set id.
/// </summary>
public static class FigureCatalogue
{
    /// <summary>One figure: the cast member it shows, the pose it stands in, and whether it is cast in gold.</summary>
    public sealed record Entry(int Id, string Look, string Pose, int Rarity, int UnlockChapter, bool Golden = false, bool Guest = false);

    // The machine opens in chapter 5 (level 177), with the figures of chapters 0-4; chapters 5 and 6 each add
    // three when they are cleared. Ordinary figures are common, a few are rare and three are very rare.
    public static readonly IReadOnlyList<Entry> Figures = new Entry[]
    {
        new(1, "Zizo", "Default", 1, 0),
        new(2, "Zave", "Default", 1, 0),
        new(3, "Pepe", "Default", 1, 0),
        new(4, "Lizardman", "AttackIdle", 1, 0),
        new(5, "Crow", "Default", 2, 0),
        new(6, "Zizo", "Win", 3, 0),
        new(7, "Soldier", "Default", 1, 1),
        new(8, "Ogre", "AttackIdle", 2, 1),
        new(9, "Pike", "Default", 1, 2),
        new(10, "Owl", "Default", 2, 2, Guest: true),
        new(11, "Vadar", "Default", 1, 3),
        new(12, "MadMonkey", "Idle", 1, 3, Guest: true),
        new(13, "Ruroz", "AttackIdle", 2, 4),
        new(14, "Salamander", "Default", 1, 4),
        new(15, "Vozu", "Default", 1, 5),
        new(16, "Vurarazev", "AttackIdle", 3, 5),
        new(17, "Zave", "Attack", 2, 5),
        new(18, "DarkMage", "Default", 2, 6),
        new(19, "Vadar", "Joy", 1, 6),
        new(20, "Zizo", "Win", 3, 6, Golden: true),
    };

    /// <summary>Figure-point thresholds and the bonus set each opens: an early one that shows how rewards work,
    /// then one at every fifty points up to the cap, where the milestones the analytics count also fall; the cap opens
    /// the last two sets together.</summary>
    public static readonly IReadOnlyList<(int id, int fp, int set)> Rewards = new[]
    {
        (1, 10, 1), (2, 50, 2), (3, 100, 3), (4, 150, 4), (5, 200, 5), (6, 250, 6), (7, 300, 7), (8, 300, 10),
    };

    public static string ViewPath(int id) => "Figures/Figure" + id;

    public static void Register(ContentCatalog catalog)
    {
        foreach (var e in Figures)
        {
            var entry = e;
            catalog.AddTemplate(ViewPath(entry.Id), () => FigureViews.Build(entry));
        }
    }

    /// <summary>Fills the catalogue; with <paramref name="withViews"/> each figure also gets its view (built when first asked for).</summary>
    public static void Fill(FigureMaster master, bool withViews)
    {
        master.db = new FigureDatabase();
        foreach (var e in Figures)
        {
            var view = withViews ? Engine.Current.Content.Load<SceneObject>(ViewPath(e.Id)) : null;
            master.db.datas.Add(new FigureData
            {
                id = e.Id, no = e.Id, rarity = e.Rarity, unlockChapter = e.UnlockChapter, IsQz1Character = e.Guest,
                tempName = e.Look + (e.Golden ? " gold" : "") + " " + e.Pose, figure = view, figureUI = view,
            });
        }
        master.rewardDb = new FigureRewardDatabase();
        foreach (var (id, fp, set) in Rewards) master.rewardDb.datas.Add(new FigureRewardData { id = id, fp = fp, spBonusLevelId = set });
    }
}
