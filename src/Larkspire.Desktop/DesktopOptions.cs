using System.Globalization;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.tournament.view;
using Larkspire.LocalBackend.Hosting;

namespace Larkspire.Desktop;

/// <summary>The command line of the game.</summary>
public sealed record DesktopOptions
{
    public const string Usage =
        "usage: Larkspire.Desktop [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--cache-dir DIR] [--scene NAME] [--home-page NAME] [--menu NAME] [--menu-club NAME] [--menu-staff CATEGORY] [--club-setup-steps N] [--new-guest] [--friendly] [--claim-dialog] [--release-question] [--remembered-sort] [--sort-to-lineup] [--drag-boost] [--drag-perk FILE] [--building SLOT] [--tournament-page NAME] [--inbox-letter TYPE] [--help-mode markers|section] [--season-summary] [--season-summary-players] [--until-settled] [--window-size WxH] [--check-header-screens] [--culture NAME] [--backend-assets DIR] [--developer] [--backend URL] [--achievement-earned] [--notification-banner] [--store-purchase sheet|paid] [--packs shop|slots|presentation|turned]";

    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is saved as PNG before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The persistent data folder; null means the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    public string? CacheDirectory { get; init; }

    /// <summary>A page of the home screen to centre once the home screen shows (for screenshots); null keeps "home".</summary>
    public string? HomePage { get; init; }

    /// <summary>A screen of "Prefabs/Menus/" to open over the home screen once it shows (for screenshots); null opens none.</summary>
    public string? Menu { get; init; }

    /// <summary>A club of the current league, by name, that the screen of <see cref="Menu"/> opens about, as a club row's link opens it; null hands it none.</summary>
    public string? MenuClub { get; init; }

    /// <summary>A staff category that the staff shop of <see cref="Menu"/> opens on, as a staff tile opens it; null hands it none.</summary>
    public string? MenuStaff { get; init; }

    /// <summary>
    /// An object of the screen of <see cref="Menu"/>, by name, to tap once that screen settled (an inventory tab, a
    /// player's item slot), as a click on it would; null taps none.
    /// </summary>
    public string? MenuTap { get; init; }

    /// <summary>How many steps of the club setup wizard to confirm once it shows (for screenshots); 0 confirms none.</summary>
    public int ClubSetupSteps { get; init; }

    /// <summary>How many tutorial steps to play once each shows, then wait for the next to show (for screenshots); none when absent.</summary>
    public int? TutorialSteps { get; init; }

    /// <summary>Whether the run plays a new guest's road to the home screen: the guest button, the wizard, the new club (for screenshots and benchmarks).</summary>
    public bool NewGuest { get; init; }

    /// <summary>Whether the leaderboard's opponent panel, once it shows, starts a friendly, and the run ends in its first attack on the pitch (for screenshots).</summary>
    public bool Friendly { get; init; }

    /// <summary>Whether the squad screen, once it shows, opens the claim dialog of the own strongest player (for screenshots).</summary>
    public bool ClaimDialog { get; init; }

    /// <summary>Sorts the squad screen by strength, picks the third row, leaves and opens it again (for screenshots).</summary>
    public bool RememberedSort { get; init; }

    /// <summary>The remembered sort's road goes on from the squad screen to the lineup screen by its link.</summary>
    public bool SortToLineup { get; init; }

    /// <summary>On the squad screen, a strength boost of the side list is dragged with the pointer onto the profile's slot.</summary>
    public bool DragBoost { get; init; }

    /// <summary>
    /// Where the youth academy's perk drag writes its picture of the dragged copy, or null: once the academy shows,
    /// the pointer drags a perk that raises something onto a free candidate slot and lets go (for screenshots).
    /// </summary>
    public string? DragPerkPicture { get; init; }

    /// <summary>Whether the achievements screen, once it shows, announces its first achievement as just earned, so its popup shows (for screenshots).</summary>
    public bool AchievementEarned { get; init; }

    /// <summary>Whether a settled run waits for a frame the device's notification banner has been up half a second and has a second left to show (for screenshots).</summary>
    public bool NotificationBanner { get; init; }

    /// <summary>Whether the squad screen, once it shows, releases the own strongest player and says yes to the question (for screenshots).</summary>
    public bool ReleaseQuestion { get; init; }

    /// <summary>A building lot of the city page to tap once the city shows (for screenshots); null taps none.</summary>
    public BuildingType? Building { get; init; }

    /// <summary>
    /// Once the home screen shows, presses the header's help button ("markers") and then taps the club status tile's
    /// marker ("section"), for screenshots; null presses nothing.
    /// </summary>
    public string? HelpMode { get; init; }

    /// <summary>Once the coin shop shows, buys its first pack through the store's sheet: "sheet" stops with the sheet up, "paid" pays (for screenshots); null buys nothing.</summary>
    public string? StorePurchase { get; init; }

    /// <summary>The pack road's stage to stop on, for screenshots.</summary>
    public string? Packs { get; init; }

    /// <summary>A page of the tournament screen to centre once it shows (for screenshots); null keeps its first page.</summary>
    public string? TournamentPage { get; init; }

    /// <summary>A letter type whose newest letter is read by taps from the home screen through the inbox (for screenshots); null reads none.</summary>
    public com.quorvane.larkspire.mvcs.inbox.model.vo.LetterType? InboxLetter { get; init; }

    /// <summary>Whether the own latest season summary opens in its overlay once the home screen shows (for screenshots).</summary>
    public bool SeasonSummary { get; init; }

    /// <summary>Whether the trainings camp overlay opens once the home screen shows, whatever the match days say (for screenshots).</summary>
    public bool TrainingsCamp { get; init; }

    /// <summary>Opens the developer panel two seconds after the home screen opens (debug builds only).</summary>
    public bool DeveloperPanel { get; init; }

    /// <summary>Taps the home screen's offer tile once it shows a special offer, opening the offer's overlay.</summary>
    public bool SpecialOffer { get; init; }

    /// <summary>
    /// Whether the run ends, before <see cref="Frames"/>, once the home screen shows, every opener above has done its
    /// work and the backend has answered everything asked for a second and a half (for screenshots of backend data).
    /// </summary>
    public bool UntilSettled { get; init; }

    /// <summary>
    /// With <see cref="SeasonSummary"/>: the overlay turns to its player page and centres the next card once the first
    /// shows its picture; the run ends once the next card shows it (for screenshots).
    /// </summary>
    public bool SeasonSummaryPlayers { get; init; }

    /// <summary>The window's width and height in pixels; null keeps the engine's 1280x720.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>
    /// Whether the run, once the home screen shows, opens each menu screen in turn, logs every title or button of it
    /// that lies under the header and ends after the last (for window tests of the layout at an aspect).
    /// </summary>
    public bool CheckHeaderScreens { get; init; }

    /// <summary>The culture of this run's texts and numbers (for screenshots); null keeps the system's.</summary>
    public string? Culture { get; init; }

    /// <summary>A named demo scene to show instead of the first scene; null shows the first scene.</summary>
    public string? Scene { get; init; }

    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == "--headless")
            {
                options = options with { Headless = true };
                continue;
            }

            if (arg == "--remembered-sort")
            {
                options = options with { RememberedSort = true };
                continue;
            }

            if (arg == "--drag-boost")
            {
                options = options with { DragBoost = true };
                continue;
            }

            if (arg == "--sort-to-lineup")
            {
                options = options with { RememberedSort = true, SortToLineup = true };
                continue;
            }

            if (arg == "--claim-dialog")
            {
                options = options with { ClaimDialog = true };
                continue;
            }

            if (arg == "--achievement-earned")
            {
                options = options with { AchievementEarned = true };
                continue;
            }

            if (arg == "--notification-banner")
            {
                options = options with { NotificationBanner = true };
                continue;
            }

            if (arg == "--release-question")
            {
                options = options with { ReleaseQuestion = true };
                continue;
            }

            if (arg == "--new-guest")
            {
                options = options with { NewGuest = true };
                continue;
            }

            if (arg == "--friendly")
            {
                options = options with { Friendly = true };
                continue;
            }

            if (arg == "--developer-panel")
            {
                options = options with { DeveloperPanel = true };
                continue;
            }

            if (arg == "--trainings-camp")
            {
                options = options with { TrainingsCamp = true };
                continue;
            }

            if (arg == "--special-offer")
            {
                options = options with { SpecialOffer = true };
                continue;
            }

            if (arg == "--season-summary")
            {
                options = options with { SeasonSummary = true };
                continue;
            }

            if (arg == "--until-settled")
            {
                options = options with { UntilSettled = true };
                continue;
            }

            if (arg == "--check-header-screens")
            {
                options = options with { CheckHeaderScreens = true };
                continue;
            }

            if (arg == "--season-summary-players")
            {
                options = options with { SeasonSummaryPlayers = true };
                continue;
            }

            // The backend's options (and the folder after "--backend-assets") are read by its launch options.
            if (arg == BackendLaunchOptions.DeveloperOption || arg.StartsWith(BackendLaunchOptions.AssetsOption + "=", StringComparison.Ordinal))
            {
                continue;
            }

            if (arg is not ("--frames" or "--screenshot" or "--data-dir" or "--cache-dir" or "--scene" or "--home-page" or "--menu"
                or "--menu-club" or "--menu-staff" or "--menu-tap" or "--club-setup-steps" or "--tutorial-steps" or "--building" or "--drag-perk" or "--tournament-page" or "--inbox-letter" or "--help-mode" or "--store-purchase" or "--packs" or "--window-size" or "--culture" or BackendLaunchOptions.AssetsOption
                or BackendLaunchOptions.BackendOption))
            {
                error = $"unknown option: {arg}";
                return false;
            }

            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{arg} needs a value";
                return false;
            }

            var value = args[++i];
            switch (arg)
            {
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    break;
                case "--frames":
                    error = $"--frames needs a positive whole number, not '{value}'";
                    return false;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--drag-perk":
                    options = options with { DragPerkPicture = value };
                    break;
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--cache-dir":
                    options = options with { CacheDirectory = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--home-page":
                    options = options with { HomePage = value };
                    break;
                case "--menu":
                    options = options with { Menu = value };
                    break;
                case "--menu-club":
                    options = options with { MenuClub = value };
                    break;
                case "--menu-staff":
                    options = options with { MenuStaff = value };
                    break;
                case "--menu-tap":
                    options = options with { MenuTap = value };
                    break;
                case "--club-setup-steps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var steps) && steps <= Desktop.ClubSetupSteps.Count:
                    options = options with { ClubSetupSteps = steps };
                    break;
                case "--club-setup-steps":
                    error = $"--club-setup-steps needs a whole number from 0 to {Desktop.ClubSetupSteps.Count}, not '{value}'";
                    return false;
                case "--tutorial-steps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var read):
                    options = options with { TutorialSteps = read };
                    break;
                case "--tutorial-steps":
                    error = $"--tutorial-steps needs a whole number, not '{value}'";
                    return false;
                case "--building" when Enum.TryParse<BuildingType>(value, ignoreCase: false, out var slot) && Enum.IsDefined(slot) && slot != BuildingType.NONE && !char.IsAsciiDigit(value[0]):
                    options = options with { Building = slot };
                    break;
                case "--building":
                    error = $"--building needs a building lot such as STADIUM, not '{value}'";
                    return false;
                case "--tournament-page" when TournamentTemplate.Pages.Any(page => page.Page == value):
                    options = options with { TournamentPage = value };
                    break;
                case "--tournament-page":
                    error = $"--tournament-page needs a page of the tournament screen such as final16, not '{value}'";
                    return false;
                case "--inbox-letter" when Enum.TryParse<com.quorvane.larkspire.mvcs.inbox.model.vo.LetterType>(value, ignoreCase: false, out var letterType)
                    && Enum.IsDefined(letterType) && letterType != com.quorvane.larkspire.mvcs.inbox.model.vo.LetterType.Unknown && !char.IsAsciiDigit(value[0]):
                    options = options with { InboxLetter = letterType };
                    break;
                case "--inbox-letter":
                    error = $"--inbox-letter needs a letter type such as TransferOfferRecieved, not '{value}'";
                    return false;
                case "--store-purchase" when StorePurchaseShower.Stages.Contains(value, StringComparer.Ordinal):
                    options = options with { StorePurchase = value };
                    break;
                case "--packs" when PackRoad.Stages.Contains(value, StringComparer.Ordinal):
                    options = options with { Packs = value };
                    break;
                case "--packs":
                    error = $"--packs needs shop, slots, presentation or turned, not '{value}'";
                    return false;
                case "--store-purchase":
                    error = $"--store-purchase needs sheet or paid, not '{value}'";
                    return false;
                case "--help-mode" when HelpModeOpener.Stages.Contains(value, StringComparer.Ordinal):
                    options = options with { HelpMode = value };
                    break;
                case "--help-mode":
                    error = $"--help-mode needs markers or section, not '{value}'";
                    break;
                case "--window-size" when ParseSize(value) is { } size:
                    options = options with { WindowSize = size };
                    break;
                case "--window-size":
                    error = $"--window-size needs a width and height in pixels such as 1280x720, not '{value}'";
                    return false;
                case "--culture":
                    try
                    {
                        options = options with { Culture = CultureInfo.GetCultureInfo(value, predefinedOnly: true).Name };
                    }
                    catch (CultureNotFoundException)
                    {
                        error = $"--culture names no known culture: '{value}'";
                        return false;
                    }

                    break;
                case BackendLaunchOptions.BackendOption:
                    try
                    {
                        BackendLaunchOptions.BackendAddress(value);
                    }
                    catch (ArgumentException exception)
                    {
                        error = exception.Message;
                        return false;
                    }

                    break;
            }
        }

        return true;
    }

    private static (int Width, int Height)? ParseSize(string value)
    {
        var parts = value.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width > 0
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height > 0
            ? (width, height)
            : null;
    }
}
