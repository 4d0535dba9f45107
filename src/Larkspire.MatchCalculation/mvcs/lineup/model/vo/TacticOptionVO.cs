using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>One option of a tactic setting.</summary>
public class TacticOptionVO
{
    public ClubPreparationOption requiredClubPreparationEffect;

    /// <summary>The level the effect must reach for the option to stay chosen; below 1 it needs nothing and is the default.</summary>
    public int requiredEffectAmount;

    public string? locaKey;
    public string? spriteName;
    public ClubTacticOptionName name;

    public override string ToString() => $"[TacticOptionVO]: locaKey: {locaKey} name: {name}";
}
