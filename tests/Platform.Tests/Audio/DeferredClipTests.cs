using Platform;
using Xunit;

namespace Platform.Tests.Audio;

/// <summary>A deferred clip knows its length at once and makes its samples only when they are first needed.</summary>
public class DeferredClipTests
{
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
                clip.SetData(new[] { 0.1f }, 3);
                clip.GetData(back, 0);
                Assert.Equal(new[] { 0.5f, -0.5f, 0.25f, 0.1f }, back);
                break;
        }
        Assert.True(clip.IsLoaded);
        clip.GetData(back, 0);
        clip.ToWav16();
        Assert.Equal(1, fills);
    }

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
}
