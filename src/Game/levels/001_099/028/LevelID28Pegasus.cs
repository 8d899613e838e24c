using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Pegasus, who flies down to level 28's ending.</summary>
public class LevelID28Pegasus : Component
{
    public CharacterBase? chara;
    public SceneObject? body;

    /// <summary>The body's local y at the end of the flight (x) and at its start (y).</summary>
    public Vector2 flyYRange;

    public void Show()
    {
        SceneObject.SetActive(true);
        StartSequence(CoShow());
    }

    private IEnumerator CoShow()
    {
        if (body != null)
        {
            var b = body.Transform;
            var gc = GameController.Instance;
            void Step(float k) => b.LocalPosition = new Vector3(0, Maths.Lerp(flyYRange.Y, flyYRange.X, Maths.Clamp01(k)), 0);
            if (gc != null) yield return gc.CoTimeAction(3f, Step);
            b.LocalPosition = Vector3.Zero;
        }
        chara?.PlayAnimSimple("Idle");
    }
}
