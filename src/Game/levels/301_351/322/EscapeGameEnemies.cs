using Platform;

namespace Morvane;

/// <summary>The enemy troop that marches in behind the party. Its soldiers stand behind its own point, so the troop
/// stopping on the party's marker stays at the party's heels.</summary>
public class EscapeGameEnemies : Component
{
    public EscapeGameStep? step;
    /// <summary>The soldiers, who march while the troop moves.</summary>
    public List<CharacterBase> soldiers = new();

    public void InitGame(EscapeGameStep s)
    {
        step = s;
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the troop and marches it from one marker to the other at <paramref name="speed"/>, without
    /// waiting.</summary>
    public void StartMove(Transform startPoint, Transform endPoint, float speed)
    {
        SceneObject.SetActive(true);
        var parent = Transform.Parent;
        var a = parent != null ? parent.InverseTransformPoint(startPoint.Position) : startPoint.Position;
        var b = parent != null ? parent.InverseTransformPoint(endPoint.Position) : endPoint.Position;
        float time = speed > 0f ? Vector3.Distance(a, b) / speed : 0f;
        foreach (var s in soldiers) s?.PlayAnimSimple("Walk");
        Transform.LocalPosition = a;
        StartSequence(LevelTime.CoTimeAction(time, t =>
        {
            Transform.LocalPosition = Vector3.Lerp(a, b, Maths.Clamp01(t));
            if (t >= 1f)
                foreach (var s in soldiers) s?.PlayAnimSimple("Idle");
        }));
    }
}
