namespace Morvane;

/// <summary>The exchange of a fight on the dragon's course: both numbers fall by the same step each frame.</summary>
public static class FlappyFight
{
    /// <summary>One frame's step: 1 while the smaller number is below 10, else a tenth of it.</summary>
    public static int Step(int power, int val)
    {
        int m = Math.Min(power, val);
        return m < 10 ? 1 : m / 10;
    }

    /// <summary>A fight is lost when the enemy's number is at least the dragon's (a tie included).</summary>
    public static bool IsLost(int power, int val) => val >= power;
}
