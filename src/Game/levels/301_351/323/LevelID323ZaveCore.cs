using Platform;

namespace Morvane;

/// <summary>
/// What level 323's Zave and her ghosts share: the path of one run, sampled as (x, y, run time) in board-local units,
/// and whether the figure is down. For Zave <see cref="recordIndex"/> counts the samples taken this run; for a ghost it
/// is the replay cursor.
/// </summary>
public class LevelID323ZaveCore : Component
{
    public const float RECORD_INTERVAL = 0.2f;
    public const int MAX_RECORD = 500;
    public const int MAX_RECORD_TIME = 60;

    /// <summary>x and y of the board-local position, and the run time (s) the sample was taken at.</summary>
    public Vector3[] records = new Vector3[MAX_RECORD];
    public int recordIndex;

    public bool IsDead { get; protected set; }

    public virtual void Dead() => IsDead = true;

    public Vector2 LocalPoint => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
}
