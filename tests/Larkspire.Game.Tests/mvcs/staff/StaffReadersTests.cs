/*
 * Sends JSON text through the registry's readers and checks both the returned objects and the
 * models they are kept in. The constructor binds this class's own models as values and then has
 * the binder build the registry, so a test can compare a read object by reference with the one in
 * the model. Read and ReadList parse and deserialize, and Serialize covers the way back for
 * offers. Identity matters throughout: a later record fills the object that others already hold.
 * The clock stands at Now, which the instance reader uses as its time stamp.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>The staff readers and the offer writer, through the registry's rows and the live models they fill.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class StaffReadersTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    private const string InstanceId = "75a1b2c3d4e5f60718293a01";
    private const string PlayerId = "65a1b2c3d4e5f60718293a4b";
    /// <summary>
    /// A piece of JSON without braces, to be joined into a record. Offers need a properties block
    /// to be read at all, so tests about other keys append this one.
    /// </summary>
    private const string Effects = "\"properties\":{\"scoutingLevel\":2}";

    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly EmployeeModel offers = new();
    private readonly StaffPerkModel perks = new();
    private readonly StaffPerkPoolModel pools = new();
    private readonly EmployerInstanceModel staff = new();
    private readonly PlayerModel players = new() { updateSignal = new PlayerUpdatedSignal() };
    private readonly DeserializeService registry;

    public StaffReadersTests()
    {
        GameTimer.ResetForTests();
        // The models are bound before the registry is requested, as the readers work on whatever
        // the binder holds. The binder is also bound to itself for those that ask for it.
        var binder = new InjectionBinder();
        binder.Bind<IEmployeeModel>().ToValue(offers);
        binder.Bind<IStaffPerkModel>().ToValue(perks);
        binder.Bind<IStaffPerkPoolModel>().ToValue(pools);
        binder.Bind<IEmployeeInstanceModel>().ToValue(staff);
        binder.Bind<IPlayerModel>().ToValue(players);
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<DeserializeService>().ToSingleton();
        registry = binder.GetInstance<DeserializeService>();
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    private T? Read<T>(string json) => registry.Deserialize<BackendData, T>(BackendJson.Parse(json));

    /// <summary>
    /// Reads the records in one call, where a record that fails becomes a null entry; Read throws
    /// instead.
    /// </summary>
    private List<T> ReadList<T>(params string[] json) => registry.DeserializeList<BackendData, T>(json.Select(BackendJson.Parse).ToList()!);

    /// <summary>
    /// Missing numbers read as zero and a missing formMax as an empty map, and zeros are left out
    /// again when written. In the third case the unknown style "sideways" lands under none with its
    /// 2, while "balanced" is dropped because its value is no number.
    /// </summary>
    [Theory]
    [InlineData("{}", "0|0|0|", "{\"formMax\":{}}")]
    [InlineData("{\"moralGain\":1.5,\"scoutingLevel\":2,\"analysisLevel\":3}", "1.5|2|3|", "{\"moralGain\":1.5,\"scoutingLevel\":2,\"analysisLevel\":3,\"formMax\":{}}")]
    [InlineData("{\"formMax\":{\"offensive\":3,\"sideways\":2,\"balanced\":\"x\"}}", "0|0|0|offensive=3,none=2", "{\"formMax\":{\"offensive\":3,\"none\":2}}")]
    public void TheEffectBlockReadsPresentKeysIntoANewBlockAndIsWrittenWithoutZeros(string json, string read, string written)
    {
        // Both reads use short code "a" and so fill one live offer. The first block is taken
        // before the second read, which shows that the reader puts in a new block and does not
        // overwrite the old one.
        var first = Read<EmployeeVO>("{\"shortCode\":\"a\",\"currency2Cost\":5,\"properties\":" + json + "}")!.properties;
        var second = Read<EmployeeVO>("{\"shortCode\":\"a\",\"currency2Cost\":5,\"properties\":" + json + "}")!.properties;

        Assert.NotSame(first, second);
        Assert.NotSame(first.formMax, second.formMax);
        Assert.Equal(read, $"{first.moralGain.ToString(System.Globalization.CultureInfo.InvariantCulture)}|{first.scoutingLevel}|{first.analysisLevel}|"
            + string.Join(",", first.formMax!.Select(entry => $"{entry.Key}={entry.Value}")));
        var offer = new EmployeeVO { properties = first };
        Assert.Equal(written, registry.Serialize<EmployeeVO, BackendData>(offer)!.GetData("properties")!.ToJson());
        // A new block has no formMax and writes "{}", whereas a block that was read holds an empty
        // map and writes it.
        Assert.Equal("{}", new EmployeePropertiesDeserializer().Serialize(new EmployeePropertyVO())!.ToJson());
    }

    [Fact]
    public void OffersFillTheShopsLiveOfferWhileASnapshotStaysOutOfTheShop()
    {
        var live = Read<EmployeeVO>("{\"shortCode\":\"coach_1\",\"name\":\"Ann\",\"contractDuration\":7,\"stars\":3,\"category\":\"coach\",\"tier\":\"Star\","
            + "\"source\":\"Properties\",\"currency1Cost\":1000000,\"currency2Cost\":50,\"contractExtensionIncreaseCoefficients\":[1.5]," + Effects + "}")!;
        // With isSnapshot set, the record becomes an object of its own even though its short code
        // is in the shop, so the live offer keeps the name "Ann".
        var snapshot = Read<EmployeeVO>("{\"isSnapshot\":true,\"shortCode\":\"coach_1\",\"name\":\"Copy\",\"currency2Cost\":50," + Effects + "}")!;
        // A second record for the same code with keys missing and values that cannot be read:
        // "goalie" is no known category, and the tier is a number.
        var again = Read<EmployeeVO>("{\"shortCode\":\"coach_1\",\"category\":\"goalie\",\"tier\":9,\"pricing\":{\"currency\":\"currency2\",\"amount\":9}," + Effects + "}")!;

        Assert.Same(offers.GetByShortCode("coach_1"), live);
        Assert.Same(live, again);
        Assert.NotSame(live, snapshot);
        Assert.Equal(("Copy", Currency.currency2, 50L), (snapshot.name, snapshot.pricing!.currency, snapshot.pricing.amount));
        // Keys missing from the second record act in two ways: name and stars keep their old
        // values, while the contract length and the extension factors are cleared. A seasonal
        // offer therefore does not inherit an earlier fixed length.
        Assert.Equal(("Ann", (int?)null, (List<float>?)null, 3), (live.name, live.contractDuration, live.extensionIncreaseCoefficients, live.stars));
        // An unreadable category or tier leaves the value already held. The name key is built from
        // the short code.
        Assert.Equal((EmployeeCategory.coach, EmployeeTier.Star, "staff_coach_1"), (live.category, live.tier, live.nameKey));
        Assert.Equal((Currency.currency2, 9L), (live.pricing!.currency, live.pricing.amount));
    }

    /// <summary>
    /// A pricing object goes before both cost keys, so 7 is taken and not 9. Without it, a
    /// currency1Cost of 0 counts as no price and the second currency's 50 is used.
    /// </summary>
    [Theory]
    [InlineData("\"currency1Cost\":0,\"currency2Cost\":50", "currency2", 50)]
    [InlineData("\"currency1Cost\":1000000,\"currency2Cost\":50", "currency1", 1_000_000)]
    [InlineData("\"pricing\":{\"currency\":\"currency1\",\"amount\":7},\"currency1Cost\":9", "currency1", 7)]
    public void AnOfferWithoutAPriceObjectCostsItsFirstCurrencyAboveZeroElseTheSecond(string keys, string currency, long amount)
    {
        var offer = Read<EmployeeVO>("{\"shortCode\":\"x\"," + keys + "," + Effects + "}")!;

        Assert.Equal((Enum.Parse<Currency>(currency), amount), (offer.pricing!.currency, offer.pricing.amount));
    }

    /// <summary>
    /// The offers lack, in turn, the properties block, a price and the end of the window. The perk,
    /// pool and instance records each stop short of keys their readers need.
    /// </summary>
    [Theory]
    [InlineData("{\"shortCode\":\"x\",\"currency2Cost\":5}")]
    [InlineData("{\"shortCode\":\"x\"," + Effects + "}")]
    [InlineData("{\"shortCode\":\"x\",\"currency2Cost\":5,\"availableTime\":{\"start\":1}," + Effects + "}")]
    [InlineData("{\"id\":\"formGain\",\"type\":\"Other\"}")]
    [InlineData("{\"employeeCategory\":\"coach\"}")]
    [InlineData("{\"_id\":{\"$oid\":\"" + InstanceId + "\"},\"shortCode\":\"x\"}")]
    public void ARecordWithoutARequiredKeyFailsAloneAndStandsAsNullInAList(string json)
    {
        var record = BackendJson.Parse(json);
        // The kind of record is told by its keys. "_id" marks an instance and is asked for first;
        // a record with none of the three keys is an offer.
        var type = record.ContainsKey("_id") ? "instance" : record.ContainsKey("id") ? "perk" : record.ContainsKey("employeeCategory") ? "pool" : "offer";
        // The reads are wrapped in delegates so that the exception is raised inside Assert.Throws
        // and not while the case is being chosen.
        Action single = type switch
        {
            "instance" => () => Read<EmployeeInstanceVO>(json),
            "perk" => () => Read<StaffPerkVO>(json),
            "pool" => () => Read<StaffPerkPoolVO>(json),
            _ => () => Read<EmployeeVO>(json),
        };
        var good = "{\"shortCode\":\"ok\",\"currency2Cost\":5," + Effects + "}";

        Assert.Throws<InvalidDataException>(single);
        if (type == "offer")
        {
            var list = ReadList<EmployeeVO>(good, json, good);
            // The failed record leaves a null in its place, so the entries after it keep their
            // positions.
            Assert.Equal(["ok", null, "ok"], list.Select(offer => offer?.shortCode));
        }
    }

    [Fact]
    public void PerkIdsBecomeThePerkModelsObjectsFilledWhenThePerksLoad()
    {
        var offer = Read<EmployeeVO>("{\"shortCode\":\"g\",\"currency2Cost\":5,\"perks\":[\"formGainPro\",\"moralBasic\"]," + Effects + "}")!;
        // The perk is not loaded yet, so the perk model has made an object that holds just the id.
        // The later perk record fills this same object, and the offer sees the result without
        // being read again.
        var placeholder = offer.perks![0];
        var perk = Read<StaffPerkVO>("{\"id\":\"formGainPro\",\"type\":\"PlayStyle\",\"tier\":\"Pro\",\"asset\":\"formGain\",\"properties\":{\"formGain\":2}}")!;

        Assert.Same(placeholder, perk);
        // The record gives no stars; the 6 comes from its Pro tier.
        Assert.Equal(("formGainPro", StaffPerkType.PlayStyle, 6, "formGain", 2f), ((string?)perk.id, perk.type, perk.stars, perk.asset, perk.properties.formGain));
        Assert.Equal(["formGainPro", "moralBasic"], offer.perks.Select(held => (string?)held.id));
    }

    /// <summary>
    /// Stars of 0 count as not given: Elite with 0 shows 10, just as without the key, while Pro
    /// with 3 keeps its 3.
    /// </summary>
    [Theory]
    [InlineData("Elite", null, 10)]
    [InlineData("Pro", null, 6)]
    [InlineData("Basic", null, 2)]
    [InlineData("Pro", 3, 3)]
    [InlineData("Elite", 0, 10)]
    public void APerkWithoutStarsShowsThoseOfItsTier(string tier, int? stars, int shown)
    {
        var perk = Read<StaffPerkVO>("{\"id\":\"p\",\"tier\":\"" + tier + "\"" + (stars is { } given ? ",\"stars\":" + given : "") + ",\"properties\":{}}")!;

        Assert.Equal(shown, perk.stars);
    }

    [Fact]
    public void APoolIsKeyedByCategoryAndTierAndReadsItsListsInOrder()
    {
        var pool = Read<StaffPerkPoolVO>("{\"employeeCategory\":\"coach\",\"employeeTier\":\"Basic\",\"pools\":["
            + "{\"perks\":[{\"perkId\":\"a\",\"probability\":3},{\"perkId\":\"b\"}]},{\"perks\":[{\"perkId\":\"a\",\"probability\":1}]}]}")!;
        var odd = Read<StaffPerkPoolVO>("{\"employeeCategory\":\"goalie\",\"employeeTier\":\"Legend\",\"pools\":[]}")!;

        Assert.Equal("coach_Basic", (string?)pool.id);
        Assert.Same(pools.GetById(EmployeeCategory.coach, EmployeeTier.Basic), pool);
        // An entry without a probability reads as 0 and stays in its list.
        Assert.Equal(["a:3", "b:0"], pool.pools[0].Select(entry => $"{(string?)entry.perk!.id}:{entry.probability}"));
        // Both lists name perk "a" and hold one object for it, so loading the perk later fills
        // both.
        Assert.Same(pool.pools[0][0].perk, pool.pools[1][0].perk);
        // An unknown category or tier does not fail the record; it becomes none or None, and the
        // id is built from those values.
        Assert.Equal(("none_None", EmployeeCategory.none, EmployeeTier.None), ((string?)odd.id, odd.employeeCategory, odd.employeeTier));
    }

    /// <summary>
    /// Just the source "Properties" leads to the shop's offer. A generated or unnamed source gives
    /// the instance an offer of its own, so the name in its record cannot reach the shop.
    /// </summary>
    [Theory]
    [InlineData("Properties", true)]
    [InlineData("Generated", false)]
    [InlineData(null, false)]
    public void AHiredStaffMemberSharesTheShopsOfferOnlyForConfiguredOffers(string? source, bool shared)
    {
        // Creates the shop's placeholder before the instance is read, so there is an object to
        // compare with. Its name stays null in all three cases, even when the instance shares it.
        var shop = offers.GetByShortCode("coach_1")!;
        var employee = "{\"shortCode\":\"coach_1\",\"name\":\"Own\",\"currency2Cost\":5" + (source is null ? "" : ",\"source\":\"" + source + "\"") + "," + Effects + "}";
        var instance = Read<EmployeeInstanceVO>("{\"_id\":{\"$oid\":\"" + InstanceId + "\"},\"shortCode\":\"coach_1\",\"playerId\":\"" + PlayerId
            + "\",\"employee\":" + employee + ",\"startTime\":5,\"endTime\":9,\"isFired\":true,\"contractExtendedCount\":2," + Effects + "}")!;

        Assert.Same(staff.GetById(InstanceId), instance);
        Assert.Equal(shared, ReferenceEquals(shop, instance.employee));
        Assert.Null(shop.name);
        Assert.Equal(shared ? null : "Own", instance.employee!.name);
        Assert.Same(players.GetById(PlayerId), instance.player);
        // The time stamp is a float, and at this size neighbouring floats are 131,072 ms apart.
        // The expected value therefore needs the same cast, as Now itself would not compare equal.
        Assert.Equal((5L, 9L, true, 2, 2, (float)Now), (instance.startTime, instance.endTime, instance.isFired, instance.contractExtendedCount,
            instance.properties!.scoutingLevel, instance.updateTimeStamp!.Value));
        // Hired staff are read and not written; the registry has a writer for offers, but the one
        // for instances throws.
        Assert.Throws<NotImplementedException>(() => registry.Serialize<EmployeeInstanceVO, BackendData>(instance));
    }

    [Fact]
    public void TheConfigurationReadsItsFactorsPricesAndSwitch()
    {
        var configuration = Read<StaffPropertiesVO>("{\"contractExtensionIncreaseCoefficients\":[1.1,1.25],\"priceMapping\":[{\"category\":\"coach\","
            + "\"pricing\":{\"Basic\":{\"currency\":\"currency1\",\"amount\":100},\"Legend\":{\"currency\":\"currency2\",\"amount\":5}}}]}")!;

        Assert.False(configuration.newStaffMode);
        Assert.Equal([1.1f, 1.25f], configuration.contractExtensionIncreaseCoefficients);
        var row = Assert.Single(configuration.priceMapping);
        // "Legend" is no known tier, so its price is kept under None.
        Assert.Equal((EmployeeCategory.coach, 100L, 5L), (row.category, row.pricing[EmployeeTier.Basic].amount, row.pricing[EmployeeTier.None].amount));
        Assert.True(Read<StaffPropertiesVO>("{\"newStaffMode\":true}")!.newStaffMode);
    }

    [Fact]
    public void TheWrittenOfferMatchesItsGoldenFileKeyForKey()
    {
        // The perks are placeholders that hold just their ids, as this test loads no perk records.
        var offer = new EmployeeVO
        {
            shortCode = "formGainPromoralBasic",
            category = EmployeeCategory.coCoach,
            tier = EmployeeTier.Pro,
            pricing = new PricingVO { currency = Currency.currency1, amount = 2_000_000 },
            properties = new EmployeePropertyVO { formGain = 2, scoutingLevel = 1, formMax = new() { [FieldPlayerPlayStyle.offensive] = 3 } },
            name = "A. Berg",
            source = EmployeeSource.Generated,
            bonusDescription = "",
            perks = [perks.GetById("formGainPro")!, perks.GetById("moralBasic")!],
            extensionIncreaseCoefficients = [1.5f],
            stars = 4,
            contractDuration = 9,
            availableTime = new TimeSpanVO(1, 2),
            nameKey = "staff_x",
        };
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "staff-offer-written.json")).Trim();

        // Compared as text, so the order of the keys and the form of the numbers count as well as
        // the values. Trim takes off the line end that may close the golden file.
        Assert.Equal(golden, registry.Serialize<EmployeeVO, BackendData>(offer)!.ToJson());
    }
}
