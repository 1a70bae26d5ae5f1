namespace PimHoblins.Services;

/// <summary>Estimates the round trip to the server, and the server's time, from pings. All in milliseconds.</summary>
internal sealed class ServerClock
{
    public const double PingEveryMs = 500;

    private const int SamplesKept = 5;

    /// <summary>The clock is nudged rather than set, so that time between two readings never leaps.</summary>
    private const double Nudge = 0.25;

    private readonly Queue<(double RoundTrip, double Offset)> samples = new();

    /// <summary>The median of the last few round trips: one late packet is not a bad connection.</summary>
    public int RoundTrip { get; private set; }

    /// <summary>What to add to our time to get the server's.</summary>
    public double Offset { get; private set; }

    /// <summary>Takes a first guess, wrong by half a round trip until a ping has come back.</summary>
    public void Start(double serverTime, double receivedAt)
    {
        samples.Clear();
        RoundTrip = 0;
        Offset = serverTime - receivedAt;
    }

    public void AddSample(double sentAt, double serverTime, double receivedAt)
    {
        samples.Enqueue((Math.Max(0, receivedAt - sentAt), serverTime - (sentAt + receivedAt) / 2));
        if (samples.Count > SamplesKept)
        {
            samples.Dequeue();
        }

        Span<(double RoundTrip, double Offset)> sorted = stackalloc (double, double)[samples.Count];
        var count = 0;
        foreach (var sample in samples)
        {
            sorted[count++] = sample;
        }

        sorted.Sort();
        RoundTrip = (int)Math.Round(sorted[(count - 1) / 2].RoundTrip);

        // The quickest trip waited least on the way, so it says the most about the server's clock.
        Offset += (sorted[0].Offset - Offset) * (count == 1 ? 1 : Nudge);
    }
}
