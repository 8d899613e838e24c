/*
 * StartFall sets the size and starts a sequence that moves the meteor in a straight line, shows
 * the explosion if the end point qualifies, then destroys the object. The sequence runs on this
 * component, so the object must be active before StartFall is called.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A meteor that flies straight from its start to its target at a speed, may explode there, and goes.</summary>
public class Meteor : Component
{
    public SceneObject? explosionPrefab;
    /// <summary>Where an explosion may appear; empty means anywhere.</summary>
    public List<BoxCollider2D> effectTargetRects = new();
    public bool IsLookTarget;

    public void StartFall(Vector3 startPos, Vector3 targetPos, float speed, float scale)
    {
        Transform.LocalScale = new Vector3(scale, scale, scale);
        StartSequence(CoFalling(startPos, targetPos, speed));
    }

    public virtual IEnumerator CoFalling(Vector3 startPos, Vector3 targetPos, float speed)
    {
        var d = targetPos - startPos;
        // Atan2 gives -90 degrees for a flight straight down, so adding 90 leaves the sprite
        // unrotated: its lower side leads.
        if (IsLookTarget) Transform.Rotation = Quaternion.Euler(0, 0, MathF.Atan2(d.Y, d.X) * Maths.Rad2Deg + 90f);
        // Distance 10 at speed 5 takes 2 seconds; a speed of zero or less gives a duration of 0.
        float seconds = speed > 0f ? d.Magnitude / speed : 0f;
        yield return LevelTime.CoTimeAction(seconds, f => Transform.Position = Vector3.Lerp(startPos, targetPos, Maths.Clamp01(f)));
        // One box containing the end point is enough.
        if (explosionPrefab != null && (effectTargetRects.Count == 0 || effectTargetRects.Any(r => r != null && r.Bounds.Contains(Transform.Position))))
        {
            if (GameController.Instance is { } gc) gc.ShowParticle(explosionPrefab, Transform.Position);
            else FallingParts.ShowAt(explosionPrefab, Transform.Position, explosionPrefab.Transform.Parent);
        }
        Destroy(SceneObject);
    }
}
