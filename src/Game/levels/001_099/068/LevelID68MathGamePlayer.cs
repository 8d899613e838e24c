using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 68's mine cart: a swipe throws the lever of the next junction instead of moving the cart, and the cart
/// changes track as it runs through that junction. Crow, riding along, cheers a good choice and ponders a poor one.
/// </summary>
public class LevelID68MathGamePlayer : MathGamePlayer
{
    /// <summary>The track the cart is on; the base's Line is the one the lever points to.</summary>
    public int CurrentLine { get; private set; }

    public bool isSwitching;
    public Crow? crow;

    private LevelID68MathGameController? Ride => controller as LevelID68MathGameController;

    public override void Init(MathGameController controller)
    {
        base.Init(controller);
        CurrentLine = 0;
    }

    public override void SetLine(int line)
    {
        if (isSwitching) return;
        if (line != Line) CurrentLevel?.PlaySEInList("SwitchRails");
        Line = line;
        Ride?.CurrentLine?.SwitchRails(Line == 1);
    }

    public override bool SetPower(int power)
    {
        CurrentLine = Line;
        var current = Ride?.CurrentLine;
        if (current != null) Ride!.GetLine(current.Id + 1)?.SwitchRails(CurrentLine != 0);
        return base.SetPower(power);
    }

    public override void Dead() => StartSequence(CoDeadRide());

    private IEnumerator CoDeadRide()
    {
        isDead = true;
        if (controller != null) controller.IsFinished = true;
        SetDisactive();
        yield return new WaitForSeconds(1f);
        HideText();
        CurrentLevel?.FailAndReloadLevel();
    }

    public void ShowReaction(bool isOk) => StartSequence(CoShowReaction(isOk));

    public IEnumerator CoShowReaction(bool isOk)
    {
        crow?.PlayAnimSimple(isOk ? "Win" : "Think");
        yield return new WaitForSeconds(1.5f);
        crow?.PlayDefault();
    }

    protected override void Update()
    {
        base.Update();
        var row = Ride?.CurrentLine;
        if (row == null || controller == null || row.judgePoint == null || row.endPoint == null || row.finishPoint == null)
        {
            isSwitching = false;
            return;
        }
        float x = Transform.Position.X, judge = row.judgePoint.Transform.Position.X;
        if (x < judge || x >= row.finishPoint.Transform.Position.X)
        {
            isSwitching = false;
            return;
        }
        isSwitching = true;
        var lanes = controller.linePosY;
        if (Line < 0 || Line >= lanes.Count || CurrentLine < 0 || CurrentLine >= lanes.Count) return;
        float from = lanes[CurrentLine], to = lanes[Line];
        float stretch = row.endPoint.Transform.Position.X - judge;
        float speed = Math.Abs(controller.scrollSpeed);
        if (stretch <= 0f || speed <= 0f || from == to) return;
        float step = (to - from) / (stretch / speed) * Time.DeltaTime;
        var p = Transform.LocalPosition;
        float y = p.Y + step;
        if ((step > 0 && y > to) || (step < 0 && y < to)) y = to;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
