namespace Morvane;

/// <summary>
/// The pot of coins in levels 3 and 35: each tap pops its coins with a jingle, while the first coin's pop is
/// not still playing. The third counted tap takes the level's hidden coin instead, when the level has one.
/// </summary>
public class LevelID3Pot : Unit
{
    public List<SimpleAnimationController> coinAnims = new();
    public ZenthicCoin? zenthicCoin;
    public int touchCount;

    public const int CoinTouchCount = 3;

    public LevelID3Pot() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        // A tap during a pop is not a tap of its own.
        if (coinAnims.Count > 0 && coinAnims[0] != null && coinAnims[0].IsAnimPlaying) return false;
        touchCount++;
        if (zenthicCoin != null && !zenthicCoin.IsAquired && touchCount == CoinTouchCount)
        {
            zenthicCoin.Aquire();
            return base.Detect();
        }
        PlaySound("Cash");
        foreach (var a in coinAnims) a?.PlayAnim("Pop", null, false);
        return base.Detect();
    }

    /// <summary>The puzzle is solved: the coins jump out for good.</summary>
    public void PopAndGet()
    {
        PlaySound("Cash");
        foreach (var a in coinAnims) a?.PlayAnim("Get", null, false);
    }
}
