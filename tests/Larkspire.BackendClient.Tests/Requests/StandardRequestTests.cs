/*
 * Covers both directions of the typed message classes. Requests are built with their setters and
 * compared with the exact JSON text they must produce, including fields that are filled in without
 * a setter call. Replies are made by wrapping parsed JSON in a response class, and their
 * properties are read back from that data. The last theory settles when a reply counts as failed
 * and in what shape its errors are exposed.
 */
namespace Larkspire.BackendClient.Tests.Requests;

public class StandardRequestTests
{
    /// <summary>
    /// Some rows expect text that the calls alone don't explain. Script data set in the initialiser
    /// still comes last, includeDisabled and storeType appear though nobody set them, and
    /// PushRegistrationRequest turns Linux into linux while DeviceAuthenticationRequest leaves it
    /// alone.
    /// </summary>
    public static TheoryData<string, Func<BackendRequest>, string> Requests => new()
    {
        {
            "device authentication",
            () => new DeviceAuthenticationRequest { ScriptData = new RequestData().AddString("timeZoneId", "Europe/Berlin") }
                .SetDeviceId("d-1").SetDeviceOS("Linux"),
            """{"requestType":"DeviceAuthenticationRequest","deviceId":"d-1","deviceOS":"Linux","scriptData":{"timeZoneId":"Europe/Berlin"}}"""
        },
        {
            "social connect flags are booleans",
            () => new SocialConnectRequest().SetAccessToken("t").SetDoNotLinkToCurrentPlayer(true).SetErrorOnSwitch(true).SetSwitchIfPossible(true),
            """{"requestType":"SocialConnectRequest","accessToken":"t","doNotLinkToCurrentPlayer":true,"errorOnSwitch":true,"switchIfPossible":true}"""
        },
        {
            "user details carry the language name",
            () => new ChangeUserDetailsRequest().SetLanguage("German"),
            """{"requestType":"ChangeUserDetailsRequest","language":"German"}"""
        },
        {
            "virtual goods leave out disabled ones by default",
            () => new ListVirtualGoodsRequest(),
            """{"requestType":"ListVirtualGoodsRequest","includeDisabled":false}"""
        },
        {
            "goods purchase names the desktop store",
            () => new BuyVirtualGoodsRequest().SetProductId("p").SetTransactionId("x").SetReceipt(new RequestData().AddString("signature", "s")),
            """{"requestType":"BuyVirtualGoodsRequest","storeType":"DesktopStandIn","productId":"p","transactionId":"x","receipt":{"signature":"s"}}"""
        },
        {
            "push registration lower-cases the system name",
            () => new PushRegistrationRequest().SetDeviceOS("Linux").SetPushId("id"),
            """{"requestType":"PushRegistrationRequest","deviceOS":"linux","pushId":"id"}"""
        },
        {
            "leaderboard page",
            () => new SocialLeaderboardDataRequest().SetLeaderboardShortCode("league").SetEntryCount(50),
            """{"requestType":"SocialLeaderboardDataRequest","leaderboardShortCode":"league","entryCount":50}"""
        },
        {
            "end session has no fields",
            () => new EndSessionRequest(),
            """{"requestType":"EndSessionRequest"}"""
        },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Standard_requests_have_their_canonical_form(string name, Func<BackendRequest> build, string expected)
    {
        // The row's name is passed as the failure message, so a failing case can be told from the
        // others.
        Assert.True(expected == build().ToJson(), name);
    }

    [Fact]
    public void Typed_replies_are_views_over_reply_data()
    {
        var goods = new ListVirtualGoodsResponse(BackendJson.Parse("""
            {"virtualGoods":[{"shortCode":"coins_1","currency2Cost":50,"maxQuantity":0,"tags":"pack","bundledGoods":[{"shortCode":"x"}],
              "propertySet":{"config":{"a":1}}}, null, 5]}
            """));
        // The list holds an object, a null and the number 5. Only the object becomes a good, so a
        // malformed entry is dropped and doesn't break the whole reply.
        var good = Assert.Single(goods.VirtualGoods!);
        Assert.Equal(("coins_1", 50L, 0L, "pack"), (good.ShortCode, good.Currency2Cost, good.MaxQuantity, good.Tags));
        Assert.Equal("x", good.BundledGoods!.Single().GetString("shortCode"));
        Assert.NotNull(good.PropertySet!.GetData("config"));

        var board = new LeaderboardDataResponse(BackendJson.Parse("""
            {"leaderboardShortCode":"league","data":[{"rank":1,"userId":"u","userName":"N","points":12.0,"logo":"logo;FF0000;00FF00"}]}
            """));
        var row = Assert.Single(board.Data!);
        // Members without a property of their own are read by name. The points arrive as 12.0 and
        // GetNumberValue returns them as the whole number 12.
        Assert.Equal((1L, "u", 12L, "logo;FF0000;00FF00"), (row.Rank, row.UserId, row.GetNumberValue("points"), row.GetStringValue("logo")));

        var bought = new BuyVirtualGoodResponse(BackendJson.Parse("""{"boughtItems":[{"shortCode":"c","quantity":2}],"currency2Added":100}"""));
        Assert.Equal(("c", 2L, 100L), (bought.BoughtItems!.Single().ShortCode, bought.BoughtItems!.Single().Quantity, bought.Currency2Added));

        var account = new AccountDetailsResponse(BackendJson.Parse("""
            {"userId":"u","currency1":1500,"location":{"latitide":1.5},"scriptData":{"minANDROIDVersion":"0.0","serverTime":5}}
            """));
        // The lookup has to use the member name exactly as the reply spells it, here latitide,
        // since names are matched as plain text.
        Assert.Equal((1500L, 1.5), (account.Currency1, account.Location!.GetDouble("latitide")));
        Assert.Equal("0.0", account.ScriptData!.GetString("minANDROIDVersion"));
        Assert.False(account.HasErrors);
    }

    /// <summary>
    /// Presence decides, not content: an empty object and even 0 count as errors, while null and a
    /// missing member don't. An error that is an object is exposed as it is; any other value is
    /// wrapped, so "text" becomes {"error":"text"} and Errors can always be read as an object.
    /// </summary>
    [Theory]
    [InlineData("""{"error":{}}""", true, "{}")]
    [InlineData("""{"error":{"authentication":"NOTAUTHORIZED"}}""", true, """{"authentication":"NOTAUTHORIZED"}""")]
    [InlineData("""{"error":"text"}""", true, """{"error":"text"}""")]
    [InlineData("""{"error":0}""", true, """{"error":0}""")]
    [InlineData("""{"error":null}""", false, null)]
    [InlineData("""{}""", false, null)]
    public void A_reply_has_errors_whenever_its_error_member_is_present_and_not_null(string text, bool hasErrors, string? errors)
    {
        var response = new BackendResponse(BackendJson.Parse(text));

        Assert.Equal(hasErrors, response.HasErrors);
        Assert.Equal(errors, response.Errors?.ToJson());
    }
}
