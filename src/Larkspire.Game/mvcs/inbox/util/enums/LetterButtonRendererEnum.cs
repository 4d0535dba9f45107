namespace com.quorvane.larkspire.mvcs.inbox.util.enums;

/// <summary>The button slots of the letter detail screen; the template binds one renderer object to each.</summary>
public enum LetterButtonRendererEnum
{
    NullButtonRenderer = 0,
    AcceptLoanOfferButtonRenderer = 1,
    ClubNegotiationButtonRenderer = 2,
    CreateYouthPlayerButtonRenderer = 3,
    FieldPlayerStateButtonRenderer = 4,
    LeagueFinishedButtonRenderer = 5,
    RewardButtonRenderer = 6,
    NegotiationButtonRenderer = 7,
    NpuOfferButtonRenderer = 8,
    ResetMyTutorialButtonRenderer = 9,
    ShopToRemoveAdsButtonRenderer = 10,
    ExtendEmployeeButtonRenderer = 11,
}
