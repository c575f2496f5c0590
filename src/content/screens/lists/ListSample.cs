namespace Zandrovix.Content;

/// <summary>
/// A thousand belongings in a list that only ever has ten row views: drag it, spin the wheel, or walk the
/// selection with the arrow keys or the pad, and the rows are refilled by index as they come into view. Beside it,
/// the chosen row's item on its little stage with what it is, and a button that picks things up, with their notices
/// rising one after another.
/// </summary>
public static class ListSample
{
    public const string Name = "ListSample";
    public const int Rows = 1000;
    public const int Views = 10;

    /// <summary>Rows visible at once in the list's window.</summary>
    const int VisibleRows = 7;

    /// <summary>The chosen item's stage on the right-hand panel, and the picture on it, in canvas units.</summary>
    const float StageWidth = 400, StageHeight = 270, PictureInset = 40;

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
        var items = Items();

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
        var chosen = Chosen(canvas, out var pickUp);
        var pool = listObject.AddComponent<ScrollItemPool>(p =>
        {
            p.isInitRun = false;
            p.viewCount = Views;
            p.itemCount = items.Length == 0 ? 0 : Rows;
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
                view.source = i => (items[i % items.Length], "×" + ((i * 37 + 5) % 999 + 1));
                view.itemButton!.Clicked += () => chosen.Show(view.id, items);
                view.chosen = id => chosen.Show(id, items);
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

        var cursor = new GameObject("SelectCursorManager");
        cursor.AddComponent<SelectCursorManager>(m => m.outlineImagePrefab = () => templates.Build(ListTemplates.SelectCursor)!);
        scene.Add(cursor);
    }

    /// <summary>
    /// The right-hand panel: the chosen row, its item's picture on a mint stage with what the item is, the pick-up
    /// button, and where the notices rise.
    /// </summary>
    static ChosenItem Chosen(GameObject canvas, out Button pickUp)
    {
        Button? button = null;
        Text? text = null, about = null;
        Image? picture = null;
        var panel = Ui.Panel(canvas, "ChosenPanel", new Vector2(560, 800))
            .Label("Chosen", "", Theme.TextSize, align: Align.Center, height: 110).With(o => text = o.GetComponent<Text>())
            .Space(StageHeight).With(o => picture = Stage(o))
            .Label("About", "", Theme.SmallTextSize, Theme.MutedText, Align.Center, height: 96)
                .With(o => about = o.GetComponent<Text>())
            .Space(20)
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
        return new ChosenItem(text!, picture!, about!);
    }

    /// <summary>
    /// Widens the room left for the stage to the panel's width, and stands a mint plate in the middle of it with the
    /// item's picture on it.
    /// </summary>
    static Image Stage(GameObject room)
    {
        room.GetComponent<LayoutSize>()!.Preferred = new Vector2(-1, StageHeight);
        var stage = Ui.Element(room, "ItemStage");
        stage.GetComponent<UiRect>()!.Place(new Vector2(0.5f), new Vector2(StageWidth, StageHeight));
        Ui.Plate(stage, Palette.Mint.WithAlpha(0.5f), shadow: false, touchable: false, slice: 0.8f);
        var floor = Ui.Image(stage, "Floor", Sprites.Circle, Palette.Mint.Shade(-0.25f).WithAlpha(0.45f));
        floor.Rect.Place(new Vector2(0.5f, 0), new Vector2(260, 44), new Vector2(0, 48));
        var picture = Ui.Image(stage, "ChosenPicture", Sprites.Icon("bag"), Color.White);
        picture.Rect.Stretch(PictureInset, PictureInset, PictureInset, PictureInset);
        picture.PreserveAspect = true;
        return picture;
    }

    /// <summary>What the right-hand panel shows of the chosen row.</summary>
    sealed record ChosenItem(Text Row, Image Picture, Text About)
    {
        public void Show(int row, ItemDataManager.ItemData[] items)
        {
            var item = items[row % items.Length];
            Row.Content = string.Format(Localizer.Localize("widgets.selected"), row + 1) + "\n" + item.ItemName;
            ItemIcons.Show(Picture, item);
            About.Content = Localizer.Localize("item_m_" + item.id);
        }
    }

    static void FixedWidth(GameObject control, float width)
    {
        var size = control.GetComponent<LayoutSize>()!;
        size.Preferred = new Vector2(width, Theme.ButtonHeight);
        size.Flexible = Vector2.Zero;
    }

    /// <summary>Every item the table names, in its order: the rows run through them again and again.</summary>
    static ItemDataManager.ItemData[] Items() =>
        [.. ItemDataManager.Instance.GetAllItem().Where(i => i.ItemName.Length > 0)];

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
