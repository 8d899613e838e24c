/*
 * Turns finger travel into steps of a crank. StartDrag resets the travel, then each UpdateDrag
 * adds the distance from lastPoint to moveLen and spends thresholdLen of it on at most one step.
 * The step count numRotate and the bucket's height outlast a drag, so a released crank resumes
 * where it stood.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 31's well crank: dragged, every stretch of finger travel turns it a step and raises the bucket; at
/// the top the bucket's mushroom can be taken. Only the length travelled counts, not the way it goes.</summary>
public class LevelID31Well : DragAndDropUnit
{
    public List<SceneObject> handles = new();
    public SceneObject? bucket;
    public SceneObject? line;
    public DragAndDropItem? mashroom;
    public float thresholdLen = 0.5f;
    public float upVal = 0.2f;
    public float bucketTargetY;
    public Vector3 lineFinalScale = new(1, 0.45f, 1);
    public int numRotate;
    public Vector3 lastPoint;
    public float moveLen;

    protected override void Start()
    {
        base.Start();
        if (handles.Count == 0) SceneDataWarning.Report(this, nameof(handles), "is empty: the crank turns without being drawn");
        // With a threshold of zero, moveLen would meet it on every update, and a motionless finger
        // would still raise the bucket.
        if (thresholdLen <= 0f)
        {
            SceneDataWarning.Report(this, nameof(thresholdLen), $"is {thresholdLen}; a step takes 0.5 of travel");
            thresholdLen = 0.5f;
        }
        if (bucket == null) SceneDataWarning.Report(this, nameof(bucket), "is not set: the bucket never comes up");
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPoint = point;
        moveLen = 0f;
        PlaySound("Switch3");
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        moveLen += Vector3.Distance(point, lastPoint);
        if (moveLen >= thresholdLen && bucket != null)
        {
            numRotate++;
            // Subtracting keeps the surplus: at a threshold of 0.5, travel of 0.7 makes a step and
            // carries 0.2 forward.
            moveLen -= thresholdLen;
            // Shows one handle picture and hides the rest. An empty list skips the loop, so the
            // modulo never divides by zero.
            for (int i = 0; i < handles.Count; i++) handles[i].SetActive(i == numRotate % handles.Count);
            var b = bucket.Transform.LocalPosition;
            float y = b.Y + upVal;
            // The height is local to the bucket's parent, and the last step is cut to land exactly
            // on bucketTargetY.
            if (y >= bucketTargetY)
            {
                bucket.Transform.LocalPosition = new Vector3(b.X, bucketTargetY, b.Z);
                if (line != null) line.Transform.LocalScale = lineFinalScale;
                IsInactive = true;
                GameController.Instance?.SoundAndVibration("Solved", Vibration.Mode.Peek);
                if (mashroom != null) mashroom.IsInactive = false;
                return true;
            }
            bucket.Transform.LocalPosition = new Vector3(b.X, y, b.Z);
        }
        lastPoint = point;
        return false;
    }
}
