using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The player's tutorial position changed; the tutorial and the screens that follow it show it.</summary>
public class TutorialInstanceUpdatdedSiganl : Signal<TutorialInstanceVO?>
{
}
