using Platform;

namespace Morvane;

/// <summary>A drag unit whose "_Fader" follows the height of a water surface while it rests (0 at
/// <see cref="waterYRange"/>.x, 1 at .y) and is 0 while dragged.</summary>
public class WaterTarget : DragAndDropUnit
{
    public Material? mat;
    public Vector2 waterYRange;
    public Transform? water;
    public bool isDragging;

    protected override void Awake()
    {
        base.Awake();
        if (sprite != null) mat = sprite.Material;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        mat?.SetFloat(Shaders.FaderValue, 0f);
        isDragging = true;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        isDragging = false;
    }

    protected override void Update()
    {
        if (isDragging || mat == null || water == null) return;
        mat.SetFloat(Shaders.FaderValue, WaterLevel(water.Position.Y, waterYRange));
    }

    /// <summary>The water height as a fraction of the range, clamped to 0..1. A range whose ends are equal
    /// is a step at that height rather than a division by zero.</summary>
    public static float WaterLevel(float y, Vector2 range)
    {
        float span = range.Y - range.X;
        if (span == 0f) return y >= range.X ? 1f : 0f;
        return Maths.Clamp01((y - range.X) / span);
    }
}
