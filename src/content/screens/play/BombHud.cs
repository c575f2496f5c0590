namespace Zandrovix.Content;

/// <summary>
/// The bomb corner of the play screen: a round bomb button named after the equipped bomb, with its key and a dark
/// sweep that shrinks as the cooldown runs out, and above it the four quick slots (keys 1 to 4, or the pad's
/// directions) that fade in when a slot key is pressed.
/// </summary>
public static class BombHud
{
    const float ButtonSize = 132, LabelInset = 10;
    static readonly Vector2 ButtonAt = new(-420, 40);
    static readonly Vector2 SlotSize = new(230, 120);
    const float SlotGap = 14;

    /// <summary>The slots sit above the swing buttons, clear of the thumb that presses them.</summary>
    const float SlotsHeight = 560;
    static readonly Color Sweep = Palette.Brown.WithAlpha(0.55f);

    /// <summary>Adds the bomb button, meter and quick slots to <paramref name="canvas"/>, and the bomb maker.</summary>
    public static void Build(GameObject canvas, Player player)
    {
        var button = Ui.Button(canvas, "BombButton", "");
        var rect = button.GameObject.GetComponent<UiRect>()!;
        rect.Place(new Vector2(1, 0), new Vector2(ButtonSize), ButtonAt + new Vector2(-ButtonSize / 2, ButtonSize / 2));
        button.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        button.Clicked += () => player.bombButton = true;
        // Named as the swing buttons beside it are, at their size: a two-word bomb takes two lines before it shrinks.
        var content = button.GameObject.Transform.Find("Content")!.GameObject;
        content.GetComponent<UiRect>()!.Stretch(LabelInset, LabelInset, LabelInset, LabelInset);
        var name = content.GetComponentInChildren<Text>()!;
        name.Wrap = true;
        name.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        name.Rect.Stretch();
        var meter = Ui.Image(button.GameObject, "BombMeter", Sprites.Circle, Sweep);
        meter.Rect.Stretch(6, 6, 6, 6);
        meter.Kind = ImageKind.Filled;
        meter.FillMethod = FillMethod.Radial;
        meter.FillStartDegrees = 90;
        meter.FillAmount = 0;
        var key = InputControllManager.KeyConfig.LabelFor(InputKind.A);
        if (key.Length > 0)
            Ui.KeyBadge(button.GameObject, key, InputControllManager.KeyConfig.PadFor(InputKind.A));
        canvas.AddComponent<BombCreater>(c => c.bombMater = meter);

        var slots = Ui.Element(canvas, "BombChanger");
        var width = PlayerData.BombSlots * SlotSize.X + (PlayerData.BombSlots - 1) * SlotGap;
        slots.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(width, SlotSize.Y),
            new Vector2(-width / 2 - 40, SlotsHeight));
        var group = slots.AddComponent<CanvasGroup>();
        var names = new Text?[PlayerData.BombSlots];
        var notes = new Text?[PlayerData.BombSlots];
        for (var slot = 0; slot < PlayerData.BombSlots; slot++)
        {
            var card = Ui.Element(slots, "Slot" + slot);
            card.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), SlotSize,
                new Vector2(SlotSize.X / 2 + slot * (SlotSize.X + SlotGap), 0));
            Ui.Plate(card, Theme.PanelColor, touchable: false);
            names[slot] = Ui.Label(card, "Name", "", Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
            names[slot]!.Rect.Stretch(18, 56, 18, 10);
            names[slot]!.BestFitMin = Theme.MinTextSize;
            notes[slot] = Ui.Label(card, "Description", "", Theme.SmallTextSize, Theme.TextColor.WithAlpha(0.75f),
                Align.Left);
            notes[slot]!.Rect.Stretch(18, 8, 18, 60);
            var kind = BombChanger.kinds[slot];
            var cap = InputControllManager.KeyConfig.LabelFor(kind);
            if (cap.Length > 0)
                Ui.KeyBadge(card, cap, InputControllManager.KeyConfig.PadFor(kind));
        }
        var labels = slots.AddComponent<BombQuickText>(q =>
        {
            q.texts = names;
            q.textMessages = notes;
        });
        slots.AddComponent<BombChanger>(c =>
        {
            c.bombQuickText = labels;
            c.bombText = name;
            c.canvasGroup = group;
        });
        if (canvas.GetComponent<Panel>() is { } panel)
        {
            panel.bombImage = button.GameObject;
            panel.bombChanger = slots;
        }
    }
}
