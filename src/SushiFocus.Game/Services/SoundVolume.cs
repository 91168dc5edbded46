namespace SushiFocus.Game.Services;

/// <summary>Music and effect volumes (0 to 1) and the one mute flag that silences every source of the sound manager.</summary>
public sealed class SoundVolume
{
    public const float DefaultBgm = 0.35f;
    public const float DefaultSe = 0.75f;

    public float bgm = DefaultBgm;
    public float se = DefaultSe;
    public bool mute;

    public void Reset()
    {
        mute = false;
        bgm = DefaultBgm;
        se = DefaultSe;
    }
}
