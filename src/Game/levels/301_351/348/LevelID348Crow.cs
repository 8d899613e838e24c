/*
 * Keeps one companion's pose, dagger and bow in step with his light: GetLight and RemoveLight
 * switch them together, and a hit reaches RemoveLight through the base class's Damage.
 */
using Platform;

namespace Morvane;

/// <summary>Crow with his bow: lit, he holds the light dagger and his bow shoots a star; dark, the bow cannot be drawn.</summary>
public class LevelID348Crow : LevelID348Unit
{
    public SceneObject? defaultDaggerInHand, lightDaggerInHand;
    public LevelID348BowController? bowController;

    public override void InitGame(LevelID348Controller controller)
    {
        base.InitGame(controller);
        RemoveLight();
    }

    public override void GetLight(bool isEffect)
    {
        // Passes true whatever the caller asked, so the particle and sound are requested at every
        // lighting. The base sets IsLight before it calls PlayDefaultAnim, which therefore picks
        // Raise here.
        base.GetLight(true);
        defaultDaggerInHand?.SetActive(false);
        lightDaggerInHand?.SetActive(true);
        if (bowController != null) bowController.IsInactive = false;
    }

    public override void RemoveLight()
    {
        IsLight = false;
        PlayDefaultAnim();
        defaultDaggerInHand?.SetActive(true);
        lightDaggerInHand?.SetActive(false);
        if (bowController != null) bowController.IsInactive = true;
    }

    public override void PlayDefaultAnim()
    {
        if (IsLight) chara?.PlayAnimSimple("Raise");
        else chara?.PlayDefault();
    }

    public override void SetFinalState()
    {
        bowController?.SceneObject.SetActive(false);
        RemoveLight();
        star?.Hide();
    }
}
