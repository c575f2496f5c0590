namespace Zandrovix.Game;

/// <summary>
/// The scripted auto tests: they play the game without a person, loading scenes, tapping buttons and walking the
/// player through the school, and go round again for as long as <see cref="isMove"/> stays set.
/// </summary>
public sealed partial class DebugMenu
{
    /// <summary>
    /// The short walk from the default start at the back of Class 1-A: up the back aisle (between the last chairs and
    /// the lockers, clear of both), out by the east door at its middle into the corridor, round the east corner and along
    /// the east wing to the back corridor. No waypoint lies in furniture: a walker can only come within a metre of
    /// one that does from some sides.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> Route =
    [
        new(13.95f, 0, 18.6f), new(14.5f, 0, 22.5f), new(19.5f, 0, 22.5f), new(19.5f, 0, 43.5f), new(-19.5f, 0, 43.5f),
    ];

    /// <summary>
    /// The short walk, on down the west wing, and back the whole way into Class 1-A: straight in by the door, whose
    /// inside faces the lockers' end, then west along the back of the room, clear of the lockers and the globe.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> Tour =
    [
        .. Route, new(-19.5f, 0, 22.5f), new(-19.5f, 0, 43.5f), new(19.5f, 0, 43.5f), new(19.5f, 0, 22.5f),
        new(14.5f, 0, 22.5f), new(14.5f, 0, 19.6f), new(13.3f, 0, 19.6f),
    ];

    /// <summary>The loading screen's continue button.</summary>
    public const string LoadingCloseButton = "ContinueButton";

    const string TitleStartButton = "StartButton";
    const string TitlePopupType = "TitlePopup";
    const int PhoneSwings = 10;

    /// <summary>The title can start the school; without one, the scripts load the school themselves.</summary>
    static bool HasTitle => App.Current.Scenes.Has(nameof(SceneName.Title));

    /// <summary>The test button's script: into the school and a walk (game pad), or a tap through and a few swings.</summary>
    public static IEnumerator MainGameStart2()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            if (ConfigMode.IsSwitch())
            {
                SceneManagerEx.LoadScene(SceneName.GameScene);
                yield return WaitScene(nameof(SceneName.GameScene));
                // The loading screen waits for its button, and nothing walks until it is pressed.
                yield return ContinueIntoScene();
                yield return Wait.Seconds(App.Current.Random.Next(2, 4));
                foreach (var point in Route)
                    yield return MovePosition(point.X, point.Y, point.Z);
                yield return Wait.Seconds(10);
                SwitchLog.Log("AutoTest Finish");
            }
            else
                yield return PhoneRound(pausing: false);
            if (!isMove)
                yield break;
            yield return null;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The scene test button's script: title and school in turn, over and over.</summary>
    public static IEnumerator MainGameStart3()
    {
        yield return Wait.Seconds(1);
        var title = HasTitle ? nameof(SceneName.Title) : nameof(SceneName.SmallRoom);
        while (true)
        {
            yield return LoadAndWait(title);
            yield return Wait.Seconds(1);
            yield return LoadAndWait(nameof(SceneName.GameScene));
            yield return LoadAndWait(title);
            yield return LoadAndWait(nameof(SceneName.GameScene));
            if (!isMove)
                yield break;
            yield return null;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The full tour, with no button: the whole ground floor on foot, then the menu opened and closed.</summary>
    public static IEnumerator MainGameStart()
    {
        while (true)
        {
            if (ConfigMode.IsSwitch())
            {
                var first = HasTitle ? nameof(SceneName.Title) : nameof(SceneName.GameScene);
                SceneManagerEx.LoadScenePause(first);
                yield return WaitScene(first);
                yield return WaitScene(nameof(SceneName.GameScene), () => OnClick(1));
                yield return ContinueIntoScene();
                yield return Wait.Seconds(2);
                foreach (var point in Tour)
                    yield return MovePosition(point.X, point.Y, point.Z);
                yield return InputKey(InputKind.Plus, 0.5f);
                yield return Right();
                yield return OnClick(0.5f);
                yield return InputKey(InputKind.B, 0.5f);
                yield return Wait.RealSeconds(10);
            }
            else
                yield return PhoneRound(pausing: true);
            if (!isMove)
                yield break;
            yield return null;
        }
    }

    /// <summary>The phone round: through the title into the school, a push of the stick and eleven swings.</summary>
    static IEnumerator PhoneRound(bool pausing)
    {
        if (HasTitle)
        {
            if (pausing)
                SceneManagerEx.LoadScenePause(SceneName.Title);
            else
                SceneManagerEx.LoadScene(SceneName.Title);
            yield return Touch(LoadingCloseButton);
            yield return Touch(0.5f, 0.5f);
            yield return Wait.RealSeconds(1);
            yield return WaitPopup(TitlePopupType);
            yield return Touch(TitleStartButton);
        }
        else
            SceneManagerEx.LoadScene(SceneName.GameScene);
        yield return WaitScene(nameof(SceneName.GameScene));
        yield return Touch(LoadingCloseButton);
        yield return InputMove(InputKind.StickL, Vector2.Normalize(new Vector2(0.5f, 1)), 1);
        yield return InputKey(InputKind.Y, 0.5f);
        for (var i = 0; i < PhoneSwings; i++)
            yield return InputKey(InputKind.X, 0.5f);
    }

    static IEnumerator LoadAndWait(string scene)
    {
        // The loader refuses a load while the last one still holds its loading screen for the minimum time.
        while (SceneManagerEx.IsLoading)
            yield return null;
        SceneManagerEx.LoadScene(scene);
        yield return WaitScene(scene);
    }
}
