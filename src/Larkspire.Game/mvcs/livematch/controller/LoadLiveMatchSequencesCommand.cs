using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>
/// Loads the catalogue of scripted plays once per run: the calculation picks its goal and chance plays from it and
/// the pitch replays them. A run that holds it already goes on at once.
/// </summary>
public class LoadLiveMatchSequencesCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load sequences";

    [Inject]
    public IMatchSequenceService sequenceService { get; set; } = null!;

    [Inject]
    public IModel<LiveMatchSequenceVO> sequenceModel { get; set; } = null!;

    public override void Execute()
    {
        if (sequenceModel.GetAll().Count > 0)
        {
            return;
        }

        Retain();
        sequenceService.LoadAllSequences(OnLoaded, OnError);
    }

    private void OnLoaded(List<LiveMatchSequenceVO> sequences)
    {
        sequenceModel.Add(sequences);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
