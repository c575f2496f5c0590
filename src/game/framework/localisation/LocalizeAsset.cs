namespace Zandrovix.Game;

/// <summary>Which languages the language button offers, and the names it shows for them.</summary>
public sealed class LocalizeAsset
{
    public bool IsButtonEnable = true;
    public bool[] enables = new bool[Localizer.kindNum];
    public string[] localizeName = [.. Language.All.Select(language => language.Name)];

    /// <summary>The shipped setting: every language offered.</summary>
    public static LocalizeAsset Shipped() => new() { enables = [.. Enumerable.Repeat(true, Localizer.kindNum)] };

    public bool[] CreateBools() => [.. enables];

    public static int GetEnableNum(bool[] datas) => datas.Count(enabled => enabled);
}
