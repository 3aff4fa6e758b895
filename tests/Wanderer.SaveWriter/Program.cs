using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;
using Wanderer.Game.Tool;
using Wanderer.SaveWriter;

// Saves the two documents in turn into the data folder given, without end, until it is killed.
// It says "ready" once the first save is in place.
byte[][] documents = [.. SaveDocuments.Marks.Select(SaveDocuments.Of)];
var files = new FileHandler();
using var host = new HeadlessHost(scene => scene.Root.AddChild(new Node("Files")).AddComponent(files), dataDir: args[0]);
for (long i = 0; ; i++)
{
    byte[] document = documents[i % 2];
    if (!files.SaveMem(stream => stream.Write(document)))
    {
        return 1;
    }
    if (i == 0)
    {
        Console.WriteLine("ready");
    }
}
