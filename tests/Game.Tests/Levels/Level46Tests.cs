/*
 * Checks the knocking level by dragging the soldier and Zizo to the door and following what each
 * visit sets off. A drop beside the door only sends the character home. Zizo's visit shows a
 * button that starts the player's turn, which the tests end by wrong taps or by a tap elsewhere;
 * the soldier's visit plays the sample by itself and then brings him home. The tests wait for
 * IsPlaying to turn false before they check the aftermath, and end by showing that another try is
 * possible.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 46, the secret knock, played in the real level scene.</summary>
public class Level46Tests
{
    private const string World = "/Level_id46/World/";

    private static LevelID46Controller Controller(GameLevel g) => g.Get<LevelID46Controller>();

    [Theory]
    [InlineData("Soldier")]
    [InlineData("Zizo")]
    public void A_character_dropped_beside_the_door_goes_home_with_Reset_and_nothing_starts(string who)
    {
        using var g = new GameLevel(46);
        var home = g.PointOf(World + who);
        // The offset puts the drop up and to the left of the door, near it but not on it.
        g.Drag(home, g.PointOf(World + "Door") + new Vector3(-2.2f, 2.2f, 0));
        g.Frames();
        Assert.True(g.Playing("Reset"));
        // The comparison is exact, so he has to be back on his very starting point within the
        // frame after the drop.
        Assert.Equal(home, g.PointOf(World + who));
        Assert.True(g.Find(World + who).ActiveSelf);
        Assert.False(g.Find(World + "SoldierKnock").ActiveSelf);
        Assert.False(g.Find(World + "ZizoKnock").ActiveSelf);
        Assert.False(g.Level.disableInput);
    }

    [Theory]
    // A knock on every note is wrong; a tap on the sky breaks the knock off. Both end alike but for their sound.
    [InlineData(false, "Denied")]
    [InlineData(true, "Cancel")]
    public void A_wrong_or_broken_off_knock_puts_everyone_back_and_only_the_sound_differs(bool cancel, string sound)
    {
        using var g = new GameLevel(46);
        var c = Controller(g);
        var zizo = g.Host.With(() => c.zizo!);
        var start = g.Host.With(() => zizo.startPosition);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Door"));
        Assert.True(g.Find(World + "ZizoKnocking").ActiveSelf);
        // The closed door's knob is hidden while someone knocks and has to come back afterwards,
        // which is checked below.
        Assert.False(g.Find(World + "Door/Closed/Knob").ActiveSelf);
        g.Tap(g.PointOf(World + "ZizoKnock/PlayButton"));
        var play = g.Host.With(() => c.rhythumGamePlay!);
        Assert.True(g.Host.With(() => play.IsPlaying));
        // During Zizo's turn the button that started it is gone.
        Assert.False(g.Host.With(() => g.Find(World + "ZizoKnock/PlayButton").ActiveInHierarchy));
        if (cancel)
        {
            // A second into the turn the knock is under way, so the tap on the sky breaks off
            // something that has begun.
            g.Seconds(1f);
            g.Tap(new Vector3(0, 4.2f, 0));
        }
        else
        {
            g.Seconds(2.7f);
            // After the wait come up to eight evenly spaced taps. The loop stops as soon as the
            // turn is over, because a further tap would fall on a scene that has already been put
            // back.
            for (int i = 0; i < 8 && g.Host.With(() => play.IsPlaying); i++)
            {
                g.Tap(g.PointOf(World + "Door"));
                g.Seconds(0.467f);
            }
        }
        g.Host.RunUntil(() => !play.IsPlaying, 900, "Zizo's knock");
        Assert.False(g.Host.With(() => play.IsPlaying));
        Assert.True(g.Playing(sound));
        // Checking that the other sound is silent is what tells the two endings apart, as the
        // remaining checks are the same for both.
        Assert.False(g.Playing(cancel ? "Denied" : "Cancel"));
        Assert.False(g.Find(World + "ZizoKnock").ActiveSelf);
        Assert.False(g.Find(World + "ZizoKnocking").ActiveSelf);
        Assert.True(g.Find(World + "Door/Closed/Knob").ActiveSelf);
        Assert.True(g.Find(World + "Soldier").ActiveSelf);
        Assert.True(g.Find(World + "Zizo").ActiveSelf);
        Assert.Equal(start, g.Host.With(() => zizo.Transform.Position));
        Assert.True(g.Host.With(() => zizo.character!.sweat!.ActiveSelf));
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        // The sweat lasts a second.
        g.Seconds(1.1f);
        Assert.False(g.Host.With(() => zizo.character!.sweat!.ActiveSelf));
        // Brought back to the door, he has his button again for the next try.
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Door"));
        Assert.True(g.Host.With(() => g.Find(World + "ZizoKnock/PlayButton").ActiveInHierarchy));
    }

    [Fact]
    public void The_soldier_knocks_goes_in_and_slides_back_from_five_units_to_the_right_with_input_off_till_he_is_home()
    {
        using var g = new GameLevel(46);
        var c = Controller(g);
        var soldier = g.Host.With(() => c.soldierInjured!);
        var start = g.Host.With(() => soldier.startPosition);
        var sample = g.Host.With(() => c.rhythumGameSample!);
        g.Drag(g.PointOf(World + "Soldier"), g.PointOf(World + "Door"));
        // Input goes off as soon as he is dropped at the door, since his knock needs nothing from
        // the player.
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => sample.IsPlaying));
        Assert.False(g.Find(World + "Soldier").ActiveSelf);
        Assert.True(g.Find(World + "SoldierKnocking").ActiveSelf);
        g.Host.RunUntil(() => !sample.IsPlaying, 900, "the soldier's knock");
        // At the door he goes in while it is open; it shuts behind him.
        Assert.Equal(g.Host.With(() => c.soldierKnocking!.Transform.Position), g.Host.With(() => soldier.Transform.Position));
        // Times from here count from the end of the knock: the door is open at 0.3 seconds and
        // shut by 2.45.
        g.Seconds(0.3f);
        Assert.True(g.Find(World + "Door/Open").ActiveSelf);
        g.Seconds(2.15f);
        Assert.False(g.Find(World + "Door/Open").ActiveSelf);
        g.Seconds(0.1f);
        var p = g.Host.With(() => soldier.Transform.Position);
        // At 2.55 seconds the slide has only just begun, so he is still nearly the full five units
        // to the right, at his own height.
        Assert.InRange(p.X - start.X, 4.5f, 5f);
        Assert.Equal(start.Y, p.Y, 3);
        Assert.True(g.Level.disableInput);
        g.Seconds(0.5f);
        // Half a second later he is about halfway: 2.5 units would be the exact middle, and the
        // wide range leaves room for easing and frame steps.
        Assert.InRange(g.Host.With(() => soldier.Transform.Position.X) - start.X, 1.8f, 3.2f);
        g.Seconds(0.6f);
        // At 3.65 seconds he stands exactly on his start, and only then may input be on again.
        Assert.Equal(start, g.Host.With(() => soldier.Transform.Position));
        Assert.False(g.Level.disableInput);
        Assert.False(g.Level.IsFinished);
        // He can knock again.
        g.Drag(g.PointOf(World + "Soldier"), g.PointOf(World + "Door"));
        Assert.True(g.Host.With(() => sample.IsPlaying));
    }
}
