/*
 * Gives RecordBinder.Bind its way from a record type to a filled record, and refuses any bound
 * damage line whose value count differs from DamageLine.FireLevels.
 */
namespace Wanderer.Game.Scriptable.Loading;

/// <summary>The binders of the content's record types; the build writes them from the records' fields.</summary>
[BindsRecords(typeof(ItemData), typeof(MonsterData), typeof(AreaData), typeof(StoryLine), typeof(StructureData), typeof(StatusData), typeof(SceneSettings))]
[ReferencedById(typeof(ItemData), nameof(RecordBinder.Item))]
[ReferencedById(typeof(MonsterData), nameof(RecordBinder.Monster))]
public static partial class RecordBindings
{
    private static void Check(RecordBinder binder, ContentNode node, DamageLine line)
    {
        if (line.damages.Length != DamageLine.FireLevels)
        {
            // When the content omits damages, there is no member node to point at, so the error
            // takes the line and path of the damage line itself.
            throw binder.Error(node.Member(nameof(DamageLine.damages)) ?? node,
                $"a damage line needs {DamageLine.FireLevels} values (fire results 0 to 8), found {line.damages.Length}");
        }
    }
}
