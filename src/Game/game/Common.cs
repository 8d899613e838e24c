namespace Morvane;

/// <summary>The game's story constants.</summary>
public static partial class Common
{
    /// <summary>The sorting order a dragged unit takes while it moves.</summary>
    public const int DRAGGING_SPRITE_ORDER = 100;
}
