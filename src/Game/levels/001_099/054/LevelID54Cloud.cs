using Platform;

namespace Morvane;

/// <summary>Level 54's cloud: dragged anywhere and left there; seen only while the sky stands near its day angle,
/// fading out within twenty degrees either side of it.</summary>
public class LevelID54Cloud : DragAndDropUnit
{
    public LevelID54Controller? controller;
    public SpriteRenderer? sr;
    public Material? mat;

    /// <summary>Degrees from the day angle at which the cloud has faded to nothing.</summary>
    public const float FadeAngle = 40f, SeenAngle = 20f;

    protected override void Start()
    {
        base.Start();
        if (sr != null) mat = sr.Material;
    }

    protected override void Update() => UpdateState();

    public void UpdateState()
    {
        if (IsDragging || controller?.sky == null) return;
        float a = controller.sky.CurrentAngle;
        float v = 0f;
        if (a < SeenAngle) v = 1f - a / FadeAngle;
        else if (a > 360f - SeenAngle) v = 1f - (360f - a) / FadeAngle;
        UpdateMaterial(Math.Clamp(v, 0f, 1f));
    }

    public void UpdateMaterial(float val) => mat?.SetFloat("_MixOpacity", val);
}
