using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The first scene's component: wipes the saves on the very first run, waits for the analytics and
/// remote-configuration service, applies the configuration, loads the profile, picks the first level
/// (or the map) and switches to scene "Game", with a loading bar showing the progress.
/// </summary>
public class Launch : Component
{
    public const string PREF_LAUNCHED = "Launched";

    /// <summary>The bar whose horizontal scale shows the progress.</summary>
    public Transform? loadingBar;

    /// <summary>How long the launch waits for the service to report ready before it goes on with the
    /// defaults, in real seconds; a device where it never becomes ready still starts.</summary>
    public float serviceWaitLimit = 5f;

    /// <summary>How long the remote values may take to arrive, in real seconds.</summary>
    public float fetchWaitLimit = 3f;

    /// <summary>How long the consent flow may run before the game goes on without ads, in real seconds.</summary>
    public float consentWaitLimit = 15f;

    protected override void Start() => StartSequence(CoLaunch());

    /// <summary>The launch's progress, 0 to 1, as its steps reach it (a bar may ease towards it).</summary>
    public float Progress { get; private set; }

    public void UpdateLoadingBar(float t)
    {
        Progress = t;
        if (loadingBar != null) loadingBar.LocalScale = new Vector3(t, 1, 1);
    }

    private IEnumerator CoLaunch()
    {
        UpdateLoadingBar(0f);
        // A save the game was writing when it last stopped (a crash, a power cut) leaves its temporary file: ours go
        // at every launch, not only the first.
        BinaryLoader.CleanTemporaryFiles(Common.SAVEDATA_KEYS);
        if (Prefs.GetInt(PREF_LAUNCHED, 0) <= 0)
        {
            // Left-overs of an earlier install go; but a profile on disk means the game has run here, and a
            // lost or damaged preferences file must never cost the player that progress.
            if (!BinaryLoader.HasAnyFile(Common.SAVEDATA_KEYS)) BinaryLoader.DeleteAllFiles(Common.SAVEDATA_KEYS);
            Prefs.SetInt(PREF_LAUNCHED, 1);
            Prefs.Save();
        }
        UpdateLoadingBar(0.05f);

        float waited = 0f;
        while (FirebaseManager.Instance is { IsReady: false } && waited < serviceWaitLimit)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        UpdateLoadingBar(0.15f);
        Config.Init();
        float timeout = 0f;
        while (FirebaseManager.Instance is { IsFetchingRemoteData: true } && timeout < fetchWaitLimit)
        {
            timeout += Time.UnscaledDeltaTime;
            yield return null;
        }
        UpdateLoadingBar(0.3f);
        if (Config.IsShowCMP)
        {
            // Without the consent flow there is no consent: the ads service stays off.
            var cmp = CMPManager.Instance;
            if (cmp != null)
            {
                cmp.InitConsentInformation();
                float consentWaited = 0f;
                while (cmp.IsActive && consentWaited < consentWaitLimit)
                {
                    consentWaited += Time.UnscaledDeltaTime;
                    yield return null;
                }
                if (cmp.CanRequestAds) AdMobManager.Instance?.InitAdMobManager();
            }
        }
        else AdMobManager.Instance?.InitAdMobManager();
        UpdateLoadingBar(0.5f);
        var user = User.Instance;
        user?.InitData();
        UpdateLoadingBar(0.7f);
        UpdateLoadingBar(0.9f);
        if (user != null) ChooseFirstLevel(user);
        UpdateLoadingBar(1f);
        GameManager.Instance?.SwitchScene("Game");
    }

    /// <summary>The highest unlocked world-map stage becomes the current level; the map opens first when that
    /// stage is cleared, when an unlock has just happened, or when its level belongs to a chapter-7 route.</summary>
    public static void ChooseFirstLevel(User user)
    {
        var master = LevelMaster.Instance;
        var latest = user.GetLatestLevel;
        if (latest == null || master == null) return;
        if (user.CheckNextStageUnlock(latest))
        {
            latest = user.GetLatestLevel ?? latest;
            StageMapFlags.ForceShowMap = true;
        }
        if (latest.isCleared) StageMapFlags.ForceShowMap = true;
        var entry = master.db.GetLevelDataByStage(latest.stage);
        if (entry != null && master.IsChapter7SpecialLevel(entry.level)) StageMapFlags.ForceShowMap = true;
        if (entry != null) user.SetCurrentLevel(entry.level);
    }
}
