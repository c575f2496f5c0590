using System.Collections;
using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

using FashionData = FashionDataManager.FashionData;

/// <summary>
/// The wardrobe: tabs for clothes, faces and hair listing what the player owns, a page of hair-colour sliders, and a
/// preview figure that turns on its own little stage. Wearing a row dresses the player and the preview at once and
/// stores the worn id; the gacha button leaves for the gacha scene.
/// </summary>
public sealed class FashionListPopup : PopupBase
{
    public const int ClothesKind = 0, FaceKind = 1, HairKind = 2, HairColorPage = 3;

    /// <summary>Degrees a second the preview turns.</summary>
    public const float TurnSpeed = 30;

    /// <summary>The channels are stored as whole hundredths.</summary>
    const float ColorStoreFactor = 100;

    public List<FashionData> itemDataList = [];
    public int kind;
    public int kindPreSelect;
    public List<Button> buttons = [];
    public Button? gachaButton;
    public ScrollItemPool? scrollItemPool;
    public GameObject? hearView;

    /// <summary>Red, green, blue and the average of the three.</summary>
    public Slider[] slider = [];

    /// <summary>The swatch of the colour being edited.</summary>
    public Image? ColorImage;

    /// <summary>The preview figure: a person held still, turned a little every frame.</summary>
    public NPC? human;

    /// <summary>Gives the preview's new model the layer of the preview stage, so that only its camera sees it.</summary>
    public Action<GameObject>? onPreviewBuilt;

    public float humanRotate;
    public Vector3 initPos;
    public Color hearColor;
    public Color activeColor = new(0.981f, 0.612f, 0.245f, 1);
    public Color nonActiveColor = new(1, 0.992f, 0.843f, 1);

    float preAverage;
    bool averageShifting, averageSetting;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventLog.Instance.LogEvent("fashion");
        StartSequence(SetUp());
    }

    /// <summary>The first kind tab takes the focus from the start, so a press made while the popup is still setting up
    /// never lands on its close button.</summary>
    public override void EventSelectedGameObject()
    {
        if (buttons.FirstOrDefault() is { } first)
            first.Select();
        else
            base.EventSelectedGameObject();
    }

    IEnumerator SetUp()
    {
        ViewUpdate();
        Paint(ClothesKind, activeColor);
        for (var i = 0; i < buttons.Count; i++)
        {
            var tab = i;
            buttons[i].Clicked += tab == HairColorPage ? HairPage : () => KindPress(tab);
        }
        if (gachaButton is not null)
            gachaButton.Clicked += GachaPress;
        yield return null;

        var player = Player.Data;
        hearColor = player?.hearColor ?? PlayerSetting.HearColor;
        if (ColorImage is not null)
            ColorImage.Color = hearColor.WithAlpha(1);
        if (slider.Length >= 4)
        {
            slider[0].SetWithoutNotify(hearColor.R);
            slider[1].SetWithoutNotify(hearColor.G);
            slider[2].SetWithoutNotify(hearColor.B);
            slider[3].SetWithoutNotify((hearColor.R + hearColor.G + hearColor.B) / 3);
            preAverage = slider[3].Value;
            slider[3].Changed += AverageChanged;
            for (var channel = 0; channel < 3; channel++)
            {
                var c = channel;
                slider[channel].Changed += v => ChannelChanged(c, v);
            }
        }
        yield return null;

        if (human is not null)
        {
            var catalogue = FashionDataManager.Instance;
            human.kindClothes = player?.kindClothes ?? catalogue.GetItem(PlayerSetting.Clothes)?.prefab_id ?? 0;
            human.kindFace = player?.kindFace ?? catalogue.GetItem(PlayerSetting.Face)?.prefab_id ?? 0;
            human.kindHear = player?.kindHear ?? catalogue.GetItem(PlayerSetting.Hear)?.prefab_id ?? 0;
        }
        yield return null;
        yield return null;
        if (human is not null)
            initPos = human.Transform.LocalPosition;
        yield return null;
        HumanUpdate();
        if (scrollItemPool is { } pool)
        {
            pool.upItems.AddRange(buttons);
            if (CloseButton is not null)
                pool.downItems.Add(CloseButton);
            if (gachaButton is not null)
                pool.downItems.Add(gachaButton);
            pool.upSelect = () => buttons.ElementAtOrDefault(kindPreSelect)?.Select();
            pool.downSelect = () => gachaButton?.Select();
        }
        if (ConfigMode.IsSwitch())
            for (var i = 0; i < buttons.Count; i++)
            {
                var tab = i;
                buttons[i].OnSelect += _ => kindPreSelect = tab;
            }
        buttons.FirstOrDefault()?.Select();
    }

    /// <summary>The preview turns a full circle every twelve seconds.</summary>
    protected override void OnFrame()
    {
        if (human is null || human.GameObject.IsDestroyed)
            return;
        humanRotate += Time.DeltaTime * TurnSpeed;
        human.Transform.LocalRotation = Rotation3.Yaw(humanRotate);
    }

    /// <summary>Lists the owned costumes of the shown kind.</summary>
    public void ViewUpdate()
    {
        itemDataList = FashionDataManager.Instance.GetKindItem(kind);
        itemDataList.RemoveAll(row => !row.IsRelease());
        if (scrollItemPool is { } pool)
        {
            pool.itemCount = itemDataList.Count;
            pool.Init();
        }
    }

    void KindPress(int tab)
    {
        Sound("ok");
        KindChange(tab);
        scrollItemPool?.GameObject.SetActive(true);
        hearView?.SetActive(false);
        ViewUpdate();
        foreach (var button in Neighbours())
        {
            button.Navigation.Mode = NavigationMode.Auto;
            button.Navigation.Up = button.Navigation.Down = null;
        }
    }

    void HairPage()
    {
        Sound("ok");
        scrollItemPool?.GameObject.SetActive(false);
        hearView?.SetActive(true);
        KindChange(HairColorPage);
        if (slider.Length < 4)
            return;
        foreach (var button in buttons)
            Link(button, up: CloseButton, down: slider[0]);
        foreach (var button in (Button?[])[CloseButton, gachaButton])
            if (button is not null)
                Link(button, up: slider[3], down: buttons.ElementAtOrDefault(HairColorPage));
    }

    static void Link(Selectable from, Selectable? up, Selectable? down)
    {
        from.Navigation.Mode = NavigationMode.Explicit;
        from.Navigation.Up = up;
        from.Navigation.Down = down;
        // Sideways the buttons still find their row neighbours.
        from.Navigation.Left = from.Navigation.Right = null;
    }

    IEnumerable<Button> Neighbours()
    {
        foreach (var button in buttons)
            yield return button;
        if (CloseButton is not null)
            yield return CloseButton;
        if (gachaButton is not null)
            yield return gachaButton;
    }

    public void KindChange(int select)
    {
        Paint(kind, nonActiveColor);
        Paint(select, activeColor);
        kind = select;
    }

    void Paint(int tab, Color color)
    {
        if (buttons.ElementAtOrDefault(tab) is { } button)
            button.Colors = CraftListView.Tint(color);
    }

    /// <summary>The worn id of a costume kind; the colour page and anything else compare with 0.</summary>
    public static int WornId(int kind) => kind switch
    {
        ClothesKind => PlayerSetting.Clothes,
        FaceKind => PlayerSetting.Face,
        HairKind => PlayerSetting.Hear,
        _ => 0,
    };

    /// <summary>Dresses the player and the preview in <paramref name="row"/> and stores it as worn.</summary>
    public void Wear(FashionData row)
    {
        Sound("ok");
        var player = Player.Data;
        Dress(player, row.prefab_id);
        switch (kind)
        {
            case HairKind:
                PlayerSetting.Hear = row.id;
                break;
            case FaceKind:
                PlayerSetting.Face = row.id;
                break;
            default:
                PlayerSetting.Clothes = row.id;
                break;
        }
        Dress(human, row.prefab_id);
        player?.ChangeChara(null);
        HumanUpdate();
        scrollItemPool?.ViewUpdate(false);
    }

    /// <summary>Gives <paramref name="who"/> the model of this page's kind.</summary>
    void Dress(Human? who, int prefab)
    {
        if (who is null)
            return;
        switch (kind)
        {
            case HairKind:
                who.kindHear = prefab;
                break;
            case FaceKind:
                who.kindFace = prefab;
                break;
            default:
                who.kindClothes = prefab;
                break;
        }
    }

    /// <summary>Rebuilds the preview in its kinds and colour, standing where it stood, at a run.</summary>
    public void HumanUpdate()
    {
        if (human is not { } preview)
            return;
        preview.CharaInit(() =>
        {
            preview.hearColor = hearColor;
            preview.HearChange();
            preview.isStopNPC = true;
            if (preview.animator is { } animator)
            {
                animator.SetInteger("move", 1);
                animator.SetTrigger("run0");
            }
            preview.Transform.LocalPosition = initPos;
            if (preview.HumanParent is { } model)
                onPreviewBuilt?.Invoke(model);
        });
    }

    void ChannelChanged(int channel, float value)
    {
        hearColor = channel switch
        {
            0 => hearColor with { R = value },
            1 => hearColor with { G = value },
            _ => hearColor with { B = value },
        };
        if (ColorImage is not null)
            ColorImage.Color = hearColor.WithAlpha(1);
        if (Player.Data is { } player)
        {
            player.hearColor = hearColor;
            player.HearChange();
        }
        PlayerPrefsEx.SetString(PlayerSetting.HearColorKey, string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}",
            Hundredths(hearColor.R), Hundredths(hearColor.G), Hundredths(hearColor.B)));
        if (human is not null)
        {
            human.hearColor = hearColor;
            human.HearChange();
        }
        if (averageShifting || averageSetting || slider.Length < 4)
            return;
        averageSetting = true;
        slider[3].Value = (slider[0].Value + slider[1].Value + slider[2].Value) / 3;
        averageSetting = false;
    }

    static int Hundredths(float channel) => (int)(channel * ColorStoreFactor);

    void AverageChanged(float value)
    {
        if (!averageSetting)
        {
            var shift = value - preAverage;
            averageShifting = true;
            for (var channel = 0; channel < 3; channel++)
                slider[channel].Value += shift;
            averageShifting = false;
        }
        preAverage = value;
    }

    void GachaPress()
    {
        Sound("ok");
        if (SceneManagerEx.GetScene()?.GameObject.Scene?.Name == nameof(SceneName.GameScene))
        {
            PopupManager.ShowSelect("fashion_pop", "fashion_gacha", ToGacha);
            return;
        }
        ToGacha();
    }

    void ToGacha()
    {
        InputControllManager.Instance.SetStopInput(SpringOpen.CloseSeconds * 4);
        Close();
        // Entered from the title, its menu goes too, without bringing the title back: the gacha scene follows.
        foreach (var menu in PopupManager.popupBaseList.OfType<TitlePopup>().ToList())
            menu.Leave();
        SceneManagerEx.LoadScene(SceneName.Gacha);
    }

    internal static void Sound(string name) => AudioMgr.Instance.PlaySE(name);
}
