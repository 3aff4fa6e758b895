namespace Wanderer.Game.Scriptable.Loading;

/// <summary>
/// A field of the record type is written as the id of a record loaded before, read by the <see cref="RecordBinder"/>
/// method named here, rather than as an object of its own.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ReferencedByIdAttribute(Type record, string reader) : Attribute
{
    public Type Record { get; } = record;

    public string Reader { get; } = reader;
}
