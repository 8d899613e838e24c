/*
 * Reads the stick each frame in Update and turns it into at most one step, which CoMove then plays
 * out as a sequence. The isMoving flag is the lock between them: CoMove sets it, and whichever
 * sequence ends the step clears it, CoMoveCave after a cave and CoMove otherwise. A goal or an
 * event target ends CoMove early with the lock still held. Pieces are looked up by their Pos in
 * the objects list, which Start fills.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A maze walked cell by cell with the on-screen stick: walls block, a cave carries the hero to its partner,
/// an event target stops the hero for the level script, and the goal completes the level.
/// </summary>
public class SimpleMaze : GameBoard
{
    public List<SimpleMazeObject> objects = new();
    public SimpleMazeObject? player;
    public FloatingJoystick? joystick;
    public bool isMoving;
    public bool isFinished;
    public float moveTime = 0.15f;
    public float repeatTime = 0.25f;
    public float joystickThreshould = 0.5f;

    protected override void Start()
    {
        objects = GetComponentsInChildren<SimpleMazeObject>();
        // Init snaps each piece to its cell and sets its Pos, which every later lookup compares,
        // so it must run before any move.
        foreach (var o in objects) o.Init(this);
        player = objects.Find(o => o.type == SimpleMazeObject.Type.Player);
        if (player == null) Log.Warning(SceneObject.Name + ": SimpleMaze has no piece of type Player");
        if (joystick == null) Log.Warning(SceneObject.Name + ": SimpleMaze.joystick is not set");
        foreach (var o in objects)
        {
            if (o.type != SimpleMazeObject.Type.Cave || o.other != null) continue;
            // A cave without a partner is walked over like a floor.
            Log.Warning(o.SceneObject.Name + ": SimpleMazeObject.other of a cave is not set");
        }
    }

    /// <summary>
    /// Returns the first piece on the cell in list order, whatever its kind, and that can be the
    /// hero; use the overload with a type when several pieces may share a cell.
    /// </summary>
    public SimpleMazeObject? GetObject(Vector2Int pos)
    {
        foreach (var o in objects)
            if (o != null && o.Pos == pos) return o;
        return null;
    }

    public SimpleMazeObject? GetObject(Vector2Int pos, SimpleMazeObject.Type type)
    {
        foreach (var o in objects)
            if (o != null && o.Pos == pos && o.type == type) return o;
        return null;
    }

    public bool EnableMove(Vector2Int pos) => IsInBoard(pos) && GetObject(pos, SimpleMazeObject.Type.Wall) == null;

    public void SetPlayerLook(Vector2Int targetPos)
    {
        if (player == null) return;
        if (targetPos.X > player.Pos.X) player.Transform.LocalRotation = Quaternion.Identity;
        else if (targetPos.X < player.Pos.X) player.Transform.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
    }

    /// <summary>An event target stopped the hero; the level script that overrides this clears <see cref="isMoving"/>
    /// to let the hero walk on.</summary>
    public virtual void ShowEvent(SimpleMazeObject ev) { }

    public virtual void Complete()
    {
        isFinished = true;
        GameController.Instance?.level?.Complete();
    }

    protected override void Update()
    {
        if (isFinished) return;
        base.Update();
        var level = GameController.Instance?.level;
        if (isMoving || player == null || joystick == null || (level != null && level.disableInput)) return;
        var d = joystick.Direction;
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y);
        Vector2Int step;
        // The stronger axis wins and a tie goes sideways. With the threshold at 0.5, a stick at
        // (0.6, -0.3) steps one cell right, while (0.3, 0.4) gives no step.
        if (ax >= ay && ax >= joystickThreshould) step = new Vector2Int(d.X > 0 ? 1 : -1, 0);
        else if (ay >= ax && ay >= joystickThreshould) step = new Vector2Int(0, d.Y > 0 ? 1 : -1);
        else return;
        var target = player.Pos + step;
        // The hero turns even when the cell ahead is blocked; a vertical step keeps the old
        // facing.
        SetPlayerLook(target);
        if (EnableMove(target)) StartSequence(CoMove(target));
    }

    public IEnumerator CoMove(Vector2Int targetPos)
    {
        isMoving = true;
        // Goal and event target are tested before the glide, so the hero stays on the cell in
        // front of them and Pos does not change.
        if (GetObject(targetPos, SimpleMazeObject.Type.Goal) != null)
        {
            Complete();
            yield break;
        }
        if (GetObject(targetPos, SimpleMazeObject.Type.EventTarget) is { } ev)
        {
            ShowEvent(ev);
            yield break;
        }
        var hero = player!;
        var from = GridToPoint(hero.Pos);
        var to = GridToPoint(targetPos);
        yield return GridMotion.Glide(hero.Transform, from, to, moveTime);
        hero.Pos = targetPos;
        hero.UpdateOrder();
        if (GetObject(targetPos, SimpleMazeObject.Type.Cave) is { other: not null } cave)
        {
            StartSequence(CoMoveCave(cave));
            yield break;
        }
        // Waits out the rest of the repeat interval: 0.25 - 0.15 leaves 0.1 s, so a held stick
        // walks about one cell every 0.25 s.
        yield return new WaitForSeconds(repeatTime - moveTime);
        isMoving = false;
    }

    public IEnumerator CoMoveCave(SimpleMazeObject cave)
    {
        var hero = player!;
        GameController.Instance?.level?.PlaySEInList("Cave");
        hero.SceneObject.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        // Pos is set directly instead of through CoMove, so arriving on the partner cave does not
        // send the hero straight back.
        hero.Pos = cave.other!.Pos;
        hero.Transform.LocalPosition = GridToPoint(hero.Pos);
        hero.SceneObject.SetActive(true);
        hero.UpdateOrder();
        yield return new WaitForSeconds(0.25f);
        isMoving = false;
    }
}
