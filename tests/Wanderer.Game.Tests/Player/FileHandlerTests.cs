/*
 * Checks how a FileHandler reads, replaces, backs up and sets aside the save, using real files in
 * the data folder of a SaveWorld. StorePlayer turns a PlayerMem into the document and takes a
 * document back into it. The tests put a file or a blocking directory in place, run a save or a
 * read, and compare the outcome with what is on disk. SaveMemLater only hands bytes to a worker,
 * so WaitForSaves or the end of the world has to come before the file is looked at.
 */
using Wanderer.Game.Players;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Players;

public sealed class FileHandlerTests
{
    /// <summary>
    /// The name ends in the time of the move, so this constant holds only while the SaveWorld's
    /// clock stands at that second.
    /// </summary>
    private const string AsideName = "playerMemory.unreadable-20260101-120000";

    [Fact]
    public void WithNoFileTheFirstSaveCreatesItAndASecondReplacesItWhole()
    {
        using SaveWorld world = SaveWorld.Create();
        var store = new StorePlayer(world.RichMemory());
        Assert.Null(world.Files.ReadMem());
        Assert.Equal(MemReadOutcome.NoFile, world.Files.LastRead!.Outcome);

        Assert.True(world.Files.SaveMem(store.SavePlayer));
        byte[] bytes = File.ReadAllBytes(world.SavePath);
        // 0xEF is the first byte of a UTF-8 byte order mark, which the document must not start
        // with.
        Assert.NotEqual(0xEF, bytes[0]);
        // SavePlayer comes in two forms: SaveMem was given the one that writes to a stream, and
        // this one returns the bytes. Both must give the same document.
        Assert.Equal(store.SavePlayer(), bytes);

        Assert.True(world.Files.SaveMem(Text("{}")));
        Assert.Equal("{}", File.ReadAllText(world.SavePath));
        // The save replaced is kept whole as the newest backup.
        Assert.Equal(["playerMemory", "playerMemory.bak1"], Directory.GetFiles(world.DataDir).Select(Path.GetFileName).Order());
        Assert.Equal(bytes, File.ReadAllBytes(world.SavePath + ".bak1"));
    }

    [Fact]
    public void ASavedMemoryIsReadBackAtStart()
    {
        using SaveWorld world = SaveWorld.Create();
        world.Files.SaveMem(new StorePlayer(world.RichMemory()).SavePlayer);
        var mem = new PlayerMem(world.Records);

        MemReadResult result = world.Files.ReadMemInto(new StorePlayer(mem));

        Assert.Equal(MemReadOutcome.Read, result.Outcome);
        // The value comes from the stored memory and is exact in a float, so no tolerance is
        // needed.
        Assert.Equal(33.25f, mem.easyMode.life);
    }

    /// <summary>
    /// In order: JSON that is cut short, valid JSON that is not an object, a member of the wrong
    /// kind, and a version that is not a number.
    /// </summary>
    [Theory]
    [InlineData("{\"memVersion\": 2,")]
    [InlineData("\"just text\"")]
    [InlineData("{\"memVersion\": 2, \"worldPiece\": []}")]
    [InlineData("{\"memVersion\": \"two\"}")]
    public void AnUnreadableSaveIsSetAsideAndSurvivesTheNextSave(string text)
    {
        using SaveWorld world = SaveWorld.Create();
        File.WriteAllText(world.SavePath, text);
        var mem = new PlayerMem(world.Records);
        // Held by reference to show that a failed read leaves the memory's player in place instead
        // of swapping in a new one.
        Player fresh = mem.normalMode;

        MemReadResult result = world.Files.ReadMemInto(new StorePlayer(mem));

        Assert.Equal(MemReadOutcome.SetAside, result.Outcome);
        Assert.Equal(AsideName, result.AsideName);
        Assert.NotNull(world.Files.LastReadProblem);
        Assert.Same(fresh, mem.normalMode);
        Assert.False(File.Exists(world.SavePath));
        Assert.Contains(world.Host.Services.Log.Recent, l => l.StartsWith("save unreadable: ", StringComparison.Ordinal));

        Assert.True(world.Files.SaveMem(new StorePlayer(mem).SavePlayer));
        Assert.Equal(text, File.ReadAllText(Path.Combine(world.DataDir, AsideName)));
    }

    [Fact]
    public void ASecondUnreadableSaveInTheSameSecondGetsItsOwnName()
    {
        using SaveWorld world = SaveWorld.Create();
        // This file takes the name that the move would use, so the unreadable save gets the suffix
        // -2 and the earlier file keeps its content.
        File.WriteAllText(Path.Combine(world.DataDir, AsideName), "first");
        File.WriteAllText(world.SavePath, "second");

        Assert.Equal(AsideName + "-2", world.Files.ReadMemInto(new StorePlayer(new PlayerMem(world.Records))).AsideName);
        Assert.Equal("first", File.ReadAllText(Path.Combine(world.DataDir, AsideName)));
    }

    [Fact]
    public void AnUnreadableSaveThatCannotBeMovedIsNeverOverwritten()
    {
        using SaveWorld world = SaveWorld.Create();
        File.WriteAllText(world.SavePath, "not json");
        string blocker = Path.Combine(world.DataDir, AsideName);
        // A directory under the aside name makes the move fail, unlike a file there, which only
        // leads to another name.
        Directory.CreateDirectory(blocker);
        var store = new StorePlayer(new PlayerMem(world.Records));

        Assert.Equal(MemReadOutcome.KeptInPlace, world.Files.ReadMemInto(store).Outcome);
        Assert.False(world.Files.SaveMem(store.SavePlayer));
        Assert.Equal("not json", File.ReadAllText(world.SavePath));

        // With the directory gone, the next SaveMem moves the unreadable file aside before it
        // writes, so both documents end up on disk.
        Directory.Delete(blocker);
        Assert.True(world.Files.SaveMem(store.SavePlayer));
        Assert.Equal("not json", File.ReadAllText(blocker));
        Assert.Equal(store.SavePlayer(), File.ReadAllBytes(world.SavePath));
    }

    [Fact]
    public void AFailedWriteIsLoggedKeptForTheScreenAndThePreviousSaveStays()
    {
        using SaveWorld world = SaveWorld.Create();
        world.Files.SaveMem(Text("{\"old\": 1}"));
        // The temporary file's place is taken, so the new document cannot be written.
        string blocker = world.SavePath + ".tmp";
        Directory.CreateDirectory(blocker);

        Assert.False(world.Files.SaveMem(Text("{\"new\": 2}")));

        Assert.Equal("{\"old\": 1}", File.ReadAllText(world.SavePath));
        Assert.Contains(world.Host.Services.Log.Recent, l => l.StartsWith("save failed: ", StringComparison.Ordinal));
        Assert.Equal(1, world.Files.Failures);
        Assert.NotNull(world.Files.SaveProblem);

        Directory.Delete(blocker);
        // The same document now goes through, and the success clears the problem kept for the
        // screen.
        Assert.True(world.Files.SaveMem(Text("{\"new\": 2}")));
        Assert.Null(world.Files.SaveProblem);
    }

    [Fact]
    public void AnAutosaveHandedToTheWorkerIsOnDiskOnceWaitedFor()
    {
        using SaveWorld world = SaveWorld.Create();
        var store = new StorePlayer(world.RichMemory());

        world.Files.SaveMemLater(store.SavePlayer());
        world.Files.WaitForSaves();

        Assert.Equal(store.SavePlayer(), File.ReadAllBytes(world.SavePath));
    }

    [Fact]
    public void AnOlderSaveNeverReplacesANewerOne()
    {
        using SaveWorld world = SaveWorld.Create();
        // The result depends on how the worker and the direct save interleave, so one round could
        // pass by luck. If the worker reaches the older document late, it has to leave the newer
        // file alone.
        for (int round = 0; round < 20; round++)
        {
            world.Files.SaveMemLater(Bytes($"{{\"round\": {round}, \"older\": true}}"));
            world.Files.SaveMem(Text($"{{\"round\": {round}}}"));
            world.Files.WaitForSaves();
            Assert.Equal($"{{\"round\": {round}}}", File.ReadAllText(world.SavePath));
        }
    }

    [Fact]
    public void TheLastAutosaveIsWrittenWhenTheGameEnds()
    {
        using var dir = new TempFolder();
        // Nothing waits for the worker here, so ending the world must itself see the last document
        // written. The folder is declared outside the block so that it outlives the world and can
        // still be read.
        using (SaveWorld world = SaveWorld.Create(dir.Path))
        {
            for (int i = 0; i < 5; i++)
            {
                world.Files.SaveMemLater(Bytes($"{{\"autosave\": {i}}}"));
            }
        }
        Assert.Equal("{\"autosave\": 4}", File.ReadAllText(dir.File("playerMemory")));
    }

    private static byte[] Bytes(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// SaveMem takes a callback that writes to a stream, while SaveMemLater takes finished bytes,
    /// hence the two helpers.
    /// </summary>
    private static Action<Stream> Text(string text) => stream => stream.Write(Bytes(text));
}
