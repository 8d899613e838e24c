namespace Morvane;

/// <summary>Vadar with his fire bow. He is never dragged himself: the bow is the control.</summary>
public class LevelID338Vadar : LevelID338Unit
{
    public LevelID338BowControllerVadar? bowController;

    public override void InitGame(LevelID338Controller controller) => base.InitGame(controller);

    public override void WakeUp()
    {
        BowUp(true);
        IsInactive = true;
        base.WakeUp();
    }

    public override void Down()
    {
        BowUp(false);
        base.Down();
    }

    public override void SetInactive()
    {
        base.SetInactive();
        BowUp(false);
    }

    private void BowUp(bool on)
    {
        if (bowController == null) return;
        bowController.SceneObject.SetActive(on);
        bowController.DisableShoot = !on;
    }
}
