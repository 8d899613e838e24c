using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The gacha button of the world stage map: locked, with the stage that opens it, until level
/// <see cref="Config.GachaUnlockLevelId"/> is cleared; then open, with a badge while new figures have joined the
/// machine. A tap on the lock answers with the lock itself (it shakes, with the refusal sound).
/// </summary>
public class GachaButton : Component
{
    public SceneObject? badge;
    public SceneObject? lockIcon;
    public Button? button;
    public Text? unLockLevelText;

    protected override void Awake()
    {
        if (!Config.IsGachaAvailable) SceneObject.SetActive(false);
    }

    protected override void Start() => UpdateView();

    public bool IsUnlocked => User.Instance?.IsLevelClearedByLevelId(Config.GachaUnlockLevelId) ?? false;

    public void UpdateView()
    {
        var user = User.Instance;
        if (IsUnlocked)
        {
            lockIcon?.SetActive(false);
            if (button != null) button.Interactable = true;
            badge?.SetActive(user!.IsShowNewBadgeOnGachaButton());
            return;
        }
        var data = LevelMaster.Instance?.db.GetLevelData(Config.GachaUnlockLevelId);
        if (unLockLevelText != null) unLockLevelText.Value = data == null ? "" : "Lv " + data.stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lockIcon?.SetActive(true);
        if (button != null) button.Interactable = false;
        badge?.SetActive(false);
    }

    /// <summary>The lock's own answer to a tap on the locked button.</summary>
    public void OnPressLockIcon()
    {
        if (IsUnlocked || lockIcon == null) return;
        SoundManager.Instance?.PlaySE("Denied");
        GameController.Instance?.VibrationNope();
        StopAllSequences();
        StartSequence(CoShake(lockIcon.Transform));
    }

    private static IEnumerator CoShake(Transform target)
    {
        const float time = 0.4f;
        float t = 0f;
        while (t < time)
        {
            t += Time.UnscaledDeltaTime;
            float k = 1f - Maths.Clamp01(t / time);
            target.LocalRotation = Quaternion.Euler(0, 0, 18f * k * MathF.Sin(t * 50f));
            yield return null;
        }
        target.LocalRotation = Quaternion.Identity;
    }
}
