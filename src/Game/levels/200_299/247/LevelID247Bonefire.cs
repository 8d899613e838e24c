using Platform;

namespace Morvane;

/// <summary>Level 247's bonfire: the flower thrown in burns and loses the level; water poured on it puffs into mist
/// and turns up the hidden coin.</summary>
public class LevelID247Bonefire : Unit
{
    public SceneObject? mist;
    public SceneObject? smoke;
    public ZenthicCoin? coin;

    public override void OnItemDropped(Unit item)
    {
        var level = GameController.Instance?.level;
        var gc = GameController.Instance;
        if (item is not LevelID247Object o) return;
        if (o.id == 1)
        {
            level?.PlaySEInList("Fire2");
            if (smoke != null) gc?.ShowParticle(smoke, o.Transform.Position);
            o.IsRevive = false;
            level?.SetInputState(false);
            if (gc != null) gc.DelayedAction(() => GameController.Instance?.level?.FailAndReloadLevel(), 1f);
            else level?.FailAndReloadLevel();
        }
        else if (o.id == 3)
        {
            if (mist != null) gc?.ShowParticle(mist);
            level?.PlaySEInList("Puff");
            coin?.ShowAndAquire();
        }
    }
}
