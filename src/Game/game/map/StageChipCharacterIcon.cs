using Platform;

namespace Morvane;

/// <summary>A character portrait on the map, masked while its stage is locked.</summary>
public sealed class StageChipCharacterIcon : Component
{
    public SceneObject? mask;
    public int stage;

    protected override void Start() => mask?.SetActive(!(User.Instance?.IsUnlocked(stage) ?? false));
}
