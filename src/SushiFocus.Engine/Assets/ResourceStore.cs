using System.Text;
using StbImageSharp;
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Serialization;

namespace SushiFocus.Engine.Assets;

/// <summary>
/// Loads text, textures, sounds and materials from one resource folder, each once per path.
/// Paths are relative, '/'-separated and without extension; anything reaching outside the folder is refused.
/// Missing assets give null with a warning, damaged ones null with an error naming the file.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = [".txt", ".csv", ".json"];
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];

    private readonly ResourceRoot root;
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);

    public ResourceStore(string rootDirectory)
    {
        root = new ResourceRoot(rootDirectory);
        // A JSON reader costs several milliseconds to set up on first use; this takes it off the frame
        // that first loads a sky or a material.
        Task.Run(() => Json.Prepare(typeof(SkyFile), typeof(MaterialFile)));
    }

    public string RootDirectory => root.Directory;

    /// <summary>The text of path.txt, path.csv or path.json, read as UTF-8 without its byte order mark.</summary>
    public string? LoadText(string path) => Cached("text", path, () =>
        ReadFile(path, TextExtensions, "Text", out _) is { } bytes ? DecodeText(bytes) : null);

    /// <summary>The image path.png or path.jpg as an RGBA texture named after the file.</summary>
    public Texture? LoadTexture(string path) => Cached("texture", path, () =>
        ReadFile(path, ImageExtensions, "Texture", out var file) is { } bytes ? DecodeTexture(path, file, bytes) : null);

    /// <summary>Every .wav and .ogg file directly in the folder, named by file name and sorted by it; damaged ones are skipped.</summary>
    public IReadOnlyList<AudioClip> LoadAllAudioClips(string folder) => Cached("audio", folder, () =>
    {
        var directory = root.FindFolder(folder, out var refused);
        if (directory is null)
        {
            if (!refused) Log.Warning($"Audio folder '{folder}' not found under '{RootDirectory}'.");
            return null;
        }
        try
        {
            var clips = Directory.EnumerateFiles(directory).Select(file => DecodeAudio(folder, file)).OfType<AudioClip>();
            return (IReadOnlyList<AudioClip>)clips.OrderBy(c => c.Name, StringComparer.Ordinal).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Audio folder '{directory}' cannot be listed: {e.Message}");
            return null;
        }
    }) ?? [];

    /// <summary>The material described by path.mat.json; its texture loads through this store.</summary>
    public Material? LoadMaterial(string path) => Cached("material", path, () =>
        LoadJson<MaterialFile, Material>(path, MaterialFile.Extension, "Material", file => MaterialBuilder.Build(NameOf(path), file, LoadTexture)));

    /// <summary>The sky described by path.sky.json.</summary>
    public SkyMaterial? LoadSkyMaterial(string path) => Cached("sky", path, () =>
        LoadJson<SkyFile, SkyMaterial>(path, SkyFile.Extension, "Sky", file => MaterialBuilder.Build(NameOf(path), file)));

    private T? Cached<T>(string kind, string path, Func<T?> load) where T : class
    {
        var key = $"{kind}:{path}";
        lock (cache)
        {
            if (cache.TryGetValue(key, out var hit)) return (T)hit;
        }
        var loaded = load();
        if (loaded is null) return null;
        lock (cache) cache[key] = loaded;
        return loaded;
    }

    private byte[]? ReadFile(string path, string[] extensions, string what, out string file)
    {
        file = root.FindFile(path, extensions, out var refused) ?? "";
        if (file.Length == 0)
        {
            if (!refused) Log.Warning($"{what} '{path}' not found under '{RootDirectory}' (tried {string.Join(", ", extensions)}).");
            return null;
        }
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{what} file '{file}' cannot be read: {e.Message}");
            return null;
        }
    }

    private TResult? LoadJson<TFile, TResult>(string path, string extension, string what, Func<TFile, TResult> build) where TResult : class
    {
        if (ReadFile(path, [extension], what, out var file) is not { } bytes) return null;
        if (!Json.TryFromJson<TFile>(DecodeText(bytes), out var parsed, out var error))
        {
            Log.Error($"{what} file '{file}' is malformed: {error}");
            return null;
        }
        try
        {
            return build(parsed);
        }
        catch (FormatException e)
        {
            Log.Error($"{what} file '{file}' is malformed: {e.Message}");
            return null;
        }
    }

    private static string DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
        ReadOnlySpan<byte> mark = [0xEF, 0xBB, 0xBF];
        if (span.StartsWith(mark)) span = span[mark.Length..];
        return Encoding.UTF8.GetString(span);
    }

    private static Texture? DecodeTexture(string path, string file, byte[] bytes)
    {
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture(NameOf(path), image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The image decoder reports damaged files with plain exceptions.
            Log.Error($"Texture file '{file}' cannot be decoded: {e.Message}");
            return null;
        }
    }

    private AudioClip? DecodeAudio(string folder, string file)
    {
        var extension = Path.GetExtension(file).ToLowerInvariant();
        if (extension is not (".wav" or ".ogg")) return null;
        if (!root.StaysInside($"{folder}/{Path.GetFileName(file)}", file)) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Audio file '{file}' cannot be read: {e.Message}");
            return null;
        }
        var name = Path.GetFileNameWithoutExtension(file);
        AudioClip? clip;
        string error;
        var decoded = extension == ".wav" ? WavReader.TryRead(name, bytes, out clip, out error) : OggReader.TryRead(name, bytes, out clip, out error);
        if (!decoded) Log.Error($"Audio file '{file}' cannot be decoded: {error}");
        return clip;
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
