/*
 * Keeps the base board's single player field pointing at the selected hero, so the inherited
 * swipe, glide and snapshot code works on whichever hero SetPlayerSelect chose last. MovePlayer
 * settles the cells and saves, then CoObstacleMove and CoPlayerMove finish the pictures, fill
 * holes, retire a hero on the goal and pass the selection on. SaveHistory and SetBoardWithHistory
 * maintain snowballHistories beside the base list, and the two must keep the same length and
 * order, because entries are matched by index.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The box-pushing board with several heroes: a tap selects a hero and swipes move the selected one. Snowballs
/// pushed into open holes fill them and vanish; a hero reaching the goal cell leaves the board, and the level
/// is won when all have, through the scene's completion picture when it has one. Undo restores every hero, the
/// selection and the holes with the pieces.
/// </summary>
public class SnowballSokoban : Sokoban
{
    public List<SokobanPlayer> players = new();
    public Vector2Int goalPos;

    /// <summary>The scene's completion picture, when it has one: it ends the level in place of the board.</summary>
    public ICompleteImageLevel? completeImageLevel;

    /// <summary>Per snapshot, in step with <see cref="Sokoban.histories"/>: what the base snapshot leaves out.</summary>
    public List<SnowballHistory> snowballHistories = new();

    /// <summary>
    /// Replaces the base Start without calling it, since that one looks for a single hero.
    /// SaveHistory must stay last: the first snapshot reads the heroes, the selection, the piece
    /// ids and the holes set up before it.
    /// </summary>
    protected override void Start()
    {
        players.RemoveAll(p => p == null);
        if (players.Count == 0)
        {
            SceneDataWarning.Report(this, nameof(players), "is empty: the board takes no input");
            Enabled = false;
            return;
        }
        foreach (var p in players) PlacePiece(p, c => p.SetPos(c, this, true), c => p.SetPos(c, this, false));
        SetPlayerSelect(players[0], false);
        obstacles = GetComponentsInChildren<SokobanObstacle>();
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            PlacePiece(o, c => o.SetPos(c, this, true), c => o.SetPos(c, this, false));
            // Restoration finds a piece by this number through GetObstacleById, so ids must be
            // unique and stay unchanged during play.
            o.id = i + 1;
        }
        targets = GetComponentsInChildren<SokobanTarget>();
        foreach (var t in targets) PlacePiece(t, c => t.SetPos(c, this, true), c => t.SetPos(c, this, false));
        histories = new List<SokobanHistory>();
        snowballHistories = new List<SnowballHistory>();
        historyIndex = 0;
        SaveHistory();
    }

    public void SetPlayerSelect(SokobanPlayer hero, bool isSound)
    {
        player = hero;
        foreach (var p in players)
            if (p.selector != null) p.selector.SetActive(ReferenceEquals(p, hero));
        if (isSound) CurrentLevel?.PlaySound("Switch2");
    }

    public override void TouchDown(Vector2 point)
    {
        // The base call starts a fresh swipe, so one touch can select a hero and then move that
        // same hero.
        base.TouchDown(point);
        var cell = PointToGrid(new Vector3(point.X, point.Y, 0));
        foreach (var p in players)
        {
            if (p.Pos != cell) continue;
            if (!ReferenceEquals(p, player) && !p.IsGoaled) SetPlayerSelect(p, true);
            return;
        }
    }

    private bool IsHeroAt(Vector2Int pos, bool includeGoaled)
    {
        foreach (var p in players)
            if (p.Pos == pos && (includeGoaled || !p.IsGoaled)) return true;
        return false;
    }

    public override void MovePlayer(Vector2Int v)
    {
        if (player == null) return;
        var lv = CurrentLevel;
        Face(player.Transform, v);
        var next = player.Pos + v;
        if (!IsInBoard(next))
        {
            lv?.PlaySEInList("Hit");
            return;
        }
        var o = GetObstacle(next);
        if (o != null)
        {
            if (o.type == SokobanObstacle.Type.Wall)
            {
                lv?.PlaySEInList("Hit");
                return;
            }
            var beyond = next + v;
            if (!IsInBoard(beyond)) return;
            // A goaled hero's cell still blocks a pushed piece, though not another hero, so
            // nothing can be pushed onto the goal once someone has left through it.
            if (GetObstacle(beyond) != null || IsHeroAt(beyond, includeGoaled: true))
            {
                lv?.PlaySEInList("Hit");
                return;
            }
            o.SetPos(beyond, this, false);
            StartSequence(CoObstacleMove(o, moveTime));
        }
        foreach (var p in players)
        {
            // Goaled heroes are skipped, which lets several heroes enter the same goal cell one
            // after another.
            if (ReferenceEquals(p, player) || p.IsGoaled || p.Pos != next) continue;
            lv?.PlaySEInList("Hit");
            return;
        }
        // An open hole stops a hero; once Covered it is ordinary floor.
        if (GetTarget(next) is SokobanHole { state: SokobanHole.State.Hole })
        {
            lv?.PlaySEInList("Hit");
            return;
        }
        CancelTouch();
        player.SetPos(next, this, false);
        StartSequence(CoPlayerMove(moveTime));
        SaveHistory();
    }

    public override IEnumerator CoObstacleMove(SokobanObstacle o, float time)
    {
        CurrentLevel?.PlaySEInList("Push");
        yield return CoGlide(o.Transform, GridToPoint(o.Pos), time);
        o.SetPos(o.Pos, this, true);
        // Tested after the glide, so the snowball is seen reaching the hole before it vanishes.
        // Pieces of other types leave the hole open.
        if (o.type == SokobanObstacle.Type.Box && GetTarget(o.Pos) is SokobanHole { state: SokobanHole.State.Hole } hole)
        {
            hole.SetState(SokobanHole.State.Covered);
            o.SetDead(true, false);
            CurrentLevel?.PlaySEInList("Buried");
        }
    }

    public override IEnumerator CoPlayerMove(float time)
    {
        var lv = CurrentLevel;
        lv?.SetInputState(false);
        lv?.PlaySEInList("Footstep");
        // Held in a local because SetPlayerSelect below moves player on to the next hero.
        var p = player!;
        yield return CoGlide(p.Transform, GridToPoint(p.Pos), time);
        p.SetPos(p.Pos, this, true);
        if (p.Pos == goalPos)
        {
            p.IsGoaled = true;
            if (p.chara != null)
            {
                p.chara.PlayAnimSimple("Win");
                p.chara.dead?.Dead(1f, 0f, false);
            }
            // The first remaining hero in list order: with heroes 0, 1 and 2, when 1 arrives after
            // 0 has left, 2 is selected.
            var nextHero = players.FirstOrDefault(h => !h.IsGoaled);
            if (nextHero != null)
            {
                lv?.PlaySound("Solved");
                SetPlayerSelect(nextHero, false);
            }
            else if (p.selector != null) p.selector.SetActive(false);
        }
        if (CheckComplete()) Complete();
        else lv?.SetInputState(true);
    }

    /// <summary>
    /// All is true for an empty list, so the count check keeps a board without heroes from being
    /// won.
    /// </summary>
    public override bool CheckComplete() => players.Count > 0 && players.All(p => p.IsGoaled);

    public override void Complete() => StartSequence(CoComplete());

    private IEnumerator CoComplete()
    {
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(1f);
        if (completeImageLevel != null) completeImageLevel.Complete();
        else CurrentLevel?.Complete();
    }

    // ---- history: every hero and the holes, beside the base snapshot ----

    public override void SaveHistory()
    {
        base.SaveHistory();
        // The base call has already advanced historyIndex, so the new entry belongs at
        // historyIndex - 1 and later ones are undone moves. With five snapshots and two undos the
        // index is 3; a move makes it 4, entries 3 and 4 are dropped and the new one lands at 3.
        if (snowballHistories.Count > historyIndex - 1) snowballHistories.RemoveRange(historyIndex - 1, snowballHistories.Count - (historyIndex - 1));
        var s = new SnowballHistory { selected = players.IndexOf(player!) };
        foreach (var p in players)
            // A hero moving onto the goal is goaled by the end of this move's glide.
            s.players.Add(new SnowballHistory.Hero { Pos = p.Pos, IsGoaled = p.IsGoaled || p.Pos == goalPos });
        foreach (var t in targets)
            if (t is SokobanHole hole) s.holes.Add(hole.state);
        snowballHistories.Add(s);
    }

    public override void SetBoardWithHistory(SokobanHistory h)
    {
        int index = histories.IndexOf(h);
        var s = index >= 0 && index < snowballHistories.Count ? snowballHistories[index] : null;
        // Without a matching entry only the base restoration runs, and it moves just the current
        // hero.
        if (s == null)
        {
            base.SetBoardWithHistory(h);
            return;
        }
        // The snapshot's own hero first, so the base restoration moves the right one.
        if (s.selected >= 0 && s.selected < players.Count) player = players[s.selected];
        base.SetBoardWithHistory(h);
        for (int i = 0; i < players.Count && i < s.players.Count; i++)
        {
            var p = players[i];
            var node = s.players[i];
            p.SetPos(node.Pos, this, true);
            // A hero whose goal state is unchanged only needs its cell; the rest resets the fade
            // and animation.
            if (p.IsGoaled == node.IsGoaled) continue;
            p.IsGoaled = node.IsGoaled;
            if (p.chara == null) continue;
            p.chara.dead?.Reset();
            p.chara.dead?.SetOpacity(node.IsGoaled ? 0f : 1f);
            p.chara.PlayDefault();
        }
        // Counts holes alone, in the order SaveHistory stored them, so targets must not be
        // reordered between saving and restoring.
        int hi = 0;
        foreach (var t in targets)
            if (t is SokobanHole hole && hi < s.holes.Count) hole.SetState(s.holes[hi++]);
        // A snapshot names the hero who moved, who may have just reached the goal. If hero 0 did,
        // restoring it selects the first hero still in play, as CoPlayerMove does.
        var selected = player != null && !player.IsGoaled ? player : players.FirstOrDefault(p => !p.IsGoaled);
        if (selected != null) SetPlayerSelect(selected, false);
        else foreach (var p in players) p.selector?.SetActive(false);
    }
}
