using Platform;

namespace Morvane;

/// <summary>Level 346: the on-screen stick scrolls the copy of the stage map, against the stick, so the view travels
/// the way it is pushed. There is no bound: the map can be left behind on every side.</summary>
public class LevelID346Controller : Component
{
    public FloatingJoystick? joystick;
    public SceneObject? worldMap;
    public SceneObject? zizo;
    /// <summary>World units a second at full deflection, up and down, and sideways.</summary>
    public float speed = 2.5f;
    public float xSpeed = 2.5f;

    protected override void Update()
    {
        if (joystick == null || worldMap == null) return;
        // Once the level is won or lost, or while something has taken its input, the map stands still.
        if (GameController.Instance?.level is { } lv && (lv.IsFinished || lv.disableInput || !lv.IsFadedIn)) return;
        float dt = Time.DeltaTime;
        var p = worldMap.Transform.Position;
        worldMap.Transform.Position = new Vector3(p.X - joystick.Horizontal * xSpeed * dt, p.Y - joystick.Vertical * speed * dt, p.Z);
    }
}
