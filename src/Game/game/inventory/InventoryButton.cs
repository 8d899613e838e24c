using System.Collections;
using System.Globalization;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The stage map's inventory button: locked with the level that opens it until then (a tap shakes it and
/// opens nothing, the lock naming that level), with a badge while an item has not been looked at, and a pulse while the lost memory waits to be used.</summary>
public sealed class InventoryButton : Component
{
    public Button? button;
    public SceneObject? dotImage;
    public SceneObject? badge;
    public SceneObject? lockIcon;
    public Text? unLockLevelText;
    public Image? highlight;
    public StageChip334Effect? stageChip334Effect;
    public LockShake? lockShake;

    /// <summary>True while the lock is shown: the inventory is not open to the player yet.</summary>
    public bool IsLocked => lockIcon != null && lockIcon.ActiveSelf;

    /// <summary>A tap while locked: the bag shakes with the refusal sound.</summary>
    public void OnLockedPressed() => lockShake?.Play();

    public const int HIDDEN_LEVEL = 240;

    protected override void Start()
    {
        var user = User.Instance;
        if (user != null && user.IsLevelClearedByLevelId(Common.UNLOCK_INVENTORY_LEVEL))
        {
            highlight?.SceneObject.SetActive(false);
            lockIcon?.SetActive(false);
            if (button != null) button.Interactable = true;
            // Level 240 hides the bag on the map while it runs: only a dot is left where it was.
            if (GameController.Instance?.level is { IsFinished: false } && user.currentLevel == HIDDEN_LEVEL)
            {
                button?.SceneObject.SetActive(false);
                badge?.SetActive(false);
                dotImage?.SetActive(true);
                return;
            }
            UpdateView();
            if (StageChip334Effect.IsActive()) StartSequence(CoHighlight(1f));
            return;
        }
        var stage = LevelMaster.Instance?.db.GetLevelData(Common.UNLOCK_INVENTORY_LEVEL)?.stage ?? Common.UNLOCK_INVENTORY_LEVEL;
        if (unLockLevelText != null) unLockLevelText.Value = "Lv " + stage.ToString(CultureInfo.InvariantCulture);
        lockIcon?.SetActive(true);
        badge?.SetActive(false);
    }

    public void UpdateView() => badge?.SetActive(User.Instance?.IsIventoryBadge ?? false);

    /// <summary>The highlight breathes between 0.7 and 0.2 opacity, <paramref name="duration"/> seconds each way, on real time.</summary>
    public IEnumerator CoHighlight(float duration)
    {
        if (highlight == null) yield break;
        highlight.SceneObject.SetActive(true);
        float t = 0f;
        while (true)
        {
            float p = duration > 0 ? Maths.PingPong(t / duration, 1f) : 0f;
            highlight.Color = new Color(1f, 1f, 1f, 0.7f + (0.2f - 0.7f) * p);
            yield return null;
            t += Time.UnscaledDeltaTime;
        }
    }
}
