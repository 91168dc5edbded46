/*
 * Checks that PlateButton shows on its four labels the same plate it returns, for the correct
 * answer and for a decoy. The constructor creates the labels as children and assigns them by hand.
 * Shown and Parts list the texts in the same order, so the two arrays can be compared directly.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Play.Plate;

namespace SushiFocus.Game.Tests.Play.Plate;

public sealed class PlateButtonTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly PlateButton button;

    public PlateButtonTests()
    {
        var o = UiObjects.Create("Plate");
        button = o.AddComponent<PlateButton>();
        button.region1 = Label(o, "Region1");
        button.region2 = Label(o, "Region2");
        button.number1 = Label(o, "Number1");
        button.number2 = Label(o, "Number2");
    }

    public void Dispose() => fx.Dispose();

    private static Text Label(SceneObject parent, string name) => UiObjects.Create(name, parent.Transform).AddComponent<Text>();

    private string[] Shown() => [button.region1.Value, button.region2.Value, button.number1.Value, button.number2.Value];

    private static string[] Parts(Game.Play.Plate.Plate p) => [p.Region1, p.Region2, p.Number1, p.Number2];

    [Fact]
    public void The_correct_plate_is_shown_and_returned_as_the_very_object()
    {
        var correct = button.CorrectPlateCreate();
        Assert.Equal(Parts(correct), Shown());

        // Overwrites the labels, so the last check passes only if CreatePlate writes them again.
        // The empty list of kept parts has no effect on a correct plate.
        button.SetPlate(new Game.Play.Plate.Plate("a", "b", "c", "d"));
        var again = button.CreatePlate(correct, [], isCorrect: true);

        Assert.Same(correct, again);
        Assert.Equal(Parts(correct), Shown());
    }

    [Fact]
    public void A_wrong_plate_is_a_new_decoy_keeping_the_listed_parts_and_is_what_the_labels_show()
    {
        EngineRandom.InitState(7);
        var correct = new Game.Play.Plate.Plate("札幌", "3丁目", "18", "4");

        var decoy = button.CreatePlate(correct, [PlateItem.Region1, PlateItem.Number1], isCorrect: false);

        Assert.NotSame(correct, decoy);
        // Only the kept parts are compared with the source; the other two are random and may
        // repeat its values by chance.
        Assert.Equal(("札幌", "18"), (decoy.Region1, decoy.Number1));
        Assert.Equal(Parts(decoy), Shown());
    }
}
