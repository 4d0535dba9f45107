using System.Text.Json.Nodes;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Modules;

/// <summary>The shipped field player balancing, the backend's check of it at start, and how it is served.</summary>
public sealed class FieldPlayerBalancingModuleTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(ShippedAssets.RepositoryRoot, "assets", "backend", "config", "properties", "fieldPlayerSkillBalance.json");

    private readonly AssetsFixture assets = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        assets.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheShippedDocumentKeepsEveryRule()
    {
        var document = BackendJson.Parse(File.ReadAllText(Shipped));

        Assert.Null(FieldPlayerBalancingRules.Check(document));
        Assert.Equal([55, 55, 60, 65, 70, 75, 80, 85, 90, 95], document.GetIntList("potential"));
        Assert.Equal(5, ((IReadOnlyList<object?>)document["skillExperienceRequirements"]!).Count);
    }

    [Fact]
    public void TheShippedFormulasNameExactlyTheInputsTheGameSets()
    {
        var document = BackendJson.Parse(File.ReadAllText(Shipped));

        Assert.Equal(FieldPlayerBalancingRules.MarketValueInputs.Order(), InputsOf(document.GetData("marketValue")!).Order());
        Assert.Equal(FieldPlayerBalancingRules.TrainingProgressInputs.Order(), InputsOf(document.GetData("trainingProgress")!).Order());
    }

    [Fact]
    public void TheBackendServesTheDocumentAsStored()
    {
        using var backend = new AccountsBackend(Path.Combine(ShippedAssets.RepositoryRoot, "assets", "backend"));
        var client = backend.Connect();
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));

        var reply = client.Send("a", $"{{\"requestType\":\"GetPropertyRequest\",\"propertyShortCode\":\"{FieldPlayerBalancingModule.ShortCode}\"}}");

        Assert.Null(reply.ErrorsJson);
        Assert.Equal(BackendJson.Parse(File.ReadAllText(Shipped)).ToJson(), reply.Data.GetData("property")!.ToJson());
    }

    public static TheoryData<string, string, string> BrokenDocuments => new()
    {
        // what is changed, JSON path = new value (a missing value deletes the member), expected key
        { "no market value", "marketValue", "marketValue" },
        { "a formula without result", "marketValue.result", "marketValue.result" },
        { "a sub-formula without result", "marketValue.parameters.base.result", "marketValue.parameters.base.result" },
        { "a sub-formula that is a number", "trainingProgress.parameters.headroom=3", "trainingProgress.parameters.headroom" },
        { "a text that does not parse", "marketValue.parameters.base.result=\"Strength * (\"", "marketValue.parameters.base.result" },
        { "a name that is no input", "marketValue.parameters.ageFactor.result=\"Max(0.3, 1.6 - Years)\"", "marketValue.parameters.ageFactor.result" },
        { "an input of the other formula", "marketValue.parameters.base.result=\"TierFactor * 1000\"", "marketValue.parameters.base.result" },
        { "a sub-formula naming itself", "marketValue.parameters.base.result=\"base + 1\"", "marketValue.parameters.base.result" },
        { "siblings naming each other", "trainingProgress.parameters.ageFactor.result=\"headroom\";trainingProgress.parameters.headroom.result=\"ageFactor\"", "trainingProgress.parameters.ageFactor.result" },
        { "an inner formula naming its outer one", "trainingProgress.parameters.tierFactor.parameters.percent.result=\"tierFactor\"", "trainingProgress.parameters.tierFactor.parameters.percent.result" },
        { "a sub-formula hiding an input", "marketValue.parameters.Age={\"result\":\"30\"}", "marketValue.parameters.Age" },
        { "a threshold that is no number", "potential=[55,\"60\"]", "potential" },
        { "falling thresholds", "potential=[55,60,58]", "potential" },
        { "a requirement that is no number", "skillExperienceRequirements=[[100],[100,\"x\"]]", "skillExperienceRequirements.1" },
        { "a row of the wrong length", "skillExperienceRequirements=[[100],[100]]", "skillExperienceRequirements.1" },
        { "an unknown position", "strongPlayerMaxCompetingPlayerDict.keeper=1", "strongPlayerMaxCompetingPlayerDict.keeper" },
        { "a limit that is no number", "topTalentMaxCompetingPlayerDict.striker=\"2\"", "topTalentMaxCompetingPlayerDict.striker" },
        { "a tier without max", "strengthProgressMapping=[{\"threshold\":0,\"min\":0}]", "strengthProgressMapping.0" },
        { "tiers out of order", "strengthProgressMapping=[{\"threshold\":0.5,\"min\":0,\"max\":1},{\"threshold\":0.5,\"min\":0,\"max\":1}]", "strengthProgressMapping.1.threshold" },
        { "a reveal age that is no whole number", "potentialRevealAge=23.5", "potentialRevealAge" },
        { "a debuff that is no number", "wrongPositionDebuff=\"low\"", "wrongPositionDebuff" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void ABrokenBalancingStopsTheStartNamingItsKey(string _, string changes, string expectedKey)
    {
        var document = JsonNode.Parse(File.ReadAllText(Shipped))!.AsObject();
        foreach (var change in changes.Split(';'))
        {
            var (path, value) = change.IndexOf('=') is var at and >= 0 ? (change[..at], change[(at + 1)..]) : (change, null);
            var steps = path.Split('.');
            var holder = steps[..^1].Aggregate((JsonNode)document, (node, step) => node[step]!).AsObject();
            holder.Remove(steps[^1]);
            if (value is not null)
                holder[steps[^1]] = JsonNode.Parse(value);
        }
        assets.Property(FieldPlayerBalancingModule.ShortCode, document.ToJsonString());

        var error = Assert.Throws<ConfigurationException>(() => new TestBackend(
            new TestBackendSetup { AssetsFolder = assets.Root, DataFolder = data.Path }, new FieldPlayerBalancingModule()).Dispose());

        Assert.Equal(expectedKey, error.Key);
    }

    [Fact]
    public void AMissingBalancingStopsTheStart()
    {
        var error = Assert.Throws<ConfigurationException>(() => new TestBackend(
            new TestBackendSetup { AssetsFolder = assets.Root, DataFolder = data.Path }, new FieldPlayerBalancingModule()).Dispose());

        Assert.EndsWith("fieldPlayerSkillBalance.json", error.FilePath);
    }

    private static HashSet<string> InputsOf(BackendData formula)
    {
        var names = new NCalc.Expression(formula.GetString("result")!).GetParameterNames().ToHashSet();
        var parameters = formula.GetData("parameters");
        foreach (var name in parameters?.Keys ?? [])
        {
            names.Remove(name);
            names.UnionWith(InputsOf(parameters!.GetData(name)!));
        }
        return names;
    }

}
