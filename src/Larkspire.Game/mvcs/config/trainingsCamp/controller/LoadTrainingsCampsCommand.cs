using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.trainingsCamp.controller;

/// <summary>
/// Loads the catalogue into the model, whose held records stay, and announces the list as read. An offline run
/// binds no camp service, so the load fails there: logged, with nothing shown.
/// </summary>
public class LoadTrainingsCampsCommand : Command
{
    public const string ERROR_MESSAGE = "Cannot load trainingsCamps";

    [Inject]
    public IModel<TrainingsCampVO> model { get; set; } = null!;

    [Inject(Optional = true)]
    public ITrainingsCampService? service { get; set; }

    [Inject]
    public TrainingsCampLoadedSignal loadedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (service is null)
        {
            GameLog.Error(ERROR_MESSAGE + ": no trainings camp service is bound");
            Fail();
            return;
        }

        Retain();
        service.LoadTrainingsCamps(OnLoaded, OnError);
    }

    private void OnLoaded(List<TrainingsCampVO> camps)
    {
        model.Add(camps);
        loadedSignal.Dispatch(camps);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        new ErrorHandler(errors, ERROR_MESSAGE).Handle();
        Fail();
    }
}
