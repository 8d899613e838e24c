/*
 * Keeps one tile's number, switch state and pin, and draws them. SumPuzzle sets Pos before calling
 * Init, then forwards taps to Pressed, which either toggles the pin or flips the tile depending on
 * the board's mode; the board then re-adds the sums from IsOn.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One number tile of a <see cref="SumPuzzle"/>: on or off, and pinned or not.</summary>
public class SumPuzzleTile : Component
{
    public Vector2Int Pos;
    public int Num;
    public SpriteRenderer? bg;
    public SpriteRenderer? image;
    public SumPuzzle? controller;
    public SceneObject? pin;
    public bool isPinned;

    public bool IsOn { get; set; }

    public void Init(SumPuzzle owner)
    {
        controller = owner;
        if (bg != null) bg.SortingOrder = -Pos.Y;
        if (image != null) image.Sprite = owner.NumSprite(Num);
        UpdateView();
    }

    public void Pressed()
    {
        if (controller != null && controller.IsPinMode)
        {
            SetPin(!isPinned);
            return;
        }
        // Outside pin mode a pinned tile ignores the tap and keeps its state.
        if (isPinned) return;
        SetOn(!IsOn);
        SoundManager.Instance?.PlaySE("Switch2", false);
    }

    public virtual void UpdateView()
    {
        if (bg != null && controller != null) bg.Sprite = IsOn ? controller.tileOn : controller.tileOff;
        if (image != null) image.Transform.LocalPosition = new Vector3(0, IsOn ? 0 : controller?.TileImageOffset ?? 0, 0);
    }

    public void SetPin(bool on)
    {
        // With no pin object the tile can't be pinned, so isPinned never blocks it without a
        // visible mark.
        if (pin == null) return;
        isPinned = on;
        pin.SetActive(on);
        GameController.Instance?.level?.PlaySEInList("Pin");
    }

    public void SetOn(bool on)
    {
        IsOn = on;
        UpdateView();
    }
}
