/*
 * Covers audio playback through the headless mixer and the decoding of WAV data. NewHost gives an
 * engine with an empty scene and Source makes a ready speaker in it; tests then step frames, 60 to
 * the second, and read the source's state or the calls kept by RecordingOutput. The WAV tests need
 * no engine: MakeWav builds the bytes in memory and AudioClip.FromWav decodes them.
 */
using System.Buffers.Binary;
using Platform;
using Xunit;

namespace Platform.Tests.Audio;

/// <summary>Records what the mixer tells the output.</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    public readonly List<string> Calls = new();
    public bool IsReady => true;
    /// <summary>
    /// Numbers are rounded to two decimals and the voice index is left out, so a log shows the
    /// order of calls but not which voice they concern.
    /// </summary>
    public void Start(int voice, AudioClip clip, float time, float volume, bool loop) => Calls.Add($"start {clip.Name} t={time:0.##} v={volume:0.##} loop={loop}");
    public void Stop(int voice) => Calls.Add("stop");
    public void Pause(int voice) => Calls.Add("pause");
    public void Resume(int voice) => Calls.Add("resume");
    public void SetVolume(int voice, float volume) => Calls.Add($"volume {volume:0.##}");
    public void Update() { }
    public void Dispose() { }
}

public class AudioTests
{
    private static HeadlessHost NewHost()
    {
        var catalog = new ContentCatalog();
        catalog.AddScene("Empty", _ => { });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Empty");
        return host;
    }

    /// <summary>
    /// The object is inactive while the source is set up, so PlayOnAwake and Clip have their values
    /// when the source is first enabled. Added to an active object, it would be enabled before they
    /// were set.
    /// </summary>
    private static AudioSource Source(AudioClip clip, bool playOnAwake = false)
    {
        var go = new SceneObject("Speaker");
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.PlayOnAwake = playOnAwake;
        s.Clip = clip;
        go.SetActive(true);
        return s;
    }

    [Fact]
    public void Is_playing_ends_after_the_clip_length_in_the_headless_mixer()
    {
        using var host = NewHost();
        AudioSource s = null!;
        host.With(() =>
        {
            s = Source(AudioClip.Create("half", 11025, 1, 22050)); // 0.5 s
            s.Play();
            Assert.True(s.IsPlaying);
        });
        // The clip lasts 11025 / 22050 = 0.5 s, or 30 frames. After 29 it stands at about 0.483 s;
        // the next frame ends it and puts Time back to 0.
        host.RunFrames(29);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0.47f, 0.49f);
        host.RunFrames(1);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Sound_time_runs_on_real_time_so_a_paused_game_still_hears_its_clips_end()
    {
        using var host = NewHost();
        AudioSource s = null!;
        host.With(() =>
        {
            // Game time stands still for the whole test, so only real time can bring the
            // half-second clip to its end.
            Time.TimeScale = 0f;
            s = Source(AudioClip.Create("half", 11025, 1, 22050));
            s.Play();
        });
        host.RunFrames(31);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Looping_wraps_pause_holds_time_and_stop_ends_it()
    {
        using var host = NewHost();
        AudioSource s = null!;
        host.With(() =>
        {
            s = Source(AudioClip.Create("loop", 22050, 1, 22050)); // 1 s
            s.Loop = true;
            s.Play();
        });
        // 90 frames are 1.5 s in a one-second loop, so Time has wrapped to 0.5.
        host.RunFrames(90);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0.49f, 0.51f);
        host.With(() => s.Pause());
        // A paused source reads as not playing; IsPaused is what tells it from a stopped one, for
        // which both are false.
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        host.RunFrames(60);
        Assert.InRange(s.Time, 0.49f, 0.51f);
        host.With(() => s.UnPause());
        // Six frames add 0.1 s to the held 0.5, so playback resumes where it paused instead of
        // restarting.
        host.RunFrames(6);
        Assert.InRange(s.Time, 0.59f, 0.61f);
        // Seeking works during playback: 0.9 s plus 12 frames (0.2 s) is 1.1 s, which wraps to
        // 0.1.
        host.With(() => { s.Time = 0.9f; });
        host.RunFrames(12);
        Assert.InRange(s.Time, 0.09f, 0.11f);
        host.With(() => s.Stop());
        Assert.False(s.IsPlaying);
        Assert.False(s.IsPaused);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_disabling_stops()
    {
        using var host = NewHost();
        AudioSource s = null!;
        // Playback begins when Source activates the object, without a Play call or a frame.
        host.With(() => s = Source(AudioClip.Create("c", 22050, 1, 22050), playOnAwake: true));
        Assert.True(s.IsPlaying);
        host.With(() => s.SceneObject.SetActive(false));
        Assert.False(s.IsPlaying);
        host.With(() => s.Play());
        Assert.False(s.IsPlaying); // a source on an inactive object cannot play
    }

    /// <summary>
    /// The output gets source volume × listener volume, or 0 while muted, and is told again at each
    /// change: 0.5 at the start, 0.25 with the listener at 0.5, 0 when muted, 0.25 when unmuted,
    /// 0.5 with the listener back at 1.
    /// </summary>
    [Fact]
    public void Volume_mute_and_the_listener_volume_combine_for_the_output()
    {
        using var host = NewHost();
        var output = new RecordingOutput();
        AudioSource s = null!;
        host.With(() =>
        {
            // Set before Play so the start call is recorded too.
            host.Engine.Audio.Output = output;
            s = Source(AudioClip.Create("c", 22050, 1, 22050));
            s.Volume = 0.5f;
            s.Play();
            AudioListener.Volume = 0.5f;
            s.Mute = true;
            s.Mute = false;
            AudioListener.Volume = 1f;
        });
        Assert.Equal(new[] { "start c t=0 v=0.5 loop=False", "volume 0.25", "volume 0", "volume 0.25", "volume 0.5" }, output.Calls);
        // One frame past the one-second clip: the mixer itself tells the output to stop when a
        // clip runs out.
        host.RunFrames(61);
        Assert.Equal("stop", output.Calls[^1]);
    }

    [Fact]
    public void A_one_shot_plays_beside_the_clip_and_stop_ends_both()
    {
        using var host = NewHost();
        AudioSource s = null!;
        host.With(() =>
        {
            s = Source(AudioClip.Create("music", 22050 * 10, 1, 22050));
            s.Play();
            s.PlayOneShot(AudioClip.Create("blip", 2205, 1, 22050));
            Assert.Equal(2, host.Engine.Audio.ActiveVoices);
        });
        // The blip lasts 2205 / 22050 = 0.1 s, or 6 frames, so its voice is free again while the
        // ten-second music goes on.
        host.RunFrames(7);
        Assert.Equal(1, host.Engine.Audio.ActiveVoices);
        Assert.True(s.IsPlaying);
        // A new blip is started first so that Stop has two voices to end.
        host.With(() => { s.PlayOneShot(AudioClip.Create("blip", 2205, 1, 22050)); s.Stop(); });
        Assert.Equal(0, host.Engine.Audio.ActiveVoices);
        // A one-shot takes a voice in the mixer, not an extra component on the object.
        Assert.Single(s.SceneObject.GetComponents<AudioSource>());
    }

    [Theory]
    [InlineData(16, 1)]
    [InlineData(8, 2)]
    [InlineData(24, 1)]
    public void Wav_files_decode_to_clips_of_the_right_length_and_samples(int bits, int channels)
    {
        int frames = 100;
        // The sign flips with each frame, so a decoder that misreads the frame size shows up in
        // the second frame.
        var wav = MakeWav(bits, channels, 8000, frames, i => i % 2 == 0 ? 0.5f : -0.5f);
        var clip = AudioClip.FromWav("w", wav);
        Assert.Equal(frames, clip.Samples);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(8000, clip.Frequency);
        Assert.Equal(frames / 8000f, clip.Length, 5);
        var data = new float[frames * channels];
        clip.GetData(data, 0);
        // One decimal is enough here because 8-bit samples are coarse: 0.5 is stored as 63 steps
        // of 127.
        Assert.Equal(0.5f, data[0], 1);
        // Samples are interleaved by channel, so index channels is the first sample of the second
        // frame.
        Assert.Equal(-0.5f, data[channels], 1);
        // And back: a 16-bit copy decodes to the same samples.
        var again = AudioClip.FromWav("w2", clip.ToWav16());
        var data2 = new float[frames * channels];
        again.GetData(data2, 0);
        Assert.Equal(data[0], data2[0], 3);
    }

    /// <summary>
    /// The first text has no RIFF header; the second has the right opening tags but no usable
    /// chunks after them. Both must give a FormatException.
    /// </summary>
    [Theory]
    [InlineData("not a wav")]
    [InlineData("RIFF\0\0\0\0WAVEjunk")]
    public void Broken_wav_files_are_refused(string text)
    {
        Assert.Throws<FormatException>(() => AudioClip.FromWav("bad", System.Text.Encoding.ASCII.GetBytes(text)));
    }

    [Fact]
    public void A_truncated_wav_keeps_the_frames_it_has()
    {
        var wav = MakeWav(16, 1, 8000, 100, _ => 0.25f);
        // Keeps the 44-byte header, 51 whole 16-bit frames and one byte of the next. The header
        // still announces 200 data bytes, so the count must come from what is present, and the
        // half frame is dropped.
        var clip = AudioClip.FromWav("cut", wav.AsSpan(0, 44 + 51 * 2 + 1));
        Assert.Equal(51, clip.Samples);
    }

    [Fact]
    public void An_instantiated_copy_plays_on_its_own_voice()
    {
        using var host = NewHost();
        host.With(() =>
        {
            var a = Source(AudioClip.Create("c", 22050, 1, 22050));
            a.Play();
            var b = EngineObject.Instantiate(a.SceneObject).GetComponent<AudioSource>()!;
            // The copy does not inherit the playing state of its original.
            Assert.False(b.IsPlaying);
            b.Play();
            a.Stop();
            Assert.True(b.IsPlaying);
            Assert.False(a.IsPlaying);
        });
    }

    /// <summary>
    /// Builds a PCM WAV file: a 44-byte header, then little-endian interleaved samples. The sample
    /// function gets the frame index and should return -1 to 1; the channels of a frame share its
    /// value. Only 8, 16 and 24 bits are written, and another depth would leave the data zero.
    /// </summary>
    internal static byte[] MakeWav(int bits, int channels, int rate, int frames, Func<int, float> sample)
    {
        int bytesPer = bits / 8;
        int dataLen = frames * channels * bytesPer;
        var w = new byte[44 + dataLen];
        "RIFF"u8.CopyTo(w);
        // The RIFF size leaves out the first 8 bytes. For 100 mono 16-bit frames, dataLen is 200,
        // this field 236 and the whole file 244 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(w.AsSpan(4), 36 + dataLen);
        "WAVEfmt "u8.CopyTo(w.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(w.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(w.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(w.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(w.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(w.AsSpan(28), rate * channels * bytesPer);
        BinaryPrimitives.WriteInt16LittleEndian(w.AsSpan(32), (short)(channels * bytesPer));
        BinaryPrimitives.WriteInt16LittleEndian(w.AsSpan(34), (short)bits);
        "data"u8.CopyTo(w.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(w.AsSpan(40), dataLen);
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < channels; c++)
            {
                float v = sample(f);
                // In 8-bit stereo, frame 1 of channel 0 lands at 44 + 2 = 46.
                int at = 44 + (f * channels + c) * bytesPer;
                switch (bits)
                {
                    // 8-bit WAV samples are unsigned around 128, so 0.5 becomes 191 and -0.5
                    // becomes 65; the wider formats are signed.
                    case 8: w[at] = (byte)(128 + (int)(v * 127)); break;
                    case 16: BinaryPrimitives.WriteInt16LittleEndian(w.AsSpan(at), (short)(v * 32767)); break;
                    case 24:
                        // There is no 24-bit integer type, so the low three bytes are written one
                        // by one, lowest first: 0.5 gives 4194303, stored as FF FF 3F.
                        int x = (int)(v * 8388607);
                        w[at] = (byte)x; w[at + 1] = (byte)(x >> 8); w[at + 2] = (byte)(x >> 16);
                        break;
                }
            }
        return w;
    }
}
