using Platform;

namespace Morvane;

/// <summary>The star outside the window: found only with the curtain well open and the sky turned to just after midnight.</summary>
public class ZaveRoomStar : ObjectFindGameTarget
{
    public const float detectCurtain = 0.7f;

    public ZaveRoomCurtain? curtain;
    public Transform? sky;
    public Vector2 detectSkyRot = new(180f, 200f);

    public override bool Detect()
    {
        if (curtain == null || curtain.CurrentValue < detectCurtain || sky == null) return false;
        float a = ZaveRoom_Picture.TurnOf(sky);
        if (a < detectSkyRot.X || a >= detectSkyRot.Y) return false;
        return base.Detect();
    }
}
