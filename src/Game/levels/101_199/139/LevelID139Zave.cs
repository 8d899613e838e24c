/*
 * Runs one attempt at the cave as a per-frame check in Update that ends in one of two coroutines.
 * Each frame the drag state moves a shared radius up or down, the radius is written to the fires,
 * and her position is tested against the lava and then the doorway. The first hit sets isComplete,
 * which stops further updates, and starts CoFailed or CoComplete. The touch overrides hold camera
 * scrolling and zooming off while she is dragged.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Zave with her burning stick in level 139, led through the lava cave by the finger. While she is led the circling
/// fires widen, while she stands they close in; with every torch lit the door opens, and she leaves through it.
/// The lava kills her.
/// </summary>
public class LevelID139Zave : PhysicalDragUnitSimple
{
    public TouchScrollController? scrollController;
    public PinchZoomController? zoomController;
    public List<FireTorchGameFire> fires = new();
    /// <summary>
    /// X is the smallest radius and Y the largest; X must not exceed Y, or Math.Clamp in Update
    /// throws.
    /// </summary>
    public Vector2 fireRadiusRange = new(1f, 10f);
    public float currentFireRadius = 1f;
    public float radiusUpVal = 2f;
    public FireTorchGameController? controller;
    public BoxCollider2D? doorCol;
    public CharacterBase? chara;
    public SceneObject? stickFire;
    public BoxCollider2D? lava;
    public bool isComplete;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        base.Start();
        foreach (var f in fires) if (f != null) f.radius = currentFireRadius;
    }

    public override void TouchDown(Vector3 point)
    {
        base.TouchDown(point);
        // The base call may not start a drag, and then the camera stays under the finger's
        // control.
        if (!isDragging) return;
        scrollController?.DisableScroll(true);
        if (zoomController != null) zoomController.IsActive = false;
    }

    public override void CancelDrag()
    {
        // Tested before the base call, so only a cancel during a drag gives the camera back.
        if (isDragging)
        {
            scrollController?.DisableScroll(false);
            if (zoomController != null) zoomController.IsActive = true;
        }
        base.CancelDrag();
    }

    protected override void Update()
    {
        if (isComplete) return;
        base.Update();
        float step = radiusUpVal * Time.DeltaTime;
        // At 2 units a second, going from 1 to 10 takes 4.5 seconds of dragging, and as long to
        // shrink back.
        currentFireRadius = Math.Clamp(currentFireRadius + (isDragging ? step : -step), fireRadiusRange.X, fireRadiusRange.Y);
        foreach (var f in fires) if (f != null) f.radius = currentFireRadius;
        var p = Transform.Position;
        // Lava comes first and returns, so a frame touching both areas counts as a death.
        if (lava != null && ContainsXY(lava.Bounds, p))
        {
            isComplete = true;
            Lv?.SetInputState(false);
            StartSequence(CoFailed());
            return;
        }
        if (controller != null && controller.IsDoorOpen && doorCol != null && ContainsXY(doorCol.Bounds, p))
        {
            isComplete = true;
            StartSequence(CoComplete());
        }
    }

    /// <summary>
    /// Edges count as inside, and depth is ignored.
    /// </summary>
    private static bool ContainsXY(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;

    public IEnumerator CoComplete()
    {
        GameController.Instance?.PlayCompleteSound();
        Lv?.SetInputState(false);
        CancelDrag();
        SetKinematic(true);
        if (doorCol != null)
        {
            var d = doorCol.Transform.Position;
            Transform.Position = new Vector3(d.X, d.Y, Transform.Position.Z);
        }
        chara?.dead?.Dead(1f, 0f, false);
        scrollController?.ScrollTo(Transform.Position, 1f, true);
        zoomController?.ForceZoomToDefault(1f);
        stickFire?.SetActive(false);
        yield return new WaitForSeconds(1f);
        // The fires keep showing during the one-second camera move, unlike in CoFailed, which
        // hides them at once.
        foreach (var f in fires) f?.SceneObject.SetActive(false);
        Lv?.Complete();
    }

    public IEnumerator CoFailed()
    {
        Lv?.SetInputState(false);
        CancelDrag();
        chara?.dead?.Dead(1f, 0f, false);
        chara?.PlayAnimSimple("Dead");
        stickFire?.SetActive(false);
        foreach (var f in fires) f?.SceneObject.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        Lv?.FailAndReloadLevel();
    }
}
