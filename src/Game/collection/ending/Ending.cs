using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Scene "Ending": the title, the story pictures with a caption each, the last picture scrolling away, the maker's
/// logo uncovered, and after a tap the final menu (rate, the maker's site, follow, share, back to the map). The
/// sequence runs once and reads no input before the logo is out; Zave's letter is given on entry if still missing.
/// </summary>
public class Ending : Component
{
    public const int MUSIC = 3;
    public const int TITLE = 2, SUBTITLE = 3, REVIEW = 27, FOLLOW = 36, BACK_TO_GAME = 10019;
    /// <summary>Caption of story picture i is this + i.</summary>
    public const int CAPTION_BASE = 10020;

    public SceneObject? titleCanvas;
    public Text? textTitle;
    public Text? textSubtitle;
    public List<SceneObject> sceneImages = new();
    public SceneObject? finalImage;
    public SceneObject? textCanvas;
    public Text? text;
    public SceneObject? logoCanvas;
    public Image? logoCanvasCover;
    public FadeCanvas? fade;
    public Color whiteColor = Color.White;
    public CanvasGroup? menuCanvas;
    public SceneObject? menuBg;
    public Text? textTitleInMenu;
    public Text? textSubtitleInMenu;
    public Text? labelReviewButton;
    public Text? labelFollowButton;
    public Text? labelBackToGameButton;

    /// <summary>Where the main sequence stands (read by checks and scripts).</summary>
    public enum Step { Title, Pictures, FinalPicture, Logo, WaitingForTap, ToMenu, Menu }
    public Step CurrentStep { get; private set; }

    protected override void Start()
    {
        InitView();
        var user = User.Instance;
        if (user != null && !user.IsIlmasLetterAquired) user.AquireIlmasLetter();
        StartSequence(CoMain());
    }

    public void InitView()
    {
        PopupText.Set(textTitle, TITLE);
        PopupText.Set(textTitleInMenu, TITLE);
        string subtitle = "- " + (MessageManager.Instance?.GetMessage(SUBTITLE) ?? "") + " -";
        PopupText.SetLiteral(textSubtitle, subtitle);
        PopupText.SetLiteral(textSubtitleInMenu, subtitle);
        PopupText.Set(labelReviewButton, REVIEW);
        PopupText.Set(labelFollowButton, FOLLOW);
        if (MessageManager.Instance is { language: Language.en } && labelFollowButton?.GetComponent<RectTransform>() is { } rt)
            rt.AnchoredPosition = Vector2.Zero;
        PopupText.Set(labelBackToGameButton, BACK_TO_GAME);
    }

    public void HideAllCanvas()
    {
        titleCanvas?.SetActive(false);
        foreach (var img in sceneImages) img?.SetActive(false);
        finalImage?.SetActive(false);
        textCanvas?.SetActive(false);
        logoCanvas?.SetActive(false);
        menuCanvas?.SceneObject.SetActive(false);
        menuBg?.SetActive(false);
    }

    public void TimeAction(float time, Action<float> action) => StartSequence(CoTimeAction(time, action));

    /// <summary>Calls <paramref name="action"/> with the progress each frame (scaled time), and once with 1 at the end.</summary>
    public IEnumerator CoTimeAction(float time, Action<float> action)
    {
        float t = 0f;
        while (t < time)
        {
            t += Time.DeltaTime;
            action(t / time);
            yield return null;
        }
        action(1f);
    }

    private IEnumerator CoMain()
    {
        CurrentStep = Step.Title;
        var sound = SoundManager.Instance;
        if (sound?.GetBGMSource() is { } bgm) bgm.Volume = 1f;
        sound?.PlayBGM(MUSIC);
        HideAllCanvas();
        titleCanvas?.SetActive(true);
        yield return new WaitForSeconds(3f);
        yield return FadeOut(2f);
        titleCanvas?.SetActive(false);
        textCanvas?.SetActive(true);
        yield return new WaitForSeconds(0.5f);

        CurrentStep = Step.Pictures;
        for (int i = 0; i < sceneImages.Count; i++)
        {
            foreach (var img in sceneImages) img?.SetActive(false);
            ShowSceneImage(i, 7f + 2f);
            PopupText.Set(text, CAPTION_BASE + i);
            yield return FadeIn(1f);
            yield return new WaitForSeconds(7f);
            yield return FadeOut(1f);
            yield return new WaitForSeconds(0.5f);
        }

        CurrentStep = Step.FinalPicture;
        HideAllCanvas();
        if (finalImage != null)
        {
            finalImage.SetActive(true);
            fade?.FadeIn(2f);
            var start = finalImage.Transform.Position;
            var end = new Vector3(start.X, -30f, start.Z);
            var image = finalImage;
            // A slow start: the square of the progress.
            yield return CoTimeAction(6f, p =>
            {
                float k = Maths.Clamp01(p);
                image.Transform.Position = start + (end - start) * (k * k);
            });
        }

        CurrentStep = Step.Logo;
        if (logoCanvasCover != null)
        {
            var cover = logoCanvasCover;
            var startColor = cover.Color.WithAlpha(1f);
            var endColor = cover.Color.WithAlpha(0f);
            cover.Color = startColor;
            logoCanvas?.SetActive(true);
            yield return CoTimeAction(2f, p => cover.Color = Color.Lerp(startColor, endColor, Maths.Clamp01(p)));
        }
        else logoCanvas?.SetActive(true);
        yield return new WaitForSeconds(0.5f);

        CurrentStep = Step.WaitingForTap;
        while (InputManager.Instance is not { State: InputManager.TouchState.Down }) yield return null;

        CurrentStep = Step.ToMenu;
        fade?.SetColor(whiteColor);
        yield return FadeOut(1f);
        logoCanvas?.SetActive(false);
        // The last picture has scrolled away under the logo; the menu's meadow takes its place.
        finalImage?.SetActive(false);
        if (menuCanvas != null)
        {
            menuCanvas.SceneObject.SetActive(true);
            menuCanvas.Interactable = false;
        }
        menuBg?.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        yield return FadeIn(1f);
        if (menuCanvas != null) menuCanvas.Interactable = true;
        CurrentStep = Step.Menu;
    }

    private IEnumerator? FadeOut(float time) => fade?.CoFadeOut(time);

    private IEnumerator? FadeIn(float time) => fade?.CoFadeIn(time);

    /// <summary>Shows story picture <paramref name="index"/> and starts its motion over <paramref name="time"/> seconds.</summary>
    public void ShowSceneImage(int index, float time)
    {
        if (index < 0 || index >= sceneImages.Count || sceneImages[index] is not { } img) return;
        img.SetActive(true);
        var tr = img.Transform;
        switch (index)
        {
            case 0: Scale(tr, Vector3.One, new Vector3(1.3f, 1.3f, 1.3f), time); break;
            case 1: Scale(tr, tr.LocalScale, new Vector3(0.5f, 0.5f, 0.5f), time); break;
            case 2:
                {
                    var start = tr.LocalPosition;
                    var end = new Vector3(-9.8f, start.Y, start.Z);
                    TimeAction(time, p => tr.LocalPosition = start + (end - start) * Maths.Clamp01(p));
                    break;
                }
            case 3:
            case 4: Scale(tr, tr.LocalScale, tr.LocalScale * 1.1f, time); break;
        }
    }

    private void Scale(Transform tr, Vector3 start, Vector3 end, float time)
        => TimeAction(time, p => tr.LocalScale = start + (end - start) * Maths.Clamp01(p));

    // ---- the final menu's buttons ----

    public void OnPressReviewButton() => GameManager.Instance?.OpenAppStore();

    public void OnPressKestruneButton() => GameManager.Instance?.OpenOfficialSite();

    public void OnPressFollowButton() => GameManager.Instance?.OpenOfficialTwitter();

    /// <summary>Back to scene "Game", which opens on the stage map.</summary>
    public void OnOressBackToGameButton()
    {
        User.Instance?.SetCurrentLevel(0);
        GameManager.Instance?.SwitchScene("Game");
    }
}
