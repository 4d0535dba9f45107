/*
 * Checks the LetterUtil lookups over letters built in memory: unread counts, the search for an ads
 * letter, and finding an entity by key, by name or by type. The Letter helper builds the entity
 * dictionary, and LogCapture shows which failed lookups write an error and which stay silent.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;

namespace Larkspire.Game.Tests.util;

public class LetterUtilTests
{
    /// <summary>
    /// Keys must differ within one call, since ToDictionary throws on a duplicate. The cast to a
    /// nullable value lets a test add a null entry later.
    /// </summary>
    private static LetterVO Letter(params (string Key, EntityType Type, object? Entity)[] entities) => new()
    {
        letterType = LetterType.InfoLetter,
        entities = entities.ToDictionary(e => e.Key, e => (LetterEntityVO?)new LetterEntityVO { entityType = e.Type, entity = e.Entity }),
    };

    [Fact]
    public void CountsUnreadLettersAndFindsTheAdsLetter()
    {
        var letters = new List<LetterVO>
        {
            new() { read = true },
            new() { read = false },
            new() { read = false, letterType = LetterType.ShopToRemoveAds },
        };

        // The ads letter is unread as well, so it counts here too.
        Assert.Equal(2, LetterUtil.GetUnreadCount(letters));
        Assert.True(LetterUtil.HasAdsLetter(letters));
        Assert.Equal(0, LetterUtil.GetUnreadCount([]));
        Assert.False(LetterUtil.HasAdsLetter(null));
        // Pins the numeric values, so inserting or reordering enum members before them fails the
        // test.
        Assert.Equal(74, (int)LetterType.ShopToRemoveAds);
        Assert.Equal(90, (int)LetterType.VipStatusLost);
    }

    [Fact]
    public void FindsAnEntityByKeyOfTheAskedType()
    {
        var player = new PlayerVO();
        var letter = Letter(("myPlayer", EntityType.Player, player));

        // The enum member finds the entry stored under its name as a string. A missing key, a
        // letter without entities and a null letter give null instead of throwing.
        Assert.Same(player, LetterUtil.GetEntityByKey<PlayerVO>(letter, EntityKeys.myPlayer));
        Assert.Null(LetterUtil.GetEntityByName<PlayerVO>(letter, "missing"));
        Assert.Null(LetterUtil.GetEntityByName<PlayerVO>(new LetterVO(), "myPlayer"));
        Assert.Null(LetterUtil.GetEntityByName<PlayerVO>(null, "myPlayer"));
    }

    [Fact]
    public void AnEntityOfAnotherTypeIsLoggedAndReadAsNone()
    {
        var letter = Letter(("myClub", EntityType.Club, new PlayerVO()));
        using var log = new LogCapture();

        // The object's own class decides, not the declared Club: a PlayerVO cannot be read as a
        // MatchVO.
        Assert.Null(LetterUtil.GetEntityByKey<MatchVO>(letter, EntityKeys.myClub));

        Assert.Equal(["Cannot convert entity PlayerVO to MatchVO"], log.At(GameLogLevel.Error));
    }

    [Fact]
    public void FindsTheFirstEntityOfATypeSilently()
    {
        var first = new PlayerVO();
        var letter = Letter(("a", EntityType.System, null), ("b", EntityType.Player, first), ("c", EntityType.Player, new PlayerVO()));
        // A null entry must not break the search; looking for League finds no match and so has to
        // pass over it.
        letter.entities!["d"] = null;
        using var log = new LogCapture();

        Assert.Same(first, LetterUtil.GetEntityByType<PlayerVO>(letter, EntityType.Player));
        // A player entry exists but holds another class. Unlike the lookup by key, this gives null
        // without logging an error.
        Assert.Null(LetterUtil.GetEntityByType<MatchVO>(letter, EntityType.Player));
        Assert.Null(LetterUtil.GetEntityByType<PlayerVO>(letter, EntityType.League));
        Assert.Empty(log.Messages);
    }
}
