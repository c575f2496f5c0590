namespace Zandrovix.Content;

/// <summary>
/// A thousand belongings in a list that only ever has ten row views: drag it, spin the wheel, or walk the
/// selection with the arrow keys or the pad, and the rows are refilled by index as they come into view. Beside it,
/// the chosen row and a button that picks things up, with their notices rising one after another.
/// </summary>
public static class ListSample
{
    public const string Name = "ListSample";
    public const int Rows = 1000;
    public const int Views = 10;

    /// <summary>Rows visible at once in the list's window.</summary>
    const int VisibleRows = 7;

    static readonly string[] icons = ["hammer", "star", "coin", "bag", "heart", "gear", "lock", "globe", "check", "home"];
    static readonly string[] pickUps = ["wood1", "iron1", "plastic1", "gold"];

    public static void Register(App app)
    {
        ListTemplates.Register(app.Templates);
        app.Scenes.Register(Name, Build);
    }

    static void Build(Scene scene)
    {
        var templates = App.Current.Templates;
        if (!templates.Has(ListTemplates.Row))
            ListTemplates.Register(templates);
        var canvas = Ui.Canvas("ListCanvas", scene: scene);
        var items = ItemNames();

        Button? top = null;
        var panel = Ui.Panel(canvas, "ListPanel", new Vector2(900, 800), Localizer.Localize("widgets.list_title"))
            .Row(row => row
                .Button("TopButton", Localizer.Localize("widgets.top_button"), "home", quiet: true)
                    .With(o => FixedWidth(o, 250)).With(o => top = o.GetComponent<Button>())
                .Label("Hint", Localizer.Localize("widgets.list_hint"), Theme.SmallTextSize, Theme.MutedText)
                    .With(o => o.GetComponent<LayoutSize>()!.Flexible = new Vector2(1, 0)), height: Theme.ButtonHeight)
            .Scroll("ItemList", VisibleRows * ListRow.Height + 24, _ => { });
        panel.Root.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-320, 0);

        var listObject = panel.Last!;
        var chosen = Chosen(canvas, out var pickUp, out var chosenText);
        var pool = listObject.AddComponent<ScrollItemPool>(p =>
        {
            p.isInitRun = false;
            p.viewCount = Views;
            p.itemCount = Rows;
            p.viewItemCount = VisibleRows;
            p.paddingUp = 4;
            p.paddingDown = 4;
            p.up = true;
            p.right = true;
            p.scrollItem = () =>
            {
                var row = templates.Build(ListTemplates.Row)!;
                var view = row.GetComponent<ListRow>()!;
                view.rowCount = Rows;
                view.source = i => (icons[i % icons.Length], items[i % items.Length], "×" + ((i * 37 + 5) % 999 + 1));
                view.itemButton!.Clicked += () => Show(chosenText, view.id, items);
                view.chosen = id => Show(chosenText, id, items);
                return row;
            };
        });
        top!.Navigation.Mode = NavigationMode.Explicit;
        pickUp.Navigation.Mode = NavigationMode.Explicit;
        pool.upSelect = () => top.Select();
        pool.rightSelect = () => pickUp.Select();
        top.Clicked += () =>
        {
            pool.ResetPos = 0;
            pool.nowSelect = 0;
            pool.Init();
        };
        canvas.AddComponent<ListPadDriver>(d =>
        {
            d.list = pool;
            d.neighbours.Add(top);
            d.neighbours.Add(pickUp);
        });
        canvas.AddComponent<StartWhenLaidOut>(s => s.list = pool);
        _ = chosen;

        var cursor = new GameObject("SelectCursorManager");
        cursor.AddComponent<SelectCursorManager>(m => m.outlineImagePrefab = () => templates.Build(ListTemplates.SelectCursor)!);
        scene.Add(cursor);
    }

    /// <summary>The right-hand panel: the chosen row, the pick-up button and where the notices rise.</summary>
    static GameObject Chosen(GameObject canvas, out Button pickUp, out Text chosenText)
    {
        Button? button = null;
        Text? text = null;
        var panel = Ui.Panel(canvas, "ChosenPanel", new Vector2(560, 800))
            .Label("Chosen", "", Theme.TextSize, align: Align.Center, height: 120).With(o => text = o.GetComponent<Text>())
            .Space(360)
            .Button("PickUpButton", Localizer.Localize("widgets.pick_up_button"), "bag")
                .With(o => button = o.GetComponent<Button>());
        panel.Root.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(480, 0);
        var notices = App.Current.Templates.Build(ListTemplates.PickUpNotices)!;
        notices.Transform.SetParent(panel.Root.Transform, keepWorld: false);
        notices.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 60);
        var manager = notices.GetComponent<FadeTextManagerItem>()!;
        var next = 0;
        button!.Clicked += () =>
        {
            var id = pickUps[next++ % pickUps.Length];
            if (ItemDataManager.Instance.GetItem(id) is not { } item)
                return;
            var amount = 1 + next % 5;
            var owned = PlayerData.Instance.AddItem(id, amount);
            manager.AddText(item, amount, owned, Theme.OutlineColor);
        };
        pickUp = button;
        chosenText = text!;
        return panel.Root;
    }

    static void FixedWidth(GameObject control, float width)
    {
        var size = control.GetComponent<LayoutSize>()!;
        size.Preferred = new Vector2(width, Theme.ButtonHeight);
        size.Flexible = Vector2.Zero;
    }

    static void Show(Text chosen, int row, string[] items) =>
        chosen.Content = string.Format(Localizer.Localize("widgets.selected"), row + 1) + "\n" + items[row % items.Length];

    static string[] ItemNames()
    {
        var names = ItemDataManager.Instance.GetAllItem().Select(i => i.ItemName).Where(n => n.Length > 0).ToArray();
        return names.Length > 0 ? names : ["—"];
    }

    /// <summary>Builds the list once the screen has its size, and puts the selection on the first row.</summary>
    sealed class StartWhenLaidOut : Component
    {
        public ScrollItemPool? list;

        protected override void OnStart()
        {
            App.Ui.Refresh();
            list!.Init();
            list.FirstSelect();
            list.preNowSelect = -1;
        }
    }
}
