/*
 * Offers a friendly match from a leaderboard row. Setting Data stores the entry and shows or hides
 * the button; OnStartMatch then dispatches the stored entry on the signal that GetSignal gives to
 * listeners.
 */
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>The row's friendly button: hidden on the own row; a press raises the row's signal with its entry.</summary>
public class LoaderBoardFriendlyMatchButtonRenderer : Behaviour, IRenderer<LeaderBoardEntryVO>,
    ISignalProvider<StartFiendlyMatchListSignal, LeaderBoardEntryVO>
{
    public SceneObject? buttonContainer;

    /// <summary>
    /// Each renderer has its own signal, so a listener hears only the presses of the row it asked.
    /// </summary>
    private readonly StartFiendlyMatchListSignal signal = new();
    private LeaderBoardEntryVO? entry;
    private LeaderBoardView? page;

    public LeaderBoardEntryVO Data
    {
        get => entry!;
        set
        {
            if (value is null)
            {
                return;
            }

            entry = value;
            // Also shows the button again when the row moves on from the own entry.
            buttonContainer?.SetActive(!LeaderBoardEntryHighlightRenderer.IsOwnRow(value, page ??= GetComponentInParent<LeaderBoardView>(true)));
        }
    }

    public StartFiendlyMatchListSignal GetSignal(StartFiendlyMatchListSignal? sampleType) => signal;

    public void OnStartMatch()
    {
        // A press before the first entry does nothing.
        if (entry is not null)
        {
            signal.Dispatch(entry);
        }
    }
}
