using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A floor of the stepping-stone game: its highlight points it out as the safe one, its tap target is
/// shown while it may be chosen, and a wrong floor gives way under the player.</summary>
public class MemoryStepGameFloor : Unit
{
    public SpriteRenderer? highlight;
    public TouchTarget? target;
    public NoiseDead? dead;
    public MemoryStepGame? game;

    public const float FallDepth = 5f, FallTime = 1f;

    public void ShowHighlight(bool on)
    {
        if (highlight != null) highlight.Enabled = on;
    }

    public void ShowTarget(bool on) => target?.SceneObject.SetActive(on);

    public override void StartAction(int id, Unit? invoker) => game?.OnPressFloor(this);

    public void Fall() => StartSequence(CoFall());

    public IEnumerator CoFall()
    {
        dead?.Dead(FallTime, 0f, false);
        var start = Transform.Position;
        var end = start - new Vector3(0, FallDepth, 0);
        yield return LevelTime.CoTimeAction(FallTime, t => Transform.Position = Vector3.Lerp(start, end, Maths.Clamp01(t)));
    }
}
