/*
 * Checks how the loader turns a folder of JSON files and string tables into linked records, and
 * how it refuses a broken one. Each test builds a MiniContentFolder, which starts out valid, and
 * spoils at most one thing in it before calling Load. The failure tests expect a
 * GameContentException whose message leads a content writer to the fault. The folder is deleted
 * when the test ends.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Game.Tests.Scriptable;

public class GameContentLoaderTests
{
    [Fact]
    public void Records_are_bound_by_field_name_with_references_resolved_and_defaults_kept()
    {
        using var folder = new MiniContentFolder();
        GameContent content = folder.Load();

        List<ItemData> items = content.AllScriptable.itemDatas;
        // The money record in MiniContentFolder sets canOverLay but leaves needSubText out, so the
        // second check shows that a field's default survives binding.
        Assert.True(items[0].canOverLay);
        Assert.True(items[0].needSubText);
        Assert.Equal([ItemType.WEAPON], items[1].itemType);
        Assert.Equal(DamageTypeEnum.CUT, items[1].damageLine[0].DamageType);
        // The damages run from 0 to 8, so index 8 holding 8 shows that the ninth and last value
        // arrived in its place.
        Assert.Equal(8, items[1].damageLine[0].damages[8]);
        Assert.Equal(-1, content.AllScriptable.medicine.itemId);

        MonsterData wolf = content.AllScriptable.monsterDatas[0];
        // The file only says "item": 1. Loading swaps that number for the record at position 1,
        // and Same proves it is the shared object, not an equal copy; the weapon, monster and drop
        // references below work alike.
        Assert.Same(items[1], wolf.dropItems[0].ItemData);
        Assert.Same(items[1], wolf.weapon);
        // The wolf leaves armor out and the deer writes it as null; both must end with no armour.
        Assert.Null(wolf.armor);
        Assert.Null(content.AllScriptable.monsterDatas[1].armor);
        Assert.Equal(ElementEnum.NONE, wolf.weakness);

        Assert.Same(wolf, content.Root.subArea[0].areaMonsters[0].monsterData);
        Assert.Equal(AreaTypeEnum.ADVENTURE, content.Root.areaType);
        Assert.Same(items[1], content.StructureData.plantDropItem[0]);
        // The story is reachable from two places, and both must lead to one object.
        Assert.Same(content.StoryLine, content.AllScriptable.StoryLine);
        Assert.Equal(2, content.Settings.worldPieceCount);
        // The counts follow from MiniContentFolder: the two areas are the root and its forest, and
        // the one string is the money row of ItemDes.
        Assert.Equal("content: 2 items, 4 monsters, 2 areas, 1 strings in 10 tables, 0 string problems", content.Summary);
    }

    // Each case breaks one thing; the message must name the file, the line and the fault.
    [Theory]
    [InlineData("items.json", null, "items.json: missing")]
    [InlineData("items.json", "[ { \"itemId\": 0, } ", "items.json line 1: malformed JSON")]
    [InlineData("items.json", "[ {\"itemId\": 0},\n {\"itemId\": 2} ]", "items.json line 2: [1].itemId: itemId is 2 but the record stands at position 1")]
    [InlineData("items.json", "[ {\"itemId\": 0},\n {\"nameKey\": \"x\"} ]", "items.json line 2: [1]: has no \"itemId\"")]
    [InlineData("items.json", "[ {\"itemId\": 0,\n \"canOverlay\": true} ]", "items.json line 2: [0].canOverlay: ItemData has no field \"canOverlay\"")]
    [InlineData("items.json", "[ {\"itemId\": 0,\n \"itemType\": [\"SWORD\"]} ]", "items.json line 2: [0].itemType[0]: \"SWORD\" is not a ItemType (one of NONE, WEAPON, ARMOR, FOOD, MEDICINE, ELIXIR, SOUL_HANDLER, FUC, ACHIEVEMENT)")]
    [InlineData("items.json", "[ {\"itemId\": 0,\n \"nameKey\": null} ]", "items.json line 2: [0].nameKey: expects a string, found null")]
    [InlineData("items.json", "[ {\"itemId\": 0,\n \"itemType\": [1]} ]", "items.json line 2: [0].itemType[0]: expects a ItemType name, found 1")]
    [InlineData("items.json", "[ {\"itemId\": 0, \"param1\":\n 2.5} ]", "items.json line 2: [0].param1: expects a whole number, found 2.5")]
    [InlineData("items.json", "[ {\"itemId\": 0, \"nameKey\": \"a\",\n \"nameKey\": \"b\"} ]", "items.json line 2: [0].nameKey is given twice")]
    [InlineData("items.json", "[ {\"itemId\": 0, \"damageLine\": [\n {\"damages\": [1, 2]} ]} ]", "items.json line 2: [0].damageLine[0].damages: a damage line needs 9 values")]
    [InlineData("medicine.json", "{ \"itemId\": 3 }", "medicine.json line 1: itemId: the elixir record's itemId must be -1")]
    [InlineData("monsters.json", "[ {\"monsterId\": 0,\n \"dropItems\": [ {\"item\": 7} ]} ]", "monsters.json line 2: [0].dropItems[0].item: item 7 does not exist (there are 2 item records)")]
    [InlineData("monsters.json", "[ {\"monsterId\": 0,\n \"dropItems\": [ {\"ItemData\": 1} ]} ]", "monsters.json line 2: [0].dropItems[0].ItemData: CarryItem has no field \"ItemData\"")]
    [InlineData("monsters.json", "[ {\"monsterId\": 0,\n \"weakness\": \"SORROW\"} ]", "monsters.json line 2: [0].weakness: SORROW is no weakness")]
    [InlineData("monsters.json", "[ {\"monsterId\": 0, \"shieldWeakness\": [\"FIRE\",\n \"NONE\"]} ]", "monsters.json line 2: [0].shieldWeakness[1]: NONE is no shield weakness")]
    [InlineData("monsters.json", "[ {\"monsterId\": 0,\n \"monsterLevel\": 7} ]", "monsters.json line 2: [0].monsterLevel: level 7 is outside 0 to 6")]
    [InlineData("monsters.json", "[ {\"monsterId\": 0}, {\"monsterId\": 1}, {\"monsterId\": 2} ]", "monsters.json: 3 monster records; the world needs more than 3")]
    [InlineData("areas.json", "{ \"areaId\": 0, \"subArea\": [\n {\"areaId\": 1} ] }", "areas.json line 2: subArea[0].areaId: areaId is 1 but the area stands at position 0 of its parent")]
    [InlineData("areas.json", "{ \"areaId\": 0, \"areaMonsters\": [\n {\"monster\": -1} ] }", "areas.json line 2: areaMonsters[0].monster: monster -1 does not exist")]
    [InlineData("areas.json", "{ \"areaId\": 0,\n \"areaStorys\": [] }", "areas.json line 2: areaStorys: AreaData has no field \"areaStorys\"")]
    [InlineData("areas.json", "{ \"areaId\": 0, \"areaType\": \"SMITHY\", \"shopLineCells\": [ {\"item\": 1,\n \"cells\": [ {\"item\": 0, \"num\": 5} ]},\n {\"item\": 1} ] }",
        "areas.json line 3: shopLineCells[1]: a smithy's recipe needs at least one material")]
    [InlineData("story.json", "{ \"allBunch\": [\n {\"storyBunchId\": 1} ] }", "story.json line 2: allBunch[0].storyBunchId: storyBunchId is 1 but the bunch stands at position 0")]
    [InlineData("story.json", "{ \"isBunch\": [\n {\"id\": 0, \"bunchId\": 4} ] }", "story.json line 2: isBunch[0].bunchId: bunch 4 does not exist")]
    [InlineData("structures.json", "{ \"stoneDropItem\":\n [\"stone\"] }", "structures.json line 2: stoneDropItem[0]: expects a whole number, found \"stone\"")]
    [InlineData("status.json", "{ }", "status.json line 1: the document: expects an array, found object")]
    public void A_broken_file_stops_loading_with_one_line_naming_file_line_and_fault(string file, string? text, string expected)
    {
        using var folder = new MiniContentFolder(file, text);

        // Load is passed uncalled, so that the exception arises inside Throws.
        var error = Assert.Throws<GameContentException>(folder.Load);

        Assert.DoesNotContain('\n', error.Message);
        // The folder's name differs on each run, so the full path is checked here, and the
        // expected text starts at the bare file name.
        Assert.Contains(Path.Combine(folder.Path, file), error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Broken_utf8_inside_a_text_stops_loading_at_its_line()
    {
        // The constructor takes a string and would write it as well-formed UTF-8, so the broken
        // file has to be written as raw bytes over the valid one.
        using var folder = new MiniContentFolder();
        File.WriteAllBytes(Path.Combine(folder.Path, GameContentLoader.StatusFile),
            [.. "[ { \"statusId\": 0,\n \"nameKey\": \""u8, 0xC3, 0x28, .. "\" } ]"u8]);

        var error = Assert.Throws<GameContentException>(folder.Load);

        Assert.Contains("status.json line 2: not valid UTF-8", error.Message);
    }

    [Fact]
    public void A_missing_strings_folder_stops_loading()
    {
        using var folder = new MiniContentFolder();
        // The constructor filled this folder with tables, so a delete that is not recursive would
        // throw.
        Directory.Delete(Path.Combine(folder.Path, GameContentLoader.StringsFolder), recursive: true);

        var error = Assert.Throws<GameContentException>(folder.Load);

        Assert.Contains("strings: missing", error.Message);
    }

    [Fact]
    public void A_missing_string_table_stops_loading_and_is_named()
    {
        using var folder = new MiniContentFolder();
        // The other tables remain, so the loader has to look for each table it expects rather than
        // read whatever it finds. The message must give the table's full path, not only the
        // folder's.
        string table = Path.Combine(folder.Path, GameContentLoader.StringsFolder, "UITable.tsv");
        File.Delete(table);

        var error = Assert.Throws<GameContentException>(folder.Load);

        Assert.Contains(table + ": missing", error.Message);
    }
}
