namespace com.quorvane.larkspire.app.bindings;

/// <summary>The subsystems' root binding units, in the order the first context calls them.</summary>
public static class RootBindingUnits
{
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
        new CompetitionRootBindings(),
        new LineupRootBindings(),
        new InboxRootBindings(),
        new FieldPlayerPresentationRootBindings(),
        new ShopRootBindings(),
        new TutorialRootBindings(),
        new AnalyticsRootBindings(),
    ];
}
