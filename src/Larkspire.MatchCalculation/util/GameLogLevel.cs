/*
 * Tells GameLog's MessageLogged listeners which of its methods logged a message.
 */
namespace com.quorvane.larkspire.util;

internal enum GameLogLevel
{
    Log,
    Warning,
    Error,
    Exception,
}
