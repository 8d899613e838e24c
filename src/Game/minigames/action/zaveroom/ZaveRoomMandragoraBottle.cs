/*
 * AddLiquid sets IsLiquid and raises the liquid in its material. While the bottle is dragged,
 * UpdateDrag looks for contact with the fire and calls Burn, which clears IsLiquid and starts
 * CoBurn to drain the liquid and blend in the ball. The drag also lifts the bottle's drawing
 * order, which EndDrag takes back.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The mandragora bottle: filled from the other bottle and held over the fire, its brew burns away into a
/// ball that can be found.</summary>
public class ZaveRoomMandragoraBottle : DragAndDropUnit
{
    public List<SpriteRenderer> srs = new();
    public SpriteMask? mask;
    public SpriteRenderer? liquid;
    public bool IsLiquid;
    public BoxCollider2D? fireCol;
    public AudioClip? fireSound;
    public ObjectFindGameTarget? ball;

    protected override void Awake()
    {
        base.Awake();
        // Inactive children are collected too, so parts that are hidden now still change order
        // with the rest later.
        srs = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        mask = GetComponentInChildren<SpriteMask>(includeInactive: true);
    }

    protected override void Start()
    {
        base.Start();
        if (ball != null)
        {
            ball.SceneObject.SetActive(false);
            ball.IsInactive = true;
        }
        else SceneDataWarning.Report(this, nameof(ball), "is empty: the burnt brew leaves nothing to find");
    }

    /// <summary>Raises every sprite and both limits of the mask by <paramref name="n"/>.</summary>
    public static void RaiseOrder(List<SpriteRenderer> srs, SpriteMask? mask, int n)
    {
        foreach (var r in srs) if (r != null) r.SortingOrder += n;
        if (mask == null) return;
        // The mask's range moves by the same amount as the sprites; left behind, it would no
        // longer cover their new orders.
        mask.FrontSortingOrder += n;
        mask.BackSortingOrder += n;
    }

    public void SetOrder(int n) => RaiseOrder(srs, mask, n);

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        // The change is relative, so it must be paired with the -100 in EndDrag; an unpaired call
        // would leave the bottle shifted by 100.
        SetOrder(100);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (IsLiquid && fireCol != null && IsIntersects(fireCol)) Burn();
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        base.EndDrag();
        SetOrder(-100);
    }

    public void AddLiquid()
    {
        IsLiquid = true;
        PlaySound("Water");
        var m = liquid?.Material;
        if (m == null) return;
        var gc = GameController.Instance;
        // The volume climbs from 0 to 0.8 in half a second; without a GameController to run the
        // action it is set at once.
        if (gc != null) gc.TimeAction(0.5f, t => m.SetFloat("_Volume", 0.8f * Maths.Clamp01(t)));
        else m.SetFloat("_Volume", 0.8f);
    }

    public void Burn()
    {
        // Cleared before the sequence starts, since UpdateDrag tests it on each call and would
        // start another burn while the bottle stays over the fire.
        IsLiquid = false;
        PlaySound(fireSound);
        StartSequence(CoBurn());
    }

    private IEnumerator CoBurn()
    {
        ball?.SceneObject.SetActive(true);
        var lm = liquid?.Material;
        var bm = ball?.SpriteRenderer?.Material;
        // Draining starts from the level actually in the material. From 0.8, halfway through (t =
        // 0.5) the volume is 0.4 and both mix opacities are 0.5.
        float from = lm?.GetFloat("_Volume") ?? 0f;
        void Step(float t)
        {
            t = Maths.Clamp01(t);
            lm?.SetFloat("_Volume", from * (1f - t));
            lm?.SetFloat("_MixOpacity", t);
            bm?.SetFloat("_MixOpacity", t);
        }
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(0.5f, Step);
        else Step(1f);
        // The ball has been visible since the burn began, but can be taken only now that the blend
        // is done.
        if (ball != null) ball.IsInactive = false;
        PlaySound("Solved");
    }
}
