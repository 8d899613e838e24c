namespace Morvane;

/// <summary>A tap runs the script's callback, then the trigger on the same object.</summary>
public class TapAndAction : TapUnit
{
    public Action? action;

    public override bool Detect()
    {
        action?.Invoke();
        return base.Detect();
    }
}
