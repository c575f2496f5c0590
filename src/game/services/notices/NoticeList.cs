namespace Zandrovix.Game.Services;

/// <summary>
/// The notice list: the download of the operator's table, the rule of when it is shown, and its rows. The table
/// is TAB-separated with a header row: date, title, kind, then the body in the eight languages; a row whose first
/// cell is ";" is a comment. The notice popup runs <see cref="Load"/> and fills its list from the result.
/// </summary>
public static class NoticeList
{
    /// <summary>Date, title, kind and at least one body: a shorter row has nothing to show and is skipped.</summary>
    const int ShortestRow = 4;

    const int BodyColumn = 3;

    /// <summary>
    /// The popup's load: download, wait a frame, run <paramref name="onLoad"/>, then decide. <paramref name="show"/>
    /// gets the notices when there is something to show; otherwise <paramref name="close"/> runs. The console
    /// edition shows no notices. From the title (<paramref name="onLoad"/> set) a text already shown is not shown
    /// again; from the menu it always is.
    /// </summary>
    public static IEnumerator Load(Action? onLoad, Action<List<NoticeData>> show, Action close)
    {
        if (ConfigMode.IsSwitch())
        {
            close();
            yield break;
        }
        string? text = null;
        Fetch(received => text = received);
        while (text is null)
            yield return null;
        yield return null;

        onLoad?.Invoke();
        if (Accept(text, fromTitle: onLoad is not null) is not { } notices)
        {
            close();
            yield break;
        }
        yield return null;
        show(notices);
    }

    /// <summary>Downloads the table; a failure is logged and gives the empty text.</summary>
    public static void Fetch(Action<string> done) => CoroutineRunnner.Run(FetchSequence(done), nameof(NoticeList));

    /// <summary>
    /// The notices to show of a downloaded text, or null to show none: an empty text, or from the title the text
    /// last shown. A text that passes is kept as the last shown.
    /// </summary>
    public static List<NoticeData>? Accept(string text, bool fromTitle)
    {
        var settings = SaveData.Instance;
        if (text.Length == 0 || (fromTitle && text == settings.PreNotice))
            return null;
        settings.PreNotice = text;
        return Parse(text);
    }

    /// <summary>Every row after the header as a notice; comment rows and rows too short to show are skipped.</summary>
    public static List<NoticeData> Parse(string text)
    {
        var rows = CSVLoader.LoadData(text, '\t').csvDatas;
        var notices = new List<NoticeData>();
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Length < ShortestRow)
                continue;
            var bodies = row[BodyColumn..Math.Min(row.Length, BodyColumn + Localizer.kindNum)].Select(NoticeData.Shown).ToArray();
            notices.Add(new NoticeData(NoticeData.Shown(row[0]), NoticeData.Shown(row[1]), NoticeData.Shown(row[2]), bodies));
        }
        return notices;
    }

    static IEnumerator FetchSequence(Action<string> done)
    {
        var address = ServerAddress.Current;
        while (address.IsPending)
            yield return null;
        if (ServiceSettings.Current.noticeURL is not { } url)
        {
            Log.Error(address.Problem);
            done("");
            yield break;
        }
        HttpResult? result = null;
        App.Current.Devices.Http.Get(url, reply => result = reply, address.Timeout);
        while (result is null)
            yield return null;
        if (!result.Ok)
            Log.Error(result.Error ?? "notice list failed");
        done(result.Ok ? result.Text : "");
    }
}
