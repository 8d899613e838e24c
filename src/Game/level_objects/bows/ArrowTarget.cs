using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Takes arrow hits on its trigger: each accepted arrow is consumed, costs a hit point and shows the stuck arrow
/// and the hit effect; at no hit points left the target plays its death and hides its objects. An arrow already
/// counted by another target is not counted again, even when it enters two targets in one physics step.
/// </summary>
public class ArrowTarget : Component
{
    public bool IsDead { get; set; }
    /// <summary>Hits still needed; 0 or less never dies.</summary>
    public int hp = 1;
    public SimpleAnimationController? simpleAnimationController;
    public string animKey = "Dead";
    public SceneObject? arrowObject;
    public float arrowTime = 0.5f;
    public SceneObject? effectPrefab;
    public List<SceneObject> hideObjects = new();
    public bool allowOutofScreen;
    public string soundName = "Arrow";
    public BoxCollider2D? col;
    public Vector3 hitPoint;

    /// <summary>Hits accepted so far, for scripts and checks.</summary>
    public int HitCount { get; private set; }

    protected override void OnTriggerEnter2D(Collider2D other) => TakeArrow(other);

    public void TakeArrow(Collider2D other)
    {
        if (IsDead || other.SceneObject.Tag != "Arrow") return;
        if (!allowOutofScreen)
        {
            col ??= GetComponent<BoxCollider2D>();
            var level = GameController.Instance?.level;
            if (col != null && level != null && !level.IsInScreen(col.Bounds)) return;
        }
        var arrow = other.GetComponent<Arrow>();
        if (arrow == null) return;
        hitPoint = arrow.Transform.Position;
        if (arrow.IsHit) return;
        arrow.IsHit = true;
        HitCount++;
        if (soundName.Length > 0) SoundManager.Instance?.PlaySE(soundName, false);
        GameController.Instance?.VibrationPop();
        EngineObject.Destroy(arrow.SceneObject);
        if (hp > 0)
        {
            hp--;
            if (hp == 0) IsDead = true;
        }
        if (arrowObject != null)
        {
            arrowObject.SetActive(true);
            if (arrowTime > 0f) StartSequence(CoHideArrow());
        }
        if (effectPrefab != null)
        {
            var fx = EngineObject.Instantiate(effectPrefab, effectPrefab.Transform.Parent);
            fx.Transform.Position = hitPoint;
            fx.SetActive(true);
        }
        if (IsDead)
        {
            simpleAnimationController?.PlayAnimSimple(animKey);
            foreach (var o in hideObjects) o?.SetActive(false);
        }
        OnArrowHit();
    }

    private System.Collections.IEnumerator CoHideArrow()
    {
        yield return new WaitForSeconds(arrowTime);
        arrowObject?.SetActive(false);
    }

    /// <summary>Runs after every accepted hit; level classes add their reaction.</summary>
    public virtual void OnArrowHit() { }

    public void SetAnimKey(string key) => animKey = key;
}
