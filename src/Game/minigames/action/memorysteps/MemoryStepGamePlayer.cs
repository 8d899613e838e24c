using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The character who jumps from floor to floor: a straight hop at a fixed speed with its body raised along
/// the jump curve; on a wrong floor it falls with the floor and fades.</summary>
public class MemoryStepGamePlayer : Component
{
    public CharacterBase? character;
    public SceneObject? body;
    public AnimationCurve? jumpCurve;
    public float jumpHeight = 1f;

    public const float Speed = 15f, FallDelay = 0.25f, FallDepth = 5f, FallTime = 1f;

    public IEnumerator CoMove(MemoryStepGameFloor floor, bool isCorrect)
    {
        var level = GameController.Instance?.level;
        level?.PlaySound("Switch");
        character?.PlayAnimSimple("Jump");
        var start = Transform.Position;
        var end = floor.Transform.Position;
        if (end.X > start.X) Transform.Rotation = Quaternion.Identity;
        else if (end.X < start.X) Transform.Rotation = Quaternion.Euler(0, 180f, 0);
        float time = Vector3.Distance(start, end) / Speed;
        yield return LevelTime.CoTimeAction(time, p =>
        {
            // The progress is clamped for the height too: the last frame's overshoot must not dip the body.
            float k = Maths.Clamp01(p);
            Transform.Position = Vector3.Lerp(start, end, k);
            if (body != null)
            {
                var local = body.Transform.LocalPosition;
                body.Transform.LocalPosition = new Vector3(local.X, (jumpCurve?.Evaluate(k) ?? 0f) * jumpHeight, local.Z);
            }
        });
        if (isCorrect)
        {
            level?.PlaySound("Landing");
            character?.PlayDefault();
            yield break;
        }
        level?.PlaySound("Surprise");
        floor.Fall();
        character?.PlayAnimSimple("Fall");
        yield return new WaitForSeconds(FallDelay);
        character?.dead?.Dead(FallTime, 0f, false);
        var from = Transform.Position;
        var to = from - new Vector3(0, FallDepth, 0);
        yield return LevelTime.CoTimeAction(FallTime, t => Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
    }
}
