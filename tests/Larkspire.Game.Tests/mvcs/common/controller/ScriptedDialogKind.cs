/*
 * Tells which kind of message a command asked the factory for.
 */
namespace Larkspire.Game.Tests.mvcs.common.controller;

public enum ScriptedDialogKind
{
    Info,
    Error,
    Decision,
}
