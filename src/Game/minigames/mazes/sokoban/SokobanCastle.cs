using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The castle's box-pushing board: floor switches light the lamps of a door while a piece or the hero stands
/// on them, a sword on the floor is picked up and spent on one enemy, and the level is won when the hero
/// stands on the goal cell with the door open.
/// </summary>
public class SokobanCastle : Sokoban
{
    public SokobanDoor? door;
    public Vector2Int goalPos;

    protected override void Start()
    {
        if (door == null) SceneDataWarning.Report(this, nameof(door), "is missing: the goal can never open");
        base.Start();
    }

    private bool IsDoorOpening => door != null && door.IsOpening;

    public void UpdateSwitch(Vector2Int pos, bool isOn)
    {
        if (GetTarget(pos) is not { } target) return;
        var lv = CurrentLevel;
        if (target is SokobanSwitch { switchTarget: { } lamp }) lamp.SetOn(isOn);
        if (isOn) lv?.PlaySEInList("Switch");
        if (door == null) return;
        door.UpdateView();
        if (door.IsOpen) lv?.PlaySEInList("Door");
    }

    public override void MovePlayer(Vector2Int v)
    {
        if (player == null) return;
        var lv = CurrentLevel;
        Face(player.Transform, v);
        var next = player.Pos + v;
        if (!IsInBoard(next)) return;
        var o = GetObstacle(next);
        if (o != null)
        {
            switch (o.type)
            {
                case SokobanObstacle.Type.Enemy:
                    if (player.HasSword)
                    {
                        CancelTouch();
                        StartSequence(CoFight(o));
                        return;
                    }
                    // The enemy turns to face the hero who bumped into it.
                    if (player.Pos.X < o.Pos.X) o.Transform.LocalRotation = Quaternion.Identity;
                    else if (player.Pos.X > o.Pos.X) o.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
                    lv?.PlaySEInList("Wall");
                    return;
                case SokobanObstacle.Type.Sword:
                    lv?.PlaySEInList("PickItem");
                    player.SetSword(true);
                    o.SetDead(true, false);
                    break;
                case SokobanObstacle.Type.Wall:
                    lv?.PlaySEInList("Wall");
                    return;
                default:
                    var beyond = next + v;
                    if (!IsInBoard(beyond) || GetObstacle(beyond) != null) return;
                    UpdateSwitch(next, false);
                    o.SetPos(beyond, this, false);
                    StartSequence(CoObstacleMove(o, moveTime));
                    break;
            }
        }
        CancelTouch();
        UpdateSwitch(player.Pos, false);
        player.SetPos(next, this, false);
        StartSequence(CoPlayerMove(moveTime));
        SaveHistory();
    }

    public override IEnumerator CoObstacleMove(SokobanObstacle o, float time)
    {
        CurrentLevel?.PlaySEInList("Push");
        yield return CoGlide(o.Transform, GridToPoint(o.Pos), time);
        o.SetPos(o.Pos, this, true);
        UpdateSwitch(o.Pos, true);
    }

    public override IEnumerator CoPlayerMove(float time)
    {
        var lv = CurrentLevel;
        lv?.SetInputState(false);
        lv?.PlaySound("Landing2");
        var p = player!;
        yield return CoGlide(p.Transform, GridToPoint(p.Pos), time);
        p.SetPos(p.Pos, this, true);
        UpdateSwitch(p.Pos, true);
        if (CheckComplete()) Complete();
        // The door's opening turns input back on when it ends.
        else if (!IsDoorOpening) lv?.SetInputState(true);
    }

    private IEnumerator CoFight(SokobanObstacle enemy)
    {
        var lv = CurrentLevel;
        var p = player!;
        lv?.SetInputState(false);
        lv?.PlaySEInList("Attack");
        p.HasSword = false;
        void Sheathe()
        {
            // An undo made before the swing ends has given the sword back: leave it in his hand.
            if (!p.HasSword) p.SetSword(false);
            p.anim?.PlayDefault();
        }
        if (p.anim != null) p.anim.PlayAnim("Attack", Sheathe, false);
        else Sheathe();
        var dissolve = (enemy as SokobanEnemy)?.chara?.dead ?? enemy.GetComponent<NoiseDead>();
        dissolve?.Dead(0.5f, 0f, true);
        yield return new WaitForSeconds(0.5f);
        dissolve?.Reset();
        // The dissolve may have just put the object away; a beaten enemy stays active (invisible) so that an
        // undo can show it again.
        if (enemy is SokobanEnemy) enemy.SceneObject.SetActive(true);
        enemy.SetDead(true, false);
        SaveHistory();
        if (!IsDoorOpening) lv?.SetInputState(true);
    }

    public override bool CheckComplete() => player != null && player.Pos == goalPos && door != null && door.IsOpen;

    public override void Complete() => StartSequence(CoComplete());

    private IEnumerator CoComplete()
    {
        var lv = CurrentLevel;
        lv?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        lv?.PlaySound("Solved2");
        player?.chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        lv?.Complete();
    }

    /// <summary>Pieces and sword as in the snapshot, the lamps lit where something stands, the door to match;
    /// target highlights are left alone here.</summary>
    public override void SetBoardWithHistory(SokobanHistory h)
    {
        if (player == null) return;
        player.SetPos(h.player.Pos, this, true);
        player.SetSword(h.HasSword);
        foreach (var node in h.obstacles)
        {
            var o = GetObstacleById(node.id);
            if (o == null) continue;
            o.SetPos(node.Pos, this, true);
            o.SetDead(node.IsDead, false);
        }
        foreach (var t in targets)
            if (t is SokobanSwitch { switchTarget: { } lamp }) lamp.SetOn(IsObjectOrPlayer(t.Pos));
        door?.UpdateView();
    }
}
