/*
 * Connects the staff shop view with the models and signals. Registration hands the view its
 * providers, subscribes and fills the list; each later change runs through Refresh and SetData,
 * which also restart the expiry routine. That routine sleeps until the earliest window end of the
 * listed offers, then requests new ones and refreshes. OnBuy either dispatches the purchase at
 * once or first checks season and current staff and asks the player.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>
/// Fills the staff shop with the active offers of its category, reloads them when their window ends while the
/// screen shows, and asks before a hire that runs until the season after next ends.
/// </summary>
public class EmployeeListMediator : Mediator
{
    [Inject]
    public EmployeeListView view { get; set; } = null!;

    [Inject]
    public IEmployeeModel employeeModel { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel employeeInstanceModel { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public EmployeeInstanceUpdatedSignal instanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public EmployeeInstanceExpiredSignal instanceExpiredSignal { get; set; } = null!;

    [Inject]
    public EmployeesUpdatedSignal employeesUpdatedSignal { get; set; } = null!;

    [Inject]
    public ShopFilterUpdatedSignal shopFilterUpdatedSignal { get; set; } = null!;

    [Inject]
    public LoadEmployeesSignal loadEmployeesSignal { get; set; } = null!;

    [Inject]
    public BuyEmployeeSignal buyEmployeeSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    private EmployeeDurationProvider? durationProvider;
    /// <summary>
    /// The running wait, or null if there is none; StartExpiryObserver stops the old one first, so
    /// at most one is tracked.
    /// </summary>
    private Routine? expiryObserver;

    public override void OnRegister()
    {
        base.OnRegister();
        durationProvider = new EmployeeDurationProvider(employeeModel, seasonModel);
        // The view gets the same duration provider that OnBuy uses, so an offer's duration and the
        // date in the question come from one calculation.
        view.InitPricingAndDuration(new EmployeePricingProvider(employeeModel, seasonModel), durationProvider);
        view.BuySignal.AddListener(OnBuy);
        instanceUpdatedSignal.AddListener(OnInstanceChanged);
        instanceExpiredSignal.AddListener(OnInstanceChanged);
        employeesUpdatedSignal.AddListener(Refresh);
        shopFilterUpdatedSignal.AddListener(SetData);
        // The signals only report changes, so the first fill has to be done here.
        Refresh();
    }

    public override void OnRemove()
    {
        view.BuySignal.RemoveListener(OnBuy);
        instanceUpdatedSignal.RemoveListener(OnInstanceChanged);
        instanceExpiredSignal.RemoveListener(OnInstanceChanged);
        employeesUpdatedSignal.RemoveListener(Refresh);
        shopFilterUpdatedSignal.RemoveListener(SetData);
        StopExpiryObserver();
        base.OnRemove();
    }

    public void OnBuy(EmployeeVO employee)
    {
        // An offer with its own fixed duration does not depend on the season: it is bought at
        // once, with no question and with replace set to false.
        if (employee.contractDuration.HasValue)
        {
            buyEmployeeSignal.Dispatch(employee, false);
            return;
        }

        var now = GameTimer.Now;
        // Both ends are excluded. In a season from 1000 to 2000, a purchase at 1000 or 2000 is
        // refused, while 1001 and 1999 pass.
        if (seasonModel.Current is not { } season || now <= season.startTime || now >= season.endTime)
        {
            messageFactory.ShowDefaultErrorMessage(
                Localization.Format("employer_hired_offseason_error_body", StaffUtil.GetNameByEmployee(employee)),
                Localization.Get("employer_hired_offseason_error_headline"), null, false);
            return;
        }

        var instance = employeeInstanceModel.GetByCategory(employee.category);
        // Compared by short code, not by reference, so a reloaded object for the same employee
        // still counts as already hired.
        if (instance?.employee is { } current && current.shortCode == employee.shortCode)
        {
            messageFactory.ShowDefaultErrorMessage(
                Localization.Format("employer_already_hired_body", StaffUtil.GetNameByEmployee(employee)),
                Localization.Get("employer_already_hired_headline"), null, false);
            return;
        }

        // OnBuy is public and may run before OnRegister has created the provider.
        durationProvider ??= new EmployeeDurationProvider(employeeModel, seasonModel);
        // GetDuration returns a length in milliseconds; adding it to now gives the end time the
        // formatter receives.
        var until = DurationFormatter.FormatDaysLeft(now + durationProvider.GetDuration(employee));
        var question = instance?.employee is { } replaced
            ? Localization.Format("employer_replace_until_next_season_end_body", StaffUtil.GetNameByEmployee(replaced), StaffUtil.GetNameByEmployee(employee), until)
            : Localization.Format("employer_hire_until_next_season_end_body", StaffUtil.GetNameByEmployee(employee), until);
        // Fixed when the question is asked and captured by the callback. It is true for any
        // instance in the category, even one without an employee, although the wording then is
        // that of a plain hire.
        var replace = instance is not null;
        messageFactory.ShowDefaultDecisionMessage(question, Localization.Get("employer_hire_until_next_season_end_headline") ?? string.Empty,
            null, null, () => buyEmployeeSignal.Dispatch(employee, replace), null, false);
    }

    /// <summary>
    /// SetData starts no routine while the scene object is inactive, so a list filled in that state
    /// gets its observer here.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        StartExpiryObserver();
    }

    private void OnInstanceChanged(EmployeeInstanceVO instance) => Refresh();

    private void Refresh() => SetData(employeeModel.shopFilter);

    private void SetData(EmployeeCategory category)
    {
        // Must come before the data is set: the view's Data setter picks a highlight only while
        // the slot is shown.
        view.SetStarEnabled(category is EmployeeCategory.coach or EmployeeCategory.coCoach, category);
        // Without a category only the slot is hidden; the view keeps its previous offers.
        if (category == EmployeeCategory.none)
        {
            return;
        }

        view.Data = employeeModel.GetActiveEmployeesByCategory(employeeModel.shopFilter);
        StartExpiryObserver();
    }

    private void StartExpiryObserver()
    {
        StopExpiryObserver();
        // Without a live view on an active object no routine starts, and the previous one has
        // already been stopped.
        if (Exists(view) && SceneObject.ActiveInHierarchy)
        {
            expiryObserver = StartRoutine(ObserveExpiry());
        }
    }

    private void StopExpiryObserver()
    {
        if (expiryObserver is not null)
        {
            StopRoutine(expiryObserver);
            expiryObserver = null;
        }
    }

    // The highlighted offer is not in the list; the list's earliest window end brings the new day's offers.
    private IEnumerator ObserveExpiry()
    {
        // Offers without a window never expire and are left out; if no end remains, the routine
        // finishes without a reload.
        var ends = (view.Data ?? []).Where(offer => offer.availableTime is not null).Select(offer => offer.availableTime!.end).ToList();
        if (ends.Count == 0)
        {
            yield break;
        }

        // Milliseconds become seconds, so 1,500 waits 1.5 s. A window that has already ended skips
        // the wait and reloads at once.
        var wait = ends.Min() - GameTimer.Now;
        if (wait > 0)
        {
            yield return new WaitSeconds(wait / 1000f);
        }

        // Cleared before Refresh, which leads through SetData to StopExpiryObserver; with the
        // field still set, this routine would stop itself while running.
        expiryObserver = null;
        loadEmployeesSignal.Dispatch();
        Refresh();
    }
}
