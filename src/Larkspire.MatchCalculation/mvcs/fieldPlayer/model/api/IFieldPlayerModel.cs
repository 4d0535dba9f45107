using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.api;

/// <summary>
/// Every field player seen, by id, with the balancing their values are computed with. The queries list only records
/// filled from the backend, never the stubs a lookup by id makes.
/// </summary>
public interface IFieldPlayerModel : IModel<FieldPlayerVO>
{
    /// <summary>Set by the balancing login step; null until then.</summary>
    FieldPlayerBalancingVO? balancing { get; set; }

    /// <summary>The market value from the balancing's formula, rounded to money steps and never below 0.</summary>
    /// <exception cref="MissingFormulaException">No balancing, no formula, or one the evaluator refused.</exception>
    long CalculateMarketValue(FieldPlayerVO fieldPlayer);

    /// <summary>The shown potential range, the same for a player on every run.</summary>
    PotentialStarsVO CalculatePotentialStars(FieldPlayerVO fieldPlayer);

    /// <summary>The number of potential thresholds reached, at least 1.</summary>
    int CalculatePotentialStars(float potential);

    /// <summary>The stored age without a birth time, else the age of the birth time.</summary>
    int CalculateAge(FieldPlayerVO fieldPlayer);

    /// <summary>Whole game years since the birth; 0 without a birth time or a usable season configuration.</summary>
    int CalculateAge(double birthTime);

    int CalculateAge(long birthTime);

    /// <summary>The age in game years, not rounded; 0 without a birth time or a usable season configuration.</summary>
    float CalculatePreciseAge(double birthTime);

    float CalculatePreciseAverageAgeForMyClub();

    /// <summary>The precise age for the players' mean birth time; 0 for an empty list.</summary>
    float CalculatePreciseAverageAge(List<FieldPlayerVO> fieldPlayers);

    /// <summary>The strength progress one training gives, from the balancing's formula and the training's tier.</summary>
    float CalculateTrainingProgress(FieldPlayerVO fieldPlayer, TrainingVO training);

    /// <summary>A new map from age to the number of players of that age.</summary>
    Dictionary<int, int> GetAgeMappingByFieldPlayers(List<FieldPlayerVO> fieldPlayers);

    /// <summary>The players of the club's accepted loans in the season who belong to no club now.</summary>
    List<FieldPlayerVO> GetLoanedFieldPlayersByClubAndSeason(ClubVO? club, SeasonVO? season);

    /// <summary>A new map from best position to the players of that position in list order; empty for null.</summary>
    Dictionary<FieldPlayerPosition, List<FieldPlayerVO>> GroupFieldPlayersByBestPosition(List<FieldPlayerVO>? fieldPlayers);

    /// <summary>The club's players of that best position, sorted with the function when one is given.</summary>
    List<FieldPlayerVO> GetFieldPlayerByPositionAndClubId(ObjectId? clubId, FieldPlayerPosition bestPosition, Comparison<FieldPlayerVO>? sortFunction);

    List<FieldPlayerVO> GetByClubId(ObjectId? clubId);

    int CountByClubId(ObjectId? clubId);

    /// <summary>Players who left the club for good (not a loan, a known reason), as former-player rows.</summary>
    List<TransferOverviewEntryVO> GetFormerPlayersForClubByIdAsTransferOverviewEntryList(ObjectId? clubId);

    /// <summary>Players who came to the club from the academy, scouting, a pack or an offer, as rows of their kind.</summary>
    List<TransferOverviewEntryVO> GetScoutYouthPackAndSpecialOfferPlayersForClub(ObjectId? clubId);

    /// <summary>Progress within the current strength tier, 0 to 1.</summary>
    /// <exception cref="InvalidOperationException">No balancing is set yet.</exception>
    float CalculateStrengthLevelProgress(double strengthProgress, float potential);

    float CalculateStrengthLevelProgress(FieldPlayerVO fieldPlayer);

    /// <summary>The index of the player's strength tier and the number of tiers; (0, 0) without tiers.</summary>
    /// <exception cref="InvalidOperationException">No balancing is set yet.</exception>
    (int index, int count) CalculateStrengthTierProgress(FieldPlayerVO fieldPlayer);

    int GetMaximumMorale(FieldPlayerVO fieldPlayer);

    bool CouldBeAStar(FieldPlayerVO fieldPlayer);

    bool IsAStar(FieldPlayerVO fieldPlayer);
}
