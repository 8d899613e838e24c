using Platform;

namespace Morvane;

/// <summary>
/// An action a unit runs when its number is called (<see cref="Unit.StartAction"/>). The base switches the
/// level's input off and/or completes the level, as configured; the kinds below add what they do.
/// </summary>
public class UnitAction : Component
{
    public int id;
    public bool disableInput;
    public bool isLevelComplete;

    /// <summary><paramref name="unit"/> owns the action; <paramref name="invoker"/> is the unit whose trigger started it.</summary>
    public virtual void Execute(Unit unit, Unit? invoker)
    {
        if (disableInput) unit.level?.SetInputState(false);
        if (isLevelComplete) unit.level?.Complete();
    }
}

public class UnitActionShow : UnitAction
{
    public override void Execute(Unit unit, Unit? invoker) => SceneObject.SetActive(true);
}

public class UnitActionHide : UnitAction
{
    public override void Execute(Unit unit, Unit? invoker) => SceneObject.SetActive(false);
}

/// <summary>Each execution flips the object's visibility; the first shows it.</summary>
public class UnitActionShowAndHide : UnitAction
{
    public bool isShow;

    public override void Execute(Unit unit, Unit? invoker)
    {
        isShow = !isShow;
        SceneObject.SetActive(isShow);
    }

    public void SetForce(bool show)
    {
        isShow = show;
        SceneObject.SetActive(show);
    }
}

/// <summary>Hides <see cref="target"/> for <see cref="time"/> seconds; ignored while hiding.</summary>
public class UnitActionTemporarilyHide : UnitAction
{
    public SceneObject? target;
    public float time;
    public bool isHiding;

    public override void Execute(Unit unit, Unit? invoker)
    {
        if (isHiding || target == null) return;
        isHiding = true;
        target.SetActive(false);
        StartSequence(CoHide());
    }

    private System.Collections.IEnumerator CoHide()
    {
        yield return new WaitForSeconds(time);
        if (target != null) target.SetActive(true);
        isHiding = false;
    }
}

/// <summary>Shows the next sprite of the list (wrapping), starting from the second.</summary>
public class UnitActionSetSprite : UnitAction
{
    public List<Sprite> sprites = new();
    public int index;

    public override void Execute(Unit unit, Unit? invoker)
    {
        if (sprites.Count == 0) return;
        index++;
        if (index >= sprites.Count) index = 0;
        var r = GetComponent<SpriteRenderer>();
        if (r == null) return;
        r.Enabled = true;
        r.Sprite = sprites[index];
    }
}

/// <summary>Moves its object to a world position over <see cref="time"/> seconds, after the base behaviour.</summary>
public class UnitActionMoveTo : UnitAction
{
    public Vector3 targetPosition;
    public float time;

    public override void Execute(Unit unit, Unit? invoker)
    {
        base.Execute(unit, invoker);
        if (time <= 0f)
        {
            Transform.Position = targetPosition;
            return;
        }
        StartSequence(CoMove());
    }

    private System.Collections.IEnumerator CoMove()
    {
        var start = Transform.Position;
        float t = 0f;
        while (t < time)
        {
            t += Time.DeltaTime;
            Transform.Position = start + (targetPosition - start) * Maths.Clamp01(t / time);
            yield return null;
        }
        Transform.Position = targetPosition;
    }
}

/// <summary>Runs the base behaviour, then every node of the <see cref="AnimationCallback"/> on its object.</summary>
public class UnitActionCallback : UnitAction
{
    public override void Execute(Unit unit, Unit? invoker)
    {
        base.Execute(unit, invoker);
        GetComponent<AnimationCallback>()?.AnimationCallbackAll();
    }
}

public class UnitActionForceStartDrag : UnitAction
{
    public override void Execute(Unit unit, Unit? invoker) => unit.ForceStartDrag();
}

/// <summary>Kept for the scenes that carry it; does nothing.</summary>
public class UnitActionDebugLog : UnitAction
{
    public string message = "Log";

    public override void Execute(Unit unit, Unit? invoker) { }
}

/// <summary>
/// Plays an animation state on its object; when the state has played through, switches input back on,
/// completes the level, or returns to "Default", as configured.
/// </summary>
public class UnitActionPlayAnimation : UnitAction
{
    public string key = "Default";
    public bool isEndAndPlayDefault;
    public ClipPlayer? simpleAnimation;
    public bool isPlaying;
    public bool isDefaultDisable;
    public Unit? unit;

    public override void Execute(Unit owner, Unit? invoker)
    {
        if (isPlaying) return;
        unit = owner;
        if (disableInput) owner.level?.SetInputState(false);
        simpleAnimation = GetComponent<ClipPlayer>();
        isDefaultDisable = simpleAnimation != null && !simpleAnimation.Enabled;
        GameController.Instance?.PlayAnimation(simpleAnimation, key);
        isPlaying = true;
    }

    protected override void Update()
    {
        if (!isPlaying || simpleAnimation == null) return;
        var state = simpleAnimation[key];
        if (state != null && state.NormalizedTime < 1f) return;
        isPlaying = false;
        if (isDefaultDisable) simpleAnimation.Enabled = false;
        if (isLevelComplete)
        {
            unit?.level?.Complete();
            return;
        }
        if (disableInput) unit?.level?.SetInputState(true);
        if (isEndAndPlayDefault) GameController.Instance?.PlayAnimation(simpleAnimation, "Default");
    }
}
