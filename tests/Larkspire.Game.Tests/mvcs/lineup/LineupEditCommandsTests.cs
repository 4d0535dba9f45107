/*
 * Sends lineup edits through their signals and checks the lineup, the saves, the reloads and the
 * dialogs that follow. A command changes the lineup at once and sends a save, which stays open in
 * the rig's backend until the test accepts or refuses it. An accepted save keeps the edit, while a
 * refused one brings back the earlier lineup and asks for a reload. Run turns each Edit value into
 * the dispatch that performs it, on a fresh rig for each test.
 */
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.lineup;

/// <summary>The lineup edits on the backup pattern, against the real lineup model.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LineupEditCommandsTests : IDisposable
{
    /// <summary>
    /// Numbers are indexes into rig.Players: eleven slots, a bar, then five bench places. Player 13
    /// belongs to the squad but has no place here.
    /// </summary>
    private const string Start = "0 1 2 3 4 5 6 7 8 9 10 | 11 12 - - -";

    /// <summary>
    /// Field initialisers run from top to bottom, so the engine exists before the rig builds its
    /// models and commands.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly LineupEditRig rig = new();

    public void Dispose() => engine.Dispose();

    public enum Edit
    {
        OwnPlace,
        Swap,
        ToBench,
        RemoveBenched,
        ClearAll,
        Formation,
    }

    // (edit, backend accepts, saves sent, lineup afterwards, reloads asked for)
    [Theory]
    [InlineData(Edit.OwnPlace, true, 0, Start, 0)]
    [InlineData(Edit.Swap, true, 1, "0 1 2 5 4 3 6 7 8 9 10 | 11 12 - - -", 0)]
    [InlineData(Edit.ToBench, true, 1, "0 1 - 3 4 5 6 7 8 9 10 | 11 12 2 - -", 0)]
    [InlineData(Edit.RemoveBenched, true, 1, "0 1 2 3 4 5 6 7 8 9 10 | - 12 - - -", 0)]
    [InlineData(Edit.ClearAll, true, 1, "- - - - - - - - - - - | - - - - -", 0)]
    [InlineData(Edit.Swap, false, 1, Start, 1)]
    [InlineData(Edit.ToBench, false, 1, Start, 1)]
    [InlineData(Edit.RemoveBenched, false, 1, Start, 1)]
    [InlineData(Edit.ClearAll, false, 1, Start, 1)]
    public void AnEditIsSavedOnceOrRestoredFromItsBackupWithEveryPositionBack(Edit edit, bool accepted, int saves, string after, int reloads)
    {
        Run(edit);
        // Putting a player on his own place sends no save, and answering would then index an empty
        // list and throw.
        if (rig.Backend.Saves > 0)
        {
            rig.Backend.Answer(accepted);
        }

        // A refused swap, for example, must give one save, the starting lineup and one reload.
        Assert.Equal((saves, after, reloads), (rig.Backend.Saves, rig.Describe(), rig.Reloads.Count));
        Assert.Equal("", rig.WrongPositions());
        // A refusal of these edits stays silent; a refused formation change, tested below, opens a
        // dialog.
        Assert.Empty(rig.Dialogs.OpenMessages);
    }

    [Fact]
    public void ARefusedSwapPutsBothPlayersBackAndAnnouncesTheRestoredLineupAndEveryMovedPlayer()
    {
        var updated = new List<string>();
        rig.Injection.GetInstance<com.quorvane.larkspire.mvcs.common.config.FieldPlayerUpdatedSignal>().AddListener(player => updated.Add(rig.Number(player)));
        Run(Edit.Swap);
        // Drops the updates the swap itself announced, so the list holds only those caused by the
        // refusal.
        updated.Clear();
        var signalsBefore = rig.LineupSignals;

        rig.Backend.Answer(false);

        Assert.Equal(Start, rig.Describe());
        // Not only the slots but also the position stored on each player has to go back to what
        // his slot gives.
        Assert.Equal(rig.Players[3].position, rig.Formation.positions[3]!.fieldPlayerPosition);
        Assert.Equal(rig.Players[5].position, rig.Formation.positions[5]!.fieldPlayerPosition);
        Assert.Contains("3", updated);
        Assert.Contains("5", updated);
        // The restore, then the reload's refill.
        Assert.Equal(signalsBefore + 3, rig.LineupSignals);
    }

    [Fact]
    public void AnEarlierRefusedEditCannotUndoALaterSavedOne()
    {
        Run(Edit.Swap);
        // The second swap, players 0 and 1, is sent while the save of the first is still open, so
        // two saves now wait.
        rig.Dispatch<AddPlayerToSlotSignal, FieldPlayerVO, int>(rig.Players[0], 1);
        rig.Backend.AnswerNewest(true);

        // The newest save is already answered and gone, so this refuses the first swap. Putting
        // back its backup alone would also wipe out the second swap.
        rig.Backend.Answer(false);

        // The later save carried the earlier edit too, so the backend holds both swaps, and so does the device.
        Assert.Equal("1 0 2 5 4 3 6 7 8 9 10 | 11 12 - - -", rig.Describe());
        Assert.Equal("", rig.WrongPositions());
    }

    [Theory]
    [InlineData(true, "none", "teamSkill_wall", 1)]
    [InlineData(false, "none", "teamSkill_wall", 0)]
    public void ATeamSkillTheEditBreaksIsDroppedBeforeTheSaveAndComesBackWithTheBackup(bool accepted, string sent, string after, int dialogs)
    {
        // Player 4 is the only one with the item the team skill requires, so taking him out of the
        // eleven breaks the skill.
        rig.Players[4].skillSlots = [LineupEditRig.Wall()];
        rig.Players[4].activeSkillSlots = 1;
        rig.Lineup.teamSkill = LineupEditRig.WallSkill();
        // The rig stored its first lineup without a team skill. Accepting again puts the skill
        // into the stored state, so the reload after a refusal can bring it back.
        rig.Backend.Accept(rig.Lineup);

        rig.Dispatch<AddPlayerToBenchSignal, FieldPlayerVO, int>(rig.Players[4], 2);
        rig.Backend.Answer(accepted);

        // The skill must be gone already when the save is sent, whatever the answer will be.
        Assert.Equal([sent], rig.Backend.SentSkills);
        // An accepted save leaves the skill dropped, so the value of after counts only for the
        // refused row.
        Assert.Equal(accepted ? "none" : after, rig.Lineup.teamSkill?.id?.ToString() ?? "none");
        Assert.Equal(dialogs, rig.Dialogs.OpenMessages.Count(dialog => dialog.Message == Localization.Format(AbstractSetLineupCommand.TEAM_SKILL_SET_KEY)));
    }

    [Theory]
    [InlineData(true, "behaviour:lineup:changedFormation:success:formationId_433", 0)]
    [InlineData(false, "behaviour:lineup:changedFormation:fail:formationId_433", 1)]
    public void AFormationChangeTellsAnalyticsAndARefusalTellsThePlayerAndRestoresTheFormation(bool accepted, string tracked, int dialogs)
    {
        Run(Edit.Formation);
        rig.Backend.Answer(accepted);

        // The tracked name carries the formation that was asked for, in the refused case too.
        // Other design events are filtered out by the prefix.
        Assert.Equal([tracked], rig.Analytics.DesignValues.Select(value => value.Name).Where(name => name.StartsWith("behaviour:", StringComparison.Ordinal)));
        Assert.Equal(dialogs, rig.Dialogs.OpenMessages.Count(dialog => dialog.Message == ChangeFormationCommand.FAIL_MESSAGE));
        Assert.Same(accepted ? rig.OtherFormation : rig.Formation, rig.Lineup.formation);
        Assert.Equal("", rig.WrongPositions());
    }

    private void Run(Edit edit)
    {
        switch (edit)
        {
            case Edit.OwnPlace:
                // Player 3 already stands in slot 3, so there is nothing to save.
                rig.Dispatch<AddPlayerToSlotSignal, FieldPlayerVO, int>(rig.Players[3], 3);
                break;
            case Edit.Swap:
                // Slot 5 is taken, so its player moves to slot 3 in exchange.
                rig.Dispatch<AddPlayerToSlotSignal, FieldPlayerVO, int>(rig.Players[3], 5);
                break;
            case Edit.ToBench:
                // Bench place 2 is the first empty one, so no one comes back in exchange and slot
                // 2 stays empty.
                rig.Dispatch<AddPlayerToBenchSignal, FieldPlayerVO, int>(rig.Players[2], 2);
                break;
            case Edit.RemoveBenched:
                // Player 11 sits on bench place 0. His place becomes a gap, and player 12 does not
                // move up.
                rig.Dispatch<RemovePlayerFromSlotSignal, FieldPlayerVO>(rig.Players[11]);
                break;
            case Edit.ClearAll:
                rig.Injection.GetInstance<RemoveAllFieldplayersFromLineupSignal>().Dispatch();
                break;
            case Edit.Formation:
                rig.Dispatch<ChangeFormationSignal, com.quorvane.larkspire.mvcs.lineup.model.vo.LineupVO, com.quorvane.larkspire.mvcs.lineup.model.vo.FormationVO>(
                    rig.Lineup, rig.OtherFormation);
                break;
        }
    }
}
