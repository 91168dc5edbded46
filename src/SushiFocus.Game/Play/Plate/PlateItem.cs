namespace SushiFocus.Game.Play.Plate;

/// <summary>The four parts of a license plate, numbered from 0.</summary>
public enum PlateItem
{
    Region1 = 0,
    Region2 = 1,
    Number1 = 2,
    Number2 = 3,
}
