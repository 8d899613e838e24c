namespace Morvane;

/// <summary>A torch that hides the level's coin: lighting it reveals and awards the coin (a torch that starts lit awards it at once).</summary>
public class CoinTorch : Chapter0Torch
{
    public ZenthicCoin? coin;

    public CoinTorch()
    {
        IsFire = true;
        detectLen = 1f;
    }

    public override void SetFire(bool on)
    {
        base.SetFire(on);
        if (on) coin?.ShowAndAquire();
    }
}
