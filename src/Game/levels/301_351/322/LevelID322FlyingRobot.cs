using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The robot that hovers and sways over the gap. A fireball stops it where it is; it drops into the gap
/// and the screen is solved.</summary>
public class LevelID322FlyingRobot : FireballTarget
{
    public float horizontalRange = 1f;
    public float horizontalSpeed = 2f;
    public float verticalRange = 0.5f;
    public float verticalSpeed = 3f;
    public Vector3 startPosition;
    public EscapeGameStep? step;
    /// <summary>How long the fall takes and how far it drops.</summary>
    public float fallTime = 1.2f;
    public float fallDepth = 6f;

    public bool IsFalling { get; private set; }

    public void InitGame()
    {
        startPosition = Transform.Position;
        StartSequence(CoFloat());
    }

    private IEnumerator CoFloat()
    {
        UpdatePosition(0f);
        yield return new WaitForSeconds(0.2f);
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            UpdatePosition(elapsed);
            yield return null;
        }
    }

    public void UpdatePosition(float e)
        => Transform.Position = startPosition + new Vector3(horizontalRange * MathF.Sin(horizontalSpeed * e), verticalRange * MathF.Sin(verticalSpeed * e), 0);

    public override void Hit(Fireball fireball)
    {
        if (IsDead) return;
        IsDead = true;
        StopAllSequences();
        IsFalling = true;
        StartSequence(CoFall());
        // Downed, the robot no longer bars the way: the screen is solved.
        step?.Complete();
    }

    /// <summary>Tips over and drops into the gap over its fall time, then is gone.</summary>
    private IEnumerator CoFall()
    {
        GameController.Instance?.level?.PlaySEInList("RobotDown");
        var from = Transform.Position;
        var rot = Transform.LocalRotation;
        float t = 0f;
        while (t < fallTime)
        {
            t += Time.DeltaTime;
            float f = Maths.Clamp01(t / fallTime);
            Transform.Position = from + new Vector3(0, -fallDepth * f * f, 0);
            Transform.LocalRotation = rot * Quaternion.Euler(0, 0, -120f * f);
            yield return null;
        }
        IsFalling = false;
        SceneObject.SetActive(false);
    }
}
