/*
 * Plays level 121, where a board plays a sample rhythm and the drum lets the player repeat it.
 * Both use the one LevelID121RhythmGame, so its IsPlaying tells when a sample or a turn ends. The
 * tests tap the board or the drum, wait for that end, and check how soon the tapped object takes
 * input again. The winning case sets the notes by hand and calls the game's end directly, which
 * removes the timing of real taps.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 121, the two-lane bell rhythm copied on a drum, played in the real level scene.</summary>
public class Level121Tests
{
    private static float Alpha(GameLevel g, SpriteRenderer? r) => g.Host.With(() => r!.Color.A);

    /// <summary>The whole run of the bar, its start and end margins included.</summary>
    private static float RunSeconds => (Level121Content.StartLen + Level121Content.Interval * Level121Content.Pattern.Length + Level121Content.EndLen) / Level121Content.Speed;

    /// <summary>
    /// Id 1 lights the first lamp, 2 the second and 3 both. The neighbours 0 and 4 must light
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    [InlineData(0, false, false)]
    [InlineData(4, false, false)]
    public void Each_voice_flashes_its_own_lamp_and_both_flash_together(int id, bool first, bool second)
    {
        using var g = new GameLevel(121);
        var board = g.Get<LevelID121SampleBoard>();
        g.Host.With(() => board.OnPlay(id));
        // The lamps are read near the start of the flash, where a lit one is above half alpha.
        // After another 0.4 seconds both must have faded to 0.
        g.Frames(8);
        Assert.Equal(first, Alpha(g, board.light1) > 0.5f);
        Assert.Equal(second, Alpha(g, board.light2) > 0.5f);
        g.Seconds(0.4f);
        Assert.Equal(0f, Alpha(g, board.light1), 3);
        Assert.Equal(0f, Alpha(g, board.light2), 3);
    }

    [Fact]
    public void The_board_takes_no_tap_while_the_sample_plays_and_again_a_tenth_of_a_second_after()
    {
        using var g = new GameLevel(121);
        var board = g.Get<LevelID121SampleBoard>();
        var game = g.Get<LevelID121RhythmGame>();
        g.Tap(g.PointOf("/Level_id121/SampleBoard"));
        Assert.True(g.Host.With(() => game.IsPlaying));
        Assert.True(g.Host.With(() => board.IsInactive));
        Assert.True(g.Level.disableInput);
        g.Seconds(1f);
        // Tapped in the middle of the sample, when the tap must be ignored. The wait below still
        // expects the one run to end.
        g.Tap(g.PointOf("/Level_id121/SampleBoard"));
        g.Host.RunUntil(() => !g.Host.With(() => game.IsPlaying), 600, "the sample's end");
        Assert.True(g.Host.With(() => board.IsInactive));
        Assert.False(g.Level.disableInput);
        // The two waits bracket the delay: 0.05 seconds after the end the board is still inactive,
        // and at 0.15 seconds it is free.
        g.Seconds(0.05f);
        Assert.True(g.Host.With(() => board.IsInactive));
        g.Seconds(0.1f);
        Assert.False(g.Host.With(() => board.IsInactive));
        Assert.False(g.Host.With(() => game.SceneObject.ActiveSelf));
    }

    [Fact]
    public void After_a_wrong_turn_the_drum_comes_back_a_tenth_of_a_second_later_and_the_level_goes_on()
    {
        using var g = new GameLevel(121);
        var c = g.Get<LevelID121Controller>();
        var game = g.Get<LevelID121RhythmGame>();
        g.Tap(g.PointOf("/Level_id121/Drum"));
        Assert.True(g.Host.With(() => c.drum!.IsInactive));
        Assert.True(g.Host.With(() => game.IsPlaying));
        // Pressed again during the turn: nothing new starts.
        g.Tap(g.PointOf("/Level_id121/Drum"));
        // Skips nearly the whole turn and leaves the last stretch to RunUntil, so that the end is
        // met closely enough to measure the tenth of a second that follows.
        g.Seconds(RunSeconds - 0.3f);
        g.Host.RunUntil(() => !g.Host.With(() => game.IsPlaying), 120, "the turn's end");
        Assert.True(g.Playing("Stupid2"));
        Assert.True(g.Host.With(() => c.drum!.IsInactive));
        g.Seconds(0.15f);
        Assert.False(g.Host.With(() => c.drum!.IsInactive));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_right_rhythm_opens_the_door_once()
    {
        using var g = new GameLevel(121);
        var c = g.Get<LevelID121Controller>();
        var game = g.Get<LevelID121RhythmGame>();
        g.Host.With(() =>
        {
            // No turn is started here, so the game's object has to be switched on by hand before
            // its notes are set.
            game.SceneObject.SetActive(true);
            for (int i = 0; i < Level121Content.Pattern.Length; i++)
            {
                // Notes share the pattern's index, and only lanes the pattern asks for are
                // touched. An entry that belongs to both lanes sets a note in each, and one that
                // belongs to neither sets none.
                if (RhythmGameW.IsLane1(Level121Content.Pattern[i])) game.notes1[i]!.SetOn(true);
                if (RhythmGameW.IsLane2(Level121Content.Pattern[i])) game.notes2[i]!.SetOn(true);
            }
            Assert.True(game.CheckComplete());
            game.OnGamePlayEnd(true);
            // The end is reported twice and Complete is called once more, so repeated completion
            // must leave a single, normal win.
            game.OnGamePlayEnd(true);
            c.Complete();
        });
        Assert.True(g.Level.disableInput);
        Assert.False(g.Host.With(() => c.drumSticks!.ActiveSelf));
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
    }
}
