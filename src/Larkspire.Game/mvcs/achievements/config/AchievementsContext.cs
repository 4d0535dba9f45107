/*
 * Connects the achievements views to their mediators through a static table of rows, which
 * BindMediators applies to the context's own binder. A further view needs a row in that table.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.achievements.view;
using com.quorvane.larkspire.mvcs.game.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.config;

/// <summary>The achievements screen's context: the category list with its popup, and the total bar.</summary>
public class AchievementsContext : MenuContext
{
    /// <summary>
    /// The rows are shared by all instances of the context, so each lambda takes the binder as its
    /// argument instead of capturing one.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(AchievementCategoryListView), b => b.Bind<AchievementCategoryListView>().To<AchievementsMediator>()),
        new(2, typeof(AchievementProgressView), b => b.Bind<AchievementProgressView>().To<AchievementProgressMediator>()),
    ];

    public AchievementsContext(IContextView contextView)
        : base(contextView)
    {
    }

    public AchievementsContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    protected override void BindMediators()
    {
        // The inherited bindings come first, and the screen's own rows are added to them.
        base.BindMediators();
        foreach (var row in Mediators)
            row.Bind(mediationBinder);
    }
}
