namespace Morvane;

/// <summary>Vadar with his fire bow: he acts only through it; his fire is no arrow, and the demon knows it.</summary>
public class LevelID339Vadar : LevelID339Unit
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
