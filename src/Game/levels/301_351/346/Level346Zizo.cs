using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo on level 346's map copy, where the view is centred: he walks as the map moves under him. Caught by a dark
/// mage, the level is lost; once he is clear of the map's edge, where the mages cannot follow, it is won.
/// </summary>
public class Level346Zizo : Component
{
    public CharacterBase? chara;
    public LevelID346Controller? controller;
    /// <summary>The map copy's root and the map's rectangle in its units.</summary>
    public Transform? worldMap;
    public Rect bounds;
    /// <summary>How far past the map's edge he must be to be out of every mage's reach.</summary>
    public float clearance = 1f;

    public bool IsDone { get; private set; }
    private bool walking;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Update()
    {
        if (IsDone || worldMap == null || Lv is not { } lv || lv.IsFinished || lv.disableInput || !lv.IsFadedIn) return;
        var stick = controller?.joystick;
        bool moving = stick != null && stick.Direction.Magnitude > 0.05f;
        if (moving != walking)
        {
            walking = moving;
            if (moving) chara?.PlayAnimSimple("Walk");
            else chara?.PlayDefault();
        }
        if (chara != null && stick != null && MathF.Abs(stick.Horizontal) > 0.05f)
            chara.Transform.LocalScale = new Vector3(MathF.Abs(chara.Transform.LocalScale.X) * (stick.Horizontal < 0 ? -1 : 1), chara.Transform.LocalScale.Y, chara.Transform.LocalScale.Z);
        var p = Transform.Position - worldMap.Position;
        if (p.X < bounds.XMin - clearance || p.X > bounds.XMax + clearance || p.Y < bounds.YMin - clearance || p.Y > bounds.YMax + clearance)
            Escape();
    }

    public void Caught()
    {
        if (IsDone || Lv is not { } lv || lv.IsFinished) return;
        IsDone = true;
        lv.SetInputState(false);
        chara?.PlayAnimSimple("Down");
        lv.PlaySEInList("Caught", Vibration.Mode.Nope);
        lv.FailAndReloadLevel(1.5f);
    }

    private void Escape()
    {
        IsDone = true;
        chara?.PlayAnimSimple("Win");
        Lv?.PlaySEInList("Escape");
        Lv?.Complete();
    }
}
