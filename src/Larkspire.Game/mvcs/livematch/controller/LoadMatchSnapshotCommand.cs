using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>Least form until the live match lands: the load of a match snapshot comes with it.</summary>
public class LoadMatchSnapshotCommand : Command
{
}
