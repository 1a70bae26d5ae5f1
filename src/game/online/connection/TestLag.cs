namespace PimHoblins.Online;

/// <summary>
/// A developer's switch that slows the line to the room service. It stays as it was set when the switch is gone.
/// </summary>
public sealed class TestLag : RoomComponent
{
    private const int LagEachWayMs = 50;

    public required Label text;
    public required Image image;

    public void IncreaseDecreaseLag() => Set(lags: Room.SimulatedLagMs == 0);

    protected override void OnCreate() => Set(lags: false);

    private void Set(bool lags)
    {
        Room.SimulatedLagMs = lags ? LagEachWayMs : 0;
        text.Text = lags ? "decrease lag" : "increase lag";
        image.Color = (lags ? new Color(1, 0, 0) : Color.White).WithAlpha(0.5f);
    }
}
