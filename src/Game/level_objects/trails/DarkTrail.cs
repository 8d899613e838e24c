namespace Morvane;

/// <summary>A dark streak, sent by <see cref="DarkTrailController"/> and <see cref="RivurHandTrail"/>.</summary>
public class DarkTrail : StreakTrail
{
}
