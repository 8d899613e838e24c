using Kestrune.Engine;
using Morvane;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Popups;

public class LaunchConsentTests
{
    /// <summary>
    /// Game is registered as an empty scene because the tests only watch for its name becoming
    /// active. Leaving out CMPManager is how the "no consent flow" case is made; the other managers
    /// stay the same.
    /// </summary>
    private static ContentCatalog Catalog(bool withConsentFlow) => new ContentCatalog()
        .AddScene("Launch", _ =>
        {
            var m = new SceneObject("Managers");
            m.AddComponent<LevelMaster>().db.datas.Add(new LevelData { level = 10, stage = 1 });
            m.AddComponent<User>();
            m.AddComponent<GameManager>();
            m.AddComponent<MainThreadDispatcher>();
            if (withConsentFlow) m.AddComponent<CMPManager>();
            m.AddComponent<AdMobManager>();
            new SceneObject("Launch").AddComponent<Morvane.Launch>();
        })
        .AddScene("Game", _ => { });

    // The local configuration asks for consent, so the flow decides whether the ads service starts.
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, "update error", false)]
    [InlineData(false, null, false)]
    public void The_launch_starts_the_ads_service_only_after_consent(bool withConsentFlow, string? updateError, bool started)
    {
        // A fresh GUID folder keeps saved preferences of one run from reaching another; the
        // finally block removes it.
        var folder = Path.Combine(Path.GetTempPath(), "launch-consent-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new HeadlessOptions { Catalog = Catalog(withConsentFlow), DataFolder = folder });
            var consent = (ConsentStandIn)host.Engine.Services.Consent;
            // Has to be set before the launch scene loads, since the flow may ask for the update
            // as soon as its objects run.
            consent.UpdateError = updateError;
            host.With(() => Prefs.SetInt(Morvane.Launch.PREF_LAUNCHED, 1));
            host.LoadScene("Launch");
            var until = DateTime.UtcNow.AddSeconds(30);
            // The deadline is 30 seconds of wall-clock time, not a frame count, and the short
            // sleep leaves time for work outside the frame loop.
            while (host.Engine.Scenes.ActiveScene.Name != "Game")
            {
                Assert.True(DateTime.UtcNow < until, "the launch never reached Game");
                host.RunFrames(1);
                Thread.Sleep(1);
            }
            Assert.True(host.With(() => Config.IsShowCMP));
            Assert.Equal(started, ((RewardedVideoStandIn)host.Engine.Services.RewardedVideo).Initialized);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_consent_flow_that_never_ends_holds_the_launch_only_for_its_limit()
    {
        var folder = Path.Combine(Path.GetTempPath(), "launch-consent-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new HeadlessOptions { Catalog = Catalog(true), DataFolder = folder });
            // The service is replaced before the scene loads so the launch meets only the silent
            // one.
            host.Engine.Services.Consent = new SilentConsent();
            host.With(() => Prefs.SetInt(Morvane.Launch.PREF_LAUNCHED, 1));
            host.LoadScene("Launch");
            // The Launch component exists only once the scene has loaded, so the limit can't be
            // shortened earlier.
            host.With(() => FindLaunch().consentWaitLimit = 1f);
            host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "Game", 300, "the switch to Game");
            Assert.False(((RewardedVideoStandIn)host.Engine.Services.RewardedVideo).Initialized);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    private static Morvane.Launch FindLaunch() => EngineObject.FindFirst<Morvane.Launch>()!;

    /// <summary>
    /// The three request methods drop their callbacks, so a caller waiting for one can go on only
    /// through its own time limit.
    /// </summary>
    private sealed class SilentConsent : IConsent
    {
        public ConsentStatus Status => ConsentStatus.Unknown;
        public bool CanRequestAds => false;
        public void RequestInfoUpdate(bool underAgeOfConsent, Action<string?> onDone) { }
        public void LoadAndShowFormIfRequired(Action<string?> onDismissed) { }
        public void ShowPrivacyOptionsForm(Action<string?> onDismissed) { }
    }
}
