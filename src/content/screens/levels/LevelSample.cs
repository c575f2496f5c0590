namespace Zandrovix.Content;

/// <summary>
/// The school level to look at: the seven test rooms side by side from above, the school-level popup over the play
/// screen, and the small room with a test under way at level 3.
/// </summary>
public static class LevelSample
{
    public const string Folder = "levels/";
    const int SampleLevel = 3;

    public static void Register(App app)
    {
        app.Scenes.Register(Folder + "rooms", Rooms);
        app.Scenes.Register(Folder + "popup", Popup);
        app.Scenes.Register(Folder + "test", Test);
    }

    /// <summary>The rooms in the test's order, four in the back row and three in front, a room's width apart.</summary>
    static void Rooms(Scene scene)
    {
        const float Spacing = 12;
        scene.Add(Staging.Sun(55, 20));
        scene.Add(Staging.Eye(new Vector3(0, 21, -19), new Vector3(0, 0, 0.5f), Staging.KeepingSides(60)));
        var rooms = TestRooms.Templates;
        for (var i = 0; i < rooms.Length; i++)
        {
            var room = rooms[i]();
            var row = i < 4 ? 1 : 0;
            var across = row == 1 ? i - 1.5f : i - 5f;
            room.Transform.LocalPosition = new Vector3(across * Spacing, 0, (row - 0.5f) * Spacing);
            scene.Add(room);
        }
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
        // A test is taken after the first run, so the tutorial's cards are not over it.
        PlayerPrefsEx.SetInt(LogoManager.TutorialKey, LogoManager.TutorialDone);
        SchoolLevel.MaxMap = SampleLevel;
        SchoolLevel.PendingChallenge = SampleLevel;
        SmallRoomScene.Build(scene);
    }

    sealed class OpenOnStart : Component
    {
        protected override void OnStart() => SchoolLvPopup.Show();
    }
}
