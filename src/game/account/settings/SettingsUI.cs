using Brask.Gdpr;
using Brask.Gdpr.UI;
using PimHoblins.Frontend;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>The sheet over the main menu with the player's name, the account link and the deletion of all data.</summary>
public sealed class SettingsUI : Component
{
    private const string DeleteQuestion = "Are you sure you want to delete everything? This process cannot be undone. "
        + "All your data will be removed forever, including coins, characters and every reward up to now.";

    public Entity content = null!;
    public Image darkBG = null!;
    public Label displayName = null!;
    public Entity deleteMyDataButton = null!;
    public Entity googleConnectButton = null!;

    private readonly ButtonLock justOpened = new();
    private float initialPosition;

    /// <summary>A link or a deletion has been asked for and not yet answered.</summary>
    private bool isWaiting;

    public bool IsClosed => !content.Active;

    public void OpenUI()
    {
        if (!IsClosed)
        {
            return;
        }

        justOpened.Lock();
        darkBG.CompleteTweens();
        darkBG.Entity.Active = true;
        darkBG.Alpha = 0.1f;
        darkBG.TweenAlpha(0.6f, 0.7f);

        LoadData();
        googleConnectButton.Active = !Settings.GetBool(SettingKeys.LoggedWithAppStore);
        FitToRows();

        content.Active = true;
        content.CompleteTweens(withCallbacks: false);
        initialPosition = content.LocalPosition.Y;
        content.TweenLocalY(initialPosition + content.Rect().Height, 0.6f).ElasticOut(0.3f, 1);
        Host.Audio.Play(UiSounds.Whoosh);

        GdprConsentPopupWindow.ShowIfRequired(_ => { });
    }

    public void CloseUI()
    {
        if (IsClosed)
        {
            return;
        }

        darkBG.CompleteTweens();
        darkBG.Entity.Active = content.Active = false;
        content.CompleteTweens(withCallbacks: false);
        content.TweenLocalY(initialPosition, 0.5f).Eased(EaseStyle.SineEaseIn);
    }

    /// <summary>A tap beside the sheet closes it, unless it is the second half of the double click that opened it.</summary>
    public void BackdropTapped()
    {
        if (!justOpened.IsLocked)
        {
            CloseUI();
        }
    }

    public void LoadData()
    {
        displayName.Text = OnlineAccountManager.instance.displayName ?? "";
        deleteMyDataButton.Active = Gdpr.IsInitialized && Gdpr.IsGdprApplicable;
    }

    /// <summary>Links the platform account to this one, so that it can be restored elsewhere.</summary>
    public void ConnectWithGoogle()
    {
        if (isWaiting)
        {
            return;
        }

        isWaiting = true;
        var services = GameServices.Current;
        Log.Debug("11111111");
        services.Platform.Authenticate(success =>
        {
            Log.Debug("22222222");
            if (!success)
            {
                Log.Debug("33 Sign-In Failed with error ");
                isWaiting = false;
                return;
            }

            Log.Debug("Sign-In Successfully");
            Log.Debug("Local User Details : " + services.Platform.LocalPlayer);
            OnlineAccountManager.instance.LinkPlatformAccount(Linked, onFailed: () => isWaiting = false);
        });
    }

    public void DeleteAllMyData()
    {
        if (!isWaiting)
        {
            string[] answers = ["No", "Yes, delete all my data"];
            Alert.Show(new AlertMessage("Delete All data", DeleteQuestion, answers, IsDangerous: true), DeletionAnswered);
        }
    }

    public void DeletedCompleted()
    {
        // Forgotten before the alert: a player who quit there would be signed up again under the old name.
        Settings.Set(SettingKeys.LoggedUser, "");
        Settings.Set(SettingKeys.LoggedWithAppStore, false);
        Alert.Show("Completed Deletion", "Your account was deleted.", "OK.", () => TransitionManager.instance.TransitionToScene(
            TransitionData.transitionDataBetweenScenes(SceneNames.SignIn, _goingForward: false)));
    }

    private void DeletionAnswered(int button)
    {
        if (button == 1)
        {
            isWaiting = true;
            GameServices.Current.Backend.CallFunction("DeleteMyData", null, _ => DeletedCompleted(), _ =>
            {
                isWaiting = false;
                ConnectionAlert.Show();
            });
        }
    }

    private void Linked()
    {
        isWaiting = false;
        if (Exists)
        {
            Alert.Show(
                Localization.Translate("ConnectionSuccess"),
                Localization.Translate("ConnectionSuccessMsg"),
                Localization.Translate("ok!"));
            googleConnectButton.Active = false;
            FitToRows();
        }
    }

    /// <summary>The sheet ends a little below its last button, whichever buttons this player is offered.</summary>
    private void FitToRows()
    {
        var sheet = content.Rect();
        var change = SettingsLayout.HeightFor(googleConnectButton.Parent!.Children.Count(row => row.Active)) - sheet.Height;
        sheet.Height += change;

        // Hung from its top: an open sheet rises by what it grows, to stay on the foot of the screen.
        if (!IsClosed)
        {
            content.CompleteTweens(withCallbacks: false);
            content.LocalPosition += new Vector2(0, change);
        }
    }
}
