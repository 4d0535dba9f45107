namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>A staff member's name, shown as the first name's initial and the last name.</summary>
public readonly record struct StaffNameVO(string firstName, string lastName)
{
    // A line ",Berg" has no first name to take an initial from: the last name stands alone.
    public override string ToString() => string.IsNullOrEmpty(firstName) ? lastName : firstName[0] + ". " + lastName;
}
