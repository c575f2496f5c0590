namespace Zandrovix.Game;

/// <summary>
/// The current language and the text table. The language is chosen at its first read, from the save store or
/// else the device's language, and kept under "lang_kind".
/// </summary>
public static class Localizer
{
    public const int kindNum = 8;
    public const string LangKindKey = "lang_kind";

    /// <summary>Marks a language not read yet.</summary>
    const int Unread = int.MinValue;
    const int NotChosen = -1;

    /// <summary>The language and table of one run.</summary>
    sealed class State
    {
        public int valueLangKind = Unread;
        public LocalizeDataAsset? data;
    }

    static State Current => App.Current.Service(() => new State());

    /// <summary>The current language index, 0 to 7.</summary>
    public static int LangKind
    {
        get
        {
            var state = Current;
            if (state.valueLangKind != Unread)
                return state.valueLangKind;
            var stored = PlayerPrefsEx.GetInt(LangKindKey, NotChosen);
            if (stored is >= 0 and < kindNum)
                return state.valueLangKind = stored;
            // Chosen while still unread, so the first choice is no change of language: nothing on screen is redone.
            var device = App.Current.Devices.System.Language;
            Log.Info("<color=#F00>" + device + "</color>");
            LangKind = FromDevice(device);
            return state.valueLangKind;
        }
        set
        {
            var state = Current;
            var before = state.valueLangKind;
            state.valueLangKind = value;
            PlayerPrefsEx.SetInt(LangKindKey, value);
            if (before != Unread && before != value)
                OpenTexts.Relocalise(before, value);
        }
    }

    /// <summary>
    /// Japanese, Korean and plain Chinese have their own texts; every other language reads English. The desktop
    /// names a plain Chinese locale (no region, or the mainland's) "zh-Hans", so that tag counts as plain Chinese.
    /// </summary>
    public static int FromDevice(string tag) => tag.Trim() switch
    {
        "zh" or "zh-Hans" => 3,
        var t when t == "ja" || t.StartsWith("ja-", StringComparison.Ordinal) => 0,
        var t when t == "ko" || t.StartsWith("ko-", StringComparison.Ordinal) => 2,
        _ => 1,
    };

    /// <summary>The text table of the run, loaded on first use and kept.</summary>
    public static LocalizeDataAsset Data
    {
        get
        {
            var state = Current;
            if (state.data is null)
            {
                Log.Info("翻訳初期化");
                state.data = LocalizerData.Instance.Data;
            }
            return state.data;
        }
    }

    /// <summary>Shorthand for <see cref="LocalizeDataAsset.Localize"/> on the run's table.</summary>
    public static string Localize(string key) => Data.Localize(key);

    /// <summary>
    /// Whether the language key may cycle the language now. A focused text field and the console edition's stage
    /// scene claim the key for themselves and set this.
    /// </summary>
    public static Func<bool> CycleKeyBlocked
    {
        get => App.Current.Service(() => new CycleBlock()).Blocked;
        set => App.Current.Service(() => new CycleBlock()).Blocked = value;
    }

    sealed class CycleBlock
    {
        public Func<bool> Blocked = static () => false;
    }
}
