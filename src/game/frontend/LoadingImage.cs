namespace Zandrovix.Game;

/// <summary>A row of dots whose big ones walk along it, one place every 0.2 s, while something loads.</summary>
public sealed class LoadingImage : Component
{
    const float StepSeconds = 0.2f;

    public UiRect[] loadingImages = [];
    public int cnt;
    public Vector2 normalSize = new(30, 30);
    public Vector2 bigSize2 = new(35, 35);
    public Vector2 bigSize = new(40, 40);

    protected override void OnStart() => StartSequence(Loop());

    IEnumerator Loop()
    {
        while (true)
        {
            Step();
            yield return Wait.Seconds(StepSeconds);
        }
    }

    /// <summary>Sizes every dot for the pattern's start, then moves the start on by one.</summary>
    public void Step()
    {
        var n = loadingImages.Length;
        if (n == 0)
            return;
        for (var i = 0; i < n; i++)
        {
            var k = (cnt + i) % n;
            loadingImages[i].SizeDelta = k <= 3 ? bigSize : k <= 5 ? bigSize2 : normalSize;
        }
        cnt = (cnt + 1) % n;
    }
}
