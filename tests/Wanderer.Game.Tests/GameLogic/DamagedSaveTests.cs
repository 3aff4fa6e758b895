/*
 * Starts the real game on prepared data folders and checks what start-up makes of the save it
 * finds. One good save is written by the game itself, and each entry of Damages turns its text
 * into the bytes of one faulty file. Such a file must be moved aside unchanged and a new journey
 * begun. The other tests cover what has to be accepted: unknown keys, excess life and an older
 * layout, which is copied before its upgrade. The last one starts on a folder that cannot be
 * created and follows the warnings through the user interface.
 */
using System.Text;
using System.Text.Json.Nodes;
using Wanderer.Game.Tests.Players;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.GameLogic;

/// <summary>Damaged saves fed through the real start-up: each is refused, kept aside as it was, and a new journey begins with the player told.</summary>
public sealed class DamagedSaveTests
{
    /// <summary>
    /// Written once, on first use, and shared by the tests as text, so no case can alter another's
    /// copy. If writing it fails, Lazy keeps the exception and each test that needs the save fails
    /// with it.
    /// </summary>
    private static readonly Lazy<string> Good = new(WriteGoodSave);

    /// <summary>
    /// Faults that a JSON tree can hold go through Edit; broken bytes, lone surrogates, repeated
    /// keys and the overflowing 1e999 are made in the text instead. Those replacements rely on the
    /// exact spelling of the good save, such as the 123 money. If one stops matching, the save
    /// stays good and its case fails, since it expects a refusal. Cutting the first character with
    /// t[1..] drops the opening brace, so the new key can be put in front. winCount is a flat list
    /// of monster and count pairs.
    /// </summary>
    private static readonly Dictionary<string, Func<string, byte[]>> Damages = new()
    {
        ["a lone surrogate in a string"] = t => Utf8(t.Replace("\"1.0.0\"", "\"\\ud800\"", StringComparison.Ordinal)),
        ["a lone surrogate in a key"] = t => Utf8("{\"\\udc00\": 1," + t[1..]),
        ["bytes that are not UTF-8 in a string"] = t => [.. Utf8(t).Select(b => b == (byte)'.' ? (byte)0xFF : b)],
        ["a negative story"] = t => Edit(t, d => d["story"] = -1),
        ["a story past its last step"] = t => Edit(t, d => d["story"] = 10_000),
        ["a fragment with no record"] = t => Edit(t, d => d["worldPiece"]!.AsArray().Add(5000)),
        ["a win count for a monster with no record"] = t => Edit(t, d => Normal(d)["winCount"] = new JsonArray(9999, 1)),
        ["a win count of 0"] = t => Edit(t, d => Normal(d)["winCount"] = new JsonArray(3, 0)),
        ["a negative win count"] = t => Edit(t, d => Normal(d)["winCount"] = new JsonArray(3, -2)),
        ["a monster met with no record"] = t => Edit(t, d => Normal(d)["hasMeetMonster"]!.AsArray().Add(-1)),
        ["an achievement with no record"] = t => Edit(t, d => Normal(d)["achievement"] = new JsonArray(7)),
        ["negative money"] = t => Edit(t, d => Normal(d)["StoreItem"]![0]!["num"] = -88),
        ["an infinite count"] = t => Utf8(t.Replace("\"num\": 123", "\"num\": 1e999", StringComparison.Ordinal)),
        ["the goods counter behind an id in use"] = t => Edit(t, d => Normal(d)["GOODSID"] = 1),
        ["the soul counter behind an id in use"] = t => Edit(t, d => Normal(d)["SOULID"] = 2),
        ["a worn soul not among the owned"] = t => Edit(t, d => Normal(d)["currentSoul"]!["soulId"] = 77),
        ["two souls with one id"] = t => Edit(t, d => Normal(d)["soulCreams"]![2]!["soulId"] = 0),
        ["sp above the story's total"] = t => Edit(t, d => Normal(d)["sp"] = 50),
        ["hunger above its total"] = t => Edit(t, d => Normal(d)["hunger"] = 501),
        ["no money stack first"] = t => Edit(t, d => Normal(d)["StoreItem"]![0]!["itemId"] = 1),
        ["a win count past those counted"] = t => Edit(t, d => Normal(d)["winCount"] = new JsonArray(3, int.MaxValue)),
        ["food in the equipment"] = t => Edit(t, d => Normal(d)["EquipWeapon"]!.AsArray().Add(Piece(1, 2))),
        ["money in the equipment"] = t => Edit(t, d => Normal(d)["EquipWeapon"]!.AsArray().Add(Piece(0, 5))),
        ["a second money stack"] = t => Edit(t, d => Normal(d)["StoreItem"]!.AsArray().Add(Piece(0, 5))),
        ["a brewed elixir with no effects"] = t => Edit(t, d => Normal(d)["StoreItem"]!.AsArray().Add(Piece(-1, 1))),
        ["a fractional count of a stack"] = t => Edit(t, d => Normal(d)["StoreItem"]!.AsArray().Add(Piece(1, 2.5f))),
        ["a taken elixir that is not one"] = t => Edit(t, d => Normal(d)["addElixir"] = Piece(1, 3)),
        ["durability above its full"] = t => Edit(t, d => Normal(d)["StoreItem"]!.AsArray().Add(Piece(18, 41))),
        ["an elixir attached to food"] = t => Edit(t, d => Normal(d)["StoreItem"]!.AsArray().Add(Attached(Piece(1, 2)))),
        ["memVersion deleted"] = t => Edit(t, d => d.Remove("memVersion")),
        ["memVersion renamed"] = t => Utf8(t.Replace("\"memVersion\"", "\"memVersio\"", StringComparison.Ordinal)),
        ["memVersion 1 on the current layout"] = t => Edit(t, d => d["memVersion"] = 1),
        ["a key given twice"] = t => Utf8(t.Replace("\"story\": 0,", "\"story\": 0, \"story\": 3,", StringComparison.Ordinal)),
        ["an unknown key nested a million deep"] = t => Utf8("{\"deep\": " + new string('[', 1_000_000) + new string(']', 1_000_000) + "," + t[1..]),
    };

    /// <summary>
    /// Passes just the names, so a failing case is reported by its fault and the large inputs stay
    /// out of the test's arguments.
    /// </summary>
    public static TheoryData<string> Faults() => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void ADamagedSaveIsKeptAsideAsItWasAndANewJourneyBegins(string fault)
    {
        using var folder = new TempFolder();
        // File.WriteAllBytes does not create directories, so this has to come first.
        Directory.CreateDirectory(folder.Path);
        // Kept as bytes, not text, because one fault is not valid UTF-8 and decoding it would lose
        // the very bytes to be compared.
        byte[] damaged = Damages[fault](Good.Value);
        File.WriteAllBytes(folder.File("playerMemory"), damaged);

        // Declared outside the block so that the copy is compared after the game has closed, which
        // also covers anything written on shutdown.
        string aside;
        using (GameHost game = GameHost.Start(folder.Path))
        {
            game.Host.RunFrames(1);

            Assert.Equal(MemReadOutcome.SetAside, game.Game.Files.LastRead!.Outcome);
            aside = Assert.Single(Directory.GetFiles(folder.Path, "playerMemory.unreadable-*"));
            Assert.Contains(Path.GetFileName(aside), game.Confirmation);
            // The good save holds 123, so 0 shows that nothing of the damaged one was carried
            // over.
            Assert.Equal(0, game.Player.GetMoney());
        }
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void WhatTheGameCanWriteIsReadAndKeysTheFormatDoesNotListAreIgnored()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // A heal may lift life above the soul's total for a while; the save brings it back to the total, with a line in the log.
        File.WriteAllBytes(folder.File("playerMemory"), Edit(Good.Value, d =>
        {
            // Unknown keys are planted at the top level and, further down, inside an item, and
            // neither may cause a refusal.
            d["note"] = new JsonObject { ["written by"] = "hand", ["list"] = new JsonArray(1, 2) };
            Normal(d)["life"] = 1000.5f;
            Normal(d)["StoreItem"]![0]!["extra"] = true;
        }));

        using GameHost game = GameHost.Start(folder.Path);

        Assert.Equal(MemReadOutcome.Read, game.Game.Files.LastRead!.Outcome);
        // The money survives untouched while life comes down from 1000.5 to the soul's total: a
        // repair, not a refusal.
        Assert.Equal((123, (float)game.Player.GetTotalLife()), (game.Player.GetMoney(), game.Player.life));
        Assert.Contains(game.Host.Services.Log.Recent, l => l.StartsWith("save repaired: life 1000.5", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOlderLayoutIsCopiedAsideBeforeItIsUpgradedAndThePlayerIsTold()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // Version 1 keeps the player's fields at the top level, with no normalMode object around
        // them.
        const string old = """{"memVersion": 1, "life": 8.5, "hunger": 40, "StoreItem": [{"goodsId": 0, "itemId": 0, "num": 55}], "GOODSID": 1}""";
        File.WriteAllText(folder.File("playerMemory"), old);

        using (GameHost game = GameHost.Start(folder.Path))
        {
            game.Host.RunFrames(1);

            string kept = Assert.Single(Directory.GetFiles(folder.Path, "playerMemory.before-upgrade-*"));
            Assert.Equal(old, File.ReadAllText(kept));
            Assert.Equal(game.Text.GetUI("存档已升级") + Path.GetFileName(kept), game.Confirmation);
            Assert.Equal((55, 40), (game.Player.GetMoney(), game.Player.hunger));
            // Saving after the upgrade writes the current layout; the second start below must then
            // read it without an upgrade.
            game.Logic.SaveGame();
        }
        // Runs after the first game is closed, so two games do not hold the same folder.
        Assert.Equal(MemReadOutcome.Read, ReadBack(folder.Path));
    }

    [Fact]
    public void AFolderThatTakesNoSaveIsToldAtStartMarkedInTheStatusBarAndASaveNeverSaysSaved()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // A plain file stands where a parent directory is needed, so the data folder below it
        // cannot be created.
        string plain = folder.File("plain");
        File.WriteAllText(plain, "a file where the data folder should be");

        using GameHost game = GameHost.Start(Path.Combine(plain, "data"));
        game.Host.RunFrames(1);

        // Told at start until seen, with what the folder is.
        string failed = game.Text.GetUI("存档失败");
        Assert.StartsWith(failed, game.Confirmation, StringComparison.Ordinal);
        Assert.Contains("is a file", game.Confirmation, StringComparison.Ordinal);
        // The warning has to outlast ten seconds: it goes when the player closes it, not by a
        // timeout.
        game.Host.AdvanceSeconds(10);
        Assert.StartsWith(failed, game.Confirmation, StringComparison.Ordinal);
        game.Windows.ConfirmWindow!.Hide();
        // Closing the dialog does not clear the mark, since saving is still impossible.
        Assert.True(game.Host.Find<Engine.Ui.Label>("saveMark").ActiveInHierarchy);

        // Hides any earlier message first, so that the text read below comes from this save.
        game.Windows.MessageWindow!.Node.SetActive(false);
        game.Windows.SettingWindow!.Save();
        game.Host.RunFrames(1);
        Assert.StartsWith(failed, game.Message, StringComparison.Ordinal);
        Assert.True(game.Host.Find<Engine.Ui.Label>("saveMark").ActiveInHierarchy);
    }

    /// <summary>
    /// Starts a whole game on the folder and returns how its own start-up read the save.
    /// </summary>
    private static MemReadOutcome ReadBack(string dataDir)
    {
        using GameHost game = GameHost.Start(dataDir);
        return game.Game.Files.LastRead!.Outcome;
    }

    /// <summary>A save of a journey under way: money, a third soul, wins, an achievement.</summary>
    private static string WriteGoodSave()
    {
        // The game is disposed before the folder, in reverse order of declaration, so the
        // directory is not removed under a running game.
        using var folder = new TempFolder();
        using GameHost game = GameHost.Start(folder.Path);
        // Other cases rely on these values: the infinite count looks for 123, and the duplicate
        // soul id needs a third soul at index 2.
        game.Player.AddMoney(123);
        game.Player.AddSoulCream(2);
        game.Player.WinMonster(3);
        game.Player.AddAchievement(Enum.Achievement.LOARD_OF_SILENTFOREST);
        // Stops here if the save fails, instead of handing an absent or stale file to the cases.
        Assert.True(game.Logic.SaveGame());
        return File.ReadAllText(game.SavePath);
    }

    /// <summary>An item of record <paramref name="itemId"/> with a goods id the counter has handed out.</summary>
    private static JsonObject Piece(int itemId, float num) => new() { ["goodsId"] = 1, ["itemId"] = itemId, ["num"] = num };

    /// <summary>
    /// Changes the given item and returns the same object. An attached elixir is stored as a bare
    /// list of effect cells, unlike the taken elixir, which is a whole item.
    /// </summary>
    private static JsonObject Attached(JsonObject item)
    {
        item["addElixir"] = new JsonArray(new JsonObject { ["MedicineEffect"] = (int)Enum.MedicineEffectEnum.AddFire, ["param"] = 0, ["effect"] = 1 });
        return item;
    }

    /// <summary>
    /// Works on the current layout only; a version 1 save has no normalMode and would throw here.
    /// </summary>
    private static JsonObject Normal(JsonObject document) => document["normalMode"]!.AsObject();

    /// <summary>
    /// Parses anew on each call, so a change stays within its case. A repeated key cannot be made
    /// this way, as a JsonObject holds one value per key.
    /// </summary>
    private static byte[] Edit(string text, Action<JsonObject> change)
    {
        JsonObject document = SaveText.Tree(text);
        change(document);
        return Utf8(SaveText.Format(document));
    }

    /// <summary>
    /// Adds no byte order mark. The lone surrogates arrive here as plain ASCII escapes, so encoding
    /// leaves them as they are.
    /// </summary>
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
