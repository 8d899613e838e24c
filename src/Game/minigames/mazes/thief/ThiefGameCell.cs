using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One hexagonal cell of the thief board; blocked for good once the player taps it.</summary>
public class ThiefGameCell : Component
{
    public bool IsOn;
    public SceneObject? imageOn;
    public Vector2Int Pos;

    public void SetOn()
    {
        IsOn = true;
        imageOn?.SetActive(true);
    }
}
