using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// Creates popups by template name under the scene's popup canvas, and keeps the list of open ones: the last is
/// the topmost, the one that owns game-pad focus. Each opening is counted as "popup_open_" and the name.
/// </summary>
public static partial class PopupManager
{
    /// <summary>The reference resolution of the popup canvas.</summary>
    public static readonly Vector2 CanvasSize = new(1600, 900);

    public const string EventPrefix = "popup_open_";
    public const string TemplatePattern = PopupData.basePath + "{0}";

    /// <summary>The open popups (oldest first), the current scene's canvas and the template list, per run.</summary>
    sealed class State
    {
        public readonly List<PopupBase> popupBaseList = [];
        public Canvas? popupCanvas;
        public PopupList? popupList;
    }

    static State Current => App.Current.Service(() => new State());

    /// <summary>The open popups, oldest first; entries of destroyed popups stay until the list is next counted.</summary>
    public static IReadOnlyList<PopupBase> popupBaseList => Current.popupBaseList;

    /// <summary>A new popup of class <typeparamref name="T"/> from the template of that class's name.</summary>
    public static T? Create<T>(Transform? canvas = null) where T : PopupBase => Create<T>(typeof(T).Name, canvas);

    /// <summary>
    /// A new popup from the template <paramref name="name"/>, under <paramref name="canvas"/> or the popup canvas;
    /// null when there is no such template or it is not a <typeparamref name="T"/>. Its buttons are wired and focus
    /// is set before this returns, so the opener fills it afterwards.
    /// </summary>
    public static T? Create<T>(string name, Transform? canvas = null) where T : PopupBase
    {
        canvas ??= PopupCanvas?.Transform;
        // Counted before the lookup, so that a missing template is counted too.
        EventLog.Instance.LogEvent(EventPrefix + name);
        var made = FindTemplate(name);
        if (made is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ポップアップ「{0}」がありません", name));
            return null;
        }
        if (made.GetComponent<T>() is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ポップアップ「{0}」が{1}に変換できません", name, typeof(T).Name));
            made.Destroy();
            return null;
        }
        made.Name = name;
        if (canvas is not null)
            made.Transform.SetParent(canvas, keepWorld: false);
        else
            App.Current.Scenes.Active.Add(made);
        var popup = made.GetComponent<T>()!;
        if (popup.IsPopupList)
            Current.popupBaseList.Add(popup);
        return popup;
    }

    static GameObject? FindTemplate(string name)
    {
        var path = string.Format(CultureInfo.InvariantCulture, TemplatePattern, name);
        // The list is filled when the first popup opens; a scene built later (the stage editor) registers its own
        // popups after that, and they are found in the library.
        if (PopupList is { } list && (list.PopDic.ContainsKey(name) || !App.Current.Templates.Has(path)))
            return list.GetDic(name)?.Build();
        return App.Current.Templates.Build(path);
    }

    /// <summary>The current scene's popup canvas, made with its first popup; null when the canvas template is missing.</summary>
    public static Canvas? PopupCanvas
    {
        get
        {
            var state = Current;
            if (state.popupCanvas is { GameObject.IsDestroyed: false } live)
                return live;
            state.popupCanvas = MakeCanvas();
            return state.popupCanvas;
        }
    }

    public static GameObject? GetPopupCanvas() => PopupCanvas?.GameObject;

    static Canvas? MakeCanvas()
    {
        if (PopupData.Instance.canvas is not { } template)
        {
            Log.Error("Canvas " + PopupData.CanvasPath + "が見つかりませんでした");
            return null;
        }
        App.Current.Scenes.Active.Add(template);
        var canvas = template.GetOrAddComponent<Canvas>();
        canvas.ReferenceSize = CanvasSize;
        return canvas;
    }

    /// <summary>The template list, loaded on first use; setting one initialises it when none was set.</summary>
    public static PopupList? PopupList
    {
        get
        {
            var state = Current;
            if (state.popupList is null)
            {
                state.popupList = PopupData.Instance.data;
                state.popupList?.Initialize();
            }
            return state.popupList;
        }
        set
        {
            var state = Current;
            var wasSet = state.popupList is not null;
            state.popupList = value;
            if (!wasSet)
                value?.Initialize();
        }
    }

    /// <summary>
    /// The last registered popup still alive, or null. A popup goes with its scene without closing, so the list may
    /// still hold it; it is passed over here and left for <see cref="PopupNonActiveDelete"/>, as callers may be
    /// walking the list.
    /// </summary>
    public static PopupBase? GetActivePopup()
    {
        var list = Current.popupBaseList;
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].GameObject is { IsDestroyed: false })
                return list[i];
        return null;
    }

    /// <summary>Whether <paramref name="popup"/> is the topmost open popup.</summary>
    public static bool IsActivePopup(PopupBase popup)
    {
        PopupNonActiveDelete();
        return GetActivePopup() == popup;
    }

    /// <summary>The number of open popups.</summary>
    public static int PopupCount()
    {
        PopupNonActiveDelete();
        return Current.popupBaseList.Count;
    }

    /// <summary>Drops the entries of popups that have been destroyed, keeping the order.</summary>
    public static void PopupNonActiveDelete() =>
        Current.popupBaseList.RemoveAll(static popup => popup.GameObject is null || popup.GameObject.IsDestroyed);

    public static void RemovePopup(PopupBase popup) => Current.popupBaseList.Remove(popup);
}
