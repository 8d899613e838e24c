using Platform;

namespace Morvane;

/// <summary>
/// Something Zave's ice can reach in the owl's wood: the sun (night falls), the owl (it wakes for a moment and the
/// hidden coin turns up) or anything else, whose character strikes back while Zave sweats.
/// </summary>
public class LevelID188FireballTarget : FireballTarget
{
    public LevelID188Hou? hou;
    public bool IsHou;
    public bool IsSun;
    public SceneObject? firePrefab;
    public ZaveCore? zave;
    public CharacterBase? chara;
    public LevelID188Controller? controller;

    public override void Hit(Fireball fireball)
    {
        var level = GameController.Instance?.level;
        if (IsSun)
        {
            if (controller == null || controller.IsNight) return;
            HitEffect(level, "MagicIce");
            controller.SetNight();
            return;
        }
        if (IsHou)
        {
            HitEffect(level, "MagicIceS");
            hou?.Dead();
            return;
        }
        HitEffect(level, "MagicIceS");
        chara?.PlayAnimEndToDefault("Attack");
        zave?.ShowSweat(1f);
    }

    private void HitEffect(Level? level, string sound)
    {
        level?.PlaySEInList(sound);
        if (firePrefab != null) GameController.Instance?.ShowParticle(firePrefab, Transform.Position);
    }
}
