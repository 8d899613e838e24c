using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A numbered chip of the connect battle. The player drags from one of his chips towards a linked chip; the
/// chip stays put while a line follows the finger, and on release near the aimed chip the two fight.
/// </summary>
public class ConnectBattleGameChip : DragAndDropUnit
{
    public bool isPlayer;
    /// <summary>A king's fall loses the game, whichever side it is on.</summary>
    public bool isKing;
    public int num;
    /// <summary>Linked chips: set on player chips; an enemy chip's list is rebuilt at start.</summary>
    public List<ConnectBattleGameChip> connects = new();
    public ConnectBattleGameController? controller;
    public LineRenderer? activeLine;
    public SceneObject? selector;
    public ConnectBattleGameChip? targetChip;
    public SceneObject? normalImage;
    public SceneObject? battleImage;
    public Text? numText;

    /// <summary>How far off a linked chip's direction the drag may point and still aim at it (degrees).</summary>
    private const float AimAngle = 45f;

    /// <summary>How close along the line the finger must come to the aimed chip for it to be the target.</summary>
    private const float ReachSlack = 1f;

    public bool IsDead => num <= 0;

    public bool IsIsolated => connects.All(c => c.IsDead);

    public void InitGame(ConnectBattleGameController controller)
    {
        this.controller = controller;
        UpdateNum(num);
        if (isPlayer) return;
        connects.Clear();
        foreach (var c in controller.chips)
            if (c.isPlayer && c.connects.Contains(this)) connects.Add(c);
    }

    public void UpdateNum(int n)
    {
        num = n;
        if (numText != null) numText.Value = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (n <= 0) IsInactive = true;
    }

    public void SwitchImage(bool isBattle)
    {
        normalImage?.SetActive(!isBattle && !IsDead);
        battleImage?.SetActive(isBattle);
    }

    /// <summary>The direction to <paramref name="target"/> in degrees, in [0, 360).</summary>
    public float GetAngle(Vector3 target)
    {
        var p = Transform.Position;
        float a = MathF.Atan2(target.Y - p.Y, target.X - p.X) * 57.29578f % 360f;
        if (a < 0) a += 360f;
        return a;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (activeLine == null && controller != null) activeLine = controller.GetActiveLine();
        selector?.SetActive(true);
        targetChip = null;
        SoundManager.Instance?.PlaySE("SwitchOn", false);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        var self = Transform.Position;
        float angle = GetAngle(point);
        float best = AimAngle;
        ConnectBattleGameChip? candidate = null;
        foreach (var c in connects)
        {
            if (c.num < 1) continue;
            float d = MathF.Abs(GetAngle(c.Transform.Position) - angle);
            if (d > 180f) d = 360f - d;
            if (d <= best)
            {
                candidate = c;
                best = d;
            }
        }
        var end = self;
        ConnectBattleGameChip? target = null;
        if (candidate != null)
        {
            var to = candidate.Transform.Position - self;
            to.Z = 0;
            float dist = to.Magnitude;
            var finger = point - self;
            finger.Z = 0;
            float reach = MathF.Min(finger.Magnitude, dist);
            end = self + (dist <= 0.00001f ? Vector3.Zero : to / dist * reach);
            if (dist - reach <= ReachSlack) target = candidate;
        }
        if (!ReferenceEquals(target, targetChip))
        {
            targetChip?.selector?.SetActive(false);
            target?.selector?.SetActive(true);
        }
        targetChip = target;
        if (activeLine != null)
        {
            activeLine.PositionCount = 2;
            activeLine.SetPosition(0, self);
            activeLine.SetPosition(1, end);
        }
        return false;
    }

    public override void EndDrag()
    {
        if (targetChip != null && controller != null) controller.StartSequence(controller.CoBattle(this, targetChip));
        else selector?.SetActive(false);
        if (activeLine != null)
        {
            activeLine.PositionCount = 2;
            activeLine.SetPosition(0, Transform.Position);
            activeLine.SetPosition(1, Transform.Position);
        }
        base.EndDrag();
    }
}
