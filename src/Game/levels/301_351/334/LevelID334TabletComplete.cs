/*
 * Init takes the tablet's placed position and scale as the end pose and moves it to a start pose;
 * CoComplete later eases it back while the lost memory fades. Init has to run first: without it
 * the end pose is all zeros and the tablet would shrink to nothing.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 334's memory scene: the lost memory fades away as the tablet settles into its place.</summary>
public class LevelID334TabletComplete : Component
{
    public SceneObject? tablet;
    public NoiseDead? lostMemory;
    public Vector3 finalPos;
    public Vector3 finalScale;

    public const float SettleTime = 2f;

    public void Init()
    {
        if (tablet == null) return;
        var t = tablet.Transform;
        finalPos = t.Position;
        finalScale = t.LocalScale;
        // Only Y moves: a tablet placed at (1, 3, 0) starts at (1, 0, 0).
        t.Position = new Vector3(finalPos.X, 0f, finalPos.Z);
        t.LocalScale = finalScale * 1.5f;
    }

    public IEnumerator CoComplete()
    {
        if (tablet == null) yield break;
        var t = tablet.Transform;
        var fromPos = t.Position;
        var fromScale = t.LocalScale;
        lostMemory?.Dead(2f, 0f, false);
        GameController.Instance?.level?.PlaySEInList("Remember2");
        var gc = GameController.Instance;
        // Without a controller to run the timed move, the tablet jumps straight to its end pose.
        if (gc == null)
        {
            t.Position = finalPos;
            t.LocalScale = finalScale;
            yield break;
        }
        yield return gc.CoTimeAction(SettleTime, f =>
        {
            f = Math.Clamp(f, 0f, 1f);
            t.Position = Vector3.Lerp(fromPos, finalPos, f);
            t.LocalScale = Vector3.Lerp(fromScale, finalScale, f);
        });
    }
}
