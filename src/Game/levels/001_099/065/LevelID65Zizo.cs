using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 65's sleeping Zizo: a tap while the moonbeam falls on his face wakes him; in the dark he only
/// stirs, with a refusal.</summary>
public class LevelID65Zizo : Unit
{
    /// <summary>The beam's area.</summary>
    public BoxCollider2D? moonLight;

    /// <summary>Zizo's face: only this point counts.</summary>
    public SceneObject? facePos;

    public ShakeController? shake;
    public LevelID65Controller? controller;

    public LevelID65Zizo() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (IsInMoonLight()) controller?.StartSequence(controller.CoComplete());
        else
        {
            shake?.StartShake(0.2f, 0.01f);
            GameController.Instance?.SoundAndVibration("Denied", Vibration.Mode.Peek);
        }
        return base.Detect();
    }

    public bool IsInMoonLight()
    {
        if (moonLight == null || facePos == null || !moonLight.SceneObject.ActiveInHierarchy) return false;
        var b = moonLight.Bounds;
        var p = facePos.Transform.Position;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }
}
