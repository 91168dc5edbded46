/*
 * Checks the Json wrapper: which members are written and under what names, when the callback hooks
 * run, and how bad text is handled. Small nested types each show one kind of member. TryFromJson
 * reports failure through its result and error text, while FromJson logs it and returns the
 * default.
 */
using System.Text.Json.Serialization;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Serialization;

namespace SushiFocus.Engine.Tests.Serialization;

public sealed class JsonTests
{
    public sealed record Answer
    {
        /// <summary>
        /// Lower case on purpose: the member name is used as the JSON key unchanged.
        /// </summary>
        public List<bool> target = new();
    }

    public sealed class Mixed
    {
        public int count;
        public string Title { get; set; } = "";
        public float[] weights = [];

        [JsonInclude]
        private int secret = 3;

        /// <summary>
        /// Has no setter, so it is written but cannot be read back; the value returns through the
        /// private field.
        /// </summary>
        public int Secret => secret;

        public void SetSecret(int value) => secret = value;
    }

    /// <summary>Keeps a set in a list on disk and rebuilds the set on reading.</summary>
    public sealed class Hooked : IJsonCallbacks
    {
        [JsonIgnore]
        public HashSet<string> Names { get; } = new();

        [JsonIgnore]
        public List<string> Calls { get; } = new();

        public List<string> names = new();

        public void OnBeforeSerialize()
        {
            // Records the size before the list is refilled, which shows whether the hook ran ahead
            // of the writing.
            Calls.Add($"before:{names.Count}");
            // A set has no promised order, so sorting keeps the text the same from one save to the
            // next.
            names = Names.Order(StringComparer.Ordinal).ToList();
        }

        public void OnAfterDeserialize()
        {
            Calls.Add($"after:{names.Count}");
            Names.UnionWith(names);
        }
    }

    [Theory]
    [InlineData(new[] { true, false, true }, "{\"target\":[true,false,true]}")]
    [InlineData(new bool[0], "{\"target\":[]}")]
    public void Public_fields_are_written_compactly_under_their_own_names(bool[] target, string expected)
    {
        Assert.Equal(expected, Json.ToJson(new Answer { target = target.ToList() }));
    }

    [Fact]
    public void Fields_properties_and_included_private_fields_round_trip()
    {
        var original = new Mixed { count = 2, Title = "maguro", weights = [0.1f, 2.5f] };
        original.SetSecret(9);
        var text = Json.ToJson(original);
        // Properties come before fields, and 9 appears twice: once from the Secret property and
        // once from the included field.
        Assert.Equal("{\"Title\":\"maguro\",\"Secret\":9,\"count\":2,\"weights\":[0.1,2.5],\"secret\":9}", text);
        var back = Json.FromJson<Mixed>(text);
        Assert.NotNull(back);
        Assert.Equal((2, "maguro", 9), (back.count, back.Title, back.Secret));
        Assert.Equal(original.weights, back.weights);
    }

    [Fact]
    public void Hooks_run_before_writing_and_after_reading()
    {
        var saved = new Hooked();
        saved.Names.UnionWith(["tamago", "ebi"]);
        var text = Json.ToJson(saved);
        Assert.Equal("{\"names\":[\"ebi\",\"tamago\"]}", text);
        // The list was still empty when the hook began, yet the text holds both names, so writing
        // came after it.
        Assert.Equal(["before:0"], saved.Calls);

        Assert.True(Json.TryFromJson<Hooked>(text, out var loaded, out _));
        // Two names were already in the list, so this hook runs once the fields are filled. Calls
        // is not stored, so the loaded object starts its own.
        Assert.Equal(["after:2"], loaded.Calls);
        Assert.True(loaded.Names.SetEquals(["ebi", "tamago"]));
    }

    /// <summary>
    /// Covers broken syntax as well as valid JSON of the wrong shape. The text "null" parses, but
    /// it gives no object and so counts as a failure too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"target\":[true,")]
    [InlineData("{\"target\":\"yes\"}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("not json at all")]
    public void Malformed_text_is_reported_not_thrown(string text)
    {
        Assert.False(Json.TryFromJson<Answer>(text, out var value, out var error));
        Assert.Null(value);
        Assert.NotEqual("", error);
    }

    [Fact]
    public void From_json_logs_malformed_text_and_gives_the_default()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Assert.Null(Json.FromJson<Answer>("{\"target\":[tru"));
            // The entry must name the target type, so a reader of the log can tell which data was
            // bad.
            Assert.True(log.Contains(LogLevel.Error, nameof(Answer)));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
