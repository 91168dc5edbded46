using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Play.Plate;

/// <summary>Shows a plate on its four labels, set in the scene; can draw the correct plate or a decoy of it.</summary>
public sealed class PlateButton : Component
{
    public Text region1 = null!;
    public Text region2 = null!;
    public Text number1 = null!;
    public Text number2 = null!;

    public void SetPlate(Plate plate)
    {
        region1.Value = plate.Region1;
        region2.Value = plate.Region2;
        number1.Value = plate.Number1;
        number2.Value = plate.Number2;
    }

    /// <summary>A random plate, shown and returned.</summary>
    public Plate CorrectPlateCreate()
    {
        var plate = new Plate();
        SetPlate(plate);
        return plate;
    }

    /// <summary>Shows <paramref name="correctPlate"/> itself when <paramref name="isCorrect"/>, else a decoy keeping <paramref name="correctItems"/>.</summary>
    public Plate CreatePlate(Plate correctPlate, PlateItem[] correctItems, bool isCorrect)
    {
        var plate = isCorrect ? correctPlate : new Plate(correctPlate, correctItems);
        SetPlate(plate);
        return plate;
    }
}
