/*
 * Starts a real redis-server child process for a test and ties its life to one object. The
 * constructor finds a port, launches the process and returns only once a TCP connection succeeds,
 * so a caller can connect straight away. Pause and Resume send signals through the Unix kill
 * program, and Kill ends the process while Port and Address can still be read. Dispose comes last,
 * because it releases the process handle that the other methods use.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quelt.Platform.Tests.Database;

/// <summary>A throw-away Redis server on a free loopback port, with nothing written to disk.</summary>
public sealed class RedisServer : IDisposable
{
    readonly Process process;

    public RedisServer()
    {
        Port = FreePort();
        var start = new ProcessStartInfo("redis-server")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "--port", Port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no", "--requirepass", Password })
            start.ArgumentList.Add(a);
        process = Process.Start(start) ?? throw new InvalidOperationException("redis-server did not start");
        WaitUntilListening(process, Port);
    }

    public const string Password = "test-only-pass";

    public int Port { get; }

    public string Address => $"127.0.0.1:{Port}";

    internal static int FreePort()
    {
        // Port 0 asks the system for a free port. The number is known only after Start, and Stop
        // gives the port up so that the server can bind it.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    /// <summary>Waits for a started server to take connections on its port, or fails with what it printed.</summary>
    internal static void WaitUntilListening(Process process, int port)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            try
            {
                using var c = new TcpClient();
                c.Connect(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException)
            {
                // A refused connection is normal while the server starts, but an exited process
                // will never listen, so its error output is reported at once instead of after ten
                // seconds.
                if (process.HasExited) throw new InvalidOperationException("redis-server exited: " + process.StandardError.ReadToEnd());
                System.Threading.Thread.Sleep(20);
            }
        }
        throw new TimeoutException("redis-server did not listen in time");
    }

    /// <summary>Freezes the server: it keeps its connections but answers nothing until <see cref="Resume"/>.</summary>
    public void Pause() => Signal("-STOP");

    public void Resume() => Signal("-CONT");

    void Signal(string signal)
    {
        using var kill = Process.Start("kill", [signal, process.Id.ToString()]);
        kill.WaitForExit();
    }

    public void Kill()
    {
        // The check lets Dispose follow a test's own Kill: a dead process is not killed again, and
        // WaitForExit then returns at once.
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Resume();
        Kill();
        process.Dispose();
    }
}
