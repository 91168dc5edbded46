using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Animation;

/// <summary>
/// Named integer parameters and named states with behaviours attached. Entering a state tells its
/// behaviours in the order they were attached; an unknown parameter is logged and reads as 0.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, int> integers = new(StringComparer.Ordinal);
    private Dictionary<string, List<AnimatorStateBehaviour>> states = new(StringComparer.Ordinal);

    /// <summary>The state entered last, or null before any.</summary>
    public string? CurrentState { get; private set; }

    public void AddInteger(string name, int value = 0) => integers[name] = value;

    public bool HasInteger(string name) => integers.ContainsKey(name);

    public int GetInteger(string name)
    {
        if (integers.TryGetValue(name, out var value)) return value;
        Log.Warning($"Animator on '{Name}': no integer parameter '{name}'.");
        return 0;
    }

    public void SetInteger(string name, int value)
    {
        if (!integers.ContainsKey(name))
        {
            Log.Warning($"Animator on '{Name}': no integer parameter '{name}'; {value} not set.");
            return;
        }
        integers[name] = value;
    }

    public T AddStateBehaviour<T>(string state) where T : AnimatorStateBehaviour, new()
    {
        var behaviour = new T();
        if (!states.TryGetValue(state, out var list)) states[state] = list = new List<AnimatorStateBehaviour>();
        list.Add(behaviour);
        return behaviour;
    }

    /// <summary>Enters the state, also when it is the current one, and tells its behaviours.</summary>
    public void Play(string state)
    {
        CurrentState = state;
        if (!states.TryGetValue(state, out var list)) return;
        // A copy, so a behaviour that attaches others does not disturb this round.
        foreach (var behaviour in list.ToArray()) behaviour.OnStateEnter(this, state);
    }

    protected internal override void OnCloned(Component source)
    {
        var original = (Animator)source;
        integers = new Dictionary<string, int>(original.integers, StringComparer.Ordinal);
        states = original.states.ToDictionary(p => p.Key, p => p.Value.Select(b => b.Copy()).ToList(), StringComparer.Ordinal);
    }
}
