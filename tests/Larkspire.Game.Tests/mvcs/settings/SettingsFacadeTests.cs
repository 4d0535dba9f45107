/*
 * Checks how the settings facade turns stored integers and strings into switches and a current
 * language, and how the language helper resolves names and device languages. The constructor loads
 * a table with English, German and French, which decides what counts as a known name. The facade
 * tests compare what the facade reports with what the preference store holds, so key names and
 * stored values are pinned too.
 */
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.settings;

/// <summary>The stored switches, the language and the language helper's tables.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SettingsFacadeTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public SettingsFacadeTests() => LoadTable("KEY,English,German,French\nprobe,Hello,Hallo,Bonjour\n");

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(1, true, true)]
    [InlineData(0, false, true)]
    [InlineData(2, false, true)]
    [InlineData(-1, false, false)]
    public void ASwitchIsOnOnlyForExactlyOneAndSetByAnyValueButMinusOne(int? stored, bool on, bool set)
    {
        // The null row writes nothing and so covers a missing key: it reads as off and unset, just
        // like a stored -1, whereas 2 reads as off but set.
        if (stored is { } value)
        {
            LocalPreferences.Store.SetInt("MuteSounds", value);
        }

        Assert.Equal((on, set), (SettingsFacade.SoundMuted, SettingsFacade.IsSet(SettingsFacade.PlayerSettings.MuteSounds)));
    }

    [Fact]
    public void EachSwitchIsStoredUnderItsOwnName()
    {
        SettingsFacade.MusicMuted = true;
        SettingsFacade.PushNotificationsActive = true;
        SettingsFacade.PushNotificationsActive = false;

        // The push switch was turned on and then off, so 0 is a written value; had switching off
        // removed the key, the default -1 would appear. The untouched MuteSounds also reads 0 from
        // the store, yet counts as not set below.
        Assert.Equal((1, 0, 0), (LocalPreferences.Store.GetInt("MuteMusic"), LocalPreferences.Store.GetInt("PushNotificationsActive", -1),
            LocalPreferences.Store.GetInt("MuteSounds")));
        Assert.False(SettingsFacade.IsSet(SettingsFacade.PlayerSettings.MuteSounds));
    }

    [Theory]
    [InlineData("German", "German", "Hallo")]
    [InlineData("german", "English", "Hello")]
    [InlineData("Italian", "English", "Hello")]
    [InlineData("", "English", "Hello")]
    public void WritingALanguageValidatesSwitchesAndStoresIt(string written, string stored, string text)
    {
        // Starting from French makes the fallback visible: a rejected name such as "Italian" must
        // replace the earlier choice with English, not leave French in place.
        SettingsFacade.Language = "French";

        SettingsFacade.Language = written;

        Assert.Equal((stored, stored, text), (SettingsFacade.Language, LocalPreferences.Store.GetString("Language"), Localization.Get("probe")));
    }

    /// <summary>
    /// ChineseSimplified and Unknown find no code in the table and get the fallback passed as the
    /// second argument, here EN.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Hebrew, "IW")]
    [InlineData(SystemLanguage.Belarusian, "BY")]
    [InlineData(SystemLanguage.SerboCroatian, "SH")]
    [InlineData(SystemLanguage.German, "DE")]
    [InlineData(SystemLanguage.ChineseSimplified, "EN")]
    [InlineData(SystemLanguage.Unknown, "EN")]
    public void TheDeviceLanguageCodeComesFromTheTableElseTheFallback(SystemLanguage language, string code) =>
        Assert.Equal(code, LanguageHelper.Get2LetterISOCode(language, LanguageHelper.fallbackShortCode));

    [Theory]
    [InlineData("German", "German")]
    [InlineData("german", "English")]
    [InlineData("Spanish", "English")]
    [InlineData(null, "English")]
    public void OnlyAnExactTableNameIsALanguage(string? name, string expected) => Assert.Equal(expected, LanguageHelper.GetLanguage(name));
}
