/*
 * Builds the club business card and club statistics templates in a headless engine and checks the
 * component tree they return. Each test makes its templates anew from freshly built atlases, then
 * searches them by component type, so a failure points to a component that is missing, duplicated
 * or wired to something else. The last test also registers three screens with the UiTemplates
 * registry and compares the card's link targets with what the registry loads for their paths.
 */
using com.quorvane.larkspire.mvcs.clubBusinessCard;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.clubStatistic;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.clubStatistic.view;
using com.quorvane.larkspire.mvcs.clubStatistic.view.ui;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.clubBusinessCard;

/// <summary>The card and club statistics templates carry what their contexts and lists look for.</summary>
public sealed class ClubBusinessCardTemplateTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheCardHasItsBootstrapDataMailboxHeadSquadLinkPressureButtonAndStatisticsLink()
    {
        var card = ClubBusinessCardTemplate.Build(UiStyleAtlas.Build(), ClubLogoAtlas.Build());

        Assert.NotNull(card.GetComponent<ClubBusinessCardBootstrap>());
        Assert.NotNull(card.GetComponent<ContextDataReciever>());
        var header = Assert.Single(card.GetComponentsInChildren<ClubBusinessCardHeaderView>(true));
        Assert.NotNull(header.logo);
        Assert.NotNull(header.clubName);
        Assert.Single(card.GetComponentsInChildren<ForeignSquadLinkView>(true));
        Assert.NotNull(Assert.Single(card.GetComponentsInChildren<PressureManagerActionView>(true)).pressureManagerActionButton);
        // The exact type comparison leaves out components of types derived from MenuLinkView, so a
        // specialised link that happens to bear this name does not satisfy the check.
        Assert.Contains(card.GetComponentsInChildren<MenuLinkView>(true), link => link.GetType() == typeof(MenuLinkView) && link.Name == "ClubStatistics");
    }

    [Fact]
    public void EveryClubStatisticsRowCarriesTheLogoAndTenValueColumns()
    {
        var screen = ClubStatisticTemplate.Build(UiStyleAtlas.Build(), ClubLogoAtlas.Build());
        var view = Assert.Single(screen.GetComponentsInChildren<ClubStatisticListView>(true));

        var renderers = view.listElementPrefab!.GetComponents<IRenderer<ClubStatisticVO?>>();

        Assert.NotNull(screen.GetComponent<ClubStatisticBootstrap>());
        Assert.Single(screen.GetComponentsInChildren<UIClubStatisticList>(true));
        // Eleven is the logo renderer plus the ten value columns of the test's name; a new column
        // changes this number.
        Assert.Equal(11, renderers.Length);
        // A renderer that also compares records lets the header sort its column by the same type,
        // which the next test relies on.
        Assert.All(renderers, renderer => Assert.IsAssignableFrom<IComparer<ClubStatisticVO>>(renderer));
        Assert.NotNull(view.listElementPrefab!.GetComponent<ClubStatisticLogoRenderer>()!.logoRenderer);
    }

    [Fact]
    public void TheClubStatisticsHeaderSortsEveryColumnOnTheDeviceWithTheRowsOwnRenderers()
    {
        var screen = ClubStatisticTemplate.Build(UiStyleAtlas.Build(), ClubLogoAtlas.Build());
        var view = Assert.Single(screen.GetComponentsInChildren<ClubStatisticListView>(true));
        var configuration = Assert.Single(view.configurations);

        var row = view.listElementPrefab!.GetComponents<IRenderer<ClubStatisticVO?>>().Select(r => r.GetType());
        var header = configuration.propertyRenderer.Select(column => column!.GetComponent<IComparer<ClubStatisticVO>>()!.GetType());

        // Both sequences are compared in order, so the header column at a given position must
        // compare with the very type that draws the row's column at that position. Reordering
        // columns in the row alone breaks this.
        Assert.Equal(row, header);
        Assert.All(configuration.propertyRenderer, column => Assert.Null(column!.GetComponent<UiListHeaderColumFactory>()!.field));
        Assert.All(configuration.sortableFlags, Assert.True);
        Assert.Single(screen.GetComponentsInChildren<UIListHeader>(true));
    }

    [Fact]
    public void TheCardLinksBothStatisticsScreensAndItsSquadLinkOpensTheTransfersScreen()
    {
        var style = UiStyleAtlas.Build();
        // Register takes the atlas builder as a delegate, while Build on the card below takes a
        // finished atlas. All three screens are registered before the card is built, so their
        // paths are known by the time its links are read.
        ClubStatisticTemplate.Register(style, ClubLogoAtlas.Build);
        FieldPlayerStatisticTemplate.Register(style, ClubLogoAtlas.Build);
        TransfersTemplate.Register(style);
        var card = ClubBusinessCardTemplate.Build(style, ClubLogoAtlas.Build());
        // ToDictionary throws on a repeated key, so this also requires the card's plain menu links
        // to have distinct names.
        var links = card.GetComponentsInChildren<MenuLinkView>(true).Where(link => link.GetType() == typeof(MenuLinkView)).ToDictionary(link => link.Name);

        // Checked first because the comparison below would also pass if the link target and the
        // loaded template were both null.
        Assert.NotNull(links["ClubStatistics"].target);
        Assert.Equal(UiTemplates.Load(ClubStatisticTemplate.Path), links["ClubStatistics"].target);
        Assert.Equal(UiTemplates.Load(FieldPlayerStatisticTemplate.Path), links["PlayerStatistics"].target);
        Assert.NotNull(UiTemplates.Load(TransfersTemplate.Path)!.GetComponent<com.quorvane.larkspire.mvcs.transfer.TransfersBootstrap>());
        Assert.Equal(UiTemplates.Load(TransfersTemplate.Path), Assert.Single(card.GetComponentsInChildren<ForeignSquadLinkView>(true)).target);
    }
}
