namespace Platform;

/// <summary>Typed characters for text fields, written by input sources (a window's character events, tests).</summary>
public sealed class TextInputQueue
{
    private readonly Queue<char> chars = new();

    /// <summary>Whether a source has ever typed into the queue; then fields take characters only from it.</summary>
    public bool HasSource { get; private set; }

    public void Type(string text)
    {
        lock (chars)
        {
            HasSource = true;
            foreach (var c in text) chars.Enqueue(c);
        }
    }

    /// <summary>Takes everything typed since the last call.</summary>
    public string Take()
    {
        lock (chars)
        {
            if (chars.Count == 0) return "";
            var s = new string(chars.ToArray());
            chars.Clear();
            return s;
        }
    }
}

