/*
 * Reads and stores the option each club picks per tactic setting for one match. Register binds one
 * event to GetInstance, which answers for either club of a match, and one to SetSettings, which
 * changes only the caller's own club. Both build on Chosen, which lays the stored choice over the
 * catalogue's defaults, so they work with a complete list even when nothing was saved. The
 * collection Choices is the only state they share, keyed by match and club.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Tactics;

/// <summary>
/// The tactic options a club chose for a match. A manager sets them only for his own club's match, before its lock,
/// with the catalogue's settings and options; an option that needs the club's preparation is taken only when the
/// preparation holds it now. A club that chose nothing plays every setting's default.
/// </summary>
public sealed class TacticSettingsModule : IBackendModule
{
    public const int MatchLocked = 1205;
    public const int RequirementNotMet = 1206;

    public static readonly DocumentCollection<TacticSettingsRecord> Choices = new("tacticSettings");

    private readonly ClubModule clubs;

    public TacticSettingsModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "Tactics";

    /// <summary>
    /// Binds the events to their handlers; TacticCatalogue.Problem is registered as the check of
    /// the whole property document, and TacticCatalogue.From relies on the shape it demands.
    /// </summary>
    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Choices);
        registry.Property(TacticCatalogue.Property, new DocumentSchema().Whole(TacticCatalogue.Problem));
        registry.Event("getTacticSettingInstance", GetInstance);
        registry.Event("setTacticSettingsForMatch", SetSettings);
    }

    /// <summary>The club's choice for the match, each setting the catalogue has and the club did not choose at its default.</summary>
    public static List<KeyValuePair<string, int>> Chosen(RequestContext context, string matchId, string clubId)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Chosen(context.Transaction, context.Configuration, matchId, clubId);
    }

    /// <summary>
    /// Needs no request, only a transaction and the configuration. With required amounts 2, 0, 1
    /// and no stored choice, a setting comes back as index 1, its first option below 1.
    /// </summary>
    public static List<KeyValuePair<string, int>> Chosen(StoreTransaction transaction, ConfigurationCatalogue configuration, string matchId, string clubId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        var catalogue = TacticCatalogue.From(configuration);
        var stored = transaction.Get(Choices, Key(matchId, clubId))?.Settings ?? [];
        // Walking the defaults keeps catalogue order and drops stored settings the catalogue no
        // longer has. KeyValuePair is a struct, so a miss shows as a null Key, not as a null
        // entry.
        return [.. catalogue.Defaults().Select(setting => stored.FirstOrDefault(chosen => chosen.Key == setting.Key) is { Key: not null } chosen
            ? chosen : setting)];
    }

    private static void GetInstance(RequestContext context)
    {
        _ = context.PlayerId;
        var matchId = context.Attributes.Id("matchId");
        var clubId = context.Attributes.Id("clubId");
        var match = context.LoadPublic(MatchesModule.Matches, "matchId", matchId);
        // Without this check a club that does not play in the match would be answered with plain
        // defaults.
        if (match.ClubHome != clubId && match.ClubGuest != clubId)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("clubId"));
        context.ScriptData.AddObject("tacticSettings", Wire(matchId, clubId, Chosen(context, matchId, clubId)));
    }

    private void SetSettings(RequestContext context)
    {
        // The club comes from the caller's context; the sent clubId must only agree with it and
        // never selects another club.
        var own = clubs.Own(context);
        if (context.Attributes.Id("clubId") != own.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("clubId"));
        var match = context.LoadPublic(MatchesModule.Matches, "matchId", context.Attributes.Id("matchId"));
        if (match.ClubHome != own.Id && match.ClubGuest != own.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("matchId"));
        // The lock moment itself already counts as locked.
        if (match.IsFinished || context.NowMs >= MatchSnapshots.LockTime(context, match))
            throw new RequestRefusal(BackendErrors.GameRule(MatchLocked, "The match's lineup is locked."));

        var sent = context.Attributes.Object("settings");
        var catalogue = TacticCatalogue.From(context.Configuration);
        // Starting from the current choice lets a request send only some settings: those it leaves
        // out keep their stored or default option.
        var choice = Chosen(context, match.Id, own.Id);
        foreach (var key in sent.Keys)
        {
            var setting = catalogue.Amounts.FirstOrDefault(entry => entry.Key == key);
            if (setting.Key is null)
                throw new RequestRefusal(BackendErrors.InvalidAttribute("settings"));
            // With three options, 0, 1 and 2 pass, while 3, -1, 1.5 and a value that is no number
            // are refused, so the cast below loses nothing.
            if (sent.GetDouble(key) is not { } value || value != Math.Floor(value) || value < 0 || value >= setting.Value.Count)
                throw new RequestRefusal(BackendErrors.InvalidAttribute("settings"));
            var index = (int)value;
            // The backend keeps no club preparation yet, so an option that needs one is never met.
            if (setting.Value[index] >= 1)
                throw new RequestRefusal(BackendErrors.GameRule(RequirementNotMet, "The club's preparation does not hold the option's requirement."));
            // FindIndex cannot miss here: the key was found in the catalogue, and the choice holds
            // an entry for each catalogue setting.
            choice[choice.FindIndex(entry => entry.Key == key)] = new KeyValuePair<string, int>(key, index);
        }

        // Reached only when every sent setting passed, since a refusal throws before the Put. The
        // full list is stored, defaults included, so a later change of a default leaves this
        // match's choice as it was.
        var record = new TacticSettingsRecord { MatchId = match.Id, ClubId = own.Id, Settings = choice };
        context.Transaction.Put(Choices, Key(match.Id, own.Id), context.PlayerId, record);
    }

    /// <summary>
    /// Chosen and SetSettings must build the same key, or a saved choice would not be found again.
    /// </summary>
    private static string Key(string matchId, string clubId) => matchId + clubId;

    private static RequestData Wire(string matchId, string clubId, List<KeyValuePair<string, int>> settings)
    {
        var data = new RequestData();
        foreach (var (key, index) in settings)
            data.AddNumber(key, index);
        return new RequestData()
            .AddObject("matchId", new RequestData().AddString("$oid", matchId))
            .AddObject("clubId", new RequestData().AddString("$oid", clubId))
            .AddBoolean("isSnapshot", false)
            .AddObject("settings", data);
    }
}
