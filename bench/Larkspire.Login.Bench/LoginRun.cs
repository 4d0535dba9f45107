using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.config.customizeClub;
using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.mvcs.userSetup.view;
using com.quorvane.larkspire.util.view.ui.com.quorvane.larkspire.util.view.ui;
using Larkspire.Desktop;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Platform.Analytics;

namespace Larkspire.Login.Bench;

/// <summary>
/// One start of the game in this process, from the process's start to the home screen's first frame, as a returning
/// guest (a stored session) or a new one, who picks the guest login as soon as the choice shows once the splash has
/// gone, confirms every step of the club setup wizard in the frame it opens and the club's creation screen once it
/// shows its kit. Prints its phases, the slowest login
/// steps and the frames, as lines the parent process reads.
/// </summary>
internal sealed class LoginRun(bool newGuest, bool window, string folder)
{
    public const double MaxFrameMs = 100;
    private const string StepPrefix = "login:step:";
    // The home screen's tiles fill over its first frames; their frames count as login frames too.
    private const int FramesAfterHome = 30;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly List<(string Name, double Ms)> phases = [];
    private readonly List<(int Position, double Ms)> steps = [];
    private readonly List<(double Ms, string Phase, int Step)> frames = [];
    private readonly List<(string Phase, FramePhaseTimes Times, double Paced)> framePhases = [];
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private int recordsSeen;
    private CustomizeClubView? wizard;
    private bool wizardDone;

    public int Run()
    {
        Mark("main");
        using var game = GameHost.Start(
            new DesktopOptions { Headless = !window, DataDirectory = Path.Combine(folder, "data"), CacheDirectory = Path.Combine(folder, "cache") },
            BackendLaunchOptions.Read([], _ => null));
        if (window && game.Engine.Mode != EngineMode.Window)
        {
            Console.Error.WriteLine("No window could be opened; run under xvfb-run.");
            return 2;
        }

        Mark("engine and backend started");
        game.StartGame();
        var limit = Stopwatch.StartNew();
        var afterHome = 0;
        var frameClock = Stopwatch.StartNew();
        while (afterHome < FramesAfterHome)
        {
            if (limit.Elapsed > Patience)
            {
                Console.Error.WriteLine($"No home screen within {Patience.TotalSeconds} s; last phase: {phases[^1].Name}.");
                return 1;
            }

            Step(game);
            game.RunFrame();
            if (Seen("login scene"))
            {
                // The game scene's own sequences send step events too; a frame names a step of the login only.
                var step = steps.Count > 0 && !Seen("game scene") ? steps[^1].Position : -1;
                frames.Add((game.Engine.FrameWorkTime.TotalMilliseconds, phases[^1].Name, step));
            }

            framePhases.Add((phases[^1].Name, game.Engine.LastFramePhases, frameClock.Elapsed.TotalMilliseconds));
            frameClock.Restart();

            if (!Seen("game scene"))
            {
                ReadSteps(game);
            }

            afterHome += Seen("home screen's first frame") ? 1 : 0;
        }

        Print();
        game.Engine.Quit();
        game.RunFrame();
        return 0;
    }

    // The checks of each phase, in the order a login meets them; each is marked once, after the frame that showed it.
    private void Step(GameHost game)
    {
        if (!Seen("login scene") && Context.firstContext is LoginContext)
        {
            Mark("login scene");
        }

        if (Seen("login scene") && !Seen("splash gone") && EngineObject.FindObjectOfType<UISplashScreen>() is null)
        {
            Mark("splash gone");
        }

        if (newGuest && Seen("splash gone") && !Seen("guest login chosen") && IsChoiceShown(game))
        {
            Mark("guest login chosen");
            ((LoginContext)Context.firstContext!).injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        }

        if (newGuest && !Seen("wizard opened") && EngineObject.FindObjectOfType<CustomizeClubView>() is { Mediator: not null } open)
        {
            Mark("wizard opened");
            wizard = open;
            Confirm(open);
        }

        if (wizard is not null && wizardDone && !Seen("loading resumed") && EngineObject.FindObjectOfType<LoadingMessageView>() is { SceneObject.ActiveInHierarchy: true })
        {
            Mark("loading resumed");
        }

        if (!Seen("game scene") && SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE).IsLoaded)
        {
            Mark("game scene");
        }

        if (newGuest && Seen("game scene") && !Seen("creation screen confirmed")
            && EngineObject.FindObjectOfType<ClubSetupView>() is { Mediator: not null, JerseyName: not null, submitButton: { } submit })
        {
            Mark("creation screen confirmed");
            submit.OnClick.Execute();
        }

        if (Seen("game scene") && !Seen("home screen shows") && EngineObject.FindObjectOfType<HomeBootstrap>() is { SceneObject.ActiveInHierarchy: true })
        {
            Mark("home screen shows");
        }
        else if (Seen("home screen shows") && !Seen("home screen's first frame"))
        {
            Mark("home screen's first frame");
        }
    }

    // The choice's own view, not an analytics record: the records' names are not the bench's to rely on.
    private static bool IsChoiceShown(GameHost game) =>
        EngineObject.FindObjectsOfType<LoginSelectionView>().Any(view => view.SceneObject.ActiveInHierarchy);

    // Every step at once, as the tests' wizard does: the wizard's own work is its requests, not a player's reading.
    private void Confirm(CustomizeClubView open)
    {
        open.RegisteredContext!.injectionBinder.GetInstance<AllStepsFinishedSignal>().AddOnce(() => wizardDone = true);
        var confirmed = new HashSet<View>();
        while (!wizardDone)
        {
            var step = ClubSetupSteps.ActiveStep(open, confirmed.Contains);
            if (step is null || !ClubSetupSteps.Confirm(step))
            {
                return;
            }

            confirmed.Add(step);
        }
    }

    private void ReadSteps(GameHost game)
    {
        var records = game.Analytics.Records;
        for (; recordsSeen < records.Count; recordsSeen++)
        {
            var record = records[recordsSeen];
            if (record.Backend == GameAnalyticsStandIn.Backend && record.Call == "AddDesignEvent" && record.Arg("eventName") is string name
                && name.StartsWith(StepPrefix, StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(StepPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var position))
            {
                steps.Add((position, Now()));
            }
        }
    }

    private static bool IsDesignEvent(AnalyticsRecord record, string name) =>
        record.Backend == GameAnalyticsStandIn.Backend && record.Call == "AddDesignEvent" && Equals(record.Arg("eventName"), name);

    private void Print()
    {
        foreach (var (name, ms) in phases)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"phase\t{name}\t{ms:0.0}"));
        }

        // A step lasts from its own event to the next one's; the last runs to the game scene.
        var sequence = Context.firstContext?.commandBinder.GetBinding<LoggedInSignal>()?.Value ?? [];
        var end = phases.First(phase => phase.Name == "game scene").Ms;
        var lasting = steps.Select((step, i) => (step.Position, Ms: (i + 1 < steps.Count ? steps[i + 1].Ms : end) - step.Ms))
            .OrderByDescending(step => step.Ms).Take(6);
        foreach (var (position, ms) in lasting)
        {
            var name = position < sequence.Length ? sequence[position].Name : "?";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"step\t{position} {name}\t{ms:0.0}"));
        }

        foreach (var (ms, phase, step) in frames.OrderByDescending(frame => frame.Ms).Take(5))
        {
            var during = step >= 0 && step < sequence.Length ? $", step {step} {sequence[step].Name}" : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"slow\t{phase}{during}\t{ms:0.0}"));
        }

        // Where each phase's frames went: their count, their whole length with the pacing wait, and their work by part.
        foreach (var group in framePhases.GroupBy(frame => frame.Phase))
        {
            double Sum(Func<FramePhaseTimes, TimeSpan> part) => group.Sum(frame => part(frame.Times).TotalMilliseconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"phaseframes\t{group.Key}\t{group.Count()}\t{group.Sum(frame => frame.Paced):0.0}\t{Sum(t => t.Logic):0.0}\t{Sum(t => t.Cameras):0.0}\t{Sum(t => t.Drawing):0.0}\t{Sum(t => t.Present):0.0}\t{Sum(t => t.EndOfFrame):0.0}"));
        }

        var worst = frames.MaxBy(frame => frame.Ms);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames\t{frames.Count}\t{worst.Ms:0.0}\t{worst.Phase}\t{frames.Count(frame => frame.Ms > MaxFrameMs)}"));
    }

    private bool Seen(string phase) => phases.Exists(p => p.Name == phase);

    private void Mark(string phase) => phases.Add((phase, Now()));

    private double Now() => (DateTime.UtcNow - processStart).TotalMilliseconds;
}
