using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.FieldPlayerBalancing;

/// <summary>
/// The field player balancing the game computes market values, training progress and potential stars with. The
/// backend serves it as stored; it only refuses to start on a document the game's reader would fail on or
/// whose formulas would not evaluate.
/// </summary>
public sealed class FieldPlayerBalancingModule : IBackendModule
{
    public const string ShortCode = "fieldPlayerSkillBalance";

    public string Name => "FieldPlayerBalancing";

    public void Register(ModuleRegistry registry) =>
        registry.Property(ShortCode, new DocumentSchema()
            .List("potential", nonEmpty: true)
            .Object("marketValue")
            .Object("trainingProgress")
            .Whole(FieldPlayerBalancingRules.Check));
}
