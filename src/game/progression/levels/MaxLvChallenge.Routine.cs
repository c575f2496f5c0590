namespace Zandrovix.Game;

public sealed partial class MaxLvChallenge
{
    const int Countdown = 3;
    const float AfterLoadSeconds = 0.1f, BannerSeconds = 1, BannerTailSeconds = 0.5f;

    /// <summary>Hit points and defence per unit of the level's factor, and the extra for people.</summary>
    const float HpPerFactor = 15 * 1.5f, DefencePerFactor = 15f / 20f, PersonHpMulti = 2;

    /// <summary>Metres below the room's floor at which a thing is taken as lost out of the room.</summary>
    const float FallenBelow = -20;

    /// <summary>The room of the level, in the test's own template order, with its placeholders swapped in.</summary>
    void BuildRoom()
    {
        roomList.Clear();
        movers.Clear();
        if (roomTemplates.Length == 0)
        {
            Log.Error("The level-up test has no rooms");
            return;
        }
        var index = ((maxLvChallengeLv - 1) % roomTemplates.Length + roomTemplates.Length) % roomTemplates.Length;
        var room = roomTemplates[index]();
        // Counted before the room goes live: breakable things move themselves to the scene's root when created.
        foreach (var change in room.GetComponentsInChildren<AttackChangeObj>().ToArray())
            change.Change();
        foreach (var thing in room.GetComponentsInChildren<ObjectBase>())
            if (thing.Kind != ObjectBase.ObjectKind.Player && Shown(thing.Transform, room.Transform))
                roomList.Add(thing);
        if (objectParent is not null)
            room.Transform.SetParent(objectParent, keepWorld: false);
        if (room.Scene is null)
            GameObject.Scene?.Add(room);
        viewObject = room;
        breakNumMax = roomList.Count;
        breakNum = 0;
        pause = false;
    }

    /// <summary>Whether the object and everything above it up to the room is switched on; the room is not live yet.</summary>
    static bool Shown(Transform node, Transform room)
    {
        for (var at = node; at is not null; at = at == room ? null : at.Parent)
            if (!at.GameObject.ActiveSelf)
                return false;
        return true;
    }

    /// <summary>Every object of the room at the strength of the next level, each break counted.</summary>
    void Strengthen()
    {
        var a = MathF.Pow(3, maxLvChallengeLv + 1);
        foreach (var thing in roomList)
        {
            if (thing is NPC person)
            {
                person.NPCEquip();
                // Held at the test's strength: a later equip must not put its own attack and defence back.
                person.isStateLock = true;
                person.StateInit(maxLvChallengeLv + 1);
            }
            thing.hpMax = PlayerData.FloatMax(a * HpPerFactor);
            if (thing.Kind == ObjectBase.ObjectKind.NPC)
            {
                thing.hpMax = PlayerData.FloatMax(a * HpPerFactor * PersonHpMulti);
                movers.Add(thing);
            }
            thing.defense = PlayerData.FloatMax(a * DefencePerFactor);
            thing.InitState();
            thing.onDestroy += () => breakNum++;
        }
    }

    /// <summary>
    /// A thing knocked out of the room and falling for ever could never be broken, and the test could never be
    /// passed: once it is far below the floor it counts as broken.
    /// </summary>
    void CountFallen()
    {
        foreach (var thing in roomList)
            if (!thing.isDestroy && !thing.GameObject.IsDestroyed && thing.Transform.Position.Y < FallenBelow)
            {
                thing.isDestroy = true;
                thing.GameObject.Destroy();
                breakNum++;
            }
    }

    void Hold(bool stopped)
    {
        if (Player.Data is { } player)
            player.isStop = stopped;
        foreach (var mover in movers)
            if (!mover.GameObject.IsDestroyed)
                mover.isStop = stopped;
    }

    /// <summary>The test from start to end: the room made ready, the count-in, then the timed play.</summary>
    IEnumerator Routine()
    {
        yield return Prepare();
        yield return CountIn();
        yield return Play();
    }

    /// <summary>Hides the play screen, holds everyone still and waits for the loading screen to go.</summary>
    IEnumerator Prepare()
    {
        Player.Data?.HideUI();
        foreach (var hidden in hideObjects)
            hidden.SetActive(false);
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1;
            canvasGroup.BlocksRaycasts = true;
        }
        yield return null;
        yield return null;

        Strengthen();
        Hold(true);
        UpdateText(limitTime, breakNumMax);

        while (SceneManagerBase.IsLoadingView())
            yield return null;
        SetCountdown("");
        yield return Wait.RealSeconds(AfterLoadSeconds);
    }

    /// <summary>Counts down to the start, lets everyone go and shows the start banner.</summary>
    IEnumerator CountIn()
    {
        var timer = 0f;
        SetCountdown(Countdown.ToString(Invariant));
        while (true)
        {
            yield return null;
            timer += Time.DeltaTime;
            if (timer < Countdown)
            {
                SetCountdown(((int)(Countdown - timer) + 1).ToString(Invariant));
                continue;
            }
            SetCountdown(Localizer.Localize(StartTextKey));
            break;
        }
        Hold(false);
        AudioMgr.Instance.PlaySE("landing-geta1");
        yield return Wait.RealSeconds(BannerSeconds);
        SetCountdown(Localizer.Localize(StartTextKey));
        yield return Wait.RealSeconds(BannerTailSeconds);
        SetCountdown("");
    }

    /// <summary>The timed play, until the room is broken down (cleared), the time runs out or the player falls.</summary>
    IEnumerator Play()
    {
        dead = false;
        var player = Player.Data;
        if (player is not null)
            player.onDead = () => dead = true;
        var clock = 0f;
        var remaining = breakNumMax - breakNum;
        while (!IsEnded)
        {
            // A dialog that holds the player (a goal's message, say) holds the clock too.
            if (!Player.PopStop())
                clock += Time.DeltaTime;
            var shown = MathF.Floor((limitTime - clock) * 10) / 10;
            if (shown <= 0)
            {
                UpdateText(0, remaining);
                Failed();
                yield break;
            }
            CountFallen();
            remaining = breakNumMax - breakNum;
            UpdateText(shown, remaining);
            if (remaining <= 0)
            {
                Complete();
                yield break;
            }
            if (InputControllManager.Instance.GetInput().GetButtonDown(InputKind.Minus))
                pause = true;
            if (pause)
            {
                var closed = false;
                yield return PauseDialog(() => closed = true);
                while (!closed)
                    yield return null;
                pause = false;
            }
            if (dead)
            {
                Failed();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The question while paused: carry on (the clock has stood still), or give the test up for the title.</summary>
    IEnumerator PauseDialog(Action closed)
    {
        AudioMgr.Instance.PlaySE("ok");
        PopupBase? dialog = null;
        dialog = PopupManager.ShowSelect("school_lvup_test_stop", "return_to_title", () =>
        {
            if (dialog is not null)
                dialog.onClose = static () => { };
            // Leaving ends the test without a result.
            IsEnded = true;
            AudioMgr.Instance.PlaySE("ok");
            SceneManagerEx.LoadScene(SceneName.Title);
        }, closed, cancelKey: "school_lvup_test_stop_back", cancelIcon: "play");
        if (dialog is null)
            closed();
        yield break;
    }

    void SetCountdown(string words)
    {
        if (countdownText is not null)
            countdownText.Content = words;
    }
}
