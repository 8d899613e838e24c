/*
 * Runs one crane through a catch: the board's InitGame hides it, StartHang shows it and plays
 * CoHang, and Release gives the character back once the pairs are all cleared. CoHang goes down
 * and up again through CoMove, swapping the open body for the closed one at the bottom. IsHanging
 * is set before the descent, so the board's surprise reaction leaves this crane's character out.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The dark crane of a miss: it comes down over its watching character, carries it up and hangs there,
/// bobbing, until the board is cleared and it lets go.</summary>
public class MemoryMatchDarkCrane : Component
{
    public SceneObject? target;
    public SceneObject? chara;
    public SceneObject? craneBody;
    public SceneObject? craneBodyOpen;
    public VerticalPingPongBounce? bounce;
    public CharacterBase? targetChara;
    public MemoryMatch? game;
    public bool IsHanging { get; private set; }
    public bool isSound = true;

    /// <summary>How far above its character's feet the crane stops to catch it.</summary>
    public const float CatchHeight = 5f;

    public const float MoveTime = 0.5f, HoldTime = 0.2f;

    public void InitGame(MemoryMatch owner)
    {
        game = owner;
        targetChara = target?.GetComponentInChildren<CharacterBase>(true);
        SceneObject.SetActive(false);
    }

    public void StartHang()
    {
        SceneObject.SetActive(true);
        IsHanging = true;
        StartSequence(CoHang());
    }

    public IEnumerator CoHang()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        chara?.SetActive(false);
        craneBody?.SetActive(false);
        craneBodyOpen?.SetActive(true);
        var start = Transform.Position;
        // A target at height -2 makes the crane stop at 3.
        var end = (target?.Transform.Position ?? start) + new Vector3(0, CatchHeight, 0);
        if (isSound) level?.PlaySEInList("Crane");
        yield return CoMove(start, end);
        chara?.SetActive(true);
        craneBody?.SetActive(true);
        craneBodyOpen?.SetActive(false);
        target?.SetActive(false);
        yield return new WaitForSeconds(HoldTime);
        // Started on the board and not waited for, so the other characters react while the crane
        // is already climbing.
        if (game != null) game.StartSequence(game.CoShowSurprise());
        yield return CoMove(end, start);
        bounce?.StartMove();
        // The board's judging leaves input off after a miss that sent a crane, so this is where
        // the taps come back.
        level?.SetInputState(true);
    }

    private IEnumerator CoMove(Vector3 from, Vector3 to)
        => LevelTime.CoTimeAction(MoveTime, t => Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));

    public void Release()
    {
        chara?.SetActive(false);
        craneBody?.SetActive(false);
        craneBodyOpen?.SetActive(true);
        target?.SetActive(true);
        IsHanging = false;
        if (targetChara == null) return;
        targetChara.PlayDefault();
        targetChara.dead?.Appear(0.5f, 0f);
    }
}
