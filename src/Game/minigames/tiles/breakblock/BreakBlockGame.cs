using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Breaking blocks: a tap breaks a block of the stack and everything it held up falls. The stack must end with
/// row <see cref="CompleteLine"/> full and the row above it empty; a column with nothing left at or above that row
/// can never rise again, so the game is lost there. Level scripts switch <see cref="DisableTouch"/> and revive blocks.
/// </summary>
public class BreakBlockGame : GameBoard
{
    public List<BreakBlock> blocks = new();
    public int CompleteLine = 3;
    public SceneObject? blinkerTemplate;
    public bool DisableTouch { get; set; }

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        blocks = GetComponentsInChildren<BreakBlock>(true);
        foreach (var b in blocks) b.controller = this;
        BlockStack.Init(this, blocks, blinkerTemplate);
    }

    public BreakBlock? GetBlock(Vector2Int pos) => (BreakBlock?)BlockStack.GetBlock(blocks, pos);

    private StackBlock? BlockAt(Vector2Int pos) => BlockStack.GetBlock(blocks, pos);

    public override void TouchDown(Vector2 point)
    {
        if (DisableTouch) return;
        base.TouchDown(point);
        var b = GetBlock(PointToGrid(new Vector3(point.X, point.Y, 0)));
        if (b == null) return;
        b.Break();
        CurrentLevel?.PlaySEInList("Break");
        GameController.Instance?.VibrationPop();
        StartSequence(CoFall());
    }

    public void Fall() => StartSequence(CoFall());

    private IEnumerator CoFall() => BlockStack.CoFall(this, blocks, CompleteLine, blinkerTemplate, true, () =>
    {
        Complete();
        return null;
    });

    public bool CheckComplete() => BlockStack.CheckComplete(this, CompleteLine, BlockAt);

    public bool CheckFailed() => BlockStack.CheckFailed(this, CompleteLine, BlockAt);

    public void SetFailedBlink() => BlockStack.SetFailedBlink(this, CompleteLine, blinkerTemplate, true, BlockAt);

    public virtual void Complete()
    {
        var level = CurrentLevel;
        SoundManager.Instance?.PlaySE("Solved2", false);
        GameController.Instance?.DelayedAction(() => level?.Complete(), 0.5f);
    }
}
