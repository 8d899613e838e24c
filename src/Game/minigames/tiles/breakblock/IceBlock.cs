namespace Morvane;

/// <summary>A block of the ice stack; a tap shatters it.</summary>
public class IceBlock : StackBlock
{
    public IceBlockGame? controller;

    public void Init(IceBlockGame board) => controller = board;

    public void FallCheck()
    {
        if (controller != null) FallCheck(controller.GetBlock);
    }
}
