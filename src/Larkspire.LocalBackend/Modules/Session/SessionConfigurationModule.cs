using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.DailyLoginBonus;
using Larkspire.Platform.Formulas;

namespace Larkspire.LocalBackend.Modules.Session;

/// <summary>
/// The configuration documents the game's session service loads at every login; a fresh account cannot log in
/// without them, so a missing or malformed one stops the backend at start.
/// </summary>
public sealed class SessionConfigurationModule : IBackendModule
{
    public const string DirectTransferCount = "DirectTransferCount";
    public const int MaxCheckedDirectTransfers = 10;

    public string Name => "SessionConfiguration";

    public void Register(ModuleRegistry registry)
    {
        registry.Property("game", new DocumentSchema().Number("gameSpeed", atLeast: 1).Object("vipConfig").List("assetPackPreloads"));
        registry.Property("npcConfiguration", new DocumentSchema().List("possibleNpcLogos", nonEmpty: true).Whole(LogoNamesProblem));
        registry.Property("FPLoanProperties", new DocumentSchema()
            .Number("maxAge").Number("maxSeasonProgress").Number("minContractDuration").Number("maxTriesToLoanFp").Number("loanOfferExpireTimeInMinutes"));
        registry.Property("analyticsConfiguration");
        registry.Property("Relationships", new DocumentSchema().Object("amity").Object("enmity"));
        registry.Property(DailyLoginBonusTable.ShortCode, new DocumentSchema().List("data")
            .Whole(DailyLoginBonusTable.Problem).Across(DailyLoginBonusTable.ItemsProblem));
        registry.Property("transfer", new DocumentSchema().Text("directTransferCostFormula").Whole(DirectTransferPriceProblem));
    }

    // The device prices a direct transfer in coins from the season's count of them; the first ten must cost something.
    private static (string Key, string Reason)? DirectTransferPriceProblem(BackendData document)
    {
        const string key = "directTransferCostFormula";
        try
        {
            var formula = new FormulaCompiler().Compile(document.GetString(key)!);
            for (var count = 0; count <= MaxCheckedDirectTransfers; count++)
            {
                formula.Set(DirectTransferCount, count);
                if (formula.Evaluate().ToInt32() <= 0)
                    return (key, $"must give a positive price for {count} direct transfers");
            }
        }
        catch (Exception e) when (e is FormulaCompileException or FormulaEvaluationException)
        {
            return (key, "must be a formula of \"" + DirectTransferCount + "\": " + e.Message);
        }

        return null;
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
