using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The hiding place behind the picture: a second finger on it while the first holds the picture tilted
/// 45 degrees or more takes the key.</summary>
public class ZaveRoom_Secret : MultiTouchUnit
{
    public ZaveRoom_Picture? picture;
    public SceneObject? key;
    public bool HasKey;
    public SceneObject? foundKey;

    protected override void Start()
    {
        base.Start();
        foundKey?.SetActive(false);
    }

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        if (picture == null || !picture.IsDragging || HasKey) return;
        float a = picture.Angle;
        if (a >= 45f && a < 315f) GetKey();
    }

    public void GetKey()
    {
        if (HasKey) return;
        HasKey = true;
        key?.SetActive(false);
        GameController.Instance?.SoundAndVibration("Solved", Vibration.Mode.Peek);
        foundKey?.SetActive(true);
    }
}
