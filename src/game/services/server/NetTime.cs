using System.Globalization;

namespace Zandrovix.Game.Services;

/// <summary>
/// The server's clock. <see cref="Initialize"/> starts a fetch that retries every two minutes until the server
/// answers; it runs on a host kept across scene loads, because start-up loads a scene at once and a slow line
/// would otherwise never finish the daily check. <see cref="netTime"/> is the server's time at the last success,
/// not advanced afterwards.
/// </summary>
public sealed class NetTime
{
    public const string HostName = "NetTime";

    /// <summary>Seconds of game time between a failed fetch and the next try.</summary>
    public const float RetrySeconds = 120f;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    Sequence? fetch;

    /// <summary>The clock of the run, made on first use.</summary>
    public static NetTime Instance => App.Current.Service(() => new NetTime());

    public DateTime netTime { get; private set; }

    /// <summary>True from the first successful fetch on; never reset.</summary>
    public bool isGet { get; private set; }

    /// <summary>Fetches the server's time; while a fetch (or its retry wait) is under way, that one goes on.</summary>
    public void Initialize()
    {
        if (fetch is { IsDone: false })
            return;
        var host = GameObject.Create(HostName).AddComponent<CoroutineRunnner>();
        host.GameObject.KeepAcrossScenes();
        fetch = host.CoroutineStart(Fetch());
    }

    IEnumerator Fetch()
    {
        var address = ServerAddress.Current;
        while (true)
        {
            while (address.IsPending)
                yield return null;
            HttpResult? result = null;
            if (address.ClockURL is { } url)
                App.Current.Devices.Http.Get(url, reply => result = reply, address.Timeout);
            else
                result = HttpResult.Failed(address.Problem);
            while (result is null)
                yield return null;

            if (result.Ok)
            {
                if (DateTime.TryParse(result.Text.Trim(), Invariant, DateTimeStyles.AllowWhiteSpaces, out var time))
                {
                    netTime = time;
                    isGet = true;
                    Log.Info(string.Format(Invariant, "サーバ時間＝{0} / PC時間＝{1}", time, DateTime.Now));
                }
                else
                {
                    // A server that answers rubbish will not mend itself in two minutes; the next check asks again.
                    Log.Warning("The server's clock sent no time");
                }
                yield break;
            }
            Log.Info(string.Format(Invariant, "サーバ時間＝取得失敗 / PC時間＝{0}", DateTime.Now));
            yield return Wait.Seconds(RetrySeconds);
        }
    }
}
