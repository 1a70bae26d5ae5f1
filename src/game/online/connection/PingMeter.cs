using PimHoblins.Match;

namespace PimHoblins.Online;

/// <summary>While the match is online, shows the round trip to the room service on its entity's label, if there is one.</summary>
public sealed class PingMeter : Component
{
    private Label? meter;
    private int? shown;

    public string Prefix { get; init; } = "ping:";

    protected override void OnCreate() => meter = Entity.Find<Label>();

    protected override void OnFrame()
    {
        var ping = RoomClient.Of(Host).Ping;
        if (meter is not null && ping != shown && GameManager.instance.levelData.isOnline)
        {
            shown = ping;
            meter.Text = Prefix + ping;
        }
    }
}
