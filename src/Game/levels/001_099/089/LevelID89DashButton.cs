/*
 * Update first moves the button to the camera's x, then turns touches into Run and Stop calls on
 * Zizo. isPressing links the two: a touch that goes down inside col sets it, and a lift calls Stop
 * only while it is set. Run and Stop are thus called once per press, not on every frame of it.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 89's on-screen dash button: it keeps to the middle of the view as the camera follows Zizo, and while a
/// finger that went down on it stays down, Zizo runs.
/// </summary>
public class LevelID89DashButton : Component
{
    public Transform? arrow;
    public BoxCollider2D? col;
    public SpriteRenderer? bg;
    public Sprite? spriteOn, spriteOff;
    public float iconYOff, iconYOn;
    public LevelID89Player? zizo;
    public bool EnableRotate;
    public bool isPressing;

    protected override void Update()
    {
        // Comes before the input checks, so the button keeps its place in the view even while
        // input is disabled.
        FollowCameraPosition();
        var lv = GameController.Instance?.level;
        if (lv == null || lv.disableInput) return;
        var im = InputManager.Instance;
        if (im == null) return;
        // The finger's place is not tested here, so sliding off the button does not end the run.
        if (im.State == InputManager.TouchState.Up && isPressing)
        {
            isPressing = false;
            UpdateView(false);
            zizo?.Stop();
        }
        if (im.State == InputManager.TouchState.Down && col != null && Inside(col, lv.TouchPosition()))
        {
            isPressing = true;
            UpdateView(true);
            zizo?.Run();
        }
    }

    private static bool Inside(BoxCollider2D c, Vector3 p)
    {
        var b = c.Bounds;
        // The point takes the box's own z, leaving x and y to decide.
        return b.Contains(new Vector3(p.X, p.Y, b.Center.Z));
    }

    public void UpdateView(bool on)
    {
        if (bg != null) bg.Sprite = on ? spriteOn : spriteOff;
        if (arrow != null)
        {
            var p = arrow.LocalPosition;
            arrow.LocalPosition = new Vector3(p.X, on ? iconYOn : iconYOff, p.Z);
        }
    }

    public void FollowCameraPosition()
    {
        if (Camera.Main is not { } cam) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(cam.Transform.Position.X, p.Y, p.Z);
    }
}
