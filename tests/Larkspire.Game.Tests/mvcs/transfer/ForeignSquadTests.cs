/*
 * Builds the foreign squad screen by hand in a headless engine and checks the title and player
 * order that ForeignSquadListMediator puts into its view. The context data sits on the screen
 * object, the view and mediator on a child panel, and the squad comes from a SquadModel keyed by
 * club id. Everything must be in place before OnRegister, which does the work under test.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.transfer.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The read-only squad of another club, opened with the club as the request's context data.</summary>
public sealed class ForeignSquadTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly SquadModel squads = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The squad is shown strongest first, so 77, 70 and 61 give Zorn, Berg, Adler. Context data
    /// that is not a club leaves title and list empty, and a club without a stored squad still gets
    /// its title.
    /// </summary>
    [Theory]
    [InlineData("club", "Quarry Rovers", "Zorn Berg Adler")]
    [InlineData("other data", "", "")]
    [InlineData("club without squad", "Harbour Town", "")]
    public void TheScreenShowsTheSquadOfTheClubItWasOpenedForByStrength(string data, string title, string players)
    {
        var club = new ClubVO { id = ObjectId.FromString("6a00000000000000000c5a01"), name = "Quarry Rovers" };
        // Added in an order that is neither ascending nor descending by strength, so the expected
        // order can only come from sorting.
        squads.Add(
        [
            new FieldPlayerVO { lastName = "Berg", strength = 70f }, new FieldPlayerVO { lastName = "Adler", strength = 61f },
            new FieldPlayerVO { lastName = "Zorn", strength = 77f },
        ], club.id!);
        var screen = new SceneObject("ForeignSquad");
        var reciever = screen.AddComponent<ContextDataReciever>();
        var panel = new SceneObject("Panel");
        // The panel hangs below the screen, so the mediator has to find the receiver on an object
        // above its own.
        panel.Transform.SetParent(screen.Transform, false);
        var view = panel.AddComponent<ForeignSquadListView>();
        view.clubName = panel.AddComponent<UiLabel>();
        reciever.SetContextData(data switch
        {
            "club" => club,
            "club without squad" => new ClubVO { id = ObjectId.FromString("6a00000000000000000c5a02"), name = "Harbour Town" },
            _ => "not a club",
        });
        var mediator = panel.AddComponent<ForeignSquadListMediator>();
        // No injector runs in this test, so the view and the model are assigned directly.
        mediator.view = view;
        mediator.squadModel = squads;

        mediator.OnRegister();

        Assert.Equal(title, view.clubName.Text);
        // Data must be a list even when there is nothing to show; null would fail here.
        Assert.Equal(players, string.Join(' ', view.Data!.Select(player => player.lastName)));
    }
}
