/*
 * Drives level 324 through a GameLevel: each test presses the walk button, lets frames or seconds
 * run, releases, and then reads the controller's state through Host.With. The finger stays down
 * between Press and Release, so the time run between the two is the time he walks. Vadar's State
 * is 0 when unhurt and 1 when hurt, with death read separately, and the tests set these against
 * his distance to the bell and whether the sound can be heard.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 324, the dark bell, played in the real scene: the walk button held by the finger, the game
/// silenced the ways a player can silence it.</summary>
public class Level324Tests
{
    private const string Button = "/Level_id324/World/WalkButton";

    private static LevelID324Controller Controller(GameLevel g) => g.Get<LevelID324Controller>();

    /// <summary>
    /// Takes one of two routes to silence: "device" sets the music volume of the device audio to 0
    /// or 1, while any other word, such as "music", goes through the game's own music mute.
    /// </summary>
    private static void Silence(GameLevel g, string how, bool on) => g.Host.With(() =>
    {
        if (how == "device") ((DeviceAudioStandIn)g.Host.Engine.Services.DeviceAudio).SetMusicVolume(on ? 0f : 1f);
        else SoundManager.Instance!.SetBGMMute(on);
    });

    private static (int State, bool Dead, float Red) Vadar(GameLevel g) => g.Host.With(() =>
    {
        var v = Controller(g).vadar!;
        // The body's colour: its red channel darkens with the tint.
        var body = v.SceneObject.GetComponentsInChildren<SpriteRenderer>(true).First(s => s.SceneObject.Name == "Body");
        return (v.State, v.IsDead, body.Color.R);
    });

    /// <summary>
    /// The result is signed: positive while the bell is still ahead of him, negative once he has
    /// passed it.
    /// </summary>
    private static float Distance(GameLevel g) => g.Host.With(() => Controller(g).darkBell!.Transform.Position.X - Controller(g).vadar!.Transform.Position.X);

    [Theory]
    [InlineData("device")]
    [InlineData("music")]
    public void Silenced_the_bell_never_hurts_him_and_he_walks_past_it_to_the_gate(string how)
    {
        using var g = new GameLevel(324);
        Silence(g, how, true);
        g.Press(g.PointOf(Button));
        // The state is checked after each pass, so even a brief hurt on the way would fail the
        // test; 360 passes is the cap if the gate is not reached.
        for (int i = 0; i < 60 * 6 && !g.Level.IsFinished; i++)
        {
            g.Frames();
            var v = Vadar(g);
            Assert.Equal(0, v.State);
            Assert.False(v.Dead);
        }
        g.Release();
        // The bell still rings at full strength, only its mute flag silences it.
        Assert.True(g.Host.With(() => Controller(g).darkBell!.Volume) >= 0.99f);
        Assert.True(g.Host.With(() => Controller(g).darkBell!.Mute));
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        Silence(g, how, false);
    }

    [Fact]
    public void Heard_the_bell_hurts_him_from_half_loudness_and_kills_him_at_nine_tenths()
    {
        using var g = new GameLevel(324);
        float red = Vadar(g).Red;
        g.Press(g.PointOf(Button));
        // -1 means not hurt yet; the first pass that finds him in state 1 is kept and later ones
        // don't overwrite it.
        int hurtAt = -1;
        for (int i = 0; i < 60 * 5 && !Vadar(g).Dead; i++)
        {
            g.Frames();
            if (hurtAt < 0 && Vadar(g).State == 1) hurtAt = i;
        }
        Assert.True(Vadar(g).Dead);
        // Hurt at distance 4.25 (half of the way from 7 to 1.5), dead at 2.05.
        Assert.InRange(Distance(g), 1.95f, 2.1f);
        Assert.InRange(hurtAt, 120, 135);
        Assert.True(Vadar(g).Red < red * 0.5f);
        g.Release();
        // Death does not fail the level at once: the failure shows only after the further 1.1
        // seconds.
        Assert.False(g.Level.IsFailed);
        g.Seconds(1.1f);
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void Stopped_while_hurt_he_stays_hurt_muting_heals_him_and_sound_back_beside_the_bell_kills_him_at_once()
    {
        using var g = new GameLevel(324);
        float red = Vadar(g).Red;
        g.Press(g.PointOf(Button));
        // Long enough to walk into the hurting range but short of the killing distance, as the
        // asserts after the three seconds' rest confirm.
        g.Seconds(2.5f);
        g.Release();
        g.Seconds(3f);
        Assert.Equal((1, false), (Vadar(g).State, Vadar(g).Dead));
        Assert.False(g.Level.IsFinished);

        Silence(g, "device", true);
        g.Seconds(0.3f);
        Assert.Equal(0, Vadar(g).State);
        Assert.Equal(red, Vadar(g).Red, 3);

        // On past the bell, which behind him counts as right beside him.
        g.Press(g.PointOf(Button));
        // This stretch must end between the bell and the gate: past the bell by more than 0.5, yet
        // with the level unfinished, or the returning sound would have nobody to kill.
        g.Seconds(1.9f);
        g.Release();
        Assert.True(Distance(g) < -0.5f);
        Assert.False(g.Level.IsFinished);
        Silence(g, "device", false);
        g.Seconds(0.3f);
        Assert.True(Vadar(g).Dead);
        g.Seconds(1.1f);
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void Let_go_he_stops_and_the_button_walks_him_again()
    {
        using var g = new GameLevel(324);
        // Walking is measured on the background, which slides left, so its X falls as he advances.
        float Road() => g.Host.With(() => Controller(g).bg!.Transform.Position.X);
        float x0 = Road();
        g.Press(g.PointOf(Button));
        g.Seconds(1f);
        g.Release();
        float x1 = Road();
        Assert.InRange(x0 - x1, 2.3f, 2.7f);
        g.Seconds(1f);
        Assert.Equal(x1, Road(), 4);
        g.Press(g.PointOf(Button));
        g.Seconds(0.5f);
        g.Release();
        // At the roughly 2.5 units a second measured above, half a second covers about 1.25, so a
        // drop of more than 1 shows he is walking again.
        Assert.True(Road() < x1 - 1f);
        Assert.True(g.Host.With(() => g.Find(Button + "/Up").ActiveSelf));
    }
}
