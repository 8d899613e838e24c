using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Scene "Credits": each staff picture fades in from black with its caption, rises a little and fades out again;
/// after the last one the maker's logo stays until a tap. The close button works throughout; either way the
/// game returns to the stage map with its information popup open again.
/// </summary>
public class Credit : Component
{
    public const int MUSIC = 8;
    /// <summary>Caption of picture i is this + i.</summary>
    public const int CAPTION_BASE = 10000;
    public const string GameScene = "Game";

    public CanvasGroup? fade;
    public Text? text;
    public List<SceneObject> sceneImages = new();
    public SceneObject? logo;
    public SceneObject? closeButton;
    public bool isFinished;

    protected override void Start() => Play();

    public void Play()
    {
        closeButton?.SetActive(true);
        var sound = SoundManager.Instance;
        sound?.StopAllSE();
        sound?.PlayBGM(MUSIC);
        StartSequence(CoPlay());
    }

    public IEnumerator CoPlay()
    {
        int idx = 0;
        SetFade(1f);
        while (idx < sceneImages.Count)
        {
            PopupText.Set(text, CAPTION_BASE + idx);
            for (int i = 0; i < sceneImages.Count; i++) sceneImages[i]?.SetActive(i == idx);
            var picture = sceneImages[idx];
            float targetY = picture?.Transform.Position.Y ?? 0f;
            float startY = targetY - 0.5f;
            SetHeight(picture, startY);

            float t = 0f;
            while (true)
            {
                t += Time.DeltaTime;
                SetFade(1f - Maths.Clamp01(t / 1f));
                if (t >= 1f) break;
                yield return null;
            }
            SetFade(0f);
            yield return null;

            t = 0f;
            while (t < 3.5f)
            {
                t += Time.DeltaTime;
                SetHeight(picture, startY + (targetY - startY) * Maths.Clamp01(t / 3.5f));
                yield return null;
            }

            if (idx == sceneImages.Count - 1) logo?.SetActive(true);

            t = 0f;
            while (true)
            {
                t += Time.DeltaTime;
                SetFade(Maths.Clamp01(t / 1f));
                if (t >= 1f) break;
                yield return null;
            }
            SetFade(1f);
            yield return null;
            idx++;
        }
        isFinished = true;
    }

    protected override void Update()
    {
        if (isFinished && InputManager.Instance is { State: InputManager.TouchState.Down }) Close();
    }

    public void OnPressCloseButton() => Close();

    /// <summary>Back to the stage map with the information popup open; a second call while the switch runs is ignored by it.</summary>
    public void Close()
    {
        StageMap.ForceShowMap = true;
        StageMap.ForceShowInfoPopup = true;
        GameManager.Instance?.SwitchScene(GameScene);
    }

    private void SetFade(float alpha)
    {
        if (fade != null) fade.Alpha = alpha;
    }

    private static void SetHeight(SceneObject? picture, float y)
    {
        if (picture == null) return;
        var p = picture.Transform.Position;
        picture.Transform.Position = new Vector3(p.X, y, p.Z);
    }
}
