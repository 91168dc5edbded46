namespace SushiFocus.Game.Play;

/// <summary>One question row: the kind of sushi (also its template index in the scene) and the name asked for.</summary>
public sealed class Stage
{
    public Stage(int id, string name)
    {
        Id = id;
        Name = name;
    }

    public int Id { get; set; }

    public string Name { get; set; }
}
