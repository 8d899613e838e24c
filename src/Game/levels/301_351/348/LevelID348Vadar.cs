/*
 * Ties a companion's glowing wings, pose and bow to his light, so that the bow is active only
 * between GetLight and the next RemoveLight, whether that comes from a hit or the final state.
 */
using Platform;

namespace Morvane;

/// <summary>Vadar with his bow: lit, his wings glow and his bow shoots a star; dark, the bow cannot be drawn.</summary>
public class LevelID348Vadar : LevelID348Unit
{
    public SceneObject? lightWing;
    public LevelID348BowController? bowController;

    public override void InitGame(LevelID348Controller controller)
    {
        base.InitGame(controller);
        RemoveLight();
    }

    public override void GetLight(bool isEffect)
    {
        base.GetLight(isEffect);
        lightWing?.SetActive(true);
        if (bowController != null) bowController.IsInactive = false;
    }

    public override void RemoveLight()
    {
        // Cleared before PlayDefaultAnim, which reads it; the other way round he would keep the
        // Pose animation while dark.
        IsLight = false;
        PlayDefaultAnim();
        lightWing?.SetActive(false);
        if (bowController != null) bowController.IsInactive = true;
    }

    public override void PlayDefaultAnim()
    {
        if (IsLight) chara?.PlayAnimSimple("Pose");
        else chara?.PlayDefault();
    }

    public override void SetFinalState()
    {
        bowController?.SceneObject.SetActive(false);
        RemoveLight();
        // Hiding the star also takes its snap point out of the line drawer.
        star?.Hide();
    }
}
