using Platform;

namespace Morvane;

/// <summary>
/// A torch that catches fire when a moving flame (<see cref="targetFire"/>) comes within <see cref="detectLen"/>
/// of its own flame. It applies its state when it starts; once lit it stays lit unless a script puts it out.
/// </summary>
public class Chapter0Torch : Component
{
    public bool IsFire = true;
    public SceneObject? fire;

    /// <summary>The light cone shown with the flame, when there is one.</summary>
    public SceneObject? mask;

    public Transform? targetFire;
    public float detectLen = 1f;

    protected override void Start() => SetFire(IsFire);

    public virtual void SetFire(bool on)
    {
        IsFire = on;
        fire?.SetActive(on);
        mask?.SetActive(on);
    }

    protected override void Update()
    {
        if (targetFire == null || IsFire || fire == null) return;
        if (Vector3.Distance(fire.Transform.Position, targetFire.Position) > detectLen) return;
        GameController.Instance?.level?.PlaySound("Fire2");
        SetFire(true);
    }
}
