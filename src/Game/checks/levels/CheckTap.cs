using Morvane.Content;
using Platform;

namespace Morvane.Checks;

/// <summary>A tappable thing of a check level that runs one action of the scene.</summary>
public sealed class CheckTap : Unit
{
    public Action? onTap;

    protected override void Awake()
    {
        base.Awake();
        interaction = Interaction.Touch;
    }

    public override bool Detect()
    {
        onTap?.Invoke();
        return base.Detect();
    }
}

/// <summary>Starts a bob when the scene starts.</summary>
internal sealed class BobOnStart : Component
{
    protected override void Start() => SceneObject.GetComponent<VerticalPingPongBounce>()?.StartMove();
}

/// <summary>Slides an object along x for ever, so an endless strip has something to follow.</summary>
internal sealed class Drift : Component
{
    public float speed = -1.2f;

    protected override void Update() => Transform.Position += new Vector3(speed * Time.DeltaTime, 0, 0);
}
