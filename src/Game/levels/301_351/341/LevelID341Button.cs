using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A floor button of level 341. Held still it walks the party in its direction until the finger lifts; dragged
/// farther it comes loose and follows the finger, and dropped near an open hole it locks in and becomes floor.
/// A button in a hole needs twice the pull to come loose, and one the party stands on cannot be taken away: the
/// party falls.
/// </summary>
public class LevelID341Button : DragAndDropUnit
{
    public LevelID341Player? player;
    public List<LevelID341ButtonSlot> slots = new();
    /// <summary>1 forward, -1 back.</summary>
    public int dir = 1;
    public Vector3 touchStartPos;
    /// <summary>A touch is a press only while the finger stays within this distance of where it began.</summary>
    public float buttonDetectlen = 0.3f;
    /// <summary>Seconds a touch must last before it is a press.</summary>
    public float buttonDetectTime = 0.15f;
    /// <summary>Distance the finger must travel to pull the button loose.</summary>
    public float dragDetectLen = 0.6f;
    public float currentDragDetectLen;
    public bool isButtonDragging;
    public float touchStartTime;
    public bool isStartPlayerMove;
    public Vector3 initilalPosition;
    public float slotDetectLen = 1f;
    public SpriteRenderer? sr;
    /// <summary>Index 0 released, index 1 pressed.</summary>
    public List<Sprite> sprites = new();

    protected override void Start()
    {
        base.Start();
        initilalPosition = Transform.Position;
    }

    public void MovePlayer()
    {
        player?.Move(dir);
        SetFace(1);
    }

    public void StopPlayer()
    {
        player?.Stop();
        SetFace(0);
    }

    public void Reset()
    {
        SetFace(0);
        isButtonDragging = false;
    }

    private void SetFace(int i)
    {
        if (sr != null && i < sprites.Count) sr.Sprite = sprites[i];
    }

    private LevelID341ButtonSlot? Holder => slots.FirstOrDefault(s => s != null && ReferenceEquals(s.button, this));

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        isButtonDragging = false;
        touchStartPos = point;
        touchStartTime = Time.TimeSinceStart;
        isStartPlayerMove = false;
        currentDragDetectLen = Holder != null ? dragDetectLen * 2f : dragDetectLen;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (isButtonDragging) return base.UpdateDrag(point, offset);
        float d = Vector3.Distance(touchStartPos, point);
        var lv = level;
        if (d >= currentDragDetectLen)
        {
            Holder?.RemoveButton();
            if (player != null && player.CheckFailed())
            {
                // The button was under the party: it stays in the hall, and the party falls.
                Transform.Position = initilalPosition;
                lv?.SortSprites(SceneObject, 0);
                return true;
            }
            lv?.PlaySEInList("ButtonDrag");
            isButtonDragging = true;
            lv?.SortSprites(SceneObject, 100);
            StopPlayer();
            return false;
        }
        if (!isStartPlayerMove && Time.TimeSinceStart - touchStartTime >= buttonDetectTime && d <= buttonDetectlen)
        {
            lv?.PlaySEInList("ButtonOn");
            isStartPlayerMove = true;
            MovePlayer();
        }
        return false;
    }

    public override void EndDrag()
    {
        StopPlayer();
        if (isButtonDragging)
        {
            var here = Transform.Position;
            var open = slots.Where(s => s != null && !s.IsButton)
                .OrderBy(s => Vector2.Distance(new Vector2(s.Transform.Position.X, s.Transform.Position.Y), new Vector2(here.X, here.Y)))
                .FirstOrDefault();
            if (open != null && Vector2.Distance(new Vector2(open.Transform.Position.X, open.Transform.Position.Y), new Vector2(here.X, here.Y)) <= slotDetectLen)
            {
                IsDragging = false;
                isButtonDragging = false;
                open.SetButton(this);
                level?.PlaySEInList("FixButton", Vibration.Mode.Nope);
                return;
            }
            Transform.Position = initilalPosition;
            level?.SortSprites(SceneObject, 0);
            SoundManager.Instance?.PlaySE("Reset", false);
            isButtonDragging = false;
        }
        base.EndDrag();
    }
}
