namespace Morvane;

/// <summary>A piece that gives up the level's hidden coin when it is destroyed.</summary>
public class TacticsGameNObjectWithCoin : TacticsGameNObject
{
    public ZenthicCoin? coin;

    public override void Dead()
    {
        base.Dead();
        coin?.ShowAndAquire();
    }
}
