using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 103's waterfalls and the finger that stops them: held down on the cliff, the finger stops every waterfall
/// within its reach, which grows as the view zooms out (<see cref="detectLen"/>: zoomed in, zoomed out). When every
/// waterfall has run dry while the finger is still down, the camera glides back to the start and the level is won.
/// </summary>
public class LevelID103FallController : DragAndDropUnit
{
    public List<LevelID103Fall> falls = new();
    public Vector2 detectLen = new(0.5f, 2f);
    public PinchZoomController? zoomController;
    public TouchScrollController? scrollController;
    public CameraScrollController? cameraScrollController;
    public Zizo? zizo;
    public bool isComplete;
    public AudioSource? audioSource;
    public float maxVolume = 1f;

    /// <summary>Where the camera looks when the level starts; the ending glides back there.</summary>
    public Vector3 defaultCameraPos;

    protected override void Start()
    {
        base.Start();
        falls = GetComponentsInChildren<LevelID103Fall>(includeInactive: true).ToList();
        if (audioSource != null && SoundManager.Instance is { } sm && sm.IsSeMute()) audioSource.Mute = true;
        if (Camera.Main is { } cam) defaultCameraPos = cam.Transform.Position;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        CheckTouch(point);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        CheckTouch(point);
        return false;
    }

    public override void EndDrag()
    {
        ResetTouch();
        base.EndDrag();
    }

    /// <summary>The finger's reach at the current zoom.</summary>
    public float Reach()
    {
        float t = zoomController != null ? Math.Clamp(zoomController.CurrentOrthoT, 0f, 1f) : 0f;
        return detectLen.X + (detectLen.Y - detectLen.X) * t;
    }

    public void CheckTouch(Vector3 point)
    {
        if (isComplete || level == null || level.disableInput) return;
        float reach = Reach();
        foreach (var f in falls)
            if (f != null) f.SetState(Vector3.Distance(point, f.Transform.Position) > reach);
        if (CheckComplete()) IsInactive = true;
    }

    public void ResetTouch()
    {
        if (isComplete) return;
        foreach (var f in falls) f?.SetState(true);
    }

    public bool CheckComplete()
    {
        if (falls.Count == 0 || falls.Any(f => f == null || !f.IsStopping)) return false;
        isComplete = true;
        foreach (var f in falls) f.SceneObject.SetActive(false);
        if (audioSource != null) audioSource.Volume = 0f;
        StartSequence(CoComplete());
        return true;
    }

    /// <summary>The mean fill of the waterfalls.</summary>
    public float TValue() => falls.Count == 0 ? 0f : falls.Average(f => f != null ? f.TValue : 0f);

    protected override void Update()
    {
        if (!isComplete && audioSource != null) audioSource.Volume = TValue() * maxVolume;
    }

    public IEnumerator CoComplete()
    {
        GameController.Instance?.PlayCompleteSound();
        level?.SetInputState(false);
        if (zoomController != null) zoomController.IsActive = false;
        scrollController?.DisableScroll(true);
        cameraScrollController?.RemoveTarget();
        zizo?.PlayAnimSimple("Surprise");
        var cam = Camera.Main;
        if (cam != null && GameController.Instance is { } gc)
        {
            float fromSize = cam.OrthographicSize;
            float toSize = zoomController != null ? zoomController.DefaultOrthoSize : fromSize;
            var from = cam.Transform.Position;
            var to = new Vector3(defaultCameraPos.X, defaultCameraPos.Y, from.Z);
            yield return gc.CoTimeAction(2f, f =>
            {
                float k = Math.Clamp(f, 0f, 1f);
                cam.OrthographicSize = fromSize + (toSize - fromSize) * k;
                cam.Transform.Position = Vector3.Lerp(from, to, k);
            });
        }
        level?.Complete();
    }
}
