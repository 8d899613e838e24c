using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Level 313: every attack on the dark mage fails, and while he burns Zizo he shakes the HUD's video button. The
/// HUD's own video popup, opened from that button, is where he hides: Zizo dropped on him there wins the level.
/// The button is the HUD's: it is shaken in place and always left where it was.
/// </summary>
public class LevelID313Controller : Component, IVideoPopupListener
{
    public Button? videoButton;
    public LevelID313DarkMagePopup? darkMagePopup;
    public LevelID313Zizo? zizo;
    public LevelID313DarkMage? darkmage;
    public RectTransform? videoButtonRect;

    public bool IsShowPopup { get; private set; }

    /// <summary>The level has been won; nothing more starts.</summary>
    public bool IsWon { get; private set; }

    private Sequence? shake;
    private Vector2 shakeHome;

    protected override void Start()
    {
        videoButton ??= UIManager.Instance?.videoButton;
        videoButtonRect = videoButton?.GetComponent<RectTransform>();
        darkMagePopup?.Hide();
    }

    public void OnVideoPopupShown(GemPopup popup) => OnPressVideoButton(popup);

    /// <summary>The HUD's video button has opened its popup over the level: the attack under way stops, and the
    /// mage is found hiding in the popup.</summary>
    public void OnPressVideoButton(GemPopup popup)
    {
        if (IsShowPopup || IsWon) return;
        StopShake();
        zizo?.StopAction();
        IsShowPopup = true;
        darkMagePopup?.Show(popup);
    }

    /// <summary>The popup was closed before the mage was beaten: he is back in the hall and the hunt goes on.</summary>
    protected override void Update()
    {
        if (!IsShowPopup || IsWon || darkMagePopup == null || darkMagePopup.IsOpen) return;
        IsShowPopup = false;
        darkMagePopup.Hide();
        zizo?.StopAction();
        darkmage?.SceneObject.SetActive(true);
        GameController.Instance?.level?.SetInputState(true);
    }

    public void Win()
    {
        if (IsWon) return;
        IsWon = true;
        StartSequence(CoWin());
    }

    public IEnumerator CoWin()
    {
        var level = GameController.Instance?.level;
        var mage = darkMagePopup?.darkMage;
        level?.SetInputState(false);
        if (zizo != null && mage != null) zizo.Transform.Position = mage.Transform.Position + new Vector3(3f, 0, 0);
        SoundManager.Instance?.PlaySE("Switch3", false);
        zizo?.chara?.PlayAnimSimple("Attack_Idle");
        yield return new WaitForSeconds(0.3f);

        zizo?.chara?.PlayAnimSimple("Attack_Exec");
        level?.PlaySEInList("FinalAttack");
        mage?.chara?.PlayAnimSimple("Dead");
        mage?.flameOnStick?.SetActive(false);
        mage?.chara?.dead?.Dead(1f, 0f, false);
        mage?.chara?.ShowSweat(false);
        level?.PlaySEInList("Monster");
        zizo?.darkMage?.SceneObject.SetActive(false);
        yield return new WaitForSeconds(1.2f);

        darkMagePopup?.Close();
        if (zizo != null) zizo.Transform.Position = zizo.startPos;
        level?.Complete();
    }

    /// <summary>Shakes <paramref name="target"/> about where it stands for <paramref name="duration"/> seconds, a
    /// new offset every frame, then puts it back.</summary>
    public void ShakeUI(RectTransform? target, float duration, float magnitude)
    {
        if (target == null) return;
        StopShake();
        shakeHome = target.AnchoredPosition;
        shake = StartSequence(CoShake(target, duration, magnitude));
    }

    public void ShakeVideoButton(float duration) => ShakeUI(videoButtonRect, duration, 2f);

    private IEnumerator CoShake(RectTransform target, float duration, float magnitude)
    {
        float t = 0f;
        while (t < duration)
        {
            target.AnchoredPosition = shakeHome + new Vector2(Util.RandF(-1f, 1f) * magnitude, Util.RandF(-1f, 1f) * magnitude);
            yield return null;
            t += Time.DeltaTime;
        }
        target.AnchoredPosition = shakeHome;
        shake = null;
    }

    private void StopShake()
    {
        if (shake == null) return;
        StopSequence(shake);
        shake = null;
        if (videoButtonRect != null) videoButtonRect.AnchoredPosition = shakeHome;
    }

    /// <summary>Leaving or reloading the level mid-shake leaves the HUD's button where it belongs.</summary>
    protected override void OnDestroy()
    {
        StopShake();
        base.OnDestroy();
    }
}
