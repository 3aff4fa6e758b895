namespace Wanderer.Engine.Storage;

/// <summary>Something other than a plain file (a pipe, a device) stands under a file's name: it is never read.</summary>
public sealed class NotRegularFileException(string path) : IOException($"{path} is not a regular file");
