using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Base of every object of a level that the player touches or a script addresses as a piece. The level
/// initialises it, hands it taps (<see cref="Detect"/>) and drags, and renumbers its sorting order after
/// a drag; the unit forwards taps to its action trigger and runs its numbered actions.
/// </summary>
public class Unit : Component
{
    public enum Interaction { None = 0, Touch = 1, Drag = 2 }

    public Interaction interaction;

    /// <summary>Keeps the scene's sorting order: no renumbering, no dragging order.</summary>
    public bool FixedOrder;

    protected Vector3 defaultPos;
    protected Sprite? defaultSprite;
    protected SpriteRenderer? sprite;
    protected ActionTrigger? actionTrigger;
    protected List<UnitAction> myActions = new();

    /// <summary>Passed over by the touch dispatch while true.</summary>
    public bool IsInactive;

    /// <summary>The touch box in world units: centre offset from the position, and size.</summary>
    public Rect rect { get; protected set; }

    public Level? level { get; private set; }

    public bool IsDragging { get; protected set; }

    public BoxCollider2D? col { get; protected set; }

    public Vector3 DefaultPos => defaultPos;
    public SpriteRenderer? SpriteRenderer => sprite;
    public ActionTrigger? ActionTrigger => actionTrigger;

    /// <summary>Stores the owning level; the level calls it for every unit, hidden ones included.</summary>
    public virtual void Init(Level lv) => level = lv;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        actionTrigger = GetComponent<ActionTrigger>();
        col = GetComponent<BoxCollider2D>();
        myActions = GetComponents<UnitAction>();
    }

    protected override void Start()
    {
        defaultPos = Transform.LocalPosition;
        if (sprite != null) defaultSprite = sprite.Sprite;
        if (interaction != Interaction.None)
        {
            if (col == null) col = SceneObject.AddComponent<BoxCollider2D>();
            CalcRect();
        }
    }

    public virtual void CalcRect()
    {
        if (col == null) return;
        var s = Transform.LossyScale;
        rect = new Rect(col.Offset.X * s.X, col.Offset.Y * s.Y, col.Size.X * s.X, col.Size.Y * s.Y);
    }

    /// <summary>The tap handler: fires the trigger on this object; the level ignores the result.</summary>
    public virtual bool Detect() => actionTrigger != null && actionTrigger.CheckTrigger();

    public virtual void StartDrag(Vector3 point, Vector3 offset) { }

    /// <summary>Follows the finger; true asks the level to end the drag.</summary>
    public virtual bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        Transform.LocalPosition = point + offset;
        return false;
    }

    public virtual void EndDrag() { }

    /// <summary>Shows the object if hidden, then runs every action of this object numbered <paramref name="id"/>, in component order.</summary>
    public virtual void StartAction(int id, Unit? invoker)
    {
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        foreach (var a in myActions.ToArray())
            if (a.id == id) a.Execute(this, invoker);
    }

    public virtual void DeadAndHide()
    {
        IsInactive = true;
        StartSequence(CoDeadAndHide());
    }

    private IEnumerator CoDeadAndHide()
    {
        var renderers = GetActiveSpriteRenderers(SceneObject);
        const float duration = 0.5f;
        float t = 0f;
        while (t < duration)
        {
            var c = new Color(1, 1, 1, Maths.Clamp01(1f - t / duration));
            foreach (var r in renderers) r.Color = c;
            t += Time.DeltaTime;
            yield return null;
        }
        foreach (var r in renderers) r.Enabled = false;
    }

    /// <summary>The sprite renderers of an object and its active descendants.</summary>
    internal static List<SpriteRenderer> GetActiveSpriteRenderers(SceneObject go)
    {
        var list = new List<SpriteRenderer>();
        go.GetComponents(list);
        foreach (var child in go.Transform)
            if (child.SceneObject.ActiveSelf) list.AddRange(GetActiveSpriteRenderers(child.SceneObject));
        return list;
    }

    /// <summary>A drop target's hook; <paramref name="item"/> is the unit that was dropped.</summary>
    public virtual void OnItemDropped(Unit item) { }

    public void BackToDefaultPosition() => Transform.LocalPosition = defaultPos;

    public void BackToDefaultPosition(bool isSound)
    {
        BackToDefaultPosition();
        if (isSound) PlaySound("Reset");
    }

    public void ResetSprite()
    {
        if (sprite == null || defaultSprite == null) return;
        sprite.Sprite = defaultSprite;
    }

    /// <summary>Gives the sprite <paramref name="order"/> and the canvases on this object and its active
    /// descendants <paramref name="order"/> + 1; answers how many orders it used (0 when it keeps its own).</summary>
    public int SetSortingOrder(int order)
    {
        if (sprite == null || FixedOrder) return 0;
        sprite.SortingOrder = order;
        var canvases = new List<Canvas>();
        CollectCanvases(SceneObject, canvases);
        foreach (var c in canvases) c.SortingOrder = order + 1;
        return 1 + canvases.Count;
    }

    private static void CollectCanvases(SceneObject go, List<Canvas> into)
    {
        go.GetComponents(into);
        foreach (var child in go.Transform)
            if (child.SceneObject.ActiveSelf) CollectCanvases(child.SceneObject, into);
    }

    /// <summary>Sets the sprite's colour; after <paramref name="time"/> seconds (if positive) back to opaque white.</summary>
    public void SetSpriteColor(Color color, float time)
    {
        if (sprite == null) return;
        sprite.Color = color;
        if (time > 0f) StartSequence(CoResetColor(time));
    }

    private IEnumerator CoResetColor(float time)
    {
        yield return new WaitForSeconds(time);
        if (sprite != null) sprite.Color = Color.White;
    }

    public void SetInputState(bool isEnable) => level?.SetInputState(isEnable);

    public void LevelComplete() => level?.Complete();

    public void ForceStartDrag() => level?.ForceStartDrag(this, true);

    public void PlaySound(string? name) => SoundManager.Instance?.PlaySE(name, false);

    public void PlaySound(AudioClip? clip) => SoundManager.Instance?.PlaySE(clip, false);

    public void StopBGM() => SoundManager.Instance?.StopBGM();

    /// <summary>Plays state <paramref name="key"/> on this object's clip player (enable, rewind, play); the
    /// callback runs once, the first frame the state has played through (checked at once, then every frame).</summary>
    public void PlayAnim(string key, Action? callback)
    {
        var anim = GetComponent<ClipPlayer>();
        GameController.Instance?.PlayAnimation(anim, key);
        if (callback != null && anim != null) StartSequence(CoWaitAnimEnd(anim, key, callback));
    }

    private static IEnumerator CoWaitAnimEnd(ClipPlayer anim, string key, Action callback)
    {
        while (true)
        {
            var state = anim[key];
            if (state == null || state.NormalizedTime >= 1f)
            {
                callback();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Boxes that only touch count as overlapping.</summary>
    public bool IsIntersects(BoxCollider2D? other)
    {
        if (col == null || other == null) return false;
        return col.Bounds.Intersects(other.Bounds);
    }
}
