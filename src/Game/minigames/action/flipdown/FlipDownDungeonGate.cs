using Platform;

namespace Morvane;

/// <summary>The dungeon's way out: the hero enters only while his gravity points the way <see cref="yDir"/> says.</summary>
public class FlipDownDungeonGate : Component
{
    public BoxCollider2D? col;
    public float yDir = -1f;
    public bool IsOpen = true;

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();
}
