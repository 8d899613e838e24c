using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A star shot into the sky: a point of the figure where it stands, which must be on its own side of the
/// Cerebrum.</summary>
public class LevelID348Star : Component
{
    public LevelID348Controller? controller;
    public LineSnapPoint? snapPoint;
    public AudioClip? sound;
    public bool IsRightSide;

    public void Hide()
    {
        if (snapPoint != null) controller?.lineDrawer?.RemoveSnapPoint(snapPoint);
        SceneObject.SetActive(false);
    }

    public void Show(Vector3 pos)
    {
        Transform.Position = pos;
        SceneObject.SetActive(true);
        if (sound != null) SoundManager.Instance?.PlaySE(sound, false);
        GameController.Instance?.PlayVibration(Vibration.Mode.Nope);
        if (snapPoint != null) controller?.lineDrawer?.AddSnapPoint(snapPoint);
    }

    /// <summary>On the right of the Cerebrum for a right-side star, on the left otherwise; straight above it is neither.</summary>
    public bool IsValidate()
    {
        if (controller?.cerebrum == null) return false;
        float d = Transform.Position.X - controller.cerebrum.Transform.Position.X;
        return IsRightSide ? d > 0f : d < 0f;
    }
}
