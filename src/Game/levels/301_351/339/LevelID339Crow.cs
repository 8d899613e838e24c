namespace Morvane;

/// <summary>Crow with his bow: he acts only through it, and his arrows tell the demon who shot.</summary>
public class LevelID339Crow : LevelID339Unit
{
    public BowController? bowController;

    public override void DamageAndStoned()
    {
        BowOff(bowController);
        base.DamageAndStoned();
    }

    public override void StopAction()
    {
        base.StopAction();
        bowController?.SceneObject.SetActive(false);
    }

    public override void SetDisable()
    {
        base.SetDisable();
        BowOff(bowController);
    }
}
