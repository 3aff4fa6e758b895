namespace Wanderer.Game.Scriptable.Loading;

/// <summary>A field the content files leave out: a file that gives it is refused as naming a field the record lacks.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotInContentAttribute : Attribute;
