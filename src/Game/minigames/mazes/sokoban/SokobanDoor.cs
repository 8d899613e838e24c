using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A door with lamps: open while every lamp is lit. Opening dissolves it and holds the level's input
/// for half a second.</summary>
public class SokobanDoor : Component
{
    public List<SokobanSwitchTarget> switchTargets = new();
    public SceneObject? lockedImage;
    public NoiseDead? doorDead;

    public bool IsOpening { get; private set; }

    // Set from the opening until the door is shut again: an undo that keeps both lamps lit must not open it twice.
    private bool opened;

    public bool IsOpen
    {
        get
        {
            foreach (var t in switchTargets)
                if (t == null || !t.IsOn) return false;
            return true;
        }
    }

    /// <summary>Opens when every lamp is lit, else shows the door locked. Callers call it when a lamp changed.</summary>
    public void UpdateView()
    {
        if (IsOpen) Open();
        else Close();
    }

    public void Open()
    {
        if (opened) return;
        opened = true;
        StartSequence(CoOpen());
    }

    public void Close()
    {
        opened = false;
        if (lockedImage != null) lockedImage.SetActive(true);
        doorDead?.ResetAll();
    }

    private IEnumerator CoOpen()
    {
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        IsOpening = true;
        doorDead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        if (lockedImage != null) lockedImage.SetActive(false);
        lv?.PlaySEInList("Success");
        lv?.SetInputState(true);
        IsOpening = false;
    }
}
