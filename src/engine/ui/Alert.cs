namespace PimHoblins.Engine;

/// <summary>Messages that must be answered. They show one at a time, above everything and across scene loads.</summary>
public sealed class Alert
{
    /// <summary>The asset path under which the game registers its <see cref="AlertLook"/>.</summary>
    public const string LookPath = "Ui/Alert";

    private readonly Queue<(AlertMessage Message, Action<int>? OnAnswer)> queue = new();
    private readonly GameHost host;
    private Entity? view;

    private Alert(GameHost host) => this.host = host;

    public static Alert Current => GameHost.Current.Find<Alert>() ?? GameHost.Current.Add(new Alert(GameHost.Current));

    public AlertMessage? Showing => queue.TryPeek(out var first) ? first.Message : null;

    public static void Show(string title, string message, string button, Action? onClosed = null) =>
        Show(title, message, [button], _ => onClosed?.Invoke());

    /// <summary>Asks a question; <paramref name="onAnswer"/> gets the index of the button. Enter presses the last one.</summary>
    public static void Show(string title, string message, IReadOnlyList<string> buttons, Action<int>? onAnswer) =>
        Show(new AlertMessage(title, message, buttons), onAnswer);

    public static void Show(AlertMessage message, Action<int>? onAnswer)
    {
        Current.queue.Enqueue((message, onAnswer));
        Current.ShowNext();
    }

    /// <summary>Keeps the screen behind an alert from hearing the back key.</summary>
    internal void HoldBackKey()
    {
        while (Showing is not null && host.Input.WasPressed(Key.Escape))
        {
            host.Input.Consume(Key.Escape);
        }
    }

    private void ShowNext()
    {
        if (view is not null || Showing is not { } message)
        {
            return;
        }

        view = host.Scene.Instantiate(new Template(nameof(Alert), entity =>
        {
            entity.Persistent = true;
            var canvas = entity.Add(new Canvas { Order = int.MaxValue });
            canvas.Origin = Anchor.Center;
            entity.Add(new Image { Color = Color.Clear, BlocksPointer = true });
            var buttons = host.Assets.Load<AlertLook>(LookPath)(canvas, message);
            buttons[message.IsDangerous ? 0 : ^1].Keys = [Key.Enter];
            foreach (var (index, button) in buttons.Index())
            {
                button.Entity.Name = $"Alert Button {index}";
                button.Clicked += () => Answer(entity, index);
            }
        }));
    }

    private void Answer(Entity answered, int index)
    {
        // A second pointer may still be on a button of an alert that was just answered.
        if (answered != view)
        {
            return;
        }

        view.Active = false;
        view.Destroy();
        view = null;
        var onAnswer = queue.Dequeue().OnAnswer;
        ShowNext();
        onAnswer?.Invoke(index);
    }
}
