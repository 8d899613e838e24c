using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 125's merchant: he sells for one coin what costs one coin and asks for more otherwise.</summary>
public class LevelID125Merchant : Unit
{
    public CharacterBase? chara;
    public SceneObject? balloon;
    public Transform? itemPos;
    public LevelID125Controller? controller;

    public void Deny()
    {
        chara?.PlayAnimEndToDefault("Demand");
        GameController.Instance?.SoundAndVibration("Denied", Vibration.Mode.Pop);
        if (balloon != null) GameController.Instance?.ShowTemporary(balloon, 1f);
    }

    public void SetIdle() => chara?.PlayDefault();

    public void SetDemand() => chara?.PlayAnimSimple("Demand");

    public void Sell() => chara?.PlayAnimEndToDefault("Sell");
}
