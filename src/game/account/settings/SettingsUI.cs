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

    private float initialPosition;

    public bool IsClosed => !content.Active;

    public void OpenUI()
    {
        if (!IsClosed)
        {
            return;
        }

        darkBG.CompleteTweens();
        darkBG.Entity.Active = true;
        darkBG.Alpha = 0.1f;
        darkBG.TweenAlpha(0.6f, 0.7f);

        content.Active = true;
        content.CompleteTweens(withCallbacks: false);
        initialPosition = content.LocalPosition.Y;
        content.TweenLocalY(initialPosition + content.Rect().Height, 0.6f).ElasticOut(0.3f, 1);
        Host.Audio.Play(UiSounds.Whoosh);

        LoadData();
        GdprConsentPopupWindow.ShowIfRequired(_ => { });
        googleConnectButton.Active = !Settings.GetBool(SettingKeys.LoggedWithAppStore);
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

    public void LoadData()
    {
        displayName.Text = OnlineAccountManager.instance.displayName ?? "";
        deleteMyDataButton.Active = Gdpr.IsInitialized && Gdpr.IsGdprApplicable;
    }

    /// <summary>Links the platform account to this one, so that it can be restored elsewhere.</summary>
    public void ConnectWithGoogle()
    {
        var services = GameServices.Current;
        Log.Debug("11111111");
        services.Platform.Authenticate(success =>
        {
            Log.Debug("22222222");
            if (!success)
            {
                Log.Debug("33 Sign-In Failed with error ");
                return;
            }

            Log.Debug("Sign-In Successfully");
            Log.Debug("Local User Details : " + services.Platform.LocalPlayer);
            OnlineAccountManager.instance.LinkPlatformAccount(Linked);
        });
    }

    public void DeleteAllMyData() => Alert.Show("Delete All data", DeleteQuestion, ["No", "Yes, delete all my data"], answer =>
    {
        if (answer == 1)
        {
            GameServices.Current.Backend.CallFunction("DeleteMyData", null, _ => DeletedCompleted(), _ => ConnectionAlert.Show());
        }
    });

    public void DeletedCompleted() => Alert.Show("Completed Deletion", "Your account was deleted.", "OK.", () =>
    {
        Settings.Set(SettingKeys.LoggedUser, "");
        Settings.Set(SettingKeys.LoggedWithAppStore, false);
        TransitionManager.instance.TransitionToScene(TransitionData.transitionDataBetweenScenes("Loading", _goingForward: false));
    });

    private void Linked()
    {
        if (Exists)
        {
            Alert.Show(
                Localization.Translate("ConnectionSuccess"),
                Localization.Translate("ConnectionSuccessMsg"),
                Localization.Translate("ok!"));
            googleConnectButton.Active = false;
        }
    }
}
