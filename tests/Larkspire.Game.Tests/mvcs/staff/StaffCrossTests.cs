/*
 * Puts the same shipped documents through the device's staff code and the backend's, then demands
 * equal results. Backend() parses the catalogue, DeviceFactory() fills the device models through
 * the readers, and Device and BackendForm turn an offer of either side into one line of text that
 * can be compared. Other tests look up the texts for keys built from the catalogue and hold the
 * published names file against a newly built one. GameTimer, the names in StaffUtil and
 * Localization are static, so the tests put them back after use and share a collection that xUnit
 * does not run in parallel.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.factory;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Staff;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>
/// The backend's copies of the daily offers and the staff prices give what the device shows, for the shipped
/// documents and names, so a hire the device offers is one the backend accepts at the price shown.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class StaffCrossTests : IDisposable
{
    private const long Day = 86_400_000;

    private static readonly string Properties = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties");
    private static readonly string Downloadables = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "downloadables");

    private HeadlessEngine? engine;

    public StaffCrossTests() => GameTimer.ResetForTests();

    /// <summary>
    /// Runs after every test case, as xUnit builds a new instance for each. The names and the timer
    /// are static and would otherwise reach the next case; engine stays null in the tests that
    /// build none.
    /// </summary>
    public void Dispose()
    {
        StaffUtil.SetStaffNames(null);
        GameTimer.ResetForTests();
        engine?.Dispose();
    }

    private static BackendData Document(string shortCode) => BackendJson.Parse(File.ReadAllText(Path.Combine(Properties, shortCode + ".json")));

    private static StaffCatalogue Backend() =>
        StaffCatalogue.Parse(Document(StaffCatalogue.StaffProperty), Document(StaffCatalogue.PerksProperty), Document(StaffCatalogue.PoolsProperty));

    /// <summary>
    /// The zones move local midnight away from UTC midnight, and two of the days change the clocks.
    /// Berlin on 29 March at 08:00 UTC is at +2, but its midnight was still at +1 and so lies at
    /// 23:00 UTC on the 28th; taking off the current offset would miss it by an hour. Kathmandu at
    /// 00:00 UTC shows 05:45, with its midnight at 18:15 UTC the day before.
    /// </summary>
    [Theory]
    [InlineData("Europe/Berlin", 2026, 3, 1, 12)]
    [InlineData("Europe/Berlin", 2026, 3, 29, 8)]
    [InlineData("America/New_York", 2026, 11, 1, 23)]
    [InlineData("Asia/Kathmandu", 2026, 6, 15, 0)]
    public void TheBackendGeneratesTheDaysOffersTheDeviceShows(string zoneId, int year, int month, int day, int utcHour)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        var now = new DateTimeOffset(year, month, day, utcHour, 0, 0, TimeSpan.Zero);
        // The clock carries the instant and the zone, and the device call below is handed no zone,
        // so the engine must stand before the first read of GameTimer.Now.
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(now.UtcDateTime, zone), LogToConsole = false });
        StaffUtil.SetStaffNames(File.ReadAllBytes(Path.Combine(Downloadables, "staff_names.txt")));
        var device = DeviceFactory();

        var shown = device.GenerateDailyOffers(GameTimer.Now);
        // The backend takes the zone's midnight as an argument, where the device is given the
        // current instant and finds the day itself.
        var checkedOffers = StaffOfferGenerator.Generate(Backend(), StaffNames.OfferNames, StaffOfferGenerator.LocalMidnight(GameTimer.Now, zone));

        // The count keeps two empty lists from passing as equal. The comparison after it goes by
        // position, so the order of the offers matters too.
        Assert.Equal(16, shown.Count);
        Assert.Equal(shown.Select(Device), checkedOffers.Select(BackendForm));
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.5, 0)]
    [InlineData(0.999, 1)]
    [InlineData(1.0, 2)]
    [InlineData(1.3, 5)]
    [InlineData(0.123456, 1)]
    public void HireAndExtensionPricesAndLengthsAreTheSameOnBothSides(double seasonShareGone, int extendedCount)
    {
        const long start = 1_767_225_600_000;
        // The odd milliseconds keep the season from being a whole number of days, so different
        // rounding on the two sides would show. A share of 0.5 gives 1,771,206,789.5, which the
        // cast below cuts to 1,771,206,789 ms after the start.
        var length = 41 * Day + 13_579;
        var now = start + (long)(seasonShareGone * length);
        var season = new SeasonVO { startTime = start, endTime = start + length };
        var catalogue = Backend();
        var shop = new EmployeeModel();
        // With two factors, the extension counts 0 and 1 have one of their own, while 2 and 5 lie
        // past the end of the list.
        var coefficients = new List<float> { 1.1f, 1.25f };
        foreach (var offer in catalogue.Offers)
        {
            // Built from the backend's own record, so both sides start from the same base price. A
            // missing contract length stays null, which leaves the length to be worked out from
            // the season.
            var shown = new EmployeeVO
            {
                pricing = new PricingVO { amount = offer.Amount, currency = Enum.Parse<Currency>(offer.Currency!) },
                contractDuration = offer.ContractDuration is { } fixedLength ? (int)fixedLength : null,
            };

            Assert.Equal(shop.CalculateHireCost(shown, season, now).amount, StaffPrices.HireAmount(offer, season.startTime, season.endTime, now));
            Assert.Equal(shop.CalculateContractDuration(shown, season, now), StaffPrices.ContractLength(offer, season.startTime, season.endTime, now));
            Assert.Equal(StaffPricing.ExtensionCost(shown.pricing, coefficients, extendedCount).amount,
                StaffPrices.ExtensionAmount(offer.Amount, coefficients, extendedCount));
        }
    }

    [Fact]
    public void EveryKeyTheStaffDocumentsNameHasItsTextInBothLanguages()
    {
        // Texts and language are static, so the test starts from a cleared state and clears it
        // again in the finally block, even when a key has no text.
        Localization.ResetForTests();
        Localization.LoadCSV(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "localization", "Localization.csv")), false);
        var catalogue = Backend();
        var keys = catalogue.Offers.SelectMany(offer => new[] { "staff_" + offer.ShortCode, offer.BonusDescription, offer.BonusDescription + "_short" })
            .Concat(catalogue.Perks.Values.SelectMany(perk =>
            {
                // The perk keys come from the device's own StaffUtil, so the test looks up the
                // names the device would ask for and not a second copy of the naming rule.
                var vo = new StaffPerkVO { id = perk.Id, asset = perk.Asset };
                return new[] { StaffUtil.GetPerkKey(vo), StaffUtil.GetPerkKey(vo) + "_short", StaffUtil.GetTooltipKeyByStaffPerk(vo) };
            }))
            .Append("budget_transaction_" + StaffModule.HiredReason)
            .Append("budget_transaction_" + StaffModule.ExtendedReason)
            .ToList();

        try
        {
            foreach (var language in new[] { "English", "German" })
            {
                Localization.language = language;
                // A text equal to its own key counts as missing, since the player would then read
                // the raw key.
                Assert.All(keys, key => Assert.True(Localization.Exists(key) && Localization.Get(key) != key, $"{key} has no {language} text"));
            }
        }
        finally
        {
            Localization.ResetForTests();
        }
    }

    [Fact]
    public void ThePublishedNamesAreTheBackendsOwnAFewHundredThatTheDeviceReadsAlike()
    {
        var published = File.ReadAllBytes(Path.Combine(Downloadables, "staff_names.txt"));

        // Compared byte for byte, so a change to WorldNames.Current or to the way names are built
        // needs the published file written again.
        Assert.Equal(StaffNames.FileBytes(StaffNames.Build(WorldNames.Current)), published);
        StaffUtil.SetStaffNames(published);
        Assert.Equal(StaffNames.OfferNames, StaffUtil.GetStaffNames().Select(name => name.ToString()));
        Assert.InRange(StaffNames.Current.Count, 200, 600);
        // An entry with nothing before the comma is shown without the comma.
        Assert.Equal("Kahn", StaffNames.Shown(",Kahn"));
    }

    /// <summary>
    /// Wires the device side by hand: the models are bound as ready values, the readers fill those
    /// same objects, and the factory is then given the filled pool model. The bindings must come
    /// before GetInstance, which builds the registry from them.
    /// </summary>
    private static EmployeeFactory DeviceFactory()
    {
        var binder = new InjectionBinder();
        var offers = new EmployeeModel();
        var perks = new StaffPerkModel();
        var pools = new StaffPerkPoolModel();
        binder.Bind<IEmployeeModel>().ToValue(offers);
        binder.Bind<IStaffPerkModel>().ToValue(perks);
        binder.Bind<IStaffPerkPoolModel>().ToValue(pools);
        binder.Bind<IEmployeeInstanceModel>().ToValue(new EmployerInstanceModel());
        binder.Bind<IPlayerModel>().ToValue(new PlayerModel { updateSignal = new PlayerUpdatedSignal() });
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<DeserializeService>().ToSingleton();
        var registry = binder.GetInstance<DeserializeService>();
        // The returned lists are dropped because the readers store what they read in the bound
        // models; the pools reach the factory that way.
        registry.DeserializeList<BackendData, StaffPerkVO>(Document(StaffCatalogue.PerksProperty).GetDataList("perks"));
        registry.DeserializeList<BackendData, StaffPerkPoolVO>(Document(StaffCatalogue.PoolsProperty).GetDataList("perkPools"));
        var configuration = registry.Deserialize<BackendData, StaffPropertiesVO>(Document(StaffCatalogue.StaffProperty));
        return new EmployeeFactory { PerkPoolModel = pools, ConfigurationModel = new ConfigurationModel { StaffProperties = configuration } };
    }

    /// <summary>
    /// One offer as text, its fields in the same order as in BackendForm; a field added to one of
    /// the two must be added to the other. An offer without a price gives "-".
    /// </summary>
    private static string Device(EmployeeVO offer) => string.Join("|", offer.category, offer.tier, offer.shortCode, offer.name,
        offer.pricing is { } price ? $"{price.currency}:{price.amount}" : "-", offer.availableTime!.start, offer.availableTime.end,
        Effect(StaffEffectRecord.Keys.Select(key => Value(offer.properties, key)), offer.properties.formMax?.Select(entry => $"{entry.Key}={entry.Value}")));

    /// <summary>
    /// The backend's effect values are cast to float first, since the device holds floats and a
    /// wider number could print with more digits.
    /// </summary>
    private static string BackendForm(StaffOfferRecord offer) => string.Join("|", offer.Category, offer.Tier, offer.ShortCode, offer.Name,
        offer.Currency is { } currency ? $"{currency}:{offer.Amount}" : "-", offer.WindowStart, offer.WindowEnd,
        Effect(StaffEffectRecord.Keys.Select(key => (float)offer.Properties.Value(key)), offer.Properties.FormMax?.Select(entry => $"{entry.Key}={entry.Value}")));

    /// <summary>
    /// A missing formMax prints "no map" and an empty one prints nothing, so the two do not pass as
    /// equal. The invariant culture keeps the decimal point apart from the commas that join the
    /// values.
    /// </summary>
    private static string Effect(IEnumerable<float> values, IEnumerable<string>? formMax) =>
        string.Join(",", values.Select(value => value.ToString(CultureInfo.InvariantCulture))) + ";" + string.Join(",", formMax ?? ["no map"]);

    /// <summary>
    /// The last arm answers for any key not named above it, so a key added to
    /// StaffEffectRecord.Keys needs an arm here to be compared with its own field.
    /// </summary>
    private static float Value(EmployeePropertyVO properties, string key) => key switch
    {
        "freshnesGain" => properties.freshnesGain,
        "freshnesDrain" => properties.freshnesDrain,
        "moralGain" => properties.moralGain,
        "moralDrain" => properties.moralDrain,
        "formGain" => properties.formGain,
        "formDrain" => properties.formDrain,
        "injuryFactor" => properties.injuryFactor,
        "redCardFactor" => properties.redCardFactor,
        "guestMatchBoost" => properties.guestMatchBoost,
        "strongerOpponentBoost" => properties.strongerOpponentBoost,
        "scoutingLevel" => properties.scoutingLevel,
        _ => properties.analysisLevel,
    };
}
