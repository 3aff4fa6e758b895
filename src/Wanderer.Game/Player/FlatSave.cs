using System.Collections.Immutable;
using System.Text.Json;

namespace Wanderer.Game.Players;

/// <summary>
/// The two older layouts: one player's members and the shared story progress side by side at the top
/// of the document, every one optional (what is absent keeps a new memory's value). Their members are
/// those the current layout's records declare as read in them.
/// </summary>
internal static class FlatSave
{
    private static readonly SaveRecord<Draft, Draft> Version1 = For(SavedIn.Version1);
    private static readonly SaveRecord<Draft, Draft> Oldest = For(SavedIn.Oldest);

    /// <summary>The memory the document holds, its one player in easy mode.</summary>
    public static PlayerMem Read(ref Utf8JsonReader reader, SaveLayout layout, Records records)
    {
        var draft = new Draft(records);
        // Version 1 marks its mode; the oldest layout has none, and play goes on with a new normal-mode player.
        draft.Memory.currentMode = layout == SaveLayout.Version1 ? PlayerMem.EasyMode : PlayerMem.NormalMode;
        (layout == SaveLayout.Version1 ? Version1 : Oldest).ReadInto(ref reader, "the document", ref draft, records);
        draft.Memory.easyMode = draft.Player.Finish();
        return draft.Memory;
    }

    private static SaveRecord<Draft, Draft> For(SavedIn layout) =>
        new([.. Within(DocumentSave.Members.ReadFields, layout, d => d.Memory), .. Within(PlayerSave.Members.ReadFields, layout, d => d.Player)]);

    /// <summary>The members read in <paramref name="layout"/>, each into its part of the flat draft, none required.</summary>
    private static IEnumerable<SaveField<Draft, Draft>> Within<T, TPart>(ImmutableArray<SaveField<T, TPart>> fields, SavedIn layout, Func<Draft, TPart> part)
        where TPart : class
    {
        foreach (SaveField<T, TPart> field in fields)
        {
            if ((field.ReadIn & layout) != 0)
            {
                ReadField<TPart> read = field.Read!;
                yield return new(field.Key, null, (ref r, ref d, key, records) =>
                {
                    TPart into = part(d);
                    read(ref r, ref into, key, records);
                });
            }
        }
    }

    internal sealed class Draft(Records records)
    {
        public PlayerMem Memory { get; } = new(records);

        public PlayerSave.Draft Player { get; } = new(records);
    }
}
