using System.Reflection;
using System.Reflection.Metadata;

namespace Platform;

/// <summary>
/// The types of an assembly that carry an attribute, found in the assembly's metadata. Asking the runtime for
/// every type (<see cref="Assembly.GetTypes"/>) loads each one for the life of the process, which for an
/// assembly of thousands of types costs megabytes to find a handful.
/// </summary>
public static class MarkedTypes
{
    /// <summary>The types of <paramref name="assembly"/> marked <paramref name="attribute"/> (itself, not a subclass).</summary>
    public static IEnumerable<Type> In(Assembly assembly, Type attribute)
    {
        var names = NamesIn(assembly, attribute);
        if (names is null)
            return assembly.GetTypes().Where(t => t.CustomAttributes.Any(a => a.AttributeType == attribute));
        return names.Select(n => assembly.GetType(n, throwOnError: true)!);
    }

    /// <summary>The full names (nested types joined with '+') of the marked types, in metadata order; null when
    /// the assembly's metadata cannot be read in memory.</summary>
    public static unsafe List<string>? NamesIn(Assembly assembly, Type attribute)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length)) return null;
        var md = new MetadataReader(blob, length);
        string name = attribute.Name, ns = attribute.Namespace ?? "";
        var found = new List<string>();
        foreach (var handle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(handle);
            foreach (var ah in type.GetCustomAttributes())
            {
                if (!Names(md, md.GetCustomAttribute(ah).Constructor, name, ns)) continue;
                found.Add(FullName(md, type));
                break;
            }
        }
        return found;
    }

    private static bool Names(MetadataReader md, EntityHandle ctor, string name, string ns)
    {
        switch (ctor.Kind)
        {
            case HandleKind.MethodDefinition:
            {
                // An attribute declared in the same assembly.
                var t = md.GetTypeDefinition(md.GetMethodDefinition((MethodDefinitionHandle)ctor).GetDeclaringType());
                return md.StringComparer.Equals(t.Name, name) && md.StringComparer.Equals(t.Namespace, ns);
            }
            case HandleKind.MemberReference when md.GetMemberReference((MemberReferenceHandle)ctor).Parent is { Kind: HandleKind.TypeReference } parent:
            {
                var t = md.GetTypeReference((TypeReferenceHandle)parent);
                return md.StringComparer.Equals(t.Name, name) && md.StringComparer.Equals(t.Namespace, ns);
            }
            default:
                return false;
        }
    }

    private static string FullName(MetadataReader md, TypeDefinition type)
    {
        string name = md.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (!outer.IsNil) return FullName(md, md.GetTypeDefinition(outer)) + "+" + name;
        string ns = md.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }
}
