namespace Platform;

/// <summary>
/// Warnings about scene data or content the game can carry on without (a missing reference, a list too
/// short): one line on standard error, also kept by the running engine so a test can read them.
/// </summary>
public static class Log
{
    public static void Warning(string message)
    {
        Engine.CurrentOrNull?.AddWarning(message);
        Console.Error.WriteLine("warning: " + message);
    }
}
