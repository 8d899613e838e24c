namespace Morvane;

/// <summary>What the dark streaks read of the lane-runner math game: the best power the player could still reach,
/// the hero's power, and the game's own failure.</summary>
public interface ILaneMathGame
{
    int CurrentBestPower { get; }
    int Power { get; }
    void Failed();
}
