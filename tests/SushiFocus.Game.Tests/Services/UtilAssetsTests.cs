/*
 * Checks the Util helpers that pick a sky by the time of day and load sprites, along with the look
 * of the shipped skies. AtUtc builds a host whose clock stands at a chosen hour, and
 * Util.TimeChangeSkybox then leaves its choice in RenderSettings.Sky. The sprite tests use a
 * temporary resource folder instead, which must be filled before the host starts on it.
 */
using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Tests.Assets;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class UtilAssetsTests
{
    /// <summary>
    /// The rows sit on both sides of each change: day runs from 5 to 14, evening from 15 to 19, and
    /// night covers the rest, across midnight.
    /// </summary>
    [Theory]
    [InlineData(0, "Night")]
    [InlineData(4, "Night")]
    [InlineData(5, "Day")]
    [InlineData(14, "Day")]
    [InlineData(15, "Evening")]
    [InlineData(19, "Evening")]
    [InlineData(20, "Night")]
    [InlineData(23, "Night")]
    public void The_sky_follows_the_local_hour(int hour, string sky)
    {
        // Minute 59 shows that only the hour counts: 14:59 is still day.
        using var fx = AtUtc(hour, 59);
        Util.TimeChangeSkybox();
        Assert.Equal(sky, RenderSettings.Sky?.Name);
    }

    [Fact]
    public void The_sky_is_chosen_from_the_clock_at_each_call()
    {
        using var fx = AtUtc(14, 59);
        Util.TimeChangeSkybox();
        // The clock moves from 14:59:30 to 15:00:30, just past the change to evening.
        fx.Host.Clock.SkipWallTime(TimeSpan.FromMinutes(1));
        Util.TimeChangeSkybox();
        Assert.Equal("Evening", RenderSettings.Sky?.Name);
    }

    [Theory]
    [InlineData("Day")]
    [InlineData("Evening")]
    [InlineData("Night")]
    public void Each_shipped_sky_loads_cleanly_with_a_visible_disc_and_a_readable_ambient(string name)
    {
        using var fx = new HeadlessFixture();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var sky = Resources.LoadSkyMaterial(Util.SkyboxFolder + name);
            Assert.NotNull(sky);
            // Anything above plain information, even a warning, fails the sky.
            Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
            Assert.True(sky.SunColor.A > 0.9f);
            Assert.InRange(Luminance(sky.Ambient), 0.3f, 1f);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void The_skies_look_like_their_time_of_day()
    {
        using var fx = new HeadlessFixture();
        var day = Resources.LoadSkyMaterial("Skybox/Day")!;
        var evening = Resources.LoadSkyMaterial("Skybox/Evening")!;
        var night = Resources.LoadSkyMaterial("Skybox/Night")!;

        Assert.True(day.Zenith.B > day.Zenith.R && Luminance(day.Horizon) > Luminance(day.Zenith), "day: blue zenith over a pale horizon");
        Assert.True(day.Ground.R > day.Ground.B, "day: warm ground");
        Assert.True(evening.Horizon.R > evening.Horizon.G && evening.Horizon.G > evening.Horizon.B, "evening: orange-pink horizon");
        Assert.True(evening.Zenith.B > evening.Zenith.G && evening.Zenith.R > evening.Zenith.G, "evening: violet zenith");
        // A larger Y means a lower sun here.
        Assert.True(evening.SunPosition.Y > day.SunPosition.Y, "evening: the sun sits lower");
        Assert.True(night.Zenith.B > night.Zenith.R && Luminance(night.Zenith) < 0.1f, "night: deep navy");
        Assert.True(night.Ambient.B > night.Ambient.R, "night: cool ambient");
        Assert.True(Luminance(day.Ambient) > Luminance(evening.Ambient) && Luminance(evening.Ambient) > Luminance(night.Ambient),
            "the scene dims from day through evening to night");
    }

    [Fact]
    public void A_sprite_is_the_whole_texture_at_the_path()
    {
        using var folder = new ResourceFolder();
        // Write supplies the path with an empty file, which is then overwritten; the block closes
        // the stream so that the image is complete before it is loaded.
        using (var stream = File.Create(folder.Write("UI/bt_soundon.png", [])))
        {
            // Three by two pixels at four bytes each, so 24 bytes; unequal sides would reveal
            // swapped width and height.
            new StbImageWriteSharp.ImageWriter().WritePng(new byte[3 * 2 * 4], 3, 2, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        }
        using var fx = new HeadlessFixture(resourceRoot: folder.Root);

        var sprite = Util.CreateSprite("UI/bt_soundon");

        Assert.NotNull(sprite);
        Assert.Equal((3, 2), (sprite.Width, sprite.Height));
    }

    [Fact]
    public void A_missing_sprite_is_null_with_the_path_in_the_error()
    {
        using var folder = new ResourceFolder();
        using var fx = new HeadlessFixture(resourceRoot: folder.Root);

        Assert.Null(Util.CreateSprite("UI/none"));
        // The helper returns null and does not throw, so this log entry is what tells a developer
        // which path was wrong.
        Assert.True(folder.Logged.Contains(LogLevel.Error, "UI/noneのパスにTexture2Dに変換できるファイルは見つかりません"));
    }

    private static HeadlessFixture AtUtc(int hour, int minute)
    {
        var fx = new HeadlessFixture();
        // With the zone fixed to UTC, the hour passed in is also the local hour, whatever machine
        // runs the test.
        fx.Host.Clock.LocalZone = TimeZoneInfo.Utc;
        fx.Host.Clock.StartUtc = new DateTimeOffset(2024, 5, 1, hour, minute, 30, TimeSpan.Zero);
        return fx;
    }

    /// <summary>
    /// The weights add up to 1, so a grey of 0.3 has a luminance of 0.3, the lowest ambient
    /// accepted above.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
