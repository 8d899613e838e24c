namespace Kestrune.Engine;

/// <summary>
/// Marks a class whose objects the save store may write and read back: its public instance fields, in
/// declared order, are its members. Only int, bool, string and List&lt;int&gt; fields are stored.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SaveRecordAttribute : Attribute { }
