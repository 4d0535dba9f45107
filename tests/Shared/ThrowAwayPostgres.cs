using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Larkspire.LocalBackend.Testing;

/// <summary>
/// A throw-away PostgreSQL server from Debian's "postgresql" package: made with initdb in a temporary folder,
/// listening on a free loopback port, stopped and removed when the process ends. Shared as source by the tests and
/// the benchmark.
/// </summary>
internal static class ThrowAwayPostgres
{
    private const string User = "larkspire";
    private const string FolderPrefix = "larkspire-pg-";

    /// <summary>A connection setting of a new, empty database on the server.</summary>
    public static string NewDatabase(Instance server)
    {
        var name = "t_" + Guid.NewGuid().ToString("N");
        using var connection = new NpgsqlConnection(server.Setting("postgres"));
        connection.Open();
        using var create = connection.CreateCommand();
        create.CommandText = $"CREATE DATABASE {name}";
        create.ExecuteNonQuery();
        return server.Setting(name);
    }

    /// <summary>Starts a server; one that cannot start says why in <see cref="Instance.Unavailable"/>.</summary>
    public static Instance Start()
    {
        var binaries = FindBinaries();
        if (binaries is null)
            return Instance.Missing("PostgreSQL's initdb and pg_ctl are not installed (Debian package \"postgresql\")");
        var asRoot = Environment.UserName == "root";
        RemoveStopped();
        var folder = Path.Combine(Path.GetTempPath(), FolderPrefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // PostgreSQL refuses to run as root; the package's own account runs it then.
            if (asRoot && Run("chown", null, "postgres", folder).Code != 0)
                return Instance.Missing("the folder of the test server could not be given to the account \"postgres\"");
            var data = Path.Combine(folder, "data");
            var init = Run(Path.Combine(binaries, "initdb"), asRoot ? "postgres" : null, "-D", data, "-U", User, "-A", "trust", "-E", "UTF8", "--locale=C", "--no-sync");
            if (init.Code != 0)
                return Instance.Missing("initdb failed: " + init.Output);
            var port = FreePort();
            var options = $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=300";
            var start = Run(Path.Combine(binaries, "pg_ctl"), asRoot ? "postgres" : null, "-D", data, "-o", options, "-l", Path.Combine(folder, "log"), "-w", "start");
            if (start.Code != 0)
                return Instance.Missing("pg_ctl could not start the server: " + start.Output);
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                Run(Path.Combine(binaries, "pg_ctl"), asRoot ? "postgres" : null, "-D", data, "-m", "immediate", "stop");
                Remove(folder);
            };
            return new Instance(port, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            return Instance.Missing("the test server could not be made: " + exception.Message);
        }
    }

    private static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException exception)
        {
            Console.Error.WriteLine($"The PostgreSQL test server's folder {folder} could not be removed: {exception.Message}");
        }
    }

    /// <summary>
    /// The test host may be ended before its exit handler has removed the folder; folders of servers that are no
    /// longer running go at the next start instead.
    /// </summary>
    private static void RemoveStopped()
    {
        foreach (var folder in Directory.GetDirectories(Path.GetTempPath(), FolderPrefix + "*"))
        {
            var pidFile = Path.Combine(folder, "data", "postmaster.pid");
            if (File.Exists(pidFile) && int.TryParse(File.ReadLines(pidFile).FirstOrDefault(), out var pid) && Directory.Exists($"/proc/{pid}"))
                continue;
            Remove(folder);
        }
    }

    private static string? FindBinaries()
    {
        const string root = "/usr/lib/postgresql";
        if (!Directory.Exists(root))
            return null;
        return Directory.GetDirectories(root)
            .Select(version => Path.Combine(version, "bin"))
            .Where(bin => File.Exists(Path.Combine(bin, "initdb")) && File.Exists(Path.Combine(bin, "pg_ctl")))
            .OrderDescending(StringComparer.Ordinal)
            .FirstOrDefault();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static (int Code, string Output) Run(string program, string? asUser, params string[] arguments)
    {
        var start = new ProcessStartInfo(asUser is null ? program : "runuser")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        if (asUser is not null)
        {
            start.ArgumentList.Add("-u");
            start.ArgumentList.Add(asUser);
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(program);
        }
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, (output + error.Result).Trim());
    }

    public sealed record Instance(int Port, string? Unavailable)
    {
        public static Instance Missing(string reason) => new(0, "No throw-away PostgreSQL server: " + reason + ".");

        public string Setting(string database) =>
            new NpgsqlConnectionStringBuilder { Host = "127.0.0.1", Port = Port, Username = User, Database = database, Pooling = false }.ConnectionString;
    }
}
