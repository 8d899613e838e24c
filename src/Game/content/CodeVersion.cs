using System.Reflection;
using System.Reflection.Emit;
using System.Text;

namespace Morvane.Content;

/// <summary>
/// A version of the code that makes some content: a hash of the compiled bodies of every method and
/// constructor of the given types and the types nested in them (lambdas and their closures included).
/// Any edit of that code gives another version, so content cached under the old one is made again. The
/// members and strings the code refers to are hashed by name, not by their numbers in the assembly, so an
/// edit elsewhere in the game leaves the version alone.
/// </summary>
public static class CodeVersion
{
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static CodeVersion()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is not OpCode op) continue;
            ushort v = (ushort)op.Value;
            if (op.Size == 1) OneByte[v] = op;
            else TwoByte[v & 0xff] = op;
        }
    }

    /// <summary>The version of the types' code, worked out once per build of their assemblies: the answer is
    /// kept in <paramref name="cache"/> under the assemblies' build ids, so a start of the same build reads it.</summary>
    public static ulong Cached(string key, Func<IEnumerable<Type>> types, ContentCache cache)
    {
        var list = types().ToList();
        return Cached(key, list.Select(t => t.Assembly), () => list, cache);
    }

    /// <summary>As <see cref="Cached(string, Func{IEnumerable{Type}}, ContentCache)"/>, with the assemblies the types
    /// come from named up front: a start of the same build then never asks for the types. Listing an assembly's
    /// types loads every one of them into the runtime, which for the game's own assembly costs megabytes.</summary>
    public static ulong Cached(string key, IEnumerable<Assembly> assemblies, Func<IEnumerable<Type>> types, ContentCache cache)
    {
        ulong build = 0xcbf29ce484222325UL;
        foreach (var id in assemblies.Select(a => a.ManifestModule.ModuleVersionId).Distinct().OrderBy(g => g))
            build = Mix(build, id.ToByteArray());
        ulong Work() => Of(types());
        var kept = cache.GetOrMake<ulong>("code", key, build, () => (new[] { Work() }, 0, 0), out _, out _, out _);
        return kept.Length == 1 ? kept[0] : Work();
    }

    /// <summary>The versions of single methods (as <see cref="OfMethod"/> gives them), worked out once per build: kept
    /// in <paramref name="cache"/> under the build id of <paramref name="assembly"/> and the items' names, so a start of
    /// the same build reads them and reflects over no method body. <paramref name="methodOf"/> is asked only when they
    /// are worked out.</summary>
    public static ulong[] CachedMethods(string key, Assembly assembly, IReadOnlyList<string> names, Func<string, MethodBase> methodOf, ContentCache cache)
    {
        ulong build = Mix(0xcbf29ce484222325UL, assembly.ManifestModule.ModuleVersionId.ToByteArray());
        foreach (var n in names) build = Mix(build, n);
        ulong[] Work() => names.Select(n => OfMethod(methodOf(n))).ToArray();
        var kept = cache.GetOrMake<ulong>("code", key, build, () => (Work(), 0, 0), out _, out _, out _);
        return kept.Length == names.Count ? kept : Work();
    }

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
                h = MixBody(h, m);
            }
            foreach (var f in t.GetFields(All))
                if (f.IsLiteral) h = Mix(h, f.Name + "=" + f.GetRawConstantValue());
        }
        return h;
    }

    /// <summary>The version of one method's own body (what it calls is not looked into).</summary>
    public static ulong OfMethod(MethodBase method)
    {
        return MixBody(Mix(0xcbf29ce484222325UL, (method.DeclaringType?.FullName ?? "") + "::" + method), method);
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

    /// <summary>Mixes in a method's instructions, with the members, types and strings they name written out.</summary>
    private static ulong MixBody(ulong h, MethodBase m)
    {
        byte[]? il;
        try { il = m.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException) { il = null; }
        if (il is null)
        {
            // A natively compiled build keeps no method bodies to read. The build's id stands in for them there, so
            // every new build makes its content again rather than keep pictures an edited painter no longer draws.
            return HasBody(m) ? Mix(h, m.Module.ModuleVersionId.ToByteArray()) : h;
        }
        var module = m.Module;
        var typeArgs = m.DeclaringType is { IsGenericType: true } dt ? dt.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            OpCode op;
            if (il[i] == 0xFE && i + 1 < il.Length) { op = TwoByte[il[i + 1]]; i += 2; }
            else { op = OneByte[il[i]]; i += 1; }
            h = Mix(h, BitConverter.GetBytes(op.Value));
            int size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => i + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, i) : 0,
                _ => 4,
            };
            if (i + size > il.Length) break;
            bool named = op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok or OperandType.InlineString;
            if (named) h = Mix(h, NameOf(module, BitConverter.ToInt32(il, i), op.OperandType, typeArgs, methodArgs));
            else h = Mix(h, il.AsSpan(i, size));
            i += size;
        }
        return h;
    }

    /// <summary>Whether the method has compiled instructions of its own (not abstract, not a native import, not one the
    /// runtime supplies such as a delegate's Invoke).</summary>
    internal static bool HasBody(MethodBase m) =>
        !m.IsAbstract
        && (m.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (m.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL
        && (m.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0;

    private static string NameOf(Module module, int token, OperandType kind, Type[]? typeArgs, Type[]? methodArgs)
    {
        try
        {
            if (kind == OperandType.InlineString) return "\"" + module.ResolveString(token);
            return module.ResolveMember(token, typeArgs, methodArgs) switch
            {
                Type t => t.FullName ?? t.ToString(),
                MemberInfo mi => (mi.DeclaringType?.FullName ?? "") + "::" + mi,
                _ => token.ToString(),
            };
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or FileNotFoundException or MissingMemberException)
        {
            return "#" + token;
        }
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
