/*
 * Turns a sideways drag on the Baron into an opposite shift of moveTarget, and runs his hover, hit
 * tint and exit. InitGame has to come first: it supplies the controller that Update needs and
 * records the sprite colours. During play the drag methods keep myX and Update writes its negative
 * to moveTarget; in the controller's final state MoveToCenter and FinalMove take over.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The Baron, flying beside the battle. Dragged sideways he shoves the Cerebrum the other way, within his
/// reach; at the end he is drawn to the centre and flies off.</summary>
public class LevelID348Baron : Unit
{
    public LevelID348BaronBody? body;
    public Transform? moveTarget;
    public List<SpriteRenderer> srs = new();
    public LevelID348Controller? controller;
    public SimpleAnimationController? anim;
    public Vector2 moveXRange = new(-8f, 8f);
    public float myX;
    public Vector3 lastTouchPos;

    private Sequence? damage;

    // The sprites' own colours, which the end of a hit's tint gives back.
    private readonly List<Color> colours = new();

    public LevelID348Baron() => interaction = Interaction.Drag;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void InitGame(LevelID348Controller controller)
    {
        this.controller = controller;
        colours.Clear();
        foreach (var r in srs) colours.Add(r.Color);
        StartSequence(CoHover(0.5f, 2.5f));
    }

    private IEnumerator CoHover(float distance, float interval)
    {
        if (body == null) yield break;
        var start = body.Transform.LocalPosition;
        var end = start + new Vector3(0, distance, 0);
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            // Folds time into a rise and a fall: with an interval of 2.5, both 1 s and 4 s give u
            // = 0.4, eased to 0.352, so a distance of 0.5 lifts the body by 0.176.
            float a = elapsed % (2f * interval);
            float u = a < interval ? a / interval : (2f * interval - a) / interval;
            float b = Maths.Clamp01(EaseInOut(u));
            body.Transform.LocalPosition = start + (end - start) * b;
            yield return null;
        }
    }

    /// <summary>The ease-in-out curve from (0, 0) to (1, 1).</summary>
    public static float EaseInOut(float u)
    {
        u = Maths.Clamp01(u);
        return u * u * (3f - 2f * u);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        IsDragging = true;
        lastTouchPos = point;
        CurrentLevel?.PlaySEInList("Wing");
        anim?.PlayAnimSimple("MoveLoop");
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        // Adds the finger's step since the last call, so overshoot at a limit is forgotten: from
        // 7, a step of 3 stops at 8, and 1 back gives 7 at once.
        myX = Maths.Clamp(myX + (point.X - lastTouchPos.X), moveXRange.X, moveXRange.Y);
        lastTouchPos = point;
        return false;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        anim?.PlayDefault();
    }

    protected override void Update()
    {
        // Standing aside in the final state leaves moveTarget to MoveToCenter's glide, which a
        // write here would override each frame.
        if (controller == null || controller.IsFinalState || moveTarget == null) return;
        var p = moveTarget.Position;
        moveTarget.Position = new Vector3(-myX, p.Y, p.Z);
    }

    /// <summary>
    /// The body is switched along with the Baron because it passes its own drags to him.
    /// </summary>
    public void DisableMove(bool isDisable)
    {
        if (isDisable)
        {
            CurrentLevel?.CancelDrag(this);
            if (body != null) CurrentLevel?.CancelDrag(body);
            IsInactive = true;
            if (body != null) body.IsInactive = true;
            IsDragging = false;
        }
        else
        {
            IsInactive = false;
            if (body != null) body.IsInactive = false;
        }
    }

    public void MoveToCenter(float time)
    {
        IsInactive = true;
        // Outlasts a later DisableMove(false), as from a star shot still in flight, which resets
        // IsInactive but not interaction.
        interaction = Interaction.None;
        if (body != null)
        {
            body.IsInactive = true;
            body.interaction = Interaction.None;
        }
        anim?.PlayDefault();
        if (moveTarget == null) return;
        var start = moveTarget.Position;
        var end = new Vector3(0, start.Y, start.Z);
        myX = 0f;
        var target = moveTarget;
        GameController.Instance?.TimeAction(time, t => target.Position = Vector3.Lerp(start, end, Maths.Clamp01(t)));
    }

    public void FinalMove() => StartSequence(CoFinalMove());

    private IEnumerator CoFinalMove()
    {
        var gc = GameController.Instance;
        var from = Transform.LocalPosition;
        var to = new Vector3(30f, from.Y, from.Z);
        if (gc != null) yield return gc.CoMoveAction(Transform, from, to, 1f, true);
        body?.SceneObject.SetActive(false);
    }

    public void Damage()
    {
        // An earlier tint left running would restore the colours in the middle of the new one.
        StopSequence(damage);
        damage = StartSequence(CoDamage());
    }

    private IEnumerator CoDamage()
    {
        var tint = controller?.damageColor ?? Color.Red;
        foreach (var r in srs) r.Color = tint;
        yield return new WaitForSeconds(1f);
        // The colours recorded by InitGame are matched by index, so srs must keep its order; a
        // sprite added since turns white.
        for (int i = 0; i < srs.Count; i++) srs[i].Color = i < colours.Count ? colours[i] : new Color(1f, 1f, 1f, 1f);
    }
}
