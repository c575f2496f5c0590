namespace Zandrovix.Content;

/// <summary>
/// The front end's part of the play screen: the menu button at the top, and the two layouts of the controls that the
/// options choose between. Layout 0 is the screen as built; layout 1 lifts the buttons into an arc at the right
/// edge's middle, in reach of a thumb on a large screen.
/// </summary>
public static class FrontHud
{
    static readonly Vector2 MenuSize = new(150, 110);

    /// <summary>Where layout 1 puts each button, by name, from the bottom right corner; the menu moves to the top left.</summary>
    static readonly Dictionary<string, Vector2> Arc = new(StringComparer.Ordinal)
    {
        ["JumpButton"] = new(-110, 330),
        ["AttackButton"] = new(-290, 420),
        ["StrongButton"] = new(-140, 520),
        ["SpareButton"] = new(-420, 330),
    };

    public static void Add(GameObject canvas)
    {
        var menu = Ui.Button(canvas, "MenuButton", Localizer.Localize("menu_title"), "gear", quiet: true);
        var rect = menu.GameObject.GetComponent<UiRect>()!;
        // Left of the school-level button, level with it.
        FrontUi.Centre(rect, new Vector2(1, 1), MenuSize, new Vector2(-270 - MenuSize.X / 2, -144));
        menu.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        // The gear over the word: side by side, a longer word than "Menu" shrinks to a speck in this square.
        var content = menu.GameObject.Transform.Find("Content")!.GameObject;
        content.GetComponent<UiRect>()!.Stretch(8, 4, 8, 4);
        content.GetComponent<LayoutGroup>()!.Kind = LayoutKind.Vertical;
        content.GetComponent<LayoutGroup>()!.Spacing = 2;
        var key = InputControllManager.KeyConfig.LabelFor(InputKind.Plus);
        if (key.Length > 0)
            Ui.KeyBadge(menu.GameObject, key, InputControllManager.KeyConfig.PadFor(InputKind.Plus));
        menu.GameObject.AddComponent<MenuButton>(b => b.button = menu);

        var positions = new List<UIManager.UIPosition>();
        foreach (var (name, lifted) in Arc)
            if (Find(canvas, name) is { } control)
                positions.Add(Entry(control, Lifted(lifted)));
        positions.Add(Entry(rect, new UIManager.Data
        {
            pivot = new Vector2(0.5f),
            anchorMin = new Vector2(0, 1),
            anchorMax = new Vector2(0, 1),
            position = new Vector2(400 + MenuSize.X / 2, -24 - MenuSize.Y / 2),
        }));
        canvas.AddComponent<UIManager>(m => m.positions = [.. positions]);
    }

    static UiRect? Find(GameObject canvas, string name)
    {
        for (var i = 0; i < canvas.Transform.ChildCount; i++)
            if (canvas.Transform.GetChild(i).GameObject is { } child && child.Name == name)
                return child.GetComponent<UiRect>();
        return null;
    }

    /// <summary>The control's place as built is layout 0; <paramref name="other"/> is layout 1.</summary>
    static UIManager.UIPosition Entry(UiRect control, UIManager.Data other) => new()
    {
        uiObject = control,
        data =
        [
            new UIManager.Data
            {
                pivot = control.Pivot,
                position = control.AnchoredPosition,
                anchorMin = control.AnchorMin,
                anchorMax = control.AnchorMax,
            },
            other,
        ],
    };

    static UIManager.Data Lifted(Vector2 at) => new()
    {
        pivot = new Vector2(0.5f),
        anchorMin = new Vector2(1, 0),
        anchorMax = new Vector2(1, 0),
        position = at,
    };
}
