using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A box on a box-pushing board that breaks after enough taps: each few taps show the next damage picture
/// and the last one breaks it, freeing its cell and revealing the floor switch hidden under it. A press
/// whose finger travels more than 0.1 is not a tap. The unit itself never moves.
/// </summary>
public class SokobanBrokenBox : DragAndDropUnit
{
    public SokobanObstacle? box;
    public SokobanTarget? mySwitch;
    public List<SceneObject> boxImages = new();
    public NoiseDead? dead;
    public Sokoban? sokoban;
    public HitEffect? hitEffect;
    public Vector3 lastTouchPoint;
    public float moveLen;
    public int tapCount;
    public int nextTapCount = 2;

    protected override void Start()
    {
        base.Start();
        if (box == null) Refuse(nameof(box));
        else if (sokoban == null) Refuse(nameof(sokoban));
        if (boxImages.Count == 0) SceneDataWarning.Report(this, nameof(boxImages), "is empty: the box breaks at the first tap");
        if (mySwitch == null) SceneDataWarning.Report(this, nameof(mySwitch), "is missing: breaking reveals no switch");
    }

    private void Refuse(string field)
    {
        SceneDataWarning.Report(this, field, "is missing: the box does not react to taps");
        IsInactive = true;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        lastTouchPoint = point;
        moveLen = 0f;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        moveLen += Vector3.Distance(lastTouchPoint, point);
        lastTouchPoint = point;
        return false;
    }

    public override void EndDrag()
    {
        if (moveLen > 0.1f || IsInactive) return;
        tapCount += 1;
        int stage = nextTapCount == 0 ? 0 : tapCount / nextTapCount;
        for (int i = 0; i < boxImages.Count; i++)
            if (boxImages[i] != null) boxImages[i].SetActive(i == stage);
        var lv = level ?? GameController.Instance?.level;
        if (stage < boxImages.Count - 1)
        {
            if (hitEffect != null)
            {
                var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent).GetComponent<HitEffect>();
                copy?.Show(lastTouchPoint, 0.5f, 0f, 0);
            }
            lv?.PlaySEInList("TapBox");
            return;
        }
        Break(lv);
    }

    private void Break(Level? lv)
    {
        IsInactive = true;
        dead?.Dead(1f, 0f, false);
        var b = box!;
        b.IsDead = true;
        // The break is for good: every kept snapshot holds the box out of play, so an undo never brings back
        // an invisible box over the switch it revealed.
        foreach (var h in sokoban!.histories)
            foreach (var node in h.obstacles)
                if (node.id == b.id) node.IsDead = true;
        if (mySwitch != null)
        {
            mySwitch.SceneObject.SetActive(true);
            sokoban.AddTarget(mySwitch);
            mySwitch.SetPos(b.Pos, sokoban, true);
            StartSequence(CoDropSwitch(mySwitch.Transform));
        }
        lv?.PlaySEInList("BreakBox", Vibration.Mode.Nope);
        lv?.PlaySound("Solved");
    }

    private static IEnumerator CoDropSwitch(Transform t)
    {
        var end = t.Position;
        var start = end + new Vector3(0, 0.5f, 0);
        t.Position = start;
        float time = 0f;
        while (time < 0.25f)
        {
            time += Time.DeltaTime;
            t.Position = Vector3.Lerp(start, end, Maths.Clamp01(time / 0.25f));
            yield return null;
        }
        t.Position = end;
    }
}
