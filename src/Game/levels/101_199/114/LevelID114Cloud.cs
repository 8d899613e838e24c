using Platform;

namespace Morvane;

/// <summary>A cloud of level 114: each stroke thins it; the one hiding the coin gives it at 80 %.</summary>
public class LevelID114Cloud : RubbingUnit
{
    public LevelID114Controller? controller;
    public NoiseDead? dead;
    public ZenthicCoin? coin;
    public bool isCheckCoin;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        UpdateView();
        controller?.CheckCloudRemove();
        if (coin != null && !isCheckCoin && CurrentT >= 0.8f)
        {
            isCheckCoin = true;
            coin.ShowAndAquire();
        }
        return result;
    }

    public void UpdateView() => dead?.SetOpacity(Math.Clamp(1f - CurrentT, 0f, 1f));
}
