namespace Morvane.Content;

/// <summary>
/// Marks the content class of one level: a static class with <c>public static void Register(ContentCatalog)</c>.
/// The catalogue finds every marked class, so adding a level touches no shared list.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class LevelContentAttribute(int id) : Attribute
{
    public int Id { get; } = id;
}
