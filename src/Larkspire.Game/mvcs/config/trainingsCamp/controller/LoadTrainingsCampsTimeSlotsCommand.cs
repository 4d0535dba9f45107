using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.trainingsCamp.controller;

/// <summary>
/// Replaces the held window with the backend's and announces it. An offline run binds no camp service, so the
/// load fails there as any failed load does: logged, with nothing shown.
/// </summary>
public class LoadTrainingsCampsTimeSlotsCommand : Command
{
    public const string ERROR_MESSAGE = "Cannot load trainingsCampsTimeSlots";

    [Inject]
    public IModel<TrainingsCampTimeSlotsVO> model { get; set; } = null!;

    [Inject(Optional = true)]
    public ITrainingsCampService? service { get; set; }

    [Inject]
    public TrainingsCampTimeSlotsLoadedSignal loadedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (service is null)
        {
            GameLog.Error(ERROR_MESSAGE + ": no trainings camp service is bound");
            Fail();
            return;
        }

        Retain();
        service.LoadTimeSlots(OnLoaded, OnError);
    }

    private void OnLoaded(TrainingsCampTimeSlotsVO slots)
    {
        model.RemoveAll();
        model.Add(slots);
        loadedSignal.Dispatch(slots);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        new ErrorHandler(errors, ERROR_MESSAGE).Handle();
        Fail();
    }
}
