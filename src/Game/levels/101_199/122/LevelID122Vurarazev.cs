using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The monster of level 122 with Vurarazev in its grip.</summary>
public class LevelID122Vurarazev : CharacterBase
{
    public BoxCollider2D? col;
    public Transform? attackPos;
    public SceneObject? vurarazev;

    /// <summary>The monster dissolves; as its grip goes, Vurarazev is let down.</summary>
    public void Dead()
    {
        dead?.Dead(1f, 0f, false);
        StartSequence(CoSaved());
    }

    public IEnumerator CoSaved()
    {
        yield return new WaitForSeconds(0.5f);
        if (vurarazev == null) yield break;
        var t = vurarazev.Transform;
        var from = t.LocalPosition;
        // She is let down onto the yard where the monster stood (its post), not left hanging where its grip was.
        var to = new Vector3(from.X, attackPos != null ? attackPos.LocalPosition.Y : 0f, from.Z);
        if (GameController.Instance is { } gc)
            yield return gc.CoTimeAction(0.5f, k => t.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(k, 0f, 1f)));
        else t.LocalPosition = to;
    }
}
