namespace Zandrovix.Game;

/// <summary>
/// The school level as the save holds it: the level in play, the highest reached, and the level-up test that the
/// next load of the small room runs. Every screen of the level reads and writes them here.
/// </summary>
public static class SchoolLevel
{
    public const string MapLvKey = "MapLv";
    public const string MaxMapKey = "MaxMap";
    public const string ChallengeKey = ObjectBase.MaxLvChallengeKey;

    /// <summary>No level-up test pending.</summary>
    public const int NoChallenge = -1;

    /// <summary>The level from which no test is offered.</summary>
    public const int LimitMax = 60;

    public static int MapLv
    {
        get => PlayerPrefsEx.GetInt(MapLvKey, 1);
        set => PlayerPrefsEx.SetInt(MapLvKey, value);
    }

    public static int MaxMap
    {
        get => PlayerPrefsEx.GetInt(MaxMapKey, 1);
        set => PlayerPrefsEx.SetInt(MaxMapKey, value);
    }

    public static int PendingChallenge
    {
        get => PlayerPrefsEx.GetInt(ChallengeKey, NoChallenge);
        set => PlayerPrefsEx.SetInt(ChallengeKey, value);
    }

    /// <summary>"Lv 7": how every small view shows a level.</summary>
    public static string LvText(int level) => "Lv " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
