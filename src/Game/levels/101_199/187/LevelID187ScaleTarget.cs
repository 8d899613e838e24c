using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// A thing Zave's growth magic can take hold of: while under magic it glows and two fingers pinch it larger or
/// smaller within <see cref="scaleRange"/>; when the magic is over it shrinks back a little every frame.
/// </summary>
public class LevelID187ScaleTarget : DragAndDropUnit
{
    public float interval = 3f;
    public List<SpriteRenderer> sprites = new();
    public Color startColor = Color.White, endColor = Color.White;
    public LevelID187Controller? controller;
    public Vector2 scaleRange = new(1f, 2f);
    public float currentScale = 1f;
    public float scaleFactor = 2f;
    public bool isOnMagic;

    /// <summary>Set while this target, or the unit that owns it, is dragged: the magic clock stands still.</summary>
    public bool IsPauseUpdate { get; set; }

    public float ScaleT => scaleRange.Y > scaleRange.X ? (currentScale - scaleRange.X) / (scaleRange.Y - scaleRange.X) : 0f;

    public virtual bool StartMagic(float effectTime)
    {
        level?.PlaySEInList("Magic");
        StopSequence(nameof(CoMagicColor));
        StartSequence(CoMagicColor());
        isOnMagic = true;
        return true;
    }

    public virtual void EndMagic()
    {
        StopAllSequences();
        foreach (var s in sprites)
            if (s != null) s.Color = Color.White;
        isOnMagic = false;
        level?.PlaySEInList("MagicCancel");
    }

    private IEnumerator CoMagicColor()
    {
        float t = 0f;
        while (true)
        {
            t = interval > 0f ? (t + Time.DeltaTime) % interval : 0f;
            float h = interval / 2f;
            float c = h > 0f ? Maths.Clamp01(t < h ? 1f - (h - t) / h : (interval - t) / h) : 0f;
            var color = Color.Lerp(startColor, endColor, c);
            foreach (var s in sprites)
                if (s != null) s.Color = color;
            yield return null;
        }
    }

    // The shrink back is a per-frame rule: 0.01 of pinch a frame.
    protected override void Update()
    {
        if (!isOnMagic && currentScale > scaleRange.X) UpdateScaling(-0.01f);
    }

    public virtual void UpdateScaling(float v)
    {
        currentScale = Maths.Clamp(currentScale + scaleFactor * v, scaleRange.X, scaleRange.Y);
        Transform.LocalScale = new Vector3(currentScale, currentScale, currentScale);
        CalcRect();
    }
}
