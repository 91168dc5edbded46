using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Screens;

/// <summary>
/// With the setting "Settings:Showcase" true, opens the settings screen once, as soon as the title
/// takes input (for screenshots and trying it out), then rests.
/// </summary>
public sealed class SettingsShowcase : Behaviour
{
    public const string Setting = "Settings:Showcase";

    public DesktopControls controls = null!;

    /// <summary>Adds the showcase beside the controls when the setting asks for it.</summary>
    public static void InstallIfAsked(DesktopControls controls)
    {
        if (!bool.TryParse(GameHost.Current.Options.Settings[Setting]?.Trim(), out var on) || !on) return;
        controls.SceneObject.AddComponent<SettingsShowcase>().controls = controls;
    }

    protected override void Update()
    {
        var title = controls.screens.titlePresenter;
        if (controls.Settings is not { } settings || !title.SceneObject.ActiveSelf || !title.canvasGroup.Interactable) return;
        settings.Show();
        Enabled = false;
    }
}
