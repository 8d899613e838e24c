using Platform;

namespace Morvane;

/// <summary>The poison gas rising up the shaft: it catches Vadar once its surface is a unit above him.</summary>
public class FlippyGameGas : Component
{
    public float speed;
    public LevelID264Vadar? vadar;

    protected override void Update()
    {
        if (vadar == null || vadar.IsCleared) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y + speed * Time.DeltaTime, p.Z);
        if (vadar.IsDead || Transform.Position.Y - vadar.Transform.Position.Y < 1f) return;
        GameController.Instance?.level?.PlaySEInList("GasDead");
        vadar.Dead();
    }
}
