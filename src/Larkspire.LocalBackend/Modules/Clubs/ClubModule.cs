using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Clubs;

/// <summary>
/// Clubs: any club may be read, by its manager's account or by id; only the own club is set up, by its manager.
/// A manager's club is made, unnamed, the first time the manager asks for it.
/// </summary>
public sealed class ClubModule : IBackendModule
{
    public const int MaxClubIdsPerRequest = 200;
    public const int MaxLogoNameLength = 64;
    public const int MaxCityNameLength = 64;
    public const int MaxJerseyNameLength = 64;

    public static readonly DocumentCollection<ClubRecord> Clubs = new("clubs", SideColumn<ClubRecord>.Text("playerId", club => club.PlayerId));

    public string Name => "Clubs";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Clubs);
        registry.Event("getClubByUser", GetClubByUser);
        registry.Event("getClubsByIds", GetClubsByIds);
        registry.Event("setupUser", SetupUser);
    }

    /// <summary>The manager's club, made unnamed at the first ask of the own one.</summary>
    public static ClubRecord Own(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (OfAccount(context, context.PlayerId) is { } club)
            return club;
        var made = new ClubRecord { Id = context.Ids.NewId(), PlayerId = context.PlayerId, UpdatedMs = context.NowMs };
        context.Transaction.Put(Clubs, made.Id, made.PlayerId, made);
        return made;
    }

    private static ClubRecord? OfAccount(RequestContext context, string accountId) =>
        context.Transaction.FindBy(Clubs, "playerId", accountId).Select(document => document.Record).FirstOrDefault();

    // The attribute names whose club is read, not who asks: every manager may look at another manager's club.
    private static void GetClubByUser(RequestContext context)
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

    private static void SetupUser(RequestContext context)
    {
        var name = DisplayNameRule.Accept(context.Attributes.Text("clubName", 4 * AccountsModule.MaxDisplayNameLength))
            ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("clubName"));
        var logo = context.Attributes.Text("newLogoName", MaxLogoNameLength);
        if (!IsLogoName(logo))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("newLogoName"));
        var primary = Colour(context, "primaryColor");
        var secondary = Colour(context, "secondaryColor");
        var city = context.Attributes.OptionalText("cityName", MaxCityNameLength)?.Trim();
        var jersey = context.Attributes.OptionalText("jerseyName", MaxJerseyNameLength);
        if (jersey is { Length: > 0 } && !IsName(jersey))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("jerseyName"));

        var club = Own(context);
        if (club.Name != name)
            club.NameHistory.Add(name);
        club.Name = name;
        club.LogoName = logo;
        club.PrimaryColor = primary;
        club.SecondaryColor = secondary;
        club.CityName = city;
        club.JerseyName = string.IsNullOrEmpty(jersey) ? null : jersey;
        club.UpdatedMs = context.NowMs;
        context.Transaction.Put(Clubs, club.Id, club.PlayerId, club);
        ClubWire.QueueUpdate(context, club);
    }

    private static string Colour(RequestContext context, string attribute)
    {
        var text = context.Attributes.Text(attribute, 8);
        if (text.Length != 8 || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            throw new RequestRefusal(BackendErrors.InvalidAttribute(attribute));
        return text.ToUpperInvariant();
    }

    // An atlas, one slash and a sprite: the client looks the logo up by these two names.
    private static bool IsLogoName(string logo)
    {
        var parts = logo.Split('/');
        return parts.Length == 2 && IsName(parts[0]) && IsName(parts[1]);
    }

    private static bool IsName(string text) =>
        text.Length > 0 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.') && !text.Contains("..", StringComparison.Ordinal);
}
