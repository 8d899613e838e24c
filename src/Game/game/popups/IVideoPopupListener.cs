namespace Morvane;

/// <summary>A part of a level that takes part in the HUD's video popup while that level is played (level 313).</summary>
public interface IVideoPopupListener
{
    /// <summary>Runs right after the popup has opened over the paused level.</summary>
    void OnVideoPopupShown(GemPopup popup);
}
