namespace SushiFocus.Game.Screens;

/// <summary>The modal overlay that shows one dialog at a time above any screen.</summary>
public sealed class DialogPresenter : ScreenPresenter
{
    /// <summary>The type most recently requested.</summary>
    public Enums.DialogType showType;

    /// <summary>Shows the dialog, replacing one that is showing; a value outside the enumeration is rejected.</summary>
    public void ShowDialog(Enums.DialogType type)
    {
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type), type, "No such dialog.");
        showType = type;
        Reveal();
    }
}
