using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The seal over level 323's chip on the stage map: a shield that cracks once for each chapter-7 route whose dark mage
/// is beaten, and breaks after the third, showing the playable chip. The map runs <see cref="CoAnimation"/> when it
/// notices a newly beaten route; otherwise the seal simply shows the state the profile is in.
/// </summary>
public class LevelID323MapImage : Component, IChapter7MapImage
{
    public SceneObject? shield;
    public List<SceneObject> cracks = new();
    public LevelID323LockedStageChip? stageChipLocked;
    public StageChip? stageChipUnlocked;

    public const float AnimationWait = 1f;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    protected override void Awake()
    {
        var user = User.Instance;
        if (user == null) return;
        UpdateImage(user.IsUnlockedByLevelId(Common.ZAVE_ESCAPE_DARK_LEVEL) ? 3 : user.NumDarkMageLevelCleared());
    }

    public void UpdateImage(int step)
    {
        bool open = step > 2;
        shield?.SetActive(!open);
        SetChipShown(stageChipLocked, !open);
        SetChipShown(stageChipUnlocked, open);
        for (int i = 0; i < cracks.Count; i++) cracks[i]?.SetActive(!open && step == i + 1);
    }

    /// <summary>The map shows the chips it lists as they scroll into view: the chip the seal puts away leaves that list,
    /// so it stays away, and the one it shows joins it.</summary>
    private void SetChipShown(StageChip? chip, bool on)
    {
        if (chip == null) return;
        chip.SceneObject.SetActive(on);
        if (GetComponentInParent<StageMap>(includeInactive: true) is not { } map) return;
        var list = map.undergroundMap is { } under && under.Holds(RectTransform) ? under.stageChips : map.stageChips;
        if (!on) list.Remove(chip);
        else if (!list.Contains(chip)) list.Add(chip);
    }

    public IEnumerator CoAnimation(int current, int step)
    {
        foreach (var chip in new StageChip?[] { stageChipLocked, stageChipUnlocked })
            chip?.Show();
        UpdateImage(current);
        SoundManager.Instance?.PlaySE("Freezing", false);
        yield return new WaitForSecondsRealtime(AnimationWait);
        UpdateImage(step);
        if (step > 2) SoundManager.Instance?.PlaySE("Solved2", false);
    }
}
