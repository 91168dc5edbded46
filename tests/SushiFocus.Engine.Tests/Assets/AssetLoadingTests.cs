/*
 * Checks how resource files become text, audio clips, textures, sky materials and materials, and
 * what happens when they are damaged. The usual test writes a file into a ResourceFolder, loads it
 * through the folder's store by a path without extension, and compares the result or the logged
 * error. Where raw WAV bytes matter the reader is called directly, and the last test goes through
 * the static Resources of a running host.
 */
using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using StbImageWriteSharp;

namespace SushiFocus.Engine.Tests.Assets;

public sealed class AssetLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// cases share neither this folder nor its store and log.
    /// </summary>
    private readonly ResourceFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("Master/question.txt")]
    [InlineData("Master/question.csv")]
    [InlineData("Master/question.json")]
    public void Text_is_utf8_without_its_byte_order_mark(string file)
    {
        // The three leading bytes are the UTF-8 byte order mark. If the loader kept it, the text
        // would start with an extra U+FEFF and the comparison would fail.
        folder.Write(file, [0xEF, 0xBB, 0xBF, .. "まぐろ,tuna"u8]);
        Assert.Equal("まぐろ,tuna", folder.Store.LoadText("Master/question"));
    }

    [Theory]
    [InlineData(8, 1)]
    [InlineData(8, 2)]
    [InlineData(16, 1)]
    [InlineData(16, 2)]
    [InlineData(24, 2)]
    [InlineData(32, 1)]
    public void A_written_wav_reads_back_with_its_format(int bits, int channels)
    {
        // short.MaxValue - 255 is 32512, or 127 × 256, the largest multiple of 256 a short can
        // hold. In the stereo cases the eight values make four frames.
        short[] samples = [0, 256, -256, short.MaxValue - 255, short.MinValue, 1280, -4096, 512];
        folder.Write("Audio/SE/hit.wav", WavWriter.Encode(samples, 22050, channels, bits));
        var clip = Assert.Single(folder.Store.LoadAllAudioClips("Audio/SE"));
        Assert.Equal(("hit", 22050, channels), (clip.Name, clip.SampleRate, clip.Channels));
        // 8-bit keeps only the top byte; every sample above is a multiple of 256 so all widths are exact.
        Assert.Equal(samples, clip.Samples);
    }

    [Fact]
    public void Float_wav_samples_are_scaled_and_clamped()
    {
        float[] values = [0f, 0.5f, -1f, 2f];
        // Encoding silence at 32 bits gives a header with the right sizes; the format code and the
        // sample bytes are then overwritten in place.
        var wav = WavWriter.Encode(new short[values.Length], 8000, 1, 32);
        wav[20] = 3; // format code: IEEE float
        // Samples start after the 44-byte header at four bytes apiece, so the last one, 2, lands
        // at byte 56.
        for (var i = 0; i < values.Length; i++) BitConverter.TryWriteBytes(wav.AsSpan(44 + i * 4), values[i]);
        Assert.True(WavReader.TryRead("f", wav, out var clip, out var error), error);
        // The scale is 32767: 0.5 gives 16383.5, rounded to 16384, and -1 gives -32767, not
        // short.MinValue. 2 is out of range and is clamped to full scale.
        Assert.Equal([0, 16384, -32767, 32767], clip.Samples);
    }

    [Fact]
    public void Clips_of_a_folder_are_sorted_by_name_and_damaged_ones_are_skipped_with_an_error()
    {
        var tone = WavWriter.Encode([1, 2, 3, 4], 44100, 1);
        folder.Write("Audio/SE/se_ok.wav", tone);
        folder.Write("Audio/SE/Bell.wav", tone);
        // Fifty bytes keep the 44-byte header but only six bytes of samples, fewer than the header
        // announces.
        folder.Write("Audio/SE/cut.wav", tone[..50]);
        folder.Write("Audio/SE/noise.ogg", "not vorbis at all"u8.ToArray());
        folder.Write("Audio/SE/readme.txt", "ignored");
        folder.Write("Audio/SE/Deeper/inner.wav", tone);
        var clips = folder.Store.LoadAllAudioClips("Audio/SE");
        // se_ok was written first, so the order comes from sorting. The text file and the clip in
        // the subfolder must not appear either.
        Assert.Equal(["Bell", "se_ok"], clips.Select(c => c.Name));
        Assert.True(folder.Logged.Contains(LogLevel.Error, "cut.wav"));
        Assert.True(folder.Logged.Contains(LogLevel.Error, "noise.ogg"));
    }

    /// <summary>
    /// The first case is too short for any header; the second has a valid RIFF/WAVE start but no
    /// chunks after it.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void Damaged_wav_bytes_are_refused_with_a_reason(byte[] bytes)
    {
        Assert.False(WavReader.TryRead("x", bytes, out var clip, out var error));
        Assert.Null(clip);
        Assert.NotEqual("", error);
    }

    [Fact]
    public void A_png_written_by_the_image_writer_loads_as_rgba_and_is_cached()
    {
        // Four RGBA pixels for a 2×2 image. The alphas 128 and 40 would reveal a loader that drops
        // alpha or multiplies the colours by it.
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 10, 20, 30, 40];
        // Write returns the path that File.Create then reopens. The block closes the stream before
        // the store reads the file.
        using (var stream = File.Create(folder.Write("UI/bt_soundon.png", [])))
        {
            new ImageWriter().WritePng(pixels, 2, 2, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        }
        var texture = folder.Store.LoadTexture("UI/bt_soundon");
        Assert.NotNull(texture);
        Assert.Equal(("bt_soundon", 2, 2), (texture.Name, texture.Width, texture.Height));
        Assert.Equal(pixels, texture.Pixels);
        Assert.Same(texture, folder.Store.LoadTexture("UI/bt_soundon"));
    }

    [Fact]
    public void A_damaged_image_is_null_with_an_error_naming_the_file()
    {
        folder.Write("UI/broken.png", "PNG? no");
        Assert.Null(folder.Store.LoadTexture("UI/broken"));
        Assert.True(folder.Logged.Contains(LogLevel.Error, "broken.png"));
    }

    [Fact]
    public void A_sky_file_sets_the_given_members_and_keeps_defaults_for_the_rest()
    {
        // The comma before the closing brace is deliberate: the reader has to accept it. "ground"
        // is left out, so the last assertion expects the value of a newly made SkyMaterial.
        folder.Write("Skybox/Day.sky.json", """
            { "zenith": "#336699", "horizon": "#FFFFFF", "sun": "#FFCC0080", "sunPosition": [0.25, 0.1], }
            """);
        var sky = folder.Store.LoadSkyMaterial("Skybox/Day");
        Assert.NotNull(sky);
        Assert.Equal("Day", sky.Name);
        Assert.Equal(Color.FromBytes(0x33, 0x66, 0x99), sky.Zenith);
        Assert.Equal(Color.White, sky.Horizon);
        Assert.Equal(Color.FromBytes(0xFF, 0xCC, 0x00, 0x80), sky.SunColor);
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0.1f), sky.SunPosition);
        Assert.Equal(new SushiFocus.Engine.Rendering.SkyMaterial("d").Ground, sky.Ground);
    }

    [Fact]
    public void A_material_file_loads_with_its_texture()
    {
        using (var stream = File.Create(folder.Write("Textures/belt.png", [])))
        {
            new ImageWriter().WritePng(new byte[16], 2, 2, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        }
        folder.Write("Materials/Belt.mat.json", """{"color":"#808080","texture":"Textures/belt","lit":false,"textureScale":[4,1]}""");
        var material = folder.Store.LoadMaterial("Materials/Belt");
        Assert.NotNull(material);
        Assert.Equal((Color.FromBytes(128, 128, 128), false), (material.Color, material.Lit));
        // Loading the texture by its own path must give the very object the material holds, so
        // both go through the same cache.
        Assert.Same(folder.Store.LoadTexture("Textures/belt"), material.MainTexture);
        Assert.Equal(new System.Numerics.Vector2(4, 1), material.MainTextureScale);
    }

    /// <summary>
    /// The cases are cut-off JSON, a colour without '#', a colour with non-hex digits, one
    /// coordinate where two are needed, and an array at the top level. A bad member must be named
    /// in the log along with the file.
    /// </summary>
    [Theory]
    [InlineData("Skybox/Night.sky.json", "{ \"zenith\": \"#33669", "Night.sky.json")]
    [InlineData("Skybox/Night.sky.json", "{ \"zenith\": \"336699\" }", "zenith")]
    [InlineData("Skybox/Night.sky.json", "{ \"ground\": \"#GG0000\" }", "ground")]
    [InlineData("Skybox/Night.sky.json", "{ \"sunPosition\": [1] }", "sunPosition")]
    [InlineData("Skybox/Night.sky.json", "[]", "Night.sky.json")]
    public void A_malformed_sky_file_is_null_with_an_error(string file, string text, string named)
    {
        folder.Write(file, text);
        Assert.Null(folder.Store.LoadSkyMaterial("Skybox/Night"));
        Assert.True(folder.Logged.Contains(LogLevel.Error, named));
        Assert.True(folder.Logged.Contains(LogLevel.Error, "Night.sky.json"));
    }

    [Fact]
    public void The_facade_reads_from_the_hosts_resource_root()
    {
        folder.Write("Master/question.txt", "which one?");
        // Resources is static and reads through the running host, so the host must exist before
        // the calls below. It is disposed at the end of the test, before the folder.
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { ResourceRoot = folder.Root, DataDirectory = folder.Outside });
        Assert.Equal("which one?", Resources.LoadText("Master/question"));
        // A folder that does not exist gives an empty list, not an exception.
        Assert.Empty(Resources.LoadAllAudioClips("Audio/Missing"));
    }
}
