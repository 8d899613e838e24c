/*
 * Compares MarkedTypes, which looks up the types carrying an attribute, with the answer of
 * ordinary reflection over this test assembly. The small marked types are the fixtures: a class, a
 * nested class, a struct, and one class marked only with a derived attribute. The last test looks
 * for an attribute defined in another assembly.
 */
using System.Reflection;
using Platform;
using Xunit;

namespace Platform.Tests.Core;

[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public class MarkTestAttribute : Attribute { }

public sealed class OtherMarkTestAttribute : MarkTestAttribute { }

[MarkTest] public sealed class MarkedTop { [MarkTest] public sealed class MarkedInner { } public sealed class Unmarked { } }
[OtherMarkTest] public sealed class MarkedWithSubclass { }
[MarkTest] public struct MarkedStruct { }

public class MarkedTypesTests
{
    /// <summary>
    /// Adding the mark to another type in this assembly means adding it here too, since the whole
    /// assembly is searched.
    /// </summary>
    private static readonly Type[] Expected = [typeof(MarkedTop), typeof(MarkedTop.MarkedInner), typeof(MarkedStruct)];

    [Fact]
    public void Metadata_finds_what_reflection_finds_nested_types_included_and_subclass_marks_left_out()
    {
        var asm = typeof(MarkedTypesTests).Assembly;
        // Compares the attribute type exactly, so a mark derived from MarkTestAttribute does not
        // count.
        var byReflection = asm.GetTypes().Where(t => t.CustomAttributes.Any(a => a.AttributeType == typeof(MarkTestAttribute)));
        Assert.Equal(Expected.OrderBy(t => t.FullName), byReflection.OrderBy(t => t.FullName));
        // Both sides are sorted by name because the order of the found types is not part of the
        // check.
        Assert.Equal(Expected.OrderBy(t => t.FullName), MarkedTypes.In(asm, typeof(MarkTestAttribute)).OrderBy(t => t.FullName));
        Assert.Equal(["Platform.Tests.Core.MarkedWithSubclass"], MarkedTypes.NamesIn(asm, typeof(OtherMarkTestAttribute)));
    }

    [Fact]
    public void An_attribute_from_another_assembly_is_found_by_its_reference()
    {
        // DebuggerDisplayAttribute lives in the runtime's own library, so its uses here are member references.
        var names = MarkedTypes.NamesIn(typeof(MarkedTypesTests).Assembly, typeof(System.Diagnostics.DebuggerDisplayAttribute))!;
        // A nested type's name joins the outer and inner names with a plus sign.
        Assert.Contains(typeof(MarkedTypesTests).FullName + "+" + nameof(ShownFixture), names);
        Assert.DoesNotContain(typeof(MarkedTop).FullName!, names);
    }

    [System.Diagnostics.DebuggerDisplay("shown")] private sealed class ShownFixture { }
}
