using Platform;

namespace Morvane;

/// <summary>A file of figures drifting along the far ridge without end: past <see cref="tx"/> on the side it walks
/// to, it jumps back by <see cref="len"/>.</summary>
public class Level113LaborGroup : Component
{
    public bool isRightDir = true;
    public float len = 60f;
    public float speed = 0.2f;
    public float tx = 30f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        float x = p.X + (isRightDir ? 1f : -1f) * speed * Time.DeltaTime;
        if (isRightDir && x >= tx) x -= len;
        else if (!isRightDir && x <= -tx) x += len;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
