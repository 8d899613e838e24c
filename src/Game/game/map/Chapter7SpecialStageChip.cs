using Platform;

namespace Morvane;

/// <summary>A chapter-7 chip that stays padlocked until the hub level is cleared.</summary>
public sealed class Chapter7SpecialStageChip : Component
{
    public SceneObject? lockImage;

    protected override void Awake()
        => lockImage?.SetActive(!(User.Instance?.IsLevelClearedByLevelId(Common.CHAPTER7_ZAVE_HUB_LEVEL) ?? false));
}
