using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>Least form until the club setup at login lands: it registers nothing and its sequence goes on.</summary>
public class RegisterClubCommand : Command
{
}
