/*
 * Checks how a backend document of live match sequences becomes a list of sequence objects. Each
 * test builds JSON around the shared Settings fragment, parses it through Data and gives it to a
 * fresh LiveMatchSequenceDeserializer, so no reader state passes between tests. One test pins the
 * fields of a good document, and the theories pin that a single missing member ends the whole read
 * with a FormatException. An empty action list is milder: the participant stays and an error is
 * logged.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class LiveMatchSequenceDeserializerTests
{
    /// <summary>
    /// Members without outer braces, spliced into a sequence object. The codes are checked by name
    /// further down: eventType 8 must read as corner and defenseTactic 10 as
    /// DefenseTactics_Pressing. The missing-setting theory cuts exact substrings out of this text,
    /// so a changed value or space here turns its Replace into a no-op and the expected exception
    /// no longer comes.
    /// </summary>
    private const string Settings =
        "'SettingsData':{'eventType':8,'sideTactic':2,'passingTactic':5,'offenseTactic':7,'defenseTactic':10,'ballStartPos':{'x':0.5,'y':-0.25},'playDuration':6.5}";

    /// <summary>
    /// Lets JSON be written without escaped quotes; since each apostrophe becomes a double quote,
    /// no text value may contain one.
    /// </summary>
    private static BackendData Data(string json) => BackendJson.Parse(json.Replace('\'', '"'));

    [Fact]
    public void Two_sequences_are_read_in_set_order_with_their_member_names_as_ids_and_every_field()
    {
        // The ids run b2, a1, so a reader that sorted them would fail the order check. The second
        // participant leaves out playerIsHost and the second action leaves out duration and
        // assistMade, which must read as false, 0 and false.
        var set = Data("{'b2':{" + Settings + ",'ActionsData':[" +
            "{'playerIsHost':true,'startPosition':{'x':0.1,'y':0.2},'actions':[{'type':3,'duration':1.5,'targetPosition':{'x':0.3,'y':0.4},'assistMade':true},{'type':6,'targetPosition':{'x':1,'y':0}}]}," +
            "{'startPosition':{'x':0.9,'y':0},'actions':[{'type':5,'duration':2,'targetPosition':{'x':0.8,'y':0.1}}]}]}," +
            "'a1':{" + Settings + ",'ActionsData':[]}}");

        var sequences = new LiveMatchSequenceDeserializer().Deserialize(set)!;

        Assert.Equal(["b2", "a1"], sequences.Select(s => s.id!.ToString()));
        Assert.All(sequences, s => Assert.NotNull(s.updateTimeStamp));
        var first = sequences[0];
        Assert.Equal(
            (MatchEventType.corner, ClubTacticOptionName.SideTactics_Right, ClubTacticOptionName.PassingTactics_LongPass,
             ClubTacticOptionName.OffenseTactics_BallPossesion, ClubTacticOptionName.DefenseTactics_Pressing, new Vector2(0.5f, -0.25f), 6.5f),
            (first.suitingEventType, first.sideTactic, first.passingTactic, first.offenseTactic, first.defenseTactic, first.ballStartPos, first.sequenceDuration));
        Assert.Equal([true, false], first.participantsList.Select(p => p.isHomeTeamPlayer));
        Assert.Equal(new Vector2(0.1f, 0.2f), first.participantsList[0].startPostion);
        var actions = first.participantsList[0].actionList;
        Assert.Equal(
            [(SequenceActionType.pass, 1.5f, new Vector2(0.3f, 0.4f), true), (SequenceActionType.shootOnGoal, 0f, new Vector2(1f, 0f), false)],
            actions.Select(a => (a.actionType, a.duration, a.targetPosition, a.assistMade)));
        Assert.Empty(sequences[1].participantsList);
    }

    [Fact]
    public void An_empty_set_gives_an_empty_list()
    {
        Assert.Empty(new LiveMatchSequenceDeserializer().Deserialize(Data("{}"))!);
    }

    [Fact]
    public void A_participant_without_actions_stays_and_is_logged()
    {
        // Must be open before the read, since the error is logged while Deserialize runs.
        using var log = new LogCapture();

        var sequences = new LiveMatchSequenceDeserializer().Deserialize(
            Data("{'s':{" + Settings + ",'ActionsData':[{'startPosition':{'x':0,'y':0},'actions':[]}]}}"))!;

        Assert.Empty(Assert.Single(sequences[0].participantsList).actionList);
        Assert.Contains("No actions found !", log.At(GameLogLevel.Error));
    }

    /// <summary>
    /// The playDuration case swaps in another member instead of cutting it, because it comes last
    /// and a cut would leave a trailing comma. The last case keeps ballStartPos but drops its y:
    /// half a position counts as missing.
    /// </summary>
    [Theory]
    [InlineData("'eventType':8,", "")]
    [InlineData("'playDuration':6.5", "'x':0")]
    [InlineData("'ballStartPos':{'x':0.5,'y':-0.25},", "'ballStartPos':{'x':0.5},")]
    public void A_missing_required_setting_fails_the_whole_read(string present, string replacement)
    {
        var set = Data("{'s':{" + Settings.Replace(present, replacement) + ",'ActionsData':[]}}");

        Assert.Throws<FormatException>(() => new LiveMatchSequenceDeserializer().Deserialize(set));
    }

    /// <summary>
    /// In turn: no ActionsData, a participant without actions, an action without type, a
    /// participant without startPosition. The last one sends an empty actions list, which is
    /// accepted elsewhere, so the missing position alone causes the failure.
    /// </summary>
    [Theory]
    [InlineData("{'s':{" + Settings + "}}")]
    [InlineData("{'s':{" + Settings + ",'ActionsData':[{'startPosition':{'x':0,'y':0}}]}}")]
    [InlineData("{'s':{" + Settings + ",'ActionsData':[{'startPosition':{'x':0,'y':0},'actions':[{'targetPosition':{'x':0,'y':0}}]}]}}")]
    [InlineData("{'s':{" + Settings + ",'ActionsData':[{'actions':[]}]}}")]
    public void A_missing_list_type_or_position_fails_the_whole_read(string json)
    {
        Assert.Throws<FormatException>(() => new LiveMatchSequenceDeserializer().Deserialize(Data(json)));
    }

    [Fact]
    public void Writing_is_not_implemented()
    {
        Assert.Throws<NotImplementedException>(() => new LiveMatchSequenceDeserializer().Serialize([]));
    }
}
