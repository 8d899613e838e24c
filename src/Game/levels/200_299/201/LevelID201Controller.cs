using Platform;

namespace Morvane;

/// <summary>
/// Level 201's shared motion reader: it reads the phone once a frame and hands a shake to both units, so Zizo's hop
/// and the turtle's flip always come from the same shake (each unit reading the reader itself would see a sample
/// the other had already used).
/// </summary>
public class LevelID201Controller : Component
{
    public GyroController? gyro;
    public GyroUpsideDownDetect? upsideDownDetect;
    public BoxCollider2D? ceilingCol;
    public Transform? ceilingPoint, floorPoint;
    public LevelID201Unit? zizo;
    public LevelID201Unit? boneTurtle;
    public SceneObject? guardEffect;

    protected override void Start()
    {
        if (gyro != null)
        {
            gyro.IsCheckPattern2Only = true;
            gyro.SetShakeDetectionThreshold(2f);
        }
        if (upsideDownDetect != null) upsideDownDetect.ChangeUpsideDownCallback = OnUpsideDown;
    }

    /// <summary>Turning the phone over does nothing in this level.</summary>
    public void OnUpsideDown(bool isUpsideDown) { }

    protected override void Update()
    {
        var level = GameController.Instance?.level;
        if (gyro == null || level == null || level.disableInput || level.IsFinished) return;
        bool zizoFree = zizo != null && !zizo.IsActing, turtleFree = boneTurtle != null && !boneTurtle.IsActing;
        if (!zizoFree && !turtleFree) return;
        if (!gyro.UpdateShakeCount(false)) return;
        if (zizoFree) zizo!.OnShake();
        if (turtleFree) boneTurtle!.OnShake();
    }
}
