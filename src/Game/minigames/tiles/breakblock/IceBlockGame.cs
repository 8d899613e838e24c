using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The breaking-block game on ice: the same stack and tests, its own shatter sound, and no outside touch lock.
/// Its failure markers keep the template's own visibility, so a hidden template shows none.
/// </summary>
public class IceBlockGame : GameBoard
{
    public List<IceBlock> blocks = new();
    public AudioClip? breakSound;
    public int CompleteLine = 3;
    public SceneObject? blinkerTemplate;

    protected override void Start()
    {
        blocks = GetComponentsInChildren<IceBlock>(true);
        foreach (var b in blocks) b.controller = this;
        BlockStack.Init(this, blocks, blinkerTemplate);
    }

    public IceBlock? GetBlock(Vector2Int pos) => (IceBlock?)BlockStack.GetBlock(blocks, pos);

    private StackBlock? BlockAt(Vector2Int pos) => BlockStack.GetBlock(blocks, pos);

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        var b = GetBlock(PointToGrid(new Vector3(point.X, point.Y, 0)));
        if (b == null) return;
        b.Break();
        GameController.Instance?.SoundAndVibration(breakSound, Vibration.Mode.Pop);
        StartSequence(CoFall());
    }

    // Its markers keep the template's own visibility.
    private IEnumerator CoFall() => BlockStack.CoFall(this, blocks, CompleteLine, blinkerTemplate, false, CoSolved);

    private IEnumerator CoSolved()
    {
        SoundManager.Instance?.PlaySE("Solved2", false);
        yield return new WaitForSeconds(0.5f);
        GameController.Instance?.level?.Complete();
    }

    public bool CheckComplete() => BlockStack.CheckComplete(this, CompleteLine, BlockAt);

    public bool CheckFailed() => BlockStack.CheckFailed(this, CompleteLine, BlockAt);

    public void SetFailedBlink() => BlockStack.SetFailedBlink(this, CompleteLine, blinkerTemplate, false, BlockAt);
}
