using System.Reflection;

namespace Wanderer.Engine.Hosting;

/// <summary>
/// Which build this is: its version (with the commit it was built from, when the build knew it) and the day it was
/// built. Both are stamped into the assembly when it is compiled; nothing the game decides reads them.
/// </summary>
public sealed record BuildInfo(string Version, string Date)
{
    public const string DateKey = "BuildDate";

    public static BuildInfo Of(Assembly assembly) => new(
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? assembly.GetName().Version?.ToString() ?? "unknown",
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == DateKey)?.Value ?? "unknown");
}
