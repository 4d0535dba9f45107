using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

namespace com.quorvane.larkspire.backend;

public abstract partial class GameSparksBaseService
{
    /// <summary>
    /// Sends one request and applies the policy to each reply: the clock follows "serverTime" first; an expired
    /// session shows its dialog and logs out; a time-out offers a retry while retries remain, unless the caller
    /// retries on its own; a throttled preview build stops; every other error, every time-out that can offer no
    /// retry, and a success callback that throws reach the caller's error callback.
    /// </summary>
    public sealed class GameSparksResponseHandler<REQUEST, RESPONSE>
        where REQUEST : BackendRequest<RESPONSE>
        where RESPONSE : BackendResponse
    {
        private const string ThrottledMessagePrefix = "Throttled RUNTIME_API_REQUESTS_PREVIEW_SECOND for ";
        private const string ThrottledBody =
            "This preview build is being throttled by the backend. Ask the backend provider to lift the throttling of the preview build.";

        private readonly REQUEST request;
        private Action<RESPONSE>? onSuccessResponse;
        private Action<RESPONSE>? onErrorResponse;
        private RESPONSE? successResponse;
        private RESPONSE? errorResponse;
        private int retryCount;
        private bool stoped;
        private ErrorHandler? errorHandler;

        public GameSparksResponseHandler(REQUEST request, Action<RESPONSE>? responseHandler, Action<RESPONSE>? errorHandler)
            : this(request, responseHandler, errorHandler, DEFAULT_RETRY_COUNT)
        {
        }

        public GameSparksResponseHandler(REQUEST request, Action<RESPONSE>? responseHandler, Action<RESPONSE>? errorHandler, int retryCount)
        {
            ArgumentNullException.ThrowIfNull(request);
            this.request = request;
            onSuccessResponse = responseHandler;
            onErrorResponse = errorHandler;
            this.retryCount = retryCount;
        }

        [Inject(Optional = true)]
        public LogoutSignal? logoutSignal { get; set; }

        [Inject]
        public IBackendClient Client { get; set; } = null!;

        [Inject]
        public IUiMessageFactory MessageFactory { get; set; } = null!;

        /// <summary>The client's settings; without them the build counts as talking to the live backend.</summary>
        [Inject(Optional = true)]
        public ClientSettings Settings { get; set; } = new();

        public ErrorHandler ErrorHandler => errorHandler ??= CreateErrorHandler();

        /// <summary>The last reply without errors; cleared at each send.</summary>
        public RESPONSE? SuccessResponse => successResponse;

        /// <summary>The last reply with errors; cleared at each send.</summary>
        public RESPONSE? ErrorResponse => errorResponse;

        public void Send()
        {
            errorResponse = null;
            successResponse = null;
            if (stoped)
            {
                return;
            }

            Client.Send(request, InternalResponseHandler);
        }

        public void Stop()
        {
            retryCount = 0;
            stoped = true;
        }

        public void Retry()
        {
            if (retryCount-- > 0)
            {
                Send();
            }
        }

        public void Logout() => logoutSignal?.Dispatch();

        public void InternalResponseHandler(RESPONSE response)
        {
            if (response.ScriptData?.GetLong("serverTime") is { } serverTime)
            {
                GameTimer.ServerTime = serverTime;
            }

            if (response.HasErrors)
            {
                errorResponse = response;
                ErrorHandler.Handle(response.Errors!.BaseData, request.GetType().Name);
                return;
            }

            successResponse = response;
            try
            {
                onSuccessResponse?.Invoke(response);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // A waiting command hears of the failure; lost in the client, it would stay retained for ever.
                GameLog.Exception(exception);
                if (FailedReply(response, exception) is { } failed)
                {
                    onErrorResponse?.Invoke(failed);
                }
            }
        }

        public void OnUnhandledError()
        {
            if (errorResponse is not null)
            {
                onErrorResponse?.Invoke(errorResponse);
            }
        }

        public void OnNotAuthorized() =>
            EndSession(Text("dialog_body_session_expired"), Text("dialog_headline_session_expired"));

        public void OnThrottled() => EndSession(ThrottledBody, "Throttled");

        public void OnTimeout()
        {
            // An expired session in the same reply outranks the time-out: its own action ends this handler.
            if (errorResponse?.Errors?.GetString("authentication") == "NOTAUTHORIZED")
            {
                return;
            }

            if (IsRetriedByCaller(request))
            {
                OnUnhandledError();
                return;
            }

            // The connection-lost message keeps every other error dialog away, so no retry can be offered;
            // the caller is told instead of waiting for ever.
            if (ConnectionObserverView.BadConnectionMessageVisible)
            {
                OnUnhandledError();
                return;
            }

            var headline = Text("dialog_header_request_timeout");
            if (retryCount < 1)
            {
                MessageFactory.ShowDefaultInfoMessage(Text("dialog_message_request_timeout_info"), headline, null);
                OnUnhandledError();
                return;
            }

            if (MessageFactory.ShowDefaultErrorMessage(Text("dialog_message_request_timeout_retry"), headline, Retry, false) is null)
            {
                OnUnhandledError();
            }
        }

        private static string Text(string key) => Localization.Get(key, true) ?? key;

        // Every reply type is built over (data, text, request id), as the client builds them.
        private static RESPONSE? FailedReply(RESPONSE reply, Exception exception)
        {
            var data = new RequestData().AddObject("error",
                new RequestData().AddString("error", DESERIALIZE_ERROR).AddString("message", "The reply could not be handled: " + exception.Message));
            try
            {
                return (RESPONSE?)Activator.CreateInstance(typeof(RESPONSE), data, null, reply.RequestId);
            }
            catch (MissingMethodException missing)
            {
                GameLog.Exception(missing);
                return null;
            }
        }

        private ErrorHandler CreateErrorHandler()
        {
            var handler = new ErrorHandler()
                .OnError("authentication", "NOTAUTHORIZED", OnNotAuthorized)
                .OnError("error", "timeout", OnTimeout)
                .OnUnhandledError(OnUnhandledError);
            if (Settings.PreviewBuild)
            {
                handler.OnError("message", ThrottledMessagePrefix + Settings.ApiKey, OnThrottled);
            }

            return handler;
        }

        // The caller hears nothing more: the dialog's button logs out. A blocking message refuses error
        // dialogs, so the same texts then come as an info dialog; the player must learn why the game ends.
        private void EndSession(string body, string headline)
        {
            Stop();
            onSuccessResponse = null;
            onErrorResponse = null;
            var dialog = MessageFactory.ShowDefaultErrorMessage(body, headline, Logout, false)
                ?? MessageFactory.ShowDefaultInfoMessage(body, headline, Logout);
            if (dialog is null)
            {
                Logout();
            }
        }
    }
}
