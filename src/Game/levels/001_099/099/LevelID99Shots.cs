using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The shots level 99's characters send back: a silent copy of a template, fired in its parent's space.</summary>
internal static class LevelID99Shots
{
    public static void Fire(Fireball? template, Vector3 from, Vector3 to, float speed, float duration)
    {
        if (template == null) return;
        var parent = template.Transform.Parent;
        var shot = EngineObject.Instantiate(template.SceneObject, parent).GetComponent<Fireball>()!;
        shot.sound = null;
        var a = parent != null ? parent.InverseTransformPoint(from) : from;
        var b = parent != null ? parent.InverseTransformPoint(to) : to;
        shot.Fire(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), speed, duration);
    }
}
