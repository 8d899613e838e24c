using Platform;

namespace Morvane;

/// <summary>The log drifting to and fro on the river between two points, at a steady speed.</summary>
public class LevelID235Log : Component
{
    public float leftX = -1f, rightX = 1.2f, speed = 0.9f;
    private int dir = 1;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        float x = p.X + dir * speed * Time.DeltaTime;
        if (x >= rightX) { x = rightX; dir = -1; }
        else if (x <= leftX) { x = leftX; dir = 1; }
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
