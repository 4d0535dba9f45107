/*
 * Checks that a LogEventRequest turns into one fixed JSON text, which depends on its event key,
 * attributes and script data and on nothing else. The table of builders feeds a theory that runs
 * each one under several cultures through InCulture and compares the result with a literal. The
 * remaining tests cover the edges of that text: transport settings stay out of it, a changed
 * attribute shows in it, and names the format uses itself are refused as attributes.
 */
using System.Globalization;

namespace Larkspire.BackendClient.Tests.Json;

public class CanonicalTextTests
{
    /// <summary>
    /// Each row holds a builder, not a finished request, so the theory can build a new request for
    /// every culture. The expected order is requestType, eventKey, the attributes in the order they
    /// were first set, then scriptData, whatever the order of the calls.
    /// </summary>
    public static TheoryData<string, Func<LogEventRequest>, string> Texts => new()
    {
        {
            "attributes in set order",
            () => new LogEventRequest("buyBuilding").SetEventAttribute("itemId", "b1").SetEventAttribute("level", 2L),
            """{"requestType":"LogEventRequest","eventKey":"buyBuilding","itemId":"b1","level":2}"""
        },
        {
            "a re-set attribute keeps its first place",
            () => new LogEventRequest("e").SetEventAttribute("a", 1L).SetEventAttribute("b", 2L).SetEventAttribute("a", 3L),
            """{"requestType":"LogEventRequest","eventKey":"e","a":3,"b":2}"""
        },
        {
            "a null text attribute is sent as null",
            () => new LogEventRequest("createFriendlyMatch").SetEventAttribute("opponentPlayerId", (string?)null),
            """{"requestType":"LogEventRequest","eventKey":"createFriendlyMatch","opponentPlayerId":null}"""
        },
        {
            "a key set after an attribute still leads",
            () => new LogEventRequest().SetEventAttribute("a", 1L).SetEventKey("late"),
            """{"requestType":"LogEventRequest","eventKey":"late","a":1}"""
        },
        {
            "object attribute with float, integral double, near-limit long and nulls",
            () => new LogEventRequest("e").SetEventAttribute("o", new RequestData()
                .AddNumber("f", 0.1f)
                .AddNumber("d", 12.0)
                .AddNumber("fraction", -1234.5678)
                .AddNumber("big", 9007199254740991L)
                .AddNumber("huge", 1e21)
                .AddString("firstSeenAt", null)
                .AddObject("nested", null)),
            """{"requestType":"LogEventRequest","eventKey":"e","o":{"f":0.1,"d":12,"fraction":-1234.5678,"big":9007199254740991,"huge":1E+21,"firstSeenAt":null,"nested":null}}"""
        },
        {
            "script data comes last",
            () => new LogEventRequest("e") { ScriptData = new RequestData().AddString("timeZoneId", "Europe/Berlin") }
                .SetEventAttribute("x", 1L),
            """{"requestType":"LogEventRequest","eventKey":"e","x":1,"scriptData":{"timeZoneId":"Europe/Berlin"}}"""
        },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Canonical_text_is_the_same_under_every_culture(string name, Func<LogEventRequest> build, string expected)
    {
        // The cultures differ in how they format numbers and change case. Under de-DE, for
        // example, culture-bound formatting would give -1234,5678 where the table expects
        // -1234.5678.
        foreach (var culture in new[] { "", "de-DE", "tr-TR", "ar-SA" })
        {
            // Building happens inside the culture too, so a number turned into text while it is
            // being added would be caught as well as one formatted in ToJson.
            var text = InCulture(culture, () => build().ToJson());
            Assert.True(expected == text, $"{name} under '{culture}': {text}");
        }
    }

    [Fact]
    public void Transport_fields_are_not_part_of_the_text()
    {
        var plain = new LogEventRequest("e").SetEventAttribute("a", 1L);
        var dressed = new LogEventRequest("e").SetEventAttribute("a", 1L);
        // These two properties are the only difference between the requests, so equal texts show
        // that neither is written.
        dressed.MaxResponseTimeMs = 100;
        dressed.Durable = true;

        Assert.Equal(plain.ToJson(), dressed.ToJson());
    }

    /// <summary>
    /// The first row changes only the value and the second only the key, so each must reach the
    /// text by itself.
    /// </summary>
    [Theory]
    [InlineData("a", 1L, "a", 2L)]
    [InlineData("a", 1L, "b", 1L)]
    public void Any_attribute_difference_changes_the_text(string key1, long value1, string key2, long value2)
    {
        var first = new LogEventRequest("e").SetEventAttribute(key1, value1);
        var second = new LogEventRequest("e").SetEventAttribute(key2, value2);

        Assert.NotEqual(first.ToJson(), second.ToJson());
    }

    [Theory]
    [InlineData("requestType")]
    [InlineData("scriptData")]
    [InlineData("eventKey")]
    public void Reserved_names_cannot_be_attributes(string name)
    {
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => new LogEventRequest("e").SetEventAttribute(name, "x"));
    }

    private static T InCulture<T>(string name, Func<T> action)
    {
        // The culture is restored in the finally block even when the action throws, so a failing
        // case can't leave its culture behind for later code on this thread.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(name);
        try
        {
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
