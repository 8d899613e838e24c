namespace Game.Tests.Minigames.Sokoban;

/// <summary>The moves of a breadth-first search's answer, read back from each position's predecessor.</summary>
internal static class SolverPath
{
    public static string Walk(Dictionary<string, (string? From, char Move)> prev, string key)
    {
        var moves = new List<char>();
        while (prev[key].From is { } from)
        {
            moves.Add(prev[key].Move);
            key = from;
        }
        moves.Reverse();
        return new string(moves.ToArray());
    }
}
