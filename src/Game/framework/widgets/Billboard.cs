using Platform;

namespace Kestrune.Module;

/// <summary>Turns its object to face away from the main camera every frame, with chosen axes held flat.</summary>
public class Billboard : Component
{
    public bool freezeRotationX;
    public bool freezeRotationY;
    public bool freezeRotationZ;
    public Camera? m_camera;

    protected override void Start() => m_camera = Camera.Main;

    protected override void LateUpdate()
    {
        if (m_camera == null) return;
        var d = Transform.Position - m_camera.Transform.Position;
        if (freezeRotationX) d.X = 0f;
        if (freezeRotationY) d.Y = 0f;
        if (freezeRotationZ) d.Z = 0f;
        if (d != Vector3.Zero) Transform.Forward = d;
    }
}
