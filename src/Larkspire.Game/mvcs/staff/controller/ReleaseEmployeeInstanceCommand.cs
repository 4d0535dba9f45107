using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>Least form until the staff feature lands: firing a staff member through the backend comes with it.</summary>
public class ReleaseEmployeeInstanceCommand : Command
{
}
