/*
 * Pins down the save format from both sides: what StorePlayer writes, which older layouts it still
 * reads, and which documents it must refuse. Most tests build a memory in a SaveWorld, write it
 * with SaveText, read it into a second memory and compare the two. Others edit the parsed tree or
 * the text first, to give the reader something the writer would not produce. Expected numbers come
 * from the records and the rich memory of SaveWorld.
 */
using System.Text.Json.Nodes;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;

namespace Wanderer.Game.Tests.Players;

public sealed class StorePlayerTests
{
    /// <summary>
    /// Compared as a sequence, so both lists fix the order of the written members as well as their
    /// names.
    /// </summary>
    private static readonly string[] DocumentKeys =
        ["memVersion", "gameVersion", "currentMode", "worldPiece", "story", "storyBunch", "easyMode", "normalMode", "totalSp"];

    /// <summary>
    /// The last three, addElixir, beKilled and achievement, are written only when there is
    /// something to write. A test cuts them off by position, so they must stay at the end.
    /// </summary>
    private static readonly string[] FullPlayerKeys =
    [
        "gameVersion", "currentSoul", "life", "sp", "hunger", "areaRouter", "ExploreArea", "StoreItem", "EquipWeapon",
        "soulCreams", "GOODSID", "SOULID", "hasMeetMonster", "ownMonster", "winCount", "liveTime", "addElixir", "beKilled", "achievement",
    ];

    /// <summary>
    /// Compares the text of the memory read with the text first written, then looks at single
    /// values, since a value lost in writing would be missing from both texts and leave them equal.
    /// </summary>
    [Fact]
    public void AWholeMemoryReadsBackAsItWasWritten()
    {
        using SaveWorld world = SaveWorld.Create();
        PlayerMem mem = world.RichMemory();
        string text = SaveText.Of(mem);

        PlayerMem back = world.Read(text);

        Assert.Equal(text, SaveText.Of(back));
        JsonObject document = SaveText.Tree(text);
        Assert.Equal(DocumentKeys, document.Select(m => m.Key));
        Assert.Equal(FullPlayerKeys, document["easyMode"]!.AsObject().Select(m => m.Key));
        JsonObject killer = document["easyMode"]!["beKilled"]![0]!.AsObject();
        Assert.Equal(["MonsterData", "life", "shieldLife", "OverwriteMonsterData", "weapon", "armor"], killer.Select(m => m.Key));
        // The killer's stab defense was never set, so it has no member here and reads back below
        // as -1, while the spell shield's 0 is written and kept.
        Assert.Equal(["totalLife", "spellShield", "cutDefense", "damageLine"], killer["OverwriteMonsterData"]!.AsObject().Select(m => m.Key));

        Player easy = back.easyMode;
        Assert.Equal((PlayerMem.EasyMode, 4, 3, 2), (back.currentMode, back.story, back.totalSp, back.memVersion));
        // The worn soul must be the very instance in the list, or damage to one would not reach
        // the other.
        Assert.Same(easy.soulCreams[2], easy.currentSoul);
        Assert.Equal(3, easy.currentSoul!.MonsterData.monsterId);
        // The leading 0 is the new player's own start; the rich player added 2 and 1.
        Assert.Equal([0, 2, 1], easy.areaRouter);
        Assert.Equal(1, easy.ExploreArea.ExploreAreas[2].ExploreAreas[0].areaId);
        Item sword = easy.EquipWeapon[0];
        Assert.Equal((77, 17.5f), (sword.goodsId, sword.num));
        // The time left on an attached elixir is not stored: it comes back with a count of 1.
        Assert.Equal(1f, sword.addElixir!.num);
        Assert.Same(world.Registry.GetMedicine(), sword.addElixir.itemData);
        Monster read = easy.beKilled[0];
        Assert.Equal((90, 0, 4, -1), (read.GetTotalLife(), read.GetSpellShield(), read.GetCutDefense(), read.OverwriteMonsterData!.stabDefense));
        Assert.Equal([Enum.DamageTypeEnum.CUT, Enum.DamageTypeEnum.STAB, Enum.DamageTypeEnum.IMPACT], read.GetDamageLine().Select(l => l.DamageType));
        // An elixir whose effect list was empty comes back with an empty list, not with null.
        Assert.Empty(read.weapon!.addElixir!.effectCellList!);
        Assert.Null(easy.beKilled[1].OverwriteMonsterData);
    }

    /// <summary>A battle won as both fell leaves life below 0 until the next step: the save must still read back.</summary>
    [Fact]
    public void ALifeBelowZeroAfterAMutualFallIsSavedAsNoLifeAndReadsBack()
    {
        using SaveWorld world = SaveWorld.Create();
        PlayerMem mem = world.RichMemory();
        // Both the player and the soul he wears go below 0, because each stores a life of its own.
        mem.normalMode.life = -5;
        mem.normalMode.currentSoul!.life = -2;

        PlayerMem back = world.Read(SaveText.Of(mem));

        Assert.Equal((0f, 0f), (back.normalMode.life, back.normalMode.currentSoul!.life));
    }

    /// <summary>A weapon's last blow may wear it below 0; taken off, it stays so in the store until a battle mends it.</summary>
    [Fact]
    public void AWeaponWornBelowZeroIsSavedAsWornOutAndReadsBack()
    {
        using SaveWorld world = SaveWorld.Create();
        PlayerMem mem = world.RichMemory();
        // Item 0 of the worn things is the sword, whose full durability is 30.
        mem.easyMode.EquipWeapon[0].num = -2;

        PlayerMem back = world.Read(SaveText.Of(mem));

        Assert.Equal(0f, back.easyMode.EquipWeapon[0].num);
    }

    [Fact]
    public void FloatFieldsKeepTheirFractions()
    {
        using SaveWorld world = SaveWorld.Create();
        PlayerMem mem = world.RichMemory();
        // No float holds 0.3 exactly, so the same product is compared after the round trip without
        // a tolerance: the text must bring back the same float.
        mem.normalMode.life = 0.1f * 3;

        PlayerMem back = world.Read(SaveText.Of(mem));

        Player easy = back.easyMode;
        Assert.Equal(0.1f * 3, back.normalMode.life);
        // These values are whole halves and quarters, which a float holds exactly. A difference
        // here means a fraction was cut, not rounded.
        Assert.Equal(33.25f, easy.life);
        Assert.Equal(7.5f, easy.soulCreams[0].life);
        Assert.Equal(12.75f, easy.StoreItem[0].num);
        Assert.Equal(2.5f, easy.StoreItem[2].num);
        Assert.Equal([10.5f, 0.25f], easy.StoreItem[2].effectCellList!.Select(e => e.effect));
        Assert.Equal(4.5f, easy.addElixir!.num);
        Assert.Equal((9.5f, 1.25f), (easy.beKilled[0].life, easy.beKilled[0].shieldLife));
    }

    [Fact]
    public void WhatIsAbsentIsNotWritten()
    {
        using SaveWorld world = SaveWorld.Create();
        var mem = new PlayerMem(world.Records);
        // Nothing else is done to the new player, so he has no elixir, killer or achievement to
        // write.
        mem.normalMode.WinMonster(3);
        mem.normalMode.WinMonster(3);
        mem.normalMode.WinMonster(1);

        JsonObject written = SaveText.Tree(SaveText.Of(mem))["normalMode"]!.AsObject();

        Assert.Equal(FullPlayerKeys[..^3], written.Select(m => m.Key));
        // Wins are stored as one flat list of monster and count in turn: monster 3 beaten twice,
        // then monster 1 once.
        Assert.Equal("[3,2,1,1]", written["winCount"]!.ToJsonString());
        Assert.Equal(["goodsId", "itemId", "num"], written["StoreItem"]![0]!.AsObject().Select(m => m.Key));
        // An override object with nothing set writes no members, so its unset values never enter
        // the document.
        Assert.Equal("{}", SaveText.Of(output => OverrideSave.Write(output, new OverwriteMonsterData())));
    }

    [Fact]
    public void ANewMemoryReadsBackInNormalModeWithTheTwoStartingSouls()
    {
        using SaveWorld world = SaveWorld.Create();
        PlayerMem back = world.Read(SaveText.Of(new PlayerMem(world.Records)));
        Assert.Equal(PlayerMem.NormalMode, back.currentMode);
        Assert.Equal([0, 1], back.normalMode.soulCreams.Select(s => s.soulId));
        // A new player wears his second soul, the one at index 1, and the link to it must survive
        // the save.
        Assert.Same(back.normalMode.soulCreams[1], back.normalMode.currentSoul);
    }

    /// <summary>
    /// A new memory is in normal mode, so the easy player is the one not being played. Writing
    /// changes the memory itself, which is why the test looks at the source as well as at the copy.
    /// </summary>
    [Fact]
    public void TheOtherModesDeadPlayerIsRebornInHisFirstSoulBeforeHeIsWritten()
    {
        using SaveWorld world = SaveWorld.Create();
        var mem = new PlayerMem(world.Records);
        mem.easyMode.soulCreams[0].life = 3;
        mem.easyMode.currentSoul = null;
        mem.easyMode.life = 0;

        PlayerMem back = world.Read(SaveText.Of(mem));

        Assert.Same(mem.easyMode.soulCreams[0], mem.easyMode.currentSoul);
        // 20 is the full life of monster 0, so he comes back whole and not with the 3 left on the
        // soul.
        Assert.Equal(20f, mem.easyMode.life);
        Assert.Same(back.easyMode.soulCreams[0], back.easyMode.currentSoul);
        Assert.Equal(20f, back.easyMode.life);
    }

    [Fact]
    public void MemoryVersionOneIsOneEasyPlayerAtTopLevel()
    {
        using SaveWorld world = SaveWorld.Create();
        // The player's members stand beside the memory's own, with no easyMode or normalMode
        // object around them.
        PlayerMem back = world.Read("""
            {"memVersion": 1, "life": 8.5, "hunger": 40, "areaRouter": [0, 3],
             "soulCreams": [{"soulId": 0, "monsterId": 0, "life": 20}, {"soulId": 4, "monsterId": 2, "life": 6.5}],
             "currentSoul": {"soulId": 4, "monsterId": 2, "life": 6.5}, "SOULID": 5,
             "winCount": [2, 9], "totalSp": 2, "worldPiece": [4, 5, 6], "story": 3, "storyBunch": {"1": 1}}
            """);

        // The version is raised to 2 on reading, and the mode 0 is the easy one, as the next check
        // shows.
        Assert.Equal((0, 2, 3, 2), (back.currentMode, back.memVersion, back.story, back.totalSp));
        Assert.Same(back.easyMode, back.GetCurrentPlayer());
        Player easy = back.easyMode;
        Assert.Equal((8.5f, 40, 5), (easy.life, easy.hunger, easy.SOULID));
        // The stored soul is matched by its id 4 to the second entry of the list.
        Assert.Same(easy.soulCreams[1], easy.currentSoul);
        Assert.Equal([0, 3], easy.areaRouter);
        Assert.Equal(9, easy.winCount[2]);
        Assert.Equal([4, 5, 6], back.worldPiece.Order());
        // The document names bunch 1 alone; bunch 0 of the story line is added with progress 0.
        Assert.Equal(new Dictionary<int, int> { [0] = 0, [1] = 1 }, back.storyBunch);
        // Keys the old player did not have keep the new player's values.
        Assert.Equal((1, 1), (easy.sp, easy.GOODSID));
    }

    [Fact]
    public void TheOldestLayoutWaitsInEasyModeWhilePlayGoesOnWithANewNormalPlayer()
    {
        using SaveWorld world = SaveWorld.Create();
        // Without a memVersion the player goes to the easy mode, but the current mode is normal,
        // unlike version 1, where play goes on with him.
        PlayerMem back = world.Read("""{"life": 11, "sp": 0, "soulCreams": [{"soulId": 0, "monsterId": 0, "life": 20}, {"soulId": 1, "monsterId": 1, "life": 9}]}""");

        Assert.Equal((PlayerMem.NormalMode, 2), (back.currentMode, back.memVersion));
        // 30 is the full life of monster 1, whose soul a new player wears, so nothing of the
        // stored 11 has leaked into this mode.
        Assert.Equal(30f, back.normalMode.life);
        Assert.Equal((11f, 0), (back.easyMode.life, back.easyMode.sp));
        // Without a stored worn soul he wears soul 1 of the list read, not a soul outside it.
        Assert.Same(back.easyMode.soulCreams[1], back.easyMode.currentSoul);
    }

    [Fact]
    public void StoryProgressHasOneEntryPerBunchOfTheStoryLine()
    {
        using SaveWorld world = SaveWorld.Create();
        JsonObject document = SaveText.Tree(SaveText.Of(new PlayerMem(world.Records)));
        // Bunch 9 is not in the story line and is dropped, while the missing bunch 0 is added with
        // 0.
        document["storyBunch"] = new JsonObject { ["1"] = 1, ["9"] = 4 };
        Assert.Equal(new Dictionary<int, int> { [0] = 0, [1] = 1 }, world.Read(SaveText.Format(document)).storyBunch);

        // With version 2 but no currentMode the reader settles on easy, although a new memory
        // starts in normal. The story progress is again filled with zeros.
        document.Remove("storyBunch");
        document.Remove("currentMode");
        PlayerMem back = world.Read(SaveText.Format(document));
        Assert.Equal((PlayerMem.EasyMode, 0), (back.currentMode, back.storyBunch[1]));
    }

    /// <summary>The reader follows no order: every object's members reversed, and a name spelt with an escape, read back to the same memory.</summary>
    [Fact]
    public void MembersAreTakenInAnyOrderAndByTheirUnescapedNames()
    {
        using SaveWorld world = SaveWorld.Create();
        string text = SaveText.Of(world.RichMemory());
        JsonNode reversed = Reversed(SaveText.Tree(text));
        // The escape stands for the letter s, so the name is still story. The closing quote in the
        // pattern keeps storyBunch out of the replacement.
        string escaped = SaveText.Format(reversed).Replace("\"story\":", "\"\\u0073tory\":", StringComparison.Ordinal);

        Assert.Equal(text, SaveText.Of(world.Read(escaped)));
        // Adds a plain story beside the escaped one. They are the same name once unescaped, so the
        // document has a duplicate and must be refused.
        Assert.Throws<UnreadableSaveException>(() => world.Read(escaped.Replace("\"totalSp\":", "\"story\": 4, \"totalSp\":", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(UnreadableDocuments))]
    public void AnUnreadableDocumentLeavesTheMemoryAsItWas(string name, string text)
    {
        using SaveWorld world = SaveWorld.Create();
        var mem = new PlayerMem(world.Records);
        // The instance is kept, not its values: a reader that put a new player in place before it
        // failed would be caught by the identity check.
        Player before = mem.normalMode;

        Exception e = Record.Exception(() => new StorePlayer(mem).ReadPlayer(System.Text.Encoding.UTF8.GetBytes(text)));

        // Any other exception type fails too, and so does none at all. The case's name in the
        // message tells which document it was.
        Assert.True(e is UnreadableSaveException, $"{name}: {e}");
        Assert.Same(before, mem.normalMode);
    }

    /// <summary>Each an error in an otherwise good document, or a text that is no document at all.</summary>
    public static TheoryData<string, string> UnreadableDocuments()
    {
        using SaveWorld world = SaveWorld.Create();
        string good = SaveText.Of(world.RichMemory());
        // Parses the good text anew on each call, so one case's damage does not carry over into
        // the next.
        string Broken(Action<JsonObject> change)
        {
            JsonObject document = SaveText.Tree(good);
            change(document);
            return SaveText.Format(document);
        }
        JsonObject Easy(JsonObject d) => d["easyMode"]!.AsObject();
        // The numbers sit just outside what the world allows or well past it: item 392 follows the
        // last id 391, monster 99 is beyond the four there are, and removing element 8 leaves a
        // damage line eight of its nine values.
        return new TheoryData<string, string>
        {
            { "not JSON", "{\"memVersion\": 2," },
            { "empty", "" },
            { "an array", "[1, 2]" },
            { "text after the document", good + "}" },
            { "a number out of range", good.Replace("\"story\": 4", "\"story\": 4, \"totalSp\": 1e999", StringComparison.Ordinal) },
            { "a player missing", Broken(d => d.Remove("easyMode")) },
            { "a required key missing", Broken(d => Easy(d).Remove("hunger")) },
            { "a wrong type", Broken(d => d["story"] = "4") },
            { "a fraction where an integer goes", Broken(d => Easy(d)["sp"] = 2.5f) },
            { "a soul of no monster", Broken(d => Easy(d)["soulCreams"]![1]!["monsterId"] = 99) },
            { "an item of no record", Broken(d => Easy(d)["StoreItem"]![1]!["itemId"] = 392) },
            { "a killer of no monster", Broken(d => Easy(d)["beKilled"]![0]!["MonsterData"] = -3) },
            { "win counts of odd length", Broken(d => Easy(d)["winCount"] = new JsonArray(3, 2, 7)) },
            { "two damage lines", Broken(d => Easy(d)["beKilled"]![0]!["OverwriteMonsterData"]!["damageLine"]!.AsArray().RemoveAt(2)) },
            { "a short damage line", Broken(d => Easy(d)["beKilled"]![0]!["OverwriteMonsterData"]!["damageLine"]![0]!.AsArray().RemoveAt(8)) },
            { "a route of text", Broken(d => Easy(d)["areaRouter"] = new JsonArray("a")) },
            { "an explored node without children", Broken(d => Easy(d)["ExploreArea"]!.AsObject().Remove("ExploreAreas")) },
            { "an item that is not an object", Broken(d => Easy(d)["EquipWeapon"]!.AsArray().Add(5)) },
            { "a null worn soul", Broken(d => Easy(d)["currentSoul"] = null) },
        };
    }

    /// <summary>
    /// Turns the members of objects around at every depth but keeps arrays in order, since their
    /// order is data. Values are cloned because a JSON node can have only one parent. The document
    /// must hold no nulls, as each value is dereferenced.
    /// </summary>
    private static JsonNode Reversed(JsonNode node) => node switch
    {
        JsonObject o => new JsonObject(o.Reverse().Select(m => KeyValuePair.Create(m.Key, (JsonNode?)Reversed(m.Value!.DeepClone())))),
        JsonArray a => new JsonArray([.. a.Select(e => (JsonNode?)Reversed(e!.DeepClone()))]),
        _ => node.DeepClone(),
    };
}
