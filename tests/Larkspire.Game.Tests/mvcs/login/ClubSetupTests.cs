/*
 * Covers the club setup from its JSON form to its use at login. The first tests check how colours
 * and validity are read and written. The road test then runs the validation command in a sequence
 * and journals what listeners see at each moment: the setup kept on the device, whether the setup
 * is in progress, and the weight of the asset bundle step. The store writes to the engine's
 * preferences under a key made from the account id, so it needs the engine running and its player
 * model set before use.
 */
using System.Text.Json;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.impl;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.controller;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;

namespace Larkspire.Game.Tests.mvcs.login;

public sealed class ClubSetupTests : IDisposable
{
    private const string AccountId = "5f0c0ffee0c0ffee0c0ffee0";
    /// <summary>
    /// The serializer skips public fields unless told otherwise, so this option is needed for field
    /// members in both directions.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly ClubSetupModel model = new();
    private readonly ClubSetupStore store = new();
    private readonly CommandSequenceProgressProvider progress = new();
    private readonly ClubModel clubs = new();

    public ClubSetupTests()
    {
        store.PlayerModel = new PlayerModel { MyPlayer = new PlayerVO { id = AccountId } };
        // Two steps with a weight of 1 each give a total of 2, the starting point from which
        // BundleWeight is worked out.
        progress.SetCommandSequence([typeof(ValidateClubSetupCommand), typeof(LoadAssetBundleCommand)]);
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<IClubSetupModel>().ToValue(model);
        rig.Injection.Bind<IClubSetupStore>().ToValue(store);
        rig.Injection.Bind<OpenOverlaySignal>().ToValue(new OpenOverlaySignal());
        rig.Injection.Bind<ClubValidatedSignal>().ToValue(new ClubValidatedSignal());
        // The provider is bound under a name, so it reaches just those injection points that ask
        // for it by this signal type.
        rig.Injection.Bind<ICommandSequenceProgressProvider>().ToValue(progress).ToName(typeof(LoggedInSignal));
        rig.Commands.Bind<StepSignal>().To<ValidateClubSetupCommand>().To<JournalStep>().InSequence();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each row holds the stored JSON, the colour expected and the JSON written back. The last two
    /// digits are alpha: 80 is 128, hence 128 / 255. Lower-case digits are read but written in
    /// upper case. The object row also requires the converter to get past the whole nested value,
    /// or the members after it could not be read.
    /// </summary>
    public static TheoryData<string, object?, string?> Colours => new()
    {
        { "\"FF000080\"", new Color(1f, 0f, 0f, 128 / 255f), "\"FF000080\"" },
        { "\"ff0000ff\"", Color.Red, "\"FF0000FF\"" },
        { "\"zz\"", null, "null" },
        { "12", null, "null" },
        { "null", null, "null" },
        { "{\"r\":1}", null, "null" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void AStoredColourReadsAsItsRgbaDigitsAndAnythingElseAsAbsent(string stored, object? expected, string? written)
    {
        // The text claims a validity of true although the second colour is missing. Reading must
        // yield false, which shows that validity is worked out from the members and not taken from
        // the text.
        var json = $"{{\"clubName\":\"Harbour FC\",\"playerName\":\"Ann\",\"jersey\":null,\"clubLogo\":null,\"primaryLogoColor\":{stored},\"secondaryLogoColor\":null,\"IsValid\":true}}";

        var setup = JsonSerializer.Deserialize<ClubSetupDataVO>(json, Json)!;

        Assert.Equal((Color?)expected, setup.primaryLogoColor);
        Assert.False(setup.IsValid);
        Assert.Contains($"\"primaryLogoColor\":{written},", JsonSerializer.Serialize(setup, Json), StringComparison.Ordinal);
    }

    [Fact]
    public void ASetupIsWrittenWithEveryMemberInOrderAndItsValidityLast()
    {
        var absent = JsonSerializer.Serialize(new ClubSetupDataVO { clubName = "Harbour FC", playerName = "Ann" }, Json);
        var red = JsonSerializer.Serialize(new ClubSetupDataVO { clubName = "Harbour FC", playerName = "Ann", primaryLogoColor = Color.Red, secondaryLogoColor = Color.White }, Json);

        Assert.Equal("{\"clubName\":\"Harbour FC\",\"playerName\":\"Ann\",\"jersey\":null,\"clubLogo\":null,\"primaryLogoColor\":null,\"secondaryLogoColor\":null,\"IsValid\":false}", absent);
        Assert.EndsWith("\"primaryLogoColor\":\"FF0000FF\",\"secondaryLogoColor\":\"FFFFFFFF\",\"IsValid\":true}", red, StringComparison.Ordinal);
        Assert.True(new NullableColorConverter().CanConvert(typeof(Color)));
        Assert.False(new NullableColorConverter().CanConvert(typeof(string)));
    }

    /// <summary>
    /// One complete row, then four that each lack a single part, so every condition is shown to be
    /// needed by itself. A name made of blanks counts as missing.
    /// </summary>
    [Theory]
    [InlineData("Harbour FC", "Ann", true, true, true)]
    [InlineData("  ", "Ann", true, true, false)]
    [InlineData("Harbour FC", null, true, true, false)]
    [InlineData("Harbour FC", "Ann", false, true, false)]
    [InlineData("Harbour FC", "Ann", true, false, false)]
    public void ASetupIsValidWithBothNamesAndBothColours(string? clubName, string? playerName, bool primary, bool secondary, bool valid)
    {
        var setup = new ClubSetupDataVO
        {
            clubName = clubName,
            playerName = playerName,
            primaryLogoColor = primary ? Color.Red : null,
            secondaryLogoColor = secondary ? Color.Blue : null,
        };

        Assert.Equal(valid, setup.IsValid);
    }

    /// <summary>
    /// Expected journals, in order. In the last road the kept setup has a blank manager name, so
    /// the overlay opens and the bundle weight rises from 1 to 20. The sequence moves on without
    /// waiting for it. When the club is announced, the old setup is still kept and the setup still
    /// open; both have changed by the "after" entry.
    /// </summary>
    public static TheoryData<string, string[]> Roads => new()
    {
        {
            "complete club",
            ["validated Harbour FC provisional=False kept=none open=False", "next step", "after kept=none open=False bundle weight=1"]
        },
        {
            "club without colours, complete setup kept",
            ["validated Kept United provisional=True kept=Kept United open=False", "next step", "after kept=Kept United open=False bundle weight=1"]
        },
        {
            "club without name, setup kept without manager",
            [
                "overlay Kept United|'  ' open=True bundle weight=20", "next step",
                "validated Made City provisional=True kept=Kept United open=True", "after kept=Made City open=False bundle weight=20",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void TheSetupIsValidatedAtOnceAppliedFromTheDeviceOrMadeInTheOverlay(string road, string[] expected)
    {
        var club = Club(road);
        clubs.MyClub = club;
        // The complete club starts with nothing on the device, so its road shows that no kept
        // setup is needed and none is written.
        if (road != "complete club")
        {
            store.Set(new ClubSetupDataVO
            {
                clubName = "Kept United",
                playerName = road.Contains("without manager", StringComparison.Ordinal) ? "  " : "Kim",
                primaryLogoColor = Color.Green,
                secondaryLogoColor = Color.White,
            });
        }

        ClubSetupOverlayParameter? opened = null;
        // The kept setup and the progress flag are read inside the listener, so the entry records
        // them at the time of the signal and not at the end of the test.
        rig.Injection.GetInstance<ClubValidatedSignal>().AddListener(validated =>
            rig.Journal.Add($"validated {validated.name} provisional={validated.isMockClub} kept={Kept()} open={model.IsInProgress}"));
        rig.Injection.GetInstance<OpenOverlaySignal>().AddListener(parameter =>
        {
            opened = (ClubSetupOverlayParameter)parameter;
            rig.Journal.Add($"overlay {opened.OverlayDataVO!.clubName}|'{opened.OverlayDataVO.playerName}' open={model.IsInProgress} bundle weight={BundleWeight()}");
        });

        rig.Dispatch<StepSignal>();
        // Plays the user finishing the overlay. On roads where no overlay opened, the whole call
        // is skipped, including the building of the setup.
        opened?.ClubSetupCompleted!(new ClubSetupDataVO { clubName = "Made City", playerName = "Max", primaryLogoColor = Color.Blue, secondaryLogoColor = Color.Black });
        rig.Journal.Add($"after kept={Kept()} open={model.IsInProgress} bundle weight={BundleWeight()}");

        Assert.Equal(expected, rig.Journal);
        // The setup is written into the existing club object; replacing it would leave other
        // holders of that club with the old values.
        Assert.Same(club, clubs.MyClub);
        Assert.Equal(club.name, model.Data!.clubName);
        // A complete club keeps its manager's name "Lee"; on the other roads the player takes the
        // name from the setup, "Kim" or "Max".
        Assert.Equal(road == "complete club" ? "Lee" : model.Data.playerName, club.player!.displayName);
    }

    [Fact]
    public void TheKeptSetupBelongsToItsAccountAndOutlivesTheDataCache()
    {
        // With just a club name this setup is not valid, yet it is kept and found again: the store
        // does not judge what it is given.
        store.Set(new ClubSetupDataVO { clubName = "Kept United" });
        // The second account id differs in its last digit alone, and its store finds nothing
        // although both use the same preferences.
        var other = new ClubSetupStore { PlayerModel = new PlayerModel { MyPlayer = new PlayerVO { id = "5f0c0ffee0c0ffee0c0ffee1" } } };

        Assert.True(store.TryGet(out var kept));
        Assert.Equal("Kept United", kept!.clubName);
        Assert.False(other.TryGet(out _));
        Assert.Contains("\"clubName\":\"Kept United\"", engine.Engine.Preferences.GetString(ClubSetupStore.KeyOf(AccountId)), StringComparison.Ordinal);
        store.Remove();
        Assert.False(store.TryGet(out _));
    }

    /// <summary>
    /// The road's wording selects the gaps: "without name" empties the club name and "without
    /// colours" removes both colours. Rewording a road therefore changes its club.
    /// </summary>
    private static ClubVO Club(string road) => new()
    {
        id = "5f0c0ffee0c0ffee0c0ffe01",
        name = road.Contains("without name", StringComparison.Ordinal) ? "" : "Harbour FC",
        player = new PlayerVO { id = AccountId, displayName = "Lee" },
        primaryLogoColor = road.Contains("without colours", StringComparison.Ordinal) ? null : Color.Red,
        secondaryLogoColor = road.Contains("without colours", StringComparison.Ordinal) ? null : Color.Yellow,
    };

    private string Kept() => store.TryGet(out var kept) ? kept!.clubName ?? "?" : "none";

    /// <summary>
    /// The total covers both steps, and the validation step always counts 1, so the rest belongs to
    /// the bundle: 2 gives 1, and 21 gives 20.
    /// </summary>
    private float BundleWeight()
    {
        progress.GetProgress(out var total, out _);
        return total - 1;
    }
}
