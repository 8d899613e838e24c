using System.Collections;
using Kestrune.Engine;
using Platform;
using Quillmarsh;

namespace Morvane;

/// <summary>
/// The tentacle maze: the floor Zizo leaves does not fall away, tentacles grow out of it, and stepping back onto it
/// turns him to stone. A lizardman met without a sword kills him. He wins on the goal cell, walking into the door.
/// </summary>
public class LevelID80OneStrokeMaze : OneStrokeMazeController
{
    /// <summary>The stone statue shown where Zizo is caught; hidden until then.</summary>
    public OneStrokeMazeItem? zizoStone;
    public LevelID80Zizo? zizo;
    public Vector2Int GoalPos;

    /// <summary>Where Zizo walks into the door.</summary>
    public Transform? door;

    private bool isEnding;

    private LevelID80Zizo? Hero => zizo ?? player as LevelID80Zizo;

    public override bool OnTrap(OneStrokeMazeItem item)
    {
        if (isEnding) return true;
        isEnding = true;
        StartSequence(CoDead());
        return true;
    }

    public override bool OnEnemyAttack(OneStrokeMazeEnemy enemy)
    {
        if (isEnding) return true;
        isEnding = true;
        StartSequence(CoEnemyAttack(enemy));
        return true;
    }

    public override bool CheckComplete() => player != null && player.Pos == GoalPos;

    public override void Complete()
    {
        if (isEnding) return;
        isEnding = true;
        StartSequence(CoComplete());
    }

    /// <summary>No cell stays marked as a way on once the maze is over.</summary>
    private void ClearTargets()
    {
        foreach (var c in targetCells) c?.Select(false);
        targetCells.Clear();
    }

    private IEnumerator CoDead()
    {
        var hero = Hero;
        ClearTargets();
        SoundManager.Instance?.StopBGM();
        level?.SetInputState(false);
        level?.PlaySEInList("Stone", Vibration.Mode.Nope);
        var pos = hero != null ? hero.Pos : player?.Pos ?? Vector2Int.Zero;
        if (zizoStone != null)
        {
            zizoStone.SceneObject.SetActive(true);
            zizoStone.Init(pos, zizoStone.typeId);
            zizoStone.Transform.LocalPosition = GridToPoint(pos);
            if (hero != null) zizoStone.Transform.LocalRotation = hero.Transform.LocalRotation;
            UpdateItemOrder(zizoStone);
            zizoStone.dead?.Appear(0.5f, 0f);
        }
        if (hero != null)
        {
            hero.Select(false);
            hero.chara?.shadow?.SetActive(false);
            hero.chara?.dead?.Dead(0.5f, 0f, false);
        }
        GetItem(pos, OneStrokeMazeCommon.Type.Trap)?.dead?.Dead(0.5f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    private IEnumerator CoEnemyAttack(OneStrokeMazeEnemy enemy)
    {
        var hero = Hero;
        ClearTargets();
        level?.SetInputState(false);
        if (hero != null && hero.Pos.X != enemy.Pos.X) enemy.Look(hero.Pos.X > enemy.Pos.X);
        enemy.chara?.PlayAnimSimple("Attack");
        level?.PlaySEInList("EnemyAttack", Vibration.Mode.Nope);
        if (hero != null)
        {
            hero.Select(false);
            hero.chara?.PlayAnimSimple("Dead");
            hero.chara?.dead?.Dead(1f, 0f, false);
        }
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    private IEnumerator CoComplete()
    {
        var hero = Hero;
        ClearTargets();
        GameController.Instance?.PlayCompleteSound();
        level?.SetInputState(false);
        if (hero != null)
        {
            hero.Select(false);
            if (door != null) hero.Transform.Position = new Vector3(door.Position.X, door.Position.Y, hero.Transform.Position.Z);
            hero.chara?.shadow?.SetActive(false);
            hero.chara?.dead?.Dead(1f, 0f, false);
        }
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
