using Kestrune.Engine;
using Platform;

namespace Game.Tests.Framework;

public class ReviewManagerTests
{
    private sealed class Step : IReviewStep
    {
        public bool IsDone { get; set; }
        public string? Error { get; set; }
        public object? Result { get; set; }
    }

    private sealed class FakeReview : IReviewClient
    {
        public string? RequestError;
        public readonly List<Step> Steps = new();
        public int Launches;

        public IReviewStep RequestReviewFlow()
        {
            var s = new Step { Error = RequestError, Result = RequestError is null ? new object() : null };
            Steps.Add(s);
            return s;
        }

        public IReviewStep LaunchReviewFlow(object ticket)
        {
            Launches++;
            var s = new Step();
            Steps.Add(s);
            return s;
        }
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("no service", 0)]
    public void A_review_launches_the_flow_once_the_request_completes_and_a_failed_request_ends_quietly(string? error, int launches)
    {
        var fake = new FakeReview { RequestError = error };
        ReviewManager rm = null!;
        using var f = new FrameworkHost(_ => rm = new SceneObject("Review").AddComponent<ReviewManager>(),
            beforeLoad: e => { e.MakeCurrent(); ReviewManager.ClientFactory.Value = () => fake; });
        f.With(() => rm.RequestReview());
        f.Frames(2);
        Assert.Equal(0, fake.Launches);
        Assert.True(rm.IsRequesting);
        fake.Steps[0].IsDone = true;
        f.Frames();
        Assert.Equal(launches, fake.Launches);
        if (launches == 1)
        {
            Assert.True(rm.IsRequesting);
            fake.Steps[1].IsDone = true;
            f.Frames();
        }
        Assert.False(rm.IsRequesting);
    }
}
