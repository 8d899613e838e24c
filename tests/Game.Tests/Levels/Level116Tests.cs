/*
 * Plays level 116, which opens a popup about the header's gauges when the HeaderHint preference is
 * unset. While the popup is open the level is paused, time stands still and input is off. Hiding
 * it stores the preference, lets play go on and shows the tutorial finger. The tests call
 * OnFadeInComplete by hand to replay the end of the fade-in, since that is where the level decides
 * whether to explain.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 116, the header's gauges explained once per device, played in the real level scene.</summary>
public class Level116Tests
{
    /// <summary>Stands in for the daily bonus, counting the offers the level makes.</summary>
    private sealed class OfferCounter : Component, ILoginBonusOffer
    {
        public int Offers;

        public void OfferOnFadeIn(Morvane.Level level) => Offers++;
    }

    private static OfferCounter CountOffers(GameLevel g) => g.Host.With(() =>
    {
        // The existing bonus masters are removed, inactive ones included, so that the counter
        // takes their place.
        foreach (var o in EngineObject.FindAll<LoginBonusMaster>(includeInactive: true)) EngineObject.Destroy(o);
        return new SceneObject("Offers").AddComponent<OfferCounter>();
    });

    /// <summary>
    /// Both 1 and 7 keep the popup away, so a stored value other than 1 also counts as a record.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void The_gauges_are_explained_only_while_the_device_has_no_record_of_it(int headerHint, bool explains)
    {
        // For 0 nothing is written, so that row tests a missing key and not a stored zero.
        using var g = new GameLevel(116, _ => { if (headerHint != 0) Prefs.SetInt("HeaderHint", headerHint); });
        var level = (LevelID116)g.Level;
        g.Frames(2);
        Assert.Equal(explains, g.Host.With(() => level.OpenPopup != null));
        Assert.Equal(explains, g.Host.With(() => level.IsPausing));
        Assert.Equal(explains ? 0f : 1f, g.Host.With(() => Time.TimeScale));
        Assert.Equal(explains, g.Level.disableInput);
        // The finger is hidden in every row, because it appears only after the explanation has
        // been closed.
        Assert.False(g.Host.With(() => level.tutorialFinger!.SceneObject.ActiveSelf));
        // No daily-bonus offer is made after this level's fade-in, explained or not.
        var offers = CountOffers(g);
        g.Host.With(() => level.OnFadeInComplete());
        Assert.Equal(0, g.Host.With(() => offers.Offers));
    }

    [Fact]
    public void Closing_the_explanation_records_it_resumes_and_shows_the_finger()
    {
        using var g = new GameLevel(116);
        var level = (LevelID116)g.Level;
        g.Frames(2);
        g.Host.With(() => level.OpenPopup!.Hide());
        g.Seconds(0.5f);
        Assert.Equal(1, g.Host.With(() => Prefs.GetInt("HeaderHint")));
        Assert.False(g.Host.With(() => level.IsPausing));
        Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
        Assert.False(g.Level.disableInput);
        Assert.True(g.Host.With(() => level.tutorialFinger!.SceneObject.ActiveSelf));
        // Guards against a popup that is hidden but still counted as active.
        Assert.Equal(0, g.Host.With(() => Kestrune.UI.Popup.NumActive));
        // Shown again (a reload), the level explains nothing more.
        g.Host.With(() => level.OnFadeInComplete());
        // The preference stored by closing the popup is what stops a second explanation within the
        // same level object.
        Assert.Null(g.Host.With(() => level.OpenPopup));
        Assert.False(g.Host.With(() => level.IsPausing));
    }

    [Fact]
    public void Reloaded_after_a_failure_the_level_does_not_explain_again()
    {
        using var g = new GameLevel(116);
        var level = (LevelID116)g.Level;
        g.Frames(2);
        g.Host.With(() => level.OpenPopup!.Hide());
        g.Seconds(0.5f);
        g.Host.With(() => level.FailAndReloadLevel());
        g.Host.With(() => GameController.Instance!.ReloadLevel());
        // The old level is a LevelID116 too, so the type check alone would pass at once; comparing
        // the instances waits for the new one.
        g.Host.RunUntil(() => g.Host.With(() => GameController.Instance?.level is LevelID116 l && l != level), 600, "the reload");
        var again = (LevelID116)g.Level;
        g.Frames(30);
        // Its fade-in over, as the game tells it.
        g.Host.With(() => { if (!again.IsFadedIn) again.OnFadeInComplete(); });
        Assert.True(g.Host.With(() => again.IsFadedIn));
        g.Frames(2);
        Assert.Null(g.Host.With(() => again.OpenPopup));
        Assert.False(g.Host.With(() => again.IsPausing));
        // With no explanation to close after the reload, the finger isn't shown either.
        Assert.False(g.Host.With(() => again.tutorialFinger!.SceneObject.ActiveSelf));
    }
}
