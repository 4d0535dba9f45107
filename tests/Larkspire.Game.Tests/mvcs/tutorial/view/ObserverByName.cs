/*
 * Turns a class name into a booted tutorial observer: the fixture's engine is made current, the
 * type is found by name and created, and the binder is assigned before Boot runs, since Boot may
 * already need its signals.
 */
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>Boots an observer of the class the name gives, as the step display looks names up.</summary>
internal static class ObserverByName
{
    public static ITutorialStepObserver Boot(TutorialWidgetFixture ui, IInjectionBinder binder, TutorialStepView view, TutorialStepVO step,
        string name, Dictionary<string, object?>? configuration)
    {
        ui.Host.Engine.MakeCurrent();
        // Single throws unless exactly one type has the name.
        var type = typeof(AbstractTutorialStepObserver).Assembly.GetTypes().Single(type => type.Name == name);
        var observer = (AbstractTutorialStepObserver)Activator.CreateInstance(type)!;
        observer.injectionBinder = binder;
        observer.Boot(view, step, step.tutorial!, configuration);
        return observer;
    }
}
