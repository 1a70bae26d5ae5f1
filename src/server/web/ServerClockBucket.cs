using System.Threading.RateLimiting;

namespace PimHoblins.Server;

/// <summary>
/// A bucket of requests that refills on the server's own clock, so that a server whose clock runs fast or jumps, as in a
/// test, refills as fast as its players' time passes. The framework's buckets refill by the machine's stopwatch, even
/// when told to refill only when asked. Nothing waits in line: a request that finds the bucket empty is refused at once
/// and told how long until there is room for it.
/// </summary>
/// <param name="name">Whose bucket it is, for the log.</param>
internal sealed class ServerClockBucket(string name, int size, int refill, TimeSpan period, TimeProvider time, ILogger log)
    : RateLimiter
{
    private static readonly RateLimitLease Granted = new Lease(null);

    private readonly Lock gate = new();
    private readonly long madeAt = time.GetTimestamp();
    private long tokens = size;
    private TimeSpan refilledAt;
    private TimeSpan fullSince;
    private long granted;
    private long refused;
    private long minute;
    private int askedInMinute;
    private int mostInAMinute;

    /// <summary>How long the bucket has been full; the limiter drops a bucket that has been full a while.</summary>
    public override TimeSpan? IdleDuration
    {
        get
        {
            lock (gate)
            {
                Refill();
                EndMinute(isOver: false);
                return tokens == size ? Now - fullSince : null;
            }
        }
    }

    private TimeSpan Now => time.GetElapsedTime(madeAt);

    public override RateLimiterStatistics GetStatistics()
    {
        lock (gate)
        {
            Refill();
            return new RateLimiterStatistics
            {
                CurrentAvailablePermits = tokens,
                TotalSuccessfulLeases = granted,
                TotalFailedLeases = refused,
            };
        }
    }

    protected override RateLimitLease AttemptAcquireCore(int permitCount)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(permitCount, size);
        lock (gate)
        {
            Refill();
            var wanted = Math.Max(1, permitCount);
            Count(wanted);
            if (tokens >= wanted)
            {
                tokens -= permitCount;
                granted++;
                return Granted;
            }

            // Refills fall a whole period apart, counted from the last one.
            refused++;
            var periods = (wanted - tokens + refill - 1) / refill;
            return new Lease(refilledAt + TimeSpan.FromTicks(periods * period.Ticks) - Now);
        }
    }

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(permitCount));

    protected override void Dispose(bool disposing)
    {
        lock (gate)
        {
            EndMinute(isOver: true);
        }
    }

    private void Count(int permits)
    {
        EndMinute(isOver: false);
        askedInMinute += permits;
    }

    /// <summary>
    /// Tells the log of each minute, counted from the bucket's start, in which it was asked more than in any before.
    /// The limiter asks every bucket often whether it is idle, so that a minute ends in the log soon after it ends.
    /// </summary>
    private void EndMinute(bool isOver)
    {
        var now = Now.Ticks / TimeSpan.TicksPerMinute;
        if (now == minute && !isOver)
        {
            return;
        }

        if (askedInMinute > mostInAMinute)
        {
            mostInAMinute = askedInMinute;
            log.LogDebug("The bucket of {Name} was asked {Count} times in a minute, its most yet", name, askedInMinute);
        }

        (minute, askedInMinute) = (now, 0);
    }

    /// <summary>Adds what the periods passed since the last refill bring, up to the bucket's size.</summary>
    private void Refill()
    {
        var now = Now;
        var periods = (now - refilledAt).Ticks / period.Ticks;
        if (periods <= 0)
        {
            return;
        }

        refilledAt += TimeSpan.FromTicks(periods * period.Ticks);
        if (tokens < size)
        {
            tokens = Math.Min(size, tokens + (periods * refill));
            fullSince = tokens == size ? now : fullSince;
        }
    }

    private sealed class Lease(TimeSpan? retryAfter) : RateLimitLease
    {
        public override bool IsAcquired => retryAfter is null;

        public override IEnumerable<string> MetadataNames => retryAfter is null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = metadataName == MetadataName.RetryAfter.Name ? retryAfter : null;
            return metadata is not null;
        }
    }
}
