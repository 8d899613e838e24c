/*
 * Guards the border between the game and its check scenes, by reflection and by comparing
 * catalogues. The scan walks the types of the game assembly outside the check namespace, looks at
 * their signatures and, through MembersUsedBy, at the instructions of their method bodies, and
 * lets IsCheck judge each type found. A second test proves that the body reader finds a call known
 * to exist, since a reader that found nothing would let the scan pass. The last test compares the
 * full catalogue with one holding only the checks.
 */
using System.Reflection;
using System.Reflection.Emit;
using Morvane.Checks;
using Morvane.Content;
using Platform;

namespace Game.Tests.Content;

/// <summary>The test scenes and check levels stay apart: registered from one place, and nothing shipped uses them.</summary>
public class CheckContentTests
{
    private const string ChecksNamespace = "Morvane.Checks";

    /// <summary>
    /// Looks through wrappers, so a List of arrays of a check type counts as one: the type argument
    /// is unwrapped first, then the array's element. The dot in the prefix keeps out a namespace
    /// that merely begins with the same letters.
    /// </summary>
    private static bool IsCheck(Type? t)
    {
        if (t == null) return false;
        if (t.IsArray || t.IsByRef || t.IsPointer) return IsCheck(t.GetElementType());
        if (t.IsGenericType && !t.IsGenericTypeDefinition && t.GetGenericArguments().Any(IsCheck)) return true;
        var ns = t.Namespace ?? "";
        return ns == ChecksNamespace || ns.StartsWith(ChecksNamespace + ".", StringComparison.Ordinal);
    }

    [Fact]
    public void No_shipped_type_refers_to_a_check_but_the_catalogue_registering_them()
    {
        var game = typeof(GameContent).Assembly;
        var allowed = typeof(CheckContent).GetMethod(nameof(CheckContent.Register))!;
        // Faults are gathered and reported together, so one run names every place to mend.
        var faults = new List<string>();
        foreach (var type in game.GetTypes().Where(t => !IsCheck(t)))
        {
            void Check(Type? t, string where)
            {
                if (IsCheck(t)) faults.Add($"{type.FullName} {where}: {t!.FullName}");
            }
            Check(type.BaseType, "derives from");
            foreach (var i in type.GetInterfaces()) Check(i, "implements");
            // DeclaredOnly keeps inherited members out, so each is reported once, under the type
            // that declares it.
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var f in type.GetFields(all)) Check(f.FieldType, "field " + f.Name);
            foreach (var p in type.GetProperties(all)) Check(p.PropertyType, "property " + p.Name);
            foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (m is MethodInfo mi) Check(mi.ReturnType, m.Name + " returns");
                foreach (var p in m.GetParameters()) Check(p.ParameterType, m.Name + " takes");
                foreach (var used in MembersUsedBy(m))
                {
                    // The exception is narrow: this one method, called from GameContent itself.
                    // The same call from another type, even one nested in GameContent, is still a
                    // fault.
                    if (used is MethodBase callee && callee.Equals(allowed) && type == typeof(GameContent)) continue;
                    var owner = used as Type ?? used.DeclaringType;
                    Check(owner, m.Name + " uses " + used.Name + " of");
                    // The declaring type of a generic method says nothing of the types it is
                    // called with, so a call such as Find<T> on a check type shows only in its
                    // type arguments.
                    if (used is MethodInfo { IsGenericMethod: true } generic)
                        foreach (var a in generic.GetGenericArguments()) Check(a, m.Name + " calls " + used.Name + " with");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_scanner_sees_the_one_reference_it_allows()
    {
        // The catalogue's own call is found, so the scan above looks into method bodies at all.
        var create = typeof(GameContent).GetMethod(nameof(GameContent.CreateCatalog))!;
        Assert.Contains(MembersUsedBy(create), m => m.Equals(typeof(CheckContent).GetMethod(nameof(CheckContent.Register))));
    }

    [Fact]
    public void Every_test_scene_and_check_level_comes_from_the_one_place_and_the_rest_of_the_game_has_none()
    {
        var full = GameContent.CreateCatalog();
        var checks = new ContentCatalog();
        CheckContent.Register(checks);

        var testScenes = full.SceneNames.Where(n => n.StartsWith("Test", StringComparison.Ordinal)).Order().ToList();
        Assert.NotEmpty(testScenes);
        // Compared both ways by equality, so a test scene registered elsewhere in the game fails
        // here, as does one that is lost on the way.
        Assert.Equal(testScenes, checks.SceneNames.Where(n => n.StartsWith("Test", StringComparison.Ordinal)).Order().ToList());
        Assert.All(checks.SceneNames, n => Assert.StartsWith("Test", n));

        // The catalogue lists the check levels as the levels beside the built ones, 9001 and the 91NN ids among them.
        var checkLevels = LevelCatalogContent.OtherLevelIds(checks).ToList();
        Assert.Contains(TestLevelContent.Id, checkLevels);
        Assert.Contains(9174, checkLevels);
        Assert.Equal(checkLevels, LevelCatalogContent.OtherLevelIds(full).ToList());
        Assert.Empty(checkLevels.Intersect(GameContent.LevelIds));
    }

    /// <summary>
    /// Keyed by the signed 16-bit value the reader computes. Two-byte codes come out negative: FE
    /// 01 becomes -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>Every type, field and method a method's body names (calls, fields, tokens, new objects, casts).</summary>
    private static IEnumerable<MemberInfo> MembersUsedBy(MethodBase method)
    {
        // Abstract and imported methods have no body and give nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var module = method.Module;
        // Tokens inside generic code may name type parameters, which can be resolved only with the
        // arguments of the type and method around them.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int pos = 0;
        while (pos < il.Length)
        {
            short value = il[pos] == 0xFE ? (short)(0xFE00 | il[pos + 1]) : il[pos];
            pos += il[pos] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            // The operand's length must be exact, or the next operand byte would be read as an
            // instruction. A switch holds a 4-byte count and 4 bytes per target, so three targets
            // take 4 + 12 = 16. Branches, tokens and the other kinds left over take 4.
            int size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, pos),
                _ => 4,
            };
            if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
            {
                MemberInfo? member = null;
                // A token that cannot be resolved is skipped and the walk goes on after it.
                try { member = module.ResolveMember(BitConverter.ToInt32(il, pos), typeArgs, methodArgs); }
                catch (ArgumentException) { }
                if (member != null) yield return member;
            }
            pos += size;
        }
    }
}
