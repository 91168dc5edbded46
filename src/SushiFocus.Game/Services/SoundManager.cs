using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Services;

/// <summary>
/// The game's one music channel and 16 effect channels. Effect requests wait in a queue without
/// duplicates and start one per frame on the first free channel; mute and volumes reach every source
/// at the next frame; the volumes start at the player's settings. Unknown clip names are logged and play nothing.
/// </summary>
public sealed partial class SoundManager : SingletonBehaviour<SoundManager>
{
    public const string SeFolder = "Audio/SE";
    public const string BgmFolder = "Audio/BGM";

    private const int cNumChannel = 16;

    public readonly SoundVolume volume = new();

    private AudioClip[] seClips = [];
    private AudioClip[] bgmClips = [];
    private readonly Dictionary<string, int> seIndexes = new();
    private readonly Dictionary<string, int> bgmIndexes = new();
    private AudioSource bgmSource = null!;
    private readonly AudioSource[] seSources = new AudioSource[cNumChannel];
    private readonly Queue<int> seRequestQueue = new();

    protected override void Awake()
    {
        if (!ReferenceEquals(Instance, this))
        {
            // A second copy in a scene steps aside; disabling keeps it from updating before the destroy lands.
            Enabled = false;
            SceneObject.Destroy(SceneObject);
            return;
        }
        // The player's volumes from the settings; without any, the built-in 0.35 and 0.75.
        if (GameHost.CurrentOrNull is { } host)
        {
            var settings = UserSettings.Of(host);
            volume.bgm = settings.MusicVolume;
            volume.se = settings.EffectVolume;
        }
        bgmSource = SceneObject.AddComponent<AudioSource>();
        bgmSource.Loop = true;
        for (var i = 0; i < cNumChannel; i++) seSources[i] = SceneObject.AddComponent<AudioSource>();
        seClips = [.. Resources.LoadAllAudioClips(SeFolder)];
        bgmClips = [.. Resources.LoadAllAudioClips(BgmFolder)];
        Index(seClips, seIndexes);
        Index(bgmClips, bgmIndexes);
    }

    protected override void Update()
    {
        bgmSource.Mute = volume.mute;
        foreach (var source in seSources) source.Mute = volume.mute;
        bgmSource.Volume = volume.bgm;
        foreach (var source in seSources) source.Volume = volume.se;
        if (seRequestQueue.TryDequeue(out var index)) PlaySeImpl(index);
    }

    // Of two clips with one name the later wins, as the folder listing decides.
    private static void Index(AudioClip[] clips, Dictionary<string, int> indexes)
    {
        for (var i = 0; i < clips.Length; i++) indexes[clips[i].Name] = i;
    }

    private static int Lookup(Dictionary<string, int> indexes, string? name, string folder)
    {
        if (name is not null && indexes.TryGetValue(name, out var index)) return index;
        Log.Warning($"SoundManager: no clip named '{name}' in '{folder}'; nothing plays.");
        return -1;
    }
}
