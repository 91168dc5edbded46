using System.Globalization;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Services.RemoteConfig;

namespace SushiFocus.Game.Tests.Services.RemoteConfig;

public sealed class RemoteConfigValueTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    public RemoteConfigValueTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    // Each case gets its own key: a bad text is reported once per key and text.
    private static RemoteConfigValue Remote(string? text, string? fallback) =>
        new($"Key{Guid.NewGuid():N}", text, fallback, RemoteConfigValueSource.Remote);

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("t", true)]
    [InlineData("Yes", true)]
    [InlineData("y", true)]
    [InlineData("ON", true)]
    [InlineData(" true ", true)]
    [InlineData("0", false)]
    [InlineData("false", false)]
    [InlineData("F", false)]
    [InlineData("no", false)]
    [InlineData("N", false)]
    [InlineData("Off", false)]
    [InlineData("", false)]
    public void Boolean_texts_convert_without_a_warning(string text, bool expected)
    {
        // The fallback is the opposite, so a text that was not understood shows.
        var value = Remote(text, expected ? "false" : "true");

        Assert.Equal(expected, value.BooleanValue);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("10", 10L)]
    [InlineData("-3", -3L)]
    [InlineData("+7", 7L)]
    [InlineData(" 42 ", 42L)]
    [InlineData("10.0", 10L)]
    [InlineData("1e3", 1000L)]
    [InlineData("9223372036854775807", long.MaxValue)]
    public void Whole_number_texts_convert_without_a_warning(string text, long expected)
    {
        var value = Remote(text, "-1");

        Assert.Equal(expected, value.LongValue);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("10.5", "200", 200L)]
    [InlineData("abc", "200", 200L)]
    [InlineData("", "200", 200L)]
    [InlineData("1,000", "5", 5L)]
    [InlineData("99999999999999999999", "5", 5L)]
    [InlineData("x", "y", 0L)]
    [InlineData("x", null, 0L)]
    public void Unparsable_numbers_fall_back_to_the_default_with_a_warning(string text, string? fallback, long expected)
    {
        var value = Remote(text, fallback);

        Assert.Equal(expected, value.LongValue);
        Assert.True(log.Contains(LogLevel.Warning, $"'{value.Key}' = '{text}' is not a whole number"));
    }

    [Theory]
    [InlineData("maybe", "true", true)]
    [InlineData("2", "yes", true)]
    [InlineData("maybe", null, false)]
    public void Unparsable_booleans_fall_back_to_the_default_with_a_warning(string text, string? fallback, bool expected)
    {
        var value = Remote(text, fallback);

        Assert.Equal(expected, value.BooleanValue);
        Assert.True(log.Contains(LogLevel.Warning, $"'{value.Key}' = '{text}' is not a boolean"));
    }

    [Fact]
    public void A_bad_text_is_reported_once_however_often_it_is_read()
    {
        var value = Remote("lots", "3");

        for (var i = 0; i < 5; i++) Assert.Equal(3L, value.LongValue);

        Assert.Single(log.Entries, e => e.Message.Contains(value.Key, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("abc", "def", "abc")]
    [InlineData(null, "def", "def")]
    [InlineData(null, null, "")]
    public void The_text_reading_prefers_the_value_then_the_default(string? text, string? fallback, string expected) =>
        Assert.Equal(expected, Remote(text, fallback).StringValue);

    [Fact]
    public void Numbers_read_the_same_under_a_culture_with_a_decimal_comma()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(10L, Remote("10.0", "0").LongValue);
            Assert.Equal(0L, Remote("10,0", "0").LongValue);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
