using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A knife target of level 305: the spider's thread, whose cut drops the spider; any other part of the
/// spider only makes the crow sweat.</summary>
public class LevelID305ArrowTarget : ArrowTarget
{
    public LevelID305Controller? controller;
    public bool IsThread;

    public override void OnArrowHit()
    {
        if (!IsThread)
        {
            controller?.crow?.ShowSweat(0.5f);
            return;
        }
        GameController.Instance?.PlayVibration(Vibration.Mode.Nope);
        GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
        controller?.Finish();
    }
}
