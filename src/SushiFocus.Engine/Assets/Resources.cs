/*
 * Forwards static load calls to the ResourceStore supplied by the current GameHost, so caching and
 * refusal of paths happen in that store.
 */
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.Assets;

/// <summary>The running host's resources under its resource folder; see <see cref="ResourceStore"/> for the path rules.</summary>
public static class Resources
{
    /// <summary>
    /// Looked up on each call instead of being held in a static field, so loads follow whichever
    /// host is current.
    /// </summary>
    private static ResourceStore Store =>
        GameHost.Current.GetService(host => new ResourceStore(host.Options.ResourceRoot));

    public static string? LoadText(string path) => Store.LoadText(path);

    public static Texture? LoadTexture(string path) => Store.LoadTexture(path);

    public static IReadOnlyList<AudioClip> LoadAllAudioClips(string folder) => Store.LoadAllAudioClips(folder);

    public static Material? LoadMaterial(string path) => Store.LoadMaterial(path);

    public static SkyMaterial? LoadSkyMaterial(string path) => Store.LoadSkyMaterial(path);
}
