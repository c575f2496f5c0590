using System.Collections.Concurrent;
using System.Net;

namespace Zandrovix.Server;

/// <summary>
/// Slows down guessing: each client address may get a few passwords or take-over codes wrong, then has to wait
/// while its allowance refills. Right answers cost nothing, so honest players never meet it.
/// </summary>
public sealed class FailureLimiter(int allowance, TimeSpan refillEvery, TimeProvider clock)
{
    /// <summary>Past this many tracked addresses, the ones that have refilled completely are forgotten.</summary>
    const int TrackedAddressesBeforePruning = 10_000;

    readonly ConcurrentDictionary<IPAddress, Bucket> buckets = new();

    /// <summary>May this address try a secret now? False while its allowance of failures is used up.</summary>
    public bool MayTry(IPAddress? address)
    {
        if (address is null || !buckets.TryGetValue(address, out var bucket))
            return true;
        lock (bucket)
            return bucket.Tokens(allowance, refillEvery, clock.GetUtcNow()) >= 1;
    }

    /// <summary>Counts a wrong password or code against the address.</summary>
    public void Failed(IPAddress? address)
    {
        if (address is null)
            return;
        if (buckets.Count > TrackedAddressesBeforePruning)
            Prune();
        var now = clock.GetUtcNow();
        var bucket = buckets.GetOrAdd(address, _ => new Bucket(allowance, now));
        lock (bucket)
            bucket.Take(allowance, refillEvery, now);
    }

    void Prune()
    {
        var now = clock.GetUtcNow();
        foreach (var (address, bucket) in buckets)
        {
            lock (bucket)
            {
                if (bucket.Tokens(allowance, refillEvery, now) >= allowance)
                    buckets.TryRemove(address, out _);
            }
        }
    }

    sealed class Bucket(double tokens, DateTimeOffset stamp)
    {
        public double Tokens(int allowance, TimeSpan refillEvery, DateTimeOffset now)
        {
            var refilled = refillEvery > TimeSpan.Zero ? (now - stamp) / refillEvery : allowance;
            tokens = Math.Min(allowance, tokens + Math.Max(0, refilled));
            stamp = now;
            return tokens;
        }

        public void Take(int allowance, TimeSpan refillEvery, DateTimeOffset now) =>
            tokens = Math.Max(0, Tokens(allowance, refillEvery, now) - 1);
    }
}
