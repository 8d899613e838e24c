/*
 * Init fixes a unit direction and a speed from the distance and flight time, and Update then
 * steers frame by frame until the time runs out. Forces build up in fv and only turn the heading,
 * so the target is reached only if nothing bends the path.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A steered meteor: flies towards its target for a set time, pushed off course by its own force and the
/// controller's, and ends where it is when the time is up.</summary>
public class Meteo2 : Component
{
    public Vector3 v;
    public float time;
    public float t;
    public float spd;
    public TrailRenderer? trail;
    public SceneObject? explosionPrefab;
    public float scale;
    public MeteoController? controller;
    public Vector3 myForce;
    public Vector3 fv;
    public BoxCollider2D? targetRect;

    public void Init(Vector3 startPos, Vector3 targetPos, float flightTime, float _scale, MeteoController? _controller)
    {
        controller = _controller;
        var d = targetPos - startPos;
        float distance = d.Magnitude;
        v = distance <= 1e-5f ? Vector3.Zero : d / distance;
        time = flightTime;
        t = 0f;
        Transform.Position = startPos;
        // Distance 10 in 2 seconds gives speed 5.
        spd = flightTime > 0f ? distance / flightTime : 0f;
        scale = _scale;
        if (trail != null) trail.StartWidth = scale;
        myForce = new Vector3(Util.RandF(-0.5f, 0.5f), 0, 0);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // The controller's force is read anew each frame, so changing it bends meteors already in
        // flight.
        fv += (myForce + (controller != null ? controller.force : Vector3.Zero)) * dt;
        t += dt;
        var dir = v + fv;
        float len = dir.Magnitude;
        // Normalising keeps the speed constant: v (0, -1) with fv (1, 0) heads along (0.71,
        // -0.71), still at spd.
        dir = len < 1e-5f ? Vector3.Zero : dir / len;
        Transform.Position += dir * dt * spd;
        if (t < time) return;
        // Without a targetRect, or outside it, the meteor goes without an explosion.
        if (explosionPrefab != null && targetRect != null && targetRect.Bounds.Contains(Transform.Position))
            FallingParts.ShowAt(explosionPrefab, Transform.Position, null);
        Destroy(SceneObject);
    }
}
