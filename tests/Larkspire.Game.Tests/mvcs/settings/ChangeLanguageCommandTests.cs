/*
 * Runs the language change command through the GameSparks localization service against an embedded
 * backend, then checks both the command's end state and the language kept on the account. A user
 * is signed up first, the service gets its collaborators from the rig's binder, and pumping the
 * rig carries the request until the command stops running. The result is read straight from the
 * backend's own store, not from the client.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.settings.controller;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.Game.Tests.mvcs.settings;

/// <summary>The chosen language on the backend account, against the embedded backend.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ChangeLanguageCommandTests : IDisposable
{
    private readonly EmbeddedBackendRig rig = new(1_772_366_400_000);

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("German", CommandState.Completed, "German")]
    [InlineData("german", CommandState.Failed, "")]
    public void TheAccountTakesATableLanguageNameAndARefusalFailsTheCommandAlone(string language, CommandState state, string stored)
    {
        var userId = rig.SignUp();
        var clubs = new ClubModel();
        // The same club model goes to the binder and into the field player model, so both work on
        // one set of clubs.
        var binder = rig.ServiceBinder(clubs, new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(), loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs,
        });
        binder.Bind<com.quorvane.larkspire.util.WWWUtil>().ToValue(new Larkspire.Engine.SceneObject("www").AddComponent<com.quorvane.larkspire.util.WWWUtil>());
        var service = new GameSparksLocalizationService();
        binder.Inject(service);
        var command = new ChangeLanguageCommand { localizationService = service, languageCode = language };

        command.Execute();
        // The answer arrives while the rig is pumped, so the test waits for the state to leave
        // Running before it compares anything.
        rig.Pump(() => command.State != CommandState.Running);

        Assert.Equal(state, command.State);
        using var transaction = rig.Host.Store.Begin();
        // In the refused row this shows that the rejected "german" did not reach the account.
        Assert.Equal(stored, transaction.Get(AccountCollections.Accounts, userId)!.Language);
    }
}
