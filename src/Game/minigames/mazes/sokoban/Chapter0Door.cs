using Platform;

namespace Morvane;

/// <summary>The doorway a chapter-0 hero walks through once a script or the scene has opened it.</summary>
public class Chapter0Door : Component
{
    public bool IsOpen;
    public BoxCollider2D? col;
}
