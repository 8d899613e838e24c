using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The fleeing party, moved as one group: Zizo, Crow, Vadar and Zave riding him. The group runs between
/// the markers of a screen; a marker's world place is taken into the group's parent space, so the group lands on
/// the marker wherever its parent sits.</summary>
public class EscapeGamePlayer : Component
{
    public CharacterBase? zizo;
    public CharacterBase? crow;
    public CharacterBase? vadar;
    public CharacterBase? zave;

    /// <summary>The marker's place as a local position of the group.</summary>
    public Vector3 LocalOf(Transform marker)
    {
        var parent = Transform.Parent;
        return parent != null ? parent.InverseTransformPoint(marker.Position) : marker.Position;
    }

    /// <summary>Places the group on a marker at once.</summary>
    public void PlaceAt(Transform marker) => Transform.LocalPosition = LocalOf(marker);

    /// <summary>All four run while the group moves from one marker to the other at <paramref name="speed"/> units a
    /// second, then stand idle.</summary>
    public IEnumerator CoRun(Transform startPoint, Transform endPoint, float speed)
    {
        SetAnim("Run");
        var a = LocalOf(startPoint);
        var b = LocalOf(endPoint);
        float time = speed > 0f ? Vector3.Distance(a, b) / speed : 0f;
        yield return LevelTime.CoTimeAction(time, t => Transform.LocalPosition = Vector3.Lerp(a, b, Maths.Clamp01(t)));
        SetAnim("Idle");
    }

    public void Run(Transform startPoint, Transform endPoint, float speed) => StartSequence(CoRun(startPoint, endPoint, speed));

    public void SetAnim(string key)
    {
        zizo?.PlayAnimSimple(key);
        crow?.PlayAnimSimple(key);
        vadar?.PlayAnimSimple(key);
        zave?.PlayAnimSimple(key);
    }
}
