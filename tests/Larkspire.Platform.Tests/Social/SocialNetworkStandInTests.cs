using Larkspire.Platform.Common;
using Larkspire.Platform.Social;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Social;

public sealed class SocialNetworkStandInTests : IDisposable
{
    private static readonly string[] Scope = ["email", "user_friends"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the engine, switches and
    /// login state start afresh and no case depends on another.
    /// </summary>
    private readonly StandInFixture fixture = new();
    private readonly SocialNetworkStandIn social;

    public SocialNetworkStandInTests()
    {
        social = new SocialNetworkStandIn(fixture.Environment);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Queues the answer before the call so that the prompt finds it, then proves the timing: the
    /// result must still be null when the call returns and must be set after exactly one frame. Use
    /// it only where a prompt is expected, since an answer nobody asks for stays in the queue.
    /// </summary>
    private SocialLoginResult LogIn(PromptAnswer answer)
    {
        fixture.Prompts.Enqueue(answer);
        SocialLoginResult? result = null;
        social.LogInWithReadPermissions(Scope, r => result = r);
        Assert.Null(result);
        fixture.RunFrame();
        Assert.NotNull(result);
        return result;
    }

    /// <summary>
    /// Columns are the choice, the permissions ticked, the cancelled flag, the error text and the
    /// permissions granted. A null tick list grants everything asked for, so the first row yields
    /// both entries of Scope, while ticking only user_friends yields that one. The prompt's text
    /// becomes the error in the failing row; cancelling sets the flag and leaves the error empty.
    /// </summary>
    public static TheoryData<string, string[]?, bool, string, string[]> LoginCases() => new()
    {
        { SocialNetworkStandIn.LogIn, null, false, "", ["email", "user_friends"] },
        { SocialNetworkStandIn.LogIn, ["user_friends"], false, "", ["user_friends"] },
        { SocialNetworkStandIn.Cancel, null, true, "", [] },
        { SocialNetworkStandIn.Fail, null, false, "no network today", [] },
    };

    [Theory]
    [MemberData(nameof(LoginCases))]
    public void Login_answers_give_the_result_fields_and_current_token(string choice, string[]? ticked, bool cancelled, string error,
        string[] permissions)
    {
        var result = LogIn(new PromptAnswer(choice, ticked?.ToHashSet(), error));

        Assert.Equal(cancelled, result.Cancelled);
        Assert.Equal(error, result.Error);
        Assert.Equal(permissions.Length > 0, social.IsLoggedIn);
        if (permissions.Length == 0)
        {
            Assert.Null(result.AccessToken);
            Assert.Null(social.CurrentAccessToken);
            return;
        }

        var token = Assert.IsType<SocialAccessToken>(social.CurrentAccessToken);
        Assert.Same(token, result.AccessToken);
        Assert.Equal(permissions, token.Permissions);
        // Equality of DateTime values compares ticks and ignores the kind, so the next assertion
        // would also pass for a local or unspecified time; the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, token.ExpirationTime.Kind);
        Assert.Equal(StandInFixture.Start.UtcDateTime + SocialNetworkStandIn.TokenLifetime, token.ExpirationTime);
        Assert.Equal(SocialProfile.TestProfile.Id, token.UserId);
    }

    /// <summary>
    /// Login succeeds in both rows; what differs is whether email was ticked. Without it the
    /// request still completes, but with an error text and no email entry in the result.
    /// </summary>
    [Theory]
    [InlineData(new[] { "email", "user_friends" }, "", true)]
    [InlineData(new[] { "user_friends" }, "The e-mail permission was not granted.", false)]
    public void The_email_graph_request_needs_the_email_permission(string[] ticked, string error, bool hasEmail)
    {
        LogIn(new PromptAnswer(SocialNetworkStandIn.LogIn, ticked.ToHashSet()));
        SocialGraphResult? result = null;

        social.Api("/me?fields=email", SocialHttpMethod.Get, r => result = r);
        Assert.Null(result);
        fixture.RunFrame();

        Assert.NotNull(result);
        Assert.Equal(error, result.Error);
        Assert.Equal(hasEmail, result.Result.ContainsKey("email"));
        if (hasEmail)
        {
            Assert.Equal(SocialProfile.TestProfile.Email, result.Result["email"]);
            Assert.Equal(SocialProfile.TestProfile.Id, result.Result["id"]);
        }
    }

    [Theory]
    [InlineData("/me?fields=email", SocialHttpMethod.Get, true, false)]
    [InlineData("/me/friends", SocialHttpMethod.Get, false, true)]
    [InlineData("/me?fields=email", SocialHttpMethod.Post, false, true)]
    public void Other_graph_requests_and_the_error_switch_give_an_error_text(string path, SocialHttpMethod method, bool forceError,
        bool loggedIn)
    {
        // The rows for the friends path and the Post method log in first, so their error comes
        // from the path or the method and not from a missing token. The remaining row turns the
        // error switch on with nobody logged in.
        if (loggedIn)
        {
            LogIn(new PromptAnswer(SocialNetworkStandIn.LogIn));
        }

        fixture.Switches.Set(SocialNetworkStandIn.GraphErrorSwitch, forceError);
        SocialGraphResult? result = null;
        social.Api(path, method, r => result = r);
        fixture.RunFrame();

        Assert.NotEqual("", result!.Error);
        Assert.Empty(result.Result);
    }

    /// <summary>
    /// A sent invite returns two entries, didComplete and to. Cancelling returns no entries and no
    /// error, so a caller must tell it from success by the empty result; failing returns only the
    /// text.
    /// </summary>
    [Theory]
    [InlineData(SocialNetworkStandIn.Send, "", 2)]
    [InlineData(SocialNetworkStandIn.Cancel, "", 0)]
    [InlineData(SocialNetworkStandIn.Fail, "no friends today", 0)]
    public void Invite_answers_give_data_neither_or_an_error(string choice, string error, int entries)
    {
        fixture.Prompts.Enqueue(new PromptAnswer(choice, Text: error));
        SocialAppInviteResult? result = null;

        social.AppInvite("https://invite.example.test/larkspire", null, r => result = r);
        Assert.Null(result);
        fixture.RunFrame();

        Assert.NotNull(result);
        Assert.Equal(error, result.Error);
        Assert.Equal(entries, result.Result.Count);
        if (entries > 0)
        {
            Assert.Equal(true, result.Result["didComplete"]);
            Assert.Equal(SocialProfile.TestProfile.Friends, (List<string>)result.Result["to"]!);
        }
    }

    [Theory]
    [InlineData("http://invite.example.test/larkspire")]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    public void An_invite_without_an_https_app_link_fails(string link)
    {
        SocialAppInviteResult? result = null;

        social.AppInvite(link, null, r => result = r);
        fixture.RunFrame();

        Assert.NotEqual("", result!.Error);
        // An empty prompt history shows that the link is refused before the player is asked
        // anything.
        Assert.Empty(fixture.Prompts.Seen);
    }

    /// <summary>
    /// The completion callback runs once in both rows, even when the switch makes initialisation
    /// fail. Callers therefore learn the outcome from IsInitialized and not from the callback
    /// having run.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Init_completes_in_a_later_frame_and_the_switch_leaves_it_uninitialised(bool initFails, bool initialised)
    {
        fixture.Switches.Set(SocialNetworkStandIn.InitFailsSwitch, initFails);
        var completed = 0;

        social.Init(() => completed++, _ => { });
        Assert.Equal(0, completed);
        fixture.RunFrame();

        Assert.Equal(1, completed);
        Assert.Equal(initialised, social.IsInitialized);
    }

    [Fact]
    public void Logout_clears_the_token_and_keeps_the_profile_file()
    {
        LogIn(new PromptAnswer(SocialNetworkStandIn.LogIn));

        social.LogOut();

        Assert.False(social.IsLoggedIn);
        Assert.Null(social.CurrentAccessToken);
        Assert.True(File.Exists(Path.Combine(fixture.DataFolder, "standins", "social", "profile.json")));
    }

    [Fact]
    public void A_login_answer_switch_answers_without_a_prompt_in_a_later_frame()
    {
        // The two switches replace the prompt's choice and its ticked permissions. No answer is
        // queued here, which is why the LogIn helper is not used, yet the result still waits for
        // the next frame.
        fixture.Switches.Set(SocialNetworkStandIn.LoginAnswerSwitch, SocialNetworkStandIn.LogIn);
        fixture.Switches.Set(SocialNetworkStandIn.PermissionsSwitch, "user_friends");
        SocialLoginResult? result = null;

        social.LogInWithReadPermissions(Scope, r => result = r);
        Assert.Null(result);
        fixture.RunFrame();

        Assert.Empty(fixture.Prompts.Seen);
        Assert.Equal(["user_friends"], result!.AccessToken!.Permissions);
    }

    [Fact]
    public void An_answer_switch_that_names_no_answer_leaves_the_choice_to_the_prompt()
    {
        fixture.Switches.Set(SocialNetworkStandIn.LoginAnswerSwitch, "always");

        var result = LogIn(new PromptAnswer(SocialNetworkStandIn.Cancel));

        Assert.Single(fixture.Prompts.Seen);
        Assert.True(result.Cancelled);
    }

    [Fact]
    public void The_token_never_appears_in_the_journal()
    {
        var token = LogIn(new PromptAnswer(SocialNetworkStandIn.LogIn)).AccessToken!.TokenString;
        social.Api("/me?fields=email", SocialHttpMethod.Get, _ => { });
        fixture.RunFrame();

        Assert.DoesNotContain(token, File.ReadAllText(fixture.Journal.FilePath));
        // The signature part is searched for by itself, because a journal line holding only that
        // half would pass the check for the whole token.
        Assert.DoesNotContain(token.Split('.')[1], File.ReadAllText(fixture.Journal.FilePath));
    }
}
