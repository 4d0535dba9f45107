/*
 * Runs one guest's hires, replacement, release and contract expiry through the staff service, with
 * an in-process backend answering. The constructor wires the models into the service by injection;
 * the test then signs up, calls Load to fill perks, pools and offers, and hires from those offers.
 * Hire and Loaded start a request and pump the rig until its callback has run, so the steps happen
 * strictly one after another. Balance bypasses the service and reads the account from the
 * backend's store.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.staff.factory;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>A guest's staff through the staff service against the embedded backend with its shipped documents.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class StaffScenarioTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    private const long Day = 86_400_000;

    private readonly EmbeddedBackendRig rig = new(Now);
    private readonly EmployeeModel offers = new();
    private readonly StaffPerkModel perks = new();
    private readonly StaffPerkPoolModel pools = new();
    /// <summary>
    /// One instance serves the staff model, the field player model and the offer factory, so the
    /// StaffProperties that Load assigns reach them together.
    /// </summary>
    private readonly ConfigurationModel configuration = new();
    private readonly EmployerInstanceModel staff;
    private readonly GameSparksStaffService service;

    public StaffScenarioTests()
    {
        staff = new EmployerInstanceModel { ConfigurationModel = configuration };
        var clubs = new ClubModel();
        var binder = rig.ServiceBinder(clubs, new FieldPlayerModel
        {
            loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs, configurationModel = configuration,
        });
        binder.Bind<IEmployeeModel>().ToValue(offers);
        binder.Bind<IStaffPerkModel>().ToValue(perks);
        binder.Bind<IStaffPerkPoolModel>().ToValue(pools);
        binder.Bind<IEmployeeInstanceModel>().ToValue(staff);
        binder.Bind<WWWUtil>().ToValue(new WWWUtil());
        service = new GameSparksStaffService();
        binder.Inject(service);
        // The names are held statically, so they outlast this instance until Dispose sets them
        // back to null.
        StaffUtil.SetStaffNames(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "backend", "downloadables", "staff_names.txt")));
    }

    public void Dispose()
    {
        StaffUtil.SetStaffNames(null);
        rig.Dispose();
    }

    [Fact]
    public void AGuestHiresADailyAndAConfiguredOfferReplacesOneReleasesOneAndSeesAFixedContractEnd()
    {
        var userId = rig.SignUp();
        Load();
        var factory = new EmployeeFactory { PerkPoolModel = pools, ConfigurationModel = configuration };
        var daily = factory.GenerateDailyOffers(GameTimer.Now);
        offers.Add(daily);
        // Last throws when the daily offers hold no Basic co-coach, so the test depends on the
        // factory producing one.
        var coCoach = daily.Last(offer => offer.category == EmployeeCategory.coCoach && offer.tier == EmployeeTier.Basic);
        var budget = Balance(userId, AccountLedger.Budget);

        var generated = Hire(coCoach, false);
        // A generated offer comes back as a new object with the same short code and name, whereas
        // the configured coach below resolves to the very object in offers.
        Assert.NotSame(coCoach, generated.employee);
        Assert.Equal((coCoach.shortCode, EmployeeSource.Generated, coCoach.name), (generated.employee!.shortCode, generated.employee.source, generated.employee.name));
        // Adding 1 turns the strict comparison into "at most budget minus price": from 1,000 with
        // a price of 100, a balance of 900 passes and 901 fails.
        Assert.True(Balance(userId, AccountLedger.Budget) < budget - coCoach.pricing!.amount + 1);

        var miller = Hire(offers.GetByShortCode("coach_miller")!, false);
        Assert.Same(offers.GetByShortCode("coach_miller"), miller.employee);
        // Replacing ends the running coach: the service then lists the co-coach and okafor, and
        // miller is gone.
        var okafor = Hire(offers.GetByShortCode("coach_okafor")!, true);
        Assert.Equal([generated.id, okafor.id], Loaded().Select(instance => instance.id));

        EmployeeInstanceVO? released = null;
        service.ReleaseEmployee(generated, instance => released = instance, EmbeddedBackendRig.Fail);
        rig.Pump(() => released is not null);
        // The callback must hand back the caller's own object, already flagged as fired, not a
        // fresh copy.
        Assert.Same(generated, released);
        Assert.True(generated.isFired);

        var brandt = Hire(offers.GetByShortCode("scout_brandt")!, false);
        Assert.Equal(1, staff.GetScoutingBaseLevel());
        Assert.Equal([okafor.id, brandt.id], Loaded().Select(instance => instance.id));
        // Backend and client keep separate clocks, so both move by the same 8 days. That passes
        // the end of brandt's contract but not okafor's, so the list shrinks to one and the
        // scouting level falls from 1 to 0.
        rig.BackendClock.Advance(8 * Day);
        rig.Engine.Clock.Advance(TimeSpan.FromMilliseconds(8 * Day));
        Assert.Equal([okafor.id], Loaded().Select(instance => instance.id));
        Assert.Equal(0, staff.GetScoutingBaseLevel());
    }

    private void Load()
    {
        // Each request is pumped to completion before the next begins, with done reaching 1, 2 and
        // 3 in turn. OfType drops nulls and entries of other types.
        var done = 0;
        service.LoadStaffPerks(list => { perks.Add(list.OfType<StaffPerkVO>().ToList()); done++; }, EmbeddedBackendRig.Fail);
        rig.Pump(() => done == 1);
        service.LoadStaffPerkPools(list => { pools.Add(list.OfType<StaffPerkPoolVO>().ToList()); done++; }, EmbeddedBackendRig.Fail);
        rig.Pump(() => done == 2);
        service.LoadStaffProperties((list, properties) =>
        {
            configuration.StaffProperties = properties;
            offers.Add(list.OfType<EmployeeVO>().ToList());
            done++;
        }, EmbeddedBackendRig.Fail);
        rig.Pump(() => done == 3);
        Assert.True(configuration.StaffProperties!.newStaffMode);
    }

    /// <summary>
    /// Adds the instance to the staff model once the callback has delivered it. The null argument
    /// means that no season is passed with the hire.
    /// </summary>
    private EmployeeInstanceVO Hire(EmployeeVO offer, bool replace)
    {
        EmployeeInstanceVO? hired = null;
        service.BuyEmployee(offer, null, replace, instance => hired = instance, EmbeddedBackendRig.Fail);
        rig.Pump(() => hired is not null);
        staff.Add(hired);
        return hired!;
    }

    /// <summary>
    /// Returns the list the service hands back rather than the contents of the staff model, and
    /// keeps its order, which callers compare.
    /// </summary>
    private List<EmployeeInstanceVO> Loaded()
    {
        List<EmployeeInstanceVO>? loaded = null;
        service.LoadEmployeeInstances(list => loaded = list, EmbeddedBackendRig.Fail);
        rig.Pump(() => loaded is not null);
        return loaded!;
    }

    private long Balance(string userId, int currency)
    {
        // Currency numbers start at 1 while the array starts at 0, hence the subtraction below.
        // The account must already exist.
        using var transaction = rig.Host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, userId)!.Currencies[currency - 1];
    }
}
