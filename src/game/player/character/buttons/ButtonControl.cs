namespace PimHoblins.Player;

/// <summary>The look of one steering button: its character's colours, and a face that sinks when it is pressed.</summary>
public sealed class ButtonControl : Component
{
    public float buttonPressedSize = 3.25f;

    /// <summary>The button that steers the same character the other way.</summary>
    public ButtonControl? opposite;

    private Entity button = null!;
    private Entity buttonSide = null!;
    private Vector2 initialPos;
    private bool handsBack;

    private bool IsPressed => !buttonSide.Active;

    public void SetupButton(int colorID)
    {
        foreach (var child in Entity.Children)
        {
            child.Get<ColorsChanger>().AddValuesFromColorPalette(SkinManager.instance.GetColorPaletteByIndex(colorID));
        }
    }

    public void ButtonPressed()
    {
        button.LocalPosition = initialPos - new Vector2(0, buttonPressedSize);
        buttonSide.Active = false;
    }

    public void ButtonReleased()
    {
        button.LocalPosition = initialPos;
        buttonSide.Active = true;
        handsBack = true;
    }

    protected override void OnCreate()
    {
        (button, buttonSide) = (Entity.Child("button"), Entity.Child("buttonSide"));
        initialPos = button.LocalPosition;
    }

    /// <summary>On a keyboard both keys are often down at once; letting go of one gives the steering back to the other.</summary>
    protected override void OnFrame()
    {
        if (handsBack && !IsPressed && opposite is { IsPressed: true })
        {
            opposite.Entity.Get<PointerTrigger>().Fire(PointerEvent.Enter);
        }

        handsBack = false;
    }
}
