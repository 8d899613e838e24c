using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 73's shield: an arrow on it only makes the monster laugh and Crow sweat.</summary>
public class LevelID73Shield : ArrowTarget
{
    public Crow? crow;
    public LevelID73Mash? mash;

    /// <summary>Crow's worried face, and how long he wears it and sweats.</summary>
    public const int WorriedFace = 1;
    public const float WorryTime = 0.5f;

    public override void OnArrowHit()
    {
        if (mash == null || mash.IsDead) return;
        mash.anim?.PlayAnimEndToDefault("Laugh");
        GameController.Instance?.level?.PlaySEInList("Laugh", Vibration.Mode.Pop);
        crow?.ShowFace(WorriedFace, WorryTime);
        crow?.ShowSweat(WorryTime);
    }
}
