/*
 * Wires up the staff shop screen and starts it. Tables of binding rows name its mediator, signals
 * and commands, and the Bind overrides run each table against its binder after the base class's
 * bindings. Launch clears the shop filter, starts the loads and registers OnContextData, which
 * receives the category, stores it in the employee model, signals it and updates the headline. The
 * model's shopFilter is the shared state, read again to name the context tutorial.
 */
using System.Globalization;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.staff.controller;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.config;

/// <summary>
/// The staff shop's context: it reloads the offers and hired staff at each showing, then takes the category to
/// show from the request that opened the screen and names the screen after it.
/// </summary>
public class StaffShopContext : MenuContext
{
    public const string HeadlinePrefix = "headline_screen_shop_employees_";

    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(EmployeeListView), b => b.Bind<EmployeeListView>().To<EmployeeListMediator>()),
    ];

    /// <summary>Each bound to itself as a singleton of this context.</summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        Signal<BuyEmployeeSignal>(1),
        Signal<LoadEmployeeInstancesSignal>(2),
        Signal<ShopFilterUpdatedSignal>(3),
        Signal<LoadEmployeesSignal>(4),
    ];

    /// <summary>
    /// LoadEmployeesSignal loads the offers alone. LoadEmployeeInstancesSignal runs the same
    /// command first and then the one for hired staff, and InSequence keeps the second from
    /// starting beside the first.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(LoadEmployeesSignal), b => b.Bind<LoadEmployeesSignal>().To<LoadEmployeesCommand>()),
        new(2, typeof(BuyEmployeeSignal), b => b.Bind<BuyEmployeeSignal>().To<BuyEmployeeCommand>()),
        new(3, typeof(LoadEmployeeInstancesSignal), b => b.Bind<LoadEmployeeInstancesSignal>()
            .To<LoadEmployeesCommand>()
            .To<LoadEmployeeInstancesCommand>()
            .InSequence()),
    ];

    public StaffShopContext(IContextView contextView)
        : base(contextView)
    {
    }

    public StaffShopContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    /// <summary>
    /// The enum member's name becomes the end of the localisation key, so renaming a category
    /// changes the key that is looked up.
    /// </summary>
    public static string HeadlineKey(EmployeeCategory category) => HeadlinePrefix + StringUtil.CamelCaseToUnderScore(category.ToString());

    public override void Launch()
    {
        var employeeModel = injectionBinder.GetInstance<IEmployeeModel>();
        // Clears the category of an earlier showing. This has to precede SetDataCallback, since a
        // later reset could wipe the category that OnContextData has just stored.
        employeeModel.shopFilter = EmployeeCategory.none;
        // This one dispatch loads both the offers and the hired staff, through the command
        // sequence bound above.
        injectionBinder.GetInstance<LoadEmployeeInstancesSignal>().Dispatch();
        var receiver = ((SceneObject)contextView).GetComponent<ContextDataReciever>();
        // A missing receiver is logged but does not stop the launch; no category arrives then and
        // the filter stays at none.
        if (receiver is null)
        {
            GameLog.Error("The staff shop has no context data receiver");
        }

        receiver?.SetDataCallback(OnContextData);
        base.Launch();
    }

    /// <summary>Context tutorials of the shop are kept per category.</summary>
    public override void OnTweenFinished() =>
        StartContextTutorial(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", GetType().Name, injectionBinder.GetInstance<IEmployeeModel>().shopFilter));

    protected override void BindMediators()
    {
        base.BindMediators();
        foreach (var row in Mediators)
        {
            row.Bind(mediationBinder);
        }
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        foreach (var row in Signals)
        {
            row.Bind(injectionBinder);
        }
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        foreach (var row in Commands)
        {
            row.Bind(commandBinder);
        }
    }

    private void OnContextData(object? data)
    {
        // Null or data of another type fails the pattern, so the filter, the signal and the
        // headline are left alone.
        if (data is not EmployeeCategory category)
        {
            GameLog.Error("The staff shop was opened without a staff category");
            return;
        }

        // The model is written before the signal goes out, so a listener that reads shopFilter
        // finds the new category.
        injectionBinder.GetInstance<IEmployeeModel>().shopFilter = category;
        injectionBinder.GetInstance<ShopFilterUpdatedSignal>().Dispatch(category);
        if (((SceneObject)contextView).GetComponent<HeadlineChangeNotifier>() is { } headline)
        {
            // The override is set before OnNotify so that the notification goes out with the new
            // key in place.
            headline.headlineOverride = HeadlineKey(category);
            headline.OnNotify();
        }
    }

    /// <summary>
    /// The singleton matters because a listener added to one signal instance does not hear a
    /// dispatch on another; everything injected in this context has to share the same one.
    /// </summary>
    private static GameBindingRow<IInjectionBinder> Signal<TSignal>(int position)
        where TSignal : BaseSignal, new() => new(position, typeof(TSignal), b => b.Bind<TSignal>().To<TSignal>().ToSingleton());
}
