using Platform;

namespace Morvane;

/// <summary>Tells when the phone is turned upside down and back; a band between the two keeps the state steady.</summary>
public class GyroUpsideDownDetect : Component
{
    public GyroController? gyro;
    public bool IsCurrentUpsideDown { get; private set; }
    public Action<bool>? ChangeUpsideDownCallback;

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        if (level != null && level.disableInput) return;
        if (gyro == null) return;
        float y = gyro.Acceleration.Y;
        if (!IsCurrentUpsideDown && y > 0.5f) UpsideDownWorld(true);
        else if (IsCurrentUpsideDown && y <= 0f) UpsideDownWorld(false);
    }

    public void UpsideDownWorld(bool isUpsideDown)
    {
        IsCurrentUpsideDown = isUpsideDown;
        ChangeUpsideDownCallback?.Invoke(isUpsideDown);
    }
}
