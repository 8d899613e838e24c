/*
 * Keeps Crow's bow in step with his state: each override lets the base change the unit first, then
 * sets the arrow size or shows and hides the bow.
 */
using Kestrune.Engine;
namespace Morvane;

/// <summary>Crow with his bow. Grown, his arrows grow too; riding Vadar he puts the bow away.</summary>
public class LevelID347Crow : LevelID347Unit
{
    public BowController? bowController;
    public float defaultArrowScale = 0.5f;
    public float scaledArrowScale = 0.75f;

    public override void ScaleUp()
    {
        base.ScaleUp();
        // This changes only the arrow's size; LevelID347OgreArrowTarget reads IsScaleUp to decide
        // whether a hit angers the ogre.
        if (bowController != null) bowController.arrowScale = scaledArrowScale;
    }

    public override void ScaleDown()
    {
        base.ScaleDown();
        if (bowController != null) bowController.arrowScale = defaultArrowScale;
    }

    public override void SetOnVadar()
    {
        base.SetOnVadar();
        bowController?.SceneObject.SetActive(false);
    }

    public override void RemoveFromVadar()
    {
        base.RemoveFromVadar();
        bowController?.SceneObject.SetActive(true);
    }
}
