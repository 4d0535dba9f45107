/*
 * Builds one instance of each listed unit and keeps them in a fixed list. A unit class left out of
 * the list contributes no bindings through it.
 */
namespace com.quorvane.larkspire.app.bindings;

/// <summary>The subsystems' root binding units, in the order the first context calls them.</summary>
public static class RootBindingUnits
{
    /// <summary>
    /// Position counts within each group: PlatformRootBindings comes first, so its shared platform
    /// values are bound before the SharedServices rows of later units, such as UiRootBindings.
    /// </summary>
    public static IReadOnlyList<RootBindingUnit> All { get; } =
    [
        new PlatformRootBindings(),
        new CoreUtilityRootBindings(),
        new BackendProtocolRootBindings(),
        new ApplicationRootBindings(),
        new UiRootBindings(),
        new CoreEntityRootBindings(),
        new ClubRootBindings(),
        new SquadRootBindings(),
        new MatchRootBindings(),
        new LineupRootBindings(),
        new CompetitionRootBindings(),
        new InboxRootBindings(),
        new FieldPlayerPresentationRootBindings(),
        new TransferRootBindings(),
        new StaffRootBindings(),
        new ManagerProgressionRootBindings(),
        new ShopRootBindings(),
        new InventoryRootBindings(),
        new TutorialRootBindings(),
        new AnalyticsRootBindings(),
    ];
}
