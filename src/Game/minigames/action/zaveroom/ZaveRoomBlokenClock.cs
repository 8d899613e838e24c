/*
 * Remembers which of three parts have been mounted and makes the clock findable once all are. A
 * ZaveRoomClockParts dropped on the clock calls DropParts, where its id picks both the flag and
 * the mounted picture, and the loose object is then hidden.
 */
using Platform;

namespace Morvane;

/// <summary>The broken clock: three loose parts dropped on it are mounted; with all three it can be found.</summary>
public class ZaveRoomBlokenClock : ObjectFindGameTarget
{
    public SceneObject? handleCenter;
    public List<SceneObject> parts = new();
    public bool[] on = new bool[3];

    protected override void Start()
    {
        base.Start();
        if (parts.Count != 3) SceneDataWarning.Report(this, nameof(parts), $"holds {parts.Count} parts, not 3: the missing ones are never shown");
        foreach (var p in parts) p?.SetActive(false);
        handleCenter?.SetActive(false);
        // Findable only once mended.
        IsInactive = true;
    }

    public void DropParts(ZaveRoomClockParts part)
    {
        if (part.id < 0 || part.id >= on.Length)
        {
            SceneDataWarning.Report(part, nameof(part.id), $"is {part.id}, not 0 to 2: the part does not fit");
            return;
        }
        on[part.id] = true;
        // With only two parts listed, id 2 still counts as mounted; it just has no picture to
        // show.
        if (part.id < parts.Count) parts[part.id]?.SetActive(true);
        if (on[1] && on[2]) handleCenter?.SetActive(true);
        if (on[0] && on[1] && on[2])
        {
            PlaySound("Solved2");
            IsInactive = false;
        }
        else PlaySound("Solved");
        part.SceneObject.SetActive(false);
    }
}
