using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>
/// Loads the in-game news once per run: while the model holds news the backend is not asked again. A failed load
/// is logged and the sequence goes on, since the checks after it (a new player's tutorial among them) must still
/// run; the model stays empty, so the next run asks again.
/// </summary>
public class LoadIngameNewsCommand : Command
{
    public const string LOAD_ERROR = "Cannot load the in-game news";

    [Inject]
    public IModel<IngameNewsVO> model { get; set; } = null!;

    [Inject]
    public IngameNewsUpdatedSignal updatedSignal { get; set; } = null!;

    /// <summary>None in an offline run, which has no news.</summary>
    [Inject(Optional = true)]
    public IIngameNewsService? service { get; set; }

    public override void Execute()
    {
        var held = model.GetAll();
        if (held.Count > 0 || service is null)
        {
            updatedSignal.Dispatch(held);
            return;
        }

        Retain();
        service.LoadIngameNews(OnLoaded, OnError);
    }

    private void OnLoaded(List<IngameNewsVO> news)
    {
        foreach (var article in news)
        {
            model.Add(article);
        }

        updatedSignal.Dispatch(news);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        GameLog.Error(LOAD_ERROR + ": " + string.Join(", ", errors.Select(e => e.Key + "=" + e.Value)));
        Release();
    }
}
