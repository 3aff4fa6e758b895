namespace Wanderer.Desktop.Tests.Fonts;

/// <summary>A test that needs a Chinese TrueType collection installed on this machine; skipped, with the reason, where there is none.</summary>
public sealed class SystemCollectionFactAttribute : FactAttribute
{
    private static readonly string[] Known =
    [
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/System/Library/Fonts/PingFang.ttc",
        @"C:\Windows\Fonts\msyh.ttc",
    ];

    public SystemCollectionFactAttribute()
    {
        if (Path is null)
        {
            Skip = "no Chinese TrueType collection installed (looked for " + string.Join(", ", Known) + ")";
        }
    }

    public static string? Path { get; } = Known.FirstOrDefault(File.Exists);
}
