using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The persistent manager that changes scenes: a switch covers the screen with the fade colour, loads the
/// scene and uncovers it, then tells the level controller that the fade-in is over; a reload after a
/// failure covers the screen at once in the reload colour. A second switch or reload while one runs is
/// ignored, so two sequences never drive the same cover.
/// </summary>
public class GameManager : SingletonComponent<GameManager>, ISceneSwitcher
{
    public CanvasGroup? fade;
    public Color fadeColor = new(0, 0, 0, 1);
    public Color reloadColor = new(1, 1, 1, 1);
    public SceneObject? loadingClipPrefab;
    public SceneObject? loadingClip;
    public float fadeOutTime = 0.2f;
    public float fadeInTime = 0.5f;
    public Color tempFadeColor;
    public bool isTempFadeColor;

    /// <summary>The addresses the game opens outside itself; only these are ever handed to the desktop.</summary>
    public string appStoreUrl = "https://kestrune.example/vexmoor";
    public string appStoreQz1Url = "https://kestrune.example/vexmoor-first";
    public string officialSiteUrl = "https://kestrune.example";
    public string officialTwitterUrl = "https://kestrune.example/news";

    private Sequence? running;

    /// <summary>True after <see cref="SwitchScene"/>, false after <see cref="ReloadScene"/>.</summary>
    public bool IsNewLoad { get; private set; }

    /// <summary>A switch or reload is under way.</summary>
    public bool IsSwitching => running is { IsDone: false };

    protected override void Init()
    {
        base.Init();
        SceneObject.Engine.Clock.TargetFrameRate = 60;
        // Only the addresses the game names may ever be handed to the desktop.
        if (SceneObject.Engine.Services.WebOpener is WebOpenerStandIn opener)
            foreach (var url in new[] { appStoreUrl, appStoreQz1Url, officialSiteUrl, officialTwitterUrl }) opener.Allow(url);
    }

    /// <summary>Switches to scene <paramref name="name"/> behind the fade; the flags callers pass have no effect.</summary>
    public void SwitchScene(string name, bool unused1 = false, bool unused2 = false)
    {
        if (IsSwitching) return;
        GameController.Instance?.StopAllSequences();
        if (Time.TimeScale < 1f) Time.TimeScale = 1f;
        IsNewLoad = true;
        running = StartSequence(CoSwitch(name));
    }

    private IEnumerator CoSwitch(string name)
    {
        var color = isTempFadeColor ? tempFadeColor : fadeColor;
        isTempFadeColor = false;
        ShowCover(color, 0f);
        float t = 0f;
        while (t < fadeOutTime)
        {
            t += Time.DeltaTime;
            SetAlpha(t / fadeOutTime);
            yield return null;
        }
        SetAlpha(1f);
        SoundManager.Instance?.StopBGM();
        yield return SceneObject.Engine.Scenes.LoadScene(name);
        t = 0f;
        while (t < fadeInTime)
        {
            t += Time.DeltaTime;
            SetAlpha(1f - t / fadeInTime);
            yield return null;
        }
        HideCover();
        GameController.Instance?.OnFadeInComplete();
    }

    /// <summary>Reloads scene <paramref name="name"/> behind the reload colour, with no fade-in signal.</summary>
    public void ReloadScene(string name)
    {
        if (IsSwitching) return;
        GameController.Instance?.StopAllSequences();
        IsNewLoad = false;
        running = StartSequence(CoReload(name));
    }

    private IEnumerator CoReload(string name)
    {
        ShowCover(reloadColor, 1f);
        SoundManager.Instance?.PlaySE("Popup", false);
        yield return null;
        var load = SceneObject.Engine.Scenes.LoadScene(name);
        float t = 0f;
        while (t < fadeInTime || !load.IsDone)
        {
            // A reload while paused must still uncover the screen: the fade counts real time then.
            float dt = Time.TimeScale > 0f ? Time.DeltaTime : Time.UnscaledDeltaTime;
            if (load.IsDone) t += dt;
            SetAlpha(1f - Maths.Clamp01(t / fadeInTime));
            yield return null;
        }
        HideCover();
    }

    public void SetTempFadeColor(Color color)
    {
        tempFadeColor = color;
        isTempFadeColor = true;
    }

    public void ShowLoadingClip()
    {
        if (loadingClip != null || loadingClipPrefab == null) return;
        loadingClip = Instantiate(loadingClipPrefab, Transform);
        loadingClip.SetActive(true);
    }

    public void HideLoadingClip()
    {
        if (loadingClip == null) return;
        Destroy(loadingClip);
        loadingClip = null;
    }

    public void OpenAppStore() => OpenAddress(appStoreUrl);
    public void OpenAppStoreQz1() => OpenAddress(appStoreQz1Url);
    public void OpenOfficialSite() => OpenAddress(officialSiteUrl);
    public void OpenOfficialTwitter() => OpenAddress(officialTwitterUrl);

    private void OpenAddress(string url) => SceneObject.Engine.Services.WebOpener.Open(url);

    private void ShowCover(Color color, float alpha)
    {
        if (fade == null) return;
        fade.SceneObject.SetActive(true);
        if (fade.GetComponent<Image>() is { } img) img.Color = color.WithAlpha(1f);
        fade.Alpha = alpha;
    }

    private void SetAlpha(float a)
    {
        if (fade != null) fade.Alpha = Maths.Clamp01(a);
    }

    private void HideCover()
    {
        if (fade != null) fade.SceneObject.SetActive(false);
    }
}
