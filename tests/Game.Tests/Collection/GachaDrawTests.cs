/*
 * Checks how a figure is drawn: CreateList picks the pool the profile may draw from, Draw walks it
 * by weight from a seed, and GetOneRandom joins the two, its draw following from the profile's
 * base seed and spin count. ProfileFixture supplies the host and user, AddMaster puts a
 * FigureMaster into its scene and Pool fills it with figures. Tests that need many draws change
 * the spin count before each one, since an unchanged count would repeat the same draw.
 */
using Game.Tests.Profile;
using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Collection;

/// <summary>The figure catalogue's pool, its seeded weighted draw, the special spin and the rates.</summary>
public class GachaDrawTests
{
    /// <summary>A figure master of <paramref name="figures"/> in the fixture's scene.</summary>
    internal static FigureMaster AddMaster(ProfileFixture f, IEnumerable<FigureData> figures) => f.Host.With(() =>
    {
        // Fills the new component's own table, so each fixture starts with just the figures given
        // here.
        var master = new SceneObject("Figures").AddComponent<FigureMaster>();
        master.db.datas.AddRange(figures);
        return master;
    });

    /// <summary>10 figures of rarity 1, 5 of rarity 2, 2 of rarity 3, all in the first chapter's pool.</summary>
    internal static List<FigureData> Pool(int r1 = 10, int r2 = 5, int r3 = 2)
    {
        var list = new List<FigureData>();
        // Ids run on across the rarities: by default 1 to 10 have rarity 1, 11 to 15 rarity 2, and
        // 16 and 17 rarity 3. Tests below rely on these numbers.
        int id = 1;
        foreach (var (rarity, n) in new[] { (1, r1), (2, r2), (3, r3) })
            for (int i = 0; i < n; i++, id++) list.Add(new FigureData { id = id, no = id, rarity = rarity });
        return list;
    }

    [Fact]
    public void Many_seeded_spins_draw_each_rarity_at_its_shown_rate()
    {
        using var f = new ProfileFixture();
        var master = AddMaster(f, Pool());
        f.Host.With(() =>
        {
            var rates = master.GetFigurePersByRarity();
            const int spins = 20000;
            var counts = new int[3];
            for (int n = 1; n <= spins; n++)
            {
                f.User.SetSpinCount(n, false);
                // Rarities start at 1 and the array at 0, hence the - 1; a figure of rarity 4
                // would run past the end.
                counts[master.GetOneRandom(false)!.rarity - 1]++;
            }
            // The rates are percentages. Over 20000 spins the common rarity, near 82, strays by
            // about 0.27 points as a standard deviation, so a margin of 1 point leaves room for
            // chance.
            for (int i = 0; i < 3; i++) Assert.InRange(counts[i] * 100.0 / spins, rates[i] - 1.0, rates[i] + 1.0);
        });
    }

    [Fact]
    public void The_walk_gives_the_figure_whose_running_weight_first_passes_the_draw()
    {
        // The example pool: total 75; draws 0-49 give A, 50-69 give B, 70-74 give C.
        var pool = new List<FigureData> { new() { id = 1, rarity = 1 }, new() { id = 2, rarity = 2 }, new() { id = 3, rarity = 3 } };
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 400; seed++)
        {
            // Repeats the number that Draw gets from the same seed, so the expected figure can be
            // worked out outside it. The upper bound 75 is never returned.
            int r = new RandomEx(seed).Range(0, 75);
            int want = r < 50 ? 1 : r < 70 ? 2 : 3;
            Assert.Equal(want, FigureMaster.Draw(pool, seed)!.id);
            seen.Add(want);
        }
        // Makes sure that the 400 seeds reached all three figures, or a wrong branch could go
        // unnoticed.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void An_empty_pool_draws_nothing_rather_than_reading_past_its_end()
    {
        Assert.Null(FigureMaster.Draw(new List<FigureData>(), 7));
        using var f = new ProfileFixture();
        // The table is not empty, but its one figure unlocks at chapter 3 and a fresh profile is
        // at 0, so the pool is.
        var master = AddMaster(f, [new FigureData { id = 1, rarity = 1, unlockChapter = 3 }]);
        f.Host.With(() =>
        {
            Assert.Empty(master.CreateList());
            Assert.Null(master.GetOneRandom(false));
            Assert.Null(master.GetOneRandom(true));
            // With no weight at all the rates must be 0, not the result of dividing by zero.
            Assert.Equal([0f, 0f, 0f], master.GetFigurePersByRarity());
        });
    }

    [Fact]
    public void The_special_spin_takes_the_one_figure_not_owned_whatever_the_seed()
    {
        using var f = new ProfileFixture();
        var master = AddMaster(f, Pool());
        f.Host.With(() =>
        {
            // Leaves only figure 16 unowned, one of the two rarest, so hitting it 200 times cannot
            // be luck.
            foreach (var d in master.db.datas.Where(d => d.id != 16)) f.User.AddFigure(d.id);
            for (int n = 1; n <= 200; n++)
            {
                f.User.SetSpinCount(n, false);
                Assert.Equal(16, master.GetOneRandom(true)!.id);
            }
        });
    }

    [Fact]
    public void The_special_spin_prefers_figures_not_owned_and_draws_over_the_whole_pool_once_all_are()
    {
        using var f = new ProfileFixture();
        var master = AddMaster(f, Pool());
        f.Host.With(() =>
        {
            // Owns some of each rarity, leaving nine figures for the special spin to choose from.
            var owned = new[] { 1, 2, 3, 4, 5, 11, 12, 16 };
            foreach (var id in owned) f.User.AddFigure(id);
            var special = new HashSet<int>();
            var ordinary = new HashSet<int>();
            for (int n = 1; n <= 500; n++)
            {
                f.User.SetSpinCount(n, false);
                special.Add(master.GetOneRandom(true)!.id);
                ordinary.Add(master.GetOneRandom(false)!.id);
            }
            Assert.Empty(special.Intersect(owned));
            // Shows that the ordinary spin does not skip owned figures: they hold 295 of the total
            // weight of 610, so 500 spins are bound to meet some.
            Assert.NotEmpty(ordinary.Intersect(owned));
            foreach (var d in master.db.datas) f.User.AddFigure(d.id);
            var all = new HashSet<int>();
            for (int n = 1; n <= 500; n++)
            {
                f.User.SetSpinCount(n, false);
                all.Add(master.GetOneRandom(true)!.id);
            }
            // Only ten figures have rarity 1, so more than ten different results means the draw
            // covers other rarities too.
            Assert.True(all.Count > 10);
        });
    }

    [Fact]
    public void Two_profiles_with_the_same_seed_and_spin_count_draw_the_same_figure()
    {
        var drawn = new List<int>();
        // Each round builds a separate profile and master, so nothing but the seed and the count
        // can make the results agree.
        foreach (var _ in new[] { 0, 1 })
        {
            using var f = new ProfileFixture();
            var master = AddMaster(f, Pool());
            drawn.Add(f.Host.With(() =>
            {
                f.User.userData.baseSeed = 424242;
                f.User.SetSpinCount(37, false);
                return master.GetOneRandom(false)!.id;
            }));
        }
        Assert.Equal(drawn[0], drawn[1]);
    }

    [Fact]
    public void A_fresh_profile_draws_from_the_first_chapter_and_special_figures_are_never_drawn()
    {
        using var f = new ProfileFixture();
        var master = AddMaster(f,
        [
            new FigureData { id = 1, rarity = 1, unlockChapter = 0 },
            new FigureData { id = 2, rarity = 1, unlockChapter = 1 },
            new FigureData { id = 3, rarity = 2, unlockChapter = 0, IsSpecial = true, specialFP = 10 },
            new FigureData { id = 4, rarity = 1, unlockChapter = -1 },
        ]);
        f.Host.With(() =>
        {
            Assert.Equal(0, f.User.CurrentChapter());
            // Figure 2 waits for chapter 1 and figure 3 is special, so both are left out; -1 is
            // below the current chapter 0, so figure 4 is in.
            Assert.Equal([1, 4], master.CreateList().Select(d => d.id));
            // This is 1 although the list above holds two figures, so the number must not be taken
            // for the size of the drawable pool.
            Assert.Equal(1, master.NumFigureInGacha());
            Assert.Equal(0, master.SpecialFigureFP());
            f.User.AddFigure(3);
            f.User.AddFigure(3);
            // Points count for each copy owned: two of figure 3 at 10 points make 20.
            Assert.Equal(20, master.SpecialFigureFP());
            Assert.DoesNotContain(master.CreateList(), d => d.IsSpecial);
        });
    }

    [Fact]
    public void Rates_follow_the_weights_and_the_panel_shows_them_to_one_decimal_adding_up_to_100()
    {
        using var f = new ProfileFixture();
        var master = AddMaster(f, Pool());
        f.Host.With(() =>
        {
            Assert.Equal([10, 5, 2], master.GetFigureNumsByRarity());
            var p = master.GetFigurePersByRarity();
            // The weights are 10 x 50 = 500, 5 x 20 = 100 and 2 x 5 = 10, together 610, so rarity
            // 1 gets 500 / 610 = 81.97 percent.
            Assert.Equal(81.97, p[0], 2);
            Assert.Equal(16.39, p[1], 2);
            Assert.Equal(1.64, p[2], 2);
            var (m1, m2, m3) = GachaAbout.ShownRates(p);
            Assert.Equal(("82.0", "16.4", "1.6"), (m1.ToString("F1"), m2.ToString("F1"), m3.ToString("F1")));
        });
        // With no rates to show, the panel's figures stay at 0 and are not made up to 100.
        Assert.Equal((0f, 0f, 0f), GachaAbout.ShownRates([0f, 0f, 0f]));
    }

    /// <summary>
    /// Rarities outside 1 to 4, such as 0 and 7, weigh the same as rarity 1.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 20)]
    [InlineData(3, 5)]
    [InlineData(4, 2)]
    [InlineData(0, 50)]
    [InlineData(7, 50)]
    public void Rarities_weigh_the_draw(int rarity, int weight) => Assert.Equal(weight, FigureMaster.Weight(rarity));
}
