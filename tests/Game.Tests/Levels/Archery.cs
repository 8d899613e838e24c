using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Levels;

/// <summary>Shooting with an archer's bow in a real level scene: pull back away from a target and let go.</summary>
internal static class Archery
{
    /// <summary>Pulls the bow at <paramref name="bowPath"/> back by <paramref name="pull"/> units, away from
    /// <paramref name="target"/>, and lets go; the shot flies from the bow's feet towards the target.</summary>
    public static void ShootAt(GameLevel g, string bowPath, Vector3 target, float pull = 3f)
    {
        var pivot = g.Host.With(() => g.Find(bowPath).Transform.Position);
        var dir = (target - pivot).Normalized;
        var at = g.PointOf(bowPath);
        g.Drag(at, at - dir * pull, 20);
    }

    /// <summary>The world centre of the collider at <paramref name="path"/>.</summary>
    public static Vector3 Centre(GameLevel g, string path) => g.PointOf(path);

    /// <summary>Shots in flight (active copies of the shot templates).</summary>
    public static int ShotsInFlight(GameLevel g) => g.Host.With(() => EngineObject.FindAll<Arrow>().Count(a => a.SceneObject.ActiveInHierarchy && a.rb != null && a.rb.Velocity.Magnitude > 0.01f));
}
