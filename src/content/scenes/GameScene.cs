namespace Zandrovix.Content;

/// <summary>
/// The play scenes: the whole school with the player at its chosen start, the play screen and the school's music;
/// and the small room, for now the furnished classroom corner, where a first run begins.
/// </summary>
public static class GameScene
{
    public const string Name = nameof(SceneName.GameScene);
    public const string SmallRoomName = nameof(SceneName.SmallRoom);

    public static void Register(App app)
    {
        app.Scenes.Register(Name, Build);
        if (!app.Scenes.Has(SmallRoomName))
            app.Scenes.Register(SmallRoomName, BuildSmallRoom);
    }

    public static void Build(Scene scene)
    {
        ReadyPlayers();
        SchoolBuilder.Build(scene);
        var camera = Staging.Eye(Vector3.Zero, Vector3.UnitZ, 60f);
        scene.Add(camera);
        var (at, yaw) = SchoolBuilder.Starts[SchoolBuilder.DefaultStart];
        var player = PlaySample.BuildPlayer(at + new Vector3(0, 0.05f, 0), camera);
        player.Transform.LocalRotation = Rotation3.Yaw(yaw);
        var body = player.GetComponent<Player>()!;
        var hud = PlayHud.Build(body);
        BombHud.Build(hud, body);
        scene.Add(hud);
        scene.Add(player);
        var controller = scene.Add(new GameObject("SceneManager"));
        controller.AddComponent<MainSceneManager>();
        controller.AddComponent<ContenueSaveManager>();
    }

    static void BuildSmallRoom(Scene scene)
    {
        PlaySample.Build(scene);
        scene.Add(new GameObject("SceneManager")).AddComponent<SceneManagerBase>();
    }

    static void ReadyPlayers()
    {
        var app = App.Current;
        Weapons.EnsureRegistered(app.Templates);
        Bombs.EnsureRegistered(app.Templates);
        Effects.EnsureRegistered(app.Templates);
        if (!app.Templates.Has(PopupData.basePath + Player.DeadPopupName))
            DeadPopupTemplate.Register(app.Templates);
        HumanModels.Current.Build = human => ToyFigure.Build(new FigureLook(human.kindClothes, human.kindFace, human.kindHear));
        PlayHooks.Current.Player = () => Player.Data?.Transform;
    }
}
