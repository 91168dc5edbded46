using R3;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The modal overlay that shows one dialog at a time above any screen; a new request replaces the one
/// showing. It closes only through its own buttons.
/// </summary>
public sealed class DialogPresenter : ScreenPresenter
{
    public static readonly TextKey ErrorTitle = new("dialog.error.title");
    public static readonly TextKey ImportantTitle = new("dialog.important.title");
    public static readonly TextKey NetworkErrorDetail = new("dialog.network.detail");
    public static readonly TextKey GameCenterErrorDetail = new("dialog.gamecenter.detail");
    public static readonly TextKey AppUpdateDetail = new("dialog.update.detail");

    public SceneObject errorDialog = null!;
    public SceneObject RetryDialog = null!;
    public Button okButton = null!;
    public Button retryButton = null!;
    public Button yesButton = null!;
    public Button noButton = null!;
    public Text errorDialogTitleText = null!;
    public Text errorDialogDetailText = null!;
    public SceneObject trackingDialog1 = null!;
    public Button trackingDialog1OkButton = null!;
    public SceneObject trackingDialog2 = null!;
    public Button trackingDialog2SettingButton = null!;
    public Button trackingDialog2CloseButton = null!;

    /// <summary>The type most recently requested; kept after the dialog closes.</summary>
    public Enums.DialogType showType;

    protected override void Start()
    {
        BindButton(retryButton, () =>
        {
            if (Util.IsNetworkConnection()) HideDialog();
        });
        BindButton(okButton, () =>
        {
            HideDialog();
            if (showType == Enums.DialogType.AppUpdate) Util.OpenURL(Util.IsAndroid() ? Util.GetGooglePlayStoreUrl() : Util.GetAppStoreUrl());
        });
        BindButton(yesButton, ShowSelect);
        BindButton(noButton, () =>
        {
            BasePresenter.Instance?.Reset();
            ShowSelect();
        });
        BindButton(trackingDialog1OkButton, () =>
        {
            BasePresenter.Instance?.GetSplashPresenter().SetInitAdManager();
            HideDialog();
        });
        BindButton(trackingDialog2SettingButton, HideDialog);
        BindButton(trackingDialog2CloseButton, HideDialog);
    }

    /// <summary>
    /// Opens the dialog with only the panel of <paramref name="type"/> showing. A value outside the
    /// enumeration is rejected after the overlay has opened with every panel hidden.
    /// </summary>
    public void ShowDialog(Enums.DialogType type)
    {
        Reveal();
        errorDialog.SetActive(false);
        RetryDialog.SetActive(false);
        trackingDialog1.SetActive(false);
        trackingDialog2.SetActive(false);
        showType = type;
        switch (type)
        {
            case Enums.DialogType.NetWorkErrorRetry:
                ShowError(ErrorTitle, NetworkErrorDetail, withOk: false);
                break;
            case Enums.DialogType.NetWorkErrorOk:
                ShowError(ErrorTitle, NetworkErrorDetail, withOk: true);
                break;
            case Enums.DialogType.GameCenterError:
                ShowError(ErrorTitle, GameCenterErrorDetail, withOk: true);
                break;
            case Enums.DialogType.AppUpdate:
                ShowError(ImportantTitle, AppUpdateDetail, withOk: true);
                break;
            case Enums.DialogType.Continue:
                RetryDialog.SetActive(true);
                break;
            case Enums.DialogType.Tracking1:
                trackingDialog1.SetActive(true);
                break;
            case Enums.DialogType.Tracking2:
                trackingDialog2.SetActive(true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "No such dialog.");
        }
    }

    /// <summary>
    /// Esc on the open dialog does what its closing button does: retry, OK, close. Two panels only close:
    /// the update request (Esc does not open the store) and the continue question (Esc is no answer,
    /// so it never resets the saved run). Like a press, it is ignored while the panel is just appearing.
    /// </summary>
    public void Escape()
    {
        switch (showType)
        {
            case Enums.DialogType.NetWorkErrorRetry:
                KeyboardFocus.Press(retryButton);
                break;
            case Enums.DialogType.NetWorkErrorOk or Enums.DialogType.GameCenterError:
                KeyboardFocus.Press(okButton);
                break;
            case Enums.DialogType.AppUpdate:
                if (KeyboardFocus.IsSettled(okButton)) HideDialog();
                break;
            case Enums.DialogType.Continue:
                if (KeyboardFocus.IsSettled(noButton)) HideDialog();
                break;
            case Enums.DialogType.Tracking1:
                KeyboardFocus.Press(trackingDialog1OkButton);
                break;
            case Enums.DialogType.Tracking2:
                KeyboardFocus.Press(trackingDialog2CloseButton);
                break;
        }
    }

    /// <summary>Closes the overlay; the panels keep their states until the next request.</summary>
    public void HideDialog() => SceneObject.SetActive(false);

    /// <summary>Opens the play screen from the title and closes the dialog.</summary>
    public void ShowSelect()
    {
        BasePresenter.Instance?.GetTitlePresenter().TransitionSelect();
        HideDialog();
    }

    private void ShowError(TextKey title, TextKey detail, bool withOk)
    {
        errorDialog.SetActive(true);
        okButton.SceneObject.SetActive(withOk);
        retryButton.SceneObject.SetActive(!withOk);
        LocalizedText.Attach(errorDialogTitleText, title);
        LocalizedText.Attach(errorDialogDetailText, detail);
    }

}
