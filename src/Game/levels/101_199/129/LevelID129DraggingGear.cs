using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>The loose gear on the stage map while level 129 is played: it lies on its spot and follows the finger;
/// dropped on level 129's chip it sets off the level's ending, dropped anywhere else it goes back.</summary>
public class LevelID129DraggingGear : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SceneObject? targetGear;
    public LevelID129StageChip? stageChip;
    public RectTransform? _rectTransform;
    public float snapDetectLen = 80f;
    public bool isInit;

    /// <summary>How near the chip's centre a drop counts, in map units.</summary>
    public const float DropDistance = 80f;

    /// <summary>Screen points are scaled to map units and back: a drop at the very edge must not miss by a rounding.</summary>
    private const float Rounding = 0.001f;

    public RectTransform? rectTransform => _rectTransform;

    protected override void Start()
    {
        var level = GameController.Instance?.level;
        if (User.Instance is not { } user || user.currentLevel != LevelID129StageChip.LevelId || level == null || level.IsComplete) SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (isInit) return;
        if (targetGear != null)
        {
            Transform.Position = targetGear.Transform.Position;
            targetGear.SetActive(false);
        }
        _rectTransform = RectTransform.Of(SceneObject);
        isInit = true;
    }

    public void OnBeginDrag(PointerEventData e) => GameController.Instance?.level?.PlaySEInList("StartDragGear", Vibration.Mode.Nope);

    public void OnDrag(PointerEventData e)
    {
        var rt = _rectTransform ?? RectTransform.Of(SceneObject);
        var scale = Transform.Parent?.LossyScale ?? Vector3.One;
        rt.AnchoredPosition += new Vector2(e.Delta.X / NonZero(scale.X), e.Delta.Y / NonZero(scale.Y));
    }

    public void OnEndDrag(PointerEventData e)
    {
        var level = GameController.Instance?.level;
        if (stageChip != null && DistanceToChip() <= DropDistance + Rounding)
        {
            stageChip.OnGearDropped();
            SceneObject.SetActive(false);
            level?.PlaySEInList("SetDragGear", Vibration.Mode.Nope);
            return;
        }
        if (targetGear != null) Transform.Position = targetGear.Transform.Position;
        level?.PlaySEInList("CancelDragGear");
    }

    /// <summary>From the gear's centre to the chip's, in the map's own units (the same on every screen).</summary>
    public float DistanceToChip()
    {
        if (stageChip == null) return float.MaxValue;
        var d = Transform.Position - stageChip.Transform.Position;
        var scale = Transform.Parent?.LossyScale ?? Vector3.One;
        return new Vector3(d.X / NonZero(scale.X), d.Y / NonZero(scale.Y), d.Z).Magnitude;
    }

    private static float NonZero(float v) => v == 0f ? 1f : v;
}
