using Platform;

namespace Morvane;

/// <summary>Zizo's ball of light: dropped on a dark companion it lights him; left alone it fades after three seconds
/// (holding it stops the clock).</summary>
public class LevelID348LightBall : DragAndDropUnit
{
    public bool IsActive { get; private set; }
    public LevelID348Controller? controller;
    public BoxCollider2D? targetCol;
    public Vector3 startPos;
    public float TimeToDisappear = 3f;
    public float time;
    public ParticleSystem? ps;

    /// <summary>The glowing ball itself, seen only while the ball is out.</summary>
    public SceneObject? core;

    protected override void Awake()
    {
        base.Awake();
        startPos = Transform.LocalPosition;
    }

    public void Show()
    {
        IsActive = true;
        IsInactive = false;
        SceneObject.SetActive(true);
        Transform.LocalPosition = startPos;
        ps?.Play();
        core?.SetActive(true);
        time = 0f;
    }

    public void Hide()
    {
        IsActive = false;
        IsInactive = true;
        ps?.Stop();
        core?.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsActive || TimeToDisappear <= 0f || IsDragging) return;
        time += Time.DeltaTime;
        if (time >= TimeToDisappear) Hide();
    }

    public override void EndDrag()
    {
        IsDragging = false;
        if (controller != null && targetCol != null)
        {
            var mine = targetCol.Bounds;
            foreach (var u in controller.units)
            {
                if (u is LevelID348Zizo || u.IsLight || u.targetCol == null) continue;
                if (!Overlaps(mine, u.targetCol.Bounds)) continue;
                u.GetLight(true);
                Hide();
                return;
            }
        }
        base.EndDrag();
    }

    /// <summary>Boxes meet when they overlap on every axis; edges touching count.</summary>
    public static bool Overlaps(Bounds a, Bounds b)
        => a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;
}
