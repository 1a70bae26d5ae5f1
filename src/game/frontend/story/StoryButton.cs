using System.Globalization;

namespace PimHoblins.Frontend;

/// <summary>Switches its button off while the stage written on it has not been reached.</summary>
public sealed class StoryButton : Component
{
    protected override void OnCreate()
    {
        var level = int.Parse(Entity.FindInChildren<Label>()!.Text, CultureInfo.InvariantCulture);
        if (Settings.GetInt(SettingKeys.StoryLevel) < level)
        {
            Entity.Get<Button>().Interactable = false;
        }
    }
}
