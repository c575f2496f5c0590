namespace Zandrovix.Game;

/// <summary>One of the eight languages: its index, the folder of its texts, and its name on the language button.</summary>
public sealed record Language(int Index, string Code, string Name, string FlagName)
{
    /// <summary>The suffix of its entries in the table: the index plus one.</summary>
    public int Suffix => Index + 1;

    public static readonly IReadOnlyList<Language> All =
    [
        new(0, "ja", "日本語", "日本語"),
        new(1, "en", "English", "英語"),
        new(2, "ko", "한국", "韓国語"),
        new(3, "zh-Hans", "中国 簡体字", "中国_簡体字"),
        new(4, "zh-Hant", "中国 繁体字", "中国_繁体字"),
        new(5, "id", "Indonesia", "インドネシア"),
        new(6, "th", "ประเทศไทย", "タイ"),
        new(7, "es", "Español", "スペイン"),
    ];

    public static Language? ByCode(string code) => All.FirstOrDefault(language => language.Code == code);
}
