/*
 * Drives the sequence that a letter selection starts: the records the letter refers to are loaded,
 * then the letter is shown, then it is marked read. The loaders run one after another, and each
 * may wait for a fake service, which the test answers by hand, or for a portrait to be rendered,
 * which takes engine frames. A backend failure ends the sequence before the letter is shown,
 * whereas an entity table that cannot be read only marks the letter invalid. The order is checked
 * through the rig's journal, and the requests through the recorded calls.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.inbox.fixtures;
using Larkspire.Game.Tests.util;
using static Larkspire.Game.Tests.mvcs.inbox.LetterCommandsTests;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The selection sequence of the inbox screen loading a letter's records before it is shown and marked read.</summary>
public sealed class LetterEntityLoadersTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InboxRig rig = new();
    /// <summary>
    /// Kept as a field so that tests can put a portrait in beforehand, which spares the sequence
    /// the rendering, or look up which ones were rendered.
    /// </summary>
    private readonly MemoryAssetCache<string, Texture> portraits = new(new PassThroughCacheIdGenerator());

    /// <summary>
    /// Only the selection row of the context's table is bound. Single throws if the table has no
    /// such row or more than one, so a change there fails every test at once.
    /// </summary>
    public LetterEntityLoadersTests()
    {
        var root = new SceneObject("Scene");
        RenderingSceneObjects.AddStageManager(root, 8, 8);
        rig.Injection.Bind<SquadTextureRenderer>().ToValue(RenderingSceneObjects.AddSquadTextureRenderer(root));
        rig.Injection.Bind<IAssetCache<string, Texture>>().ToValue(portraits);
        InboxContext.Commands.Single(row => row.Key == typeof(SelectLetterSignal)).Bind(rig.Commands);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ALetterWithoutEntitiesIsShownAndMarkedWithoutARecordRequest()
    {
        // The letter has an empty entity table here, not a null one.
        var letter = Letter(LetterType.InfoLetter);

        Select(letter);

        Assert.Empty(rig.Requests());
        Assert.Equal(["selected displayed=False", "updated read=True"], rig.Journal);
        Assert.Equal(1, rig.Inbox.Calls.Count("MarkLetterAsRead"));
    }

    [Fact]
    public void TwoUnfilledClubsAndTheSenderGoInOneRequestAndALeagueSenderIsNeverRequested()
    {
        // The first club has a record but no stamp and the second has no record at all; both count
        // as unfilled. The second is requested by its entity id, which the Letter helper sets to
        // Id(50).
        var letter = Letter(LetterType.TransferOfferRecieved,
            ("first", EntityType.Club, new ClubVO { id = Id(1) }),
            ("second", EntityType.Club, null));
        letter.sender = new LetterEntityVO { entityType = EntityType.Club, entityId = Id(3), entity = new ClubVO { id = Id(3) } };
        var leagueLetter = Letter(LetterType.InfoLetter);
        leagueLetter.sender = new LetterEntityVO { entityType = EntityType.League, entityId = Id(4), entity = new LeagueVO { id = Id(4) } };

        Select(letter);
        var clubs = rig.ClubService.Calls.Last("LoadClubsByIds");
        clubs.Succeed(new List<ClubVO> { new() { id = Id(1) }, new() { id = Id(50) }, new() { id = Id(3) } });
        Select(leagueLetter);

        // The ids go out in the order of the table, with the sender last.
        Assert.Equal([Id(1).ToString(), Id(50).ToString(), Id(3).ToString()], (List<string>)clubs.Args[0]!);
        Assert.Equal(["LoadClubsByIds"], rig.Requests());
        Assert.True(rig.Clubs.ContainsId(Id(1)) && rig.Clubs.ContainsId(Id(50)) && rig.Clubs.ContainsId(Id(3)));
        // The first entry announces the letter once its clubs have arrived, while it is still
        // unread. The league letter adds only the last two entries, as it had nothing to load.
        Assert.Equal(["updated read=False", "selected displayed=False", "updated read=True", "selected displayed=False", "updated read=True"], rig.Journal);
    }

    [Fact]
    public void ASecondSelectionAsksForNegotiationsAndFieldPlayersAgainButNotForLoadedClubs()
    {
        var club = new ClubVO { id = Id(1) };
        var negotiation = new NegotiationVO { id = Id(2) };
        var player = new FieldPlayerVO { id = Id(3) };
        var letter = Letter(LetterType.TransferOfferRecieved,
            ("club", EntityType.Club, club), ("negotiation", EntityType.Negotiation, negotiation), ("player", EntityType.FieldPlayer, player));
        // With player 3's portrait cached, the sequence does not wait for a rendering and each
        // selection ends without stepping the engine.
        portraits.Save(Id(3).ToString(), new Texture2D(1, 1));

        for (var selection = 0; selection < 2; selection++)
        {
            Select(letter);
            // The club is answered in the first round only, because its stamp keeps it out of the
            // second. The negotiation and the player are stamped as well, yet both are requested
            // again.
            if (selection == 0)
            {
                club.updateTimeStamp = 1f;
                rig.ClubService.Calls.Last("LoadClubsByIds").Succeed(new List<ClubVO> { club });
            }

            negotiation.updateTimeStamp = 1f;
            // The answers must follow the order of the loaders: the field player request goes out
            // only after the negotiations have arrived, so looking for it earlier would find no
            // open call.
            rig.TransferService.Calls.Last("LoadNegotiationsByIds").Succeed(new List<NegotiationVO> { negotiation });
            player.updateTimeStamp = 1f;
            rig.FieldPlayerService.Calls.Last("LoadFieldPlayersByIds").Succeed(new List<FieldPlayerVO> { player });
        }

        // The list is grouped by service and not in order of time; the first field player request
        // was made before the second one for negotiations.
        Assert.Equal(["LoadClubsByIds", "LoadNegotiationsByIds", "LoadNegotiationsByIds", "LoadFieldPlayersByIds", "LoadFieldPlayersByIds"], rig.Requests());
        Assert.Equal(2, rig.Journal.Count(entry => entry.StartsWith("selected", StringComparison.Ordinal)));
        Assert.Same(negotiation, rig.Negotiations.GetById(Id(2)));
    }

    /// <summary>
    /// The club has no record, so a request is certain to go out and can be refused. The single
    /// "init failed" entry shows that the letter was neither shown nor announced as updated.
    /// </summary>
    [Fact]
    public void ABackendErrorIsLoggedWithTheTypesAndStopsTheLetterBeforeItIsShownOrMarked()
    {
        using var log = new LogCapture();
        var letter = Letter(LetterType.TransferOfferRecieved, ("club", EntityType.Club, null));

        Select(letter);
        rig.ClubService.Calls.Last("LoadClubsByIds").Refuse(new Dictionary<string, object?> { ["error"] = "timeout" });

        Assert.Equal(["init failed"], rig.Journal);
        Assert.Contains(log.At(GameLogLevel.Error), text => text.StartsWith("Cannot load entities Club for letter type TransferOfferRecieved", StringComparison.Ordinal));
        Assert.Equal(0, rig.Inbox.Calls.Count("MarkLetterAsRead"));
        Assert.False(letter.read);
    }

    /// <summary>
    /// The listed types each have a loader that logs its own message when the model gives no list.
    /// Employee is the counterexample: a missing list for it leaves the letter valid and logs no
    /// error.
    /// </summary>
    [Theory]
    [InlineData(EntityType.Club, "club entities could not be parsed for letterType SeasonGoalReceived")]
    [InlineData(EntityType.Negotiation, "negotiation entities could not be parsed for letterType SeasonGoalReceived")]
    [InlineData(EntityType.FieldPlayer, "fieldplayer entities could not be parsed for letterType SeasonGoalReceived")]
    [InlineData(EntityType.League, "league entities could not be parsed for letterType SeasonGoalReceived")]
    [InlineData(EntityType.Reward, "reward entities could not be parsed for letterType SeasonGoalReceived")]
    [InlineData(EntityType.Employee, null)]
    public void AnUnreadableEntityTableMarksTheLetterInvalidAndTheSelectionGoesOn(EntityType unreadable, string? logged)
    {
        using var log = new LogCapture();
        // The rig has already bound a letter model, so that binding is removed before the
        // unreadable one takes its place.
        rig.Injection.Unbind<ILetterModel>();
        rig.Injection.Bind<ILetterModel>().ToValue(new UnreadableLetterModel(unreadable));
        var letter = Letter(LetterType.SeasonGoalReceived);

        Select(letter);

        Assert.Equal(logged is not null, letter.isInvalid);
        Assert.Equal(logged is null ? [] : [logged], log.At(GameLogLevel.Error));
        Assert.Contains("selected displayed=False", rig.Journal);
        // An invalid letter is still shown and marked read, unlike one whose records failed to
        // load.
        Assert.Equal(1, rig.Inbox.Calls.Count("MarkLetterAsRead"));
    }

    /// <summary>
    /// After the selection only the goal of entry "first" has been requested. Its success brings
    /// the request for Id(2); its failure ends the sequence, so the count stays at 1.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SeasonGoalsAreLoadedOneAtATimeAndAFailureStopsTheLetterAndIsTold(bool firstLoads)
    {
        using var log = new LogCapture();
        var first = new LetterEntityVO { entityType = EntityType.SeasonGoal, entityId = Id(1) };
        var second = new LetterEntityVO { entityType = EntityType.SeasonGoal, entityId = Id(2) };
        var letter = Letter(LetterType.SeasonGoalFulfilled);
        letter.entities = new Dictionary<string, LetterEntityVO?> { ["first"] = first, ["second"] = second };

        Select(letter);
        Assert.Equal(1, rig.ManagerSkillsService.Calls.Count("LoadManagerSeasonGoal"));
        var goal = new LeagueRankSeasonGoalVO();
        if (!firstLoads)
        {
            rig.ManagerSkillsService.Calls.Last("LoadManagerSeasonGoal").Refuse(new Dictionary<string, object?> { ["error"] = "timeout" });
            Assert.Equal(["init failed"], rig.Journal);
            Assert.Equal([LoadSeasonGoalEntitiesCommand.LOAD_ERROR], log.At(GameLogLevel.Error));
            Assert.Equal(1, rig.ManagerSkillsService.Calls.Count("LoadManagerSeasonGoal"));
            Assert.Equal(0, rig.Inbox.Calls.Count("MarkLetterAsRead"));
            return;
        }

        rig.ManagerSkillsService.Calls.Last("LoadManagerSeasonGoal").Succeed(goal);
        Assert.Equal(Id(2), rig.ManagerSkillsService.Calls.Last("LoadManagerSeasonGoal").Args[0]);
        rig.ManagerSkillsService.Calls.Last("LoadManagerSeasonGoal").Succeed(new LeagueRankSeasonGoalVO());

        // The reply itself is placed in the letter's entity, which started without a record.
        Assert.Same(goal, first.entity);
        Assert.NotNull(second.entity);
        Assert.Equal(["selected displayed=False", "updated read=True"], rig.Journal);
    }

    /// <summary>
    /// Player 2 is the last in the table, so only that portrait matters. Whether it is cached
    /// decides if the letter is shown straight after the answer or only once frames have passed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheLastFieldPlayersPortraitIsRenderedAndACachedOneIsNot(bool cached)
    {
        var letter = Letter(LetterType.FiedlplayerLoanOffer,
            ("one", EntityType.FieldPlayer, Player(1)), ("two", EntityType.FieldPlayer, Player(2)));
        if (cached)
        {
            portraits.Save(Id(2).ToString(), new Texture2D(1, 1));
        }

        Select(letter);
        // The reply is empty, so the players stay as the test built them, with the name and seed
        // given by Player.
        rig.FieldPlayerService.Calls.Last("LoadFieldPlayersByIds").Succeed(new List<FieldPlayerVO>());
        Assert.Equal(cached, rig.Journal.Contains("selected displayed=False"));
        // Rendering takes a number of frames that the test does not fix. The limit of 300 makes a
        // portrait that never finishes fail the assertion below instead of looping for ever.
        for (var frame = 0; frame < 300 && !rig.Journal.Contains("selected displayed=False"); frame++)
        {
            engine.Step();
        }

        Assert.Contains("selected displayed=False", rig.Journal);
        Assert.False(portraits.IsInCache(Id(1).ToString()));
        Assert.True(portraits.IsInCache(Id(2).ToString()));
        // Together with the two lookups this shows that nothing was stored for player 1, under its
        // own id or any other.
        Assert.Equal(1, portraits.Count);
    }

    private void Select(LetterVO letter) => rig.Signal<SelectLetterSignal>().Dispatch(letter);

    /// <summary>
    /// A null record stands for an entity the letter names but the client does not have; it gets
    /// Id(50) so that it can still be requested. Keys must differ within one letter, since
    /// ToDictionary throws on a duplicate.
    /// </summary>
    private static LetterVO Letter(LetterType type, params (string Key, EntityType Type, BaseVO? Record)[] entities) => new()
    {
        id = Id(100),
        letterType = type,
        entities = entities.ToDictionary(e => e.Key, e => (LetterEntityVO?)new LetterEntityVO { entityType = e.Type, entityId = e.Record?.id ?? Id(50), entity = e.Record }),
    };

    /// <summary>
    /// The seed depends only on the index, so a player looks the same in every run: Player(2) has
    /// seed 62.
    /// </summary>
    private static FieldPlayerVO Player(int index) => new() { id = Id(index), lastName = "Player" + index, randomSeed = index * 31 };

    /// <summary>A letter model whose entity table of one type cannot be walked.</summary>
    private sealed class UnreadableLetterModel(EntityType unreadable) : LetterModel, ILetterModel
    {
        /// <summary>
        /// Naming the interface again on the class sends calls made through ILetterModel to this
        /// method. The call inside goes to the inherited public method, so it does not recurse, and
        /// the other types are looked up as usual.
        /// </summary>
        List<LetterEntityVO>? ILetterModel.GetEntitiesByType(LetterVO? letter, EntityType entityType, bool includeSender, bool includeAvailable, long maxUpdatedAge) =>
            entityType == unreadable ? null : GetEntitiesByType(letter, entityType, includeSender, includeAvailable, maxUpdatedAge);
    }
}
