/*
 * Polls the start-up's progress in Update and turns it into a bar value and one line of text.
 * LoadingMessageMediator hands in the provider; without one the bar stays at zero. The tip routine
 * and the download text both write the label, and messageCoroutine keeps them apart: it is set
 * while tips rotate and must be cleared when the routine is stopped, or the tips would not start
 * again.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>
/// The message line and bar of the start-up: the bar follows the start-up's progress, the line shows rotating tips,
/// or the download progress while the running step reports one of its own.
/// </summary>
public class LoadingMessageView : View
{
    public const string DefaultDownloadFormat = "Downloading additional {0} MB of {1} MB";
    public const string DownloadLocaKey = "login_step_download_asset_bundle";
    public const float TipSeconds = 3.0f;

    public UiLabel? label;
    public UiProgressBar? progressBar;
    public string messagesLocaKey = "login_step_messages";

    private ICommandSequenceProgressProvider? _progressProvider;
    private IProgressProvider? _nestedProvider;
    private Routine? messageCoroutine;
    private string? localization;
    private string[]? _loadingMessages;

    public ICommandSequenceProgressProvider? ProgressProvider
    {
        get => _progressProvider;
        set
        {
            _progressProvider = value;
            // Updates at once so the bar need not wait for the next frame; after a null the next
            // Update empties the bar.
            if (value != null)
            {
                Update();
            }
        }
    }

    public void SetProgressProvider(ICommandSequenceProgressProvider? progressProvider) => ProgressProvider = progressProvider;

    protected override void OnCreate()
    {
        SetLabel(string.Empty);
        SetBar(0f);
        base.OnCreate();
    }

    protected override void Update()
    {
        if (_progressProvider == null)
        {
            SetBar(0f);
        }
        else
        {
            var total = 1f;
            var current = 0f;
            _progressProvider.GetProgress(out total, out current);
            // A total of zero would make the division meaningless, so it counts as no progress; 3
            // of 12 gives 0.25.
            SetBar(total > 0f ? current / total : 0f);
        }

        var nested = _progressProvider?.NestedProgress;
        // The change may also be to null: the download has ended, and the call below brings the
        // tips back.
        if (!ReferenceEquals(nested, _nestedProvider))
        {
            _nestedProvider = nested;
            UpdateNestedProgress();
        }
        else if (nested != null || (_progressProvider != null && messageCoroutine == null))
        {
            // Tips also start on a run that never downloads, not only after a download.
            UpdateNestedProgress();
        }
    }

    public void UpdateNestedProgress()
    {
        localization ??= Localization.Exists(DownloadLocaKey) ? Localization.Get(DownloadLocaKey) : DefaultDownloadFormat;
        if (_nestedProvider == null)
        {
            messageCoroutine ??= StartRoutine(UpdateMassage());
            return;
        }

        var total = 1f;
        var current = 0f;
        _nestedProvider.GetProgress(out total, out current);
        // Without a known total the tips keep running. They stop only once there are figures to
        // show, and must stop then, or the next tip would overwrite the figures.
        if (total <= 0f)
        {
            return;
        }

        if (messageCoroutine != null)
        {
            StopRoutine(messageCoroutine);
            messageCoroutine = null;
        }

        var culture = CultureInfo.CurrentCulture;
        SetLabel(string.Format(culture, localization ?? DefaultDownloadFormat, current.ToString("0.00", culture), total.ToString("0.00", culture)));
    }

    public IEnumerator UpdateMassage()
    {
        var wait = new WaitSeconds(TipSeconds);
        var index = _loadingMessages != null ? ClockIndex(_loadingMessages.Length) : 0;
        while (true)
        {
            // Loaded on the first run and kept, so a restart after a download reuses the list.
            // Split yields at least one entry even for an empty text, so the modulo never meets a
            // zero count.
            if (_loadingMessages == null)
            {
                _loadingMessages = Localization.Exists(messagesLocaKey) ? (Localization.Get(messagesLocaKey) ?? string.Empty).Split(';') : [string.Empty];
                index = ClockIndex(_loadingMessages.Length);
            }

            SetLabel(_loadingMessages[index % _loadingMessages.Length]);
            index++;
            yield return wait;
        }
    }

    /// <summary>
    /// Picks the starting tip from the clock. Adding count keeps a negative remainder in range:
    /// with count 4, Now 10 gives 2, and Now -1 gives -1 + 4 = 3.
    /// </summary>
    private static int ClockIndex(int count) => (int)(((GameTimer.Now % count) + count) % count);

    private void SetLabel(string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void SetBar(float value)
    {
        if (progressBar != null)
        {
            progressBar.Value = value;
        }
    }
}
