using System.Net.Sockets;

namespace Wanderer.Desktop.Tests;

public sealed class GraphicalDisplayTests
{
    [Fact]
    public void The_connection_that_found_the_display_stays_open_until_it_is_disposed()
    {
        // A listener of our own in the place of an X server, under a number no server has taken.
        const string Display = ":9871";
        string path = "/tmp/.X11-unix/X" + Display[1..];
        Assert.False(File.Exists($"/tmp/.X{Display[1..]}-lock"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(path));
        server.Listen();
        try
        {
            Assert.Null(GraphicalDisplay.Missing(name => name == "DISPLAY" ? Display : null, out IDisposable? asked));
            using Socket client = server.Accept();
            var buffer = new byte[1];

            // Still there: an X server that saw it go would have had no client left, and reset itself.
            Assert.False(client.Poll(TimeSpan.FromMilliseconds(100), SelectMode.SelectRead));
            Assert.NotNull(asked);
            asked.Dispose();
            asked.Dispose();
            Assert.True(client.Poll(TimeSpan.FromSeconds(5), SelectMode.SelectRead));
            Assert.Equal(0, client.Receive(buffer));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_display_that_cannot_be_reached_leaves_nothing_open()
    {
        Assert.NotNull(GraphicalDisplay.Missing(name => name == "DISPLAY" ? ":9876" : null, out IDisposable? asked));
        Assert.Null(asked);
    }
}
