using Kestrune.Engine;
namespace Morvane;

/// <summary>The ogre's body as a target: a normal arrow only bounces off, a grown Crow's arrow angers him.</summary>
public class LevelID347OgreArrowTarget : ArrowTarget
{
    public LevelID347Ogre? ogre;
    public LevelID347Crow? crow;

    public override void OnArrowHit()
    {
        if (crow == null) return;
        if (crow.IsScaleUp)
        {
            GameController.Instance?.level?.PlaySEInList("ArrowHit");
            ogre?.AttackToCrow(crow);
        }
        else
        {
            SoundManager.Instance?.PlaySE("SwordHit", false);
            crow.chara?.ShowSweat(0.5f);
        }
    }
}
