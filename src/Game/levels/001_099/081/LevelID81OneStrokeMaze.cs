using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The tentacle maze whose door is locked until Zizo has picked up the special key.</summary>
public class LevelID81OneStrokeMaze : LevelID80OneStrokeMaze
{
    public bool isDoorUnlocked;

    /// <summary>The door's lock.</summary>
    public NoiseDead? doorDead;

    public override void OnGetSpKey()
    {
        doorDead?.Dead(1f, 0f, false);
        isDoorUnlocked = true;
        level?.PlaySound("DoorClose", Vibration.Mode.Nope);
    }

    public override bool CheckComplete() => base.CheckComplete() && isDoorUnlocked;
}
