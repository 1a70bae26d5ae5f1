using Brask.Gdpr;
using PimHoblins.Account;
using PimHoblins.Server;
using PimHoblins.Services;

namespace PimHoblins.Playtest;

// The player's account, on both ends of the line.
public sealed partial class TestGame
{
    public OnlineAccountManager Account => Host.Get<OnlineAccountManager>();

    public string PlayerId => Services.Backend.PlayerId ?? throw new PlaytestException("Nobody is signed in.");

    /// <summary>A returning player's game, with its account data, in the first frame of <paramref name="scene"/>.</summary>
    public static TestGame SignedIn(string scene, TestAccount? account = null, TestOptions? options = null) =>
        new TestWorld().AddSignedIn(scene, account, options, ownsWorld: true);

    /// <summary>A newcomer who has accepted the terms and watched the logo.</summary>
    public static TestGame AtNameForm(TestOptions? options = null)
    {
        var game = Start(SceneNames.SignIn, options);
        game.TapWhenReady("Accept Button");
        game.RunUntilNameForm();
        return game;
    }

    public void RunUntilNameForm() => RunUntil(() => Find<AuthLoading>()?.newLoginGroup.LocalScale == Vector2.One);

    /// <summary>Replaces what is in the name form, and sends it.</summary>
    public void EnterName(string name)
    {
        Tap("Name Field");
        while (Get<TextField>().Text.Length > 0)
        {
            Press(Key.Backspace);
        }

        Type(name);
        Tap("Log In Button");
    }

    /// <summary>Changes the account on the server; the game learns of it at its next refresh.</summary>
    public void ChangeProgress(Action<Progress> change) => World.Server.ChangeProgress(PlayerId, change);

    /// <summary>Asks for the account data and runs until they have been announced.</summary>
    public void RefreshAccount()
    {
        var complete = false;
        Account.AccountRequestComplete += Complete;
        Account.RequestUpdatedAccountDetails();
        RunUntil(() => complete);
        Account.AccountRequestComplete -= Complete;

        void Complete() => complete = true;
    }

    /// <summary>Calls a backend function as this player and runs until it has answered.</summary>
    public JsonData Call(string function, object? parameters = null)
    {
        JsonData? result = null;
        Services.Backend.CallFunction(function, parameters, reply => result = reply, Refused);
        RunUntil(() => result.HasValue);
        return result!.Value;
    }

    /// <summary>Makes the two players friends on the server.</summary>
    public void Befriend(TestGame other)
    {
        Call("SendFriendRequest", new { friendId = other.PlayerId });
        other.Call("AcceptFriendRequest", new { friendId = PlayerId });
        host.MakeCurrent();
    }

    internal void SetUpAccount(TestAccount account, string name)
    {
        var isNamed = false;
        Services.Backend.LoginWithDevice(_ => Services.Backend.SetDisplayName(name, () => isNamed = true, Refused), Refused);
        RunUntil(() => isNamed);
        foreach (var item in account.Goods)
        {
            World.Server.Give(PlayerId, item);
        }

        ChangeProgress(progress =>
        {
            progress.Coins = account.Coins ?? progress.Coins;
            account.Progress?.Invoke(progress);
        });
        Settings.Set(SettingKeys.TutorialShown, 1);
        Settings.Set(SettingKeys.LoggedUser, name);
        Settings.Set(Gdpr.ConsentKey, true);
    }

    private static void Refused(BackendError error) => throw new PlaytestException(error.Report);
}
