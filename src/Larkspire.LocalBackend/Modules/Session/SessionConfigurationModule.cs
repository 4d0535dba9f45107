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
        registry.Property("npcConfiguration", new DocumentSchema().List("possibleNpcLogos", nonEmpty: true));
        registry.Property("FPLoanProperties", new DocumentSchema()
            .Number("maxAge").Number("maxSeasonProgress").Number("minContractDuration").Number("maxTriesToLoanFp").Number("loanOfferExpireTimeInMinutes"));
        registry.Property("analyticsConfiguration");
        registry.Property("Relationships", new DocumentSchema().Object("amity").Object("enmity"));
        registry.Property("DailyLoginBonus2", new DocumentSchema().List("data"));
    }
}
