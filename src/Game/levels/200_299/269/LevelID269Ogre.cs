using Platform;

namespace Morvane;

/// <summary>The ogre barring the pass: ice only bursts on his hide, and Zave frets.</summary>
public class LevelID269Ogre : FireballTarget
{
    public SceneObject? iceEffect;
    public CharacterBase? chara;
    public ZaveCore? zave;

    public const float FretTime = 1f;

    public override void Hit(Fireball fireball)
    {
        var gc = GameController.Instance;
        if (iceEffect != null) gc?.ShowParticle(iceEffect, fireball != null ? fireball.Transform.Position : Transform.Position);
        gc?.level?.PlaySEInList("NoEffect");
        zave?.ShowSweat(FretTime);
        zave?.ShowFace(1, FretTime);
    }
}
