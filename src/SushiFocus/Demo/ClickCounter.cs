using R3;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;
using SushiFocus.Engine.UI;

namespace SushiFocus.Demo;

/// <summary>Counts clicks of a button into a label, and gives the button a springy press.</summary>
public sealed class ClickCounter : Behaviour
{
    public Button? Button;
    public Text? Label;

    public int Clicks { get; private set; }

    protected override void Start()
    {
        if (Button is null || Label is null) return;
        var t = Button.Transform;
        Button.OnPointerDown.Subscribe(_ => t.DoScale(1.15f, 0.1f)).AddTo(this);
        Button.OnPointerUp.Subscribe(_ => t.DoScale(1f, 0.1f)).AddTo(this);
        Button.OnClick.Subscribe(_ =>
        {
            Clicks++;
            Label.Value = $"クリック: {Clicks}回";
        }).AddTo(this);
    }
}
