using System.Globalization;

namespace Zandrovix.Game.Services;

/// <summary>
/// One remote value: its key, the default it starts with and hands to the service, and the value readers see.
/// An authored override replaces the code default in both.
/// </summary>
public abstract class RemoteConfigData
{
    public string name = "";
    public object defaultValue = "";
    public bool isOverrideDefault;

    public abstract void ApplyValue(RemoteConfigSdk sdk);

    /// <summary>Appends the entry to the registered configuration's list, when there is one.</summary>
    public void AddList(RemoteConfigBase? owner) => owner?.remoteConfigList.Add(this);
}

/// <summary>A whole-number remote value; a fractional remote number is cut toward zero.</summary>
public sealed class RemoteConfigDataInt : RemoteConfigData
{
    public int value;

    public void Init(string key, int codeDefault, RemoteConfigBase owner)
    {
        name = key;
        if (!isOverrideDefault)
            value = codeDefault;
        defaultValue = value;
        AddList(owner);
    }

    public void SetValue(int set) => defaultValue = value = set;

    public override void ApplyValue(RemoteConfigSdk sdk) => value = (int)Math.Truncate(sdk.GetNumber(name));
}

/// <summary>A fractional remote value.</summary>
public sealed class RemoteConfigDataFloat : RemoteConfigData
{
    public float value;

    public void Init(string key, float codeDefault, RemoteConfigBase owner)
    {
        name = key;
        if (!isOverrideDefault)
            value = codeDefault;
        defaultValue = value;
        AddList(owner);
    }

    public void SetValue(float set) => defaultValue = value = set;

    public override void ApplyValue(RemoteConfigSdk sdk) => value = (float)sdk.GetNumber(name);
}

/// <summary>A yes-or-no remote value.</summary>
public sealed class RemoteConfigDataBool : RemoteConfigData
{
    public bool value;

    public void Init(string key, bool codeDefault, RemoteConfigBase owner)
    {
        name = key;
        if (!isOverrideDefault)
            value = codeDefault;
        defaultValue = value;
        AddList(owner);
    }

    public void SetValue(bool set) => defaultValue = value = set;

    public override void ApplyValue(RemoteConfigSdk sdk) => value = sdk.GetBool(name);
}

/// <summary>A text remote value.</summary>
public sealed class RemoteConfigDataString : RemoteConfigData
{
    public string value = "";

    public void Init(string key, string codeDefault, RemoteConfigBase owner)
    {
        name = key;
        if (!isOverrideDefault)
            value = codeDefault;
        defaultValue = value;
        AddList(owner);
    }

    public void SetValue(string set) => defaultValue = value = set;

    public override void ApplyValue(RemoteConfigSdk sdk) => value = sdk.GetText(name);
}

/// <summary>A list of whole numbers, sent as one text with "," or ";" between them.</summary>
public sealed class RemoteConfigDataListInt : RemoteConfigData
{
    public List<int> value = [];

    public void Init(string key, IEnumerable<int> codeDefault, RemoteConfigBase owner)
    {
        name = key;
        if (!isOverrideDefault)
            value = [.. codeDefault];
        defaultValue = Join(value);
        AddList(owner);
    }

    public void SetValue(List<int> set)
    {
        value = [.. set];
        defaultValue = Join(value);
    }

    /// <summary>Keeps the current list unless the remote text holds at least one integer.</summary>
    public override void ApplyValue(RemoteConfigSdk sdk)
    {
        Log.Info("ApplyValue");
        var parsed = new List<int>();
        foreach (var part in sdk.GetText(name).Split([',', ';']))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                parsed.Add(number);
        if (parsed.Count > 0)
            value = parsed;
    }

    static string Join(List<int> numbers) => string.Join(",", numbers.Select(n => n.ToString(CultureInfo.InvariantCulture)));
}
