/*
 * Checks what the player is shown, what analytics receives and what is stored when one field
 * player is seen at a series of strengths. Each strength is dispatched through
 * CheckFieldPlayerLevelUpSignal, which runs the level-up command and then the star command.
 * Overlay requests are written to the outcome list as they happen; the analytics events and the
 * stored values are appended after the last dispatch. The joined list is compared with one
 * expected string, so a missing, extra or reordered entry fails the case.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.command;
using com.quorvane.larkspire.mvcs.fieldPlayer.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>
/// The level-up and star checks, run in sequence as the level-up context binds them, over the engine's preference
/// store: a player is "seen" at each strength in turn; the overlays come first, then the analytics events, then what is stored.
/// </summary>
public sealed class FieldPlayerProgressChecksTests : IDisposable
{
    private const string PlayerId = "6a0000000000000000000177";
    /// <summary>
    /// Both keys must equal the ones the commands write, prefix and player id included; otherwise
    /// the outcome would show a dash for a value that was stored.
    /// </summary>
    private const string StrengthKey = "FieldPlayerStrength" + PlayerId;
    private const string StarKey = "FieldPlayerStarStatus" + PlayerId;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly OpenOverlaySignal openOverlay = new();
    private readonly List<string> outcome = [];

    public FieldPlayerProgressChecksTests()
    {
        clubs.MyClub = clubs.GetById("6a0000000000000000000c01");
        // With a star threshold of 70, strength 66 is no possible star, while 71 and 72 are.
        var fieldPlayers = new FieldPlayerModel
        {
            clubModel = clubs,
            balancing = new FieldPlayerBalancingVO { starPlayerStrengthThreshold = 70, starPlayerVanityItemsThreshold = 0 },
        };
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<IFieldPlayerModel>().ToValue(fieldPlayers);
        rig.Injection.Bind<OpenOverlaySignal>().ToValue(openOverlay);
        rig.Commands.Bind<CheckFieldPlayerLevelUpSignal>().InSequence()
            .To<CheckFieldPlayerLevelUpCommand>().To<CheckFieldPlayerStarStatusCommand>();
        openOverlay.AddListener(Describe);
        // The cases depend on what was seen before, so a value left in the store would turn a
        // first sighting into a rise or a fall.
        LocalPreferences.Store.DeleteKey(StrengthKey);
        LocalPreferences.Store.DeleteKey(StarKey);
    }

    public void Dispose()
    {
        // The keys are removed while the engine still runs, since the store belongs to it.
        LocalPreferences.Store.DeleteKey(StrengthKey);
        LocalPreferences.Store.DeleteKey(StarKey);
        engine.Dispose();
    }

    /// <summary>
    /// Only the whole part of a strength counts: 64.7 is stored as 64, and 66 followed by 65.9
    /// lowers the stored value to 65 without an overlay. In the last case 68 to 71 brings both
    /// overlays and both events, while 71.5 adds nothing, because the whole strength is still 71
    /// and the star is already stored.
    /// </summary>
    public static TheoryData<string, float[], bool, string> Sightings => new()
    {
        { "first sighting", [64.7f], true, "strength 64, star 0" },
        { "whole strength rose", [64f, 66.2f], true,
            "overlay 64>66 could False star False | fieldPlayer.levelUp oldStrength 64 Byte, newStrength 66 Byte, isAStar False Boolean | strength 66, star 0" },
        { "whole strength fell", [66f, 65.9f], true, "strength 65, star 0" },
        { "another club's player", [64f, 66.2f], false, "strength -, star -" },
        { "a possible star seen first", [72f], true, "strength 72, star 1" },
        { "star potential gained later", [68f, 71f, 71.5f], true,
            "overlay 68>71 could True star True | overlay 71>71 could True star False"
            + " | fieldPlayer.levelUp oldStrength 68 Byte, newStrength 71 Byte, isAStar True Boolean"
            + " | fieldPlayer.starUnlocked strength 71 Single | strength 71, star 1" },
    };

    [Theory]
    [MemberData(nameof(Sightings))]
    public void EachSightingIsCheckedAgainstWhatThisDeviceSawBefore(string @case, float[] strengths, bool own, string expected)
    {
        // The foreign club has the same id as the own club but is another object. Nothing may be
        // stored for it, so the check has to tell the clubs apart by instance and not by id.
        var player = new FieldPlayerVO { id = PlayerId, club = own ? clubs.MyClub : new ClubVO { id = clubs.MyClub!.id } };
        foreach (var strength in strengths)
        {
            player.strength = strength;
            rig.Injection.GetInstance<CheckFieldPlayerLevelUpSignal>().Dispatch(player);
        }

        // The type name is written next to each value, so sending strength as an Int32 instead of
        // a Byte fails even though the number is the same.
        foreach (var (name, data) in rig.Analytics.DesignData)
        {
            outcome.Add(name + " " + string.Join(", ", data!.Select(pair =>
                string.Create(CultureInfo.InvariantCulture, $"{pair.Key} {pair.Value} {pair.Value.GetType().Name}"))));
        }

        var store = LocalPreferences.Store;
        // A dash marks an absent key, which GetInt alone could not tell from a stored 0.
        outcome.Add(string.Create(CultureInfo.InvariantCulture,
            $"strength {(store.HasKey(StrengthKey) ? store.GetInt(StrengthKey) : "-")}, star {(store.HasKey(StarKey) ? store.GetInt(StarKey) : "-")}"));
        Assert.True(expected == string.Join(" | ", outcome), @case + ": " + string.Join(" | ", outcome));
    }

    private void Describe(IOverlayParameter parameter)
    {
        var data = Assert.IsType<FieldPlayerLevelUpOverlayParameter>(parameter).OverlayDataVO!;
        Assert.Equal("Prefabs/Overlays/FieldPlayerLevelUpOverlay", parameter.OverlayPrefabName);
        outcome.Add($"overlay {data.lastStrength}>{data.newStrength} could {data.couldBeAStar} star {data.isAStar}");
    }
}
