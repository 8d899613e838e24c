using Platform;

namespace Morvane;

/// <summary>A fire circling a centre at a steady pace, its flame kept upright; it lights every torch it passes over
/// and picks up the hidden coin when it passes the coin's spot.</summary>
public class FireTorchGameFire : Component
{
    public Vector3 center;
    public float radius = 1f;
    public float timeToRotate = 2f;
    public float angle;
    public Transform? body;
    public FireTorchGameController? controller;

    public void SetRadius(float r) => radius = r;

    protected override void Update()
    {
        if (timeToRotate > 0f) angle += 360f / timeToRotate * Time.DeltaTime;
        angle %= 360f;
        if (angle < 0f) angle += 360f;
        float rad = angle * MathF.PI / 180f;
        Transform.Position = center + radius * new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0);
        if (body != null) body.LocalRotation = Quaternion.Euler(0, 0, -Transform.LocalRotation.EulerAngles.Z);
        if (controller == null) return;
        var p = new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (var t in controller.torches)
            if (t != null && t.col != null && t.col.OverlapPoint(p)) t.SetOn();
        var coin = controller.coin;
        if (coin != null && !coin.IsAquired && controller.coinCol != null && controller.coinCol.OverlapPoint(p)) coin.ShowAndAquire();
    }
}
