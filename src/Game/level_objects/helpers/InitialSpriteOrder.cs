using Platform;

namespace Morvane;

/// <summary>Renumbers the sprites (and, when asked, the particles after them) under its object from <see cref="order"/> when it starts.</summary>
public class InitialSpriteOrder : Component
{
    public int order;
    public bool IsParticleInclude;

    protected override void Start()
    {
        var gc = GameController.Instance;
        if (gc == null) return;
        if (IsParticleInclude) gc.SortSpritesAndParticles(SceneObject, order, false, false);
        else gc.SortSprites(SceneObject, order);
    }
}
