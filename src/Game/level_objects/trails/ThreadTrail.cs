namespace Morvane;

/// <summary>The thread streak of its level.</summary>
public class ThreadTrail : StreakTrail
{
}
