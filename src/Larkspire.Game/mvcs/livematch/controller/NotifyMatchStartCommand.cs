using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>Tells the player that the own match kicks off soon, as a stackable toast.</summary>
public class NotifyMatchStartCommand : Command
{
    public const string MESSAGE_KEY = "toast_notify_match_start";

    public override void Execute()
    {
        try
        {
            UiMessageFactory.ShowDefaultInfoMessage(Localization.Get(MESSAGE_KEY) ?? MESSAGE_KEY, null, null);
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
    }
}
