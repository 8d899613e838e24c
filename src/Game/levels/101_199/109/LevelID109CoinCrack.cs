using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A crack in level 109's cliff: each tap widens it, and the last stage breaks it open on the hidden coin.</summary>
public class LevelID109CoinCrack : Unit
{
    public List<SceneObject> crackImages = new();
    public ZenthicCoin? coin;
    public int step;

    public override bool Detect()
    {
        if (step < crackImages.Count - 1)
        {
            step++;
            for (int i = 0; i < crackImages.Count; i++) crackImages[i]?.SetActive(i == step);
            level?.PlaySEInList("Crack", Vibration.Mode.Pop);
        }
        else
        {
            coin?.ShowAndAquire();
            IsInactive = true;
        }
        return base.Detect();
    }
}
