using System.Diagnostics;
using System.Net.Sockets;

namespace Blockyard.Platform.Tests.Storage;

/// <summary>Things that can sit where a file is expected: a named pipe, a socket, links.</summary>
internal static class SpecialFiles
{
    public static void NamedPipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>A bound Unix socket leaves a socket file at its path; dispose the socket when done.</summary>
    public static Socket BoundSocket(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        return socket;
    }
}
