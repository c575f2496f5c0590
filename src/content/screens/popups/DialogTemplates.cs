namespace Zandrovix.Content;

/// <summary>
/// The generic popups: cream panels that spring open over a soft dim, their buttons in a row at the foot. Openers
/// fill the title, the body and the button labels; each button here already closes or waits to be given a job.
/// </summary>
public static class DialogTemplates
{
    public const string OkKey = "ok";
    public const string CloseKey = "close";
    public const string ConnectingKey = "connecting";
    public const string GiveUpKey = "give_up";

    const float BodySize = 32;
    const float SpinnerSize = 88;

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(PopupData.basePath + PopupManager.DialogName, Dialog);
        templates.Register(PopupData.basePath + PopupManager.Dialog2Name, Dialog2);
        templates.Register(PopupData.basePath + PopupManager.MiniDialogName, MiniDialog);
        templates.Register(PopupData.basePath + PopupManager.MiniSelectName, MiniSelectPopup);
        templates.Register(PopupData.basePath + nameof(LoadingPopup), LoadingPopupTemplate);
    }

    /// <summary>A titled message with room for several lines, closed by its button.</summary>
    static GameObject Dialog()
    {
        var shell = Shell<PopupBase>(PopupManager.DialogName, new Vector2(1000, 560));
        shell.Title().Body().Buttons((OkKey, "check", Role.Close));
        return shell.Root;
    }

    /// <summary>A message with one button that closes it, such as a wait that may be given up.</summary>
    static GameObject Dialog2()
    {
        var shell = Shell<PopupBase>(PopupManager.Dialog2Name, new Vector2(820, 420));
        shell.Body().Buttons((CloseKey, "close", Role.Close));
        return shell.Root;
    }

    /// <summary>A short message, titled only when the opener gives a title.</summary>
    static GameObject MiniDialog()
    {
        var shell = Shell<PopupBase>(PopupManager.MiniDialogName, new Vector2(760, 400));
        shell.Title(hideWhenEmpty: true).Body().Buttons((OkKey, "check", Role.Close));
        return shell.Root;
    }

    /// <summary>A question: the first button closes it, the second is the choice the opener confirms.</summary>
    static GameObject MiniSelectPopup()
    {
        var shell = Shell<PopupBase>(PopupManager.MiniSelectName, new Vector2(860, 420));
        shell.Title(hideWhenEmpty: true).Body().Buttons((CloseKey, "close", Role.Close), (OkKey, "check", Role.Choice));
        return shell.Root;
    }

    /// <summary>The wait of a network request: a turning star, and a give-up button that comes up when allowed.</summary>
    static GameObject LoadingPopupTemplate()
    {
        var shell = Shell<LoadingPopup>(nameof(LoadingPopup), new Vector2(600, 360));
        var spinner = Ui.Image(shell.Content, "Spinner", Sprites.Icon("star"), Theme.Accent);
        spinner.PreserveAspect = true;
        spinner.GameObject.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, SpinnerSize));
        spinner.GameObject.AddComponent<Spin>();
        shell.Body(ConnectingKey, height: 60).Buttons((GiveUpKey, "close", Role.Close));
        var popup = (LoadingPopup)shell.Popup;
        popup.CloseButton!.GameObject.SetActive(false);
        // Holds the pad's focus while nothing else may be pressed; it is never seen.
        var dummy = Ui.Element(shell.Frame, "DummyButton");
        dummy.GetComponent<UiRect>()!.SizeDelta = new Vector2(2, 2);
        var hit = dummy.AddComponent<Image>(i => { i.Color = Color.Clear; i.RaycastTarget = false; });
        popup.dummyButton = dummy.AddComponent<Button>(b => { b.Background = hit; b.SquashWhenPressed = false; });
        popup.dummyButton.Navigation.Mode = NavigationMode.None;
        return shell.Root;
    }

    enum Role { Close, Choice }

    /// <summary>The parts every generic popup shares, built in order: dim, springing frame, stacked content, blocker.</summary>
    sealed class PopupShell
    {
        public required GameObject Root { get; init; }
        public required GameObject Frame { get; init; }
        public required GameObject Content { get; init; }
        public required PopupBase Popup { get; init; }

        public PopupShell Title(bool hideWhenEmpty = false)
        {
            var title = Ui.Label(Content, "Title", "", Theme.TitleSize, Theme.TextColor, Align.Center, wrap: false);
            title.BestFitMin = Theme.MinTextSize * 1.5f;
            title.GameObject.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, Theme.TitleSize * 1.4f));
            var rule = Ui.Element(Content, "TitleRule");
            rule.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, 6));
            var stripe = Ui.Image(rule, "Stripe", Sprites.Pill, Theme.Accent);
            stripe.SliceScale = 0.2f;
            stripe.Rect.Place(new Vector2(0.5f), new Vector2(140, 6));
            Popup.Title = title;
            if (hideWhenEmpty)
                Frame.AddComponent<HideEmptyTitle>(h => { h.Title = title; h.Rule = rule; });
            return this;
        }

        public PopupShell Body(string? key = null, float height = -1)
        {
            var body = Ui.Label(Content, "Body", key is null ? "" : Words(key), BodySize, Theme.TextColor, Align.Center);
            body.BestFitMin = Theme.MinTextSize;
            Localised(body);
            body.GameObject.AddComponent<LayoutSize>(s =>
            {
                s.Preferred = new Vector2(-1, height);
                s.Flexible = height < 0 ? new Vector2(1, 1) : Vector2.Zero;
                s.Shrink = true;
            });
            Popup.Body = body;
            return this;
        }

        public PopupShell Buttons(params (string Key, string Icon, Role Role)[] buttons)
        {
            var row = Ui.Element(Content, "Buttons");
            row.AddComponent<LayoutGroup>(g =>
            {
                g.Kind = LayoutKind.Horizontal;
                g.Spacing = Theme.Spacing * 1.5f;
                g.ChildAlign = Align.Center;
            });
            row.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, Theme.ButtonHeight));
            foreach (var (key, icon, role) in buttons)
            {
                var name = role == Role.Close ? "CloseButton" : "ChoiceButton";
                var button = Ui.Button(row, name, Words(key), icon, quiet: role == Role.Close && buttons.Length > 1);
                button.GameObject.GetComponent<LayoutSize>()!.Preferred = new Vector2(300, Theme.ButtonHeight);
                button.GameObject.GetComponent<LayoutSize>()!.Flexible = Vector2.Zero;
                var label = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
                Localised(label);
                Popup.Button.Add(button);
                Popup.ButtonText.Add(label);
                if (role == Role.Close)
                    Popup.CloseButton = button;
            }
            // A lone button always has the focus, so Enter presses it; beside a choice the focus may be on either, but
            // Esc always presses the close button.
            if (Popup.Button.Count == 1)
            {
                Ui.KeyBadge(Popup.Button[0].GameObject, "Enter", PadButton.South);
                var (popup, lone) = (Popup, Popup.Button[0]);
                Root.AddComponent<LoneButtonFocus>(f => (f.Popup, f.Button) = (popup, lone));
            }
            else if (Popup.CloseButton is { } closing)
                Ui.KeyBadge(closing.GameObject, "Esc", PadButton.East);
            return this;
        }
    }

    static PopupShell Shell<T>(string name, Vector2 size) where T : PopupBase, new()
    {
        var (root, frame, popup) = PopupFrame.Build<T>(name, size);
        var content = PopupFrame.Column(frame);
        return new PopupShell { Root = root, Frame = frame, Content = content, Popup = popup };
    }

    static string Words(string key) => Localizer.Localize(key);

    static void Localised(Text label) =>
        label.Language = Language.All[Math.Clamp(Localizer.LangKind, 0, Localizer.kindNum - 1)].Code;
}
