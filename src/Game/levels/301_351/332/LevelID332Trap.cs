using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// One jaw of level 332's closing trap. The jaw that closes downwards speeds up every physics step until it reaches
/// <see cref="targetY"/>, where both jaws come to rest, the rumble stops and the trap bangs shut. It stands still
/// while the level's input is off (a popup, the end of the level).
/// </summary>
public class LevelID332Trap : Component
{
    public float speed = 1f;
    public float speedUpVal = 1.05f;
    public float targetY;
    public int dir;
    public bool IsFallen { get; private set; }
    public LevelID332Trap? other;
    public Shaker? shaker;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start() => CurrentLevel?.PlaySEInListLoop("Quake");

    protected override void FixedUpdate()
    {
        var level = CurrentLevel;
        if (IsFallen || level == null || level.disableInput) return;
        float dt = Time.FixedDeltaTime;
        var p = Transform.LocalPosition;
        float y = p.Y + speed * dt * dir;
        if (dir < 0 && y <= targetY)
        {
            Finish();
            other?.Finish();
            level.PlaySEInList("CloseTrap");
            StopSound();
            StopShaker();
            return;
        }
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
        speed += speedUpVal * dt;
    }

    public void Finish()
    {
        IsFallen = true;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, targetY, p.Z);
    }

    public void StopSound() => CurrentLevel?.StopSEInListLoop("Quake");

    /// <summary>Stops the trap where it is: both jaws rest, with the level's "StopTrap" sound.</summary>
    public void Stop()
    {
        IsFallen = true;
        if (other != null) other.IsFallen = true;
        CurrentLevel?.PlaySEInList("StopTrap");
        StopSound();
        StopShaker();
    }

    private void StopShaker()
    {
        foreach (var s in new[] { shaker, other?.shaker })
            if (s != null)
            {
                s.StopShaking();
                s.Enabled = false;
            }
    }
}
