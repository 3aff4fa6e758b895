using System.Collections.Immutable;
namespace Wanderer.Game.Scriptable;

/// <summary>
/// Reference data for producing the monster and drop records: the six first areas with their folders and
/// sub-area counts, the names of monster-drop parts, and the per-level tables of life, shields, defence,
/// attack and appearance rates. Nothing reads them during play.
/// </summary>
public static partial class DataAssetTool
{
    public static readonly string areaPath = "Assets/Script/Scriptable/Area/FirstArea";

    public static readonly ImmutableArray<string> eightArea =
    [
        "/silentForest/silentForest.asset", "/city/city.asset", "/mountain/mountain.asset",
        "/plain/plain.asset", "/sandbar/sandbar.asset", "/snow/snow.asset",
    ];

    public static readonly ImmutableArray<string> eightAreaFoulder = ["/silentForest/", "/city/", "/mountain/", "/plain/", "/sandbar/", "/snow/"];

    public static readonly string ItemFilePath = "Assets/Script/Scriptable/Item/MonsterDrop";

    public static readonly ImmutableArray<int> areaSubNum = [3, 2, 3, 3, 2, 2];

    public static readonly int monsterNameStartPos = 31;

    public static readonly int ItemStartId = 74;

    public static readonly ImmutableArray<string> ItemLast = ["心", "肝", "脾", "胃", "肉", "皮", "髓", "眼", "肘", "骨", "肠", "肺", "脑", "胸", "脊", "颈"];

    public static readonly ImmutableArray<int> lifeLevel = [12, 16, 22, 28, 33, 45, 50, 68, 75, 102, 112, 152, 168, 228];

    public static readonly ImmutableArray<int> shieldLevel = [1, 3, 2, 5, 3, 8, 5, 12, 8, 18, 12, 27, 18, 41];

    public static readonly ImmutableArray<int> downPercent = [15, 25, 35, 45, 55, 65, 75];

    public static readonly ImmutableArray<int> upPercent = [30, 50, 70, 100, 120, 150, 200];

    /// <summary>Pairs of (percent, amount).</summary>
    public static readonly ImmutableArray<(int Percent, int Amount)> lifePercent = [(20, 3), (20, 6), (20, 10), (20, 12), (30, 3), (30, 6), (30, 10)];

    public static readonly ImmutableArray<int> repair = [9, 18, 27, 36, 45, 54, 63];

    public static readonly ImmutableArray<int> sdableLifeAdd = [1, 2, 3, 4, 5, 6, 7];

    public static readonly ImmutableArray<int> totalDefense = [2, 4, 4, 6, 6, 8, 8, 11, 11, 15, 16, 21, 23, 30];

    public static readonly ImmutableArray<int> monsterAttack = [5, 7, 7, 9, 11, 14, 16, 21, 25, 31, 37, 47, 56, 71];

    public static readonly ImmutableArray<int> firstAppearRate = [75, 37, 18, 9, 5, 1, 1];

    public static readonly ImmutableArray<int> appearRate = [50, 25, 12, 6, 5, 1, 1];
}
