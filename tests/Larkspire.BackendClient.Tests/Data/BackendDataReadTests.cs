namespace Larkspire.BackendClient.Tests.Data;

public class BackendDataReadTests
{
    public static TheoryData<string, object?, string, object?> Reads => new()
    {
        // stored value, read, expected (null means "nothing")
        { "double 2.5 to int ties to even", 2.5, "int", 2 },
        { "double 3.5 to int ties to even", 3.5, "int", 4 },
        { "double -2.5 to int ties to even", -2.5, "int", -2 },
        { "double 2.5 to long ties to even", 2.5, "long", 2L },
        { "double 2.6 to long", 2.6, "long", 3L },
        { "long as int", 42L, "int", 42 },
        { "float as int", 7.5f, "int", 8 },
        { "long as double", 42L, "double", 42.0 },
        { "float as double", 0.5f, "double", 0.5 },
        { "int as float", 3, "float", 3f },
        { "double as float", 0.1, "float", 0.1f },
        { "text number as int", "3", "int", null },
        { "text number as double", "3", "double", null },
        { "boolean as int", true, "int", null },
        { "true as boolean", true, "bool", true },
        { "one as boolean", 1.0, "bool", null },
        { "zero as boolean", 0.0, "bool", null },
        { "number as text", 5.0, "string", null },
        { "text as text", "5", "string", "5" },
        { "null as text", null, "string", null },
        { "date text", "2024-02-29T13:45Z", "date", new DateTime(2024, 2, 29, 13, 45, 0, DateTimeKind.Utc) },
        { "date with seconds", "2024-02-29T13:45:10Z", "date", null },
        { "date without zone", "2024-02-29T13:45", "date", null },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Typed_reads_follow_the_conversion_table(string name, object? stored, string read, object? expected)
    {
        var data = new RequestData();
        Store(data, "v", stored);

        var actual = Read(data, "v", read);

        Assert.True(Equals(expected, actual), $"{name}: expected {expected ?? "nothing"}, got {actual ?? "nothing"}");
        if (actual is DateTime date)
        {
            Assert.Equal(DateTimeKind.Utc, date.Kind);
        }
    }

    [Theory]
    [InlineData("int", 1e20)]
    [InlineData("long", 1e20)]
    [InlineData("int", 2147483648.0)]
    [InlineData("long", 9223372036854775808.0)]
    [InlineData("int", double.NaN)]
    public void Reads_out_of_range_throw_overflow(string read, double stored)
    {
        var data = new RequestData().AddNumber("v", stored);

        Assert.Throws<OverflowException>(() => Read(data, "v", read));
    }

    [Theory]
    [InlineData("string")]
    [InlineData("int")]
    [InlineData("data")]
    [InlineData("dataList")]
    [InlineData("stringList")]
    public void Present_null_and_missing_both_read_as_nothing_but_differ_in_contains(string read)
    {
        var data = BackendJson.Parse("""{"present":null}""");

        Assert.Null(Read(data, "present", read));
        Assert.Null(Read(data, "missing", read));
        Assert.True(data.ContainsKey("present"));
        Assert.False(data.ContainsKey("missing"));
    }

    [Fact]
    public void Lists_skip_nulls_and_other_kinds_and_convert_numbers()
    {
        var data = BackendJson.Parse("""
            {"mixed":[1, 2.5, null, "3", true, {"a":1}, [1], 4e0, 3.5],
             "objects":[{"a":1}, null, 5, {"b":2}],
             "slots":[1700000000000, null, 9007199254740991, "x"]}
            """);

        Assert.Equal(["3"], data.GetStringList("mixed"));
        Assert.Equal([1, 2, 4, 4], data.GetIntList("mixed"));
        Assert.Equal([1f, 2.5f, 4f, 3.5f], data.GetFloatList("mixed"));
        Assert.Equal([1700000000000L, 9007199254740991L], data.GetLongList("slots"));
        var objects = data.GetDataList("objects")!;
        Assert.Equal([1, 2], objects.Select(o => o.GetInt("a") ?? o.GetInt("b")!.Value));
        Assert.Empty(data.GetDataList("slots")!);
        Assert.Equal([5], data.GetIntList("objects"));
    }

    [Fact]
    public void Lists_built_in_code_read_and_write_like_parsed_ones()
    {
        var data = new RequestData()
            .AddObjectList("objects", [new RequestData().AddNumber("a", 1), null])
            .AddStringList("texts", ["x", null])
            .AddNumberList("ints", [1, 2])
            .AddNumberList("longs", [1_700_000_000_000L])
            .AddNumberList("floats", [0.5f]);

        Assert.Single(data.GetDataList("objects")!);
        Assert.Equal(["x"], data.GetStringList("texts"));
        Assert.Equal([1, 2], data.GetIntList("ints"));
        Assert.Equal([1_700_000_000_000L], data.GetLongList("longs"));
        Assert.Equal([0.5f], data.GetFloatList("floats"));
        Assert.Equal(data.ToJson(), BackendJson.Parse(data.ToJson()).ToJson());
        Assert.Equal("""{"objects":[{"a":1},null],"texts":["x",null],"ints":[1,2],"longs":[1700000000000],"floats":[0.5]}""", data.ToJson());
    }

    [Fact]
    public void A_value_that_is_not_a_list_reads_as_no_list()
    {
        var data = BackendJson.Parse("""{"n":5,"o":{"a":1}}""");

        Assert.Null(data.GetDataList("n"));
        Assert.Null(data.GetIntList("o"));
        Assert.Null(data.GetData("n"));
    }

    [Fact]
    public void A_nested_object_is_handed_out_over_the_same_map_and_a_stored_object_unchanged()
    {
        var inner = new RequestData().AddNumber("x", 1);
        var data = new RequestData().AddObject("inner", inner);
        var parsed = BackendJson.Parse("""{"inner":{"x":1}}""");

        Assert.Same(inner, data.GetData("inner"));
        Assert.Same(parsed.GetData("inner")!.BaseData, parsed.GetData("inner")!.BaseData);
    }

    [Fact]
    public void Parsed_numbers_are_doubles_and_kinds_are_kept_as_parsed()
    {
        var data = BackendJson.Parse("""{"n":5,"t":"5","b":true}""");

        Assert.IsType<double>(data["n"]);
        Assert.IsType<string>(data["t"]);
        Assert.NotEqual(data["t"], data["n"]);
        Assert.IsType<bool>(data["b"]);
    }

    private static void Store(RequestData data, string key, object? value)
    {
        switch (value)
        {
            case null: data.AddNull(key); break;
            case string text: data.AddString(key, text); break;
            case bool flag: data.AddBoolean(key, flag); break;
            case int number: data.AddNumber(key, number); break;
            case long number: data.AddNumber(key, number); break;
            case float number: data.AddNumber(key, number); break;
            case double number: data.AddNumber(key, number); break;
            default: throw new ArgumentException(value.GetType().Name);
        }
    }

    private static object? Read(BackendData data, string key, string read) => read switch
    {
        "int" => data.GetInt(key),
        "long" => data.GetLong(key),
        "float" => data.GetFloat(key),
        "double" => data.GetDouble(key),
        "bool" => data.GetBoolean(key),
        "string" => data.GetString(key),
        "date" => data.GetDate(key),
        "data" => data.GetData(key),
        "dataList" => data.GetDataList(key),
        "stringList" => data.GetStringList(key),
        _ => throw new ArgumentException(read),
    };
}
