/*
 * Keeps a tile's state, picture and tap lock in step: Detect turns it and reports to the board,
 * which answers after judging the pair with SetNormal or SetCleared.
 */
using Platform;

namespace Morvane;

/// <summary>A face-down tile of the pairs game: a tap turns it and reports it; a turned or cleared tile takes no taps.</summary>
public class MemoryMatchTile : TapUnit
{
    public enum State { Normal = 0, Selected = 1, Cleared = 2 }

    public SceneObject? tileOff;
    public SceneObject? tileOn;
    public SceneObject? tileCleared;
    public State state = State.Normal;
    public int id { get; private set; }
    public MemoryMatch? game;

    /// <summary>
    /// Two tiles share each pair id; -1 goes to an odd leftover tile and lies outside the sound and
    /// colour lists.
    /// </summary>
    public void InitGame(MemoryMatch owner, int pairId)
    {
        game = owner;
        id = pairId;
        UpdateView();
    }

    public void SetNormal()
    {
        state = State.Normal;
        IsInactive = false;
        UpdateView();
    }

    public void SetCleared()
    {
        state = State.Cleared;
        IsInactive = true;
        UpdateView();
    }

    public void UpdateView()
    {
        tileOff?.SetActive(state == State.Normal);
        tileOn?.SetActive(state == State.Selected);
        tileCleared?.SetActive(state == State.Cleared);
    }

    public override bool Detect()
    {
        state = State.Selected;
        // Locked before the report, so the same tile cannot be tapped again and matched with
        // itself.
        IsInactive = true;
        UpdateView();
        game?.OnSelectTile(this);
        return base.Detect();
    }
}
