using System.Diagnostics;
using System.Globalization;
using Larkspire.Login.Bench;

// The road from a process's start to the home screen's first frame, for a new guest on a fresh folder and then a
// returning one on the same folder, headless and (with a display) in the window; each start is a process of its own.
// Goals: a returning guest sees the home screen within 1 s after the splash has gone, a new guest within 2 s after it
// beyond the wizard's own time, and no login frame takes over 100 ms. Judged on the median of the runs; exits 1 on a
// miss, 2 on a bad argument.
const double ReturningBudgetMs = 1000;
const double NewBudgetMs = 2000;

if (args.Length >= 4 && args[0] == "--child")
{
    return new LoginRun(args[1] == "new", args[2] == "--window", args[3]).Run();
}

var runs = 3;
var modes = new List<bool> { false };
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out runs) && runs > 0:
            i++;
            break;
        case "--window":
            modes = [true];
            break;
        case "--both":
            modes = [false, true];
            break;
        default:
            Console.Error.WriteLine("usage: Larkspire.Login.Bench [--runs N] [--window | --both]");
            return 2;
    }
}

Console.WriteLine("load: " + (File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Trim() : "unknown"));
var missed = false;
foreach (var window in modes)
{
    var results = new Dictionary<string, List<RunResult>> { ["new"] = [], ["returning"] = [] };
    for (var run = 0; run < runs; run++)
    {
        var folder = Path.Combine(Path.GetTempPath(), "larkspire-login-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var guest in new[] { "new", "returning" })
            {
                var result = Child(guest, window, folder);
                if (result is null)
                {
                    return 1;
                }

                results[guest].Add(result);
                Console.WriteLine($"{(window ? "window" : "headless")}, {guest} guest, run {run + 1}:");
                Console.WriteLine(result.Describe());
            }
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    foreach (var (guest, list) in results)
    {
        var budget = guest == "new" ? NewBudgetMs : ReturningBudgetMs;
        var afterSplash = Median(list.Select(result => result.AfterSplashMs));
        var home = Median(list.Select(result => result.Phase("home screen's first frame")));
        var worstFrame = Median(list.Select(result => result.WorstFrameMs));
        var ok = afterSplash <= budget && worstFrame <= LoginRun.MaxFrameMs;
        missed |= !ok;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{(window ? "window" : "headless")}, {guest} guest, median of {list.Count}: home screen's first frame {home:0} ms after the process start, {afterSplash:0} ms after the splash{(guest == "new" ? " beyond the wizard" : "")} (goal {budget:0} ms), worst login frame {worstFrame:0.0} ms (goal {LoginRun.MaxFrameMs:0} ms): {(ok ? "ok" : "MISSED")}"));
    }
}

return missed ? 1 : 0;

static RunResult? Child(string guest, bool window, string folder)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
    // Started as "dotnet Larkspire.Login.Bench.dll", the child needs the assembly named again.
    var host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";
    foreach (var argument in (string[])[.. host ? [typeof(RunResult).Assembly.Location] : Array.Empty<string>(), "--child", guest, window ? "--window" : "--headless", folder])
    {
        start.ArgumentList.Add(argument);
    }

    using var process = Process.Start(start)!;
    var error = process.StandardError.ReadToEndAsync();
    var lines = new List<string>();
    while (process.StandardOutput.ReadLine() is { } line)
    {
        lines.Add(line);
    }

    process.WaitForExit();
    if (process.ExitCode != 0)
    {
        Console.Error.WriteLine($"The {guest} guest's run failed ({process.ExitCode}): {error.Result}");
        return null;
    }

    return RunResult.Parse(lines);
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
}
