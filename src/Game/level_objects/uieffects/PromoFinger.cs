using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A finger picture that follows the first finger while it moves.</summary>
public class PromoFinger : Component
{
    public SceneObject? image;

    protected override void Update()
    {
        var input = InputManager.Instance;
        bool moving = input != null && input.State == InputManager.TouchState.Move;
        image?.SetActive(moving);
        if (!moving) return;
        var w = input!.WorldTouchPosition;
        Transform.Position = new Vector3(w.X, w.Y, 0);
    }
}
