using Platform;

namespace Morvane;

/// <summary>A way point of a patrolling enemy: where, how long it waits there, and whether it is visited only once.</summary>
[Serializable]
public class DrawingPathEnemyPoint
{
    public Vector3 position;
    public float time;
    public bool IsOnce;
}
