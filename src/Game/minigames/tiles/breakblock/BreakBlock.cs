namespace Morvane;

/// <summary>A block of the breaking-block stack; a tap breaks it.</summary>
public class BreakBlock : StackBlock
{
    public BreakBlockGame? controller;

    public void Init(BreakBlockGame board) => controller = board;

    public void FallCheck()
    {
        if (controller != null) FallCheck(controller.GetBlock);
    }
}
