/*
 * Keeps a two-state tile whose IsOn flag and two images change together in SetOn. Init starts a
 * trap on and a switch off, and FromHistory replaces that with the state stored in the snapshot.
 */
using Platform;

namespace Quillmarsh;

/// <summary>A trap (raised and deadly while on) or the switch that lowers it while a hero stands on it.</summary>
public class OneStrokeMazeSwitch : OneStrokeMazeItem
{
    public SceneObject? ImageOn;
    public SceneObject? ImageOff;
    public List<Sprite> ImageOnSprites = new();
    public List<Sprite> ImageOffSprites = new();

    public bool IsOn { get; protected set; }

    public override void Init(Vector2Int pos, int typeId)
    {
        base.Init(pos, typeId);
        // Only these two kinds get pictures and a starting state here; any other type keeps what
        // the scene gave it.
        if (type != OneStrokeMazeCommon.Type.Trap && type != OneStrokeMazeCommon.Type.Switch) return;
        SetPicture(ImageOn, ImageOnSprites, nameof(ImageOnSprites));
        if (type == OneStrokeMazeCommon.Type.Switch)
        {
            SetPicture(ImageOff, ImageOffSprites, nameof(ImageOffSprites));
            SetOn(false);
        }
        else SetOn(true);
    }

    private void SetPicture(SceneObject? target, List<Sprite> list, string field)
    {
        var r = target?.GetComponent<SpriteRenderer>();
        // For a typeId outside the list PictureAt warns and returns null, and the current picture
        // stays.
        if (r != null && PictureAt(list, typeId, field) is { } s) r.Sprite = s;
    }

    public void SetOn(bool on)
    {
        IsOn = on;
        ImageOn?.SetActive(on);
        ImageOff?.SetActive(!on);
    }

    public override void FromHistory(OneStrokeMazeHistoryNode node)
    {
        if (node.IsDead) Dead();
        else Show();
        SetOn(node.val == 1);
    }
}
