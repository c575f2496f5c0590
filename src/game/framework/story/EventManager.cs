using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// Runs the scene's scripted stories from the "story" table, one at a time and command by command: typed messages
/// with a speaker, choices that jump to labels, waits, animation triggers, scene hooks, visit counts and an end.
/// </summary>
public sealed partial class EventManager : Component
{
    public const string TableName = "story";
    public const string StoryHead = "StoryName";
    public const string CanvasName = "Canvas";
    public const string DefaultStory = "opening";
    public const string MessageWindowPath = "Prefab/story/MessageWindow";
    public const string SelectWindowPath = "Prefab/story/SelectWindow";

    /// <summary>Separates the two halves of an argument, such as the labels from the targets of a choice.</summary>
    public const char PartSeparator = '|';

    /// <summary>Separates the entries of a list inside one half.</summary>
    public const char ListSeparator = ':';

    public readonly Dictionary<string, List<EvoEvent>> eventList = [];
    public readonly Dictionary<string, Animator> dicAnimator = [];
    public string messageWindowPrefab = MessageWindowPath;
    public string selectWindowPrefab = SelectWindowPath;
    public MessageWindow? messageWindow;
    public SelectWindow? selectWindow;
    public bool isEventRun;
    public Action<string> onEndAction = static _ => { };
    public string eventID = DefaultStory;
    public int eventNum;
    public string speakAudio = "";
    public readonly Dictionary<string, string> EventValue = [];

    protected override void OnCreate()
    {
        PlaceWindows();
        if (CSVLoader.Load(TableName, ',') is { } table)
            Read(table.csvDatas);
    }

    void PlaceWindows()
    {
        var canvas = FindByName(CanvasName)?.Transform;
        if (canvas is null)
            Log.Error("EventManager: no object named " + CanvasName);
        messageWindow = App.Templates.Instantiate(messageWindowPrefab, canvas)?.GetComponent<MessageWindow>();
        selectWindow = App.Templates.Instantiate(selectWindowPrefab, canvas)?.GetComponent<SelectWindow>();
        if (messageWindow is null || selectWindow is null)
            Log.Error("EventManager: the message or choice window template is missing");
        messageWindow?.Close();
    }

    /// <summary>Gathers the rows into stories; a row that cannot be read is reported with its fields and skipped.</summary>
    public void Read(IEnumerable<string[]> rows)
    {
        string? name = null;
        var commands = new List<EvoEvent>();
        foreach (var row in rows)
        {
            if (row.Length == 0 || row[0].Length == 0)
                continue;
            if (row[0] == StoryHead)
            {
                Store(name, commands);
                name = row.Length > 1 ? row[1] : "";
                commands = [];
                continue;
            }
            try
            {
                commands.Add(Parse(row));
            }
            catch (FormatException error)
            {
                Log.Exception(error);
                Log.Info(string.Join(",", row.Take(3)));
            }
        }
        Store(name, commands);
    }

    void Store(string? name, List<EvoEvent> commands)
    {
        if (name is null)
            return;
        if (eventList.ContainsKey(name))
            Log.Warning("EventManager: story " + name + " is defined twice; the later one is kept");
        eventList[name] = commands;
    }

    static EvoEvent Parse(string[] row)
    {
        if (row.Length < 3)
            throw new FormatException("A story command needs an id, a command and an argument");
        if (!int.TryParse(row[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            throw new FormatException("Not a command id: " + row[0]);
        if (!Enum.TryParse<Events>(row[1], out var kind) || !Enum.IsDefined(kind))
            throw new FormatException("Not a story command: " + row[1]);
        return new EvoEvent(id, kind, row[2].Replace("\\n", "\n", StringComparison.Ordinal));
    }

    /// <summary>Starts the story <paramref name="id"/> from its first command.</summary>
    public void EventStart(string id)
    {
        isEventRun = true;
        Log.Info("イベント開始 " + id);
        eventID = id;
        eventNum = 0;
        Next();
    }

    /// <summary>Continues the running story from its first label named <paramref name="maker"/>.</summary>
    public void MakerSkip(string maker)
    {
        if (FindMaker(maker) is not { } index)
        {
            Log.Error("JumpEvent：maker[" + maker + "]が見つかりませんでした");
            return;
        }
        eventNum = index;
        Next();
    }

    int? FindMaker(string maker)
    {
        if (!eventList.TryGetValue(eventID, out var commands))
            return null;
        var index = commands.FindIndex(c => c.eventKind == Events.maker && c.str == maker);
        return index < 0 ? null : index;
    }

    /// <summary>Runs <paramref name="callback"/> once <paramref name="time"/> seconds of game time have passed; at once
    /// when the time is not positive.</summary>
    public void Delay(float time, Action callback)
    {
        if (time <= 0)
        {
            callback();
            return;
        }
        StartSequence(Waiting(time, callback));
    }

    static IEnumerator Waiting(float time, Action callback)
    {
        var total = 0f;
        while (true)
        {
            yield return null;
            total += Time.DeltaTime;
            if (total >= time)
                break;
        }
        callback();
    }

    GameObject? FindByName(string name)
    {
        if (GameObject.Scene is { } own)
            foreach (var node in own.AllObjects())
                if (node.Name == name && !node.IsDestroyed)
                    return node;
        foreach (var scene in App.Scenes.Loaded())
            foreach (var node in scene.AllObjects())
                if (node.Name == name && !node.IsDestroyed)
                    return node;
        return null;
    }
}
