using System.Globalization;
using System.Reflection;

namespace Zandrovix.Game;

public sealed partial class EventManager
{
    public const string ChoiceSound = "ok";

    /// <summary>
    /// Stops a story whose commands jump in a circle without ever waiting, which would otherwise hang the frame.
    /// </summary>
    const int MaxCommandsInOneGo = 10_000;

    /// <summary>Reports that wait until the commands after a missing animator have run.</summary>
    readonly List<string> deferredReports = [];

    /// <summary>The speaker as the story names it, before it is looked up.</summary>
    string? speakerKey;

    /// <summary>Runs commands from <see cref="eventNum"/> until one waits: a message, a choice, a delay or the end.</summary>
    public void Next()
    {
        var depth = deferredReports.Count;
        for (var ran = 0; Step(); ran++)
        {
            if (ran < MaxCommandsInOneGo)
                continue;
            Log.Error("EventManager: story " + eventID + " runs in a circle without waiting; it is stopped");
            Stop();
            break;
        }
        // The innermost missing animator is reported first, as each report follows the commands after it.
        for (var i = deferredReports.Count - 1; i >= depth; i--)
            Log.Info(deferredReports[i]);
        deferredReports.RemoveRange(depth, deferredReports.Count - depth);
    }

    /// <summary>Runs one command; true when the next should run at once.</summary>
    bool Step()
    {
        if (!isEventRun)
            return false;
        if (!eventList.TryGetValue(eventID, out var commands))
        {
            Log.Error("EventManager: there is no story " + eventID);
            Stop();
            return false;
        }
        if (eventNum >= commands.Count)
        {
            Log.Warning("EventManager: story " + eventID + " ran past its last command without an end");
            End("");
            return false;
        }
        var command = commands[eventNum++];
        var argument = command.str;
        switch (command.eventKind)
        {
            case Events.maker:
                return true;
            case Events.speak:
                selectWindow?.Close();
                if (messageWindow is null)
                    return true;
                // Named again at each line, so a language changed since the speaker command shows at once.
                if (speakerKey is not null)
                    messageWindow.SetSpeaker(Words(speakerKey));
                messageWindow.SetText(Words(argument), speakAudio, Next);
                return false;
            case Events.select:
                Choose(argument);
                return false;
            case Events.jump:
                return JumpTo(argument);
            case Events.delay:
                return DelayFor(argument);
            case Events.animator:
                Animate(argument);
                return true;
            case Events.special:
                Special(argument);
                return true;
            case Events.cnt_event:
                return Count(argument);
            case Events.speak_audio:
                speakAudio = argument;
                return true;
            case Events.set_value:
                var (key, value) = Halves(argument);
                EventValue[key] = value;
                return true;
            case Events.speaker:
                speakerKey = argument;
                messageWindow?.SetSpeaker(Words(argument));
                return true;
            case Events.speak_pos:
                messageWindow?.SetPos(Number(argument));
                return true;
            case Events.end:
                End(argument);
                return false;
            default:
                return true;
        }
    }

    void Choose(string argument)
    {
        messageWindow?.Close();
        var (labels, targets) = Halves(argument);
        var shown = labels.Split(ListSeparator).Select(Words).ToArray();
        var jumps = targets.Split(ListSeparator);
        if (jumps.Length < shown.Length)
            Log.Error("EventManager: a choice has fewer targets than labels: " + argument);
        selectWindow?.SetSelect(shown, jumps, MakerSkip);
        selectWindow?.Open();
    }

    /// <summary>A jump within the loop of <see cref="Next"/>, so a long chain of jumps does not nest calls.</summary>
    bool JumpTo(string maker)
    {
        if (FindMaker(maker) is not { } index)
        {
            Log.Error("JumpEvent：maker[" + maker + "]が見つかりませんでした");
            return false;
        }
        eventNum = index;
        return true;
    }

    bool DelayFor(string argument)
    {
        var seconds = Number(argument);
        if (seconds <= 0)
            return true;
        var story = eventID;
        Delay(seconds, () =>
        {
            if (isEventRun && eventID == story)
                Next();
        });
        return false;
    }

    void Animate(string argument)
    {
        var (name, trigger) = Halves(argument);
        if (!dicAnimator.TryGetValue(name, out var animator) || animator.GameObject.IsDestroyed)
        {
            dicAnimator.Remove(name);
            var holder = FindByName(name);
            if (holder is null)
            {
                deferredReports.Add("Animator [" + name + "]がない");
                return;
            }
            if (holder.GetComponent<Animator>() is not { } found)
            {
                deferredReports.Add("Animator [" + name + "]のAnimatorがない");
                return;
            }
            dicAnimator[name] = animator = found;
        }
        animator.SetTrigger(trigger);
    }

    /// <summary>Calls the public method of that name, without arguments, on each component of the marked object.</summary>
    void Special(string method)
    {
        var marked = SceneQuery.FindAny<EventSpecial>()?.GameObject;
        if (marked is null)
        {
            Log.Error("EventManager: no object carries EventSpecial for " + method);
            return;
        }
        var answered = false;
        foreach (var component in marked.Components)
        {
            var target = component.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (target is null || target.ReturnType != typeof(void))
                continue;
            target.Invoke(component, null);
            answered = true;
        }
        if (!answered)
            Log.Warning("EventManager: nothing answers " + method);
    }

    bool Count(string argument)
    {
        var (key, targets) = Halves(argument);
        var jumps = targets.Split(ListSeparator);
        var n = 0;
        if (EventValue.TryGetValue(key, out var stored)
            && !int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out n))
        {
            Log.Error("EventManager: the count " + key + " holds " + stored + "; it starts again from 0");
            n = 0;
        }
        EventValue[key] = (n + 1).ToString(CultureInfo.InvariantCulture);
        Log.Info(n + "   " + (jumps.Length - 1));
        return JumpTo(jumps[Math.Min(n, jumps.Length - 1)]);
    }

    void End(string text)
    {
        Stop();
        // Cleared before the call, so a callback that starts the next story may leave its own end action in place.
        var action = onEndAction;
        onEndAction = static _ => { };
        action(text);
    }

    void Stop()
    {
        isEventRun = false;
        messageWindow?.Close();
    }

    static (string First, string Second) Halves(string argument)
    {
        var bar = argument.IndexOf(PartSeparator);
        return bar < 0 ? (argument, "") : (argument[..bar], argument[(bar + 1)..]);
    }

    static float Number(string argument) =>
        float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    /// <summary>The shown text of a key of the story's texts; an argument that is no key is shown as written.</summary>
    static string Words(string argument) =>
        argument.Length > 0 && Localizer.Data.IsLocalize(argument) ? Localizer.Localize(argument) : argument;
}
