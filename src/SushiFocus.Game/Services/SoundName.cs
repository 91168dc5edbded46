namespace SushiFocus.Game.Services;

/// <summary>The clip names the game asks the sound manager for; each must exist as a file of that name.</summary>
public static class SoundName
{
    public const string Bgm = "bgm_game";
    public const string CorrectSe = "se_correct";
    public const string MissSe = "se_miss";
    public const string VictorySe = "se_victory";
    public const string BumpSe = "se_bump";
}
