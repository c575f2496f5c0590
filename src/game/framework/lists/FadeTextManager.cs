namespace Zandrovix.Game;

/// <summary>
/// A queue of short floating texts shown one after another, a little apart, so a burst of news reads as a
/// column of notices rather than a pile. Texts reuse hidden notices.
/// </summary>
public class FadeTextManager : Component
{
    /// <summary>The time between two notices of a backlog.</summary>
    public const float ViewAddTime = 0.6f;

    public const int PoolCapacity = 20;

    /// <summary>A queued text and the colour of its outline.</summary>
    public class ViewText
    {
        public string text = "";
        public Color color = Color.Black;

        public virtual string GetText() => text;
    }

    sealed class Latest
    {
        public FadeTextManager? data;
    }

    /// <summary>The manager made last in this run.</summary>
    public static FadeTextManager? Data =>
        App.Current.Service(() => new Latest()).data is { GameObject.IsDestroyed: false } live ? live : null;

    /// <summary>Builds one notice; it must carry a <see cref="FadeText"/>.</summary>
    public Func<GameObject>? fadeTextPrefab;

    public readonly List<FadeText> fadeList = new(PoolCapacity);

    /// <summary>Opacity over the remaining fraction of a notice's life (1 as it appears, 0 as it goes).</summary>
    public Func<float, float> fadeCurve = DefaultCurve;

    public readonly List<ViewText> strList = [];
    public float timer;

    /// <summary>Quick to appear, steady while read, then gone over its last third.</summary>
    public static float DefaultCurve(float remaining) =>
        Math.Clamp(MathF.Min((1 - remaining) / 0.12f, remaining / 0.35f), 0, 1);

    protected override void OnCreate() => App.Service(() => new Latest()).data = this;

    public void AddText(string text, Color color) => strList.Add(new ViewText { text = text, color = color });

    protected override void OnFrame()
    {
        timer -= Time.DeltaTime;
        if (timer > 0 || strList.Count == 0)
            return;
        timer = ViewAddTime;
        var entry = strList[0];
        var notice = FreeNotice();
        if (notice is null)
            return;
        strList.RemoveAt(0);
        notice.Text.Content = entry.GetText();
        notice.SetOutlineColor(entry.color);
        notice.start();
    }

    FadeText? FreeNotice()
    {
        foreach (var notice in fadeList)
            if (!notice.GameObject.ActiveSelf && !notice.GameObject.IsDestroyed)
                return notice;
        if (fadeTextPrefab is null)
        {
            Log.Error($"{GameObject.Name}: no floating-text template");
            return null;
        }
        var made = fadeTextPrefab();
        var fade = made.GetComponent<FadeText>()
            ?? throw new InvalidOperationException($"{made.Name}: a floating text needs a {nameof(FadeText)}");
        fade.fadeManager = this;
        fade.deleteFlg = false;
        made.Transform.SetParent(Transform, keepWorld: false);
        fadeList.Add(fade);
        return fade;
    }
}
