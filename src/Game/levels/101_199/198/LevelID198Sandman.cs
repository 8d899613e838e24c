using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 198's sandman, sunk in the sand with only his head showing. Grabbed and tugged upward he starts to come out
/// and then follows the finger, up and down within his range; pulled past the top he comes out for good, blushes and
/// runs away, and the level is won. Let go too early, he drops back into the sand. The unit itself never moves: his
/// body does.
/// </summary>
public class LevelID198Sandman : Character
{
    public Vector3 lastTouchPos;
    public float touchDetectLen;
    public Vector2 moveYRange;
    public bool isMoveStart;
    public CharacterBase? chara;
    public float finishY;
    public float pullRatio = 0.5f;
    public bool isFinished;
    public Zizo? zizo;
    public ZaveCore? zave;

    public const float EscapeDistance = 10f;

    protected override void Start()
    {
        base.Start();
        if (moveYRange.Y <= moveYRange.X)
            SceneDataWarning.Report(this, nameof(moveYRange), $"({moveYRange.X}, {moveYRange.Y}) is empty: the pull ends at its first move");
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastTouchPos = point;
        isMoveStart = false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (isFinished || chara == null) return isFinished;
        float d = (point.Y - lastTouchPos.Y) * pullRatio;
        if (!isMoveStart)
        {
            if (d >= touchDetectLen)
            {
                lastTouchPos = point;
                isMoveStart = true;
                level?.PlaySEInList("PullStart");
                chara.PlayAnimSimple("Surprise");
            }
            return false;
        }
        lastTouchPos = point;
        var body = chara.Transform;
        var p = body.LocalPosition;
        float y = p.Y + d;
        isFinished = y >= moveYRange.Y;
        body.LocalPosition = new Vector3(p.X, Math.Clamp(y, moveYRange.X, Math.Max(moveYRange.X, moveYRange.Y)), p.Z);
        if (!isFinished) return false;
        StartSequence(CoComplete());
        return true;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (isFinished || chara == null) return;
        var p = chara.Transform.LocalPosition;
        chara.Transform.LocalPosition = new Vector3(p.X, moveYRange.X, p.Z);
        chara.PlayAnimSimple("Idle");
    }

    public IEnumerator CoComplete()
    {
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Pulled", Vibration.Mode.Nope);
        if (chara != null)
        {
            chara.PlayAnimSimple("Shy");
            var p = chara.Transform.LocalPosition;
            chara.Transform.LocalPosition = new Vector3(p.X, finishY, p.Z);
        }
        zizo?.anim?.PlayAnimSimple("Surprise");
        zave?.ShowFace(1);
        yield return new WaitForSeconds(1f);
        level?.PlaySEInList("Escape");
        chara?.PlayAnimSimple("Escape");
        var from = Transform.Position;
        var to = from - new Vector3(EscapeDistance, 0, 0);
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(1f, t => Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        else Transform.Position = to;
        chara?.SceneObject.SetActive(false);
        level?.Complete();
    }
}
