using Platform;

namespace Morvane;

/// <summary>The lantern the demon drops where it falls, lying there until Zizo picks it up.</summary>
public class LevelID338DroppedLantern : Component
{
    public BoxCollider2D? col;
    public SimpleAnimationController? anim;

    public bool IsActive { get; private set; }

    public void Show(float x)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
        SceneObject.SetActive(true);
        anim?.PlayAnimSimple("Drop");
        IsActive = true;
    }

    public void Hide()
    {
        IsActive = false;
        SceneObject.SetActive(false);
    }
}
