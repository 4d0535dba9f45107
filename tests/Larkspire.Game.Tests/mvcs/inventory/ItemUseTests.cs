/*
 * Runs the commands for using an item and for accepting a look, from the signal through the real
 * backend service down to a scripted transport. The constructor binds the signals and commands and
 * adds listeners that write each event to one shared trail, so the tests can compare the order of
 * events. A test puts items into the inventory, sets the player's state and scripts a reply, and
 * only then dispatches the signal. Advancing the rig by some frames delivers the reply, after
 * which the trail, the sent requests and the inventory are checked.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.controller;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.league;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.inventory;

/// <summary>Applying items to a field player and accepting a look, on the backend service over a scripted backend.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class ItemUseTests : DialogTextsFixture
{
    private const string PlayerId = InventoryServiceRig.PlayerId;
    /// <summary>
    /// Reply uses the same player and club ids, so an answer from the backend refers to the very
    /// objects the tests hold.
    /// </summary>
    private const string FieldPlayerId = "66a1b2c3d4e5f60718293a01";
    private const string ClubId = "67a1b2c3d4e5f60718293a01";

    private readonly InventoryServiceRig rigged = new();
    private readonly SignalCommandBinder commands;
    /// <summary>
    /// Bound as a ready value, so its signal is set here by hand.
    /// </summary>
    private readonly SquadDynamicModel squadDynamics = new() { SquadDynamicUpdated = new SquadDynamicsUpdatedSignal() };
    /// <summary>
    /// Written to by the listeners below and by the command that ends the appearance sequence, so
    /// its order is the order of events across all of them.
    /// </summary>
    private readonly LeagueCommandsTests.Trail trail = new();
    private readonly InventoryVO inventory;
    private readonly FieldPlayerVO fieldPlayer;

    public ItemUseTests()
    {
        var binder = rig.Binder;
        binder.Bind<ISquadDynamicModel>().ToValue(squadDynamics);
        binder.Bind<LeagueCommandsTests.Trail>().ToValue(trail);
        binder.Bind<FieldPlayerUpdatedSignal>().ToSingleton();
        binder.Bind<CloseInventoryListSignal>().ToSingleton();
        binder.Bind<ConsumeItemSignal>().ToSingleton();
        binder.Bind<AcceptAppearanceSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<ConsumeItemSignal>().To<ConsumeItemCommand>();
        // InSequence runs the second command after the first has finished, so "reached" in the
        // trail shows that the accept command neither failed nor is still waiting.
        commands.Bind<AcceptAppearanceSignal>().To<AcceptAppearanceCommand>().To<LeagueCommandsTests.ReachedCommand>().InSequence();
        // The item count is taken at the moment of the signal, which makes a removal and a later
        // return visible as inventory:0 and inventory:1.
        binder.GetInstance<InventoryUpdatedSignal>().AddListener(updated => trail.Steps.Add("inventory:" + updated.items?.Count));
        binder.GetInstance<FieldPlayerUpdatedSignal>().AddListener(player => trail.Steps.Add("player"));
        binder.GetInstance<CloseInventoryListSignal>().AddListener(() => trail.Steps.Add("closed"));
        inventory = rigged.Inventories.GetByPlayerId(PlayerId)!;
        fieldPlayer = rigged.FieldPlayers.GetById(FieldPlayerId)!;
        // The boost rows depend on this: a boost for striker is applied and one for leftBack is
        // refused.
        fieldPlayer.bestPosition = FieldPlayerPosition.striker;
        // Links the player to the club whose squad dynamic may be invalidated.
        fieldPlayer.club = new ClubVO { id = ClubId };
    }

    private ServiceRig rig => rigged.Rig;

    private BaseModel<InventoryItemVO> items => rigged.Items;

    public override void Dispose()
    {
        rigged.Dispose();
        base.Dispose();
    }

    // The item (type:position:skills, "-" for none), the player's running boost (ms from now) or next slot (skill:position),
    // and the toast: "toast_activated_..." when it was applied, a refusal otherwise.
    [Theory]
    [InlineData("strengthBoost:none:-", "", "toast_activated_strength_boost")]
    [InlineData("strengthBoost:none:-", "boost:0", "toast_activated_strength_boost")]
    [InlineData("strengthBoost:none:-", "boost:60000", "toast_strength_boost_is_still_active")]
    [InlineData("strengthBoost:leftBack:-", "", "toast_wrong_boost_position_item")]
    [InlineData("strengthBoost:striker:-", "", "toast_activated_strength_boost")]
    [InlineData("experienceBoost:none:-", "boost:60000", "toast_experience_boost_is_still_active")]
    [InlineData("experienceBoost:leftBack:-", "boost:-1", "toast_wrong_boost_position_item")]
    [InlineData("sidePosition:leftWing:sidePosition1", "slot:sidePosition1:leftWing", "toast_activated_side_position")]
    [InlineData("sidePosition:leftWing:sidePosition1", "slot:traitLeader:none", "toast_side_position_item_required")]
    [InlineData("sidePosition:leftWing:sidePosition1", "slot:sidePosition2:striker", "toast_wrong_side_position_item")]
    [InlineData("legend:none:legend", "slot:traitLeader:none", "toast_legend_item_required")]
    [InlineData("legend:none:legend", "slot:legend:striker", "toast_wrong_legend_position_item")]
    [InlineData("legend:none:legend", "slot:legend:none", "toast_activated_legend")]
    [InlineData("tacticSkill:none:-", "slot:tacticSkill1:none", "toast_wrong_item")]
    [InlineData("tacticSkill:none:tacticSkill1", "slot:tacticSkill1:none", "toast_activated_tactic_skill")]
    [InlineData("trait:none:traitLeader", "slot:traitLeader:none", "toast_activated_trait")]
    [InlineData("playstyleModifier:none:-", "", "toast_activated_playstyle_modifier")]
    [InlineData("potentialIncrease:none:-", "", "toast_invalid_item")]
    [InlineData("vanityHair:none:-", "", "toast_invalid_item")]
    public void AnItemIsAppliedOnlyWhereItFitsThePlayerAndTheSideListClosesInEveryCase(string item, string state, string toast)
    {
        // The player's next slot decides, not just any slot: a sidePosition1 item is refused for a
        // next slot of traitLeader although the first slot is of type sidePosition1. If the skill
        // type fits but the position or skill does not, the toast says wrong instead of required.
        // Items such as potentialIncrease and vanityHair cannot be applied this way and are called
        // invalid.
        var instance = Held(item);
        Prepare(state);
        // Scripted for refusals too, so a request sent by mistake would be answered and then
        // counted below.
        rig.Transport.WhenEvent("consumeItem").Reply(Reply());

        rig.Binder.GetInstance<ConsumeItemSignal>().Dispatch(instance, fieldPlayer);
        // The reply arrives on a later frame, so the trail is complete only after stepping.
        rig.Steps(10);

        var applied = toast.StartsWith(ConsumeItemCommand.ACTIVATED_PREFIX, StringComparison.Ordinal);
        // When applied, the item leaves the inventory at once and the list closes; the reply then
        // updates the player and the inventory. A refusal changes nothing and just closes the
        // list.
        Assert.Equal(applied ? ["inventory:0", "closed", "player", "inventory:0"] : ["closed"], trail.Steps);
        Assert.Equal([toast], rig.Messages.Shown.Select(_ => ShownKey()));
        // A refusal is decided on the client, so no request may leave.
        Assert.Equal(applied ? 1 : 0, rig.Transport.SentRequests.Count());
        Assert.Equal(!applied, inventory.items!.Contains(instance));
    }

    // The item id and type, and whether its club's squad dynamic is calculated again.
    [Theory]
    [InlineData("trait_leader", InventoryItemType.trait, "traitLeader", true)]
    [InlineData("legend_1", InventoryItemType.legend, "legend", true)]
    [InlineData("tactic_skill_18", InventoryItemType.tacticSkill, "tacticSkill18", true)]
    [InlineData("tactic_skill_01", InventoryItemType.tacticSkill, "tacticSkill1", false)]
    public void OnlyTraitsLegendsAndOneTacticSkillChangeTheSquadDynamic(string itemId, InventoryItemType type, string skill, bool invalidated)
    {
        // The skill has to match the slot prepared below, or the item would be refused and the
        // dynamic left untouched for the wrong reason.
        var definition = items.GetById(itemId)!;
        (definition.type, definition.stars, definition.validSkills) = (type, 4, [Enum.Parse<FieldPlayerSkill>(skill)]);
        var instance = new InventoryItemInstanceVO { id = "7b0000000000000000000001", item = definition };
        inventory.items!.Add(instance);
        Prepare("slot:" + skill + ":none");
        rig.Transport.WhenEvent("consumeItem").Reply(Reply());
        var dynamic = squadDynamics.GetByClubId(ClubId)!;
        // A value that is not null makes the invalidation visible: it is null afterwards for
        // traits, legends and tactic_skill_18, and still 1 for tactic_skill_01.
        dynamic.updateTimeStamp = 1;

        rig.Binder.GetInstance<ConsumeItemSignal>().Dispatch(instance, fieldPlayer);
        rig.Steps(10);

        Assert.Equal(invalidated, dynamic.updateTimeStamp is null);
    }

    [Fact]
    public void TheMarkBlocksASecondApplicationUntilTheReplyAndARefusalPutsTheItemBackUsable()
    {
        var instance = Held("strengthBoost:none:-");
        // The delay of three frames leaves time for a second dispatch while the first is pending,
        // and Once uses this error up so that a later request can get another answer.
        rig.Transport.WhenEvent("consumeItem").Error(new RequestData().AddString("itemInstanceId", "INVALID")).AfterFrames(3).Once();

        rig.Binder.GetInstance<ConsumeItemSignal>().Dispatch(instance, fieldPlayer);
        // Sent before any frame has passed, so the consumed mark is what has to stop it.
        rig.Binder.GetInstance<ConsumeItemSignal>().Dispatch(instance, fieldPlayer);
        Assert.True(instance.consumed);
        rig.Steps(10);

        // The blocked second dispatch adds just its "closed". The final inventory:1 is the refused
        // item coming back.
        Assert.Equal(["inventory:0", "closed", "closed", "inventory:1"], trail.Steps);
        Assert.Single(rig.Transport.SentRequests);
        // The mark has to be cleared with the return, or the item would stay in the list without
        // being usable.
        Assert.False(instance.consumed);
        Assert.Equal([instance], inventory.items);
        rig.Transport.WhenEvent("consumeItem").Reply(Reply());
        rig.Binder.GetInstance<ConsumeItemSignal>().Dispatch(instance, fieldPlayer);
        rig.Steps(10);
        // One refused request and one accepted; the blocked dispatch sent none.
        Assert.Equal(2, rig.Transport.SentRequests.Count());
    }

    // The look's set slots, and the answer: the steps heard and the instances left in the list.
    [Theory]
    [InlineData("tattoo", "", "player,inventory:2,reached", "hair,beard")]
    [InlineData("hair,beard,tattoo", "", "player,inventory:0,reached", "")]
    [InlineData("tattoo", "refused", "", "hair,beard,tattoo")]
    public void AnAcceptedLookWaitsForItsReplyAndAFailureEndsTheSequence(string worn, string refusal, string steps, string left)
    {
        var instances = new Dictionary<string, InventoryItemInstanceVO>();
        foreach (var slot in (string[])["hair", "beard", "tattoo"])
        {
            // The lengths 4, 5 and 6 give the endings 14, 15 and 16, so the three ids differ.
            instances[slot] = new InventoryItemInstanceVO { id = "7b00000000000000000000" + (slot.Length + 10), item = items.GetById("vanity_" + slot) };
            inventory.items!.Add(instances[slot]);
        }

        // An exact set of names; a slot that is not in it stays null in the look, meaning nothing
        // new is worn there.
        var chosen = worn.Split(',').ToHashSet();
        var look = new FieldPlayerCustomAppearanceVO
        {
            fieldplayer = fieldPlayer,
            hairCut = chosen.Contains("hair") ? instances["hair"] : null,
            facialHair = chosen.Contains("beard") ? instances["beard"] : null,
            tattoo = chosen.Contains("tattoo") ? instances["tattoo"] : null,
        };
        if (refusal.Length == 0)
            rig.Transport.WhenEvent("applyFieldPlayerAppearance").Reply(Reply(owner: PlayerId));
        else
            rig.Transport.WhenEvent("applyFieldPlayerAppearance").Error(new RequestData().AddString("fieldPlayerId", "FORBIDDEN"));

        rig.Binder.GetInstance<AcceptAppearanceSignal>().Dispatch(look, fieldPlayer);
        // Unlike a consumed item, a look takes nothing out of the inventory before the reply has
        // come.
        Assert.Empty(trail.Steps);
        rig.Steps(10);

        // After a refusal the trail stays empty: "reached" is missing too, so the failure stops
        // the commands that follow.
        Assert.Equal(steps, string.Join(",", trail.Steps));
        // With just the tattoo worn, hair and beard remain although the reply lists no items, so
        // the worn instances are removed one by one and the reply's list does not replace the
        // inventory.
        Assert.Equal(left, string.Join(",", inventory.items!.Select(instance => instance.item!.id!.ToString()!["vanity_".Length..])));
        // One analytics event is expected per worn item, for example three for a full look, and
        // none after a refusal.
        Assert.Equal(refusal.Length == 0 ? chosen.Count : 0, rig.Analytics.Calls.Count(call => call.StartsWith("design:booterpacks:vanityitem:consumed:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Puts one item into the player's inventory from the notation type:position:skills. The type
    /// name doubles as the id of the definition, which is changed in place in the shared model, and
    /// the instance has to be in the list so that its removal can be seen.
    /// </summary>
    private InventoryItemInstanceVO Held(string item)
    {
        var parts = item.Split(':');
        var definition = items.GetById(parts[0])!;
        definition.type = Enum.Parse<InventoryItemType>(parts[0]);
        definition.validPosition = Enum.Parse<FieldPlayerPosition>(parts[1]);
        // "-" leaves the skills null, which for a tactic skill leads to the wrong item toast.
        definition.validSkills = parts[2] == "-" ? null : [Enum.Parse<FieldPlayerSkill>(parts[2])];
        definition.stars = 4;
        var instance = new InventoryItemInstanceVO { id = "7b0000000000000000000001", item = definition };
        inventory.items!.Add(instance);
        return instance;
    }

    /// <summary>
    /// Brings the player into the state a row asks for. An empty state splits into one empty part
    /// that matches no case, so the player stays as the constructor left it.
    /// </summary>
    private void Prepare(string state)
    {
        var parts = state.Split(':');
        switch (parts[0])
        {
            case "boost":
                // With 0 the boost ends right now and already counts as over, with -1 it has just
                // passed, and with 60000 it runs for another minute and blocks a new one.
                var expires = GameTimer.Now + long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                // Both boosts get the same end, so one notation serves strength and experience
                // items.
                fieldPlayer.strengthBoost = new FieldPlayerBoostVO { expireTimestamp = expires };
                fieldPlayer.experienceBoost = new FieldPlayerBoostVO { expireTimestamp = expires };
                break;
            case "slot":
                fieldPlayer.skillSlots = [new FieldPlayerSkillVo { type = FieldPlayerSkill.sidePosition1 },
                    new FieldPlayerSkillVo { type = Enum.Parse<FieldPlayerSkill>(parts[1]), position = Enum.Parse<FieldPlayerPosition>(parts[2]) }];
                // One slot is in use, so the second entry, at index 1, is the next to be filled
                // and the one an item has to fit.
                fieldPlayer.activeSkillSlots = 1;
                break;
        }
    }

    // The key of the toast shown: no text is loaded for these keys, so each shows as its key.
    private string ShownKey() => Larkspire.Engine.EngineObject.FindObjectsOfType<com.quorvane.larkspire.mvcs.common.view.ui.UiModalMessage>()
        .Select(message => message.message!.Text).Single();

    /// <summary>
    /// Builds the answer used for both events: the player with its club, and an inventory without
    /// items or packs. The owner is added for the appearance reply alone; the consume replies leave
    /// it out.
    /// </summary>
    private static RequestData Reply(string? owner = null)
    {
        var player = new RequestData().AddObject("_id", new RequestData().AddString("$oid", FieldPlayerId))
            .AddObject("clubId", new RequestData().AddString("$oid", ClubId));
        if (owner is not null)
            player.AddString("playerId", owner);
        return new RequestData().AddObject("scriptData", new RequestData().AddObject("fieldPlayer", player)
            .AddObject("inventory", new RequestData().AddObject("_id", new RequestData().AddString("$oid", PlayerId)).AddObjectList("items", []).AddObjectList("packs", [])));
    }
}
