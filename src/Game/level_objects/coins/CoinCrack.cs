using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A crack that opens in stages under taps and gives up its coin when fully open. The first stage needs
/// <see cref="targetTapCount"/> taps; the count is never reset, so every later tap opens one stage more.
/// </summary>
public class CoinCrack : Unit
{
    /// <summary>The stages of the crack: the first shown at the start, the last one open.</summary>
    public List<SceneObject> crackImages = new();
    public int targetTapCount = 1;
    public ZenthicCoin? coin;
    public int tapCount;
    public int step;

    public override bool Detect()
    {
        if (step >= crackImages.Count - 1) return base.Detect();
        tapCount++;
        if (tapCount >= targetTapCount)
        {
            step++;
            for (int i = 0; i < crackImages.Count; i++) crackImages[i]?.SetActive(i == step);
        }
        level?.PlaySEInList("Crack", Vibration.Mode.Pop);
        if (step >= crackImages.Count - 1)
        {
            coin?.ShowAndAquire();
            IsInactive = true;
        }
        return base.Detect();
    }
}
