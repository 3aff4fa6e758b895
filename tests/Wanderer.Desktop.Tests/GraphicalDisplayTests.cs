using System.Net.Sockets;

namespace Wanderer.Desktop.Tests;

public sealed class GraphicalDisplayTests
{
    [Fact]
    public void The_connection_that_found_the_display_stays_open_until_it_is_disposed()
    {
        // A listener of our own in the place of an X server, under a number no server (nor another run of this test) has taken.
        (Socket server, string display, string path) = FreeDisplay();
        using Socket listening = server;
        server.Listen();
        try
        {
            Assert.Null(GraphicalDisplay.Missing(name => name == "DISPLAY" ? display : null, out IDisposable? asked));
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

    private static (Socket Server, string Display, string Path) FreeDisplay()
    {
        Directory.CreateDirectory("/tmp/.X11-unix");
        for (int number = 9871; number < 9999; number++)
        {
            string path = "/tmp/.X11-unix/X" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (File.Exists(path) || File.Exists($"/tmp/.X{number}-lock"))
            {
                continue;
            }
            var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                server.Bind(new UnixDomainSocketEndPoint(path));
                return (server, ":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture), path);
            }
            catch (SocketException)
            {
                // Taken between the look and the bind: the next number.
                server.Dispose();
            }
        }
        throw new InvalidOperationException("no free display number from 9871 to 9998 (9999 stands for one nobody serves)");
    }

    [Fact]
    public void A_display_that_cannot_be_reached_leaves_nothing_open()
    {
        Assert.NotNull(GraphicalDisplay.Missing(name => name == "DISPLAY" ? ":9999" : null, out IDisposable? asked));
        Assert.Null(asked);
    }
}
