using Platform;

namespace Morvane;

/// <summary>Maps a parameter in 0..1 that its caller drives onto a uniform scale between two sizes.</summary>
public class ScaleHandler : Component
{
    public float startScale = 1f;
    public float endScale = 2f;
    public Vector3 _startScale;
    public Vector3 _endScale;

    protected override void Awake()
    {
        _startScale = new Vector3(startScale, startScale, startScale);
        _endScale = new Vector3(endScale, endScale, endScale);
    }

    public void UpdateScale(float t) => Transform.LocalScale = Vector3.Lerp(_startScale, _endScale, Maths.Clamp01(t));
}
