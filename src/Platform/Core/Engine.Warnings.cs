namespace Platform;

public sealed partial class Engine
{
    private readonly List<string> warnings = new();

    /// <summary>Every <see cref="Log.Warning"/> given while this engine ran, oldest first.</summary>
    public IReadOnlyList<string> Warnings => warnings;

    internal void AddWarning(string message) => warnings.Add(message);
}
