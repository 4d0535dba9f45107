using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Leaderboards;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Clubs;

/// <summary>
/// Clubs: any club may be read, by its manager's account or by id; only the own club is set up, by its manager.
/// A manager's club comes from the world with the account; the first setup that names it gives it a league seat.
/// The first name and one change are free; later renames cost coins at the price of the property "clubRename".
/// </summary>
public sealed class ClubModule : IBackendModule
{
    public const int MaxClubIdsPerRequest = 200;
    public const int MaxLogoNameLength = 64;
    public const int MaxCityNameLength = 64;
    public const int MaxJerseyNameLength = 64;

    /// <summary>The property that prices a rename, and its price in coins where it names none.</summary>
    public const string RenameProperty = "clubRename";
    public const long DefaultRenameCostCoins = 20;

    /// <summary>A club may carry this many names in its history and still be renamed for free.</summary>
    public const int FreeNameHistory = 1;

    public const string Managed = "managed";

    /// <summary>"managed" holds "1" for a manager's club, so the season's bookings find the managers' clubs without reading the computer clubs.</summary>
    public static readonly DocumentCollection<ClubRecord> Clubs = new("clubs",
        SideColumn<ClubRecord>.Text("playerId", club => club.PlayerId),
        SideColumn<ClubRecord>.Text(Managed, club => club.PlayerId.Length > 0 ? "1" : null));

    private readonly WorldModule world;

    public ClubModule(WorldModule world) => this.world = world;

    public string Name => "Clubs";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Clubs);
        registry.Event("getClubByUser", GetClubByUser);
        registry.Event("getClubsByIds", GetClubsByIds);
        registry.Event("setupUser", SetupUser);
    }

    /// <summary>The manager's club; an account older than the world gets its club from the world now.</summary>
    public ClubRecord Own(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return OfAccount(context, context.PlayerId) ?? world.ClubForAccount(context, context.PlayerId);
    }

    private static ClubRecord? OfAccount(RequestContext context, string accountId) =>
        context.Transaction.FindBy(Clubs, "playerId", accountId).Select(document => document.Record).FirstOrDefault();

    // The attribute names whose club is read, not who asks: every manager may look at another manager's club.
    private void GetClubByUser(RequestContext context)
    {
        var userId = context.Attributes.HexIdText("userId");
        var club = userId == context.PlayerId
            ? Own(context)
            : OfAccount(context, userId) ?? throw new RequestRefusal(BackendErrors.UnknownEntity("userId"));
        context.ScriptData.AddObject("club", ClubWire.Record(club));
    }

    private static void GetClubsByIds(RequestContext context)
    {
        _ = context.PlayerId;
        var sent = context.Attributes.Object("listWrapper").GetDataList("clubIds")
            ?? throw new RequestRefusal(BackendErrors.MissingAttribute("listWrapper"));
        if (sent.Count > MaxClubIdsPerRequest)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
        var clubs = new List<BackendData?>();
        foreach (var entry in sent)
        {
            var id = entry.GetString("$oid");
            if (!ObjectIdGenerator.IsObjectId(id))
                throw new RequestRefusal(BackendErrors.InvalidAttribute("listWrapper"));
            if (context.Transaction.Get(Clubs, id!) is { } club)
                clubs.Add(ClubWire.Record(club));
        }
        context.ScriptData.AddObjectList("clubs", clubs);
    }

    // Every value is checked before anything changes; an absent or empty one leaves its field as it is.
    private void SetupUser(RequestContext context)
    {
        var name = Given(context, "clubName", 4 * AccountsModule.MaxDisplayNameLength) is { } sentName
            ? DisplayNameRule.Accept(sentName) ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("clubName"))
            : null;
        var logo = Identifier(context, "newLogoName", MaxLogoNameLength);
        var primary = Colour(context, "primaryColor");
        var secondary = Colour(context, "secondaryColor");
        var city = Given(context, "cityName", MaxCityNameLength)?.Trim();
        if (city is not null && (city.Length == 0 || city.Any(char.IsControl)))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("cityName"));
        var jersey = Identifier(context, "jerseyName", MaxJerseyNameLength);

        var club = Own(context);
        ClubLooks.Check(context, club, logo, primary, secondary, jersey);
        if (name is not null && club.Name != name)
        {
            // The first name and one change are free; every later rename costs coins.
            if (club.NameHistory.Count > FreeNameHistory)
                AccountLedger.Debit(context, AccountsModule.Own(context), AccountLedger.Coins, RenameCost(context));
            club.NameHistory.Add(name);
            club.Name = name;
        }
        club.LogoName = logo ?? club.LogoName;
        club.PrimaryColor = primary ?? club.PrimaryColor;
        club.SecondaryColor = secondary ?? club.SecondaryColor;
        club.CityName = city ?? club.CityName;
        club.JerseyName = jersey ?? club.JerseyName;
        club.UpdatedMs = context.NowMs;
        // A named club without a seat (the first name, or a club older than the world) takes one now.
        if (club.Name.Length > 0)
            world.PlaceNamedClub(context, club);
        context.Transaction.Put(Clubs, club.Id, club.PlayerId, club);
        LeaderboardScores.Refresh(context.Transaction, context.Configuration, club);
        ClubWire.QueueUpdate(context, club);
    }

    private static long RenameCost(RequestContext context) =>
        Math.Max(0, context.Configuration.FindProperty(RenameProperty)?.GetLong("renameCostCoins") ?? DefaultRenameCostCoins);

    /// <summary>The attribute's text, or null when it is absent or empty.</summary>
    private static string? Given(RequestContext context, string attribute, int maxLength) =>
        context.Attributes.OptionalText(attribute, maxLength) is { Length: > 0 } text ? text : null;

    private static string? Colour(RequestContext context, string attribute)
    {
        if (Given(context, attribute, 8) is not { } text)
            return null;
        if (text.Length != 8 || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            throw new RequestRefusal(BackendErrors.InvalidAttribute(attribute));
        return text.ToUpperInvariant();
    }

    // Logo and jersey names: letters, digits, underscores and slashes, no empty part ("atlas/sprite" for logos).
    private static string? Identifier(RequestContext context, string attribute, int maxLength)
    {
        if (Given(context, attribute, maxLength) is not { } text)
            return null;
        var wellFormed = text.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '/')
            && text.Split('/').All(part => part.Length > 0);
        return wellFormed ? text : throw new RequestRefusal(BackendErrors.InvalidAttribute(attribute));
    }
}
