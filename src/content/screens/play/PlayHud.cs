namespace Zandrovix.Content;

/// <summary>
/// The play screen's controls: the two sticks drawn where a finger holds them, the jump and the two swing buttons
/// with their keys, the gold count and the pick-up notices. The buttons are handed to the player in its order:
/// 0 jump, 1 swing, 2 spare, 3 the one the level-up test hides, 4 the strong swing.
/// </summary>
public static class PlayHud
{
    const float RoundButton = 150, SmallButton = 120;
    const float LabelInset = 10;

    /// <summary>Where the pick-up notices start, as a share of the screen's height from the bottom.</summary>
    const float NoticeHeight = 0.7f;
    static readonly Color StickRing = Palette.Cream.WithAlpha(0.35f), StickKnob = Palette.Cream.WithAlpha(0.7f);

    /// <summary>The HUD canvas; the player's button slots and labels are filled in.</summary>
    public static GameObject Build(Player player)
    {
        var canvas = new GameObject("PlayHud");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>(c =>
        {
            c.SortOrder = 10;
            c.ReferenceSize = InputRegistor.ReferenceSize;
            // Its buttons answer their keys and touches; the selection stays with the popups.
            c.Navigable = false;
        });
        canvas.AddComponent<InputRegistor>();
        var panel = canvas.AddComponent<Panel>();
        Stick(canvas, "LeftStick", true);
        Stick(canvas, "RightStick", false);

        var jump = Round(canvas, "JumpButton", Localizer.Localize("jump"), InputKind.B, new Vector2(-60, 60), RoundButton);
        var attack = Round(canvas, "AttackButton", Localizer.Localize("attack"), InputKind.Y, new Vector2(-240, 110),
            RoundButton);
        var strong = Round(canvas, "StrongButton", Localizer.Localize("attack_strong"), InputKind.X,
            new Vector2(-110, 250), SmallButton);
        var spare = Round(canvas, "SpareButton", "", InputKind.None, new Vector2(-380, 60), SmallButton);
        var menu = Round(canvas, "ChallengeButton", Localizer.Localize("school_lv"), InputKind.R1,
            new Vector2(-60, 0), SmallButton, top: true);
        menu.GameObject.AddComponent<SchoolLvButton>(b => b.button = menu);
        player.buttons = [jump, attack, spare, menu, strong];
        panel.manualR1 = menu.GameObject.Transform.Find(nameof(KeyBadge))?.GameObject;
        player.attackButtonText = attack.GameObject.GetComponentInChildren<Text>();

        var goldPanel = Ui.Element(canvas, "Gold");
        goldPanel.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(360, 72), new Vector2(24, -24));
        Ui.Plate(goldPanel, Theme.PanelColor, touchable: false);
        var goldLabel = Ui.Label(goldPanel, "GoldText", "", 32, Theme.TextColor, Align.Left, wrap: false);
        goldLabel.Rect.Stretch(24, 8, 16, 8);
        goldPanel.AddComponent<GoldText>(g => g.text = goldLabel);
        goldPanel.AddComponent<GoldRefresh>();

        var templates = App.Current.Templates;
        if (!templates.Has(ListTemplates.PickUpNotices))
            ListTemplates.Register(templates);
        var notices = templates.Build(ListTemplates.PickUpNotices)!;
        notices.Transform.SetParent(canvas.Transform, keepWorld: false);
        // Above the player and the bars over what it strikes, under the mission line that they rise towards.
        notices.GetComponent<UiRect>()!.Place(new Vector2(0.5f, NoticeHeight), new Vector2(640, 60));
        player.fadeText = notices.GetComponent<FadeTextManagerItem>();
        FrontHud.Add(canvas);
        panel.manualPlus = canvas.Transform.Find("MenuButton/" + nameof(KeyBadge))?.GameObject;
        return canvas;
    }

    static Button Round(GameObject canvas, string name, string text, InputKind kind, Vector2 at, float size,
        bool top = false)
    {
        var button = Ui.Button(canvas, name, text);
        button.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, top ? 1 : 0), new Vector2(size), at
            + (top ? new Vector2(0, -size / 2 - 24) : new Vector2(0, size / 2)) - new Vector2(size / 2, 0));
        button.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        // A square button has more room down than across: a long name takes two lines before it shrinks.
        var content = button.GameObject.Transform.Find("Content")!.GameObject;
        content.GetComponent<UiRect>()!.Stretch(LabelInset, LabelInset, LabelInset, LabelInset);
        var label = content.GetComponentInChildren<Text>()!;
        label.Wrap = true;
        label.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        label.Rect.Stretch();
        var key = InputControllManager.KeyConfig.LabelFor(kind);
        if (key.Length > 0)
            Ui.KeyBadge(button.GameObject, key, InputControllManager.KeyConfig.PadFor(kind));
        return button;
    }

    /// <summary>A ring with a knob, shown only while a finger on that half of the screen holds it.</summary>
    static void Stick(GameObject canvas, string name, bool left)
    {
        var ring = Ui.Image(canvas, name, Sprites.Icon("circle"), StickRing);
        ring.Rect.Place(new Vector2(0.5f), new Vector2(200));
        var knob = Ui.Image(ring.GameObject, "Knob", Sprites.Icon("circle"), StickKnob);
        knob.Rect.Place(new Vector2(0.5f), new Vector2(90));
        var ringRect = ring.GameObject.AddComponent<StickRect>();
        var knobRect = knob.GameObject.AddComponent<StickRect>();
        // The view sits beside the ring rather than on it, since it hides the ring while no finger holds it.
        canvas.AddChild(name + "View").AddComponent<InputStickView>(v =>
            (v.isLeft, v.rect, v.stick) = (left, ringRect, knobRect));
        ring.GameObject.SetActive(false);
    }

    /// <summary>Keeps the gold count current as items come in.</summary>
    sealed class GoldRefresh : Component
    {
        protected override void OnCreate() => PlayerData.Instance.ItemAdded += Changed;

        protected override void OnDestroy() => PlayerData.Instance.ItemAdded -= Changed;

        void Changed(string id, float amount, float before)
        {
            if (id == DropRule.Gold)
                GetComponent<GoldText>()?.GoldUpdate();
        }
    }
}
