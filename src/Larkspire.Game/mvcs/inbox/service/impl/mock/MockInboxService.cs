/*
 * Answers inbox calls without a backend, calling success before the method returns and never
 * calling error. LoadLetters builds new letters on each call and draws their read marks from the
 * shared random, so a mark set on a letter is not carried into the next load. The system message
 * is remembered instead: MarkSystemMessageAsRead stores its id in LocalPreferences, and
 * LoadSystemMessage compares the stored text with SystemMessageId.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.util;
using ExtensionMethods;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.service.impl.mock;

/// <summary>The offline inbox: built-in letters from the own club's co-trainer and one system message until it is read.</summary>
public class MockInboxService : IInboxService
{
    public const string LATEST_READ_SYSTEM_MESSAGE = "latestReadSystemMessage";
    public const int FirstLetterId = 1000000;
    /// <summary>
    /// Counts the letters of the loop, with ids 1000000 to 1000029; LoadLetters adds 1000031 and
    /// 1000032, so a load gives 32 letters.
    /// </summary>
    public const int LetterCount = 30;
    /// <summary>
    /// In milliseconds: 24 * 60 * 60 * 1000.
    /// </summary>
    public const long ONE_DAY = 86_400_000L;

    private static readonly string[] placeholderTexts =
    [
        "The offline season runs on built-in data; nothing you do here reaches the backend.",
        "Your scouts report a quiet transfer market this week.",
        "The board thanks you for your work and looks forward to the coming matches.",
        "The stadium staff have finished the pitch repairs ahead of the next home match.",
        "A friendly reminder: your squad trains best when every slot is in use.",
    ];

    private readonly SeededRandom random = new();

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    /// <summary>The id text of the offline system message: the short date text of the earliest date.</summary>
    public static string SystemMessageId => DateTime.MinValue.ToString("d", CultureInfo.InvariantCulture);

    public void LoadLetters(Action<List<LetterVO>> success, Action<IReadOnlyDictionary<string, object?>>? error)
    {
        ArgumentNullException.ThrowIfNull(success);
        var letters = new List<LetterVO>();
        for (var i = 0; i < LetterCount; i++)
        {
            letters.Add(Letter(FirstLetterId + i, i, -random.Next(0, 10) * ONE_DAY));
        }

        // One clock reading serves both letters, so their send dates lie exactly one day apart.
        var now = DeviceNow();
        letters.Add(Letter(FirstLetterId + 31, 31, now));
        letters.Add(Letter(FirstLetterId + 32, 32, now - ONE_DAY));
        success(letters);
    }

    public void MarkLetterAsRead(LetterVO letter, Action<LetterVO>? success, Action<IReadOnlyDictionary<string, object?>>? error)
    {
        ArgumentNullException.ThrowIfNull(letter);
        letter.read = true;
        success?.Invoke(letter);
    }

    public void LoadSystemMessage(Action<SystemMessageVO?> success, Action<IReadOnlyDictionary<string, object?>>? error)
    {
        ArgumentNullException.ThrowIfNull(success);
        // A message already read is reported as success with null, not as an error.
        if (LocalPreferences.Store.GetString(LATEST_READ_SYSTEM_MESSAGE) == SystemMessageId)
        {
            success(null);
            return;
        }

        // The text is drawn anew on each load but the id stays the same, so marking one text as
        // read hides the others too.
        success(new SystemMessageVO
        {
            id = ObjectId.FromString(SystemMessageId),
            header = new Dictionary<string, string> { [Localization.DefaultLanguage] = "system message headline" },
            body = new Dictionary<string, string> { [Localization.DefaultLanguage] = placeholderTexts[random.Next(0, placeholderTexts.Length)] },
        });
    }

    public void MarkSystemMessageAsRead(SystemMessageVO message, Action? success, Action<IReadOnlyDictionary<string, object?>>? error)
    {
        ArgumentNullException.ThrowIfNull(message);
        // One id is kept, so marking a message with a different id overwrites it and the offline
        // message shows again.
        LocalPreferences.Store.SetString(LATEST_READ_SYSTEM_MESSAGE, message.id?.ToString() ?? "");
        success?.Invoke();
    }

    /// <summary>
    /// No letter is created offline; the call just reports success.
    /// </summary>
    public void SendShopToRemoveAdLetter(Action? success, Action<IReadOnlyDictionary<string, object?>>? error) => success?.Invoke();

    // Letter i is read when a draw from 0 to i - 1 is above 0, so the first two are always unread.
    private LetterVO Letter(int id, int i, long sendDate) => new()
    {
        id = ObjectId.FromString(id.ToString(CultureInfo.InvariantCulture)),
        letterType = LetterType.InfoLetter,
        sender = new LetterEntityVO { entityType = EntityType.Club, entitySubType = EntitySubType.CoTrainer, entity = clubModel.MyClub },
        read = i > 1 && random.Next(0, i) > 0,
        sendDate = sendDate,
    };

    /// <summary>
    /// Reads the engine's device clock, or the system's UTC time when there is no current engine.
    /// The result has to be in milliseconds, as LoadLetters subtracts ONE_DAY from it.
    /// </summary>
    private static long DeviceNow() => (Engine.CurrentOrNull?.DeviceClock.UtcNow ?? DateTime.UtcNow).ToUnixTimestamp();
}
