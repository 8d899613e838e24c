/*
 * Plays out the solved board as one coroutine per walker, all started together by Complete and
 * each stepping through the tiles ResultPath gives for its walker. The coroutines meet through
 * shared state: pos tells who stands where, IsInAction holds the others during a pickup or fight,
 * and tile.id tells a pickup (1) from an enemy (2). Input is switched off at the start and is not
 * switched back on here. Whichever coroutine leaves its loop first decides the outcome.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 120's path board: once every walker's path reaches the goal, they all walk it tile by tile at once. The hero
/// picks up a weapon on his way; an enemy is beaten only by an armed walker on its tile, and an unarmed meeting kills
/// everyone standing there. The first walker to finish alive wins the level; the first death loses it.
/// </summary>
public class LevelID120TileGameController : TileGameControllerN
{
    public override void Complete()
    {
        outline?.SetActive(false);
        SoundManager.Instance?.StopBGM();
        SoundManager.Instance?.PlaySE("Solved", false);
        foreach (var p in players)
            if (p != null) StartSequence(CoComplete(p));
    }

    public IEnumerator CoComplete(TileGamePlayer player)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.5f);
        bool success = true;
        var path = ResultPath(player) ?? new List<TileGameTileN>();
        for (int index = 0; index < path.Count; index++)
        {
            var tile = path[index];
            player.pos = tile.pos;
            // Gives the other walkers a frame to set pos for this step too, so the search for a
            // fighter finds one arriving at the same time.
            yield return null;
            if (tile.id == 2)
            {
                // Clearing the id makes the meeting happen once: a walker who checks the tile
                // later finds 0, skips the fight and waits below.
                tile.id = 0;
                var enemy = tile.item?.GetComponent<Character>();
                enemy?.anim?.PlayAnimSimple("Attack");
                level?.PlaySEInList("EnemyAttack");
                // The fighter need not be this coroutine's walker: if the unarmed one gets here
                // first, an armed one on the same tile still wins the fight.
                var fighter = players.FirstOrDefault(p => p != null && p.pos == tile.pos && p.HasWeapon);
                if (fighter != null)
                {
                    fighter.IsInAction = true;
                    fighter.anim?.PlayAnimSimple("Attack");
                    level?.PlaySEInList("Attack");
                    yield return new WaitForSeconds(0.5f);
                    enemy?.anim?.PlayAnimSimple("Dead");
                    enemy?.dead?.Dead(1f, 0f, false);
                    yield return new WaitForSeconds(1f);
                    fighter.PlayDefaultAnim();
                    var second = players.FirstOrDefault(p => p != null && p.id == 1);
                    second?.myWeapon?.SetActive(true);
                    level?.PlaySEInList("GetItem");
                    second?.anim?.PlayAnimSimple("Win");
                    yield return new WaitForSeconds(1f);
                    second?.anim?.PlayAnimSimple("Default");
                    fighter.IsInAction = false;
                }
                else
                {
                    // Blocks every other walker for good: the level is lost.
                    player.IsInAction = true;
                    foreach (var p in players)
                    {
                        if (p == null || p.pos != tile.pos) continue;
                        p.anim?.PlayAnimSimple("Dead");
                        p.dead?.Dead(1f, 0f, false);
                    }
                    level?.PlaySEInList("Dead");
                    yield return new WaitForSeconds(1f);
                    success = false;
                    break;
                }
            }
            while (IsActivePlayer) yield return null;
            yield return player.CoMove(0.1f, true);
            player.Transform.Position = tile.Transform.Position;
            var here = players.Where(p => p != null && p.pos == player.pos).ToList();
            if (here.Count > 1)
            {
                // Two walkers on one tile stand side by side, the first 0.6 left of its centre and
                // the second 0.6 right. The order comes from players, so each arriving coroutine
                // places them the same way.
                var tl = tile.Transform.LocalPosition;
                for (int i = 0; i < here.Count; i++)
                {
                    var lp = here[i].Transform.LocalPosition;
                    here[i].Transform.LocalPosition = new Vector3(tl.X - 0.6f + 1.2f * i, tl.Y, tl.Z);
                }
            }
            if (player.id == 0) level?.PlaySEInList("Step");
            yield return player.CoMove(0.1f, false);
            if (player.id == 0 && tile.id == 1)
            {
                // The pickup takes 1 second against 0.25 on a plain tile, so the flag holds the
                // other walkers until it ends and keeps them in step.
                player.IsInAction = true;
                level?.PlaySEInList("GetItem");
                player.anim?.PlayAnimSimple("GetWeapon");
                player.HasWeapon = true;
                tile.item?.SetActive(false);
                yield return new WaitForSeconds(1f);
                player.PlayDefaultAnim();
                player.IsInAction = false;
            }
            else yield return new WaitForSeconds(0.25f);
            while (IsActivePlayer) yield return null;
        }
        // Later finishers stop here, so the level is completed or reloaded only once.
        if (IsFinished) yield break;
        IsFinished = true;
        if (success)
        {
            SoundManager.Instance?.PlaySE("Solved2", false);
            foreach (var p in players) p?.dead?.Dead(1f, 0f, false);
            yield return new WaitForSeconds(1f);
            level?.Complete();
        }
        else level?.FailAndReloadLevel();
    }
}
