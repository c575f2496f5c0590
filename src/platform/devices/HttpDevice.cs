namespace Zandrovix.Platform;

/// <summary>The answer to a web request: its text, or what went wrong.</summary>
public sealed record HttpResult(bool Ok, int Status, string Text, string? Error)
{
    public static HttpResult Failed(string error) => new(false, 0, "", error);
}

/// <summary>GET and form POST with a time-out. Answers come back through <see cref="App.Post"/> on the main thread.</summary>
public sealed class HttpDevice : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    // A malformed address is a failed request like any other, not an exception thrown at the caller.
    public Task<HttpResult> GetAsync(string url, TimeSpan? timeout = null) => DataFolder.IsWebAddress(url)
        ? SendAsync(new HttpRequestMessage(HttpMethod.Get, url), timeout)
        : Task.FromResult(NotWeb);

    public Task<HttpResult> PostFormAsync(string url, IEnumerable<KeyValuePair<string, string>> form, TimeSpan? timeout = null) =>
        DataFolder.IsWebAddress(url)
            ? SendAsync(new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) }, timeout)
            : Task.FromResult(NotWeb);

    static readonly HttpResult NotWeb = HttpResult.Failed("not an http address");

    /// <summary>Sends a request off the main thread and calls <paramref name="done"/> on it with the result.</summary>
    public void Get(string url, Action<HttpResult> done, TimeSpan? timeout = null)
    {
        var app = App.Current;
        _ = GetAsync(url, timeout).ContinueWith(task => app.Post(() => done(task.Result)), TaskScheduler.Default);
    }

    public void PostForm(
        string url, IEnumerable<KeyValuePair<string, string>> form, Action<HttpResult> done, TimeSpan? timeout = null)
    {
        var app = App.Current;
        var fields = form.ToList();
        _ = PostFormAsync(url, fields, timeout).ContinueWith(task => app.Post(() => done(task.Result)), TaskScheduler.Default);
    }

    async Task<HttpResult> SendAsync(HttpRequestMessage request, TimeSpan? timeout)
    {
        using var cancel = new CancellationTokenSource(timeout ?? DefaultTimeout);
        try
        {
            using var response = await client.SendAsync(request, cancel.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            return new HttpResult(response.IsSuccessStatusCode, (int)response.StatusCode, text,
                response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode}");
        }
        catch (OperationCanceledException)
        {
            return HttpResult.Failed("timed out");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            return HttpResult.Failed(exception.Message);
        }
        finally
        {
            request.Dispose();
        }
    }

    public void Dispose() => client.Dispose();
}
