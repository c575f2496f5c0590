/*
 * Keeps remote values in three tables: defaults, the last fetched set and the active set that the
 * getters read first. RemoteConfigBase drives the order: it registers defaults, fetches, and
 * activates only if LastStatus is Success; then each entry reads its own key through a getter. A
 * fetch alone changes nothing that readers see, because its result stays apart until
 * ActivateAsync. A failed download or parse leaves the tables as they were.
 */
using System.Globalization;
using System.Text.Json;

namespace Zandrovix.Game.Services;

/// <summary>
/// The remote-configuration service: defaults registered by key, a fetch of "remote_config.json" (a flat JSON
/// object from key to value) from the server's base address, and activation, after which reads answer the
/// fetched values. A key the server does not send reads as its default.
/// </summary>
public sealed class RemoteConfigSdk
{
    public const string FileName = "remote_config.json";

    public enum DependencyStatus { Available, Unavailable }
    public enum LastFetchStatus { Success = 0, Failure = 1, Pending = 2 }
    public enum FetchFailureReason { None = 0, Throttled = 1, Error = 2 }

    readonly HttpDevice http;
    Dictionary<string, object> defaults = new(StringComparer.Ordinal);
    /// <summary>
    /// Replaced whole by a fetch, not edited in place: after activation this and the active table
    /// are the same dictionary, so an in-place change would reach readers before the next
    /// activation.
    /// </summary>
    Dictionary<string, JsonElement> fetched = new(StringComparer.Ordinal);
    Dictionary<string, JsonElement> active = new(StringComparer.Ordinal);

    public RemoteConfigSdk(HttpDevice http, string? baseAddress)
    {
        this.http = http;
        BaseAddress = baseAddress;
    }

    /// <summary>The server's base address; with none, every fetch fails.</summary>
    public string? BaseAddress { get; set; }

    public LastFetchStatus LastStatus { get; private set; } = LastFetchStatus.Pending;
    public FetchFailureReason LastFailureReason { get; private set; }
    public DateTime ThrottledEndTime { get; private set; }
    public DateTime LastFetchTime { get; private set; }

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task SetDefaultsAsync(IDictionary<string, object> values)
    {
        // The copy cuts the tie to the caller's dictionary and drops keys of an earlier call that
        // are not in the new set.
        defaults = new Dictionary<string, object>(values, StringComparer.Ordinal);
        return Task.CompletedTask;
    }

    /// <summary>Fetches the values, always from the server (no cache); the task fails when the fetch does.</summary>
    public async Task FetchAsync()
    {
        LastStatus = LastFetchStatus.Pending;
        var address = AddressOf(BaseAddress);
        if (address is null)
        {
            // The status is set before the throw because FetchComplete picks its branch from
            // LastStatus; the task's exception only changes a log line.
            Fail();
            throw new InvalidOperationException("No server address for the remote values");
        }
        var result = await http.GetAsync(address).ConfigureAwait(false);
        if (!result.Ok)
        {
            Fail();
            throw new HttpRequestException($"{FileName}: {result.Error}");
        }
        try
        {
            using var document = JsonDocument.Parse(result.Text);
            // Clone is needed because the document is disposed at the end of this block while the
            // values live on. A root that is not an object, such as [1], throws
            // InvalidOperationException here and ends as a failed fetch.
            fetched = document.RootElement.EnumerateObject()
                .ToDictionary(property => property.Name, property => property.Value.Clone(), StringComparer.Ordinal);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Fail();
            throw;
        }
        LastStatus = LastFetchStatus.Success;
        LastFailureReason = FetchFailureReason.None;
        LastFetchTime = DateTime.Now;
    }

    public Task<bool> ActivateAsync()
    {
        // The whole set is swapped, so a key absent from the newest fetch falls back to its
        // default, not to its earlier remote value.
        active = fetched;
        return Task.FromResult(true);
    }

    public double GetNumber(string key)
    {
        // A key the server sent hides its default even when its kind does not fit: null, false or
        // an object reads as 0.
        if (active.TryGetValue(key, out var value))
            return value.ValueKind switch
            {
                JsonValueKind.Number => value.GetDouble(),
                JsonValueKind.String => Parse.ToFloat(value.GetString(), 0),
                JsonValueKind.True => 1,
                _ => 0,
            };
        return defaults.TryGetValue(key, out var fallback) ? Convert.ToDouble(fallback, CultureInfo.InvariantCulture) : 0;
    }

    public bool GetBool(string key)
    {
        if (active.TryGetValue(key, out var value))
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.String => Parse.ToBool(value.GetString(), false),
                JsonValueKind.Number => value.GetDouble() != 0,
                _ => false,
            };
        // Only a boxed true counts, so a default of 1 reads as false.
        return defaults.TryGetValue(key, out var fallback) && fallback is true;
    }

    public string GetText(string key)
    {
        // Other kinds come back as their JSON source: the number 1007 gives "1007", and null gives
        // "null".
        if (active.TryGetValue(key, out var value))
            return value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        return defaults.TryGetValue(key, out var fallback) ? Convert.ToString(fallback, CultureInfo.InvariantCulture) ?? "" : "";
    }

    /// <summary>The address of the values under a base address; null when it is no web address.</summary>
    public static string? AddressOf(string? baseAddress)
    {
        if (string.IsNullOrWhiteSpace(baseAddress))
            return null;
        // A base with or without its final slash gives the same address.
        var root = baseAddress.EndsWith('/') ? baseAddress : baseAddress + "/";
        var address = root + FileName;
        return DataFolder.IsWebAddress(address) ? address : null;
    }

    void Fail()
    {
        LastStatus = LastFetchStatus.Failure;
        LastFailureReason = FetchFailureReason.Error;
    }
}
