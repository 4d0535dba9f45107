using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transferOverview.view.ui;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transferOverview.view;

/// <summary>
/// Computes the chosen tab's entries from the models, newest first where the tab is ordered. Entries of one date
/// keep the order the models give them. The list is computed at registration and on a tab change only.
/// </summary>
public class TransferOverviewMediator : Mediator
{
    [Inject]
    public TransferOverviewView view { get; set; } = null!;

    [Inject]
    public INegotiationModel negotiationModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ILoanModel loanModel { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    /// <summary>Draws the portraits into the screen's own cache; an offline game has none and shows no portraits.</summary>
    [Inject(Optional = true)]
    public SquadTextureRenderer? squadTextureRenderer { get; set; }

    public TransferOverviewTabType currentOverviewType = TransferOverviewTabType.addedPlayers;

    public override void OnRegister()
    {
        view.dataRequiredSignal.AddListener(OnDataRequired);
        StartRoutine(ShowFirstTab());
    }

    public override void OnRemove() => view.dataRequiredSignal.RemoveListener(OnDataRequired);

    /// <summary>The entries of a tab in its order; none for no tab or an unknown one.</summary>
    public static List<TransferOverviewEntryVO>? Entries(TransferOverviewTabType tab, INegotiationModel negotiations, ILoanModel loans,
        IFieldPlayerModel fieldPlayers, IClubModel clubs, ISeasonModel seasons)
    {
        ArgumentNullException.ThrowIfNull(negotiations);
        ArgumentNullException.ThrowIfNull(loans);
        ArgumentNullException.ThrowIfNull(fieldPlayers);
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(seasons);
        var club = clubs.MyClub;
        var clubId = club?.id;
        return tab switch
        {
            TransferOverviewTabType.activeNegotiations => NewestFirst(negotiations.GetAllActiveNegotiationsForClubIdAsOverviewEntryList(clubId), e => e.negotiation?.lastModified ?? 0),
            TransferOverviewTabType.abortedNegotiations => NewestFirst(negotiations.GetAllAbortedNegotiationsForClubIdAsOverviewEntryList(clubId), e => e.negotiation?.lastModified ?? 0),
            TransferOverviewTabType.loans => loans.GetAccptedLoansAsTransferOverviewEntries(club, seasons.Current),
            TransferOverviewTabType.addedPlayers => NewestFirst(
                [.. negotiations.GetBuyPlayerNegotiationsForClubWithId(clubId), .. fieldPlayers.GetScoutYouthPackAndSpecialOfferPlayersForClub(clubId)],
                e => e.EntryDate),
            TransferOverviewTabType.removedPlayers => NewestFirst(fieldPlayers.GetFormerPlayersForClubByIdAsTransferOverviewEntryList(clubId), e => e.fieldPlayer?.leftTimestamp ?? 0),
            _ => null,
        };
    }

    // A stable sort: entries of one date stay in the order the models produced them.
    private static List<TransferOverviewEntryVO> NewestFirst(List<TransferOverviewEntryVO> entries, Func<TransferOverviewEntryVO, long> date) =>
        entries.OrderByDescending(date).ToList();

    private IEnumerator ShowFirstTab()
    {
        yield return new EndOfFrame();
        yield return new EndOfFrame();
        OnOverviewSelected();
    }

    private void OnDataRequired(TransferOverviewTabType tab)
    {
        currentOverviewType = tab;
        OnOverviewSelected();
    }

    private void OnOverviewSelected()
    {
        // No tab shows an empty list: the list keeps its rows when it is given none.
        var entries = Entries(currentOverviewType, negotiationModel, loanModel, fieldPlayerModel, clubModel, seasonModel) ?? [];
        view.Data = entries;
        view.SetMyClubData(clubModel.MyClub);
        RenderPortraits(entries);
    }

    // The screen's cache starts empty: the tab's players without a portrait are drawn into it, and the rows of the
    // tab still shown take them up once the batch is done.
    private void RenderPortraits(List<TransferOverviewEntryVO> entries)
    {
        var missing = entries.Select(entry => entry.FieldPlayer).OfType<FieldPlayerVO>()
            .Where(player => player.id is not null && !view.TextureCache.IsInCache(player.id.ToString()!)).Distinct().ToList();
        if (missing.Count == 0 || squadTextureRenderer is not { } renderer || !Exists(renderer))
        {
            return;
        }

        var cache = view.TextureCache;
        renderer.RenderSquad(missing, cache, () =>
        {
            // A batch that ends after the screen closed leaves its textures in a cache no one reads any more.
            if (!Exists(view))
            {
                cache.Clear(true);
                return;
            }

            if (ReferenceEquals(view.Data, entries))
            {
                view.Data = entries;
                view.SetMyClubData(clubModel.MyClub);
            }
        }, null);
    }
}
