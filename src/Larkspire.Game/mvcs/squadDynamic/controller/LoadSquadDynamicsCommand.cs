using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squadDynamic.controller;

/// <summary>
/// Shows a club's team chemistry: the own club's is computed on the device, any other club's comes from the backend
/// and is reused while the clock's 32-bit float value has not moved on by more than the reuse window.
/// </summary>
public class LoadSquadDynamicsCommand : Command
{
    /// <summary>Compared on 32-bit floats, so with present-day clock values a record is reused for one float step.</summary>
    public const float REUSE_WINDOW = 60f;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ISquadDynamicModel squadDynamicModel { get; set; } = null!;

    [Inject]
    public ISquadDynamicService squadDynamicService { get; set; } = null!;

    [Inject]
    public SquadDynamicsUpdatedSignal squadDynamicsUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubVO club { get; set; } = null!;

    public override void Execute()
    {
        if (club.id is not null && club.id.Equals(clubModel.MyClub?.id))
        {
            try
            {
                Finish(squadDynamicModel.CalculateMySquadDynamic());
                return;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                GameLog.Exception(e);
            }
        }

        if (squadDynamicModel.GetByClubId(club.id) is { updateTimeStamp: { } received } held && (float)GameTimer.Now - received <= REUSE_WINDOW)
        {
            Finish(held);
            return;
        }

        Retain();
        squadDynamicService.LoadSquadDynamic(club, record =>
        {
            Finish(record);
            Release();
        }, OnError);
    }

    private void Finish(SquadDynamicVO record)
    {
        squadDynamicModel.Add(record);
        if (record.id is not null && record.id.Equals(clubModel.MyClub?.id))
        {
            squadDynamicModel.Current = record;
        }

        squadDynamicsUpdatedSignal.Dispatch(record);
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load squad dynamic");
        Fail();
    }
}
