using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;

/// <summary>
/// A staff role is empty: the first of coach, analyst, scout and co-coach without anybody. The role found stays
/// until it is filled, so the hint does not jump while it is shown.
/// </summary>
public class EmployeeAssistantValidator : AbstractAssistantValidator
{
    public const string KeyPrefix = "asistent_message_missing_";

    private static readonly EmployeeCategory[] Order = [EmployeeCategory.coach, EmployeeCategory.analyst, EmployeeCategory.scout, EmployeeCategory.coCoach];

    /// <summary>The screen each role's hint opens.</summary>
    public Dictionary<EmployeeCategory, MenuLinkView> linkViewMap = [];

    private readonly Dictionary<EmployeeCategory, int> _employeeCounter = Order.ToDictionary(category => category, _ => 0);
    private EmployeeCategory? _missingEmployee;

    [Inject]
    public IEmployeeInstanceModel? EmployeeInstanceModel { get; set; }

    public EmployeeCategory? MissingEmployee => _missingEmployee;

    protected override string MessageKey => KeyPrefix + StringUtil.CamelCaseToUnderScore(_missingEmployee?.ToString() ?? "none");

    public override bool IsValid()
    {
        var instances = EmployeeInstanceModel?.GetAll();
        if (instances is null)
        {
            _missingEmployee = null;
            return false;
        }

        if (_missingEmployee is { } missing && instances.Exists(instance => instance.employee?.category == missing))
        {
            _missingEmployee = null;
            return false;
        }

        foreach (var category in Order)
        {
            _employeeCounter[category] = 0;
        }

        foreach (var instance in instances)
        {
            if (instance.employee is { } employee && _employeeCounter.TryGetValue(employee.category, out var count))
            {
                _employeeCounter[employee.category] = count + 1;
            }
        }

        foreach (var category in Order)
        {
            if (_employeeCounter[category] <= 0)
            {
                _missingEmployee ??= category;
                return true;
            }
        }

        _missingEmployee = null;
        return false;
    }

    // The map does not survive the copy of a template; the links under the validator, named by role, fill it.
    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var link in GetComponentsInChildren<MenuLinkView>(true))
        {
            if (Enum.TryParse<EmployeeCategory>(link.Name, out var category))
            {
                linkViewMap[category] = link;
            }
        }
    }

    public override void React()
    {
        if (_missingEmployee is not { } missing || !linkViewMap.TryGetValue(missing, out var link) || !Exists(link))
        {
            return;
        }

        link.ShowCustomContent(new ContentChangeData { name = MenuLinkView.MenuRequestName, prefab = link.target, contextData = missing });
    }
}
