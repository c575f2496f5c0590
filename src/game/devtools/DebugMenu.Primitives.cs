namespace Zandrovix.Game;

/// <summary>The steps the scripted tests are made of; each is a timed sequence that outlives scene loads.</summary>
public sealed partial class DebugMenu
{
    const int TouchTries = 20;
    const float TouchTrySeconds = 0.2f;
    const float AfterTouchSeconds = 0.5f;

    /// <summary>The longest the scripts wait for a loading screen to let them into a scene, in real seconds.</summary>
    const float ContinueSeconds = 20f;

    /// <summary>Within this horizontal distance a waypoint counts as reached, in metres.</summary>
    public const float ArriveDistance = 1f;

    /// <summary>A walker that has not come this much nearer in <see cref="StuckSeconds"/> real seconds steps aside for
    /// <see cref="AsideSeconds"/> of game time.</summary>
    const float ProgressMetres = 0.5f, StuckSeconds = 1.5f, AsideSeconds = 0.6f;

    /// <summary>A player that has not reached a waypoint after this many real seconds is put there.</summary>
    public const float GiveUpSeconds = 30f;

    /// <summary>How many players were put on a waypoint because they could not walk to it, in this run.</summary>
    public static int Jumps => State.jumps;

    /// <summary>One press of a button, held for a frame, then <paramref name="seconds"/> real seconds.</summary>
    public static IEnumerator InputKey(InputKind kind, float seconds)
    {
        InputControllManager.Instance.SetInput(kind);
        yield return Wait.RealSeconds(seconds);
    }

    /// <summary>The kind with a stick value every frame until <paramref name="seconds"/> of game time have passed.</summary>
    public static IEnumerator InputMove(InputKind kind, Vector2 value, float seconds)
    {
        for (var time = 0f; time < seconds; time += Time.DeltaTime)
        {
            InputControllManager.Instance.SetInputStick(kind, value);
            yield return null;
        }
    }

    /// <summary>Clicks the button of the scene object of that name, trying 20 times; skips it silently after.</summary>
    public static IEnumerator Touch(string name)
    {
        for (var i = 0; i < TouchTries; i++)
        {
            if (Find(name)?.GetComponent<Button>() is { } button)
            {
                button.Press();
                yield break;
            }
            yield return Wait.RealSeconds(TouchTrySeconds);
        }
    }

    /// <summary>Clicks what lies at a point given as fractions of the screen, climbing from the hit to a button.</summary>
    public static IEnumerator Touch(float x, float y)
    {
        var menu = instance;
        var group = menu?.body?.GetComponent<CanvasGroup>();
        if (group is not null)
            group.BlocksRaycasts = false;
        var point = new Vector2(x * App.Current.Screen.Width, y * App.Current.Screen.Height);
        for (var i = 0; i < TouchTries; i++)
        {
            var hits = App.Current.Ui.RaycastAt(point);
            foreach (var hit in hits)
                for (var at = hit.GameObject.Transform; at is not null; at = at.Parent)
                    if (at.GameObject.GetComponent<Button>() is { } button)
                    {
                        button.Press();
                        if (group is not null)
                            group.BlocksRaycasts = true;
                        yield return Wait.RealSeconds(AfterTouchSeconds);
                        yield break;
                    }
            if (menu is { isViewLog: true })
                LogHits(hits, point);
            yield return Wait.RealSeconds(TouchTrySeconds);
        }
        if (group is not null)
            group.BlocksRaycasts = true;
        yield return Wait.RealSeconds(AfterTouchSeconds);
    }

    static void LogHits(IReadOnlyList<UiHit> hits, Vector2 point)
    {
        var at = point.ToString();
        if (hits.Count == 0)
            Log.Error("なにもない " + at);
        for (var i = 0; i < hits.Count; i++)
            Log.Error(i + " " + hits[i].GameObject.Name + " " + at);
    }

    /// <summary>
    /// Presses the loading screen's continue button once it comes up, and waits until the screen no longer stands over
    /// the scene: play holds still behind it, so a walk started earlier would only wait out its 30 s. Gives up after a
    /// while, as a load that never ends is the loader's finding, not the walk's.
    /// </summary>
    public static IEnumerator ContinueIntoScene()
    {
        for (var waited = 0f; Player.Covered() && waited < ContinueSeconds; waited += TouchTrySeconds)
        {
            if (Find(LoadingCloseButton)?.GetComponent<Button>() is { IsUsable: true } button)
                button.Press();
            yield return Wait.RealSeconds(TouchTrySeconds);
        }
    }

    /// <summary>Moves the interface selection to its right-hand neighbour.</summary>
    public static IEnumerator Right()
    {
        var ui = App.Current.Ui;
        if (ui.Selected is { } from && ui.FindInDirection(from, NavDirection.Right) is { } next)
            ui.Select(next);
        yield return Wait.RealSeconds(0.5f);
    }

    /// <summary>Clicks the selected button, if any, then waits.</summary>
    public static IEnumerator OnClick(float seconds)
    {
        if (App.Current.Ui.Selected is Button button)
            button.Press();
        yield return Wait.RealSeconds(seconds);
    }

    /// <summary>Waits until the active scene has the name, running <paramref name="action"/> at each check.</summary>
    public static IEnumerator WaitScene(string scene, Func<IEnumerator>? action = null)
    {
        while (App.Current.Scenes.Active.Name != scene)
        {
            if (action is not null)
                yield return action();
            yield return Wait.RealSeconds(0.5f);
        }
        SwitchLog.Log("WaitScene_Finish");
        yield return Wait.RealSeconds(1f);
    }

    /// <summary>Waits until the topmost popup is a <typeparamref name="T"/>.</summary>
    public static IEnumerator WaitPopup<T>() where T : PopupBase => WaitPopup(typeof(T).Name);

    /// <summary>Waits until the topmost popup's type has the name; for popups of a layer this one cannot see.</summary>
    public static IEnumerator WaitPopup(string typeName)
    {
        while (PopupManager.GetActivePopup()?.GetType().Name != typeName)
            yield return null;
        yield return Wait.RealSeconds(1f);
    }

    /// <summary>Walks the player to a point by the left stick, swinging as it goes; put there after 30 s. A walker that
    /// has come no nearer for a while steps aside and jumps, to the left and the right in turn, as a player gets round a
    /// pupil in the way, a chair knocked into the aisle or the lip of a step; a dialog that comes up on the way is
    /// closed.</summary>
    public static IEnumerator MovePosition(float x, float y, float z)
    {
        var start = Time.RealNow;
        CameraSetting.CameraAuto = false;
        var target = new Vector3(x, y, z);
        var progress = (Distance: float.MaxValue, Since: start);
        var side = 1;
        // The walk is the player's it began with: once that one is gone (its scene unloaded), the walk ends, rather
        // than steering the next scene's player to a point of the school.
        var walker = Player.Data;
        while (Player.Data is { } player && player == walker
            && DistanceHorizontal(player.Transform.Position, target) > ArriveDistance)
        {
            var distance = DistanceHorizontal(player.Transform.Position, target);
            if (distance < progress.Distance - ProgressMetres)
                progress = (distance, Time.RealNow);
            var way = target - player.Transform.Position;
            var toward = Vector2.Normalize(new Vector2(way.X, way.Z));
            if (Time.RealNow - progress.Since > StuckSeconds)
            {
                progress.Since = Time.RealNow;
                var aside = Vector2.Normalize(new Vector2(-toward.Y, toward.X) * side + toward * 0.3f);
                side = -side;
                yield return InputKey(InputKind.B, 0);
                yield return InputMove(InputKind.StickL, StickFor(aside, player.cameraRotate.Y), AsideSeconds);
            }
            // A dialog that the game opens by itself (a goal met by the swings on the way) holds play; a player
            // closes it with the pad's back button and walks on.
            if (Player.PopStop() && PopupManager.GetActivePopup() is { CloseButton: { IsUsable: true } close })
            {
                close.Press();
                yield return Wait.RealSeconds(AfterTouchSeconds);
            }
            yield return InputMove(InputKind.StickL, StickFor(toward, player.cameraRotate.Y), 0.2f);
            yield return InputKey(InputKind.X, 0.1f);
            if (Time.RealNow - start > GiveUpSeconds && Player.Data is { } stuck && stuck == walker)
            {
                State.jumps++;
                Log.Warning($"The walk gave up on the way to {target} at {stuck.Transform.Position} in "
                    + $"{App.Current.Scenes.Active.Name}, by {InTheWay(stuck)}: the player is put there");
                stuck.Teleport(target);
            }
        }
    }

    /// <summary>What stands within a stride of the player, for the give-up warning; and whether it lives.</summary>
    static string InTheWay(Player player)
    {
        var near = new List<Collider>();
        App.Current.Physics.OverlapSphere(player.Transform.Position + Vector3.UnitY * 0.6f, 0.9f, LayerMask.All, near);
        var names = near.Select(c => c.GameObject).Where(o => !Within(o.Transform, player.Transform))
            .Select(o => $"{o.Name} at {o.Transform.Position}").Distinct().Take(6);
        return Holds(player) + (string.Join(", ", names) is { Length: > 0 } list ? list : "nothing near");
    }

    /// <summary>What holds the player still, if anything: a walk that gives up says so before what is near.</summary>
    static string Holds(Player player)
    {
        var holds = new List<string>();
        if (player.isDead)
            holds.Add("dead");
        if (!player.isStart)
            holds.Add("not started");
        if (Player.Covered())
            holds.Add("under the loading screen");
        foreach (var popup in PopupManager.popupBaseList)
            if (popup is { GameObject.IsDestroyed: false })
                holds.Add($"held by {popup.GetType().Name} {popup.GameObject.Name}"
                    + (popup.GameObject.ActiveInHierarchy ? "" : " (hidden)"));
        if (player.Rigid is { } body)
        {
            if (body.IsKinematic)
                holds.Add("kinematic");
            if (body.IsSleeping)
                holds.Add("asleep");
        }
        return holds.Count == 0 ? "" : string.Join(", ", holds) + "; ";
    }

    static bool Within(Transform? at, Transform root)
    {
        for (; at is not null; at = at.Parent)
            if (at == root)
                return true;
        return false;
    }

    /// <summary>
    /// The stick push that walks the way of <paramref name="world"/> (x east, y north) under a camera turned by
    /// <paramref name="cameraYaw"/> degrees: the stick is read relative to the camera, which in our school does not
    /// always start facing north.
    /// </summary>
    public static Vector2 StickFor(Vector2 world, float cameraYaw)
    {
        var (sin, cos) = MathF.SinCos(cameraYaw * MathF.PI / 180);
        return new Vector2(world.X * cos - world.Y * sin, world.X * sin + world.Y * cos);
    }

    /// <summary>The distance between two points, as if the first stood at the second's height.</summary>
    public static float DistanceHorizontal(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = b.Y }, b);

    static GameObject? Find(string name)
    {
        foreach (var scene in App.Current.Scenes.Loaded())
            foreach (var found in scene.AllObjects())
                if (found is { ActiveInHierarchy: true, IsDestroyed: false } && found.Name == name)
                    return found;
        return null;
    }
}
