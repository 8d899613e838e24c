using Platform;

namespace Morvane;

/// <summary>A drag unit shown as is while dragged and through the content's "_Fader" value at rest.</summary>
public class FloatingUnit : DragAndDropUnit
{
    public Material? mat;
    public float faderValue;

    protected override void Awake()
    {
        base.Awake();
        if (sprite == null) return;
        mat = sprite.Material;
        mat.SetFloat(Shaders.FaderValue, faderValue);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        mat?.SetFloat(Shaders.FaderValue, 0f);
    }

    public override void EndDrag()
    {
        base.EndDrag();
        mat?.SetFloat(Shaders.FaderValue, faderValue);
    }
}
