using Platform;

namespace Morvane;

/// <summary>What Zave's fireball strikes in level 198: the grass patch burns away on the hidden coin; anything else
/// (the sandman above all) only catches fire for a moment, and Zave frets.</summary>
public class LevelID198FireballTarget : FireballTarget
{
    public SceneObject? firePrefab;
    public ZaveCore? zave;
    public ZenthicCoin? coin;
    public bool IsGrass;

    public const float FretTime = 1f;

    public override void Hit(Fireball fireball)
    {
        base.Hit(fireball);
        if (firePrefab != null) GameController.Instance?.ShowParticle(firePrefab, fireball.Transform.Position);
        if (IsGrass)
        {
            coin?.ShowAndAquire();
            SceneObject.SetActive(false);
            return;
        }
        zave?.ShowFace(1, FretTime);
        zave?.ShowSweat(FretTime);
    }
}
