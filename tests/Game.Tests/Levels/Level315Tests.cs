/*
 * Checks how the real mage of level 315 is settled, how the window breaks, and which throw ends
 * the level. Tests in the scene throw knives with Throw, which shoots from Crow's bow and then
 * lets time pass, and look mages up by their number under the level root. BreakWindow brings the
 * scene to the state where a real mage can be struck. Seeds are fixed so that a failure can be
 * repeated. The angle at which a knife strikes is checked without a scene.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 315, the real dark mage behind the window, played in the real level scene with Crow's knives.</summary>
public class Level315Tests
{
    private const string Root = "/Level_id315/";
    private const string Bow = Root + "CrowBow";

    /// <summary>A mage's head, where a knife from Crow's ledge passes clear of the mages before it.</summary>
    private static Vector3 Head(GameLevel g, int mage) => g.PointOf(Root + "Mage" + mage) + new Vector3(0, 0.5f, 0);

    /// <summary>
    /// The wait lets the knife land before the caller looks at the scene; throws at a mage pass a
    /// longer one.
    /// </summary>
    private static void Throw(GameLevel g, Vector3 at, float wait = 0.8f)
    {
        Archery.ShootAt(g, Bow, at, 2.5f);
        g.Seconds(wait);
    }

    private static void BreakWindow(GameLevel g)
    {
        for (int i = 0; i < Level315Content.WindowHits; i++) Throw(g, g.PointOf(Root + "Window"));
    }

    private static LevelID315DarkMage Mage(GameLevel g, int i) => g.Find(Root + "Mage" + i).GetComponent<LevelID315DarkMage>()!;

    /// <summary>
    /// Mages 0, 1 and 2 are struck under the same seed in separate rows. If the real one were fixed
    /// among them at the start, one row for that seed would hit it and fail.
    /// </summary>
    public static TheoryData<int, int> StruckInTheDark => new()
    {
        { 0, 1 }, { 1, 1 }, { 2, 1 }, { 0, 7 }, { 1, 7 }, { 2, 7 },
    };

    [Theory]
    [MemberData(nameof(StruckInTheDark))]
    public void A_mage_struck_before_the_window_breaks_is_always_a_fake(int struck, int seed)
    {
        using var g = new GameLevel(Level315Content.Id, seed: seed);
        Throw(g, Head(g, struck), 1.0f);
        var mages = Enumerable.Range(0, Level315Content.MageX.Length).Select(i => Mage(g, i)).ToList();
        Assert.False(g.Host.With(() => mages[struck].IsRealOne));
        // Exactly one real mage must still exist after the strike, which rules out passing because
        // none was real.
        Assert.Single(mages, m => g.Host.With(() => m.IsRealOne));
        var level = g.Level;
        Assert.True(level.disableInput);
        g.Seconds(4.5f);
        Assert.True(level.IsFailed);
        Assert.False(level.IsComplete);
    }

    [Fact]
    public void Each_knife_cracks_the_window_further_and_the_third_opens_it_on_the_lightning_and_one_shadow()
    {
        using var g = new GameLevel(Level315Content.Id, seed: 3);
        var crack = new[] { g.Find(Root + "Window/Closed/Crack0"), g.Find(Root + "Window/Closed/Crack1") };
        for (int hit = 1; hit <= 2; hit++)
        {
            Throw(g, g.PointOf(Root + "Window"));
            // The cracks replace one another: after the first hit just Crack0 shows, after the
            // second just Crack1.
            Assert.Equal(hit == 1, crack[0].ActiveSelf);
            Assert.Equal(hit == 2, crack[1].ActiveSelf);
            Assert.False(g.Find(Root + "Window/Open").ActiveSelf);
        }
        Throw(g, g.PointOf(Root + "Window"));
        Assert.True(g.Find(Root + "Window/Open").ActiveSelf);
        Assert.False(g.Find(Root + "Window/Closed").ActiveSelf);
        var shadows = Enumerable.Range(0, Level315Content.MageX.Length).Where(i => g.Find(Root + "Shadow" + i).ActiveSelf).ToList();
        var real = Enumerable.Range(0, Level315Content.MageX.Length).Where(i => g.Host.With(() => Mage(g, i).IsRealOne)).ToList();
        Assert.Single(real);
        // Both lists hold mage numbers, so this ties the one visible shadow to the real mage and
        // not merely to some mage.
        Assert.Equal(real, shadows);

        // The lightning shows the shadow now and then; in the dark it fades away.
        var sr = g.Find(Root + "Shadow" + real[0] + "/Figure").GetComponent<SpriteRenderer>()!;
        // The extremes start at the wrong ends, 0 and 1, so the first alpha read replaces them.
        // Sampling after each of the 240 frames catches a flash too short for a single look.
        float strongest = 0f, faintest = 1f;
        for (int i = 0; i < 60 * 4; i++)
        {
            g.Frames();
            float a = g.Host.With(() => sr.Color.A);
            strongest = MathF.Max(strongest, a);
            faintest = MathF.Min(faintest, a);
        }
        Assert.True(strongest > 0.4f);
        Assert.True(faintest < 0.05f);
        Assert.False(g.Level.IsFinished);
    }

    public static TheoryData<bool> RealOrFake => new() { true, false };

    [Theory]
    [MemberData(nameof(RealOrFake))]
    public void Once_the_window_is_broken_the_first_mage_struck_decides_the_level(bool real)
    {
        using var g = new GameLevel(Level315Content.Id, seed: 3);
        BreakWindow(g);
        // With real true this finds the real mage, with false the fake with the lowest number.
        int target = Enumerable.Range(0, Level315Content.MageX.Length).First(i => g.Host.With(() => Mage(g, i).IsRealOne) == real);
        var level = g.Level;
        Throw(g, Head(g, target), 1.0f);
        g.Seconds(4.5f);
        Assert.Equal(real, level.IsComplete);
        Assert.Equal(!real, level.IsFailed);
        if (real) Assert.True(g.Find(Root + "Mage" + target + "/Knife").ActiveSelf);
    }

    /// <summary>
    /// The sign of x makes no difference, as 5 and -5 both strike. A fall of 2 for 1 across still
    /// strikes, 2 for 0.9 doesn't, and a knife at rest counts as striking.
    /// </summary>
    public static TheoryData<float, float, bool> Knives => new()
    {
        { 5f, 0f, true }, { -5f, 0f, true }, { 1f, -2f, true }, { 0.9f, -2f, false }, { 0f, -3f, false }, { 0f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Knives))]
    public void Only_a_knife_flying_level_enough_strikes_a_mage(float x, float y, bool strikes)
        => Assert.Equal(strikes, LevelID315DarkMage.StrikesAt(new Vector2(x, y)));
}
