namespace Morvane;

/// <summary>A warp cell; the boards that pair warps read them, the base board treats it as any target.</summary>
public class SokobanWarp : SokobanTarget
{
}
