using Brask.Gdpr.UI;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

// The buttons, the back key and the language switch.
public sealed partial class MainMenu
{
    private const int TapsBeforeDebugMenu = 6;

    private readonly ButtonLock buttons = new();
    private int debugCount;
    private int languageIndex;

    private bool HasDuoPartner => duoFriendsScrollerController.isConnected;

    public void OpenOnlineMultiplayerLobby()
    {
        if (!Tapped(playButton.Entity))
        {
            return;
        }

        if (HasDuoPartner)
        {
            duoFriendsScrollerController.PlayPressed();
        }
        else
        {
            GoTo(SceneNames.Lobby);
        }
    }

    public void OpenAdventureMode()
    {
        if (Tapped(adventureModeButton.Entity) && IsAlone(orTell: "adventureModeForbidden"))
        {
            GoTo(SceneNames.Story);
        }
    }

    public void OpenFriends()
    {
        if (Tapped(friendsButton.Entity) && IsAlone(orTell: "friendsListForbidden"))
        {
            friendsUI.OpenUI();
        }
    }

    public void OpenShameScreen()
    {
        if (Tapped(shamesButton.Entity) && !duoFriendsScrollerController.isReady)
        {
            shameUI.OpenShameScreen();
            duoFriendsScrollerController.OpenedShameUI();
        }
    }

    public void OpenAddFriendToDuoMatch()
    {
        if (Tapped(myFriendsShameStroke))
        {
            duoFriendsScrollerController.OpenFriendsList();
        }
    }

    public void OpenPimPrizes()
    {
        if (Tapped(pimPassNewReward.Active ? pimPassNewReward : pimPassButton))
        {
            prizesUI.OpenUI();
        }
    }

    public void OpenSales()
    {
        if (Tapped(salesButton, salesProduct))
        {
            salesUI.Open();
        }
    }

    public void OpenSettings()
    {
        if (Tapped(settingsButton))
        {
            settingsUI.OpenUI();
        }
    }

    public void OpenChallenges() => Tapped(challengesButton);

    public void OpenWeeklyContent() => Tapped(weeklyContentButton);

    public void OpenDebugLevelsMode()
    {
        if (++debugCount > TapsBeforeDebugMenu)
        {
            GoTo(SceneNames.DebugMenu);
        }
    }

    /// <summary>Steps through the languages; the first step of a visit always leads to English.</summary>
    public void ChangeLanguage()
    {
        languageIndex = (languageIndex + 1) % Languages.All.Count;
        Localization.Current.Language = Languages.All[languageIndex].Name;
        Scene.Get<FontDefiner>().Reload();
    }

    /// <summary>The player may have changed costume or colour behind the panel.</summary>
    public void ScreenClosed() => characterController.LoadPlayerCharacter(playAudio: false);

    protected override void OnFrame()
    {
        if (!Host.Input.WasPressed(Key.Escape))
        {
            return;
        }

        // The settings ask for consent again each time they open, so backing out of the question only puts it away.
        if (Host.Find<GdprConsentPopupWindow>() is { Exists: true } consent)
        {
            consent.Dismiss();
            return;
        }

        if (Array.TrueForAll(panels, static panel => panel.IsClosed)
            && messageUI.IsClosed && badMessageUI.IsClosed && salesUI.IsClosed && settingsUI.IsClosed)
        {
            quitUI.OpenScreen();
        }

        shameUI.CloseShameScreen();
        prizesUI.CloseUI();
        messageUI.Close();
        badMessageUI.Close();
        salesUI.Close();
        settingsUI.CloseUI();
        friendsUI.CloseUI();
        duoFriendsScrollerController.CloseUI(shouldAddRemoveFriend: false);
    }

    /// <summary>Whether the tap counts; one that does is answered with a punch, and locks the buttons for a moment.</summary>
    private bool Tapped(params ReadOnlySpan<Entity> pieces)
    {
        if (!buttons.TryPress())
        {
            return false;
        }

        foreach (var piece in pieces)
        {
            // A punch returns to the scale it found, so a pop that is still under way has to end first.
            piece.CompleteTweens();
            piece.PunchScale(-0.2f, 0.4f, vibrato: 1);
        }

        return true;
    }

    private bool IsAlone(string orTell)
    {
        if (HasDuoPartner)
        {
            badMessageUI.Show(Localization.Translate(orTell));
        }

        return !HasDuoPartner;
    }

    private void GoTo(string scene) =>
        transitionManager.TransitionToScene(TransitionData.transitionDataBetweenScenes(scene, _goingForward: true));
}
