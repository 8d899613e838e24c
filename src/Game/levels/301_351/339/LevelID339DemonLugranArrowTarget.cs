using Platform;

namespace Morvane;

/// <summary>The demon as a target of the bows. No shot hurts it: an arrow draws its blow at Crow, any other shot at
/// Vadar.</summary>
public class LevelID339DemonLugranArrowTarget : ArrowTarget
{
    public SceneObject? effect;
    public LevelID339DemonLugran? demonLugran;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsDead || other.SceneObject.Tag != "Arrow") return;
        bool isArrow = other.GetComponent<Arrow>() != null;
        var at = other.SceneObject.Transform.Position;
        if (effect != null) GameController.Instance?.ShowParticle(effect, at);
        EngineObject.Destroy(other.SceneObject);
        GameController.Instance?.level?.PlaySEInList("ArrowHit");
        var c = demonLugran?.controller;
        LevelID339Unit? shooter = isArrow ? c?.crow : c?.vadar;
        if (demonLugran != null && shooter != null) demonLugran.Attack(shooter);
    }
}
