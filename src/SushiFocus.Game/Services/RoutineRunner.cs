using System.Collections;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.Services;

/// <summary>
/// Advances routines once per frame while its object is active, in the order they were started; a
/// routine ends when it has no more steps, when it throws (logged) or when the object is deactivated.
/// </summary>
public sealed class RoutineRunner : Behaviour
{
    private readonly List<IEnumerator> routines = new();

    public int RunningCount => routines.Count;

    /// <summary>The runner on this object, added on first use.</summary>
    public static RoutineRunner On(SceneObject owner) => owner.GetComponent<RoutineRunner>() ?? owner.AddComponent<RoutineRunner>();

    /// <summary>Queues the routine; its first step runs at the runner's next update.</summary>
    public void StartRoutine(IEnumerator routine) => routines.Add(routine);

    protected override void Update()
    {
        // A routine started by a step waits for the next frame.
        foreach (var routine in routines.ToArray())
        {
            if (!IsActiveAndEnabled) return;
            if (!Step(routine)) routines.Remove(routine);
        }
    }

    // Like any screen routine, leaving the screen ends them.
    protected override void OnDisable() => routines.Clear();

    private static bool Step(IEnumerator routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"A routine stopped on an error and was dropped: {e.Message}");
            return false;
        }
    }
}
