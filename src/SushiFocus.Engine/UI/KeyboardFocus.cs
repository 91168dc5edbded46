using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.UI;

/// <summary>
/// The keyboard focus of the running host. Tab and Shift+Tab step through the buttons a click could
/// reach (in reading order) and then the registered targets; the arrows move to the nearest one that
/// way; Enter or Space presses the focused one. A pointer press hides the ring.
/// </summary>
public static class KeyboardFocus
{
    /// <summary>The focused button, or null.</summary>
    public static Button? FocusedButton => GameHost.CurrentOrNull?.Ui.Focus.Focused as Button;

    /// <summary>The focused target that is not a button, or null.</summary>
    public static IFocusTarget? FocusedTarget => GameHost.CurrentOrNull?.Ui.Focus.Focused as IFocusTarget;

    /// <summary>Adds a target after the buttons in the Tab order; targets keep the order they were added in.</summary>
    public static void Add(IFocusTarget target) => GameHost.Current.Ui.Focus.Add(target);

    public static void Remove(IFocusTarget target) => GameHost.CurrentOrNull?.Ui.Focus.Remove(target);

    /// <summary>Moves the focus to the button, as if the keyboard had stepped there.</summary>
    public static void Focus(Button button) => GameHost.Current.Ui.Focus.Focused = button;

    /// <summary>While the condition holds, the focus ignores every key (another overlay handles them).</summary>
    public static void StandDownWhile(Func<bool> condition) => GameHost.Current.Ui.Focus.StandDownWhile(condition);

    /// <summary>
    /// Presses the button from the keyboard (a shortcut such as Esc): down, up and click as a tap at its
    /// centre, only when a click could reach it and it has been on screen long enough. True when it clicked.
    /// </summary>
    public static bool Press(Button button)
    {
        var host = GameHost.Current;
        return FocusNavigator.PressButton(host.Ui, button, FocusNavigator.KeyTime(host));
    }

    /// <summary>A click could reach the button now and it has been on screen long enough to take a press.</summary>
    public static bool IsSettled(Button button)
    {
        var host = GameHost.Current;
        return !button.IsDestroyed && FocusNavigator.IsReachable(host.Ui, button)
            && button.WasShownLongEnough(host.Ui.LastDrawnFrame, host.Backend.MonotonicSeconds);
    }

    public static void Clear()
    {
        if (GameHost.CurrentOrNull is { } host) host.Ui.Focus.Focused = null;
    }
}
