using Platform;

namespace Morvane;

/// <summary>
/// A heap of fallen leaves that a fireball sets alight: it burns with every heap beside it (under the same parent) in
/// the same state, and, when it lies against the lizardman, reaches him too.
/// </summary>
public class FallingLeavesFireTarget : FireballTarget
{
    public SceneObject? firePrefab;
    public LevelID189Lizardman? lizardman;

    protected override void Awake()
    {
        base.Awake();
        col = GetComponentInChildren<BoxCollider2D>(includeInactive: true);
    }

    public override void Hit(Fireball fireball)
    {
        Fire();
        bool state = GetComponent<FallingLeaves>()?.IsFallen ?? false;
        var parent = Transform.Parent;
        if (parent != null)
        {
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var other = parent.GetChild(i).SceneObject.GetComponent<FallingLeavesFireTarget>();
                if (other == null || ReferenceEquals(other, this) || !other.SceneObject.ActiveSelf) continue;
                if ((other.GetComponent<FallingLeaves>()?.IsFallen ?? false) == state) other.Fire();
            }
        }
        lizardman?.Fire();
    }

    /// <summary>This heap goes up in flames: a fire where it lay, and the heap is gone.</summary>
    public void Fire()
    {
        if (firePrefab != null)
        {
            var copy = EngineObject.Instantiate(firePrefab, firePrefab.Transform.Parent);
            copy.Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y, 0);
            copy.SetActive(true);
        }
        SceneObject.SetActive(false);
    }
}
