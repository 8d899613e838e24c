using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The sliding panels before the boss: the drill that runs out of a panel into a living head drills it. With heads
/// left, the screen fades and the drill starts over from its start point, the panels as they lie; the last head
/// dissolves the boss's body and ends the level on its closing picture.
/// </summary>
public class LevelID184BlockTheClock : BlockTheClock
{
    public List<LevelID184BossHead> bossHeads = new();
    public NoiseDead? bossBody;
    public FadeCanvas? fade;
    public CompleteImageLevel? completeImageLevel;

    /// <summary>The first living head, in list order, in cell <paramref name="pos"/>, or none.</summary>
    public LevelID184BossHead? GetBossHead(Vector2Int pos)
    {
        foreach (var h in bossHeads)
            if (h != null && !h.IsDead && h.Pos == pos) return h;
        return null;
    }

    public void DefeatBossHead(LevelID184BossHead head) => StartSequence(CoDefeatBossHead(head));

    public IEnumerator CoDefeatBossHead(LevelID184BossHead head)
    {
        var level = GameController.Instance?.level;
        level?.PlaySEInList("Defeat", Vibration.Mode.Nope);
        head.Dead();
        bool isWin = bossHeads.All(h => h == null || h.IsDead);
        if (isWin)
        {
            bossBody?.Dead(1f, 0f, false);
            level?.PlaySEInList("Monster");
        }
        yield return new WaitForSeconds(1f);
        if (isWin)
        {
            StartSequence(CoComplete());
            yield break;
        }
        if (fade != null) yield return fade.CoFadeOut(0.25f);
        (player as LevelID184BlockTheClockPlayer)?.Reset();
        if (fade != null) yield return fade.CoFadeIn(0.25f);
    }

    public IEnumerator CoComplete()
    {
        yield return null;
        completeImageLevel?.Complete();
    }
}
