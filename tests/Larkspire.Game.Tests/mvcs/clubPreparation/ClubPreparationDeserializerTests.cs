/*
 * Checks how the club preparation JSON readers build and update records. The instance reader works
 * against three models: it takes club and catalogue records from them by id and, for a club that
 * already has an instance there, updates that instance in place unless the data is marked as a
 * snapshot. The catalogue reader later fills the same record an instance has already referred to.
 * The tests therefore compare references as well as values, and the malformed inputs must end in a
 * FormatException.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.clubPreparation;

public sealed class ClubPreparationDeserializerTests : IDisposable
{
    /// <summary>
    /// The engine's clock is set to this value, so it is also the timestamp expected wherever the
    /// reader fills in the current time.
    /// </summary>
    private const long Now = 1_700_000_000_000;
    private const string ClubId = "5f1a2b3c4d5e6f7a8b9c0d1e";
    private const string InstanceId = "5f1a2b3c4d5e6f7a8b9c0d2a";

    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly ClubPreparationInstanceModel instances = new();
    private readonly ClubModel clubs = new();
    private readonly ClubPreparationConfigurationModel configuration = new();
    private readonly ClubPreparationInstanceDeserializer reader;

    public ClubPreparationDeserializerTests()
    {
        reader = new ClubPreparationInstanceDeserializer(instances, clubs, configuration);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Lets the tests write JSON with single quotes. Every apostrophe is replaced, so none may
    /// occur inside a value.
    /// </summary>
    private static BackendData Data(string json) => BackendJson.Parse(json.Replace('\'', '"'));

    /// <summary>
    /// The extra text is spliced in directly after the preparation id, so it must be empty or begin
    /// with a comma.
    /// </summary>
    private static string InstanceJson(string extra) =>
        "{'_id':{'$oid':'" + InstanceId + "'},'clubId':{'$oid':'" + ClubId + "'},'preparationId':'camp'" + extra + "}";

    /// <summary>
    /// Reads a full instance and puts it into the model by hand, which later reads depend on to
    /// find it. Pressing is given without a minimum and a timestamp on purpose, so their defaults
    /// show.
    /// </summary>
    private ClubPreparationInstanceVO OwnInstance()
    {
        var own = reader.Deserialize(Data(InstanceJson(
            ",'slotCount':2,'prematureFinishCost':15,'startTime':1000,'endTime':2000,'isFinished':false," +
            "'fallOffInterval':3600000,'fallOffValue':2.5," +
            "'effects':{'endurance':{'updateTimestamp':500,'min':45,'value':70},'pressing':{'value':60}}")))!;
        instances.Add(own);
        return own;
    }

    [Fact]
    public void An_instance_is_read_with_the_shared_club_and_catalogue_records()
    {
        var instance = OwnInstance();

        Assert.Equal(InstanceId, instance.id);
        // The club was never created explicitly; the reader and this lookup get the same record
        // from the model.
        Assert.Same(clubs.GetById(ClubId), instance.club);
        Assert.Same(configuration.GetById("camp"), instance.preparation);
        Assert.Equal((2, 15, 1000L, 2000L, false, 3_600_000L, 2.5f),
            (instance.slotCount, instance.prematureFinishCost, instance.startTime, instance.endTime, instance.isFinished,
             instance.fallOffInterval, instance.fallOffValue));
        var endurance = instance.effects![ClubPreparationOption.endurance];
        Assert.Equal((70f, 45f, 500L), (endurance.value, endurance.min, endurance.updateTimestamp));
        var pressing = instance.effects[ClubPreparationOption.pressing];
        // In the object form a missing minimum becomes 40 and a missing timestamp stays 0, not the
        // current time.
        Assert.Equal((60f, 40f, 0L), (pressing.value, pressing.min, pressing.updateTimestamp));
        Assert.Null(reader.Deserialize(null));
    }

    [Fact]
    public void A_later_read_updates_the_own_record_in_place_and_keeps_options_it_does_not_name()
    {
        var own = OwnInstance();
        var endurance = own.effects![ClubPreparationOption.endurance];

        // Here pressing is a bare number and not an object, and endurance and slotCount are left
        // out.
        var again = reader.Deserialize(Data(InstanceJson(",'isFinished':true,'effects':{'pressing':61}")));

        Assert.Same(own, again);
        Assert.True(own.isFinished);
        // A field missing from the data keeps its earlier value and is not reset to 0.
        Assert.Equal(2, own.slotCount);
        Assert.Same(endurance, own.effects[ClubPreparationOption.endurance]);
        var pressing = own.effects[ClubPreparationOption.pressing];
        // The bare number sets the value to 61 and stamps it with the engine's current time,
        // unlike the object form, which left the timestamp at 0.
        Assert.Equal((61f, 40f, Now), (pressing.value, pressing.min, pressing.updateTimestamp));
    }

    [Fact]
    public void A_snapshot_instance_is_a_record_of_its_own_and_leaves_the_model_untouched()
    {
        var own = OwnInstance();

        // Same instance id and club id as the stored record; only the snapshot flag keeps the
        // reader from updating it.
        var snapshot = reader.Deserialize(Data(InstanceJson(",'isSnapshot':true,'slotCount':9,'effects':{'endurance':99}")));

        Assert.NotSame(own, snapshot);
        Assert.Same(own, instances.Get(ClubId));
        Assert.Equal(2, own.slotCount);
        Assert.Equal(70f, own.effects![ClubPreparationOption.endurance].value);
        Assert.Equal(9, snapshot!.slotCount);
        // Only the instance is separate; the club is still the model's shared record.
        Assert.Same(own.club, snapshot.club);
    }

    [Theory]
    [InlineData("{'effects':{'stamina':50}}")]
    [InlineData("{'effects':{'3':50}}")]
    [InlineData("{'effects':{'Endurance':50}}")]
    public void An_unknown_option_name_fails_the_read(string json)
    {
        // The name must match an option exactly. The rows try an unknown name, a number, which
        // plain enum parsing would accept, and a different letter case.
        Assert.Throws<FormatException>(() => reader.Deserialize(Data(json)));
    }

    [Fact]
    public void The_catalogue_reader_fills_the_placeholder_an_instance_referred_to()
    {
        // Exists only because the instance named "camp"; the catalogue itself has not been read
        // yet.
        var placeholder = OwnInstance().preparation!;
        var catalogue = new ClubPreparationDeserializer(configuration);

        var read = catalogue.Deserialize(Data("{'preparationId':'camp','duration':3,'loca_key':'prep_camp','properties':{'endurance':10,'pressing':5}}"));

        Assert.Same(placeholder, read);
        Assert.Equal((3, "prep_camp"), (read!.duration, read.loca_key));
        Assert.Equal([KeyValuePair.Create(ClubPreparationOption.endurance, 10), KeyValuePair.Create(ClubPreparationOption.pressing, 5)], read.properties!);
        // Still one entry, so reading the catalogue filled the placeholder and added no second
        // "camp" beside it.
        Assert.Same(placeholder, Assert.Single(configuration.GetAll()));
    }

    [Theory]
    [InlineData("{'preparationId':'camp','properties':{'endurance':1.5}}")]
    [InlineData("{'preparationId':'camp','properties':{'endurance':'10'}}")]
    [InlineData("{'preparationId':'camp','properties':{'speed':10}}")]
    public void A_catalogue_property_that_is_no_integer_of_a_known_option_fails_the_read(string json)
    {
        // The first two rows have a known option with a wrong value, a fraction and a number in
        // quotes, neither of which is converted; the third has a valid number under an unknown
        // name.
        Assert.Throws<FormatException>(() => new ClubPreparationDeserializer(configuration).Deserialize(Data(json)));
    }

    [Fact]
    public void The_configuration_reader_takes_the_three_integers_that_are_present()
    {
        var config = new ClubPreparationConfigurationDeserializer().Deserialize(Data("{'maxSlotCount':3,'preMatchLockedInterval':600000}"))!;

        // The missing finish cost reads as 0 and does not make the read fail.
        Assert.Equal((3, 0, 600000), (config.maxSlotCount, config.prematureFinishCost, config.preMatchLockedInterval));
    }

    [Fact]
    public void None_of_the_readers_writes_back()
    {
        // The readers work in one direction only, so each Serialize throws, even for an empty
        // record.
        Assert.Throws<NotImplementedException>(() => reader.Serialize(new ClubPreparationInstanceVO()));
        Assert.Throws<NotImplementedException>(() => new ClubPreparationDeserializer(configuration).Serialize(new ClubPreparationVO()));
        Assert.Throws<NotImplementedException>(() => new ClubPreparationConfigurationDeserializer().Serialize(new ClubPreparationConfigurationVO()));
    }
}
