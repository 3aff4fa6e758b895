namespace Wanderer.Game.Scriptable.Loading;

/// <summary>The content files name this field so (often by what it points at); its own name is refused there.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ContentNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
