using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo in the ogre's pass: Zave's ice on him by day freezes him solid and the level is lost.</summary>
public class LevelID269Zizo : FireballTarget
{
    public SceneObject? iceEffect;
    public CharacterBase? chara;
    public ZaveCore? zave;
    public LevelID269Controller? controller;

    public const float FretTime = 1f;

    public override void Hit(Fireball fireball)
    {
        if (controller == null || controller.IsFinished) return;
        var gc = GameController.Instance;
        var level = gc?.level;
        if (level == null || level.IsFinished || level.IsFailed) return;
        if (iceEffect != null) gc?.ShowParticle(iceEffect, fireball != null ? fireball.Transform.Position : Transform.Position);
        level.PlaySEInList("MagicIce", Vibration.Mode.Nope);
        zave?.ShowSweat(FretTime);
        zave?.ShowFace(1, FretTime);
        chara?.PlayAnimSimple("Frozen");
        level.SetInputState(false);
        level.FailAndReloadLevel();
    }
}
