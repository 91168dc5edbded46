using R3;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Play.Plate;

/// <summary>
/// An answer button that marks itself chosen when clicked (no longer interactable, chosen image, label in
/// the disabled tint) until <see cref="ResetButton"/> makes it ready again.
/// </summary>
public sealed class AnswerButton : Behaviour
{
    public const string ReadySprite = "UI/bt_number01";
    public const string ChosenSprite = "UI/bt_number02";
    public const string TextChildName = "Text";

    // Null only when the object lacks the part; that is logged once and the part is left alone.
    public Button? BaseButton;
    public Image? BaseImage;
    private Text? AnswerText;
    private Color answerTextColor;

    protected override void Awake()
    {
        BaseImage = GetComponent<Image>();
        BaseButton = GetComponent<Button>();
        AnswerText = Transform.Find(TextChildName)?.SceneObject.GetComponent<Text>();
        if (BaseImage is null || BaseButton is null || AnswerText is null)
        {
            Log.Warning($"AnswerButton '{SceneObject.Name}' needs an image and a button on its object and a label on a child \"{TextChildName}\"; the missing parts stay unset.");
        }
        if (AnswerText is not null) answerTextColor = AnswerText.Color;
    }

    protected override void Start()
    {
        BaseButton?.OnClick.Subscribe(_ => Choose()).AddTo(this);
    }

    public void ResetButton()
    {
        if (BaseButton is not null) BaseButton.Interactable = true;
        SetImage(Util.CreateSprite(ReadySprite));
        if (AnswerText is not null) AnswerText.Color = answerTextColor;
    }

    public void SetText(string text)
    {
        if (AnswerText is not null) AnswerText.Value = text;
    }

    public void SetImage(Texture? sprite)
    {
        if (BaseImage is not null) BaseImage.Sprite = sprite;
    }

    private void Choose()
    {
        BaseButton!.Interactable = false;
        SetImage(Util.CreateSprite(ChosenSprite));
        if (AnswerText is not null) AnswerText.Color = BaseButton.Colors.Disabled;
    }
}
