using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A walker of the tile path game: where it stands and where it heads. The game reads only those two;
/// the rest is for the level scripts that walk it along its route.</summary>
public class TileGamePlayer : Component
{
    public Vector2Int pos;
    public Common.Dir dir;
    public int id;
    public SceneObject? body;
    public SimpleAnimationController? anim;
    public NoiseDead? dead;
    public bool HasWeapon;
    public SceneObject? myWeapon;

    public bool IsInAction { get; set; }

    /// <summary>One half of a hop: the body rises half a unit over <paramref name="time"/>, or comes back down.</summary>
    public IEnumerator CoMove(float time, bool isStart)
    {
        if (body == null) yield break;
        var low = Vector3.Zero;
        var high = new Vector3(0, 0.5f, 0);
        var from = isStart ? low : high;
        var to = isStart ? high : low;
        var t = body.Transform;
        if (GameController.Instance is { } gc)
            yield return gc.CoTimeAction(time, f => t.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(f, 0f, 1f)));
        t.LocalPosition = to;
    }

    public void PlayDefaultAnim()
    {
        if (HasWeapon) anim?.PlayAnimSimple("IdleWithWeapon");
        else anim?.PlayDefault();
    }
}
