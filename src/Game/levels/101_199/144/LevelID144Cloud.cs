using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 144's cloud over the block stack: it carries one more block. Tapped once, it melts away and its block drops
/// into its cell of the board, where it becomes a live block of the game; the board takes no taps while it falls.
/// </summary>
public class LevelID144Cloud : Unit
{
    public BreakBlock? targetBlock;
    public SceneObject? block;
    public NoiseDead? cloud;
    public List<LevelID144CloudShadow> shadows = new();
    public BreakBlockGame? game;

    public const float FallTime = 1f;

    protected override void Awake()
    {
        base.Awake();
        if (targetBlock == null) return;
        targetBlock.dead?.SetOpacity(0f);
        targetBlock.IsDead = true;
    }

    public override bool Detect()
    {
        IsInactive = true;
        StartSequence(CoFall());
        return base.Detect();
    }

    public IEnumerator CoFall()
    {
        if (game != null) game.DisableTouch = true;
        PlaySound("Solved");
        cloud?.Dead(0.5f, 0f, false);
        foreach (var s in shadows) s?.Hide();
        var gc = GameController.Instance;
        if (block != null && targetBlock != null)
        {
            var t = block.Transform;
            var from = t.Position;
            var to = targetBlock.Transform.Position;
            if (gc != null) yield return gc.CoTimeAction(FallTime, f => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(f)));
            t.Position = to;
        }
        PlaySound("Landing2");
        if (targetBlock != null)
        {
            targetBlock.dead?.SetOpacity(1f);
            targetBlock.IsDead = false;
        }
        block?.SetActive(false);
        if (game != null) game.DisableTouch = false;
    }
}
