/*
 * Checks how the player service turns the backend's friend list into player records. Replies are
 * scripted on the rig's transport, and Load asks a new service and writes either the friends or
 * the error as one line of text. The player model is bound as a singleton, so services created by
 * separate loads share it.
 */
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.service.impl;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;

namespace Larkspire.Game.Tests.mvcs.player;

[Collection(nameof(DialogTextsFixture))]
public sealed class PlayerServiceFriendsTests : DialogTextsFixture
{
    private readonly ServiceRig rig = new();
    private readonly List<string> results = [];

    public PlayerServiceFriendsTests()
    {
        rig.Binder.Bind<PlayerUpdatedSignal>().ToValue(new PlayerUpdatedSignal());
        rig.Binder.Bind<IPlayerModel>().To<PlayerModel>().ToSingleton();
    }

    public override void Dispose()
    {
        rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void EveryListedFriendWithAnIdComesBackWithItsName()
    {
        // The entry without an id is dropped, and the one without a name is kept with an empty
        // name, which explains the trailing space in the expected text.
        rig.Transport.When(RequestTypes.ListGameFriends).Reply(new RequestData().AddObjectList("friends",
        [
            new RequestData().AddString("id", "5f0c0ffee0c0ffee0c0ffee1").AddString("displayName", "Bert").AddBoolean("online", false),
            new RequestData().AddString("displayName", "no id"),
            new RequestData().AddString("id", "5f0c0ffee0c0ffee0c0ffee2"),
        ]));

        Load();

        Assert.Equal(["5f0c0ffee0c0ffee0c0ffee1 Bert, 5f0c0ffee0c0ffee0c0ffee2 "], results);
    }

    [Fact]
    public void AReplyWithoutAListIsNoFriendsAndAnErrorReachesTheCaller()
    {
        // Once limits this reply to the first load, leaving the second to the error. A missing
        // list is an empty success and adds an empty line.
        rig.Transport.When(RequestTypes.ListGameFriends).Once().Reply(new RequestData());

        Load();
        rig.Transport.When(RequestTypes.ListGameFriends).Error(new RequestData().AddString("social", "UNAVAILABLE"));
        Load();

        Assert.Equal(["", "error UNAVAILABLE"], results);
    }

    private void Load()
    {
        rig.Create<PlayerService>().LoadFriends(
            friends => results.Add(string.Join(", ", friends.Select(friend => $"{(string?)friend.id} {friend.displayName}"))),
            errors => results.Add("error " + errors["social"]));
        // The backend is stepped before the engine in each round, so a reply can travel from the
        // transport to the callback before the results are read.
        for (var i = 0; i < 10; i++)
        {
            rig.Backend.Step();
            rig.Engine.Step();
        }
    }
}
