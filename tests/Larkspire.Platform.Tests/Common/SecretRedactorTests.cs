/*
 * Covers the two ways a secret is kept out of text: by key name, through the static IsSecretKey,
 * and by value, once Register has told a redactor which string to hide. The last two tests each
 * build their own redactor, so nothing registered in one carries over to the other. RedactText is
 * checked on a flat string and RedactValue on nested maps and lists.
 */
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Tests.Common;

public class SecretRedactorTests
{
    /// <summary>
    /// Whole words decide: sessionToken and auth_token contain the word token, while tokenizer and
    /// tokens merely start with it. Case does not matter, and an empty key is not secret.
    /// </summary>
    [Theory]
    [InlineData("token", true)]
    [InlineData("sessionToken", true)]
    [InlineData("TokenString", true)]
    [InlineData("auth_token", true)]
    [InlineData("Authorization", true)]
    [InlineData("receiptSignature", true)]
    [InlineData("clientSecret", true)]
    [InlineData("PASSWORD", true)]
    [InlineData("tokenizer", false)]
    [InlineData("passwordless", false)]
    [InlineData("tokens", false)]
    [InlineData("secretary", false)]
    [InlineData("name", false)]
    [InlineData("", false)]
    public void Keys_that_name_a_secret_are_recognised_by_whole_words(string key, bool secret)
    {
        Assert.Equal(secret, SecretRedactor.IsSecretKey(key));
    }

    [Fact]
    public void A_registered_secret_is_masked_wherever_it_appears_inside_a_text()
    {
        var redactor = new SecretRedactor();
        redactor.Register("abc.def-123456789");

        var text = redactor.RedactText("bearer abc.def-123456789 was used twice: abc.def-123456789");

        Assert.DoesNotContain("abc.def-123456789", text);
        Assert.Equal($"bearer {SecretRedactor.Mask("abc.def-123456789")} was used twice: {SecretRedactor.Mask("abc.def-123456789")}", text);
        // Only eight hex digits are shown, and equal secrets give equal masks, so uses can still
        // be matched up.
        Assert.Matches("^sha256:[0-9a-f]{8}$", SecretRedactor.Mask("abc.def-123456789"));
    }

    [Fact]
    public void Nested_maps_and_lists_are_redacted_by_key_and_by_value()
    {
        var redactor = new SecretRedactor();
        redactor.Register("registered-secret-value");
        // hunter22 and the signature are not registered, so their keys must hide them; the list
        // entry has a harmless key, so its value must.
        var value = new Dictionary<string, object?>
        {
            ["password"] = "hunter22",
            ["tokenizer"] = "plain words",
            ["list"] = new List<object?> { "registered-secret-value", 5 },
            ["inner"] = new Dictionary<string, string> { ["signature"] = "c2lnbmF0dXJl" },
        };

        var redacted = JsonValues.ToNode(redactor.RedactValue(value))!.ToJsonString();

        Assert.DoesNotContain("hunter22", redacted);
        Assert.DoesNotContain("registered-secret-value", redacted);
        Assert.DoesNotContain("c2lnbmF0dXJl", redacted);
        Assert.Contains("plain words", redacted);
        Assert.Contains("5", redacted);
    }
}
