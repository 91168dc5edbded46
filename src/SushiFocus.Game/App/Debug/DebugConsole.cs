using SushiFocus.Engine.Input;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.App.Debug;

/// <summary>
/// An overlay over every screen that F12 opens and closes, closed at start. It lists the debug options;
/// clicks on its buttons work through the ordinary UI path, and while it is open Up/Down pick an option,
/// Left/Right change a setting and Enter runs an action.
/// </summary>
public sealed partial class DebugConsole : Behaviour
{
    public const Key ToggleKey = Key.F12;

    private int selected;

    /// <summary>The options shown; wire <see cref="DebugOptions.ResetAchievements"/> here.</summary>
    public DebugOptions Options { get; } = new();

    public bool IsOpen => root?.ActiveSelf ?? false;

    /// <summary>The option the keys act on.</summary>
    public DebugOption Selected => Options.All[selected];

    /// <summary>A console on its own object, kept across scene loads.</summary>
    public static DebugConsole Create()
    {
        var holder = new SceneObject("DebugConsole");
        SceneObject.DontDestroyOnLoad(holder);
        return holder.AddComponent<DebugConsole>();
    }

    public void Open()
    {
        Refresh();
        root?.SetActive(true);
    }

    public void Close() => root?.SetActive(false);

    protected override void Awake()
    {
        Options.CloseRequested = Close;
        Build();
        Close();
    }

    protected override void Update()
    {
        if (Pointer.KeyPressed(ToggleKey))
        {
            if (IsOpen) Close();
            else Open();
            return;
        }
        if (!IsOpen) return;
        HandleKeys();
        Refresh();
    }

    private void HandleKeys()
    {
        var count = Options.All.Count;
        if (Pointer.KeyPressed(Key.Down)) selected = (selected + 1) % count;
        if (Pointer.KeyPressed(Key.Up)) selected = (selected + count - 1) % count;
        switch (Selected)
        {
            case DebugSetting setting when Pointer.KeyPressed(Key.Right):
                setting.Step(+1);
                break;
            case DebugSetting setting when Pointer.KeyPressed(Key.Left):
                setting.Step(-1);
                break;
            case DebugAction action when Pointer.KeyPressed(Key.Enter):
                action.Run();
                break;
        }
    }
}
