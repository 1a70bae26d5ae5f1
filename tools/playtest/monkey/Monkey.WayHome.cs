namespace PimHoblins.Playtest;

// The monkey as an ordinary player, who only wants to get back to the menu.
internal sealed partial class Monkey
{
    private const int PatienceSeconds = 90;

    /// <summary>An online match is played to its end if that comes in time; on a slow line no stomp counts.</summary>
    private const int OnlinePatienceSeconds = 240;

    /// <summary>What such a player would press, the likeliest first; with none of them in sight, it is Escape.</summary>
    private static readonly string[] WaysOut =
    [
        "Alert Button 0", "Stay Button", "Menu Button", "Quit Button", "Skip Button", "Message Button", "Notice Button",
        "Prize Button", "Video Close Button", "Refuse Rating Button", "Friendly Match Close", "Friend Request Close",
        "Decline Invitation", "Banner Refuse", "Accept Button", "Back Button", "Next Button", "Continue Button",
    ];

    /// <summary>Ends once the menu has shown, by opening its settings, that it still answers.</summary>
    /// <exception cref="PlaytestException">There is no way back.</exception>
    public IEnumerable<int> GoHome()
    {
        Note("[home]");

        // These pages stand apart: only the command line opens them, and they lead nowhere.
        if (Game.Scene.Name == SceneNames.UsernamePages)
        {
            Relaunch();
        }

        Game.Host.Screen.WindowSize = Game.Options.WindowSize;
        var (framesLeft, matchFramesLeft) = (PatienceSeconds * Second, OnlinePatienceSeconds * Second);
        while (!Game.CanTap("Settings Close"))
        {
            var isInMatch = Game.IsInOnlineMatch && IsPlaying;
            var playsOn = isInMatch && matchFramesLeft > 0;
            var step = playsOn ? Steer() : isInMatch ? LeaveMatch() : NextStepHome();
            foreach (var frames in step.Append(random.Range(20, Second)))
            {
                matchFramesLeft -= playsOn ? frames : 0;
                framesLeft -= playsOn ? 0 : frames;
                if (framesLeft < 0)
                {
                    var controls = string.Join(", ", Control.AllIn(Game).Select(control => control.Name));
                    throw new PlaytestException($"No way back to the menu from \"{Game.Scene.Name}\". Within reach: {controls}");
                }

                yield return frames;
            }
        }

        foreach (var frames in Press(Key.Escape).Append(Second))
        {
            yield return frames;
        }
    }

    private IEnumerable<int> LeaveMatch() =>
        Control.AllIn(Game).Find(control => control.Name == "Alert Button 1") is { } yes ? Tap(yes) : NextStepHome();

    private IEnumerable<int> NextStepHome()
    {
        // The menu's own "Quit Button" closes the game.
        var controls = Control.AllIn(Game)
            .FindAll(control => control.Name != "Quit Button" || Game.Scene.Name != SceneNames.Menu);
        return WaysOut.Select(Named).FirstOrDefault(control => control is not null) is { } wayOut ? Tap(wayOut)
            : Named("Name Field") is { } field && Named("Log In Button") is { } logIn ? SignIn(field, logIn)
            : Named("Settings Button") is { } settings ? Tap(settings)
            : Press(Key.Escape);

        Control? Named(string name) => controls.Find(control => control.Name == name);
    }

    private IEnumerable<int> SignIn(Control field, Control logIn) => Tap(field)
        .Concat(Enumerable.Repeat(Key.Backspace, field.Entity.Get<TextField>().Text.Length).SelectMany(key => Hold(key, 1)))
        .Concat(Type($"Monkey {random.Range(0, 10_000)}"))
        .Concat(Tap(logIn));
}
