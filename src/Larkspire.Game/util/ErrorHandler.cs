/*
 * Routes a backend error dictionary to registered callbacks. Callers first chain OnError, Ignore,
 * Always and OnUnhandledError, then call Handle, which tries the error code, goes through the
 * entries one by one, and finally logs the outcome and runs the closing callback. One match or
 * ignored item is enough to mark the whole dictionary as handled. Registrations, the last errors
 * and the prefix stay in the instance between calls. The static Handle works apart from all this,
 * using only the handlers passed to it.
 */
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Decides what to do with a backend error dictionary: actions per error code and per (key, value) entry,
/// ignored codes and entries, an unhandled action and an action that always runs last.
/// </summary>
public class ErrorHandler
{
    private const string ErrorCodeKey = "ErrorCode";

    private readonly List<ErrorCodes> _ignoreCodeList = [];
    private readonly List<ErrorEntry> _ignoreMessageList = [];
    private readonly Dictionary<ErrorCodes, Action?> _codeHandlers = [];
    /// <summary>
    /// Entries match by key and by Equals on the boxed value, so the type counts too: a handler
    /// registered for the int 5 does not match a long 5.
    /// </summary>
    private readonly Dictionary<ErrorEntry, Action?> _messageHandlers = [];
    private Action? unHandledCallBack;
    private Action? alwaysCallBack;
    private IReadOnlyDictionary<string, object?>? errors;
    private string? prefix;

    public ErrorHandler()
    {
    }

    public ErrorHandler(IReadOnlyDictionary<string, object?>? errors) => this.errors = errors;

    public ErrorHandler(IReadOnlyDictionary<string, object?>? errors, string? prefix) : this(errors) => this.prefix = prefix;

    public ErrorHandler(IReadOnlyDictionary<string, object?>? errors, Action? unHandledCallBack) : this(errors) =>
        this.unHandledCallBack = unHandledCallBack;

    public ErrorHandler(IReadOnlyDictionary<string, object?>? errors, Action? unHandledCallBack, string? prefix) : this(errors, prefix) =>
        this.unHandledCallBack = unHandledCallBack;

    public ErrorHandler OnError(ErrorCodes code, Action? callBack)
    {
        // A later registration for the same code replaces the earlier one. A null callback is
        // allowed and still marks the code as handled, without running anything.
        _codeHandlers[code] = callBack;
        return this;
    }

    public ErrorHandler OnError(string error, object? message, Action? callBack)
    {
        _messageHandlers[new ErrorEntry(error, message)] = callBack;
        return this;
    }

    public ErrorHandler Ignore(ErrorCodes code)
    {
        _ignoreCodeList.Add(code);
        return this;
    }

    public ErrorHandler Ignore(string error, object? message)
    {
        _ignoreMessageList.Add(new ErrorEntry(error, message));
        return this;
    }

    public ErrorHandler Always(Action? callBack)
    {
        alwaysCallBack = callBack;
        return this;
    }

    public ErrorHandler OnUnhandledError(Action? callBack)
    {
        unHandledCallBack = callBack;
        return this;
    }

    public void Handle(IReadOnlyDictionary<string, object?>? errors)
    {
        this.errors = errors;
        Handle();
    }

    public void Handle(IReadOnlyDictionary<string, object?>? errors, string? prefix)
    {
        // The new prefix is kept, so a later Handle call that passes only errors logs with it
        // again.
        this.errors = errors;
        this.prefix = prefix;
        Handle();
    }

    public void Handle()
    {
        if (errors == null)
        {
            // A null dictionary skips the handlers and the unhandled callback; only the closing
            // callback runs. An empty dictionary takes the normal path below and ends up
            // unhandled.
            GameLog.Error("Unknown Error");
            alwaysCallBack?.Invoke();
            return;
        }

        // A handled code does not stop the loop, so a code callback and several entry callbacks
        // can run for the same dictionary, the code's first.
        var handled = HandleCode(errors);
        foreach (var (key, value) in errors)
        {
            var entry = new ErrorEntry(key, value);
            // A registered callback wins over an ignore rule for the same entry.
            if (_messageHandlers.TryGetValue(entry, out var action))
            {
                action?.Invoke();
                handled = true;
            }
            else if (_ignoreMessageList.Contains(entry))
            {
                handled = true;
            }
        }

        if (handled)
        {
            // Handled errors are logged only in debug or preview builds, and as warnings;
            // unhandled ones are logged as errors in every build.
            if (BuildInfo.IsDebugBuild || BackendSettings.IsPreviewBuild)
            {
                LogWarning(errors, prefix);
            }
        }
        else
        {
            unHandledCallBack?.Invoke();
            LogError(errors, prefix);
        }
        // This is reached only if no callback above throws, since nothing here catches their
        // exceptions.
        alwaysCallBack?.Invoke();
    }

    /// <summary>Runs every handler whose value equals the value under <paramref name="errorKey"/>; true when one ran.</summary>
    public static bool Handle(
        IReadOnlyDictionary<string, object?>? errors,
        string errorKey,
        IReadOnlyDictionary<object, Action<string, object?>> handlers)
    {
        if (errors == null)
        {
            return false;
        }
        var ran = false;
        foreach (var (key, value) in errors)
        {
            if (key != errorKey)
            {
                continue;
            }
            foreach (var (handlerValue, action) in handlers)
            {
                // Equals compares types as well as values, so the handler keys must have the same
                // runtime type as the stored value. The result tells the caller whether anything
                // ran; nothing is logged here.
                if (handlerValue.Equals(value))
                {
                    action(key, value);
                    ran = true;
                }
            }
        }
        return ran;
    }

    /// <summary>The prefix line, then one "key => value" line per entry; secrets are masked.</summary>
    public static string GetErrorString(IReadOnlyDictionary<string, object?>? errors, string? prefix)
    {
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(prefix))
        {
            text.Append(prefix).Append(Environment.NewLine);
        }
        if (errors != null)
        {
            foreach (var (key, value) in errors)
            {
                var valueText = Convert.ToString(value, CultureInfo.CurrentCulture) ?? string.Empty;
                // The value passes through LogRedactor together with its key before it enters the
                // text, so new log output should be built through this method too.
                text.Append(key).Append(" => ").Append(LogRedactor.Redact(key, valueText)).Append(Environment.NewLine);
            }
        }
        // Each entry ends with a line break, and the last one is trimmed so that the log message
        // does not end in an empty line.
        return text.ToString().TrimEnd('\r', '\n');
    }

    public static void LogError(IReadOnlyDictionary<string, object?>? errors, string? prefix) =>
        GameLog.Error(GetErrorString(errors, prefix));

    public static void LogWarning(IReadOnlyDictionary<string, object?>? errors, string? prefix) =>
        GameLog.Warning(GetErrorString(errors, prefix));

    public static void LogDebug(IReadOnlyDictionary<string, object?>? errors, string? prefix) =>
        GameLog.Message(GetErrorString(errors, prefix));

    private bool HandleCode(IReadOnlyDictionary<string, object?> errors)
    {
        if (!errors.TryGetValue(ErrorCodeKey, out var value) || !TryReadCode(value, out var code))
        {
            return false;
        }
        if (_codeHandlers.TryGetValue(code, out var action))
        {
            action?.Invoke();
            return true;
        }
        // Callbacks are looked up first, so ignoring a code that also has a callback does not
        // silence it. An ignored code counts as handled.
        return _ignoreCodeList.Contains(code);
    }

    // A code that is not a number counts as no code rather than breaking the caller's error path.
    private static bool TryReadCode(object? value, out ErrorCodes code)
    {
        try
        {
            code = (ErrorCodes)Convert.ToInt32(value, CultureInfo.InvariantCulture);
            // Convert.ToInt32 turns null into 0 without throwing, so null has to be ruled out here
            // or it would pass as code 0. Numeric strings such as "12" are accepted.
            return value != null;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            code = ErrorCodes.UNKNOWN;
            return false;
        }
    }

    private readonly record struct ErrorEntry(string Key, object? Value);
}
