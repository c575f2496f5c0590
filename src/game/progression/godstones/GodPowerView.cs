using System.Globalization;
using System.Text;

namespace Zandrovix.Game;

/// <summary>
/// The play screen's list of running god powers with the time each has left, rebuilt once a second; its button
/// opens the god-stone popup. Empty while nothing runs.
/// </summary>
public sealed class GodPowerView : Component
{
    const float RefreshSeconds = 1;
    const string Speed = PlayerData.SpeedFamily + "_1";

    public Text? text;
    public Button? button;
    public float time;
    float? laidOutWidth;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    protected override void OnCreate()
    {
        PopupManager.SetText(text, "");
        ShowPlate(false);
        if (button is not null)
            button.Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("ok", 1f);
                PopupManager.Create<GodStonePopup>();
            };
    }

    protected override void OnFrame()
    {
        time += Time.DeltaTime;
        if (time <= RefreshSeconds)
            return;
        time -= RefreshSeconds;
        var list = Build(DateTime.Now);
        PopupManager.SetText(text, list);
        ShowPlate(list.Length > 0);
        FitToText();
    }

    /// <summary>
    /// The plate is as tall as its lines, with the text's margins kept: one running power is a short plate, not a
    /// tall one mostly empty. It is never narrower than it was laid out, and widens for a line that would not fit.
    /// </summary>
    void FitToText()
    {
        if (text is null || GameObject.GetComponent<UiRect>() is not { } plate)
            return;
        var margin = plate.Size - text.Rect.Size;
        laidOutWidth ??= plate.SizeDelta.X;
        var needed = text.PreferredSize + margin;
        plate.SizeDelta = new Vector2(MathF.Max(laidOutWidth.Value, needed.X), needed.Y);
    }

    /// <summary>The plate and its button are there only while a power runs, so an empty list covers nothing.</summary>
    void ShowPlate(bool shown)
    {
        if (button is null)
            return;
        button.Interactable = shown;
        if (button.Background is { } plate)
            plate.Enabled = shown;
    }

    /// <summary>The list as it reads at <paramref name="now"/>.</summary>
    public static string Build(DateTime now)
    {
        var data = PlayerData.Instance;
        var line = new StringBuilder();
        foreach (var (key, label) in new[] { (Speed, "god_stone_power_move"), (PlayerData.JumpPower, "god_stone_power_jump") })
        {
            if (!data.IsActivePower(key))
                continue;
            line.Append(' ').Append(Localizer.Localize(label));
            AppendLeft(line, data.GetPower(key), now);
            line.Append('\n');
        }
        var drops = data.ActivePower(PlayerData.PowerFamily);
        if (drops != 1)
        {
            line.Append(Format(" " + Localizer.Localize("god_stone_power_item"), (int)drops));
            AppendLeft(line, Later(PlayerData.PowerFamily), now);
            line.Append('\n');
        }
        var range = data.ActivePower(PlayerData.RangeFamily);
        if (range != 0)
        {
            line.Append(Format(" " + Localizer.Localize("god_stone_power_damage"), range));
            AppendLeft(line, Later(PlayerData.RangeFamily), now);
        }
        return line.Length == 0 ? "" : Localizer.Localize("god_stone_power") + "\n" + line;
    }

    /// <summary>The later expiry of a family's two keys.</summary>
    static DateTime Later(string family)
    {
        var data = PlayerData.Instance;
        var first = data.GetPower(family + "_1");
        var second = data.GetPower(family + "_2");
        return first > second ? first : second;
    }

    static void AppendLeft(StringBuilder line, DateTime expiry, DateTime now)
    {
        if (expiry <= now)
            return;
        var seconds = (long)(expiry - now).TotalSeconds;
        line.Append(string.Format(Invariant, "\u3000{0:00}:{1:00}", seconds / 60, seconds % 60));
    }

    static string Format(string format, object value)
    {
        try
        {
            return string.Format(Invariant, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
