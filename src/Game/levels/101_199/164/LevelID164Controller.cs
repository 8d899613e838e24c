using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 164: the halls of level 163 with other rules. Door 0 leads on in the first two halls, no door in the last;
/// there the way out is the door in the ceiling, reached by turning the phone over while Zizo stands under it.
/// Turned over anywhere else, he falls up against the ceiling and the level starts again.
/// </summary>
public class LevelID164Controller : LevelID163Controller
{
    public SceneObject? statueFallen;
    public SceneObject? statueFallenShadow;
    public GyroUpsideDownDetect? upsideDownDetect;
    public LevelID163Zizo? zizo;
    public SceneObject? doorTop;
    public bool isUpsideDown;

    /// <summary>How far the ceiling's edge lies below the trapdoor's middle.</summary>
    public const float CeilingToEdge = 0.4f;

    /// <summary>Zizo's speed when the fall to the ceiling starts, in units a second.</summary>
    public const float FallStartSpeed = 15f;

    /// <summary>The phone has been held the right way up in this play: only a turn over from there makes Zizo fall,
    /// so a start with the phone still upside down (a reload after a fall) is played from as it is.</summary>
    public bool seenUpright;

    private bool isFalling;
    private Vector3 cameraStart;
    private bool cameraMoved;

    protected override void Start()
    {
        SetRoom(0);
        if (upsideDownDetect != null) upsideDownDetect.ChangeUpsideDownCallback = _ => OnUpsideDown();
    }

    public void OnUpsideDown()
    {
        if (upsideDownDetect != null) isUpsideDown = upsideDownDetect.IsCurrentUpsideDown && seenUpright;
    }

    public override void SetRoom(int id)
    {
        currentRoomId = id;
        statueLR?.SetActive(id == 0);
        statueFallen?.SetActive(id == 1);
        statueDown?.SetActive(id == 2);
    }

    public override bool OnDrop(LevelID163Zizo zizo)
    {
        int chosen = DoorTouched(zizo);
        if (chosen < 0) return false;
        var door = doors[chosen]!.SceneObject;
        if (chosen == 0 && currentRoomId < 2) StartSequence(CoSuccess(zizo, door));
        else StartSequence(CoFailed(zizo, door));
        return true;
    }

    protected override void Update()
    {
        var lv = Lv;
        if (!seenUpright && lv != null && !lv.disableInput && !lv.IsPausing && upsideDownDetect?.gyro is { } gyro && gyro.Acceleration.Y <= 0f)
            seenUpright = true;
        if (isFalling || lv == null || lv.disableInput || zizo == null || zizo.IsDragging || !isUpsideDown) return;
        isFalling = true;
        StartSequence(CoFall());
    }

    public IEnumerator CoFall()
    {
        var lv = Lv;
        var z = zizo!;
        lv?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        lv?.PlaySEInList("Fall");
        float speed = FallStartSpeed;
        z.zizo?.PlayAnimSimple("Fall");
        z.zizo?.ShowShadow(false);
        if (currentRoomId == 1) statueFallenShadow?.SetActive(false);
        float top = doorTop != null ? doorTop.Transform.Position.Y : 0f;
        if (currentRoomId == 2 && Camera.Main is { } cam)
        {
            var from = cam.Transform.Position;
            var to = new Vector3(from.X, top - 4.5f, from.Z);
            if (!cameraMoved) cameraStart = from;
            cameraMoved = true;
            GameController.Instance?.TimeAction(1f, t => cam.Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        }
        // One step a frame: the step uses the speed from before this frame's 1% rise, the fallen statue the speed after it.
        while (true)
        {
            var p = z.Transform.Position;
            float v = speed;
            speed *= 1.01f;
            float y = p.Y + v * Time.DeltaTime;
            if (y >= top - 3f)
            {
                z.Transform.Position = new Vector3(p.X, top, p.Z);
                break;
            }
            z.Transform.Position = new Vector3(p.X, y, p.Z);
            if (currentRoomId == 1 && statueFallen != null)
            {
                var s = statueFallen.Transform.Position;
                statueFallen.Transform.Position = new Vector3(s.X, s.Y + speed * Time.DeltaTime, s.Z);
            }
            yield return null;
        }
        var topCol = doorTop?.GetComponent<BoxCollider2D>();
        if (currentRoomId == 2 && topCol != null && z.IsIntersects(topCol))
        {
            bool ends = SharedEnding.Claim(lv);
            SoundManager.Instance?.PlaySE("Landing", false);
            SoundManager.Instance?.PlaySE("Solving2", false);
            z.zizo?.PlayDefault();
            // Upside down about the screen axis: he stands on the ceiling.
            z.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 180f);
            z.zizo?.dead?.Dead(1f, 0f, false);
            z.zizo?.StopAllParticles();
            yield return new WaitForSeconds(1f);
            if (ends) lv?.Complete();
            yield break;
        }
        // Anywhere else he lands head first against the ceiling's edge, in view below it, not up in the vault
        // behind the header and the back button.
        z.Transform.Position = new Vector3(z.Transform.Position.X, top - CeilingToEdge, z.Transform.Position.Z);
        z.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 180f);
        if (currentRoomId == 2) lv?.PlaySound("Hit");
        if (SharedEnding.Claim(lv)) lv?.FailAndReloadLevel();
    }

    // The camera belongs to the game, not to this level: leaving or reloading puts it back.
    protected override void OnDestroy()
    {
        if (cameraMoved && Camera.Main is { } cam) cam.Transform.Position = cameraStart;
    }
}
