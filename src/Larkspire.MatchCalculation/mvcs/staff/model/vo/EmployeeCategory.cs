namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>The staff role an employee fills; the backend sends the number.</summary>
public enum EmployeeCategory
{
    none = 0,
    coach = 1,
    coCoach = 2,
    scout = 3,
    analyst = 4,
}
