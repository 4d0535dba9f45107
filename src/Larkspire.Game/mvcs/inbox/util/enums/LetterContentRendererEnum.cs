/*
 * Keys that join the letter type table to the renderer objects InboxTemplate creates. A slot's
 * member name also becomes the name of its scene object, through ToString, so renaming a member
 * renames that object too.
 */
namespace com.quorvane.larkspire.mvcs.inbox.util.enums;

/// <summary>The body slots of the letter detail screen; the template binds one renderer object to each.</summary>
public enum LetterContentRendererEnum
{
    /// <summary>
    /// Gets no row in the content mapping; the template hands its renderer to the composite's
    /// nullContentRenderer field instead.
    /// </summary>
    NullContentRenderer = 0,
    BudgetDeficitWarningContentRenderer = 1,
    CustomMessageContentRenderer = 2,
    FanReportLeagueStartContentRenderer = 3,
    FieldPlayerConsiderContractExtensionContentRenderer = 4,
    FieldPlayerEventInitContentRenderer = 5,
    FieldPlayerEventSuccessFailureContentRenderer = 6,
    FieldPlayerFewParticipationsMergedContentRenderer = 7,
    FieldPlayerForceSoldContentRenderer = 8,
    FieldPlayerLeaveClubContentRenderer = 9,
    FieldPlayerStateContentRenderer = 10,
    LetterTypeContentRenderer = 11,
    LoanFieldPlayerContentRenderer = 12,
    NegotiationContentRenderer = 13,
    NegotiationRejectedContentRenderer = 14,
    TournamentContentRenderer = 15,
    SeasonGoalContentRenderer = 16,
    NegotiationPromiseContentRenderer = 17,
    EmployeeExpirationReminderLetterRenderer = 18,
    RelationshipContentRenderer = 19,
    DailyEventRenderer = 20,
    ConsolationLetterRenderer = 21,
    FieldPlayerLevelDown = 22,
}
