using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo, dragged by the finger: dropped on Lugran he attacks, dropped on the fallen lantern he takes it up.
/// Knocked down he stays touchable, and his lantern can then be a point of the torch line.</summary>
public class LevelID338Zizo : LevelID338Unit
{
    public SceneObject? aquireEffect;
    public LineSnapPoint? snapPoint;
    public BoxCollider2D? hitArea;
    public Transform? downPosition;
    public Vector3 initialPosition;

    /// <summary>The lantern drawn in his hand, shown while he carries it.</summary>
    public SceneObject? heldLantern;

    public bool HasLantern { get; set; }

    public override void CalcRect()
    {
        if (hitArea == null)
        {
            base.CalcRect();
            return;
        }
        var s = Transform.LossyScale;
        rect = new Rect(hitArea.Offset.X * s.X, hitArea.Offset.Y * s.Y, hitArea.Size.X * s.X, hitArea.Size.Y * s.Y);
    }

    public override void EndDrag()
    {
        IsDragging = false;
        var lugran = controller?.lugran;
        if (hitArea != null && lugran?.col != null && !lugran.IsActing && hitArea.Bounds.Intersects(lugran.col.Bounds))
        {
            // Zizo stays where he was dropped: the attack takes him on from there.
            if (lugran.IsInPain) controller!.StartFinalAttack();
            else controller!.StartZizoAttack();
            return;
        }
        var lantern = controller?.droppedLantern;
        if (!HasLantern && hitArea != null && lantern is { IsActive: true, col: not null } && hitArea.Bounds.Intersects(lantern.col.Bounds))
        {
            lantern.Hide();
            if (aquireEffect != null) GameController.Instance?.ShowParticle(aquireEffect, Transform.Position);
            SoundManager.Instance?.PlaySE("Solved", false);
            GameController.Instance?.PlayVibration(Vibration.Mode.Nope);
            HasLantern = true;
            PlayAnim("Idle");
        }
        base.EndDrag();
    }

    public override void InitGame(LevelID338Controller controller)
    {
        base.InitGame(controller);
        initialPosition = Transform.LocalPosition;
    }

    public void PlayAnim(string key)
    {
        heldLantern?.SetActive(HasLantern);
        chara?.PlayAnimSimple(HasLantern ? key + "WithLantern" : key);
    }

    public override void Down()
    {
        if (downPosition != null) Transform.Position = downPosition.Position;
        PlayAnim("Down");
        IsDown = true;
        if (colForDown != null) adjustColliderSize?.ResetDefaultSize(colForDown.Offset, colForDown.Size);
    }

    public override void WakeUp()
    {
        base.WakeUp();
        PlayAnim("Idle");
    }
}
