using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A row of stones with frogs facing left or right. A tapped frog hops one stone forward into a gap, or leaps over
/// one frog into the gap behind it; it never goes back. Solved when every right-facing frog stands in the right-hand
/// group and every left-facing one in the left-hand group; then the level completes, optionally behind a fade to a
/// completion picture. A row that has run stuck is left to the level's hints and skip: there is no reset.
/// </summary>
public class FrogGame : Component
{
    public List<FrogGameFrog> frogs = new();
    public float offsetX = 1f;
    public float flyHeight = 2f;
    public List<SceneObject> steps = new();
    public bool isCompleteSpecial;
    public FadeCanvas? fade;
    public SceneObject? completeScreen;
    public int numFrogGroup;

    public int NumStones => steps.Count;

    protected override void Start()
    {
        frogs.RemoveAll(f => f == null);
        int n = steps.Count;
        for (int i = 0; i < n; i++)
            if (steps[i] != null) steps[i].Transform.LocalPosition = FrogRow.StonePosition(i, n, offsetX);
        foreach (var f in frogs)
        {
            f.Transform.LocalPosition = FrogRow.StonePosition(f.Pos, n, offsetX);
            f.controller = this;
        }
        numFrogGroup = frogs.Count(f => f.IsMoveRight);
        FrogRow.Check(SceneObject.Name, frogs.Select(f => f.Pos).ToList(), n);
    }

    public virtual void Leap(FrogGameFrog frog, bool isRightDir)
    {
        int to = FrogRow.Destination(frog.Pos, isRightDir ? 1 : -1, NumStones, p => GetFrog(p) != null);
        if (to == FrogRow.Ignore) return;
        if (to == FrogRow.Refuse) Refuse(frog);
        else StartLeap(frog, to);
    }

    public virtual bool IsOnTarget(FrogGameFrog frog) => FrogRow.InGroup(frog.Pos, frog.IsMoveRight, NumStones, numFrogGroup);

    public bool CheckComplete()
    {
        foreach (var f in frogs)
            if (!IsOnTarget(f)) return false;
        return true;
    }

    public FrogGameFrog? GetFrog(int pos)
    {
        foreach (var f in frogs)
            if (f.Pos == pos) return f;
        return null;
    }

    public bool IsInRange(int pos) => pos >= 0 && pos < NumStones;

    public bool IsOnFinalTarget(FrogGameFrog frog) => frog.Pos == frog.TargetPos;

    protected void StartLeap(FrogGameFrog frog, int to) => StartSequence(CoLeap(frog, to));

    protected void Refuse(FrogGameFrog frog) => StartSequence(CoRefuse(frog));

    private IEnumerator CoLeap(FrogGameFrog frog, int to)
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        int n = NumStones;
        var lift = new Vector3(0, flyHeight, 0);
        var start = FrogRow.StonePosition(frog.Pos, n, offsetX) + lift;
        var end = FrogRow.StonePosition(to, n, offsetX) + lift;
        frog.anim?.PlayAnimSimple("Jump");
        SoundManager.Instance?.PlaySE("Jump");
        float time = Math.Abs(to - frog.Pos) == 1 ? 0.32f : 0.8f;
        yield return MoveLine(frog.Transform, start, end, time);
        frog.Transform.LocalPosition = FrogRow.StonePosition(to, n, offsetX);
        frog.Pos = to;
        SoundManager.Instance?.PlaySE("Landing2");
        if (IsOnFinalTarget(frog))
        {
            frog.anim?.PlayAnimSimple("Sleep");
            GameController.Instance?.VibrationPop();
        }
        else frog.anim?.PlayAnimSimple("Default");
        if (CheckComplete()) Complete();
        else level?.SetInputState(true);
    }

    private IEnumerator CoRefuse(FrogGameFrog frog)
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        frog.anim?.PlayAnimEndToDefault("NoJump");
        SoundManager.Instance?.PlaySE("Fall");
        frog.sweat?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        frog.sweat?.SetActive(false);
        level?.SetInputState(true);
    }

    /// <summary>Moves <paramref name="o"/> on the straight line, the fraction clamped on every axis.</summary>
    public static IEnumerator MoveLine(Transform o, Vector3 start, Vector3 end, float time)
    {
        void At(float t)
        {
            t = Maths.Clamp01(t);
            o.LocalPosition = start + (end - start) * t;
        }
        var gc = GameController.Instance;
        if (gc != null)
        {
            yield return gc.CoTimeAction(time, At);
            yield break;
        }
        // Without a game controller (a bare board), the same timing by hand.
        for (float t = 0; t < time; t += Time.DeltaTime)
        {
            At(t / time);
            yield return null;
        }
        At(1f);
    }

    public void Complete()
    {
        SoundManager.Instance?.PlaySE("Solved2");
        if (!isCompleteSpecial) GameController.Instance?.level?.Complete();
        else StartSequence(CoCompleteSpecial());
    }

    private IEnumerator CoCompleteSpecial()
    {
        yield return new WaitForSeconds(0.5f);
        if (fade != null) yield return fade.CoFadeOut(1f);
        completeScreen?.SetActive(true);
        GameController.Instance?.level?.Complete();
        if (fade != null) yield return fade.CoFadeIn(1f);
    }
}
