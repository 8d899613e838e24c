using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The drilling machine that walks the panels: a track that leads into a cell with a living head drills it instead
/// of leaving the board; it never looks for a goal cell. After each head it starts over from where it began.
/// </summary>
public class LevelID184BlockTheClockPlayer : BlockTheClockPlayer
{
    public SceneObject? drillSide, drillFront, drillBack;
    public BlockTheClockMovePoint? startPoint;

    public override void Init(BlockTheClock board)
    {
        startPoint = currentPoint;
        base.Init(board);
    }

    /// <summary>A track that leads into a cell with a living head drills it: that ends this walk.</summary>
    protected override bool ReachesEnd(Vector2Int cell)
    {
        if (puzzle is not LevelID184BlockTheClock board || board.GetBossHead(cell) is not { } head) return false;
        board.DefeatBossHead(head);
        isGoaled = true;
        return true;
    }

    public override void UpdateImage()
    {
        StopAllSequences();
        if (currentPoint == null || targetPoint == null) return;
        var d = targetPoint.Transform.Position - currentPoint.Transform.Position;
        if (MathF.Abs(d.X) >= MathF.Abs(d.Y))
        {
            imageFront?.SetActive(false);
            imageBack?.SetActive(false);
            if (imageSide != null)
            {
                imageSide.SetActive(true);
                // Mirrored about the vertical axis when it drills to the left.
                imageSide.Transform.LocalRotation = d.X > 0 ? Quaternion.Identity : Quaternion.Euler(0, 180f, 0);
            }
            if (drillSide != null) StartSequence(CoDrillAnim(drillSide, true));
        }
        else
        {
            imageSide?.SetActive(false);
            bool up = d.Y > 0;
            imageBack?.SetActive(up);
            imageFront?.SetActive(!up);
            var drill = up ? drillBack : drillFront;
            if (drill != null) StartSequence(CoDrillAnim(drill, false));
        }
    }

    /// <summary>The bit turning: its picture flips every tenth of a second across the way it drills.</summary>
    public IEnumerator CoDrillAnim(SceneObject drill, bool isSide)
    {
        float s = 1f;
        while (true)
        {
            drill.Transform.LocalScale = isSide ? new Vector3(1f, s, 1f) : new Vector3(s, 1f, 1f);
            s = -s;
            yield return new WaitForSeconds(0.1f);
        }
    }

    /// <summary>Back to the start point, running at the normal speed whatever the fast-forward button shows.</summary>
    public void Reset()
    {
        if (startPoint == null) return;
        currentPoint = startPoint;
        isGoaled = false;
        targetPoint = startPoint.nexts.FirstOrDefault(n => n != null);
        if (startPoint.panel != null) Transform.SetParent(startPoint.panel.Transform, true);
        currentSpeed = speed;
        CalcTime();
        UpdateImage();
    }
}
