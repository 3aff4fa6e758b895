/*
 * Tells which JSON value a node holds; booleans take two kinds, so they need no text.
 */
namespace Wanderer.Game.Scriptable.Loading;

public enum ContentNodeKind
{
    Object,
    Array,
    String,
    Number,
    True,
    False,
    Null,
}
