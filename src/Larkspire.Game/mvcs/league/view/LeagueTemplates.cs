using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>
/// The league screen and the started league screen as bare screens: the bootstrap and the mailbox of the screen's
/// context data on the root. Their tables, states and budgets are drawn by the league views.
/// </summary>
public static class LeagueTemplates
{
    public const string LeaguePath = "Prefabs/Menus/LeagueContext";
    public const string LeagueStartedPath = "Prefabs/Menus/LeagueStartedContext";

    public static void Register()
    {
        UiTemplates.Register(LeaguePath, () => Build<LeagueBootstrap>(LeaguePath));
        UiTemplates.Register(LeagueStartedPath, () => Build<LeagueStartedBootstrap>(LeagueStartedPath));
    }

    public static SceneObject Build<TBootstrap>(string path)
        where TBootstrap : Behaviour, new()
    {
        var screen = UiBuilder.Create(UiTemplates.NameOf(path)).Object;
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<TBootstrap>();
        screen.SetActive(true);
        return screen;
    }
}
