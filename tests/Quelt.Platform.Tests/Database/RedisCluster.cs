/*
 * Starts real redis-server processes, joins them into a cluster with redis-cli and removes
 * everything on Dispose. The constructor runs three steps in order: it starts each node and waits
 * until it listens, creates the cluster over all the ports, then polls until every node reports it
 * as up. Tests connect through Address, and can stop one shard with Kill. The redis-server and
 * redis-cli programs must be on the path.
 */
using System.Diagnostics;

namespace Quelt.Platform.Tests.Database;

/// <summary>
/// A throw-away Redis Cluster of three masters on free loopback ports, with nothing written outside a temporary
/// folder. Every node needs the same password; a client connects to any of them and finds the rest.
/// </summary>
public sealed class RedisCluster : IDisposable
{
    /// <summary>
    /// redis-cli refuses to create a cluster with fewer than three masters.
    /// </summary>
    const int Masters = 3;
    readonly List<Process> nodes = [];
    readonly string folder = Directory.CreateTempSubdirectory("quelt-cluster-").FullName;

    public RedisCluster()
    {
        try
        {
            // Ports and nodes fill in the same order, so one index names both the port and the
            // process. Kill depends on that.
            for (var i = 0; i < Masters; i++) Ports.Add(StartNode(i));
            Create();
            WaitUntilServing();
        }
        catch
        {
            // When a constructor throws, the caller has no object to dispose, so nodes already
            // started must be stopped here.
            Dispose();
            throw;
        }
    }

    public const string Password = RedisServer.Password;

    public List<int> Ports { get; } = [];

    /// <summary>Every node, as --server takes them.</summary>
    public string Address => string.Join(',', Ports.Select(p => $"127.0.0.1:{p}"));

    int StartNode(int index)
    {
        var port = RedisServer.FreePort();
        var dir = Directory.CreateDirectory(Path.Combine(folder, index.ToString())).FullName;
        var start = new ProcessStartInfo("redis-server")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dir,
        };
        // Each node has its own folder and cluster file, since nodes cannot share one. The empty
        // --save and "--appendonly no" turn off snapshots and the append-only log.
        foreach (var a in new[]
        {
            "--port", port.ToString(), "--cluster-port", RedisServer.FreePort().ToString(), "--bind", "127.0.0.1",
            "--cluster-enabled", "yes", "--cluster-config-file", Path.Combine(dir, "nodes.conf"), "--dir", dir,
            "--save", "", "--appendonly", "no", "--requirepass", Password, "--masterauth", Password,
        })
            start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new InvalidOperationException("redis-server did not start");
        // The output is read and thrown away: left unread, it could fill the pipe and block the
        // server.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        nodes.Add(process);
        RedisServer.WaitUntilListening(process, port);
        return port;
    }

    void Create()
    {
        var start = new ProcessStartInfo("redis-cli")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", Password, "--no-auth-warning", "--cluster", "create" }) start.ArgumentList.Add(a);
        foreach (var p in Ports) start.ArgumentList.Add($"127.0.0.1:{p}");
        foreach (var a in new[] { "--cluster-replicas", "0", "--cluster-yes" }) start.ArgumentList.Add(a);
        using var cli = Process.Start(start) ?? throw new InvalidOperationException("redis-cli did not start");
        // Reading starts before the wait, so redis-cli cannot stall on a full pipe, and it is
        // asynchronous, so the 30-second limit still applies.
        var output = cli.StandardOutput.ReadToEndAsync();
        if (!cli.WaitForExit(30_000))
        {
            cli.Kill();
            throw new TimeoutException("redis-cli --cluster create did not finish in time");
        }
        if (cli.ExitCode != 0) throw new InvalidOperationException("redis-cli --cluster create failed: " + output.Result + cli.StandardError.ReadToEnd());
    }

    /// <summary>Waits until every node sees all slots served, so the first client finds a whole cluster.</summary>
    void WaitUntilServing()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            // Nodes learn the cluster state from each other at different moments, so one "ok" is
            // not enough and each is asked.
            if (Ports.All(p => Ask(p, "CLUSTER", "INFO").Contains("cluster_state:ok"))) return;
            Thread.Sleep(100);
        }
        throw new TimeoutException("the cluster did not come up in time");
    }

    /// <summary>One command to one node, its reply as redis-cli prints it.</summary>
    public static string Ask(int port, params string[] command)
    {
        var start = new ProcessStartInfo("redis-cli") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-p", port.ToString(), "-a", Password, "--no-auth-warning" }) start.ArgumentList.Add(a);
        foreach (var a in command) start.ArgumentList.Add(a);
        using var cli = Process.Start(start) ?? throw new InvalidOperationException("redis-cli did not start");
        // Reads to the end before waiting for the exit. The other order could deadlock on a long
        // reply.
        var text = cli.StandardOutput.ReadToEnd();
        cli.WaitForExit();
        return text;
    }

    /// <summary>Kills one node, as a shard that goes down would.</summary>
    public void Kill(int index)
    {
        if (!nodes[index].HasExited) nodes[index].Kill();
        // Returns only when the process is gone, so the caller can count on the shard being down.
        nodes[index].WaitForExit();
    }

    public void Dispose()
    {
        foreach (var p in nodes)
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit();
            p.Dispose();
        }
        // With the list empty, a second Dispose touches no process, and the missing folder then
        // raises an IOException that is ignored. A folder that cannot be deleted does not fail the
        // tests.
        nodes.Clear();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
