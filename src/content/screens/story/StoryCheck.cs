/*
 * Reads the story table with EventManager's own reader, so the check sees the commands as the
 * story does, and reports each text key they show; without a table it adds nothing.
 */
namespace Zandrovix.Content;

/// <summary>What the story table adds to the content check: every line, speaker and answer it shows has its texts.</summary>
static class StoryCheck
{
    public static void Add(App app, ContentCheck check)
    {
        var asset = app.Service(() => new TextAssets()).Load(CSVLoader.Folder + EventManager.TableName);
        if (asset is null)
            return;
        var stories = new EventManager();
        stories.Read(CSVLoader.Load(asset, ',').csvDatas);
        foreach (var (name, commands) in stories.eventList)
            foreach (var command in commands)
                foreach (var key in ShownKeys(command))
                    check.Refer(ContentKind.TextKey, key, $"the story {name}, command {command.id}");
    }

    /// <summary>
    /// A spoken line or a speaker is one key. A select holds its answers' keys in the first part,
    /// split by ListSeparator; the parts after it are not texts and are left out.
    /// </summary>
    static IEnumerable<string> ShownKeys(EventManager.EvoEvent command) => command.eventKind switch
    {
        EventManager.Events.speak or EventManager.Events.speaker => [command.str],
        EventManager.Events.select => command.str.Split(EventManager.PartSeparator)[0].Split(EventManager.ListSeparator),
        _ => [],
    };
}
