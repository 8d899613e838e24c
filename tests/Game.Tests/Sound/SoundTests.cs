/*
 * Checks the generated sound effects, tunes and music, from their raw samples up to playback
 * through the sound manager. The lower tests call the generators directly and measure length,
 * peak, loudness and the last sample, or decode the WAV bytes. The upper ones load clips by
 * content path in a headless host and play them through the managers' template. One test also
 * reads the repository's source text, so it has to run from a build inside the checkout.
 */
using System.Buffers.Binary;
using System.Text.RegularExpressions;
using Morvane.Content;
using Morvane.Content.Sound;
using Platform;

namespace Game.Tests.Sound;

public class SoundTests
{
    /// <summary>The effects the framework, the flow and the level objects play by name, and those the levels add.</summary>
    private static readonly string[] required =
    {
        "Arrow", "Bound", "Cancel", "Capped", "Cash", "Cheer", "Close", "CloseDoor", "Denied", "Door", "DoorClose", "Fall", "Fanfare",
        "FanfareDark", "FanfareSpecial", "FootStepFastx3", "Freezing", "Hit", "Hit2", "Jump", "Landing", "Landing2", "Laugh2", "LevelUp",
        "Lose", "Miss", "Monster1", "Monster2", "OpenDoor", "PickItem", "Popup", "Reset", "Rub", "Select", "Select2", "Select3", "Select4",
        "Shock", "Shoot", "SmallBomb", "Solved", "Solved2", "Solving2", "Strike", "Stupid2", "Stupid3", "Surprise", "Swing", "Swing2", "Switch",
        "Switch2", "Switch3", "SwitchOn", "Sword3", "Sword4", "SwordHit", "Warp", "Water", "Fire2", "Pashi", "Plowing", "Shining", "Stupid", "Sword2",
    };

    /// <summary>
    /// Captures the name only when it is a string literal in first place, as in PlaySE("Jump").
    /// Names passed in variables escape it, which is why the required list exists beside it.
    /// </summary>
    private static readonly Regex playedInCode = new(@"\b(?:PlaySE|PlaySEWithDelay|StopSE|IsSEPlaying|PlaySound)\(\s*""([^""]+)""");

    /// <summary>
    /// Climbs from the test's output folder to the first folder holding the solution file, and
    /// throws if the drive's root is passed without finding it.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) return dir.FullName;
        throw new Xunit.Sdk.XunitException("repository root not found");
    }

    [Fact]
    public void Every_effect_the_game_and_its_code_play_is_in_the_table()
    {
        // The set merges names found in both sources and keeps the failure message in a stable
        // order.
        var names = new SortedSet<string>(required, StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot(), "src"), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in playedInCode.Matches(File.ReadAllText(file))) names.Add(m.Groups[1].Value);
        // Missing names are gathered before the assertion, so one run reports them together.
        var missing = names.Where(n => !SoundEffects.Has(n)).ToList();
        Assert.True(missing.Count == 0, "no effect named " + string.Join(", ", missing));
    }

    /// <summary>
    /// Each name becomes a test case of its own, so a newly added effect is covered without
    /// touching the tests.
    /// </summary>
    public static IEnumerable<object[]> Effects => SoundEffects.Names.Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_is_audible_short_bounded_and_ends_without_a_click(string name)
    {
        var clip = SoundEffects.Make(name)!;
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.05f, 3f);
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f, $"sample {v}"));
        // The peak must pass half of full scale; a silent clip would satisfy the bounds check
        // above.
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.5f, "too quiet");
        // A clip that stops far from zero jumps to silence, which is heard as a click, so the last
        // sample must be close to 0.
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.02f, "ends with a click");
    }

    public static IEnumerable<object[]> TuneNames => Tunes.Names.Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(TuneNames))]
    public void Each_tune_is_audible_bounded_and_ends_without_a_click(string path)
    {
        var clip = Tunes.Make(path)!;
        Assert.InRange(clip.Length, 3f, 15f);
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f, $"sample {v}"));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.5f, "too quiet");
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.02f, "ends with a click");
        Assert.Null(Tunes.Make("Tune/NoSuchTune"));
    }

    [Fact]
    public void Effects_are_the_same_every_time_and_differ_from_each_other()
    {
        // Two separate Make calls are compared sample by sample, so any noise in a recipe has to
        // be repeatable.
        Assert.Equal(SoundEffects.Make("Water")!.Samples, SoundEffects.Make("Water")!.Samples);
        // Two effects built from one recipe with other numbers must not come out alike.
        Assert.NotEqual(SoundEffects.Make("Sword3")!.Samples, SoundEffects.Make("Sword4")!.Samples);
        Assert.Null(SoundEffects.Make("NoSuchEffect"));
    }

    [Fact]
    public void Every_music_index_up_to_the_last_one_played_has_a_loop_of_its_own()
    {
        // Indices run from 0 to 36 in order without gaps. The lookups below depend on it, since
        // they use the music index as the position in Tracks.
        Assert.Equal(Enumerable.Range(0, 37), Music.Tracks.Select(t => t.Index));
        Assert.Equal(Music.Tracks.Count, Music.Names.Distinct().Count());
        var heard = new HashSet<int>();
        foreach (var index in new[] { 1, 2, 12, 14, 35, 36 })
        {
            var clip = Music.Make(Music.Tracks[index]);
            Assert.True(clip.IsLoop);
            Assert.InRange(clip.Length, 4f, 30f);
            // The root mean square measures loudness over the whole clip, where a peak would be
            // satisfied by a single loud sample.
            float rms = MathF.Sqrt(clip.Samples.Average(v => v * v));
            Assert.InRange(rms, 0.03f, 0.7f);
            // Folds the first 20000 samples, cut to thousandths, into one number: starting at 17,
            // a sample of 0.5 gives 17 × 31 + 500 = 1027. Add returns false if an earlier track
            // gave the same number.
            Assert.True(heard.Add(clip.Samples.Take(20000).Select(v => (int)(v * 1000)).Aggregate(17, (h, v) => h * 31 + v)), "two tracks sound the same");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_loop_a_note_running_past_the_end_carries_on_from_the_start(bool wrap)
    {
        // The note starts at 0.9 s and lasts 0.3 s in a clip of 1 s, so 0.2 s stick out. With wrap
        // they land at the start; without it the opening tenth of a second stays exactly silent.
        var clip = new Synth("t", 1f, wrap: wrap).Tone(0.9f, 0.3f, 440, 440, Wave.Sine, 1f, decay: 0f).Build();
        float head = clip.Samples.Take(clip.SampleRate / 10).Max(MathF.Abs);
        if (wrap) Assert.True(head > 0.5f, "the note's tail was cut at the loop point");
        else Assert.Equal(0f, head);
    }

    [Fact]
    public async Task The_table_made_in_the_background_is_the_one_loaded()
    {
        await SoundEffects.MakeAllInBackground();
        // Get hands out one kept instance, while Make is used below to build the samples to
        // compare with.
        Assert.Same(SoundEffects.Get("Hit"), SoundEffects.Get("Hit"));
        Assert.Equal(SoundEffects.Make("Hit")!.Samples, SoundEffects.Get("Hit")!.Samples);
    }

    [Fact]
    public void A_clip_stores_as_a_16_bit_mono_wav_with_clamped_samples()
    {
        var clip = new PcmClip("t", new[] { 0f, 1f, -1f, 0.5f, float.NaN, 2f, -3f }, 22050);
        var wav = Wav.Encode(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size field leaves out the 8 bytes of the tag and the field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes, one channel. The data size further down is 7
        // samples × 2 bytes = 14.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(14, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        var samples = Enumerable.Range(0, 7).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        // Samples are scaled by 32767 and rounded, so 0.5 becomes 16384. NaN turns into silence, 2
        // and -3 are clamped to full scale, and the negative limit is -32767, not -32768.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 0, 32767, -32767 }, samples);
    }

    [Fact]
    public void Effects_and_music_load_by_their_content_paths()
    {
        var catalog = GameContent.CreateCatalog().AddScene("Empty", _ => { });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        host.With(() =>
        {
            var jump = host.Engine.Content.Load<AudioClip>(ContentPaths.Sound("Jump"));
            Assert.Equal("Jump", jump!.Name);
            // The literal path must lead to the very same clip object, which pins both the "SE/"
            // prefix and the reuse of loaded clips.
            Assert.Same(jump, host.Engine.Content.Load<AudioClip>("SE/Jump"));
            // Samples is a count on the engine's AudioClip but an array on the generated clip.
            Assert.Equal(SoundEffects.Get("Jump")!.Samples.Length, jump.Samples);
            var map = host.Engine.Content.Load<AudioClip>(ContentPaths.Music("Map"))!;
            Assert.True(map.IsStreamed);
            Assert.True(map.Length > 4f);
            Assert.Null(host.Engine.Content.Load<AudioClip>("SE/Nothing"));
        });
    }

    [Fact]
    public void The_launch_managers_play_every_effect_and_the_map_music_through_the_mixer()
    {
        var catalog = GameContent.CreateCatalog().AddScene("Managers", _ =>
        {
            var template = Engine.Current.Content.Load<SceneObject>(Morvane.Playthrough.PlaySession.ManagersTemplate)!;
            EngineObject.Instantiate(template);
        });
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Managers");
        host.RunFrames(1);
        host.With(() =>
        {
            var sm = Kestrune.Engine.SoundManager.Instance!;
            foreach (var name in SoundEffects.Names)
            {
                // Silencing the previous effect first ensures that the playing source found below
                // belongs to this name.
                sm.StopAllSE();
                sm.PlaySE(name);
                Assert.True(sm.IsSEPlaying(name), name + " did not start");
                var source = sm.seSources.First(s => s.IsPlaying);
                Assert.True(source.Clip!.Length > 0.04f, name + " is empty");
            }
            sm.PlayBGM(1);
            Assert.Equal(1, sm.CurrentBGMIndex);
            Assert.Equal("Map", sm.GetBGMSource()!.Clip!.Name);
        });
        // Voices are counted after the mixer has had frames to run; the map music and the last
        // effect were both started above.
        host.RunFrames(2);
        Assert.True(host.Engine.Audio.ActiveVoices > 0);
    }
}
