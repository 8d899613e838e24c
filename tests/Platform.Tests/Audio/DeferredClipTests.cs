/*
 * Counts how often a deferred clip calls its fill function, to pin down when samples are made,
 * kept and let go. No engine host is needed, since the clips are used directly. The last two tests
 * use a tone clip to check the device hand-over and the buffer size rule.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Audio;

/// <summary>A deferred clip knows its length at once and makes its samples only when they are first needed.</summary>
public class DeferredClipTests
{
    /// <summary>
    /// Each name selects a case in the switch below; one without a case would trigger no fill and
    /// fail the IsLoaded check.
    /// </summary>
    public static TheoryData<string> FirstNeeds => new() { "read", "wav", "write" };

    [Theory]
    [MemberData(nameof(FirstNeeds))]
    public void The_samples_are_made_once_at_the_first_need(string need)
    {
        int fills = 0;
        var clip = AudioClip.CreateDeferred("Hit", 4, 1, 22050, () => { fills++; return new[] { 0.5f, -0.5f, 0.25f, 1f }; });
        Assert.Equal(4, clip.Samples);
        Assert.False(clip.IsLoaded);
        Assert.Equal(0, fills);
        var back = new float[4];
        switch (need)
        {
            case "read": clip.GetData(back, 0); Assert.Equal(new[] { 0.5f, -0.5f, 0.25f, 1f }, back); break;
            case "wav": Assert.Equal(4, AudioClip.FromWav("copy", clip.ToWav16()).Samples); break;
            case "write":
                // Writes only the last sample. The other three must still come from the fill, so a
                // write has to make the samples before it changes them.
                clip.SetData(new[] { 0.1f }, 3);
                clip.GetData(back, 0);
                Assert.Equal(new[] { 0.5f, -0.5f, 0.25f, 0.1f }, back);
                break;
        }
        Assert.True(clip.IsLoaded);
        // Another read and export after the first need must reuse the same samples, so the count
        // stays at 1.
        clip.GetData(back, 0);
        clip.ToWav16();
        Assert.Equal(1, fills);
    }

    /// <summary>
    /// The clip promises 4 samples. A fill of 2 gives 0.5, 0.5, 0, 0; from a fill of 6 the first 4
    /// are kept.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void A_fill_of_the_wrong_length_is_cut_or_padded_with_silence(int made)
    {
        var clip = AudioClip.CreateDeferred("Odd", 4, 1, 22050, () => Enumerable.Repeat(0.5f, made).ToArray());
        var back = new float[4];
        clip.GetData(back, 0);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < made ? 0.5f : 0f).ToArray(), back);
    }

    /// <summary>
    /// Unwritten, the export fills once, the hand-over drops the samples and the next read fills
    /// again: 2 fills. Written, SetData causes the one fill and the samples stay, because a new
    /// fill would lose the game's -1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Handed_to_the_device_a_deferred_clip_lets_go_unless_the_game_wrote_it(bool written)
    {
        int fills = 0;
        var clip = AudioClip.CreateDeferred("Loop", 4, 1, 22050, () => { fills++; return new[] { 0.5f, 0.5f, 0.5f, 0.5f }; }, stream: true);
        if (written) clip.SetData(new[] { -1f }, 0);
        var wav = new byte[clip.Wav16Length];
        clip.WriteWav16(wav);
        Assert.Equal(clip.ToWav16(), wav);
        clip.HandedToDevice();
        Assert.Equal(!written, !clip.IsLoaded);
        var back = new float[4];
        clip.GetData(back, 0);
        // Made again from the fill, or still what the game wrote.
        Assert.Equal(written ? -1f : 0.5f, back[0]);
        Assert.Equal(written ? 1 : 2, fills);
    }

    [Fact]
    public void A_clip_made_by_code_keeps_its_samples_on_the_device()
    {
        // This clip is not a deferred one, so the hand-over leaves its samples loaded.
        var clip = AudioClip.Tone("Beep", 440, 0.01f);
        clip.HandedToDevice();
        Assert.True(clip.IsLoaded);
    }

    [Fact]
    public void A_wav_too_small_for_the_clip_is_refused()
    {
        var clip = AudioClip.Tone("Beep", 440, 0.01f);
        // One byte short is already refused; the buffer must hold at least Wav16Length bytes.
        Assert.Throws<ArgumentException>(() => clip.WriteWav16(new byte[clip.Wav16Length - 1]));
    }
}
