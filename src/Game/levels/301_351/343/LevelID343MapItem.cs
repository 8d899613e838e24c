using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The dark mage floating over his hole beside level 343's chip on the stage map. He is there only while level 343
/// is being played and he has not been found. Tapped, he jumps, his hole closes, the screen fades, and the map closes
/// on the level with the mage caught out of his hole. Made afresh with every map.
/// </summary>
public class LevelID343MapItem : Component
{
    public const int FadeFrames = 60;
    /// <summary>How high the startled mage jumps, in the map's units, and how long the hole takes to close.</summary>
    public const float JumpHeight = 150f, JumpTime = 0.3f, HoleCloseTime = 0.5f;

    public Vector2 darkMageFloatingYRange = new(-12f, 12f);
    public float darkMageFloatingInterval = 2f;
    public RectTransform? darkMage;
    public float baseY;
    public Button? button;
    public SceneObject? exMark;
    public RectTransform? hole;

    /// <summary>The running level 343, when the mage is still to be found there.</summary>
    private static LevelID343? Waiting()
    {
        var lv = GameController.Instance?.level as LevelID343;
        if (User.Instance is not { currentLevel: Common.UNDERGROUND_MAGE_LEVEL } || lv == null) return null;
        return lv.IsDarkMageShown || lv.IsFinished ? null : lv;
    }

    protected override void Awake()
    {
        if (Waiting() == null) SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        if (darkMage != null) baseY = darkMage.AnchoredPosition.Y;
        exMark?.SetActive(false);
        StartSequence(CoFloating());
    }

    public IEnumerator CoFloating()
    {
        while (true)
        {
            yield return CoMoveY(baseY + darkMageFloatingYRange.Y, darkMageFloatingInterval * 0.5f);
            yield return CoMoveY(baseY + darkMageFloatingYRange.X, darkMageFloatingInterval * 0.5f);
        }
    }

    /// <summary>On real time: the map pauses the level under it.</summary>
    public IEnumerator CoMoveY(float targetY, float time)
    {
        if (darkMage == null) yield break;
        float start = darkMage.AnchoredPosition.Y, t = 0f;
        while (true)
        {
            t += Time.UnscaledDeltaTime / time;
            darkMage.AnchoredPosition = new Vector2(darkMage.AnchoredPosition.X, start + (targetY - start) * Maths.Clamp01(t));
            if (t >= 1f) yield break;
            yield return null;
        }
    }

    public void OnPressButton()
    {
        if (button != null) button.Interactable = false;
        StopAllSequences();
        // Closed now, the map would take the fade and the catch with it: nothing on it answers until the fade is done.
        GetComponentInParent<StageMap>()?.LockUI();
        StartSequence(CoClear());
    }

    public IEnumerator CoClear()
    {
        SoundManager.Instance?.StopBGM();
        SoundManager.Instance?.PlaySE("Surprise", false);
        exMark?.SetActive(true);
        yield return new WaitForSecondsRealtime(0.25f);

        SoundManager.Instance?.PlaySE("Stupid2", false);
        StartSequence(CoMoveY(baseY + JumpHeight, JumpTime));
        if (hole != null)
        {
            var from = hole.Transform.LocalScale;
            float t = 0f;
            while (t < 1f)
            {
                t += Time.UnscaledDeltaTime / HoleCloseTime;
                hole.Transform.LocalScale = from * (1f - Maths.Clamp01(t));
                yield return null;
            }
        }

        exMark?.SetActive(false);
        GameController.Instance?.PlayCompleteSound();
        var fader = CompletionFader.Create();
        Time.TimeScale = 1f;
        yield return null;
        if (fader == null) Finish();
        else fader.StartFade(FadeFrames, Finish);
    }

    private void Finish()
    {
        (GameController.Instance?.level as LevelID343)?.SetComplete();
        GetComponentInParent<StageMap>()?.HideNoSound();
    }
}
