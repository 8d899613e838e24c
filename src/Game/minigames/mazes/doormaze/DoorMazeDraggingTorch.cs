using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The one carried copy of a door-maze torch: it catches fire from lava or a burning torch, and while
/// it burns it lights the cold torches it touches.</summary>
public class DoorMazeDraggingTorch : DragAndDropUnit
{
    public DoorMazeTorch? originalTorch;
    public DoorMazeController? controller;
    public BoxCollider2D? lavaCol;
    /// <summary>The torch head: the part that touches lava and other torches.</summary>
    public BoxCollider2D? fireCol;
    public SceneObject? flame;
    public bool isFired;
    public AudioClip? fireSound;

    public void InitDrag(DoorMazeTorch torch)
    {
        SceneObject.SetActive(true);
        originalTorch = torch;
        isFired = torch.IsFired;
        flame?.SetActive(isFired);
        ForceStartDrag();
        GameController.Instance?.SoundAndVibration("Switch3", Vibration.Mode.Pop);
    }

    public void Fire()
    {
        isFired = true;
        flame?.SetActive(true);
        PlaySound(fireSound);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        var torches = controller?.torches;
        if (!isFired)
        {
            if (Overlaps(fireCol, lavaCol)) Fire();
            else if (torches != null)
            {
                foreach (var t in torches)
                {
                    if (t == null || t == originalTorch || !t.IsFired || !Overlaps(fireCol, t.col)) continue;
                    Fire();
                    break;
                }
            }
        }
        else if (torches != null)
        {
            foreach (var t in torches)
            {
                if (t == null || t == originalTorch || t.IsFired || !Overlaps(fireCol, t.col)) continue;
                t.Fire();
                PlaySound(fireSound);
                break;
            }
        }
        return result;
    }

    public override void EndDrag()
    {
        PlaySound("Reset");
        originalTorch?.ReleaseDraggingTorch(isFired);
        base.EndDrag();
        Transform.Position = new Vector3(-50f, -50f, 0f);
        SceneObject.SetActive(false);
    }

    /// <summary>Box against box on all three axes; boxes that only touch overlap.</summary>
    public static bool Overlaps(BoxCollider2D? a, BoxCollider2D? b)
        => a != null && b != null && a.Enabled && b.Enabled && a.Bounds.Intersects(b.Bounds);
}
