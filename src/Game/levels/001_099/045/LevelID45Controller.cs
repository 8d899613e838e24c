using Platform;

namespace Morvane;

/// <summary>Level 45's links: every piece of Zave's brewing reaches the others through here.</summary>
public class LevelID45Controller : Component
{
    public LevelID45Crusher? crusher;
    public LevelID45Mashroom? mashroom;
    public LevelID45MashroomPlate? mashroomPlate;
    public BoxCollider2D? fireCol;
    public LevelID45MagicPot? magicPot;
    public LevelID45Mandragora? mandragora;
    public SimpleAnimationController? zaveAnim;
    public SceneObject? failedBalloon;
    public CompleteImageLevel? completeImageLevel;
}
