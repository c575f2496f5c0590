namespace Zandrovix.Content;

/// <summary>
/// The school level to look at: each test room seen from its corner, the school-level popup over the play screen,
/// and the small room with a test under way at level 3.
/// </summary>
public static class LevelSample
{
    public const string Folder = "levels/";
    const int SampleLevel = 3;

    public static void Register(App app)
    {
        for (var i = 0; i < TestRooms.All.Count; i++)
        {
            var room = i;
            app.Scenes.Register(Folder + TestRooms.All[room].Name, scene => Room(scene, room));
        }
        app.Scenes.Register(Folder + "popup", Popup);
        app.Scenes.Register(Folder + "test", Test);
    }

    static void Room(Scene scene, int index)
    {
        scene.Add(Staging.Sun(50, 30));
        scene.Add(Staging.Eye(new Vector3(-3.6f, 3.4f, -3.8f), new Vector3(0.4f, 0.3f, 1.2f), 62));
        scene.Add(TestRooms.Templates[index]());
    }

    static void Popup(Scene scene)
    {
        scene.Add(Staging.Sun(50, 30));
        PlayerRig.Add(scene, new Vector3(0, 0.05f, -1.5f));
        scene.Add(TestRooms.Templates[0]());
        SchoolLevel.MaxMap = SampleLevel + 4;
        SchoolLevel.MapLv = SampleLevel;
        var opener = new GameObject("PopupOpener");
        opener.AddComponent<OpenOnStart>();
        scene.Add(opener);
    }

    /// <summary>The small room as the popup's button leaves it: a test of level 3 pending.</summary>
    static void Test(Scene scene)
    {
        SchoolLevel.MaxMap = SampleLevel;
        SchoolLevel.PendingChallenge = SampleLevel;
        SmallRoomScene.Build(scene);
    }

    sealed class OpenOnStart : Component
    {
        protected override void OnStart() => SchoolLvPopup.Show();
    }
}
