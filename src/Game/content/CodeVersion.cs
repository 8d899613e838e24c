using System.Reflection;
using System.Text;

namespace Morvane.Content;

/// <summary>
/// A version of the code that makes some content: a hash of the compiled bodies of every method and
/// constructor of the given types and the types nested in them (lambdas and their closures included).
/// Any edit of that code gives another version, so content cached under the old one is made again.
/// </summary>
public static class CodeVersion
{
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The version of the types' code, whatever order they are given in.</summary>
    public static ulong Of(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        var list = new List<Type>();
        foreach (var t in types) Gather(t, seen, list);
        list.Sort((x, y) => string.CompareOrdinal(x.FullName, y.FullName));
        ulong h = 0xcbf29ce484222325UL;
        foreach (var t in list)
        {
            h = Mix(h, t.FullName ?? t.Name);
            var members = new List<MethodBase>();
            members.AddRange(t.GetMethods(All));
            members.AddRange(t.GetConstructors(All));
            members.Sort((x, y) => string.CompareOrdinal(x.ToString(), y.ToString()));
            foreach (var m in members)
            {
                h = Mix(h, m.ToString() ?? m.Name);
                var il = m.GetMethodBody()?.GetILAsByteArray();
                if (il is not null) h = Mix(h, il);
            }
            foreach (var f in t.GetFields(All))
                if (f.IsLiteral) h = Mix(h, f.Name + "=" + f.GetRawConstantValue());
        }
        return h;
    }

    /// <summary>The version of one method's own body (what it calls is not looked into).</summary>
    public static ulong OfMethod(MethodBase method)
    {
        ulong h = Mix(0xcbf29ce484222325UL, (method.DeclaringType?.FullName ?? "") + "::" + method);
        var il = method.GetMethodBody()?.GetILAsByteArray();
        return il is null ? h : Mix(h, il);
    }

    /// <summary>The types of one namespace in an assembly (with their nested types).</summary>
    public static IEnumerable<Type> InNamespace(Assembly assembly, string ns) =>
        assembly.GetTypes().Where(t => t.Namespace == ns && !t.IsNested);

    /// <summary>Combines a version with more values (an item's name and size).</summary>
    public static ulong With(ulong version, string text, params int[] numbers)
    {
        ulong h = Mix(version, text);
        foreach (var n in numbers) h = Mix(h, BitConverter.GetBytes(n));
        return h;
    }

    private static void Gather(Type t, HashSet<Type> seen, List<Type> list)
    {
        if (!seen.Add(t)) return;
        list.Add(t);
        foreach (var n in t.GetNestedTypes(All)) Gather(n, seen, list);
    }

    private static ulong Mix(ulong h, string s) => Mix(h, Encoding.UTF8.GetBytes(s));

    private static ulong Mix(ulong h, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            h ^= b;
            h *= 0x100000001b3UL;
        }
        // Ends each value, so ("ab","c") and ("a","bc") differ.
        h ^= 0xff;
        h *= 0x100000001b3UL;
        return h;
    }
}
