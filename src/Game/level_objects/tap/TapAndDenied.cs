using Kestrune.Engine;

namespace Morvane;

/// <summary>A tap is refused: the "Denied" buzz with the refusal vibration, then the trigger on the same object.</summary>
public class TapAndDenied : TapUnit
{
    public override bool Detect()
    {
        level?.PlaySound("Denied", Vibration.Mode.Nope);
        return base.Detect();
    }
}
