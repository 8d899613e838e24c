namespace Morvane;

/// <summary>The fire bottle in the chest of drawers: it can be reached only with the upper drawer open and the lower one shut.</summary>
public class ZaveRoomFireBottle : ObjectFindGameTarget
{
    public SlidingUnit? drawerUp;
    public SlidingUnit? drawerDown;

    public override bool Detect()
    {
        if (drawerUp == null || drawerUp.CurrentRatio < 0.9f) return false;
        if (drawerDown != null && drawerDown.CurrentRatio > 0.1f) return false;
        return base.Detect();
    }
}
