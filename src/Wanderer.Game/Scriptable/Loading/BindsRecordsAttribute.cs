namespace Wanderer.Game.Scriptable.Loading;

/// <summary>
/// Has the build write, into the marked partial class, a binder for each of these record types and for every record
/// type their fields hold, and a <c>Bind</c> that picks one by type. A static <c>Check(RecordBinder, ContentNode, T)</c>
/// of the class is called on every record of type T once it is bound.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BindsRecordsAttribute(params Type[] records) : Attribute
{
    public IReadOnlyList<Type> Records { get; } = records;
}
