using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.Session;

/// <summary>
/// The configuration documents the game's session service loads at every login; a fresh account cannot log in
/// without them, so a missing or malformed one stops the backend at start.
/// </summary>
public sealed class SessionConfigurationModule : IBackendModule
{
    public string Name => "SessionConfiguration";

    public void Register(ModuleRegistry registry)
    {
        registry.Property("game", new DocumentSchema().Number("gameSpeed", atLeast: 1).Object("vipConfig").List("assetPackPreloads"));
        registry.Property("npcConfiguration", new DocumentSchema().List("possibleNpcLogos", nonEmpty: true).Whole(LogoNamesProblem));
        registry.Property("FPLoanProperties", new DocumentSchema()
            .Number("maxAge").Number("maxSeasonProgress").Number("minContractDuration").Number("maxTriesToLoanFp").Number("loanOfferExpireTimeInMinutes"));
        registry.Property("analyticsConfiguration");
        registry.Property("Relationships", new DocumentSchema().Object("amity").Object("enmity"));
        registry.Property("DailyLoginBonus2", new DocumentSchema().List("data"));
    }

    // The client splits a logo name at its slash into the atlas and the sprite it draws.
    private static (string Key, string Reason)? LogoNamesProblem(BackendData document)
    {
        var names = document.GetStringList("possibleNpcLogos") ?? [];
        var wellFormed = names.Count == (document["possibleNpcLogos"] as IReadOnlyList<object?>)?.Count
            && names.All(name => name.Split('/') is [{ Length: > 0 } atlas, { Length: > 0 } sprite]
                && (atlas + sprite).All(c => char.IsAsciiLetterOrDigit(c) || c == '_'));
        return wellFormed ? null : ("possibleNpcLogos", "must hold logo names of the form atlas/sprite");
    }
}
