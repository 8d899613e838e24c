using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Vadar's fireball: it flies straight to the marker at a steady speed and goes out there unless a torch or
/// Lugran's shield takes it first.</summary>
public class LevelID338VadarFire : Component
{
    public float speed = 8f;
    public Vector3 targetPos;
    public Vector3 v;
    public bool isStart;

    public void Shoot(Vector3 start, Vector3 target)
    {
        targetPos = target;
        Transform.Position = start;
        v = MarkerBowController.Normalize(target - start);
        var e = Transform.LocalRotation.EulerAngles;
        Transform.LocalRotation = Quaternion.Euler(e.X, e.Y, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
        GameController.Instance?.level?.PlaySEInList("Fire");
        isStart = true;
    }

    protected override void Update()
    {
        if (!isStart) return;
        Transform.Position += v * speed * Time.DeltaTime;
        var left = targetPos - Transform.Position;
        if (left.X * v.X + left.Y * v.Y + left.Z * v.Z > 0f) return;
        // Reached or passed: it ends exactly on the marker.
        isStart = false;
        Transform.Position = targetPos;
        SceneObject.SetActive(false);
        EngineObject.Destroy(SceneObject);
    }
}
