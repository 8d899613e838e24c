using System.Text;
using Kestrune.Engine;

namespace Game.Tests.Save.LookAlike;

/// <summary>Written under the name of a profile record (see <see cref="Payload.Renamed"/>) but with a text where a number belongs.</summary>
[SaveRecord]
public sealed class UserFigureData
{
    public string id = "x";
    public int num;
    public bool isNew;
}

internal static class Payload
{
    /// <summary>The graph with one class name replaced; names are length-prefixed and nothing points at offsets,
    /// so the stream stays well formed.</summary>
    public static byte[] Renamed(byte[] payload, string from, string to)
    {
        static byte[] Prefixed(string s)
        {
            var ms = new MemoryStream();
            new BinaryWriter(ms, Encoding.UTF8).Write(s);
            return ms.ToArray();
        }
        var a = Prefixed(from);
        var b = Prefixed(to);
        int at = payload.AsSpan().IndexOf(a);
        if (at < 0) throw new InvalidOperationException($"{from} is not in the payload");
        return [.. payload[..at], .. b, .. payload[(at + a.Length)..]];
    }
}
