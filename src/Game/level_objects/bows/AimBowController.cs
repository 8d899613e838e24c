using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A bow that traces its shot instead of throwing a physics arrow: while aiming, a straight line that bounces off
/// the marked surfaces is drawn to the length the pull allows; on release an aimed arrow runs along it.
/// </summary>
public class AimBowController : BowController
{
    public LineRenderer? linePrefab;
    public List<LineRenderer> lines = new();
    public List<Vector2> points = new();
    /// <summary>Length of one ray per unit of power.</summary>
    public float lineLengthRatio = 1.5f;
    public bool isReadyToShoot;
    public List<AimBowTarget> targets = new();
    public AimArrow? aimArrow;
    /// <summary>Where the aim line and the arrow start (the bow in the archer's hand); the controller's own place when unset.</summary>
    public Transform? lineOrigin;
    public float speed;
    public float maxLineLength;
    public float shootDelay;

    public const int MaxBounces = 20;
    private readonly List<RaycastHit2D> hits = new();

    /// <summary>Called when the aim becomes valid (true) or stops being valid (false).</summary>
    public virtual void OnAim(bool isAim) { }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        base.UpdateDrag(point, offset);
        float power = pw * arrowPower;
        if (power < minPower || DisableShoot || !IsAngleOk())
        {
            foreach (var l in lines) l.Enabled = false;
            if (isReadyToShoot)
            {
                isReadyToShoot = false;
                OnAim(false);
            }
            return false;
        }
        if (!isReadyToShoot)
        {
            isReadyToShoot = true;
            OnAim(true);
        }
        Trace(power);
        Draw();
        return false;
    }

    /// <summary>The path from the bow along the pull, reflected at each marked surface, within the pull's budget.</summary>
    public void Trace(float power)
    {
        points.Clear();
        targets.Clear();
        var from = lineOrigin != null ? lineOrigin.Position : Transform.Position;
        var origin = new Vector2(from.X, from.Y);
        points.Add(origin);
        var dir = new Vector2(v.X, v.Y);
        float travelled = 0f, budget = maxLineLength * pw, ray = power * lineLengthRatio;
        int mask = LayerMask.GetMask("UnitB");
        for (int n = 0; n < MaxBounces; n++)
        {
            Physics2D.RaycastNonAlloc(origin, dir.Normalized, hits, ray, mask);
            bool bounced = false, ended = false;
            foreach (var hit in hits)
            {
                var surface = hit.Collider?.GetComponent<AimBowTarget>();
                if (surface != null && targets.Count > 0 && targets[^1] == surface) continue;
                var seg = hit.Point - origin;
                float reach = travelled + seg.Magnitude;
                if (reach < budget)
                {
                    var nrm = hit.Normal;
                    dir = dir - 2f * Vector2.Dot(dir, nrm) * nrm;
                    if (surface != null) targets.Add(surface);
                    points.Add(hit.Point);
                    origin = hit.Point;
                    travelled = reach;
                    bounced = true;
                }
                else
                {
                    points.Add(origin + (budget - travelled) * seg.Normalized);
                    ended = true;
                }
                break;
            }
            if (!bounced || ended) break;
        }
        float length = Math.Min(budget - travelled, ray);
        if (length > 0f) points.Add(origin + length * dir.Normalized);
    }

    private void Draw()
    {
        int used = 0;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            if (linePrefab == null) break;
            while (lines.Count <= i) lines.Add(EngineObject.Instantiate(linePrefab.SceneObject, linePrefab.Transform.Parent).GetComponent<LineRenderer>()!);
            var line = lines[i];
            line.Enabled = true;
            line.PositionCount = 2;
            line.SetPosition(0, new Vector3(points[i].X, points[i].Y, 0));
            line.SetPosition(1, new Vector3(points[i + 1].X, points[i + 1].Y, 0));
            // The texture repeats along the segment.
            float width = line.StartWidth > 0f ? line.StartWidth : 1f;
            line.Material.MainTextureScale = new Vector2((points[i + 1] - points[i]).Magnitude / width, 1);
            used++;
        }
        for (int i = used; i < lines.Count; i++) lines[i].Enabled = false;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        view?.SetActive(false);
        foreach (var l in lines) l.Enabled = false;
        if (pw * arrowPower < minPower || DisableShoot || !IsAngleOk())
        {
            archerAnim?.PlayDefault();
            PlaySound("Cancel");
            return;
        }
        archerAnim?.PlayAnimEndToDefault("Shoot");
        if (shootDelay > 0f)
        {
            level?.SetInputState(false);
            GameController.Instance?.DelayedAction(() =>
            {
                Shoot();
                level?.SetInputState(true);
            }, shootDelay);
        }
        else Shoot();
    }

    public virtual void Shoot()
    {
        if (aimArrow == null) return;
        var copy = EngineObject.Instantiate(aimArrow.SceneObject, aimArrow.Transform.Parent).GetComponent<AimArrow>()!;
        if (isArrowScaleSet) copy.Transform.LocalScale = new Vector3(arrowScale, arrowScale, arrowScale);
        copy.Shoot(points.ToList(), speed);
    }

    /// <summary>Hides the aim and leaves the bow deaf for good.</summary>
    public virtual void Reset()
    {
        view?.SetActive(false);
        IsInactive = true;
    }
}
