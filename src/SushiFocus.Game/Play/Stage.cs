using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Play;

/// <summary>
/// One question row: the kind of sushi (also its template index in the scene), the Japanese name asked
/// for, and its reading in Latin letters and its English name (both empty when the table has none).
/// </summary>
public sealed class Stage
{
    public Stage(int id, string name, string reading = "", string english = "")
    {
        Id = id;
        Name = name;
        Reading = reading;
        English = english;
    }

    public int Id { get; set; }

    public string Name { get; set; }

    public string Reading { get; }

    public string English { get; }

    /// <summary>The name a short list shows: the reading in English when there is one, else the Japanese name.</summary>
    public string ListName => GameText.IsEnglish && Reading.Length > 0 ? Reading : Name;
}
