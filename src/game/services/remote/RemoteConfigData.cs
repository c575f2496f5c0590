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

/// <summary>
/// A remote value of one type: the registering and setting that every type shares. A type whose value is not
/// handed to the service as it stands (a list) says how it is copied and what default the service is given.
/// </summary>
public abstract class RemoteConfigData<T>(T start) : RemoteConfigData
{
    public T value = start;

    public void Init(string key, T codeDefault, RemoteConfigBase? owner)
    {
        name = key;
        if (!isOverrideDefault)
            value = Own(codeDefault);
        defaultValue = ServiceDefault(value);
        AddList(owner);
    }

    public void SetValue(T set)
    {
        value = Own(set);
        defaultValue = ServiceDefault(value);
    }

    /// <summary>The value the entry keeps of one it is given: itself, or a copy where it could change under it.</summary>
    protected virtual T Own(T given) => given;

    protected virtual object ServiceDefault(T current) => current!;
}

/// <summary>A whole-number remote value; a fractional remote number is cut toward zero.</summary>
public sealed class RemoteConfigDataInt() : RemoteConfigData<int>(0)
{
    public override void ApplyValue(RemoteConfigSdk sdk) => value = (int)Math.Truncate(sdk.GetNumber(name));
}

/// <summary>A fractional remote value.</summary>
public sealed class RemoteConfigDataFloat() : RemoteConfigData<float>(0)
{
    public override void ApplyValue(RemoteConfigSdk sdk) => value = (float)sdk.GetNumber(name);
}

/// <summary>A yes-or-no remote value.</summary>
public sealed class RemoteConfigDataBool() : RemoteConfigData<bool>(false)
{
    public override void ApplyValue(RemoteConfigSdk sdk) => value = sdk.GetBool(name);
}

/// <summary>A text remote value.</summary>
public sealed class RemoteConfigDataString() : RemoteConfigData<string>("")
{
    public override void ApplyValue(RemoteConfigSdk sdk) => value = sdk.GetText(name);
}

/// <summary>A list of whole numbers, sent as one text with "," or ";" between them.</summary>
public sealed class RemoteConfigDataListInt() : RemoteConfigData<List<int>>([])
{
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

    protected override List<int> Own(List<int> given) => [.. given];

    /// <summary>The service is given the numbers as one text, joined by ",".</summary>
    protected override object ServiceDefault(List<int> current) =>
        string.Join(",", current.Select(n => n.ToString(CultureInfo.InvariantCulture)));
}
