using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 195's bomb: dropped by the bug with its fuse burning, it is rolled by tilting the phone. Its blast breaks
/// the rock and wins when the rock is within reach and Zizo is not; a blast that reaches Zizo kills him, and one that
/// misses the rock loses the level. A blast by the cracked wall also breaks it open on the hidden coin.
/// </summary>
public class LevelID195BombBugBomb : BombBugBomb
{
    public GyroController? gyro;
    public Rigidbody2D? rb;
    public float forceRatio = 10f;
    public float TimeToExplosion = 5f;
    public SceneObject? rock;
    public float rockDetectLen = 4f;
    public PhysicalDragUnitSimple? zizo;
    public Transform? zizoPos;
    public float zizoDetectLen = 2f;
    public CircleCollider2D? col;
    public LevelID195CoinCrack? coinCrack;

    public const float FailDelay = 1f;

    public bool IsExploded { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void FixedUpdate()
    {
        if (IsExploded || rb == null || gyro == null) return;
        var a = gyro.Acceleration;
        rb.AddForce(new Vector2(a.X * forceRatio, a.Y * forceRatio));
    }

    public override void OnExplosion()
    {
        if (IsExploded) return;
        IsExploded = true;
        var level = CurrentLevel;
        level?.PlaySEInList("Explosion", Vibration.Mode.Nope);
        if (col != null) col.Enabled = false;
        // Without its collider the bomb would fall through the ground while the blast shows.
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType2D.Kinematic;
        }
        var at = Transform.Position;
        bool zizoHit = zizoPos != null && Vector3.Distance(at, zizoPos.Position) <= zizoDetectLen;
        if (zizoHit && zizo != null)
        {
            zizo.CancelDrag();
            zizo.IsDisableInput = true;
            if (zizo.SceneObject.GetComponentInChildren<CharacterBase>() is { } chara)
            {
                chara.PlayAnimSimple("Dead");
                chara.dead?.Dead(1f, 0f, false);
            }
        }
        bool rockHit = rock != null && Vector3.Distance(at, rock.Transform.Position) <= rockDetectLen;
        if (rockHit) rock!.GetComponent<NoiseDead>()?.Dead(1f, 0f, false);
        if (coinCrack != null && Vector3.Distance(at, coinCrack.Transform.Position) <= coinCrack.bombDetectLen) coinCrack.Bomb();
        if (!zizoHit && rockHit) StartSequence(CoComplete());
        else
        {
            var gc = GameController.Instance;
            if (gc != null) gc.DelayedAction(() => CurrentLevel?.FailAndReloadLevel(), FailDelay);
            else level?.FailAndReloadLevel();
        }
    }

    public IEnumerator CoComplete()
    {
        GameController.Instance?.PlayCompleteSound();
        var level = CurrentLevel;
        level?.SetInputState(false);
        zizo?.CancelDrag();
        yield return new WaitForSeconds(1f);
        rock?.SetActive(false);
        level?.Complete();
    }
}
