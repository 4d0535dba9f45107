using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui;

/// <summary>The widget of the pressure bar; what the playback and the chance forecast ask of it.</summary>
public abstract class UIPressureBar : Behaviour
{
    public abstract void Show(MatchEventVO matchEvent);

    /// <summary>The next chance's side (none at the end) and its moment on the game clock.</summary>
    public abstract void SetNextChance(bool? isHomeChance, long realTime);

    public abstract void SetBarVisible(bool visible);
}
