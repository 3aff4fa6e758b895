using System.Runtime.InteropServices;
using System.Text.Json;
using Wanderer.Game.GameLogic;

namespace Wanderer.Game.Players;

/// <summary>
/// One node of a player's explored tree: an area he has discovered and the child areas he found from it,
/// in order of discovery. Nodes are never removed. The tree is written and read in its stored form
/// with an explicit stack, so its depth is bounded by memory and not by the call stack.
/// </summary>
public sealed class ExploreArea
{
    public const string AreaIdKey = "areaId";
    public const string ExploreAreasKey = "ExploreAreas";

    // Written once per area, so encoded once.
    private static readonly JsonEncodedText AreaIdName = JsonEncodedText.Encode(AreaIdKey);
    private static readonly JsonEncodedText ExploreAreasName = JsonEncodedText.Encode(ExploreAreasKey);

    /// <summary>Position of the area in its parent area's sub-areas; 0 for the root.</summary>
    public int areaId;

    public List<ExploreArea> ExploreAreas = [];

    public ExploreArea(int areaId)
    {
        this.areaId = areaId;
    }

    /// <summary>A new player knows the first areas below the root: as many as the game's setting says.</summary>
    public void Root(int firstAreaNum)
    {
        for (int i = 0; i < firstAreaNum; i++)
        {
            ExploreAreas.Add(new ExploreArea(i));
        }
    }

    /// <summary>The tree whose stored form starts at the reader's next token; this node is not changed.</summary>
    public ExploreArea JsonToCalss(ref Utf8JsonReader reader)
    {
        SaveJson.StartObject(ref reader, AreaIdKey);
        // Cells are values in one array, so a long chain of areas costs no object per area beyond the area itself.
        var stack = new List<JsonStackCell> { new() };
        // Names the format does not list, by the depth of their node, to refuse one given twice; rarely any.
        Dictionary<int, HashSet<string>>? otherNames = null;
        while (true)
        {
            ref JsonStackCell top = ref CollectionsMarshal.AsSpan(stack)[^1];
            SaveJson.Next(ref reader);
            if (top.inChildren)
            {
                if (reader.TokenType == JsonTokenType.EndArray)
                {
                    top.inChildren = false;
                }
                else if (reader.TokenType == JsonTokenType.StartObject)
                {
                    stack.Add(new JsonStackCell());
                }
                else
                {
                    throw SaveJson.Wrong(ExploreAreasKey, "an array of areas");
                }
                continue;
            }
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                ExploreArea finished = JsonCellToExplore(top);
                otherNames?.Remove(stack.Count);
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    return finished;
                }
                stack[^1].subAreas.Add(finished);
            }
            else if (reader.ValueTextEquals(AreaIdKey))
            {
                top.hasAreaId = top.hasAreaId ? throw SaveJson.Twice(AreaIdKey) : true;
                top.areaId = SaveJson.Int(ref reader, AreaIdKey, 0, int.MaxValue);
            }
            else if (reader.ValueTextEquals(ExploreAreasKey))
            {
                top.hasChildren = top.hasChildren ? throw SaveJson.Twice(ExploreAreasKey) : true;
                SaveJson.StartArray(ref reader, ExploreAreasKey);
                top.inChildren = true;
            }
            else
            {
                string name = SaveJson.Text(ref reader);
                otherNames ??= [];
                if (!otherNames.TryGetValue(stack.Count, out HashSet<string>? names))
                {
                    otherNames[stack.Count] = names = [];
                }
                if (!names.Add(name))
                {
                    throw SaveJson.Twice(name);
                }
                SaveJson.Skip(ref reader);
            }
        }
    }

    /// <summary>Writes the stored form of the subtree rooted here as the writer's next value.</summary>
    public void WriteJson(SaveJsonWriter output)
    {
        var stack = new List<ExploreStackCell>();
        Utf8JsonWriter writer = output.Indented;
        // The height of the stack at the node where compact writing began; 0 while writing indented.
        int compactFrom = 0;
        Open(this);
        while (stack.Count > 0)
        {
            ref ExploreStackCell top = ref CollectionsMarshal.AsSpan(stack)[^1];
            if (top.index < top.area.ExploreAreas.Count)
            {
                // Opening the child may grow the stack, which moves the cells: the position moves on first.
                Open(top.area.ExploreAreas[top.index++]);
                continue;
            }
            writer.WriteEndArray();
            if (stack.Count == compactFrom)
            {
                output.EndCompactObject();
                writer = output.Indented;
                compactFrom = 0;
            }
            else
            {
                writer.WriteEndObject();
            }
            stack.RemoveAt(stack.Count - 1);
            SaveJsonWriter.FlushIfLarge(writer);
        }

        void Open(ExploreArea node)
        {
            if (compactFrom == 0 && output.AtCompactDepth)
            {
                writer = output.StartCompactObject();
                compactFrom = stack.Count + 1;
            }
            else if (compactFrom == 0 && node.ExploreAreas.Count == 0 && stack.Count > 0)
            {
                // Most areas of a large tree found nothing further: each such leaf is put down in one piece.
                output.WriteNumberAndEmptyArray(AreaIdName, node.areaId, ExploreAreasName);
                SaveJsonWriter.FlushIfLarge(writer);
                return;
            }
            else
            {
                writer.WriteStartObject();
            }
            writer.WriteNumber(AreaIdName, node.areaId);
            writer.WriteStartArray(ExploreAreasName);
            stack.Add(new ExploreStackCell(node, 0));
        }
    }

    /// <summary>
    /// A finished read cell as a node; both members must have been there. Its list of children is cut to
    /// their number: most areas have one or none, and a large tree would otherwise be a third bigger.
    /// </summary>
    public ExploreArea JsonCellToExplore(JsonStackCell obj)
    {
        int id = obj.hasAreaId ? obj.areaId : throw SaveJson.Missing(AreaIdKey);
        List<ExploreArea> children = obj.hasChildren ? obj.subAreas : throw SaveJson.Missing(ExploreAreasKey);
        children.TrimExcess();
        return new ExploreArea(id) { ExploreAreas = children };
    }

    /// <summary>The first child with that area id, or null.</summary>
    public ExploreArea? Child(int id) => ExploreAreas.Find(e => e.areaId == id);
}
