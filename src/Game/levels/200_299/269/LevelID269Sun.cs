using Platform;

namespace Morvane;

/// <summary>The sun over the ogre's pass: frozen by Zave's ice, it brings the night, once.</summary>
public class LevelID269Sun : FireballTarget
{
    public LevelID269Controller? controller;
    public SceneObject? effect;

    public override void Hit(Fireball fireball)
    {
        if (controller == null || controller.IsFinished) return;
        var level = GameController.Instance?.level;
        if (level != null && (level.IsFinished || level.IsFailed)) return;
        level?.PlaySEInList("MagicIce");
        if (effect != null) GameController.Instance?.ShowParticle(effect, Transform.Position);
        controller.SetNight();
    }
}
