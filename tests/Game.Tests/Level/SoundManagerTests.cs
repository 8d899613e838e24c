/*
 * Exercises SoundManager's pool of effect players, its music by index, its saved settings and the
 * keyed sound loops a Level runs on top of it. NewSound builds a scene with ten named effects and
 * a music source, and may write preferences before the manager exists. Calls on the manager run
 * inside Host.With, and clip time passes only as frames are run, about sixty to the second.
 * Several tests therefore make all their calls in one frame, where no clip can end, and others
 * count frames against clip lengths. The last class uses LevelFixture, since the loops belong to
 * the level.
 */
using Kestrune.Engine;
using Platform;
using Xunit;

namespace Game.Tests.Level;

public class SoundManagerTests
{
    /// <summary>
    /// Makes ten clips of one second, "Fx0" to "Fx9", and two music names, "Map" at index 0 and
    /// "Cave" at index 1. The music clips themselves come from the catalog, so a test that plays
    /// music has to add them. The caller disposes the host.
    /// </summary>
    private static (HeadlessHost host, SoundManager sm, AudioClip[] clips) NewSound(Action<Preferences>? prefs = null, ContentCatalog? catalog = null)
    {
        var clips = Enumerable.Range(0, 10).Select(i => AudioClip.Tone("Fx" + i, 440 + i * 20, 1f)).ToArray();
        catalog ??= new ContentCatalog();
        catalog.AddScene("S", _ =>
        {
            var go = new SceneObject("Sound");
            var sm = go.AddComponent<SoundManager>();
            sm.SEClips = clips;
            var bgm = new SceneObject("BGM");
            bgm.Transform.SetParent(go.Transform);
            sm.BGMSource = bgm.AddComponent<AudioSource>();
            // Keeps the source silent until a test starts music itself.
            sm.BGMSource.PlayOnAwake = false;
            sm.bgmNames = new List<string> { "Map", "Cave" };
        });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        // Preferences are written before the scene loads, so they are in place when the manager
        // starts up.
        if (prefs != null) prefs(host.Engine.Prefs);
        host.LoadScene("S");
        return (host, host.With(() => SoundManager.Instance!), clips);
    }

    [Fact]
    public void Ten_effects_in_one_frame_grow_the_pool_to_eight_and_the_last_ones_take_player_zero()
    {
        var (host, sm, clips) = NewSound();
        using var _ = host;
        host.With(() =>
        {
            // No clip ends within the frame, so Fx0 to Fx7 each get a new player. The pool is then
            // full: Fx8 replaces Fx0 on player zero, and Fx9 replaces Fx8 there.
            for (int i = 0; i < 10; i++) sm.PlaySE("Fx" + i);
        });
        Assert.Equal(SoundManager.MAX_SE_AUDIOSOURCE, sm.seSources.Count);
        Assert.Same(clips[9], sm.seSources[0].Clip);
        Assert.True(sm.seSources[0].IsPlaying);
        Assert.False(sm.IsSEPlaying("Fx0"));
        Assert.True(sm.IsSEPlaying("Fx7"));
    }

    [Fact]
    public void An_unknown_or_empty_name_plays_nothing_and_leaves_the_pool_alone()
    {
        var (host, sm, _) = NewSound();
        using var __ = host;
        host.With(() =>
        {
            sm.PlaySE("NoSuchSound");
            sm.PlaySE("");
            sm.PlaySE((string?)null);
        });
        // The name is checked before a player is taken, so a failed request must not even create
        // one.
        Assert.Empty(sm.seSources);
    }

    [Fact]
    public void An_unknown_name_is_reported_once_however_often_it_is_asked_for()
    {
        var (host, sm, _) = NewSound();
        using var __ = host;
        host.With(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                // Each unknown name is asked for three times, mixed with a known name and an empty
                // one, to show that the report is remembered per name.
                sm.PlaySE("Solvd2");
                sm.PlaySE("NoSuchSound", enablePause: true);
                sm.PlaySE("Fx1");
                sm.PlaySE("");
            }
            // The delayed path has to share that memory, or it would report the same name a second
            // time.
            sm.PlaySEWithDelay("Solvd2", 0.1f);
        });
        // Twelve frames are about 0.2 seconds, enough for the 0.1 second delay to run out before
        // the warnings are read.
        host.RunFrames(12);
        var warnings = host.With(() => host.Engine.Warnings.ToList());
        Assert.Single(warnings, w => w.Contains("\"Solvd2\""));
        Assert.Single(warnings, w => w.Contains("\"NoSuchSound\""));
        Assert.DoesNotContain(warnings, w => w.Contains("\"Fx1\"") || w.Contains("\"\""));
        Assert.True(sm.IsSEPlaying("Fx1"));
    }

    [Fact]
    public void Without_an_effect_table_no_name_is_reported_even_with_clips_filled_in_by_hand()
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Bare", _ => new SceneObject("Sound").AddComponent<SoundManager>());
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Bare");
        host.With(() =>
        {
            var sm = SoundManager.Instance!;
            // The clip goes straight into the lookup while SEClips is never set. It can be played
            // by name, but a missing name such as "Solved" stays silent because there is no table
            // to check it against.
            sm.SEList["Switch3"] = AudioClip.Tone("Switch3", 500, 0.5f);
            sm.PlaySE("Solved");
            sm.PlaySE("Switch3");
            Assert.True(sm.IsSEPlaying("Switch3"));
        });
        Assert.Empty(host.With(() => host.Engine.Warnings.ToList()));
    }

    [Fact]
    public void A_paused_player_is_not_taken_until_resumed_or_reset()
    {
        var (host, sm, clips) = NewSound();
        using var _ = host;
        host.With(() =>
        {
            sm.PlaySE("Fx0", enablePause: true);
            sm.PlaySE("Fx1", enablePause: false);
            // Only sounds started with enablePause are paused, so Fx0 stops and Fx1 plays on.
            sm.PauseAllSE();
            Assert.True(sm.IsSEPausing(clips[0]));
            Assert.True(sm.IsSEPlaying(clips[1]));
            // Player zero is silent but holds a paused clip. Taking it would lose Fx0, so Fx2 has
            // to go to another player.
            sm.PlaySE("Fx2");
            Assert.Same(clips[0], sm.seSources[0].Clip); // the paused one was skipped
            sm.ResumeAllSE();
            Assert.True(sm.IsSEPlaying(clips[0]));
        });
    }

    [Fact]
    public void Music_by_index_resumes_the_same_piece_ignores_minus_one_and_stops_past_the_end()
    {
        // Music is looked up as "BGM/" followed by the name in bgmNames, so these keys have to
        // match that list.
        var catalog = new ContentCatalog()
            .AddAsset("BGM/Map", () => AudioClip.Tone("Map", 220, 5f))
            .AddAsset("BGM/Cave", () => AudioClip.Tone("Cave", 110, 5f));
        var (host, sm, _) = NewSound(catalog: catalog);
        using var __ = host;
        host.With(() =>
        {
            sm.PlayBGM(0);
            Assert.Equal(0, sm.CurrentBGMIndex);
            var clip = sm.BGMSource!.Clip;
            sm.PauseBGM();
            // Asking for the piece that is already current continues it after a pause, with the
            // same clip object still in place.
            sm.PlayBGM(0);
            Assert.Same(clip, sm.BGMSource.Clip);
            Assert.True(sm.BGMSource.IsPlaying);
            // An index of -1 changes nothing, while 5, past the two names in the list, stops the
            // music and clears the index.
            sm.PlayBGM(-1);
            Assert.Equal(0, sm.CurrentBGMIndex);
            sm.PlayBGM(5);
            Assert.Equal(SoundManager.NO_BGM_INDEX, sm.CurrentBGMIndex);
            Assert.False(sm.BGMSource.IsPlaying);
        });
        host.With(() =>
        {
            // A name with no clip in the content keeps the old index and plays nothing.
            sm.bgmNames.Add("Missing");
            // Cave is played first so that there is an index to keep. Asking for the missing clip
            // then leaves the index at 1 but still silences the music.
            sm.PlayBGM(1);
            sm.PlayBGM(2);
            Assert.Equal(1, sm.CurrentBGMIndex);
            Assert.False(sm.BGMSource!.IsPlaying);
        });
    }

    [Fact]
    public void Muting_in_simple_style_is_volume_zero_and_music_still_starts()
    {
        var catalog = new ContentCatalog().AddAsset("BGM/Map", () => AudioClip.Tone("Map", 220, 5f));
        var (host, sm, _) = NewSound(catalog: catalog);
        using var __ = host;
        host.With(() =>
        {
            // Muting sets the volume to zero and leaves the separate mute flag off, yet IsBGMMute
            // still answers true. Playback is therefore not blocked and runs unheard.
            sm.SetBGMMute(true);
            Assert.True(sm.IsBGMMute());
            Assert.False(sm.settings.isBGMMute);
            sm.PlayBGM(0);
            Assert.True(sm.BGMSource!.IsPlaying);
            Assert.Equal(0f, sm.BGMSource.Volume);
            // The fallback of 1 would be returned if the volume had not been saved, so reading 0
            // proves that it was written.
            Assert.Equal(0f, Prefs.GetFloat(SoundSettings.KEY_BGM_VOLUME, 1f));
        });
    }

    /// <summary>
    /// The null case leaves the key unwritten. The value 2 shows that the test is for exactly 1,
    /// not for any non-zero number.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_vibration_preference_reads_on_only_when_absent_or_one(int? stored, bool on)
    {
        var (host, sm, _) = NewSound(prefs: p => { if (stored is { } v) p.SetInt(SoundSettings.KEY_VIBRATION, v); });
        using var __ = host;
        Assert.Equal(on, sm.IsVibrationOn);
    }

    [Fact]
    public void A_clip_stops_playing_after_its_length()
    {
        var (host, sm, clips) = NewSound();
        using var _ = host;
        host.With(() => sm.PlaySE("Fx3"));
        // The clip lasts one second: 30 frames are about half of it, and 70 in all are well past
        // its end.
        host.RunFrames(30);
        Assert.True(sm.IsSEPlaying(clips[3]));
        host.RunFrames(40);
        Assert.False(sm.IsSEPlaying(clips[3]));
    }
}

public class LevelSoundLoopTests
{
    [Fact]
    public void Stopping_one_keys_loop_leaves_the_other_keys_loop_playing()
    {
        using var f = new LevelFixture();
        var (spray, drip) = f.Host.With(() =>
        {
            // Both clips last 0.2 seconds, about 12 frames, so after 30 frames they can only be
            // heard if their loops have restarted them.
            var a = AudioClip.Tone("Spray", 500, 0.2f);
            var b = AudioClip.Tone("Drip", 700, 0.2f);
            f.Level.soundList.Add(new Morvane.SoundNode { key = "Spray", audioClip = a });
            f.Level.soundList.Add(new Morvane.SoundNode { key = "Drip", audioClip = b });
            f.Level.PlaySEInListLoop("Spray");
            f.Level.PlaySEInListLoop("Drip");
            return (a, b);
        });
        f.Host.RunFrames(30);
        var sm = f.Host.With(() => SoundManager.Instance!);
        Assert.True(sm.IsSEPlaying(spray) && sm.IsSEPlaying(drip));

        // Stopping the loop has to silence the clip at once as well, because not one of the
        // following frames may still hear it.
        f.Host.With(() => f.Level.StopSEInListLoop("Spray"));
        // Over three times either clip's length: only a loop still running keeps its clip sounding (a loop
        // starts its clip again the frame after it ends).
        int sprayFrames = 0, dripFrames = 0;
        for (int i = 0; i < 40; i++)
        {
            f.Host.RunFrames(1);
            if (sm.IsSEPlaying(spray)) sprayFrames++;
            if (sm.IsSEPlaying(drip)) dripFrames++;
        }
        Assert.Equal(0, sprayFrames);
        // In 40 frames the clip ends about three times, with a short gap before each restart. The
        // lower bound of 34 allows for those gaps, but a loop that had stopped would fall far
        // below it.
        Assert.InRange(dripFrames, 34, 40);
    }
}
