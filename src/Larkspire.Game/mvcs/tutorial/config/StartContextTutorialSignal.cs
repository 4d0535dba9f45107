using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.config;

/// <summary>A screen has tweened in: carries the name its context tutorials are configured under.</summary>
public class StartContextTutorialSignal : Signal<string>
{
}
